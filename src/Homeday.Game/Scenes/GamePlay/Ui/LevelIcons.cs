using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Scenes.Frontend;
using static Homeday.Game.Scenes.Frontend.IconPainter;

namespace Homeday.Game.Scenes.GamePlay.Ui;

/// <summary>The level UI's pictures, drawn once from simple shapes: white button glyphs, the tick, the pan and its smoke.</summary>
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

    /// <summary>A soft round puff of smoke.</summary>
    public static Texture Puff => Get("level.puff", p => p
        .Fill(Union(Circle(new(34, 56), 22), Circle(new(58, 50), 26), Circle(new(46, 34), 20)), Color.White));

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
