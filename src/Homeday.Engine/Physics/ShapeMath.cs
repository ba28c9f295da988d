using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Engine.Physics;

/// <summary>World-space bounds of the collider shapes.</summary>
internal static class ShapeMath
{
    public static Bounds BoxBounds(Transform t, Vector3 center, Vector3 size)
    {
        var m = t.LocalToWorld;
        var c = Vector3.Transform(center, m);
        var h = size * 0.5f;
        var e = new Vector3(
            (MathF.Abs(m.M11) * h.X) + (MathF.Abs(m.M21) * h.Y) + (MathF.Abs(m.M31) * h.Z),
            (MathF.Abs(m.M12) * h.X) + (MathF.Abs(m.M22) * h.Y) + (MathF.Abs(m.M32) * h.Z),
            (MathF.Abs(m.M13) * h.X) + (MathF.Abs(m.M23) * h.Y) + (MathF.Abs(m.M33) * h.Z));
        return new Bounds(c, e);
    }

    public static Bounds SphereBounds(Transform t, Vector3 center, float radius)
    {
        var s = t.LossyScale;
        float r = radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        return new Bounds(t.TransformPoint(center), new Vector3(r));
    }

    public static Bounds CapsuleBounds(Transform t, Vector3 center, float radius, float height)
    {
        var s = t.LossyScale;
        float r = radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
        float half = MathF.Max(height * MathF.Abs(s.Y) * 0.5f, r);
        return new Bounds(t.TransformPoint(center), new Vector3(r, half, r));
    }
}
