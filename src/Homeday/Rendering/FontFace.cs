using Raylib_cs;

namespace Homeday.Rendering;

/// <summary>One font at one base pixel size: its glyph atlas on the GPU and a quick codepoint lookup.</summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly Dictionary<int, int> glyphIndex;
    private readonly float[] advances;
    private readonly bool owned;

    private FontFace(Font font, bool owned)
    {
        Font = font;
        this.owned = owned;
        BaseSize = font.BaseSize;
        glyphIndex = new Dictionary<int, int>(font.GlyphCount);
        advances = new float[font.GlyphCount];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            glyphIndex[g.Value] = i;
            advances[i] = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
        }

        Fallback = glyphIndex.TryGetValue('?', out int q) ? q : 0;
    }

    /// <summary>The raylib font.</summary>
    public Font Font { get; }

    /// <summary>The pixel size the atlas was rasterised at.</summary>
    public int BaseSize { get; }

    /// <summary>The glyph drawn for codepoints the font lacks.</summary>
    public int Fallback { get; }

    /// <summary>Uploads a rasterised atlas and makes the face; on the GL thread.</summary>
    public static FontFace FromAtlas(FontAtlas atlas) => new(atlas.Upload(), true);

    /// <summary>raylib's built-in font, for machines without a TTF font.</summary>
    public static FontFace BuiltIn() => new(Raylib.GetFontDefault(), false);

    /// <summary>The glyph slot of a codepoint (the fallback glyph if missing).</summary>
    public int GlyphOf(int codepoint) => glyphIndex.TryGetValue(codepoint, out int i) ? i : Fallback;

    /// <summary>Horizontal advance of a glyph in base-size pixels.</summary>
    public float Advance(int glyph) => advances[glyph];

    /// <summary>Where a glyph sits in the atlas, padding included.</summary>
    public Rectangle Source(int glyph)
    {
        var r = Font.Recs[glyph];
        float p = Font.GlyphPadding;
        return new Rectangle(r.X - p, r.Y - p, r.Width + (2 * p), r.Height + (2 * p));
    }

    /// <summary>Offset of a glyph's padded box from the pen position, in base-size pixels.</summary>
    public (float X, float Y) Offset(int glyph)
    {
        var g = Font.Glyphs[glyph];
        return (g.OffsetX - Font.GlyphPadding, g.OffsetY - Font.GlyphPadding);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (owned)
        {
            Raylib.UnloadFont(Font);
        }
    }
}
