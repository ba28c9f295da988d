using Raylib_cs;

namespace Homeday.Rendering;

/// <summary>
/// A font rasterised at one size on the CPU (glyph bitmaps packed into an atlas image), ready to go
/// to the GPU. Rasterising is pure CPU work, so it can run on any thread; <see cref="Upload"/> must
/// run where the GL context is.
/// </summary>
internal sealed unsafe class FontAtlas
{
    private const int Padding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image image;
    private int count;

    private FontAtlas()
    {
    }

    /// <summary>The size the glyphs were rasterised at.</summary>
    public int Size { get; private set; }

    /// <summary>Whether the atlas has mipmaps (for text seen small in the distance).</summary>
    public bool Mipmapped { get; private set; }

    /// <summary>Rasterises the codepoints of a TTF font held in memory, with mipmaps if asked; null if the font yields no glyphs.</summary>
    public static FontAtlas? Rasterise(byte[] ttf, int size, int[] codepoints, bool mipmaps)
    {
        var atlas = new FontAtlas { Size = size, count = codepoints.Length, Mipmapped = mipmaps };
        fixed (byte* data = ttf)
        fixed (int* cps = codepoints)
        {
            atlas.glyphs = Raylib.LoadFontData(data, ttf.Length, size, cps, codepoints.Length, FontType.Default);
        }

        if (atlas.glyphs == null)
        {
            return null;
        }

        Rectangle* r = null;
        atlas.image = CoverageOnly(Raylib.GenImageFontAtlas(atlas.glyphs, &r, atlas.count, size, Padding, 0));
        atlas.recs = r;

        // Each glyph's own bitmap is in the atlas now and drawing never reads it again.
        for (int i = 0; i < atlas.count; i++)
        {
            Raylib.UnloadImage(atlas.glyphs[i].Image);
            atlas.glyphs[i].Image = default;
        }

        // Mipmaps made here on the CPU: the software GL driver takes far longer for its first ones.
        if (mipmaps)
        {
            Raylib.ImageMipmaps(ref atlas.image);
        }

        return atlas;
    }

    /// <summary>Puts the atlas on the GPU (trilinear when mipmapped, else bilinear) and returns the font; call once, on the GL thread.</summary>
    public Font Upload()
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        GlSwizzle.WhiteWithAlphaFromRed(texture.Id);
        Raylib.SetTextureFilter(texture, Mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return new Font { BaseSize = Size, GlyphCount = count, GlyphPadding = Padding, Glyphs = glyphs, Recs = recs, Texture = texture };
    }

    // raylib's atlas is white with the glyphs' coverage as alpha, two bytes a pixel; the coverage
    // alone is one byte, and the texture reads it back as white with that alpha, so the text looks the same.
    private static Image CoverageOnly(Image grayAlpha)
    {
        int pixels = grayAlpha.Width * grayAlpha.Height;
        if (grayAlpha.Format != PixelFormat.UncompressedGrayAlpha || pixels <= 0)
        {
            return grayAlpha;
        }

        var from = (byte*)grayAlpha.Data;
        var to = (byte*)Raylib.MemAlloc((uint)pixels);
        for (int i = 0; i < pixels; i++)
        {
            to[i] = from[(2 * i) + 1];
        }

        Raylib.UnloadImage(grayAlpha);
        return new Image { Data = to, Width = grayAlpha.Width, Height = grayAlpha.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }
}
