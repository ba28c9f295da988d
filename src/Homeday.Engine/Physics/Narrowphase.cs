/*
 * Decides whether two placed shapes overlap and, for a capsule, how to push it clear of another
 * shape. Overlaps picks a test by the kinds of both shapes: spheres and capsules reduce to a point
 * or core segment compared with a radius, and only box against box needs the axis test in BoxBox.
 * Penetration measures between closest points instead, and turns to DeepInBox and Face once the
 * capsule's core segment is inside a box, where closest points give no direction. Nothing is
 * stored between calls.
 */
using System.Numerics;

namespace Homeday.Engine.Physics;

/// <summary>
/// Exact overlap tests between placed shapes, each allowing a margin (solid pairs count as touching
/// a little before they meet). Boxes are oriented: box against box is a separating-axis test over
/// the 15 axes of the pair.
/// </summary>
internal static class Narrowphase
{
    /// <summary>
    /// Squared distances are compared with squared reaches, so no square root is taken, and a
    /// distance equal to the reach counts as overlap. Two spheres of radius 1 with margin 0.01
    /// overlap up to 2.01 between centers. Mixed pairs swap their arguments so that each helper
    /// gets the box first.
    /// </summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b, float margin)
    {
        switch (a.Kind)
        {
            case ShapeKind.Box:
                return b.Kind switch
                {
                    ShapeKind.Box => BoxBox(a, b, margin),
                    ShapeKind.Sphere => ShapeMath.DistSqToBox(a, b.Center) <= Sq(b.Radius + margin),
                    _ => BoxCapsule(a, b, margin),
                };
            case ShapeKind.Sphere:
                return b.Kind switch
                {
                    ShapeKind.Box => ShapeMath.DistSqToBox(b, a.Center) <= Sq(a.Radius + margin),
                    ShapeKind.Sphere => Vector3.DistanceSquared(a.Center, b.Center) <= Sq(a.Radius + b.Radius + margin),
                    _ => Vector3.DistanceSquared(a.Center, ShapeMath.ClosestOnSegment(b.SegmentA, b.SegmentB, a.Center)) <= Sq(a.Radius + b.Radius + margin),
                };
            default:
                switch (b.Kind)
                {
                    case ShapeKind.Box:
                        return BoxCapsule(b, a, margin);
                    case ShapeKind.Sphere:
                        return Vector3.DistanceSquared(b.Center, ShapeMath.ClosestOnSegment(a.SegmentA, a.SegmentB, b.Center)) <= Sq(a.Radius + b.Radius + margin);
                    default:
                        ShapeMath.ClosestBetweenSegments(a.SegmentA, a.SegmentB, b.SegmentA, b.SegmentB, out var c1, out var c2);
                        return Vector3.DistanceSquared(c1, c2) <= Sq(a.Radius + b.Radius + margin);
                }
        }
    }

    /// <summary>
    /// How far, and along which unit normal, a capsule must move to stop overlapping a shape; false
    /// when they are apart by more than skin. Depth is negative while they are apart within the skin.
    /// </summary>
    public static bool Penetration(in WorldShape capsule, in WorldShape other, float skin, out Vector3 normal, out float depth)
    {
        var a = capsule.SegmentA;
        var b = capsule.SegmentB;
        Vector3 p, q;
        float reach;
        switch (other.Kind)
        {
            case ShapeKind.Sphere:
                p = ShapeMath.ClosestOnSegment(a, b, other.Center);
                q = other.Center;
                reach = capsule.Radius + other.Radius;
                break;
            case ShapeKind.Capsule:
                ShapeMath.ClosestBetweenSegments(a, b, other.SegmentA, other.SegmentB, out p, out q);
                reach = capsule.Radius + other.Radius;
                break;
            // Boxes land here, so a new shape kind would be treated as a box, while in Overlaps it
            // would be treated as a capsule.
            default:
                if (ShapeMath.ClosestSegmentToBox(other, a, b, out p))
                {
                    return DeepInBox(other, a, b, capsule.Radius, out normal, out depth);
                }

                q = ShapeMath.ClosestOnBox(other, p);
                reach = capsule.Radius;
                break;
        }

        // Points from the other shape towards the capsule, so moving the capsule by normal * depth
        // separates the two. With reach 1.5 and a distance of 1.4 the depth is 0.1; at 1.51 it is
        // -0.01, still reported when skin is 0.02.
        var d = p - q;
        float dist = d.Length();
        depth = reach - dist;
        if (depth < -skin)
        {
            normal = default;
            return false;
        }

        if (dist > 1e-6f)
        {
            normal = d / dist;
        }
        else
        {
            // The closest points coincide, so d has no direction to normalize; straight up is used
            // with the full reach as depth.
            normal = Vector3.UnitY;
        }

        return true;
    }

    private static bool DeepInBox(in WorldShape box, Vector3 a, Vector3 b, float radius, out Vector3 normal, out float depth)
    {
        // The core segment reaches into the box: push out along the box face that needs the least.
        depth = float.MaxValue;
        // Face replaces the result only on a strictly smaller depth, so the order of the calls
        // settles ties: the Y faces win over X, and X over Z.
        normal = Vector3.UnitY;
        Face(box.AxisY, box.Half.Y, box.Center, a, b, radius, ref normal, ref depth);
        Face(box.AxisX, box.Half.X, box.Center, a, b, radius, ref normal, ref depth);
        Face(box.AxisZ, box.Half.Z, box.Center, a, b, radius, ref normal, ref depth);
        return true;
    }

    /// <summary>
    /// Tries the two faces across one axis and keeps the cheaper push if it beats the best so far.
    /// The whole segment has to clear the face, so its lowest end decides the push along +axis and
    /// its highest end the push along -axis. With half 1, radius 0.5 and ends at 0.2 and 0.8, up is
    /// 1.3 and down is 2.3, so +axis is offered.
    /// </summary>
    private static void Face(Vector3 axis, float half, Vector3 center, Vector3 a, Vector3 b, float radius, ref Vector3 normal, ref float depth)
    {
        float sa = Vector3.Dot(a - center, axis);
        float sb = Vector3.Dot(b - center, axis);
        float up = half + radius - MathF.Min(sa, sb);
        float down = half + radius + MathF.Max(sa, sb);
        if (up < depth)
        {
            depth = up;
            normal = axis;
        }

        if (down < depth)
        {
            depth = down;
            normal = -axis;
        }
    }

    private static bool BoxCapsule(in WorldShape box, in WorldShape capsule, float margin)
    {
        // A core segment that reaches into the box overlaps whatever the radius; otherwise p is
        // the segment's nearest point, and its distance to the box decides.
        if (ShapeMath.ClosestSegmentToBox(box, capsule.SegmentA, capsule.SegmentB, out var p))
        {
            return true;
        }

        return ShapeMath.DistSqToBox(box, p) <= Sq(capsule.Radius + margin);
    }

    private static bool BoxBox(in WorldShape a, in WorldShape b, float margin)
    {
        Span<Vector3> ua = stackalloc Vector3[3] { a.AxisX, a.AxisY, a.AxisZ };
        Span<Vector3> ub = stackalloc Vector3[3] { b.AxisX, b.AxisY, b.AxisZ };
        Span<float> ea = stackalloc float[3] { a.Half.X, a.Half.Y, a.Half.Z };
        Span<float> eb = stackalloc float[3] { b.Half.X, b.Half.Y, b.Half.Z };
        Span<float> r = stackalloc float[9];
        Span<float> ar = stackalloc float[9];
        // Nearly parallel edges have a cross product close to zero, where rounding alone could
        // look like a gap; this small widening of the projected sizes prevents that.
        const float eps = 1e-6f;
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                // Row i, column j holds axis i of a against axis j of b, so the tests below read
                // rows for a's axes and columns for b's.
                r[(i * 3) + j] = Vector3.Dot(ua[i], ub[j]);
                ar[(i * 3) + j] = MathF.Abs(r[(i * 3) + j]) + eps;
            }
        }

        var tw = b.Center - a.Center;
        // The offset between centers is expressed in a's axes once; the later tests combine it
        // with r rather than projecting again.
        Span<float> t = stackalloc float[3] { Vector3.Dot(tw, ua[0]), Vector3.Dot(tw, ua[1]), Vector3.Dot(tw, ua[2]) };
        float ra, rb;
        for (int i = 0; i < 3; i++)
        {
            ra = ea[i];
            rb = (eb[0] * ar[i * 3]) + (eb[1] * ar[(i * 3) + 1]) + (eb[2] * ar[(i * 3) + 2]);
            if (MathF.Abs(t[i]) > ra + rb + margin)
            {
                return false;
            }
        }

        for (int j = 0; j < 3; j++)
        {
            ra = (ea[0] * ar[j]) + (ea[1] * ar[3 + j]) + (ea[2] * ar[6 + j]);
            rb = eb[j];
            float tj = (t[0] * r[j]) + (t[1] * r[3 + j]) + (t[2] * r[6 + j]);
            if (MathF.Abs(tj) > ra + rb + margin)
            {
                return false;
            }
        }

        // Cross products of an edge of each box.
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                // A box's own edge axis is perpendicular to the cross product and adds nothing, so
                // only its two other half sizes count. For i = 0 and j = 1 these are Y and Z of a,
                // and Z and X of b.
                ra = (ea[i1] * ar[(i2 * 3) + j]) + (ea[i2] * ar[(i1 * 3) + j]);
                rb = (eb[j1] * ar[(i * 3) + j2]) + (eb[j2] * ar[(i * 3) + j1]);
                float tl = (t[i2] * r[(i1 * 3) + j]) - (t[i1] * r[(i2 * 3) + j]);
                if (MathF.Abs(tl) > ra + rb + margin)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static float Sq(float x) => x * x;
}
