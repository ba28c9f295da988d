using System.Numerics;
using Homeday.Engine.Ui;

namespace Homeday.Engine.Input;

/// <summary>
/// The one pointer the game reads: touch 0 when a finger is down, else the left mouse button. It is
/// updated once at the start of every frame, after the devices are polled and before any hook, so
/// every reader of a frame sees the same press, hold, drag and release. A press that lands on screen
/// UI (an advert, a panel, a button) belongs to that element from its press to its release: the UI
/// step of the frame claims it, and from then on the press, hold, drag and release edges read false
/// for everyone else; the element's owner reads them through <see cref="WentDownOn"/> and its kin.
/// </summary>
public sealed class PrimaryPointer
{
    /// <summary>Screen distance (reference pixels) the pointer must travel from its press before a hold counts as a drag.</summary>
    public const float DragThreshold = 6f;

    /// <summary>Position this frame in reference screen pixels (1280x720, origin top left); the mouse's position when nothing is pressed.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>Whether the pointer is held this frame (a press that went down this frame counts) by a press that belongs to the world.</summary>
    public bool IsDown => RawIsDown && PressTarget == null;

    /// <summary>Whether a press that belongs to the world began this frame.</summary>
    public bool WentDown => RawWentDown && PressTarget == null;

    /// <summary>Whether a press that belongs to the world ended this frame (a finger lifted or cancelled, or the button let go).</summary>
    public bool WentUp => RawWentUp && PressTarget == null;

    /// <summary>Where the current (or just ended) press began.</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>Whether the current (or just ended) press belongs to the world and has travelled past the drag threshold.</summary>
    public bool IsDragging => RawIsDragging && PressTarget == null;

    /// <summary>Whether the current (or just ended) press began over an element of the screen UI that blocks the pointer.</summary>
    public bool PressBeganOverUi => PressTarget != null;

    /// <summary>The screen UI element that the current (or just ended) press landed on and that owns it until its release, or null for a press on the world.</summary>
    public UiElement? PressTarget { get; private set; }

    /// <summary>Whether a press began this frame on the element (for the component that owns it, as the UI step of the frame saw it).</summary>
    public bool WentDownOn(UiElement element) => RawWentDown && PressTarget == element;

    /// <summary>Whether a press that began on the element is held this frame.</summary>
    public bool IsDownOn(UiElement element) => RawIsDown && PressTarget == element;

    /// <summary>Whether a press that began on the element ended this frame.</summary>
    public bool WentUpOn(UiElement element) => RawWentUp && PressTarget == element;

    /// <summary>Held this frame, whoever owns the press (the UI step reads it).</summary>
    internal bool RawIsDown { get; private set; }

    /// <summary>The press began this frame, whoever owns it.</summary>
    internal bool RawWentDown { get; private set; }

    /// <summary>The press ended this frame, whoever owns it.</summary>
    internal bool RawWentUp { get; private set; }

    /// <summary>The press has passed the drag threshold, whoever owns it.</summary>
    internal bool RawIsDragging { get; private set; }

    /// <summary>Whether the pointer is a finger this frame (false for the mouse).</summary>
    public bool IsTouch { get; private set; }

    internal void Update(InputFrame now, InputFrame before)
    {
        var last = Position;
        bool wasDown = RawIsDown;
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
        RawWentDown = began;
        RawWentUp = (wasDown && !down) || (ended && began);
        RawIsDown = down;
        Position = at;
        Delta = wasDown || down ? at - last : Vector2.Zero;
        if (began)
        {
            PressPosition = at;
            RawIsDragging = false;
            PressTarget = null;
        }

        if ((down || RawWentUp) && !RawIsDragging && Vector2.Distance(at, PressPosition) > DragThreshold)
        {
            RawIsDragging = true;
        }
    }

    /// <summary>Gives this frame's press to the screen UI element it landed on; the UI system calls it as it hit-tests the press.</summary>
    internal void Claim(UiElement element) => PressTarget = element;

    internal void Clear()
    {
        RawIsDown = false;
        RawWentDown = false;
        RawWentUp = false;
        RawIsDragging = false;
        PressTarget = null;
        Delta = Vector2.Zero;
    }
}
