using Homeday.Engine.Rendering;
using Raylib_cs;

namespace Homeday.Rendering;

/// <summary>One screen UI primitive on the 1280x720 target, in draw order.</summary>
internal struct UiCommand
{
    /// <summary>What to draw.</summary>
    public UiCommandKind Kind;

    /// <summary>Where, in reference pixels; for text, x and width of the alignment box and the top of the first line.</summary>
    public Rectangle Rect;

    /// <summary>Fill, outline, tint or glyph colour.</summary>
    public Color Color;

    /// <summary>Corner roundness from 0 to 1.</summary>
    public float Roundness;

    /// <summary>Outline thickness in pixels.</summary>
    public float Thickness;

    /// <summary>The texture of an image.</summary>
    public Texture2D Texture;

    /// <summary>The part of the texture shown.</summary>
    public Rectangle Source;

    /// <summary>The text of a text command.</summary>
    public TextBlock? Text;

    /// <summary>Alignment of text lines in their box.</summary>
    public TextAlign Align;

    /// <summary>How much larger than laid out a text is drawn (0 reads as 1): text inside a popping or pulsing element.</summary>
    public float Zoom;

    /// <summary>The text's drawn size against its layout.</summary>
    public readonly float TextZoom => Zoom > 0f ? Zoom : 1f;
}
