/*
 * Turns a collider's local settings and its transform into a WorldShape, and finds nearest points
 * on such shapes. Box, Sphere and Capsule read axes and scale from the rows of the local-to-world
 * matrix and also fill in world bounds, the part SpatialGrid reads to choose cells.
 * ClosestSegmentToBox first clips with SegmentEntersBox and, on a miss, searches along the segment
 * with DistSqToBox, which rests on ClosestOnBox. Nothing here keeps state between calls.
 */
using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Engine.Physics;

/// <summary>World placement of the collider shapes and the closest-point helpers the tests share.</summary>
internal static class ShapeMath
{
    /// <summary>
    /// Each matrix row is a local axis in world space: its direction becomes the box axis and its
    /// length the scale along it. Size is taken as absolute so that Half can't go negative, because
    /// ClosestOnBox clamps to -Half..Half and Math.Clamp throws when the minimum exceeds the
    /// maximum.
    /// </summary>
    public static WorldShape Box(Transform t, Vector3 center, Vector3 size)
    {
        var m = t.LocalToWorld;
        var s = new WorldShape { Kind = ShapeKind.Box, Center = Vector3.Transform(center, m) };
        s.AxisX = Axis(new Vector3(m.M11, m.M12, m.M13), Vector3.UnitX, out float sx);
        s.AxisY = Axis(new Vector3(m.M21, m.M22, m.M23), Vector3.UnitY, out float sy);
        s.AxisZ = Axis(new Vector3(m.M31, m.M32, m.M33), Vector3.UnitZ, out float sz);
        s.Half = Vector3.Abs(size) * 0.5f * new Vector3(sx, sy, sz);
        // Each world extent adds up how far the three half extents reach along that world axis.
        // With Half (1, 1, 1) turned 45 degrees about y, x gets 0.707 + 0 + 0.707, about 1.414.
        var e = (Vector3.Abs(s.AxisX) * s.Half.X) + (Vector3.Abs(s.AxisY) * s.Half.Y) + (Vector3.Abs(s.AxisZ) * s.Half.Z);
        s.Bounds = new Bounds(s.Center, e);
        return s;
    }

    public static WorldShape Sphere(Transform t, Vector3 center, float radius)
    {
        var m = t.LocalToWorld;
        float sx = new Vector3(m.M11, m.M12, m.M13).Length();
        float sy = new Vector3(m.M21, m.M22, m.M23).Length();
        float sz = new Vector3(m.M31, m.M32, m.M33).Length();
        // The largest scale wins, so the shape stays round under uneven scale: radius 0.5 under
        // scale (1, 2, 3) becomes 1.5.
        float r = MathF.Abs(radius) * MathF.Max(sx, MathF.Max(sy, sz));
        var c = Vector3.Transform(center, m);
        return new WorldShape
        {
            Kind = ShapeKind.Sphere,
            Center = c,
            AxisX = Vector3.UnitX,
            AxisY = Vector3.UnitY,
            AxisZ = Vector3.UnitZ,
            Radius = r,
            Bounds = new Bounds(c, new Vector3(r)),
        };
    }

    /// <summary>
    /// The radius follows the larger of the x and z scales and the length follows the y scale. Only
    /// AxisY carries the object's rotation; AxisX and AxisZ are plain world axes and need not be
    /// perpendicular to it.
    /// </summary>
    public static WorldShape Capsule(Transform t, Vector3 center, float radius, float height)
    {
        var m = t.LocalToWorld;
        float sx = new Vector3(m.M11, m.M12, m.M13).Length();
        var up = Axis(new Vector3(m.M21, m.M22, m.M23), Vector3.UnitY, out float sy);
        float sz = new Vector3(m.M31, m.M32, m.M33).Length();
        float r = MathF.Abs(radius) * MathF.Max(sx, sz);
        // Height includes the round caps, so the radius comes off each half: height 2 and radius
        // 0.5 at scale 1 leave 0.5. When the height is below the diameter this is 0 and the
        // capsule acts as a sphere.
        float halfSeg = MathF.Max(0f, (MathF.Abs(height) * sy * 0.5f) - r);
        var c = Vector3.Transform(center, m);
        return new WorldShape
        {
            Kind = ShapeKind.Capsule,
            Center = c,
            AxisX = Vector3.UnitX,
            AxisY = up,
            AxisZ = Vector3.UnitZ,
            Radius = r,
            HalfSegment = halfSeg,
            Bounds = new Bounds(c, (Vector3.Abs(up) * halfSeg) + new Vector3(r)),
        };
    }

    /// <summary>The point of an oriented box nearest to p (p itself when inside).</summary>
    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p)
    {
        var d = p - box.Center;
        // The dot products are offsets along the box's axes, which relies on those axes being unit
        // length and perpendicular. An offset within the half extent passes unchanged, so an
        // inside point comes back as itself.
        float x = Math.Clamp(Vector3.Dot(d, box.AxisX), -box.Half.X, box.Half.X);
        float y = Math.Clamp(Vector3.Dot(d, box.AxisY), -box.Half.Y, box.Half.Y);
        float z = Math.Clamp(Vector3.Dot(d, box.AxisZ), -box.Half.Z, box.Half.Z);
        return box.Center + (box.AxisX * x) + (box.AxisY * y) + (box.AxisZ * z);
    }

    /// <summary>The point of segment a-b nearest to p.</summary>
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // Ends closer than 1e-6 count as one point, which keeps the division below away from zero.
        if (len2 < 1e-12f)
        {
            return a;
        }

        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>Closest points between segments p1-q1 and p2-q2 (c1 on the first, c2 on the second).</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared();
        float e = d2.LengthSquared();
        float f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-12f;
        if (a <= eps && e <= eps)
        {
            c1 = p1;
            c2 = p2;
            return;
        }

        // The first segment is a point here, so only t is left to find: p1 projected onto the
        // second segment.
        if (a <= eps)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = (a * e) - (b * b);
                // For the infinite lines this is the s of closest approach. Parallel segments make
                // denom about 0 and have no single answer, so s starts at 0 and t is fitted to it.
                s = denom > eps ? Math.Clamp(((b * f) - (c * e)) / denom, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                // When t falls outside 0..1 it is pinned to that end and s must be solved again
                // for the pinned point, otherwise c1 would match a point beyond the segment. From
                // (0,0,0)-(2,0,0) to (3,1,0)-(3,3,0), s clamps from 1.5 to 1, t is -0.5 and
                // becomes 0, and s is again 1, giving (2,0,0) and (3,1,0).
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }

    /// <summary>
    /// The point of segment a-b nearest to an oriented box, and whether the segment passes through it.
    /// Distance to a convex set is convex along a line, so a golden-section search finds the minimum.
    /// </summary>
    public static bool ClosestSegmentToBox(in WorldShape box, Vector3 a, Vector3 b, out Vector3 onSegment)
    {
        if (SegmentEntersBox(box, a, b, out float enter, out float exit))
        {
            // Every point of the overlap has distance 0, so the middle of the stretch inside is
            // taken.
            onSegment = Vector3.Lerp(a, b, (enter + exit) * 0.5f);
            return true;
        }

        float lo = 0f, hi = 1f;
        const float g = 0.618034f;
        // The two probes start at about 0.382 and 0.618. Dropping the part above 0.618 leaves the
        // old x1 at 0.618 of the new interval, so it serves as the new x2 and each step needs one
        // new distance. After 32 steps the interval is about 2e-7 wide.
        float x1 = hi - (g * (hi - lo));
        float x2 = lo + (g * (hi - lo));
        float f1 = DistSqToBox(box, Vector3.Lerp(a, b, x1));
        float f2 = DistSqToBox(box, Vector3.Lerp(a, b, x2));
        for (int i = 0; i < 32; i++)
        {
            if (f1 < f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - (g * (hi - lo));
                f1 = DistSqToBox(box, Vector3.Lerp(a, b, x1));
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + (g * (hi - lo));
                f2 = DistSqToBox(box, Vector3.Lerp(a, b, x2));
            }
        }

        float best = (lo + hi) * 0.5f;
        float fBest = DistSqToBox(box, Vector3.Lerp(a, b, best));

        // The ends are candidates too: the search only narrows inside the interval.
        float fa = DistSqToBox(box, a);
        float fb = DistSqToBox(box, b);
        if (fa < fBest)
        {
            best = 0f;
            // fBest is lowered here so that the far end has to beat the near end as well as the
            // search result.
            fBest = fa;
        }

        if (fb < fBest)
        {
            best = 1f;
        }

        onSegment = Vector3.Lerp(a, b, best);
        return false;
    }

    /// <summary>Clips segment a-b to an oriented box; true with the entry and exit fractions when they meet.</summary>
    public static bool SegmentEntersBox(in WorldShape box, Vector3 a, Vector3 b, out float enter, out float exit)
    {
        var o = a - box.Center;
        var d = b - a;
        enter = 0f;
        exit = 1f;
        // The fractions start as the whole segment and each axis narrows them in turn. Evaluation
        // stops at the first axis that misses, so enter and exit mean nothing when the result is
        // false.
        return Clip(Vector3.Dot(o, box.AxisX), Vector3.Dot(d, box.AxisX), box.Half.X, ref enter, ref exit)
            && Clip(Vector3.Dot(o, box.AxisY), Vector3.Dot(d, box.AxisY), box.Half.Y, ref enter, ref exit)
            && Clip(Vector3.Dot(o, box.AxisZ), Vector3.Dot(d, box.AxisZ), box.Half.Z, ref enter, ref exit);
    }

    public static float DistSqToBox(in WorldShape box, Vector3 p) => Vector3.DistanceSquared(p, ClosestOnBox(box, p));

    /// <summary>
    /// Narrows enter..exit to the part between one pair of faces. Origin -3, dir 4 and half 1 give
    /// t1 0.5 and t2 1, so 0..1 becomes 0.5..1. Touching a face counts as meeting.
    /// </summary>
    private static bool Clip(float origin, float dir, float half, ref float enter, ref float exit)
    {
        // A segment parallel to the faces never crosses them, so it is either between them all
        // along or misses the box.
        if (MathF.Abs(dir) < 1e-12f)
        {
            return origin >= -half && origin <= half;
        }

        float t1 = (-half - origin) / dir;
        float t2 = (half - origin) / dir;
        // A negative dir reaches the +half face first, so the fractions are put in order.
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }

    /// <summary>
    /// A row scaled to nearly nothing has no usable direction, so the fallback axis stands in and
    /// no division by zero occurs. The tiny length is still handed back, which makes the shape flat
    /// along that axis.
    /// </summary>
    private static Vector3 Axis(Vector3 row, Vector3 fallback, out float length)
    {
        length = row.Length();
        return length > 1e-9f ? row / length : fallback;
    }
}
