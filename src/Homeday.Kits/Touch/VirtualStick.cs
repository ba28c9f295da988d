using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Engine.Ui;

namespace Homeday.Kits.Touch;

/// <summary>
/// An on-screen stick: dragging the primary pointer from its round base moves the knob and gives a
/// value in the unit circle (x right, y up); letting go springs it back to the centre. It sits on the
/// base's object (a <see cref="Panel"/>) and is read by <see cref="TouchControls"/>, whose frame step
/// runs after the UI step that feeds it.
/// </summary>
public sealed class VirtualStick : Component
{
    private UiElement? pad;

    /// <summary>The knob drawn inside the base; moved with the pointer.</summary>
    public UiElement? Knob { get; set; }

    /// <summary>How far (reference pixels) from the centre the knob travels for a full value.</summary>
    public float Radius { get; set; } = 70f;

    /// <summary>The stick's value this frame, in the unit circle; zero while not dragged.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>Whether the pointer is dragging the stick.</summary>
    public bool IsHeld { get; private set; }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        pad = SceneObject.GetComponent<UiElement>();
        if (pad != null)
        {
            pad.Dragged += OnDragged;
        }
    }

    /// <inheritdoc />
    protected override void OnDeactivated() => Release();

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (pad != null)
        {
            pad.Dragged -= OnDragged;
        }
    }

    private void OnDragged(UiDragPhase phase, PrimaryPointer pointer)
    {
        if (phase == UiDragPhase.Ended || pad == null)
        {
            Release();
            return;
        }

        var offset = pointer.Position - pad.ScreenRect.Center;
        float length = offset.Length();
        if (length > Radius)
        {
            offset *= Radius / length;
        }

        IsHeld = true;
        Value = new Vector2(offset.X / Radius, -offset.Y / Radius);
        if (Knob != null)
        {
            Knob.Position = offset;
        }
    }

    private void Release()
    {
        IsHeld = false;
        Value = Vector2.Zero;
        if (Knob != null)
        {
            Knob.Position = Vector2.Zero;
        }
    }
}
