using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Game.Services.Art;

/// <summary>
/// Places primitive shapes and 3D labels by their size in the world, whatever the scale of the object
/// they hang under, so a button can be stretched to its shape and still carry round caps, icons and
/// crisp, unstretched text that swell with it when it is pressed.
/// </summary>
public static class Props
{
    /// <summary>A shape at a world offset from its parent (or at a world position without one), sized in world units.</summary>
    public static SceneObject Shape(World world, SceneObject? parent, string name, PrimitiveMesh mesh, Color color, Vector3 offset, Vector3 size, Quaternion? rotation = null, bool unlit = false)
    {
        var obj = Place(world, parent, name, offset, size, rotation ?? Quaternion.Identity);
        obj.Add(new MeshRenderer { Mesh = mesh, Material = new Material(color) { Unlit = unlit } });
        return obj;
    }

    /// <summary>A 3D text label whose characters are size world units tall, at a world offset from its parent.</summary>
    public static SceneObject Label(World world, SceneObject? parent, string name, string text, float size, Color color, Vector3 offset, TextAlign align = TextAlign.Center, float room = 0f)
    {
        var obj = Place(world, parent, name, offset, Vector3.One, Quaternion.Identity);

        // It grows with the player's text size, as far as the room it is given (world units; 0: any).
        obj.Add(new TextLabel { Text = text, CharacterSize = size, Color = color, Align = align, FollowsTextSize = true, MaxWidth = room });
        return obj;
    }

    /// <summary>A shape facing the camera: a disc made of a cylinder turned onto its side (diameter, thickness).</summary>
    public static SceneObject Disc(World world, SceneObject? parent, string name, Color color, Vector3 offset, float diameter, float thickness, bool unlit = false) =>
        Shape(world, parent, name, PrimitiveMesh.Cylinder, color, offset, new Vector3(diameter, thickness / 2f, diameter), MathX.Euler(90f, 0f, 0f), unlit);

    /// <summary>An empty object at a world offset, sized in world units (cube, sphere and quad are one unit across).</summary>
    public static SceneObject Place(World world, SceneObject? parent, string name, Vector3 offset, Vector3 size, Quaternion rotation)
    {
        var obj = world.Create(name, parent?.Transform);
        var s = parent == null ? Vector3.One : parent.Transform.LossyScale;
        obj.Transform.LocalPosition = new Vector3(offset.X / s.X, offset.Y / s.Y, offset.Z / s.Z);
        obj.Transform.LocalRotation = rotation;

        // Only quarter turns keep the parent's stretch free of shear: each own axis lands on one world axis.
        obj.Transform.LocalScale = new Vector3(
            size.X / Along(s, Vector3.Transform(Vector3.UnitX, rotation)),
            size.Y / Along(s, Vector3.Transform(Vector3.UnitY, rotation)),
            size.Z / Along(s, Vector3.Transform(Vector3.UnitZ, rotation)));
        return obj;
    }

    private static float Along(Vector3 scale, Vector3 axis)
    {
        var a = Vector3.Abs(axis);
        return a.X >= a.Y && a.X >= a.Z ? scale.X : a.Y >= a.Z ? scale.Y : scale.Z;
    }
}
