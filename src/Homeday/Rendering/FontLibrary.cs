using Homeday.Engine.Core;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Ui;

namespace Homeday.Rendering;

/// <summary>
/// The game's fonts: a regular and a bold TTF face found on the machine, each rasterised at the
/// ladder size just above what is asked, so text is drawn at or slightly under its atlas size.
/// Sizes a scene will need can be rasterised ahead on worker threads (<see cref="PrepareFor"/>,
/// <see cref="PrepareHidden"/>); others are made when first drawn. Without a TTF font raylib's built-in font stands in.
/// </summary>
internal sealed partial class FontLibrary : IDisposable
{
    /// <summary>The size 3D labels are rasterised at (scaled into the world, mipmaps keep them smooth).</summary>
    public const float LabelSize = 64f;

    /// <summary>Screen text from this size up is drawn bold: titles and headings read better heavier.</summary>
    public const float BoldFromSize = 36f;

    private static readonly int[] Ladder = [16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128];

    private readonly byte[]? regularData;
    private readonly byte[]? boldData;
    private readonly string? regularPath;
    private readonly FontFace?[] regular = new FontFace?[Ladder.Length];
    private readonly FontFace?[] bold = new FontFace?[Ladder.Length];
    private readonly Task<FontAtlas?>?[] regularPending = new Task<FontAtlas?>?[Ladder.Length];
    private readonly Task<FontAtlas?>?[] boldPending = new Task<FontAtlas?>?[Ladder.Length];
    private readonly int[] codepoints = BuildCodepoints();
    private readonly object gate = new();
    private readonly List<(float Size, bool Bold)> hidden = new();
    private readonly string? boldPath;
    private Log? log;
    private FontFace? builtIn;

    /// <summary>Finds and reads the font files; any thread, before drawing starts.</summary>
    public FontLibrary()
    {
        var (regularFile, boldFile) = Find();
        regularPath = regularFile;
        boldPath = boldFile;
        regularData = Read(regularFile);
        boldData = Read(boldFile) ?? regularData;
    }

    /// <summary>Says which font was found and logs later problems there; called once the log is open.</summary>
    public void ReportTo(Log target)
    {
        log = target;
        if (regularData == null)
        {
            log.Warning("No TTF font found on this machine; text uses raylib's built-in font.");
        }
        else
        {
            log.Info("Text font: " + regularPath + (boldPath != null ? " (bold: " + Path.GetFileName(boldPath) + ")" : string.Empty) + ".");
        }
    }

    /// <summary>
    /// Starts rasterising, on worker threads, the sizes the world's shown texts and labels use, the
    /// largest first; the sizes only its hidden texts use wait for <see cref="PrepareHidden"/>, so
    /// the first picture does not share the processor with atlases it does not show. Called after a
    /// scene is built.
    /// </summary>
    public void PrepareFor(World world)
    {
        if (world.Rendering.Labels.Count > 0)
        {
            Prepare(LabelSize, true);
        }

        var shown = new List<(float Size, bool Bold)>();
        lock (gate)
        {
            hidden.Clear();
            var elements = world.Ui.DrawList;
            for (int i = 0; i < elements.Count; i++)
            {
                var (size, bold) = elements[i] switch
                {
                    UiText t => (t.FontSize, t.FontSize >= BoldFromSize),
                    UiButton b when b.Label.Length > 0 => (b.FontSize, true),
                    _ => (0f, false),
                };
                if (size <= 0f)
                {
                    continue;
                }

                // A scaled text is drawn at the larger size where it fits its box, else at its own.
                float scale = world.Ui.TextScale;
                var sizes = scale != 1f ? new[] { (size * scale, bold), (size, bold) } : new[] { (size, bold) };
                (elements[i].IsLive ? shown : hidden).AddRange(sizes);
            }
        }

        shown.Sort((x, y) => y.Size.CompareTo(x.Size));
        foreach (var (size, bold) in shown)
        {
            Prepare(size, bold);
        }
    }

    /// <summary>Starts rasterising the sizes <see cref="PrepareFor"/> left for later; called once the first frame is on screen.</summary>
    public void PrepareHidden()
    {
        (float Size, bool Bold)[] later;
        lock (gate)
        {
            later = hidden.ToArray();
            hidden.Clear();
        }

        foreach (var (size, bold) in later)
        {
            Prepare(size, bold);
        }
    }

    /// <summary>Whether the atlas of a size is made or being rasterised.</summary>
    public bool IsUnderWay(float pixelSize, bool wantBold)
    {
        int slot = SlotOf(pixelSize);
        lock (gate)
        {
            return (wantBold ? bold : regular)[slot] != null || (wantBold ? boldPending : regularPending)[slot] != null;
        }
    }

    /// <summary>Starts rasterising one size on a worker thread unless it is made or under way.</summary>
    public void Prepare(float pixelSize, bool wantBold)
    {
        int slot = SlotOf(pixelSize);
        var data = wantBold ? boldData : regularData;
        if (data == null)
        {
            return;
        }

        lock (gate)
        {
            var pending = wantBold ? boldPending : regularPending;
            var faces = wantBold ? bold : regular;
            if (faces[slot] == null && pending[slot] == null)
            {
                int size = Ladder[slot];

                // Screen text is drawn near its own size; only the labels' face is seen small in the distance.
                bool mipmaps = wantBold && size == (int)LabelSize;
                pending[slot] = Task.Run(() => FontAtlas.Rasterise(data, size, codepoints, mipmaps));
            }
        }
    }

    /// <summary>The face to draw text of a pixel size with; called while collecting a frame, on the GL thread.</summary>
    public FontFace Pick(float pixelSize, bool wantBold)
    {
        int slot = SlotOf(pixelSize);
        var faces = wantBold ? bold : regular;
        var face = faces[slot];
        if (face != null)
        {
            return face;
        }

        Prepare(pixelSize, wantBold);
        Task<FontAtlas?>? pending;
        lock (gate)
        {
            pending = (wantBold ? boldPending : regularPending)[slot];
        }

        var atlas = pending?.Result;
        if (atlas != null)
        {
            face = FontFace.FromAtlas(atlas);
        }
        else
        {
            if (regularData != null)
            {
                log?.Warning("Font " + regularPath + " could not be rasterised at " + Ladder[slot] + " px; using raylib's built-in font.");
            }

            face = builtIn ??= FontFace.BuiltIn();
        }

        faces[slot] = face;
        return face;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        for (int i = 0; i < Ladder.Length; i++)
        {
            if (regular[i] != builtIn)
            {
                regular[i]?.Dispose();
            }

            if (bold[i] != builtIn)
            {
                bold[i]?.Dispose();
            }
        }
    }

    private static int SlotOf(float pixelSize)
    {
        for (int i = 0; i < Ladder.Length; i++)
        {
            if (Ladder[i] >= pixelSize - 0.5f)
            {
                return i;
            }
        }

        return Ladder.Length - 1;
    }

    private static byte[]? Read(string? path)
    {
        try
        {
            return path == null ? null : File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
