namespace Homeday.Engine.Rendering;

/// <summary>Horizontal alignment of text within its box or around its anchor.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
