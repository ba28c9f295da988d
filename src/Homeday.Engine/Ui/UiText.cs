using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Engine.Ui;

/// <summary>Text in a rect of the screen UI.</summary>
public sealed class UiText : UiElement
{
    /// <summary>The text shown; '\n' breaks lines.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>Glyph height in reference pixels.</summary>
    public float FontSize { get; set; } = 28f;

    /// <summary>Glyph colour.</summary>
    public Color Color { get; set; } = Color.Black;

    /// <summary>Horizontal alignment in the rect.</summary>
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Whether long lines wrap at the rect's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Colour of a soft drop shadow (alpha 0 for none).</summary>
    public Color Shadow { get; set; } = Color.Clear;
}
