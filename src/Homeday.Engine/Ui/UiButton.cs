using Homeday.Engine.Audio;
using Homeday.Engine.Core;

namespace Homeday.Engine.Ui;

/// <summary>
/// A pressable rect with a label. A click is a press and a release over the same button; its
/// <see cref="OnClick"/> targets run in order during the frame's UI step, before physics.
/// </summary>
public sealed class UiButton : UiElement
{
    /// <summary>Makes a button that blocks the pointer.</summary>
    public UiButton()
    {
        BlocksPointer = true;
        Size = new System.Numerics.Vector2(240, 72);
    }

    /// <summary>The targets a click calls, in order.</summary>
    public List<Action> OnClick { get; } = new();

    /// <summary>Label text ("" for none).</summary>
    public string Label { get; set; } = string.Empty;

    /// <summary>Label glyph height in pixels.</summary>
    public float FontSize { get; set; } = 32f;

    /// <summary>Label colour.</summary>
    public Color LabelColor { get; set; } = Color.White;

    /// <summary>Fill colour at rest.</summary>
    public Color Color { get; set; } = new(0.25f, 0.55f, 0.95f);

    /// <summary>Corner roundness from 0 to 1.</summary>
    public float Roundness { get; set; } = 0.4f;

    /// <summary>Optional icon drawn left of (or instead of) the label.</summary>
    public Rendering.Texture? Icon { get; set; }

    /// <summary>Whether the button takes clicks (a disabled button is greyed out).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the keyboard and gamepad focus may rest on the button (off for a heads-up button the walking keys would reach).</summary>
    public bool Focusable { get; set; } = true;

    /// <inheritdoc />
    public override bool CanFocus => Focusable && Interactable;

    /// <summary>Sound played on a click (through the global listener).</summary>
    public AudioClip? ClickSound { get; set; }

    /// <summary>Whether the pointer is over the button this frame.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>Whether the button is held down this frame.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Adds a click target; returns the button for chaining in scene builders.</summary>
    public UiButton Then(Action target)
    {
        OnClick.Add(target);
        return this;
    }
}
