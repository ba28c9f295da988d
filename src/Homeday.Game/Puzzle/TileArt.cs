using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Services.Art;
using static Homeday.Game.Services.Art.IconPainter;

namespace Homeday.Game.Puzzle;

/// <summary>
/// The puzzle's pictures, painted once in code: six tile faces that differ in shape as well as
/// colour (heart, star, triangle, circle, diamond, plus), the ring round a chosen tile and the
/// sparkle a cleared tile throws.
/// </summary>
public static class TileArt
{
    /// <summary>Side of a face picture in pixels.</summary>
    public const int Side = 96;

    /// <summary>The kinds' names, by kind number; the shape comes first, so colour is never the only cue.</summary>
    public static readonly string[] KindNames = { "Heart", "Star", "Triangle", "Circle", "Diamond", "Plus" };

    /// <summary>The kinds' colours, by kind number.</summary>
    public static readonly Color[] KindColors =
    {
        Color.FromHex(0xF0445A),
        Color.FromHex(0xFFBE2E),
        Color.FromHex(0x3DBB6C),
        Color.FromHex(0x2E8FE0),
        Color.FromHex(0x9B6BD3),
        Color.FromHex(0xFF8A2A),
    };

    private static Texture[]? faces;
    private static Texture? ring;
    private static Texture? sparkle;

    /// <summary>Number of tile kinds.</summary>
    public static int KindCount => KindNames.Length;

    /// <summary>The tile faces, by kind number.</summary>
    public static Texture[] Faces => faces ??= PaintFaces();

    /// <summary>A glowing ring laid round the chosen tile.</summary>
    public static Texture SelectionRing => ring ??= new IconPainter(Side, Side)
        .Fill(Ring(new Vector2(48, 48), 41, 14), Color.FromHex(0xFFC83D, 0.9f))
        .Fill(Ring(new Vector2(48, 48), 41, 6), Color.White)
        .ToTexture("puzzle.ring");

    /// <summary>A small four-pointed star.</summary>
    public static Texture Sparkle => sparkle ??= new IconPainter(32, 32)
        .Fill(Polygon(new(16, 1), new(20, 12), new(31, 16), new(20, 20), new(16, 31), new(12, 20), new(1, 16), new(12, 12)), Color.FromHex(0xFFF4C2))
        .Fill(Circle(new Vector2(16, 16), 4.5f), Color.White)
        .ToTexture("puzzle.sparkle");

    /// <summary>The symbol of a kind, centred in a 96-pixel square.</summary>
    public static Func<Vector2, float> Symbol(int kind) => kind switch
    {
        0 => Union(Circle(new(35, 39), 16), Circle(new(61, 39), 16), Polygon(new(20.5f, 45), new(75.5f, 45), new(48, 77))),
        1 => StarShape(new Vector2(48, 51), 35, 16),
        2 => Grow(Polygon(new(48, 22), new(75, 71), new(21, 71)), 5),
        3 => Circle(new(48, 48), 27),
        4 => Polygon(new(48, 13), new(80, 48), new(48, 83), new(16, 48)),
        _ => Union(RoundRect(37, 17, 22, 62, 6), RoundRect(17, 37, 62, 22, 6)),
    };

    private static Texture[] PaintFaces()
    {
        var list = new Texture[KindCount];
        for (int k = 0; k < KindCount; k++)
        {
            var c = KindColors[k];
            var symbol = Symbol(k);
            list[k] = new IconPainter(Side, Side)
                .Fill(RoundRect(2, 4, 92, 92, 20), c.Scaled(0.62f).WithAlpha(0.55f))
                .Fill(RoundRect(2, 1, 92, 90, 20), Color.Lerp(c, Color.White, 0.45f))
                .Fill(RoundRect(7, 6, 82, 80, 16), Color.Lerp(c, Color.White, 0.8f))
                .Fill(Grow(symbol, 4.5f), c.Scaled(0.6f))
                .Fill(symbol, c)
                .Fill(UpperLight(symbol), Color.Lerp(c, Color.White, 0.25f))
                .Fill(Circle(new(37, 33), 6.5f), Color.White.WithAlpha(0.75f))
                .ToTexture("puzzle.face." + KindNames[k]);
        }

        return list;
    }

    private static Func<Vector2, float> Grow(Func<Vector2, float> shape, float by) => p => shape(p) - by;

    // The shape shrunk and cut by a copy raised a little: a lighter cap that reads as light from above.
    private static Func<Vector2, float> UpperLight(Func<Vector2, float> shape) =>
        p => MathF.Max(shape(p) + 6f, shape(p + new Vector2(0, 9)));
}
