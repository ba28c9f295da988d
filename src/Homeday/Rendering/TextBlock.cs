namespace Homeday.Rendering;

/// <summary>
/// A laid-out piece of text: which characters go on which line and how wide each line is. It is
/// kept per text element and laid out again only when the text, size, face or width changes.
/// </summary>
internal sealed class TextBlock
{
    private const float LineSpacing = 1.2f;

    private int[] lineStart = new int[4];
    private int[] lineLength = new int[4];
    private float[] lineWidth = new float[4];

    /// <summary>The text laid out.</summary>
    public string Text { get; private set; } = string.Empty;

    /// <summary>The face the glyphs come from.</summary>
    public FontFace? Face { get; private set; }

    /// <summary>Glyph height in pixels.</summary>
    public float Size { get; private set; }

    /// <summary>The width lines wrap at (infinity for none).</summary>
    public float MaxWidth { get; private set; } = float.NaN;

    /// <summary>Number of lines.</summary>
    public int LineCount { get; private set; }

    /// <summary>Distance between line tops in pixels.</summary>
    public float LineHeight => Size * LineSpacing;

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of all lines.</summary>
    public float Height => LineCount == 0 ? 0f : ((LineCount - 1) * LineHeight) + Size;

    /// <summary>Counts the layouts, so a frame's picture can tell that its text changed.</summary>
    public int Revision { get; private set; }

    /// <summary>Frame the block was last drawn in (old blocks are dropped).</summary>
    public int LastUsed { get; set; }

    /// <summary>The enlarged size last asked for under a larger text setting (NaN before), whether or not it fitted.</summary>
    public float Requested { get; set; } = float.NaN;

    /// <summary>First character of a line.</summary>
    public int LineStart(int line) => lineStart[line];

    /// <summary>Character count of a line.</summary>
    public int LineLength(int line) => lineLength[line];

    /// <summary>Pixel width of a line.</summary>
    public float LineWidth(int line) => lineWidth[line];

    /// <summary>Lays the text out again if anything it depends on changed; called while collecting a frame.</summary>
    public void Update(FontFace face, string text, float size, float maxWidth)
    {
        if (ReferenceEquals(face, Face) && size == Size && (maxWidth == MaxWidth || (float.IsInfinity(maxWidth) && float.IsInfinity(MaxWidth))) && string.Equals(text, Text, StringComparison.Ordinal))
        {
            return;
        }

        Face = face;
        Text = text;
        Size = size;
        MaxWidth = maxWidth;
        Revision++;
        Layout();
    }

    private void Layout()
    {
        var face = Face!;
        float scale = Size / face.BaseSize;
        LineCount = 0;
        Width = 0f;
        int start = 0, lastSpace = -1;
        float width = 0f, widthAtSpace = 0f;
        string s = Text;
        int i = 0;
        while (i < s.Length)
        {
            char ch = s[i];
            if (ch == '\n')
            {
                AddLine(start, i - start, width);
                i++;
                start = i;
                lastSpace = -1;
                width = 0f;
                continue;
            }

            int cp = ch;
            int units = 1;
            if (char.IsHighSurrogate(ch) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                cp = char.ConvertToUtf32(ch, s[i + 1]);
                units = 2;
            }

            float advance = ch == '\r' ? 0f : face.Advance(face.GlyphOf(cp)) * scale;
            if (ch == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            else if (width + advance > MaxWidth && lastSpace > start)
            {
                // Lines break between words only: a word wider than the box runs over rather than splitting.
                AddLine(start, lastSpace - start, widthAtSpace);
                start = lastSpace + 1;
                width = 0f;
                for (int k = start; k < i; k++)
                {
                    width += face.Advance(face.GlyphOf(s[k])) * scale;
                }

                lastSpace = -1;
            }

            width += advance;
            i += units;
        }

        AddLine(start, s.Length - start, width);
    }

    private void AddLine(int start, int length, float width)
    {
        if (LineCount == lineStart.Length)
        {
            Array.Resize(ref lineStart, LineCount * 2);
            Array.Resize(ref lineLength, LineCount * 2);
            Array.Resize(ref lineWidth, LineCount * 2);
        }

        // Trailing spaces do not count towards alignment.
        while (length > 0 && Text[start + length - 1] == ' ')
        {
            width -= Face!.Advance(Face.GlyphOf(' ')) * (Size / Face.BaseSize);
            length--;
        }

        lineStart[LineCount] = start;
        lineLength[LineCount] = length;
        lineWidth[LineCount] = MathF.Max(0f, width);
        Width = MathF.Max(Width, width);
        LineCount++;
    }
}
