using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Engine.Rendering;

namespace Homeday.Game.Restaurant.Shift;

/// <summary>
/// The pointer as the restaurant's draggable things read it, from the engine's primary pointer: a
/// press (a finger moving, or the button going down), held, released, and the point a dragged item
/// follows on the drag plane.
/// </summary>
public static class RestaurantPointer
{
    /// <summary>Depth at which a dragged item follows the pointer.</summary>
    public const float DragDepth = -0.5f;

    /// <summary>A press this frame: a finger that moved, or the button that went down; its screen point.</summary>
    public static bool pressed(InputState input, out Vector2 point)
    {
        var p = input.Pointer;
        point = p.Position;
        return p.WentDown || (p.IsTouch && p.IsDown && p.Delta != Vector2.Zero);
    }

    /// <summary>The pointer is held.</summary>
    public static bool held(InputState input) => input.Pointer.IsDown;

    /// <summary>Nothing presses: no finger down and the button up.</summary>
    public static bool released(InputState input) => !input.Pointer.IsDown;

    /// <summary>The world point under the pointer on the drag plane (z = <see cref="DragDepth"/>).</summary>
    public static Vector3 followPoint(Camera camera, InputState input)
    {
        var p = input.Pointer.Position;
        var w = camera.ScreenToWorldPoint(new Vector3(p.X, p.Y, 10f));
        return new Vector3(w.X, w.Y, DragDepth);
    }

    /// <summary>The nearest object under a screen point through the main camera, or null.</summary>
    public static SceneObject? hitAt(World world, Vector2 point)
    {
        var camera = world.MainCamera;
        if (camera == null)
        {
            return null;
        }

        return world.Physics.Raycast(camera.ScreenPointToRay(point), out var hit) ? hit.SceneObject : null;
    }
}
