using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;

namespace Homeday.Game.Life.Interactables;

/// <summary>Small building steps shared by the prop builders.</summary>
internal static class PropParts
{
    /// <summary>A plain child mesh at a local position and scale.</summary>
    public static MeshRenderer Mesh(SceneObject parent, string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color, Vector3 euler = default)
    {
        var o = parent.CreateChild(name, position);
        o.Transform.LocalScale = scale;
        if (euler != Vector3.Zero)
        {
            o.Transform.LocalEulerAngles = euler;
        }

        return o.Add(new MeshRenderer { Mesh = mesh, Material = new Material(color) });
    }

    /// <summary>A child box mesh.</summary>
    public static MeshRenderer Box(SceneObject parent, string name, Vector3 position, Vector3 scale, Color color) =>
        Mesh(parent, name, PrimitiveMesh.Cube, position, scale, color);

    /// <summary>A top-level (or parented) root placed on the floor at a position, turned by yaw degrees.</summary>
    public static SceneObject Root(World world, string name, Vector3 at, float yaw, Transform? parent)
    {
        var root = world.Create(name, parent);
        root.Transform.Position = at;
        root.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        return root;
    }

    /// <summary>A trigger box on an object, its floor at the object's origin.</summary>
    public static BoxCollider Trigger(SceneObject obj, Vector3 size, Vector3 offset = default) =>
        obj.Add(new BoxCollider { IsTrigger = true, Center = offset + new Vector3(0f, size.Y / 2f, 0f), Size = size });
}
