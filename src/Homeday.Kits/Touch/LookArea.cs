using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Engine.Ui;

namespace Homeday.Kits.Touch;

/// <summary>
/// A screen area that turns the view: dragging the primary pointer across it gathers the movement,
/// which <see cref="TouchControls"/> takes once per frame as the look axes. It sits on the area's
/// object (a see-through <see cref="Panel"/>).
/// </summary>
public sealed class LookArea : Component
{
    private UiElement? area;
    private Vector2 gathered;

    /// <summary>Whether the pointer is dragging across the area.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Returns the movement (reference pixels, y down) gathered since the last call and starts again from zero.</summary>
    public Vector2 TakeDelta()
    {
        var d = gathered;
        gathered = Vector2.Zero;
        return d;
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        area = SceneObject.GetComponent<UiElement>();
        if (area != null)
        {
            area.Dragged += OnDragged;
        }
    }

    /// <inheritdoc />
    protected override void OnDeactivated()
    {
        IsHeld = false;
        gathered = Vector2.Zero;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (area != null)
        {
            area.Dragged -= OnDragged;
        }
    }

    private void OnDragged(UiDragPhase phase, PrimaryPointer pointer)
    {
        IsHeld = phase != UiDragPhase.Ended;
        gathered += pointer.Delta;
    }
}
