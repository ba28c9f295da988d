using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Shift;

namespace Homeday.Game.Restaurant.Items;

/// <summary>
/// A side-request dispenser: a press on it makes one drink that goes straight into the hand, raw for
/// the coffee maker or ready for a customer. It owns the flag that tells customers a side request is
/// on its way to them; it never clears the item-in-hand flag (the ingredient dispensers do).
/// </summary>
public sealed class SideRequestsController : ItemDispenser
{
    /// <summary>Turn every new side request takes.</summary>
    public static readonly System.Numerics.Quaternion spawnRotation = MathX.Euler(0f, 180f, 0f);

    /// <summary>A side request is on its way to the customers, who measure their distance to it only while set.</summary>
    public static bool canDeliverSideRequest { get => RestaurantShift.Current.canDeliverSideRequest; set => RestaurantShift.Current.canDeliverSideRequest = value; }

    /// <summary>The side-request templates; id n is entry n − 1.</summary>
    public List<Template> sideRequestsArray = new();

    /// <summary>Id of the side request this dispenser makes, from 1.</summary>
    public int sideReqID;

    /// <summary>This dispenser makes raw side requests for the coffee maker.</summary>
    public bool needsProcess;

    /// <summary>Entry 0 is the dispenser's own look when it makes raw side requests.</summary>
    public List<Material> beforeAfterMat = new();

    /// <inheritdoc />
    protected override void OnCreated()
    {
        base.OnCreated();
        canDeliverSideRequest = false;
        if (needsProcess && beforeAfterMat.Count > 0)
        {
            var r = RestaurantItem.lookOf(SceneObject);
            if (r != null)
            {
                r.Material = beforeAfterMat[0];
            }
        }
    }

    /// <inheritdoc />
    protected override void OnFrame() => managePlayerDrag();

    /// <summary>On a press on this dispenser with nothing in hand, makes its side request; it is over within the frame.</summary>
    public void managePlayerDrag()
    {
        if (!pressedOnMe("sideRequest"))
        {
            return;
        }

        if (needsProcess)
        {
            createRawSideRequest();
        }
        else
        {
            createSideRequest();
        }
    }

    /// <summary>Makes a ready side request for a customer, unless locked or the game is over; the plate does not matter.</summary>
    public void createSideRequest()
    {
        if (!canCreate || MainGameController.gameIsFinished || !hasTemplate())
        {
            return;
        }

        var template = sideRequestsArray[sideReqID - 1];
        var copy = spawn(template, spawnRotation);
        copy.Name = template.Name;
        copy.Tag = "deliverySideRequest";
        setCollider(copy, false);
        canDeliverSideRequest = true;
        var mover = copy.GetComponent<SideRequestMover>();
        if (mover != null)
        {
            mover.sideReqID = sideReqID;
        }

        finishCreation();
    }

    /// <summary>Makes a raw side request for the coffee maker, unless locked or the game is over.</summary>
    public void createRawSideRequest()
    {
        if (!canCreate || MainGameController.gameIsFinished || !hasTemplate())
        {
            return;
        }

        var template = sideRequestsArray[sideReqID - 1];
        var copy = spawn(template, spawnRotation);
        copy.Name = rawName ??= template.Name + "-RAW";
        copy.Tag = "rawSideRequest";
        setCollider(copy, true);
        var mover = copy.GetComponent<SideRequestMover>();
        if (mover != null)
        {
            mover.sideReqID = sideReqID;
            mover.needsProcess = true;
        }

        finishCreation();
    }

    /// <inheritdoc />
    protected override Template? madeKind => sideReqID >= 1 && sideReqID <= sideRequestsArray.Count ? sideRequestsArray[sideReqID - 1] : null;

    // The name a raw copy goes by, made once.
    private string? rawName;

    private bool hasTemplate()
    {
        if (sideReqID >= 1 && sideReqID <= sideRequestsArray.Count)
        {
            return true;
        }

        Log.Warning("Dispenser " + SceneObject.Name + " has no side-request template for id " + sideReqID);
        return false;
    }
}
