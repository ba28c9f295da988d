using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Engine.Ui;

/// <summary>A filled rectangle with optional rounded corners, outline and texture.</summary>
public sealed class Panel : UiElement
{
    /// <summary>Makes a panel that blocks the pointer.</summary>
    public Panel()
    {
        BlocksPointer = true;
    }

    /// <summary>Fill colour.</summary>
    public Color Color { get; set; } = new(1, 1, 1, 0.9f);

    /// <summary>Corner roundness from 0 (square) to 1 (pill).</summary>
    public float Roundness { get; set; } = 0.15f;

    /// <summary>Outline colour (alpha 0 for none).</summary>
    public Color Outline { get; set; } = Color.Clear;

    /// <summary>Outline thickness in pixels.</summary>
    public float OutlineWidth { get; set; } = 3f;

    /// <summary>Optional picture stretched over the panel.</summary>
    public Texture? Texture { get; set; }
}
