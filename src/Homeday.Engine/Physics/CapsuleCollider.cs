using System.Numerics;

namespace Homeday.Engine.Physics;

/// <summary>An upright capsule collider along the object's local y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Centre in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Radius in local units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Full height, caps included, in local units.</summary>
    public float Height { get; set; } = 2f;

    /// <inheritdoc />
    public override Bounds WorldBounds => ShapeMath.CapsuleBounds(Transform, Center, Radius, Height);
}
