using System.Numerics;

namespace Homeday.Rendering;

/// <summary>
/// The one place the engine's left-handed space (x right, y up, +z forward) becomes the renderer's
/// right-handed one: mirror z. Matrices are conjugated by the mirror (S·M·S), so rotations stay
/// rotations, triangle winding is kept, and an engine camera's +z view becomes the usual -z view.
/// Matrices here follow System.Numerics' row-vector convention.
/// </summary>
internal static class Handedness
{
    /// <summary>A point or direction in renderer space.</summary>
    public static Vector3 Convert(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>A local-to-world matrix in renderer space.</summary>
    public static Matrix4x4 Convert(in Matrix4x4 m)
    {
        var r = m;
        r.M13 = -m.M13;
        r.M23 = -m.M23;
        r.M31 = -m.M31;
        r.M32 = -m.M32;
        r.M34 = -m.M34;
        r.M43 = -m.M43;
        return r;
    }

    /// <summary>A rotation in renderer space.</summary>
    public static Quaternion Convert(Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);
}
