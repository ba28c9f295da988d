using System.Numerics;

namespace Homeday.Engine.Input;

/// <summary>
/// The one pointer the game reads: touch 0 when a finger is down, else the left mouse button. It is
/// updated once at the start of every frame, after the devices are polled and before any hook, so
/// every reader of a frame sees the same press, hold, drag and release.
/// </summary>
public sealed class PrimaryPointer
{
    /// <summary>Screen distance (reference pixels) the pointer must travel from its press before a hold counts as a drag.</summary>
    public const float DragThreshold = 6f;

    /// <summary>Position this frame in reference screen pixels (1280x720, origin top left); the mouse's position when nothing is pressed.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>Whether the pointer is held this frame (a press that went down this frame counts).</summary>
    public bool IsDown { get; private set; }

    /// <summary>Whether the press began this frame.</summary>
    public bool WentDown { get; private set; }

    /// <summary>Whether the press ended this frame (a finger lifted or cancelled, or the button let go).</summary>
    public bool WentUp { get; private set; }

    /// <summary>Where the current (or just ended) press began.</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>Whether the current (or just ended) press has travelled past the drag threshold.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Whether the current (or just ended) press began over an element of the screen UI that blocks the pointer.</summary>
    public bool PressBeganOverUi { get; private set; }

    /// <summary>Whether the pointer is a finger this frame (false for the mouse).</summary>
    public bool IsTouch { get; private set; }

    internal void Update(InputFrame now, InputFrame before)
    {
        var last = Position;
        bool wasDown = IsDown;
        bool down;
        bool ended = false;
        Vector2 at;
        if (now.Touches.Count > 0)
        {
            var t = now.Touches[0];
            at = t.Position;
            ended = t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            down = !ended;
            IsTouch = true;
        }
        else
        {
            at = now.MousePosition;
            down = now.MouseDown[(int)MouseButton.Primary];
            IsTouch = false;
        }

        // A press and release inside one frame still reads as both edges (a finger's whole tap in one poll).
        bool endedBefore = before.Touches.Count > 0 && before.Touches[0].Phase is TouchPhase.Ended or TouchPhase.Canceled;
        bool began = down ? !wasDown : ended && !wasDown && !endedBefore;
        WentDown = began;
        WentUp = (wasDown && !down) || (ended && began);
        IsDown = down;
        Position = at;
        Delta = wasDown || down ? at - last : Vector2.Zero;
        if (began)
        {
            PressPosition = at;
            IsDragging = false;
            PressBeganOverUi = false;
        }

        if ((down || WentUp) && !IsDragging && Vector2.Distance(at, PressPosition) > DragThreshold)
        {
            IsDragging = true;
        }
    }

    /// <summary>Records that this frame's press began over screen UI; the UI system calls it as it hit-tests the press.</summary>
    internal void MarkPressOverUi() => PressBeganOverUi = true;

    internal void Clear()
    {
        IsDown = false;
        WentDown = false;
        WentUp = false;
        IsDragging = false;
        Delta = Vector2.Zero;
    }
}
