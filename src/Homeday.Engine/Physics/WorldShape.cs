using System.Numerics;

namespace Homeday.Engine.Physics;

/// <summary>
/// A collider's shape placed in the world, refreshed only when its transform or its own settings
/// change. A box is oriented (unit axes and half extents); a capsule is a core segment along AxisY
/// swept by Radius.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Half;
    public float Radius;
    public float HalfSegment;
    public Bounds Bounds;

    public readonly Vector3 SegmentA => Center - (AxisY * HalfSegment);

    public readonly Vector3 SegmentB => Center + (AxisY * HalfSegment);

    /// <summary>The same shape moved by an offset (the character motor tries positions with it).</summary>
    public readonly WorldShape Moved(Vector3 offset)
    {
        var s = this;
        s.Center += offset;
        s.Bounds = new Bounds(Bounds.Center + offset, Bounds.Extents);
        return s;
    }
}
