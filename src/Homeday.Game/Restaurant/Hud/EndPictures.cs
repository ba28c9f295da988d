/*
 * Paints the win and time-up pictures in code and keeps them as textures for later reads. The
 * first read of the shared array paints both: each starts from a sunburst card, adds its own
 * shapes, draws its title last and is then turned into a texture. Coordinates are pixels with y
 * growing downwards, and each fill goes over the earlier ones, so the order of the calls decides
 * what covers what. Titles come from a small stroke table, so a new title needs its letters there
 * first.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Look;
using Homeday.Game.Services.Art;

namespace Homeday.Game.Restaurant.Hud;

/// <summary>
/// The end panel's two pictures, painted once: a golden trophy under "YOU WIN!" and a ringing alarm
/// clock under "TIME UP!", each on a sunburst of its own colour.
/// </summary>
public static class EndPictures
{
    /// <summary>
    /// Many positions are plain pixel numbers for this size, such as the stars at x 96 and 416, 160
    /// either side of the middle; a new size means moving them too.
    /// </summary>
    private const int W = 512, H = 256;
    /// <summary>
    /// Null until the first read; after that each read gets the same array and textures.
    /// </summary>
    private static Texture[]? pictures;

    /// <summary>Index 0 the level won, index 1 time up.</summary>
    public static Texture[] All => pictures ??= new[] { Won(), TimeUp() };

    /// <summary>
    /// Base, stem and handle rings go first, so the cup painted over them hides the rings' inner
    /// sides and the stem's top.
    /// </summary>
    private static Texture Won()
    {
        var p = Burst(Color.FromHex(0xFFE9A8), Color.FromHex(0xFFD25E));
        var gold = RestaurantPalette.Gold;
        var deep = RestaurantPalette.GoldDeep;
        var c = new Vector2(W / 2f, 150);
        p.Fill(IconPainter.RoundRect(c.X - 34, c.Y + 52, 68, 18, 4), deep);
        p.Fill(IconPainter.RoundRect(c.X - 10, c.Y + 26, 20, 30, 3), deep);
        p.Fill(IconPainter.Ring(new Vector2(c.X - 44, c.Y - 20), 20, 9), deep);
        p.Fill(IconPainter.Ring(new Vector2(c.X + 44, c.Y - 20), 20, 9), deep);
        p.Fill(IconPainter.Polygon(new Vector2(c.X - 48, c.Y - 50), new Vector2(c.X + 48, c.Y - 50), new Vector2(c.X + 30, c.Y + 20), new Vector2(c.X - 30, c.Y + 20)), gold);
        // Rounds off the cup's flat bottom: the circle reaches 40 below the centre, over the stem
        // that starts at 26.
        p.Fill(IconPainter.Circle(new Vector2(c.X, c.Y + 14), 26), gold);
        p.Fill(IconPainter.Line(new Vector2(c.X - 26, c.Y - 38), new Vector2(c.X - 18, c.Y), 7), Color.White.WithAlpha(0.55f));
        Star(p, new Vector2(96, 150), 26, RestaurantPalette.Tomato);
        Star(p, new Vector2(416, 150), 26, RestaurantPalette.Tomato);
        Words(p, "YOU WIN!", 52, RestaurantPalette.Red);
        return p.ToTexture("restaurant-end-won");
    }

    /// <summary>
    /// Bells and legs come before the body, whose radius of 56 covers their inner ends.
    /// </summary>
    private static Texture TimeUp()
    {
        var p = Burst(Color.FromHex(0xDDEFF5), Color.FromHex(0xB9DCEA));
        var red = RestaurantPalette.Tomato;
        var c = new Vector2(W / 2f, 158);
        p.Fill(IconPainter.Circle(new Vector2(c.X - 40, c.Y - 52), 18), red);
        p.Fill(IconPainter.Circle(new Vector2(c.X + 40, c.Y - 52), 18), red);
        p.Fill(IconPainter.Line(new Vector2(c.X - 30, c.Y + 40), new Vector2(c.X - 44, c.Y + 62), 10), RestaurantPalette.Ink);
        p.Fill(IconPainter.Line(new Vector2(c.X + 30, c.Y + 40), new Vector2(c.X + 44, c.Y + 62), 10), RestaurantPalette.Ink);
        p.Fill(IconPainter.Circle(c, 56), red);
        // 12 smaller in radius than the red body, which leaves a red rim.
        p.Fill(IconPainter.Circle(c, 44), RestaurantPalette.Cream);
        p.Fill(IconPainter.Line(c, c + new Vector2(0, -32), 8), RestaurantPalette.Ink);
        p.Fill(IconPainter.Line(c, c + new Vector2(24, 8), 8), RestaurantPalette.Ink);
        p.Fill(IconPainter.Circle(c, 6), RestaurantPalette.Ink);
        // Runs for -1 and 1 only, mirroring the ringing marks; they start 78 out, clear of the
        // body.
        for (int s = -1; s <= 1; s += 2)
        {
            p.Fill(IconPainter.Line(c + new Vector2(s * 78, -30), c + new Vector2(s * 96, -40), 6), RestaurantPalette.Ink);
            p.Fill(IconPainter.Line(c + new Vector2(s * 80, 0), c + new Vector2(s * 100, 0), 6), RestaurantPalette.Ink);
        }

        Words(p, "TIME UP!", 52, RestaurantPalette.Plum);
        return p.ToTexture("restaurant-end-time-up");
    }

    /// <summary>
    /// Rays meet at (256, 150), the trophy's centre, not the middle of the card.
    /// </summary>
    private static IconPainter Burst(Color light, Color ray)
    {
        var p = new IconPainter(W, H);
        p.Fill(IconPainter.RoundRect(4, 4, W - 8, H - 8, 26), light);
        var c = new Vector2(W / 2f, 150);
        // Steps by two over 16 slices of 22.5 degrees, giving 8 rays with equal gaps: 0 to 22.5,
        // 45 to 67.5 and so on.
        for (int i = 0; i < 16; i += 2)
        {
            float a0 = i * MathF.PI / 8f, a1 = (i + 1) * MathF.PI / 8f;
            p.Fill(IconPainter.Polygon(c, c + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 400f), c + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 400f)), ray.WithAlpha(0.6f));
        }

        // Rays 400 long run past the card's edge; negating the card's shape swaps inside and
        // outside, so this trims what lies beyond the rounded corners.
        p.Erase(p2 => -IconPainter.RoundRect(4, 4, W - 8, H - 8, 26)(p2));
        return p;
    }

    private static void Star(IconPainter p, Vector2 c, float r, Color colour)
    {
        var corners = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and turns 36 degrees a corner; even corners are tips at r, odd
            // ones notches at 0.45 r (26 gives 11.7).
            float a = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            float rr = i % 2 == 0 ? r : r * 0.45f;
            corners[i] = c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr);
        }

        // A star is not convex: paint it as five triangles round a centre pentagon.
        for (int i = 0; i < 10; i += 2)
        {
            // One tip with the notches either side; adding 9 modulo 10 steps back by one, so tip 0
            // uses corners 9, 0 and 1.
            p.Fill(IconPainter.Polygon(corners[(i + 9) % 10], corners[i], corners[(i + 1) % 10]), colour);
        }

        p.Fill(IconPainter.Polygon(corners[1], corners[3], corners[5], corners[7], corners[9]), colour);
    }

    // Capital letters drawn as thick strokes on a 4 x 6 grid, enough for the two titles.
    private static readonly Dictionary<char, float[]> Strokes = new()
    {
        ['Y'] = new float[] { 0, 0, 2, 3, 4, 0, 2, 3, 2, 3, 2, 6 },
        ['O'] = new float[] { 0, 1, 0, 5, 0, 5, 1, 6, 1, 6, 3, 6, 3, 6, 4, 5, 4, 5, 4, 1, 4, 1, 3, 0, 3, 0, 1, 0, 1, 0, 0, 1 },
        ['U'] = new float[] { 0, 0, 0, 5, 0, 5, 1, 6, 1, 6, 3, 6, 3, 6, 4, 5, 4, 5, 4, 0 },
        ['W'] = new float[] { 0, 0, 1, 6, 1, 6, 2, 2, 2, 2, 3, 6, 3, 6, 4, 0 },
        ['I'] = new float[] { 2, 0, 2, 6, 1, 0, 3, 0, 1, 6, 3, 6 },
        ['N'] = new float[] { 0, 6, 0, 0, 0, 0, 4, 6, 4, 6, 4, 0 },
        ['!'] = new float[] { 2, 0, 2, 4, 2, 6, 2, 6 },
        ['T'] = new float[] { 0, 0, 4, 0, 2, 0, 2, 6 },
        ['M'] = new float[] { 0, 6, 0, 0, 0, 0, 2, 3, 2, 3, 4, 0, 4, 0, 4, 6 },
        ['E'] = new float[] { 4, 0, 0, 0, 0, 0, 0, 6, 0, 6, 4, 6, 0, 3, 3, 3 },
        ['P'] = new float[] { 0, 6, 0, 0, 0, 0, 3, 0, 3, 0, 4, 1, 4, 1, 4, 2, 4, 2, 3, 3, 3, 3, 0, 3 },
    };

    /// <summary>
    /// The height passed as top is the middle of the letters: 52 puts them from y 31 to 73.
    /// </summary>
    private static void Words(IconPainter p, string text, float top, Color colour)
    {
        const float cell = 7f, advance = 6f * cell, stroke = 9f;
        // A letter takes 4 cells plus a gap of 2, and the last gap is dropped: 8 characters give
        // 336 - 14 = 322, so the text starts at x 95.
        float width = (text.Length * advance) - (2f * cell);
        float x0 = (W - width) / 2f, y0 = top - (3f * cell);
        for (int i = 0; i < text.Length; i++)
        {
            // A character without strokes, such as the space, paints nothing but still takes its
            // place, as positions come from i.
            if (!Strokes.TryGetValue(text[i], out var s))
            {
                continue;
            }

            // Four numbers make one stroke: x and y of its start, then of its end.
            for (int k = 0; k + 3 < s.Length; k += 4)
            {
                var a = new Vector2(x0 + (i * advance) + (s[k] * cell), y0 + (s[k + 1] * cell));
                var b = new Vector2(x0 + (i * advance) + (s[k + 2] * cell), y0 + (s[k + 3] * cell));
                // A stroke of no length is the dot of "!"; it is painted here in the title's
                // colour, without a white edge.
                if (a == b)
                {
                    p.Fill(IconPainter.Circle(a, stroke * 0.6f), colour);
                }
                else
                {
                    p.Fill(IconPainter.Line(a, b, stroke), Color.White);
                }
            }
        }

        // The coloured strokes need their own pass after all the white ones; in a single pass a
        // later stroke's white would cut into the colour where strokes join.
        for (int i = 0; i < text.Length; i++)
        {
            if (!Strokes.TryGetValue(text[i], out var s))
            {
                continue;
            }

            for (int k = 0; k + 3 < s.Length; k += 4)
            {
                var a = new Vector2(x0 + (i * advance) + (s[k] * cell), y0 + (s[k + 1] * cell));
                var b = new Vector2(x0 + (i * advance) + (s[k + 2] * cell), y0 + (s[k + 3] * cell));
                if (a != b)
                {
                    // Thinner than the white line beneath, so a white outline stays visible.
                    p.Fill(IconPainter.Line(a, b, stroke - 3f), colour);
                }
            }
        }
    }
}
