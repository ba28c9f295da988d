/*
 * Finds where a ray first enters a box, sphere or capsule, and the surface normal there. Callers
 * get a cheap rejection from HitsBounds, fed by InverseDirection, before Intersect runs the exact
 * test for the shape's kind. Boxes are cut by three slabs, and capsules combine a cylinder wall
 * with two Sphere calls for the ends. Distances are in units of dir's length, and the sphere
 * formula requires dir to be a unit vector.
 */
using System.Numerics;

namespace Homeday.Engine.Physics;

/// <summary>
/// Ray against placed shapes. A ray that starts inside a shape does not hit it, so a camera inside a
/// room-sized trigger still picks the objects beyond.
/// </summary>
internal static class RayMath
{
    /// <summary>Whether the ray meets the axis-aligned box within maxDistance (a cheap first test).</summary>
    public static bool HitsBounds(in Bounds b, Vector3 origin, Vector3 invDir, float maxDistance)
    {
        var lo = (b.Min - origin) * invDir;
        var hi = (b.Max - origin) * invDir;
        var tmin = Vector3.Min(lo, hi);
        var tmax = Vector3.Max(lo, hi);
        // Starting from 0 lets an origin inside the bounds pass, and capping exit at maxDistance
        // rejects boxes too far off. Bounds from 2 to 4 along the ray give enter 2 and exit 4, but
        // with maxDistance 1.5 exit drops to 1.5 and the test fails.
        float enter = MathF.Max(MathF.Max(tmin.X, tmin.Y), MathF.Max(tmin.Z, 0f));
        float exit = MathF.Min(MathF.Min(tmax.X, tmax.Y), MathF.Min(tmax.Z, maxDistance));

        // NaN (a zero direction component on the slab's edge) fails both comparisons: count it as a hit.
        return !(enter > exit);
    }

    /// <summary>1/dir per axis, with zero components nudged so the slab test never multiplies 0 by infinity.</summary>
    public static Vector3 InverseDirection(Vector3 dir) => new(Inv(dir.X), Inv(dir.Y), Inv(dir.Z));

    /// <summary>
    /// The outputs mean something only when this returns true; a missed capsule, for one, can leave
    /// maxDistance in distance.
    /// </summary>
    public static bool Intersect(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        return s.Kind switch
        {
            ShapeKind.Box => Box(s, origin, dir, maxDistance, out distance, out normal),
            ShapeKind.Sphere => Sphere(s.Center, s.Radius, origin, dir, maxDistance, true, out distance, out normal),
            _ => Capsule(s, origin, dir, maxDistance, out distance, out normal),
        };
    }

    private static bool Box(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var o = origin - s.Center;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        Vector3 enterNormal = default;
        if (!Slab(s.AxisX, s.Half.X, o, dir, ref enter, ref exit, ref enterNormal)
            || !Slab(s.AxisY, s.Half.Y, o, dir, ref enter, ref exit, ref enterNormal)
            || !Slab(s.AxisZ, s.Half.Z, o, dir, ref enter, ref exit, ref enterNormal))
        {
            return false;
        }

        // A negative enter means the origin is inside the box or already past it. From the center
        // of a box of half size 1, a ray along X has enter -1 and is rejected.
        if (enter < 0f || enter > maxDistance || exit < enter)
        {
            return false;
        }

        distance = enter;
        normal = enterNormal;
        return true;
    }

    /// <summary>
    /// Narrows the stretch of ray shared by the slabs so far, and gives up once it is empty. The
    /// latest entry is where the ray meets the box, so its face supplies the normal.
    /// </summary>
    private static bool Slab(Vector3 axis, float half, Vector3 o, Vector3 dir, ref float enter, ref float exit, ref Vector3 enterNormal)
    {
        float po = Vector3.Dot(o, axis);
        float pd = Vector3.Dot(dir, axis);
        // A ray parallel to the faces stays on one side of them: it is between them all along or
        // not at all, and enter and exit stay as they are.
        if (MathF.Abs(pd) < 1e-12f)
        {
            return po >= -half && po <= half;
        }

        float t1 = (-half - po) / pd;
        float t2 = (half - po) / pd;
        var n = -axis;
        // Travelling against the axis, the ray meets the +axis face first. With po 3, half 1 and
        // pd -1 the times are 4 and 2; after the swap it enters at 2 with normal +axis.
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
            n = axis;
        }

        if (t1 > enter)
        {
            enter = t1;
            enterNormal = n;
        }

        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }

    private static bool Sphere(Vector3 c, float r, Vector3 origin, Vector3 dir, float maxDistance, bool skipInside, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - c;
        // Negative inside the sphere, zero on its surface, positive outside.
        float cc = m.LengthSquared() - (r * r);
        if (skipInside && cc < 0f)
        {
            return false;
        }

        float b = Vector3.Dot(m, dir);
        // Outside and heading away from the center, so there is nothing ahead to hit.
        if (cc > 0f && b > 0f)
        {
            return false;
        }

        float disc = (b * b) - cc;
        if (disc < 0f)
        {
            return false;
        }

        // The nearer root is the entry point. For radius 1 and a center 5 ahead, b is -5, cc is 24
        // and disc is 1, so t is 4.
        float t = -b - MathF.Sqrt(disc);
        if (t < 0f || t > maxDistance)
        {
            return false;
        }

        distance = t;
        // A zero radius cannot be divided by, so the normal faces back along the ray.
        normal = r > 0f ? (origin + (dir * t) - c) / r : -dir;
        return true;
    }

    private static bool Capsule(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var a = s.SegmentA;
        var b = s.SegmentB;
        float r = s.Radius;
        // Covers the caps as well as the wall, which is why the Sphere calls below pass false for
        // skipInside.
        if (Vector3.DistanceSquared(origin, ShapeMath.ClosestOnSegment(a, b, origin)) < r * r)
        {
            return false;
        }

        bool found = false;
        float best = maxDistance;
        Vector3 bestNormal = default;
        float len = 2f * s.HalfSegment;
        if (len > 1e-6f)
        {
            var u = s.AxisY;
            var m = origin - a;
            // Dropping the part along the axis leaves a ray against a circle, the cross-section of
            // an endless cylinder.
            var mp = m - (u * Vector3.Dot(m, u));
            var dp = dir - (u * Vector3.Dot(dir, u));
            float qa = dp.LengthSquared();
            // A ray along the axis cannot enter through the wall; only the caps are left to try.
            if (qa > 1e-12f)
            {
                float qb = Vector3.Dot(mp, dp);
                float qc = mp.LengthSquared() - (r * r);
                float disc = (qb * qb) - (qa * qc);
                if (disc >= 0f)
                {
                    float t = (-qb - MathF.Sqrt(disc)) / qa;
                    float axial = Vector3.Dot(m + (dir * t), u);
                    // Keeps wall hits between the segment's ends; axial is measured from a, so
                    // this relies on b lying len further along AxisY.
                    if (t >= 0f && t <= best && axial >= 0f && axial <= len)
                    {
                        var p = origin + (dir * t);
                        best = t;
                        bestNormal = (p - (a + (u * axial))) / r;
                        found = true;
                    }
                }
            }
        }

        // Whole spheres are tested, with best as the limit, so a cap wins only if it is nearer
        // than the hit already found; on a tie the earlier normal stays.
        if (Sphere(a, r, origin, dir, best, false, out float ta, out var na) && (!found || ta < best))
        {
            best = ta;
            bestNormal = na;
            found = true;
        }

        if (Sphere(b, r, origin, dir, best, false, out float tb, out var nb) && (!found || tb < best))
        {
            best = tb;
            bestNormal = nb;
            found = true;
        }

        distance = best;
        normal = bestNormal;
        return found;
    }

    /// <summary>
    /// CopySign keeps the direction of travel: a tiny negative component gives about -1e12, not
    /// +1e12.
    /// </summary>
    private static float Inv(float d) => 1f / (MathF.Abs(d) < 1e-12f ? MathF.CopySign(1e-12f, d) : d);
}
