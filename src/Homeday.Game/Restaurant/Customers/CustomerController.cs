using System.Globalization;
using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Items;
using Homeday.Game.Restaurant.Shift;
using Homeday.Game.Services;

namespace Homeday.Game.Restaurant.Customers;

/// <summary>
/// One restaurant customer: walks in to its seat, orders a dish and perhaps a side request, waits
/// with draining patience, judges what it is handed, pays and walks out. Hooks: created (the order
/// and the walk in), every frame (patience start and mood), after every frame (reach of the plate,
/// the candy and the side request, and payment once both halves arrived).
/// </summary>
public sealed partial class CustomerController : Component
{
    /// <summary>Tag every customer carries; the delivering things find customers by it.</summary>
    public const string Tag = "customer";

    /// <summary>Seconds of patience once seated.</summary>
    public float customerPatience = 30f;

    /// <summary>Walking speed in world units per second.</summary>
    public float speed = 3f;

    /// <summary>Index of the wanted dish in <see cref="availableProducts"/>; 0 on the template means choose one.</summary>
    public int customerNeeds;

    /// <summary>Show the recipe's ingredient icons in the bubble.</summary>
    public bool showProductIngredientHelpers = true;

    /// <summary>The dishes; each carries its recipe record.</summary>
    public Template[] availableProducts = Array.Empty<Template>();

    /// <summary>Ingredient templates; ingredient id k is entry k − 1.</summary>
    public Template[] availableIngredients = Array.Empty<Template>();

    /// <summary>Where the ingredient icons go, one per recipe position.</summary>
    public SceneObject[] helperIngredientDummies = Array.Empty<SceneObject>();

    /// <summary>Scale an ingredient icon takes before it joins the bubble (an ingredient is dish-sized, its icon is not).</summary>
    public Vector3 helperIngredientScale = new(0.05f, 0.01f, 0.04f);

    /// <summary>Side-request templates; side-request id n is entry n − 1.</summary>
    public Template[] availableSideReqs = Array.Empty<Template>();

    /// <summary>Anchor of the order picture in the bubble.</summary>
    public SceneObject? positionDummy;

    /// <summary>The speech bubble; parent of the order pictures.</summary>
    public SceneObject? requestBubble;

    /// <summary>The bubble's card and its recipe column; once the dish is served the card shrinks around the drink still wanted.</summary>
    public SceneObject? bubbleBody, recipeColumn;

    /// <summary>Patience bar: the foreground shrinks, the background frames it.</summary>
    public SceneObject? patienceBarFG, patienceBarBG;

    /// <summary>Looks: 0 more than half the patience left, 1 half or less, 2 paid, 3 wrong delivery.</summary>
    public Material[] customerMoods = Array.Empty<Material>();

    /// <summary>The floating money label.</summary>
    public Template? money3dText;

    /// <summary>Paid, wrong delivery, half an order (or candy) received.</summary>
    public AudioClip? orderIsOkSfx, orderIsNotOkSfx, receivedSomethingGoodSfx;

    /// <summary>"Customer_" and a random number; also the object's name.</summary>
    public string customerName = string.Empty;

    /// <summary>Index of the wished side request, or −1 for none.</summary>
    public int customerSideReq = -1;

    /// <summary>Number of ingredients of the wanted dish.</summary>
    public int productIngredients;

    /// <summary>The wanted dish's ingredient ids, bottom first.</summary>
    public int[] productIngredientsIDs = Array.Empty<int>();

    /// <summary>Patience left.</summary>
    public float currentCustomerPatience;

    /// <summary>The game clock when the customer was created; the tip is measured from it.</summary>
    public float creationTime;

    /// <summary>Position at creation; its y is the base of the walking bob.</summary>
    public Vector3 startingPosition;

    /// <summary>Seat index, given by the game controller right after cloning.</summary>
    public int mySeat;

    /// <summary>The seat's point; only its x is walked to.</summary>
    public Vector3 destination;

    /// <summary>Arrived at the seat; leaving has begun.</summary>
    public bool isOnSeat, isLeaving;

    /// <summary>Correct plate received; correct side request received.</summary>
    public bool mainOrderIsFulfilled, sideRequestIsFulfilled;

    /// <summary>Index into <see cref="customerMoods"/>.</summary>
    public int moodIndex;

    /// <summary>Within reach of the plate, the candy, the side request; recomputed after every frame while that delivery is possible.</summary>
    public bool isCloseEnoughToDelivery, isCloseEnoughToCandy, isCloseEnoughToSideRequest;

    /// <summary>The last measured distances (customer to item, bubble to item).</summary>
    public float distanceToDelivery, frameDistanceToDelivery, distanceToCandy, distanceToSideRequest, frameDistanceToSideRequest;

    /// <summary>Set on arrival; cleared when the patience starts draining, the next frame.</summary>
    public bool patienceBarSliderFlag;

    /// <summary>Random phase of the walking bob.</summary>
    public float timeVariance;

    /// <summary>The controller, the plate, the dragged candy and the dragged side request.</summary>
    public SceneObject? gameController, deliveryPlate, deliveryCandy, deliverySideRequest;

    /// <summary>The clones shown in the bubble.</summary>
    public SceneObject? productImage, sideReq;

    /// <summary>The ingredient icons in the bubble.</summary>
    public readonly List<SceneObject> helperIngredients = new(8);

    // The wanted dish's price, read from its recipe record.
    private int productPrice;
    private MeshRenderer? look;
    private Color[] moodColours = Array.Empty<Color>();

    /// <summary>Plays a clip on the customer's own source unless that source is already playing.</summary>
    public void playSfx(AudioClip? clip) => RestaurantSound.play(GetComponent<AudioSource>(), clip);

    /// <summary>
    /// When cloned (the game controller fills its pool while the scene loads): its looks and parts are
    /// noted, its name drawn and its order lines made, all once; a visit begins when
    /// the controller seats it.
    /// </summary>
    protected override void OnCreated()
    {
        look = GetComponent<MeshRenderer>();
        moodColours = new Color[customerMoods.Length];
        for (int i = 0; i < customerMoods.Length; i++)
        {
            moodColours[i] = customerMoods[i].Color;
        }

        templateNeeds = customerNeeds;
        rest.Note(requestBubble, patienceBarBG, patienceBarFG, bubbleBody);
        customerName = "Customer_" + RestaurantRandom.source.Next(100, 10000).ToString(CultureInfo.InvariantCulture);
        SceneObject.Name = customerName;
        lines = new CustomerLines(customerName, availableProducts, availableSideReqs, customerPatience);
        pictures = World.Services.Get<BubblePictures>() ?? pictures;
        StartLastingRoutine(visits());
    }

    // What this customer says in the log, made once: a pooled customer comes back as the same person.
    private CustomerLines lines = CustomerLines.None;

    /// <summary>
    /// A visit begins: each time the game controller seats this customer from its pool. Bubble and
    /// bars are hidden and back to their first shape, the state is cleared, the order chosen, and the
    /// visit routine walks it in.
    /// </summary>
    public void beginVisit()
    {
        rest.Restore(requestBubble, patienceBarBG, patienceBarFG, bubbleBody);
        recipeColumn?.SetActive(true);
        hideParts();
        requestBubble?.SetActive(false);
        patienceBarFG?.SetActive(false);
        patienceBarBG?.SetActive(false);
        var barLook = patienceBarFG?.GetComponent<MeshRenderer>();
        if (barLook != null)
        {
            barLook.Enabled = true;
        }

        customerNeeds = templateNeeds;
        customerSideReq = -1;
        isCloseEnoughToDelivery = isCloseEnoughToCandy = isCloseEnoughToSideRequest = false;
        mainOrderIsFulfilled = sideRequestIsFulfilled = false;
        isOnSeat = isLeaving = false;
        patienceBarSliderFlag = false;
        moodIndex = 0;
        currentCustomerPatience = customerPatience;
        creationTime = (float)Time.GameTime;
        startingPosition = Transform.Position;

        gameController = World.FindWithTag(MainGameController.Tag);
        deliveryPlate = World.FindWithTag(PlateController.Tag);
        Init();
        timeVariance = (float)RestaurantRandom.source.NextDouble();
        visitCalled = true;
    }

    /// <summary>The template this customer was cloned from; the game controller pools it under it.</summary>
    public Template? template;

    // The template's dish choice (0: choose one per visit), and the first shapes of the bubble and bars.
    private int templateNeeds;
    private readonly CustomerRest rest = new();

    /// <summary>Chooses the dish and perhaps a side request, logs them and fills the bubble.</summary>
    public void Init()
    {
        if (customerNeeds == 0)
        {
            customerNeeds = chooseDish();
        }

        if (availableProducts.Length == 0 || customerNeeds < 0 || customerNeeds >= availableProducts.Length)
        {
            Log.Error(customerName + " has no dish to order (dish " + customerNeeds.ToString(CultureInfo.InvariantCulture) + " of " + availableProducts.Length.ToString(CultureInfo.InvariantCulture) + ").");
            customerNeeds = 0;
            if (availableProducts.Length == 0)
            {
                return;
            }
        }

        if (availableSideReqs.Length > 0 && RestaurantRandom.source.NextDouble() > 0.3)
        {
            customerSideReq = RestaurantRandom.source.Next(availableSideReqs.Length);
        }

        var product = availableProducts[customerNeeds];
        Log.Info(lines.WouldLike[customerNeeds]);
        if (customerSideReq >= 0)
        {
            Log.Info(lines.AlsoLikes[customerSideReq]);
        }

        fillBubble(product);
    }

    /// <summary>Every frame: the look follows the mood.</summary>
    protected override void OnFrame()
    {
        if (!isLeaving)
        {
            moodIndex = currentCustomerPatience <= customerPatience / 2f ? 1 : 0;
        }

        if (look != null && moodIndex < customerMoods.Length)
        {
            // The highlight of the last frame is taken off; the reach checks after this frame put it back.
            var mood = customerMoods[moodIndex];
            mood.Color = moodColours[moodIndex];
            look.Material = mood;
        }
    }

    /// <summary>After every frame: how far the plate, the candy and the side request are, and payment once both halves arrived.</summary>
    protected override void OnAfterFrame()
    {
        // Only a seated customer whose order shows takes anything, so a walker never takes a plate meant for someone else.
        if (!takesDeliveries)
        {
            isCloseEnoughToDelivery = isCloseEnoughToCandy = isCloseEnoughToSideRequest = false;
            return;
        }

        var here = Transform.Position;
        var bubble = requestBubble != null ? requestBubble.Transform.Position : here;
        if (PlateController.canDeliverOrder && deliveryPlate != null && !deliveryPlate.IsRemoved)
        {
            var plate = deliveryPlate.Transform.Position;
            distanceToDelivery = Vector3.Distance(here, plate);
            frameDistanceToDelivery = Vector3.Distance(bubble, plate);
            isCloseEnoughToDelivery = distanceToDelivery < 1f || frameDistanceToDelivery < 1f;
            highlight(isCloseEnoughToDelivery);
        }

        if (CandyController.canDeliverCandy)
        {
            if (deliveryCandy == null || deliveryCandy.IsRemoved || !deliveryCandy.ActiveInHierarchy || deliveryCandy.Tag != CandyController.DeliveryTag)
            {
                deliveryCandy = World.FindWithTag(CandyController.DeliveryTag);
            }

            if (deliveryCandy != null)
            {
                distanceToCandy = Vector3.Distance(here, deliveryCandy.Transform.Position);
                isCloseEnoughToCandy = distanceToCandy < 2f;
                highlight(isCloseEnoughToCandy);
            }
        }

        if (SideRequestsController.canDeliverSideRequest && customerSideReq >= 0)
        {
            if (deliverySideRequest == null || deliverySideRequest.IsRemoved || !deliverySideRequest.ActiveInHierarchy || deliverySideRequest.Tag != SideRequestTag)
            {
                deliverySideRequest = World.FindWithTag(SideRequestTag);
            }

            if (deliverySideRequest != null)
            {
                var item = deliverySideRequest.Transform.Position;
                distanceToSideRequest = Vector3.Distance(here, item);
                frameDistanceToSideRequest = Vector3.Distance(bubble, item);
                isCloseEnoughToSideRequest = distanceToSideRequest < 2f || frameDistanceToSideRequest < 2f;
                highlight(isCloseEnoughToSideRequest);
            }
        }

        if (mainOrderIsFulfilled && sideRequestIsFulfilled)
        {
            settle();
        }
    }

    /// <summary>Whether the customer is seated with its bubble showing and not leaving: only then is it offered a plate, a drink or candy.</summary>
    public bool takesDeliveries => isOnSeat && !isLeaving && requestBubble is not { ActiveSelf: false };

    /// <summary>Tag of a side request on its way to a customer.</summary>
    public const string SideRequestTag = "deliverySideRequest";

    private void highlight(bool close)
    {
        if (look != null)
        {
            look.Material.Color = close ? new Color(0.5f, 0.5f, 0.5f, 1f) : new Color(1f, 1f, 1f, 1f);
        }
    }

    private int chooseDish()
    {
        var dishes = RestaurantShift.Current.Settings.Dishes;
        if (dishes.Count > 0)
        {
            return dishes[RestaurantRandom.source.Next(dishes.Count)] - 1;
        }

        return availableProducts.Length == 0 ? 0 : RestaurantRandom.source.Next(availableProducts.Length);
    }
}
