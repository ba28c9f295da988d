using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using static Homeday.Game.Services.Art.IconPainter;

namespace Homeday.Game.Services.Art;

/// <summary>
/// The front end's pictures, drawn once from simple shapes and shared by every scene build: white
/// glyphs for the buttons, a coloured padlock, stars and a little house for the title card.
/// </summary>
public static class Icons
{
    private const int S = 96;
    private static readonly Dictionary<string, Texture> Cache = new(StringComparer.Ordinal);

    /// <summary>A play triangle.</summary>
    public static Texture Play => Get("icon.play", p => p.Fill(Polygon(new(30, 18), new(80, 48), new(30, 78)), Color.White));

    /// <summary>A cog wheel.</summary>
    public static Texture Gear => Get("icon.gear", p =>
    {
        var c = new Vector2(48, 48);
        var teeth = new List<Func<Vector2, float>> { Circle(c, 28) };
        for (int i = 0; i < 8; i++)
        {
            float ang = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
            teeth.Add(Line(c + (dir * 26), c + (dir * 38), 14));
        }

        p.Fill(Union(teeth.ToArray()), Color.White).Erase(Circle(c, 11));
    });

    /// <summary>A five-pointed star in white.</summary>
    public static Texture Star => Get("icon.star", p => p.Fill(StarShape(new Vector2(48, 50), 40, 17), Color.White));

    /// <summary>A five-pointed gold star with a darker rim, for the rate-us card.</summary>
    public static Texture GoldStar => Get("icon.goldstar", p => p
        .Fill(StarShape(new Vector2(48, 50), 44, 20), FrontendPalette.StarRim)
        .Fill(StarShape(new Vector2(48, 50), 36, 16), FrontendPalette.Star));

    /// <summary>Four tiles: more games.</summary>
    public static Texture Tiles => Get("icon.tiles", p => p
        .Fill(RoundRect(16, 16, 28, 28, 7), Color.White)
        .Fill(RoundRect(52, 16, 28, 28, 7), Color.White)
        .Fill(RoundRect(16, 52, 28, 28, 7), Color.White)
        .Fill(RoundRect(52, 52, 28, 28, 7), Color.White));

    /// <summary>A chef's hat: the restaurant.</summary>
    public static Texture ChefHat => Get("icon.chefhat", p => p
        .Fill(Union(Circle(new(30, 42), 17), Circle(new(48, 32), 20), Circle(new(66, 42), 17), RoundRect(26, 40, 44, 26, 4)), Color.White)
        .Fill(RoundRect(26, 68, 44, 14, 4), Color.White));

    /// <summary>A door with an arrow leaving it.</summary>
    public static Texture Door => Get("icon.door", p => p
        .Fill(RoundRect(18, 14, 40, 68, 5), Color.White)
        .Erase(RoundRect(26, 22, 24, 60, 3))
        .Fill(Line(new(44, 48), new(80, 48), 9), Color.White)
        .Fill(Polygon(new(70, 34), new(88, 48), new(70, 62)), Color.White));

    /// <summary>A music note.</summary>
    public static Texture Note => Get("icon.note", p => NoteGlyph(p));

    /// <summary>A music note struck through.</summary>
    public static Texture NoteOff => Get("icon.noteoff", p => Strike(NoteGlyph(p)));

    /// <summary>A loudspeaker with sound waves.</summary>
    public static Texture Speaker => Get("icon.speaker", p =>
    {
        SpeakerGlyph(p);
        var c = new Vector2(52, 48);
        var waves = Union(Ring(c, 16, 7), Ring(c, 30, 7));
        p.Fill(q => MathF.Max(waves(q), c.X + 4 - q.X), Color.White);
    });

    /// <summary>A loudspeaker struck through.</summary>
    public static Texture SpeakerOff => Get("icon.speakeroff", p => Strike(SpeakerGlyph(p)));

    /// <summary>An arrow pointing left.</summary>
    public static Texture Back => Get("icon.back", p => p
        .Fill(Line(new(34, 48), new(78, 48), 12), Color.White)
        .Fill(Polygon(new(16, 48), new(44, 24), new(44, 72)), Color.White));

    /// <summary>A tick.</summary>
    public static Texture Tick => Get("icon.tick", p => p
        .Fill(Union(Line(new(20, 50), new(40, 70), 13), Line(new(40, 70), new(78, 28), 13)), Color.White));

    /// <summary>A cross.</summary>
    public static Texture Cross => Get("icon.cross", p => p
        .Fill(Union(Line(new(26, 26), new(70, 70), 13), Line(new(70, 26), new(26, 70), 13)), Color.White));

    /// <summary>A clock face: later.</summary>
    public static Texture Clock => Get("icon.clock", p => p
        .Fill(Ring(new(48, 48), 30, 9), Color.White)
        .Fill(Union(Line(new(48, 48), new(48, 28), 8), Line(new(48, 48), new(62, 56), 8)), Color.White));

    /// <summary>The padlock laid over a locked level button.</summary>
    public static Texture Padlock => Get("icon.padlock", p =>
    {
        var shackle = Ring(new Vector2(48, 40), 17, 9);
        p.Fill(q => MathF.Max(shackle(q), q.Y - 46), FrontendPalette.LockMetal)
         .Fill(Line(new(31, 40), new(31, 50), 9), FrontendPalette.LockMetal)
         .Fill(Line(new(65, 40), new(65, 50), 9), FrontendPalette.LockMetal)
         .Fill(RoundRect(18, 44, 60, 44, 9), FrontendPalette.LockRim)
         .Fill(RoundRect(22, 48, 52, 36, 7), FrontendPalette.LockBody)
         .Fill(Union(Circle(new(48, 62), 6), Line(new(48, 62), new(48, 75), 5)), FrontendPalette.LockRim);
    });

    /// <summary>A little house: walls, roof, door and a window, for the title card.</summary>
    public static Texture House => Get("icon.house", p => p
        .Fill(Polygon(new(48, 10), new(90, 46), new(6, 46)), FrontendPalette.Roof)
        .Fill(RoundRect(62, 14, 12, 26, 2), FrontendPalette.Roof)
        .Fill(RoundRect(16, 42, 64, 44, 4), FrontendPalette.Wall)
        .Fill(RoundRect(40, 58, 16, 28, 3), FrontendPalette.Door)
        .Fill(RoundRect(22, 52, 14, 14, 2), FrontendPalette.Window)
        .Fill(RoundRect(60, 52, 14, 14, 2), FrontendPalette.Window));

    private static Texture Get(string name, Action<IconPainter> paint)
    {
        if (!Cache.TryGetValue(name, out var t))
        {
            var p = new IconPainter(S, S);
            paint(p);
            t = p.ToTexture(name);
            Cache[name] = t;
        }

        return t;
    }

    private static IconPainter NoteGlyph(IconPainter p) => p
        .Fill(Circle(new(34, 70), 13), Color.White)
        .Fill(Circle(new(68, 62), 13), Color.White)
        .Fill(Line(new(45, 70), new(45, 22), 8), Color.White)
        .Fill(Line(new(79, 62), new(79, 14), 8), Color.White)
        .Fill(Polygon(new(41, 18), new(83, 10), new(83, 26), new(41, 34)), Color.White);

    private static IconPainter SpeakerGlyph(IconPainter p) => p
        .Fill(RoundRect(12, 36, 20, 24, 3), Color.White)
        .Fill(Polygon(new(26, 36), new(50, 16), new(50, 80), new(26, 60)), Color.White);

    private static IconPainter Strike(IconPainter p) => p
        .Erase(Line(new(14, 82), new(82, 14), 20))
        .Fill(Line(new(16, 80), new(80, 16), 9), Color.White);
}
