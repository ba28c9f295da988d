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
    protected override void OnCreated()
    {
        inMakerCheck = () => brewing;
        prepare();
    }

    /// <inheritdoc />
    internal override void restock()
    {
        base.restock();
        brewing = dragging = false;
        uses++;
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
            brewing = true;
            brewer ??= StartLastingRoutine(processRawSideReq());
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
        dragging = true;
    }

    /// <summary>
    /// The drink's time in the coffee maker, one routine for the copy's whole life, started the first
    /// time it goes in (it sleeps while the copy rests on the shelf): it is processed for
    /// <see cref="CoffeeMakerController.processTimer"/> seconds and then waits on the machine, its
    /// drags to a customer running in the routine's frames until the copy goes back to the shelf.
    /// </summary>
    public IEnumerator<Wait> processRawSideReq()
    {
        while (true)
        {
            brewing = false;
            int use = uses;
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
            while (t < 1f && use == uses);

            if (use == uses)
            {
                brewed();
            }

            while (use == uses)
            {
                if (dragging && !followInputTimeIndependent())
                {
                    dragging = false;
                }

                yield return Wait.Frame;
            }

            // Back on the shelf: it waits until it goes into the machine again.
            yield return Wait.Until(inMaker);
        }
    }

    // Set when the copy is seated in the machine; counted up each time the shelf lends it, which ends its last time there.
    private bool brewing, dragging;
    private int uses;
    private Routine? brewer;
    private Func<bool>? inMakerCheck;

    // Made with the copy, not on its first wait, which may come late in a shift.
    private Func<bool> inMaker => inMakerCheck!;

    private void brewed()
    {
        isProcessed = true;
        SceneObject.Tag = "sideRequest";
        var m = maker;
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

    /// <summary>One frame of the second drag: follows the pointer and, on release, goes to the last close customer, or back onto the machine; false once over.</summary>
    public bool followInputTimeIndependent()
    {
        if (!(IngredientsController.itemIsInHand || target == null))
        {
            return false;
        }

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
                return false;
            }

            if (taker != null)
            {
                taker.receiveSideRequest(sideReqID);
                freeMaker();

                // Seen a moment in the customer's hand before it goes.
                CallLater(givenBack ??= giveBack, 0.05f);
                return false;
            }

            SceneObject.Tag = "sideRequest";
            SideRequestsController.canDeliverSideRequest = false;
            target = processorMachine;
            if (processorMachine != null)
            {
                seatOn(processorMachine, putBackSeat);
            }
        }

        return true;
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
