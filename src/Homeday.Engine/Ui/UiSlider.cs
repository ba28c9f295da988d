using Homeday.Engine.Core;

namespace Homeday.Engine.Ui;

/// <summary>
/// A horizontal track with a knob holding a value from 0 to 1: a press on the track jumps the knob
/// there, dragging moves it, and while focused Left and Right step it by <see cref="Step"/>. Every
/// change calls <see cref="OnChanged"/> in the frame's UI step.
/// </summary>
public sealed class UiSlider : UiElement
{
    private float value;

    /// <summary>Makes a slider that blocks the pointer and follows its own drags.</summary>
    public UiSlider()
    {
        BlocksPointer = true;
        Size = new System.Numerics.Vector2(300, 48);
        Dragged += (phase, pointer) => SetFromPoint(pointer.Position.X);
    }

    /// <summary>The value from 0 to 1; setting it from code does not call <see cref="OnChanged"/>.</summary>
    public float Value
    {
        get => value;
        set => this.value = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How far one Left or Right press moves the value.</summary>
    public float Step { get; set; } = 0.1f;

    /// <summary>Called with the new value when the player moves the knob.</summary>
    public Action<float>? OnChanged { get; set; }

    /// <summary>Whether the slider takes input (a disabled one is greyed out).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Colour of the track's filled part and the knob's rim.</summary>
    public Color Fill { get; set; } = new(0.25f, 0.55f, 0.95f);

    /// <summary>Colour of the empty track.</summary>
    public Color Track { get; set; } = new(0.85f, 0.85f, 0.88f);

    /// <inheritdoc />
    public override bool CanFocus => Interactable;

    /// <summary>Moves the value one step left (-1) or right (+1).</summary>
    public void Nudge(int direction) => Change(MathF.Round((value + (direction * Step)) / Step) * Step);

    internal void SetFromPoint(float x)
    {
        if (!Interactable)
        {
            return;
        }

        var r = ScreenRect;
        float inset = r.Height * 0.5f;
        float span = MathF.Max(1f, r.Width - (2 * inset));
        Change((x - r.X - inset) / span);
    }

    private void Change(float next)
    {
        next = Math.Clamp(next, 0f, 1f);
        if (MathF.Abs(next - value) < 0.0001f)
        {
            return;
        }

        value = next;
        OnChanged?.Invoke(value);
    }
}
