using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Game.Restaurant.Shift;

namespace Homeday.Game.Restaurant.Customers;

/// <summary>A candy being dragged: it follows the pointer while held and, let go, is given to the last customer in reach or vanishes.</summary>
public sealed class CandyMover : Component
{
    /// <summary>Still being dragged.</summary>
    public bool canGetDragged = true;

    /// <summary>The last point it was placed at.</summary>
    public Vector3 _Pos;

    private readonly List<SceneObject> found = new();

    /// <summary>Every frame: follows the pointer while held; on release it is handed over and removed.</summary>
    protected override void OnFrame()
    {
        if (RestaurantPointer.held(Input) && canGetDragged)
        {
            followInputPosition();
        }
        else if (RestaurantPointer.released(Input) && canGetDragged)
        {
            canGetDragged = false;
            CandyController.canDeliverCandy = false;
            checkCorrectPlacement();
            Items.ItemShelf.giveBack(World, SceneObject);
        }
    }

    // Lent again from the shelf: dragged again, as a new candy is.
    internal void restock() => canGetDragged = true;

    /// <summary>Puts the candy under the pointer at drag depth.</summary>
    public void followInputPosition()
    {
        var camera = World.MainCamera;
        if (camera == null)
        {
            return;
        }

        _Pos = RestaurantPointer.followPoint(camera, Input);
        Transform.Position = _Pos;
    }

    /// <summary>Gives the candy to the last customer in reach; the stock drops by one when someone takes it.</summary>
    public void checkCorrectPlacement()
    {
        found.Clear();
        World.FindAllWithTag(CustomerController.Tag, found);
        CustomerController? receiver = null;
        foreach (var obj in found)
        {
            var c = obj.GetComponent<CustomerController>();
            if (c != null && c.isCloseEnoughToCandy)
            {
                receiver = c;
            }
        }

        if (receiver != null)
        {
            receiver.receiveCandy();
            CandyController.availableCandy -= 1;
        }
    }
}
