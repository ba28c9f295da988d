using Homeday.Engine.Core;

namespace Homeday.Engine.Ui;

/// <summary>A bar filled from the left to <see cref="Value"/>.</summary>
public sealed class ProgressBar : UiElement
{
    private float value;

    /// <summary>Fill from 0 to 1.</summary>
    public float Value
    {
        get => value;
        set => this.value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Colour of the empty track.</summary>
    public Color Track { get; set; } = new(0, 0, 0, 0.35f);

    /// <summary>Colour of the filled part.</summary>
    public Color Fill { get; set; } = new(0.3f, 0.8f, 0.35f);
}
