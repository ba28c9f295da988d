using System.Numerics;

namespace Homeday.Engine.Physics;

/// <summary>Ray casts and overlap queries; they see the world as it is at the moment of the call.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>The layer mask that takes every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The nearest hit of the ray within maxDistance among enabled colliders of active objects, triggers included; callable any time.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Raycast(ray, out hit, maxDistance, true);

    /// <summary>The nearest hit of the ray within maxDistance, with or without triggers; callable any time.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, bool includeTriggers) =>
        Raycast(ray, out hit, maxDistance, AllLayers, includeTriggers);

    /// <summary>The nearest hit of the ray within maxDistance among colliders whose layer is in the mask; callable any time, allocates nothing.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask, bool includeTriggers = true)
    {
        hit = default;
        if (!Prepare(ray, out var origin, out var dir))
        {
            return false;
        }

        Sync();
        var inv = RayMath.InverseDirection(dir);
        var all = grid.All;
        Collider? best = null;
        float bestDistance = maxDistance;
        Vector3 bestNormal = default;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!Admits(c, includeTriggers, layerMask) || !RayMath.HitsBounds(c.Shape.Bounds, origin, inv, bestDistance))
            {
                continue;
            }

            if (RayMath.Intersect(c.Shape, origin, dir, bestDistance, out float d, out var n)
                && (best == null || d < bestDistance || (d == bestDistance && c.Id < best.Id)))
            {
                best = c;
                bestDistance = d;
                bestNormal = n;
            }
        }

        if (best == null)
        {
            return false;
        }

        hit = new RaycastHit { Collider = best, Distance = bestDistance, Point = origin + (dir * bestDistance), Normal = bestNormal };
        return true;
    }

    /// <summary>Every hit of the ray within maxDistance, nearest first, written into buffer (the nearest ones if it is too small); returns the count. Allocates nothing.</summary>
    public int RaycastAll(Ray ray, RaycastHit[] buffer, float maxDistance = float.PositiveInfinity, bool includeTriggers = true, int layerMask = AllLayers)
    {
        if (buffer.Length == 0 || !Prepare(ray, out var origin, out var dir))
        {
            return 0;
        }

        Sync();
        var inv = RayMath.InverseDirection(dir);
        var all = grid.All;
        int count = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            float limit = count == buffer.Length ? buffer[count - 1].Distance : maxDistance;
            if (!Admits(c, includeTriggers, layerMask) || !RayMath.HitsBounds(c.Shape.Bounds, origin, inv, limit)
                || !RayMath.Intersect(c.Shape, origin, dir, limit, out float d, out var n))
            {
                continue;
            }

            // Insertion into the sorted prefix; ties keep the older collider first.
            int at = count == buffer.Length ? count - 1 : count++;
            while (at > 0 && (buffer[at - 1].Distance > d || (buffer[at - 1].Distance == d && buffer[at - 1].Collider.Id > c.Id)))
            {
                buffer[at] = buffer[at - 1];
                at--;
            }

            buffer[at] = new RaycastHit { Collider = c, Distance = d, Point = origin + (dir * d), Normal = n };
        }

        return count;
    }

    /// <summary>The colliders overlapping a sphere, oldest first, written into buffer; returns the count. Allocates nothing.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] buffer, bool includeTriggers = true, int layerMask = AllLayers)
    {
        if (buffer.Length == 0)
        {
            return 0;
        }

        Sync();
        var probe = new WorldShape
        {
            Kind = ShapeKind.Sphere,
            Center = center,
            AxisX = Vector3.UnitX,
            AxisY = Vector3.UnitY,
            AxisZ = Vector3.UnitZ,
            Radius = MathF.Abs(radius),
            Bounds = new Bounds(center, new Vector3(MathF.Abs(radius))),
        };
        candidates.Clear();
        grid.Query(probe.Bounds, candidates);
        int count = 0;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (!Admits(c, includeTriggers, layerMask) || !Near(probe.Bounds, c.Shape.Bounds, 0f) || !Narrowphase.Overlaps(probe, c.Shape, 0f))
            {
                continue;
            }

            if (count == buffer.Length && c.Id > buffer[count - 1].Id)
            {
                continue;
            }

            int at = count == buffer.Length ? count - 1 : count++;
            while (at > 0 && buffer[at - 1].Id > c.Id)
            {
                buffer[at] = buffer[at - 1];
                at--;
            }

            buffer[at] = c;
        }

        candidates.Clear();
        return count;
    }

    /// <summary>Live solid colliders whose grid cells meet the bounds (the caller synced first).</summary>
    internal void QuerySolids(in Bounds b, List<Collider> into)
    {
        int start = into.Count;
        grid.Query(b, into);
        for (int i = into.Count - 1; i >= start; i--)
        {
            if (into[i].IsTrigger || !Near(b, into[i].Shape.Bounds, 0f))
            {
                into.RemoveAt(i);
            }
        }
    }

    private static bool Prepare(Ray ray, out Vector3 origin, out Vector3 dir)
    {
        origin = ray.Origin;
        float len = ray.Direction.Length();
        if (len < 1e-12f || float.IsNaN(len))
        {
            dir = default;
            return false;
        }

        dir = ray.Direction / len;
        return true;
    }

    // The filter every query shares: triggers only when asked for, and only the layers in the mask.
    private static bool Admits(Collider c, bool includeTriggers, int layerMask) => (includeTriggers || !c.IsTrigger) && c.InLayers(layerMask);
}
