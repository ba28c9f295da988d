using System.Numerics;

namespace Homeday.Rendering;

/// <summary>
/// The engine's primitives built in renderer space (right-handed, so the engine's -z facing quad
/// faces +z here). Sizes follow the engine: unit cube, sphere of diameter 1, cylinder and capsule of
/// diameter 1 and height 2, a 10x10 plane facing up, a unit quad. Texture v runs down from the top.
/// The round ones come in <see cref="Details"/> levels of detail, finest first, so a shape gets
/// the triangles its size on screen needs.
/// </summary>
internal static class PrimitiveShapes
{
    /// <summary>Levels of detail of each primitive.</summary>
    public const int Details = 5;

    // Segments around and rings from pole to pole of each level: fine, medium, coarse, small, tiny.
    private static readonly int[] Segments = [32, 20, 12, 8, 6];
    private static readonly int[] Rings = [20, 12, 8, 6, 4];

    /// <summary>Segments around a round primitive at a level of detail.</summary>
    public static int SegmentsAt(int detail) => Segments[detail];

    /// <summary>Every primitive at every level, at <c>kind * Details + detail</c>; CPU work only, any thread.</summary>
    public static MeshBuilder[] BuildAll()
    {
        var all = new MeshBuilder[6 * Details];
        for (int d = 0; d < Details; d++)
        {
            int segments = Segments[d], rings = Rings[d];
            all[(0 * Details) + d] = d == 0 ? Cube() : all[0];
            all[(1 * Details) + d] = Sphere(rings, segments);
            all[(2 * Details) + d] = Cylinder(segments);
            all[(3 * Details) + d] = Capsule(rings / 2, segments);
            all[(4 * Details) + d] = d == 0 ? Plane() : all[4 * Details];
            all[(5 * Details) + d] = d == 0 ? Quad() : all[5 * Details];
        }

        return all;
    }

    /// <summary>A 1x1x1 cube, each face mapped over the whole texture.</summary>
    public static MeshBuilder Cube()
    {
        var b = new MeshBuilder();
        Face(b, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(b, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(b, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        return b;
    }

    /// <summary>A sphere of diameter 1.</summary>
    public static MeshBuilder Sphere(int rings, int segments)
    {
        var b = new MeshBuilder();
        int start = b.VertexCount;
        for (int r = 0; r <= rings; r++)
        {
            float theta = MathF.PI * r / rings;
            Ring(b, segments, MathF.Sin(theta) * 0.5f, MathF.Cos(theta) * 0.5f, MathF.Cos(theta), MathF.Sin(theta), r / (float)rings);
        }

        Bands(b, segments, start, rings);
        return b;
    }

    /// <summary>A cylinder of diameter 1 from y = -1 to y = 1 with flat caps.</summary>
    public static MeshBuilder Cylinder(int segments)
    {
        var b = new MeshBuilder();
        int start = b.VertexCount;
        Ring(b, segments, 0.5f, 1f, 0f, 1f, 0f);
        Ring(b, segments, 0.5f, -1f, 0f, 1f, 1f);
        Bands(b, segments, start, 1);
        Cap(b, segments, 1f);
        Cap(b, segments, -1f);
        return b;
    }

    /// <summary>A capsule of diameter 1 and height 2: two half spheres (of the given rings each) joined by a short cylinder.</summary>
    public static MeshBuilder Capsule(int half, int segments)
    {
        var b = new MeshBuilder();
        int start = b.VertexCount;
        for (int r = 0; r <= half; r++)
        {
            float theta = MathF.PI * 0.5f * r / half;
            Ring(b, segments, MathF.Sin(theta) * 0.5f, (MathF.Cos(theta) * 0.5f) + 0.5f, MathF.Cos(theta), MathF.Sin(theta), r / (float)(2 * half) * 0.5f);
        }

        for (int r = 0; r <= half; r++)
        {
            float theta = MathF.PI * 0.5f * (1f + (r / (float)half));
            Ring(b, segments, MathF.Sin(theta) * 0.5f, (MathF.Cos(theta) * 0.5f) - 0.5f, MathF.Cos(theta), MathF.Sin(theta), 0.5f + (r / (float)(2 * half) * 0.5f) + 0.25f);
        }

        Bands(b, segments, start, (2 * half) + 1);
        return b;
    }

    /// <summary>A 10x10 plane facing +y.</summary>
    public static MeshBuilder Plane()
    {
        var b = new MeshBuilder();
        var up = Vector3.UnitY;
        int a = b.Vertex(new Vector3(-5, 0, -5), up, new Vector2(0, 0));
        int c = b.Vertex(new Vector3(5, 0, -5), up, new Vector2(1, 0));
        int d = b.Vertex(new Vector3(5, 0, 5), up, new Vector2(1, 1));
        int e = b.Vertex(new Vector3(-5, 0, 5), up, new Vector2(0, 1));
        b.Quad(a, c, d, e);
        return b;
    }

    /// <summary>A 1x1 quad facing +z here (the engine's -z, towards its cameras).</summary>
    public static MeshBuilder Quad()
    {
        var b = new MeshBuilder();
        var n = Vector3.UnitZ;
        int a = b.Vertex(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 1));
        int c = b.Vertex(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 1));
        int d = b.Vertex(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 0));
        int e = b.Vertex(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 0));
        b.Quad(a, c, d, e);
        return b;
    }

    private static void Face(MeshBuilder b, Vector3 n, Vector3 u, Vector3 v)
    {
        var c = n * 0.5f;
        int i0 = b.Vertex(c - (u * 0.5f) - (v * 0.5f), n, new Vector2(0, 1));
        int i1 = b.Vertex(c + (u * 0.5f) - (v * 0.5f), n, new Vector2(1, 1));
        int i2 = b.Vertex(c + (u * 0.5f) + (v * 0.5f), n, new Vector2(1, 0));
        int i3 = b.Vertex(c - (u * 0.5f) + (v * 0.5f), n, new Vector2(0, 0));
        b.Quad(i0, i1, i2, i3);
    }

    // One ring of segments + 1 vertices (the seam is doubled for the texture) at height y.
    private static void Ring(MeshBuilder b, int segments, float radius, float y, float normalY, float normalRadial, float v)
    {
        for (int s = 0; s <= segments; s++)
        {
            float phi = MathF.PI * 2f * s / segments;
            float cx = MathF.Cos(phi), cz = MathF.Sin(phi);
            var n = new Vector3(cx * normalRadial, normalY, cz * normalRadial);
            if (n.LengthSquared() < 1e-8f)
            {
                n = new Vector3(0, MathF.Sign(y), 0);
            }

            b.Vertex(new Vector3(cx * radius, y, cz * radius), n, new Vector2(s / (float)segments, v));
        }
    }

    private static void Bands(MeshBuilder b, int segments, int start, int bands)
    {
        int stride = segments + 1;
        for (int r = 0; r < bands; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = start + (r * stride) + s;
                int c = a + stride;
                b.Triangle(a, c, a + 1);
                b.Triangle(a + 1, c, c + 1);
            }
        }
    }

    private static void Cap(MeshBuilder b, int segments, float y)
    {
        var n = new Vector3(0, MathF.Sign(y), 0);
        int centre = b.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            float phi = MathF.PI * 2f * s / segments;
            b.Vertex(new Vector3(MathF.Cos(phi) * 0.5f, y, MathF.Sin(phi) * 0.5f), n, new Vector2(0.5f + (MathF.Cos(phi) * 0.5f), 0.5f + (MathF.Sin(phi) * 0.5f)));
        }

        for (int s = 0; s < segments; s++)
        {
            b.Triangle(centre, first + s, first + s + 1);
        }
    }
}
