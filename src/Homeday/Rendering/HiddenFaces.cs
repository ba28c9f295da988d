using System.Numerics;

namespace Homeday.Rendering;

/// <summary>
/// Which faces of merged boxes can never be seen: a face whose whole area, nudged a hair outward,
/// lies inside another solid box of the same batch (a prop's underside on the floor, a cupboard's
/// back against a wall, a leg's top under its table). Such a face is covered from every side
/// while the other box is drawn, and a batch is rebuilt whenever one of its boxes leaves it.
/// </summary>
internal static class HiddenFaces
{
    // How far (metres) a face is nudged outward before the test: touching faces count, flush ones facing the same way do not.
    private const float Nudge = 0.002f;

    // How far inside the face's edges its corners are taken, as a share of the face: boxes that only meet edge to edge still hide it.
    private const float Inset = 0.01f;

    // The unit cube's faces in the order it is built (see PrimitiveShapes.Cube): outward normal and two axes along the face.
    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] Faces =
    [
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
    ];

    /// <summary>Number of faces of a box, each two triangles in the box's index list, in order.</summary>
    public const int FaceCount = 6;

    /// <summary>For each box (a unit cube under a world matrix, row-vector layout), a bit per face that another box hides.</summary>
    public static byte[] Of(IReadOnlyList<Matrix4x4> boxes)
    {
        var hidden = new byte[boxes.Count];
        var inverses = new Matrix4x4[boxes.Count];
        var lows = new Vector3[boxes.Count];
        var highs = new Vector3[boxes.Count];
        var usable = new bool[boxes.Count];
        for (int i = 0; i < boxes.Count; i++)
        {
            usable[i] = Matrix4x4.Invert(boxes[i], out inverses[i]);
            (lows[i], highs[i]) = Bounds(boxes[i]);
        }

        Span<Vector3> points = stackalloc Vector3[5];
        for (int a = 0; a < boxes.Count; a++)
        {
            for (int f = 0; f < FaceCount; f++)
            {
                var (n, u, v) = Faces[f];
                if (!usable[a])
                {
                    continue;
                }

                // The face's corners just inside its edges and its centre, nudged outward along its normal.
                var nudge = Vector3.Normalize(Vector3.Transform(n * 0.5f, boxes[a]) - boxes[a].Translation) * Nudge;
                float k = 0.5f - Inset;
                points[0] = Vector3.Transform((n * 0.5f) + (u * k) + (v * k), boxes[a]) + nudge;
                points[1] = Vector3.Transform((n * 0.5f) - (u * k) + (v * k), boxes[a]) + nudge;
                points[2] = Vector3.Transform((n * 0.5f) + (u * k) - (v * k), boxes[a]) + nudge;
                points[3] = Vector3.Transform((n * 0.5f) - (u * k) - (v * k), boxes[a]) + nudge;
                points[4] = Vector3.Transform(n * 0.5f, boxes[a]) + nudge;
                var low = Vector3.Min(Vector3.Min(points[0], points[1]), Vector3.Min(points[2], points[3]));
                var high = Vector3.Max(Vector3.Max(points[0], points[1]), Vector3.Max(points[2], points[3]));
                for (int b = 0; b < boxes.Count; b++)
                {
                    if (b == a || !usable[b] || Vector3.Max(low, lows[b]) != low || Vector3.Min(high, highs[b]) != high)
                    {
                        continue;
                    }

                    if (Inside(points, inverses[b]))
                    {
                        hidden[a] |= (byte)(1 << f);
                        break;
                    }
                }
            }
        }

        return hidden;
    }

    private static bool Inside(ReadOnlySpan<Vector3> points, in Matrix4x4 inverse)
    {
        foreach (var p in points)
        {
            var local = Vector3.Transform(p, inverse);
            if (MathF.Abs(local.X) > 0.5f || MathF.Abs(local.Y) > 0.5f || MathF.Abs(local.Z) > 0.5f)
            {
                return false;
            }
        }

        return true;
    }

    // The box's world-space bounds, for a quick rejection before the exact test.
    private static (Vector3 Low, Vector3 High) Bounds(in Matrix4x4 box)
    {
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        for (int c = 0; c < 8; c++)
        {
            var p = Vector3.Transform(new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f), box);
            low = Vector3.Min(low, p);
            high = Vector3.Max(high, p);
        }

        return (low, high);
    }
}
