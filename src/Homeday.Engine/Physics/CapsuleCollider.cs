using System.Numerics;

namespace Homeday.Engine.Physics;

/// <summary>
/// A capsule collider along the object's local y axis (upright unless the object is turned); the
/// radius scales with the larger of the x and z scales, the height with the y scale.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;

    /// <summary>Centre in local space; a change counts from the next physics step or query.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>Radius in local units; a change counts from the next physics step or query.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    /// <summary>Full height, caps included, in local units; a change counts from the next physics step or query.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            ShapeChanged();
        }
    }

    internal override WorldShape BuildShape() => ShapeMath.Capsule(Transform, center, radius, height);
}
