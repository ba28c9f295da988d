using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Game.Services.Art;

/// <summary>
/// Paints small pictures in code from shapes given as signed distances (negative inside), with a
/// one-pixel soft edge so icons stay smooth when the window scales them.
/// </summary>
public sealed class IconPainter
{
    private readonly float[] r;
    private readonly float[] g;
    private readonly float[] b;
    private readonly float[] a;

    /// <summary>Starts a transparent picture; shape coordinates are in pixels, origin top left.</summary>
    public IconPainter(int width, int height)
    {
        Width = width;
        Height = height;
        r = new float[width * height];
        g = new float[width * height];
        b = new float[width * height];
        a = new float[width * height];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Lays a colour over every pixel the shape covers.</summary>
    public IconPainter Fill(Func<Vector2, float> shape, Color color)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float cover = Coverage(shape(new Vector2(x + 0.5f, y + 0.5f)));
                if (cover <= 0f)
                {
                    continue;
                }

                int i = (y * Width) + x;
                float sa = color.A * cover;
                float da = a[i] * (1f - sa);
                float oa = sa + da;
                r[i] = ((color.R * sa) + (r[i] * da)) / oa;
                g[i] = ((color.G * sa) + (g[i] * da)) / oa;
                b[i] = ((color.B * sa) + (b[i] * da)) / oa;
                a[i] = oa;
            }
        }

        return this;
    }

    /// <summary>Cuts the shape out of what is painted so far (holes, gaps).</summary>
    public IconPainter Erase(Func<Vector2, float> shape)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float cover = Coverage(shape(new Vector2(x + 0.5f, y + 0.5f)));
                a[(y * Width) + x] *= 1f - cover;
            }
        }

        return this;
    }

    /// <summary>Fills each pixel row by row with a colour picked from its position (gradients).</summary>
    public IconPainter Shade(Func<Vector2, Color> colorAt)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int i = (y * Width) + x;
                var c = colorAt(new Vector2(x + 0.5f, y + 0.5f));
                (r[i], g[i], b[i], a[i]) = (c.R, c.G, c.B, c.A);
            }
        }

        return this;
    }

    /// <summary>The finished picture as a texture.</summary>
    public Texture ToTexture(string name)
    {
        var t = new Texture(Width, Height, name);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int i = (y * Width) + x;
                t.SetPixel(x, y, new Color(r[i], g[i], b[i], a[i]));
            }
        }

        t.Apply();
        return t;
    }

    /// <summary>A disc.</summary>
    public static Func<Vector2, float> Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    /// <summary>A ring between two radii.</summary>
    public static Func<Vector2, float> Ring(Vector2 centre, float radius, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, centre) - radius) - (thickness * 0.5f);

    /// <summary>A box with rounded corners, given by its top-left corner and size.</summary>
    public static Func<Vector2, float> RoundRect(float x, float y, float w, float h, float radius)
    {
        var centre = new Vector2(x + (w * 0.5f), y + (h * 0.5f));
        var half = new Vector2((w * 0.5f) - radius, (h * 0.5f) - radius);
        return p =>
        {
            var q = Vector2.Abs(p - centre) - half;
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        };
    }

    /// <summary>A thick line with round ends.</summary>
    public static Func<Vector2, float> Line(Vector2 from, Vector2 to, float thickness) => p =>
    {
        var d = to - from;
        float t = Math.Clamp(Vector2.Dot(p - from, d) / d.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, from + (d * t)) - (thickness * 0.5f);
    };

    /// <summary>A convex polygon with corners in either winding order.</summary>
    public static Func<Vector2, float> Polygon(params Vector2[] corners) => p =>
    {
        // Distance to the nearest edge, negative when inside every edge.
        float best = float.MaxValue;
        bool inside = true;
        float sign = Cross(corners[1] - corners[0], corners[2] - corners[1]) >= 0 ? 1f : -1f;
        for (int i = 0; i < corners.Length; i++)
        {
            var a0 = corners[i];
            var a1 = corners[(i + 1) % corners.Length];
            var e = a1 - a0;
            float t = Math.Clamp(Vector2.Dot(p - a0, e) / e.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a0 + (e * t)));
            if (Cross(e, p - a0) * sign < 0)
            {
                inside = false;
            }
        }

        return inside ? -best : best;
    };

    /// <summary>A five-pointed star round c, its points at the outer radius and its notches at the inner one.</summary>
    public static Func<Vector2, float> StarShape(Vector2 c, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float ang = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            float rad = i % 2 == 0 ? outer : inner;
            pts[i] = c + new Vector2(MathF.Cos(ang) * rad, MathF.Sin(ang) * rad);
        }

        // A star is not convex: the inner pentagon plus one triangle per point.
        var parts = new Func<Vector2, float>[6];
        parts[0] = Polygon(pts[1], pts[3], pts[5], pts[7], pts[9]);
        for (int k = 0; k < 5; k++)
        {
            parts[k + 1] = Polygon(pts[((2 * k) + 9) % 10], pts[2 * k], pts[(2 * k) + 1]);
        }

        return Union(parts);
    }

    /// <summary>The union of shapes.</summary>
    public static Func<Vector2, float> Union(params Func<Vector2, float>[] shapes) => p =>
    {
        float d = float.MaxValue;
        foreach (var s in shapes)
        {
            d = MathF.Min(d, s(p));
        }

        return d;
    };

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);

    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);
}
