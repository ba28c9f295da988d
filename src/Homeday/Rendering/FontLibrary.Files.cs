/*
 * Supplies the two inputs the font library's constructor and field initialiser need before any
 * atlas exists: font paths and a codepoint list. The path search tries known pairs first and scans
 * font folders only if none is present. It may return no bold path, or neither path; the library
 * then uses the regular data for bold, or raylib's built-in font. Rasterising tasks on worker
 * threads share the one codepoint array, so it must not change once built.
 */
namespace Homeday.Rendering;

/// <summary>Where fonts are looked for, and which characters each atlas holds.</summary>
internal sealed partial class FontLibrary
{
    /// <summary>
    /// Order is priority, and each entry must hold the regular path, then the bold one, since the
    /// search reads them by index.
    /// </summary>
    private static readonly string[][] Candidates =
    [
        ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"],
        ["/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf"],
        ["/usr/share/fonts/dejavu/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf"],
        ["/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf", "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf"],
        ["/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf"],
        ["/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf"],
        ["C:\\Windows\\Fonts\\segoeui.ttf", "C:\\Windows\\Fonts\\segoeuib.ttf"],
        ["C:\\Windows\\Fonts\\arial.ttf", "C:\\Windows\\Fonts\\arialbd.ttf"],
        ["/System/Library/Fonts/Supplemental/Arial.ttf", "/System/Library/Fonts/Supplemental/Arial Bold.ttf"],
        ["/Library/Fonts/Arial.ttf", "/Library/Fonts/Arial Bold.ttf"],
    ];

    private static (string? Regular, string? Bold) Find()
    {
        foreach (var pair in Candidates)
        {
            if (File.Exists(pair[0]))
            {
                // The regular file alone decides the match, so a pair without its bold file still
                // wins over later complete pairs.
                return (pair[0], File.Exists(pair[1]) ? pair[1] : null);
            }
        }

        foreach (var folder in new[] { "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts") })
        {
            if (!Directory.Exists(folder))
            {
                continue;
            }

            try
            {
                // The filters test the full path, so a folder named "Bold" excludes its files too.
                // Ordinal sorting makes the pick independent of enumeration order. Enumeration is
                // lazy, so access errors surface here, inside the try, and the search moves to the
                // next folder.
                var any = Directory.EnumerateFiles(folder, "*Sans*.ttf", SearchOption.AllDirectories)
                    .Where(f => !f.Contains("Mono", StringComparison.OrdinalIgnoreCase) && !f.Contains("Bold", StringComparison.OrdinalIgnoreCase) && !f.Contains("Italic", StringComparison.OrdinalIgnoreCase) && !f.Contains("Oblique", StringComparison.OrdinalIgnoreCase))
                    .OrderBy(f => f, StringComparer.Ordinal)
                    .FirstOrDefault();
                if (any != null)
                {
                    return (any, null);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }

        return (null, null);
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        // Covers 32 to 126, including the '?' that FontFace uses as its fallback glyph.
        for (int c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        // Starts at 160 because 127 to 159 are control codes with nothing to draw.
        for (int c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        // Typographic punctuation, currency and the few symbols game screens use (stars, ticks, arrows, notes).
        list.AddRange([0x152, 0x153, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2192, 0x2193, 0x25B6, 0x25C0, 0x2605, 0x2606, 0x2665, 0x266A, 0x2713, 0x2714, 0x2715, 0x2716]);
        return list.ToArray();
    }
}
