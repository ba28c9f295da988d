namespace Homeday.Engine.Ui;

/// <summary>Where a drag of the primary pointer over a screen UI element is in its life.</summary>
public enum UiDragPhase
{
    /// <summary>The press that began on the element has just travelled past the drag threshold.</summary>
    Began,

    /// <summary>The pointer is still held; sent every frame after the drag began.</summary>
    Moved,

    /// <summary>The press ended (released, lifted or cancelled) after the drag began.</summary>
    Ended,
}
