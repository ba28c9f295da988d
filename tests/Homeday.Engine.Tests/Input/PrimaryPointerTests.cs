/*
 * Checks the pointer that merges mouse and touch into one position with press, release and drag
 * states. A test edits the scripted input, steps one frame and reads Pointer; what it doesn't edit
 * stays in the script for later frames. The last test places a UI element in a scene and follows a
 * drag through its Dragged event.
 */
using System.Numerics;
using Homeday.Engine.Input;
using Homeday.Engine.Tests.Fixtures;
using Homeday.Engine.Ui;

namespace Homeday.Engine.Tests.Input;

public class PrimaryPointerTests
{
    private readonly TestWorld t = new();

    private PrimaryPointer Pointer => t.World.Input.Pointer;

    [Fact]
    public void The_mouse_presses_drags_and_releases_with_one_edge_each()
    {
        t.Input.MoveMouse(new Vector2(100, 100));
        t.Step();
        Assert.Equal((false, false, false), (Pointer.IsDown, Pointer.WentDown, Pointer.WentUp));

        t.Input.SetMouse(MouseButton.Primary, true);
        t.Step();
        // A press without movement is down but not yet a drag.
        Assert.Equal((true, true, false, false), (Pointer.IsDown, Pointer.WentDown, Pointer.WentUp, Pointer.IsDragging));
        Assert.Equal(new Vector2(100, 100), Pointer.PressPosition);

        t.Input.MoveMouse(new Vector2(103, 100));
        t.Step();
        // Moving 3 units from the press is still within the drag threshold; the next position,
        // about 32 units away, is beyond it.
        Assert.False(Pointer.IsDragging);
        t.Input.MoveMouse(new Vector2(130, 110));
        t.Step();
        Assert.Equal((true, false, true), (Pointer.IsDown, Pointer.WentDown, Pointer.IsDragging));
        // Measured from the previous frame, not from the press: (130 - 103, 110 - 100).
        Assert.Equal(new Vector2(27, 10), Pointer.Delta);

        t.Input.SetMouse(MouseButton.Primary, false);
        t.Step();
        // IsDragging still holds in the release frame, so a reader can tell the end of a drag from
        // a click.
        Assert.Equal((false, false, true, true), (Pointer.IsDown, Pointer.WentDown, Pointer.WentUp, Pointer.IsDragging));
        t.Step();
        Assert.Equal((false, false, false), (Pointer.IsDown, Pointer.WentDown, Pointer.WentUp));
    }

    [Fact]
    public void Touch_zero_wins_over_the_mouse_and_a_tap_within_one_poll_reads_as_press_and_release()
    {
        // The mouse stays at (5, 5) throughout, so the touch positions asserted below can't have
        // come from it.
        t.Input.MoveMouse(new Vector2(5, 5));
        t.Input.Next.Touches.Add(new Touch(0, new Vector2(400, 300), TouchPhase.Began));
        t.Step();
        Assert.Equal((true, true, true, new Vector2(400, 300)), (Pointer.IsTouch, Pointer.IsDown, Pointer.WentDown, Pointer.Position));

        // Replaces the touch in place, because the script keeps its list between steps.
        t.Input.Next.Touches[0] = new Touch(0, new Vector2(420, 300), TouchPhase.Ended);
        t.Step();
        Assert.Equal((false, true, new Vector2(420, 300)), (Pointer.IsDown, Pointer.WentUp, Pointer.Position));

        // A finger's whole tap seen in one poll, then left in the script: one press and one release, not a tap per frame.
        t.Input.Next.Touches.Clear();
        // An empty poll ends the first touch before another finger taps.
        t.Step();
        t.Input.Next.Touches.Add(new Touch(1, new Vector2(50, 60), TouchPhase.Ended));
        t.Step();
        // The finger is first seen already ended, so both edges fall into one frame and the
        // pointer does not count as down.
        Assert.Equal((true, true, false), (Pointer.WentDown, Pointer.WentUp, Pointer.IsDown));
        t.Step();
        Assert.Equal((false, false), (Pointer.WentDown, Pointer.WentUp));
    }

    [Fact]
    public void A_press_over_blocking_ui_is_marked_and_a_drag_from_an_element_reports_its_phases()
    {
        var phases = new List<(UiDragPhase, Vector2)>();
        UiImage handle = null!;
        t.Scene(w =>
        {
            var canvas = w.Create("canvas");
            canvas.Add(new Canvas());
            handle = w.Create("handle", canvas.Transform).Add(new UiImage { Size = new Vector2(100, 100), BlocksPointer = true });
        });
        handle.Dragged += (phase, p) => phases.Add((phase, p.Position));
        // A press here lands on the handle, while (20, 20) lies outside it.
        var centre = new Vector2(640, 360);

        t.Input.MoveMouse(new Vector2(20, 20));
        t.Input.SetMouse(MouseButton.Primary, true);
        t.Step();
        Assert.False(Pointer.PressBeganOverUi);
        t.Input.SetMouse(MouseButton.Primary, false);
        t.Step();

        t.Input.MoveMouse(centre);
        t.Input.SetMouse(MouseButton.Primary, true);
        t.Step();
        Assert.True(Pointer.PressBeganOverUi);
        // Beyond the drag threshold and off the handle, so the drag begins here and reports the
        // current position, not that of the press.
        t.Input.MoveMouse(centre + new Vector2(200, 0));
        t.Step();
        t.Input.MoveMouse(centre + new Vector2(300, 0));
        t.Step();
        // The mouse has not moved since the last step, so Ended repeats the position of Moved.
        t.Input.SetMouse(MouseButton.Primary, false);
        t.Step();

        // Dragging off the element keeps the drag with it until the release.
        Assert.Equal(
            new[] { (UiDragPhase.Began, centre + new Vector2(200, 0)), (UiDragPhase.Moved, centre + new Vector2(300, 0)), (UiDragPhase.Ended, centre + new Vector2(300, 0)) },
            phases);
    }
}
