using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Game.Restaurant.Shift;

namespace Homeday.Game.Restaurant.Items;

/// <summary>
/// One ingredient from its dispenser to its end: a ready one is dropped on the plate; a raw one is
/// dropped on the grill, cooks, keeps warm while nothing is in hand, and is dragged to the plate or,
/// once burnt, to the trash bin. Initialises before its first frame, after the dispenser has set
/// <see cref="factoryID"/> and <see cref="RestaurantItem.needsProcess"/>.
/// </summary>
public sealed partial class ProductMover : RestaurantItem
{
    /// <summary>Where a raw ingredient sits on the grill, from the grill's position.</summary>
    public static readonly Vector3 grillSeat = new(0f, 0.75f, -0.1f);

    /// <summary>Ingredient id, from 1; the dispenser sets it.</summary>
    public int factoryID;

    /// <summary>The ingredient has burnt on the grill.</summary>
    public bool isOverburned;

    /// <summary>The object tagged "serverPlate".</summary>
    public SceneObject? serverPlate;

    /// <summary>The object tagged "grill".</summary>
    public SceneObject? grill;

    /// <summary>The object tagged "trashbin".</summary>
    public SceneObject? trashBin;

    /// <summary>The floating money text shown for the discard penalty.</summary>
    public Template? money3dText;

    /// <summary>Where stack slot k sits on the plate, from the plate's position: each one higher and nearer the camera.</summary>
    public static Vector3 plateSlot(int k) => new(0f, 0.35f * k, -((0.2f * k) + 0.1f));

    /// <inheritdoc />
    protected override void OnCreated() => grilledCheck = () => onGrill;

    /// <inheritdoc />
    protected override void OnFirstFrame() => prepare();

    /// <inheritdoc />
    internal override void restock()
    {
        base.restock();
        lastOverburnTenths = -1;
        prepared = false;
        isOverburned = false;
        onGrill = false;
        drag = GrillDrag.None;
        uses++;
    }

    // Lent again, it prepares before its first frame's step, as a new copy does on its first frame.
    private bool prepared;

    private void prepare()
    {
        prepared = true;
        minDeliveryDistance = 1f;
        canGetDragged = true;
        isFinished = false;
        processFlag = false;
        isProcessed = false;
        isOverburned = false;
        serverPlate = World.FindWithTag("serverPlate");
        grill = World.FindWithTag("grill");
        trashBin = World.FindWithTag("trashbin");
        target = needsProcess ? grill : serverPlate;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!prepared)
        {
            prepare();
        }

        bool released = ItemPress.released(World);
        if (ItemPress.held(World) && canGetDragged)
        {
            followInputPosition();
        }

        if (released && !isFinished && !needsProcess)
        {
            canGetDragged = false;
            checkCorrectPlacement();
        }

        if (released && !isFinished && needsProcess)
        {
            canGetDragged = false;
            checkCorrectPlacementOnProcessor();
        }

        if (needsProcess && isProcessed && !MainGameController.deliveryQueueIsFull && !IngredientsController.itemIsInHand)
        {
            if (!isOverburned)
            {
                manageSecondDrag();
            }
            else
            {
                manageDiscard();
            }
        }

        if (!processFlag || (isProcessed && target == serverPlate))
        {
            changeTargetsColor(target);
        }
    }

    /// <summary>First release of a ready ingredient: it lands on the plate's next slot if strictly within reach, else it is gone.</summary>
    public void checkCorrectPlacement()
    {
        if (serverPlate != null && distanceTo(serverPlate) < minDeliveryDistance)
        {
            Transform.SetParent(serverPlate.Transform);
            Transform.Position = serverPlate.Transform.Position + plateSlot(MainGameController.deliveryQueueItems);
            landOnPlate();
        }
        else
        {
            Guide.FirstShiftGuide.of(World)?.vanished(raw: false, overPlate: false);
            giveBack();
        }

        isFinished = true;
    }

    /// <summary>First release of a raw ingredient: it goes on an empty grill within reach and starts cooking, else it is gone.</summary>
    public void checkCorrectPlacementOnProcessor()
    {
        if (dropInAppliance(grill, grillController?.isEmpty, grillSeat))
        {
            startGrilling();
        }
        else
        {
            Guide.FirstShiftGuide.of(World)?.vanished(raw: true, overPlate: serverPlate != null && distanceTo(serverPlate) < 1.5f);
        }
    }

    /// <summary>A press on this cooked ingredient picks it up again for the plate.</summary>
    public void manageSecondDrag()
    {
        if (!pressedOnMe("ingredient"))
        {
            return;
        }

        IngredientsController.itemIsInHand = true;
        target = serverPlate;
        drag = GrillDrag.ToPlate;
    }

    /// <summary>A press on this burnt ingredient picks it up for the trash bin.</summary>
    public void manageDiscard()
    {
        if (!pressedOnMe("overburnedIngredient"))
        {
            return;
        }

        IngredientsController.itemIsInHand = true;
        target = trashBin;
        drag = GrillDrag.ToBin;
    }

    private GrillController? grillController => grill?.GetComponent<GrillController>();

    // Counts the ingredient onto the plate's stack and takes it out of the per-frame step for good.
    private void landOnPlate()
    {
        MainGameController.deliveryQueueItems += 1;
        MainGameController.deliveryQueueItemsContent.Add(factoryID);
        setColor(serverPlate, hintFar);
        Enabled = false;
    }
}
