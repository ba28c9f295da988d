using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Timing;
using Homeday.Game.Restaurant.Customers;

namespace Homeday.Game.Restaurant.Items;

/// <summary>
/// One side request: a ready one is let go onto a customer; a raw one goes into the coffee maker,
/// is processed, and is then dragged from the machine to a customer or back onto it. Initialises when
/// created, before the dispenser sets its fields.
/// </summary>
public sealed class SideRequestMover : RestaurantItem
{
    /// <summary>Where a raw side request sits in the coffee maker, from the machine's position.</summary>
    public static readonly Vector3 makerSeat = new(0.15f, -0.45f, -0.1f);

    /// <summary>Where a processed side request is put back beside the spout, from the machine's position.</summary>
    public static readonly Vector3 putBackSeat = new(0.35f, -0.35f, -0.1f);

    /// <summary>How much smaller a side request gets in the machine.</summary>
    public const float makerShrink = 1.5f;

    private static readonly List<SceneObject> customers = new();

    /// <summary>Side-request id, from 1; the dispenser sets it.</summary>
    public int sideReqID;

    /// <summary>The object tagged "coffeeMaker".</summary>
    public SceneObject? processorMachine;

    /// <inheritdoc />
    protected override void OnCreated() => prepare();

    /// <inheritdoc />
    internal override void restock()
    {
        base.restock();
        prepare();
    }

    private void prepare()
    {
        isFinished = false;
        canGetDragged = true;
        minDeliveryDistance = 1f;
        processorMachine = World.FindWithTag("coffeeMaker");
        target = processorMachine;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        bool released = ItemPress.released(World);
        if (ItemPress.held(World) && canGetDragged)
        {
            followInputPosition();
        }

        if (released && !needsProcess && !isFinished)
        {
            canGetDragged = false;
            SideRequestsController.canDeliverSideRequest = false;
            checkCorrectPlacement();
        }

        if (released && needsProcess && !isFinished && !processFlag)
        {
            canGetDragged = false;
            checkCorrectPlacementOnProcessor();
        }

        if (needsProcess)
        {
            if (isProcessed && !IngredientsController.itemIsInHand)
            {
                manageSecondDrag();
            }

            if (target != null && (!processFlag || isProcessed))
            {
                changeTargetsColor(target);
            }
        }
    }

    /// <summary>Release of a ready side request: the last close customer in search order gets it; it is gone either way.</summary>
    public void checkCorrectPlacement()
    {
        closestTaker(out _)?.receiveSideRequest(sideReqID);
        giveBack();
    }

    /// <summary>First release of a raw side request: into an empty coffee maker within reach to be processed, else it is gone.</summary>
    public void checkCorrectPlacementOnProcessor()
    {
        if (dropInAppliance(processorMachine, maker?.isEmpty, makerSeat))
        {
            Transform.LocalScale /= makerShrink;
            StartRoutine(processRawSideReq());
        }
    }

    /// <summary>A press on this processed side request picks it up for a customer.</summary>
    public void manageSecondDrag()
    {
        if (!pressedOnMe("sideRequest"))
        {
            return;
        }

        IngredientsController.itemIsInHand = true;
        target = null;
        StartRoutine(followInputTimeIndependent());
    }

    /// <summary>Processes for <see cref="CoffeeMakerController.processTimer"/> seconds; the item then waits on the machine for good.</summary>
    public IEnumerator<Wait> processRawSideReq()
    {
        processFlag = true;
        isProcessed = false;
        float processTime = CoffeeMakerController.processTimer;
        var m = maker;
        if (m != null)
        {
            m.isOn = true;
            m.isEmpty = false;
            m.playSfx();
        }

        float t = 0f;
        do
        {
            t += Time.DeltaTime / processTime;
            yield return Wait.Frame;
        }
        while (t < 1f);

        isProcessed = true;
        SceneObject.Tag = "sideRequest";
        m = maker;
        if (m != null)
        {
            m.isOn = false;
        }

        if (beforeAfterMat.Count > 1)
        {
            setMaterial(beforeAfterMat[1]);
        }

        target = null;
    }

    /// <summary>The second drag: follows the pointer and, on release, goes to the last close customer, or back onto the machine.</summary>
    public IEnumerator<Wait> followInputTimeIndependent()
    {
        while (IngredientsController.itemIsInHand || target == null)
        {
            SceneObject.Tag = "deliverySideRequest";
            SideRequestsController.canDeliverSideRequest = true;
            followInputPosition();
            if (ItemPress.released(World))
            {
                var taker = closestTaker(out int seen);
                if (seen == 0)
                {
                    // Nobody to serve: the drink is lost, but the machine must not stay taken by it.
                    freeMaker();
                    giveBack();
                    yield break;
                }

                if (taker != null)
                {
                    taker.receiveSideRequest(sideReqID);
                    freeMaker();

                    // Seen a moment in the customer's hand before it goes.
                    CallLater(givenBack ??= giveBack, 0.05f);
                    yield break;
                }

                SceneObject.Tag = "sideRequest";
                SideRequestsController.canDeliverSideRequest = false;
                target = processorMachine;
                if (processorMachine != null)
                {
                    seatOn(processorMachine, putBackSeat);
                }
            }

            yield return Wait.Frame;
        }
    }

    private Action? givenBack;

    private CoffeeMakerController? maker => processorMachine?.GetComponent<CoffeeMakerController>();

    private void freeMaker()
    {
        var m = maker;
        if (m != null)
        {
            m.isEmpty = true;
        }

        setColor(processorMachine, hintFar);
        SideRequestsController.canDeliverSideRequest = false;
    }

    // The last customer in the tag search's order that reports this side request within reach.
    private CustomerController? closestTaker(out int seen)
    {
        customers.Clear();
        World.FindAllWithTag("customer", customers);
        seen = customers.Count;
        CustomerController? found = null;
        for (int i = 0; i < customers.Count; i++)
        {
            var c = customers[i].GetComponent<CustomerController>();
            if (c != null && c.isCloseEnoughToSideRequest)
            {
                found = c;
            }
        }

        customers.Clear();
        return found;
    }
}
