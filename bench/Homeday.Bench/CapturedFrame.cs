using Homeday.Rendering;

namespace Homeday.Bench;

/// <summary>One collected frame of the game, with its text expanded to the glyph quads the renderer draws, for a bare replay.</summary>
internal sealed class CapturedFrame
{
    /// <summary>The frame's draw list.</summary>
    public DrawList List { get; } = new();

    /// <summary>Every glyph of the frame's texts and labels.</summary>
    public List<GlyphQuad> Glyphs { get; } = new();

    /// <summary>First glyph and count for each UI command (zero for non-text commands).</summary>
    public (int Start, int Count)[] UiGlyphs { get; private set; } = [];

    /// <summary>First glyph and count for each transparent command (zero for meshes).</summary>
    public (int Start, int Count)[] LabelGlyphs { get; private set; } = [];

    /// <summary>Copies a collected frame and lays out its glyphs.</summary>
    public static CapturedFrame From(DrawList source)
    {
        var f = new CapturedFrame();
        source.CopyTo(f.List);
        f.UiGlyphs = new (int, int)[f.List.UiCount];
        for (int i = 0; i < f.List.UiCount; i++)
        {
            var cmd = f.List.Ui[i];
            if (cmd.Kind == UiCommandKind.Text)
            {
                int start = f.Glyphs.Count;
                TextDrawer.Draw(cmd.Text!, cmd.Rect.X, cmd.Rect.Y, cmd.Rect.Width, cmd.Align, cmd.Color, true, f.Glyphs, cmd.TextZoom);
                f.UiGlyphs[i] = (start, f.Glyphs.Count - start);
            }
        }

        f.LabelGlyphs = new (int, int)[f.List.TransparentCount];
        for (int i = 0; i < f.List.TransparentCount; i++)
        {
            var cmd = f.List.Transparent[i];
            if (cmd.Label != null)
            {
                int start = f.Glyphs.Count;
                TextDrawer.DrawLabel(cmd, f.Glyphs);
                f.LabelGlyphs[i] = (start, f.Glyphs.Count - start);
            }
        }

        return f;
    }
}
