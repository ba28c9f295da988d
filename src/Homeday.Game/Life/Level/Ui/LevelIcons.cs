using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Life.Places;
using Homeday.Game.Services.Art;
using static Homeday.Game.Services.Art.IconPainter;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>The level UI's pictures, drawn once from simple shapes: white button glyphs, the tick, the pan.</summary>
public static class LevelIcons
{
    private const int S = 96;
    private static readonly Dictionary<string, Texture> Cache = new(StringComparer.Ordinal);

    /// <summary>Two bars: pause.</summary>
    public static Texture Pause => Get("level.pause", p => p
        .Fill(RoundRect(26, 20, 16, 56, 5), Color.White)
        .Fill(RoundRect(54, 20, 16, 56, 5), Color.White));

    /// <summary>A circular arrow: restart.</summary>
    public static Texture Restart => Get("level.restart", p =>
    {
        // Three quarters of a ring, open at the top right, with the arrow head on its top end.
        var ring = Ring(new Vector2(48, 52), 28, 11);
        p.Fill(q => MathF.Max(ring(q), -MathF.Max(q.X - 48, q.Y - 52)), Color.White)
         .Fill(Polygon(new(40, 8), new(66, 24), new(40, 40)), Color.White);
    });

    /// <summary>A house outline: home.</summary>
    public static Texture Home => Get("level.home", p => p
        .Fill(Polygon(new(48, 12), new(86, 46), new(10, 46)), Color.White)
        .Fill(RoundRect(20, 42, 56, 42, 4), Color.White)
        .Erase(RoundRect(40, 58, 16, 26, 3)));

    /// <summary>A film frame with a play mark: watch a video.</summary>
    public static Texture Video => Get("level.video", p => p
        .Fill(RoundRect(10, 22, 76, 52, 10), Color.White)
        .Erase(Polygon(new(38, 34), new(62, 48), new(38, 62))));

    /// <summary>A green tick on a white disc: a done checklist item.</summary>
    public static Texture TickMark => Get("level.tickmark", p => p
        .Fill(Circle(new(48, 48), 44), LevelPalette.TickRim)
        .Fill(Circle(new(48, 48), 38), LevelPalette.Tick)
        .Fill(Union(Line(new(26, 50), new(42, 66), 12), Line(new(42, 66), new(72, 32), 12)), Color.White));

    /// <summary>An empty rounded box: an item still to do.</summary>
    public static Texture Box => Get("level.box", p => p
        .Fill(RoundRect(10, 10, 76, 76, 16), LevelPalette.BoxRim)
        .Erase(RoundRect(18, 18, 60, 60, 11)));

    /// <summary>A frying pan seen from above at a slant, with two fried eggs.</summary>
    public static Texture Pan => Get("level.pan", p => p
        .Fill(Line(new(62, 62), new(92, 44), 10), LevelPalette.PanHandle)
        .Fill(Circle(new(38, 60), 33), LevelPalette.PanMetal)
        .Fill(Circle(new(38, 60), 27), LevelPalette.PanInside)
        .Fill(Union(Circle(new(28, 54), 11), Circle(new(36, 50), 9)), Color.White)
        .Fill(Union(Circle(new(46, 68), 11), Circle(new(52, 62), 8)), Color.White)
        .Fill(Circle(new(30, 53), 5), LevelPalette.Yolk)
        .Fill(Circle(new(47, 66), 5), LevelPalette.Yolk));

    /// <summary>A smiling face in a circle: a person on a list.</summary>
    public static Texture Face => Get("level.face", p => p
        .Fill(Circle(new(48, 48), 42), FrontendPalette.Wall)
        .Fill(Circle(new(34, 40), 6), FrontendPalette.Ink)
        .Fill(Circle(new(62, 40), 6), FrontendPalette.Ink)
        .Fill(q => MathF.Max(Ring(new Vector2(48, 52), 18, 6)(q), 56 - q.Y), FrontendPalette.Ink));

    /// <summary>A grey head-and-shoulders silhouette: a person not yet revealed.</summary>
    public static Texture Unknown => Get("level.unknown", p => p
        .Fill(Circle(new(48, 48), 42), FrontendPalette.Off)
        .Fill(Circle(new(48, 38), 15), Color.White)
        .Fill(q => MathF.Max(Circle(new Vector2(48, 84), 28)(q), Circle(new Vector2(48, 48), 40)(q)), Color.White));

    /// <summary>The picture of a place, for the intro card: the house, a school, the supermarket's basket, the office's briefcase, the hotel's bell.</summary>
    public static Texture PlaceIcon(Place place) => place switch
    {
        Place.Street or Place.School => School,
        Place.Supermarket => Basket,
        Place.Office => Briefcase,
        Place.Hotel => Bell,
        _ => Icons.House,
    };

    /// <summary>A red school house with a bell tower and a flag.</summary>
    public static Texture School => Get("level.school", p => p
        .Fill(Polygon(new(48, 8), new(64, 24), new(32, 24)), FrontendPalette.Roof)
        .Fill(RoundRect(36, 22, 24, 22, 2), FrontendPalette.Wall)
        .Fill(Circle(new(48, 33), 5), Palette(0xF5A623))
        .Fill(RoundRect(10, 42, 76, 44, 4), Palette(0xE0604E))
        .Fill(RoundRect(40, 60, 16, 26, 3), FrontendPalette.Door)
        .Fill(RoundRect(18, 52, 14, 12, 2), FrontendPalette.Window)
        .Fill(RoundRect(64, 52, 14, 12, 2), FrontendPalette.Window));

    /// <summary>A green shopping basket with fruit.</summary>
    public static Texture Basket => Get("level.basket", p => p
        .Fill(Ring(new Vector2(48, 46), 26, 7), LevelPalette.TickRim)
        .Erase(RoundRect(0, 46, 96, 50, 0))
        .Fill(Circle(new(34, 42), 12), Palette(0xE8453C))
        .Fill(Circle(new(56, 40), 11), Palette(0xF5A623))
        .Fill(Circle(new(46, 34), 9), Palette(0x7CC24B))
        .Fill(Polygon(new(12, 46), new(84, 46), new(74, 86), new(22, 86)), LevelPalette.Tick)
        .Fill(Line(new(32, 54), new(34, 78), 4), LevelPalette.TickRim)
        .Fill(Line(new(48, 54), new(48, 78), 4), LevelPalette.TickRim)
        .Fill(Line(new(64, 54), new(62, 78), 4), LevelPalette.TickRim));

    /// <summary>A brown briefcase.</summary>
    public static Texture Briefcase => Get("level.briefcase", p => p
        .Fill(Ring(new Vector2(48, 30), 13, 6), LevelPalette.PanHandle)
        .Erase(RoundRect(0, 30, 96, 66, 0))
        .Fill(RoundRect(10, 30, 76, 54, 9), Palette(0xA8693F))
        .Fill(RoundRect(10, 50, 76, 6, 2), Palette(0x7A4A2A))
        .Fill(RoundRect(42, 46, 12, 14, 3), Palette(0xF5C542)));

    /// <summary>A gold hotel desk bell.</summary>
    public static Texture Bell => Get("level.bell", p => p
        .Fill(Circle(new(48, 20), 6), Palette(0xC98A1B))
        .Fill(q => MathF.Max(Circle(new Vector2(48, 66), 36)(q), q.Y - 66), Palette(0xF5B82E))
        .Fill(q => MathF.Max(Circle(new Vector2(40, 60), 14)(q), q.Y - 60), Palette(0xFFE08A))
        .Fill(RoundRect(6, 66, 84, 14, 6), Palette(0xC98A1B)));

    private static Color Palette(uint rgb) => Color.FromHex(rgb);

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
}
