using Homeday.Engine.Core;
using Homeday.Game.Restaurant.Shift;

namespace Homeday.Game.Restaurant.Items;

/// <summary>
/// The object under this frame's press, cast once per frame and shared by every dispenser and item
/// that asks, and following the pointer at drag depth.
/// </summary>
public static class ItemPress
{
    private static World? castWorld;
    private static long castFrame = -1;
    private static SceneObject? castHit;

    /// <summary>The nearest object under this frame's press, or null when there is no press or nothing is hit.</summary>
    public static SceneObject? hit(World world)
    {
        if (!RestaurantPointer.pressed(world.Input, out var point))
        {
            return null;
        }

        if (castWorld != world || castFrame != world.Time.FrameCount)
        {
            castWorld = world;
            castFrame = world.Time.FrameCount;
            castHit = RestaurantPointer.hitAt(world, point);
        }

        return castHit is { IsRemoved: false } ? castHit : null;
    }

    /// <summary>Whether this frame's press lands on an object with the tag and exactly the name.</summary>
    public static bool on(World world, string tag, string name)
    {
        var h = hit(world);
        return h != null && h.Tag == tag && h.Name == name;
    }

    /// <summary>Moves the object to the point under the pointer at drag depth, with no smoothing.</summary>
    public static void follow(World world, Transform t)
    {
        var cam = world.MainCamera;
        if (cam != null)
        {
            t.Position = RestaurantPointer.followPoint(cam, world.Input);
        }
    }

    /// <summary>Nothing holds the pointer this frame.</summary>
    public static bool released(World world) => RestaurantPointer.released(world.Input);

    /// <summary>The pointer is held this frame.</summary>
    public static bool held(World world) => RestaurantPointer.held(world.Input);
}
