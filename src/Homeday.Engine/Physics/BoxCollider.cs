using System.Numerics;

namespace Homeday.Engine.Physics;

/// <summary>A box collider in the object's local space (rotated and scaled with it).</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre of the box in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Full size of the box in local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <inheritdoc />
    public override Bounds WorldBounds => ShapeMath.BoxBounds(Transform, Center, Size);
}
