/*
 * Fills the engine's InputFrame from raylib's current state each time Poll is called. Keys and pad
 * buttons go through tables built once and indexed by the engine's enums; mouse and touch points
 * go through Box, which must match the window before polling. Touch phases come from comparing the
 * reported ids with the positions remembered in lastTouch, so that dictionary carries over from
 * one poll to the next. ScreenshotKeyPressed is likewise set from outside before Poll reads it.
 */
using System.Numerics;
using Homeday.Engine.Input;
using Raylib_cs;
using EngineMouse = Homeday.Engine.Input.MouseButton;
using EnginePad = Homeday.Engine.Input.GamepadButton;
using EnginePadAxis = Homeday.Engine.Input.GamepadAxis;
using RlMouse = Raylib_cs.MouseButton;
using RlPad = Raylib_cs.GamepadButton;
using RlPadAxis = Raylib_cs.GamepadAxis;

namespace Homeday.Desktop;

/// <summary>The window's keyboard, mouse, touches and first gamepad, as the engine reads them each frame.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    private static readonly RlPad[] PadMap = BuildPadMap();

    /// <summary>
    /// Last reference position of each touch still down, by id. The two collections below are
    /// scratch space, cleared in each poll and reused to spare allocations.
    /// </summary>
    private readonly Dictionary<int, Vector2> lastTouch = new();
    private readonly List<int> endedTouches = new();
    private readonly HashSet<int> seenTouches = new();

    /// <summary>The current fit of the picture in the window (set by the window loop before each step).</summary>
    public Letterbox Box { get; set; } = new(1f, 0f, 0f);

    /// <summary>Whether the screenshot key went down in the last poll (reported by the capture guard).</summary>
    public bool ScreenshotKeyPressed { get; set; }

    /// <inheritdoc />
    public void Poll(InputFrame frame)
    {
        var keys = frame.KeysDown;
        // Index 0 is left alone. Engine keys without a raylib counterpart map to Null and read as
        // up. F12 is also filled here, so its override has to come after the loop.
        for (int i = 1; i < KeyMap.Length; i++)
        {
            // A tap shorter than a frame shows up only in the press queue; it counts as held for this frame.
            keys[i] = KeyMap[i] != KeyboardKey.Null && (Raylib.IsKeyDown(KeyMap[i]) || CaptureKeyGuard.PressedInLastPoll[(int)KeyMap[i]]);
        }

        // F12 is held down on raylib's side by the capture guard; the engine sees only real presses.
        keys[(int)Key.F12] = ScreenshotKeyPressed;
        // The single | runs TakePress on every poll, even while the button is down; || would skip
        // it then.
        frame.MouseDown[(int)EngineMouse.Primary] = Raylib.IsMouseButtonDown(RlMouse.Left) | ClickLatch.TakePress((int)RlMouse.Left);
        frame.MouseDown[(int)EngineMouse.Secondary] = Raylib.IsMouseButtonDown(RlMouse.Right) | ClickLatch.TakePress((int)RlMouse.Right);
        frame.MouseDown[(int)EngineMouse.Middle] = Raylib.IsMouseButtonDown(RlMouse.Middle) | ClickLatch.TakePress((int)RlMouse.Middle);
        // In a 1600x1200 window the scale is 1.25 and the top bar 150 pixels, so window point
        // (800, 150) becomes (640, 0). Points over the bars land outside the picture's range.
        frame.MousePosition = Box.ToReference(Raylib.GetMousePosition());
        frame.MouseWheel = Raylib.GetMouseWheelMove();
        PollTouches(frame);
        PollGamepad(frame);
    }

    /// <summary>
    /// Reads pad 0 only. Without a pad every button is written as up and every axis as 0, so
    /// nothing stays held after it is unplugged.
    /// </summary>
    private static void PollGamepad(InputFrame frame)
    {
        bool on = Raylib.IsGamepadAvailable(0);
        frame.GamepadConnected = on;
        for (int i = 0; i < PadMap.Length; i++)
        {
            frame.GamepadDown[i] = on && Raylib.IsGamepadButtonDown(0, PadMap[i]);
        }

        // Raylib's stick y grows downwards and its triggers rest at -1; the engine wants y up and triggers from 0.
        frame.GamepadAxes[(int)EnginePadAxis.LeftX] = on ? Raylib.GetGamepadAxisMovement(0, RlPadAxis.LeftX) : 0f;
        frame.GamepadAxes[(int)EnginePadAxis.LeftY] = on ? -Raylib.GetGamepadAxisMovement(0, RlPadAxis.LeftY) : 0f;
        frame.GamepadAxes[(int)EnginePadAxis.RightX] = on ? Raylib.GetGamepadAxisMovement(0, RlPadAxis.RightX) : 0f;
        frame.GamepadAxes[(int)EnginePadAxis.RightY] = on ? -Raylib.GetGamepadAxisMovement(0, RlPadAxis.RightY) : 0f;
        frame.GamepadAxes[(int)EnginePadAxis.LeftTrigger] = on ? Trigger(RlPadAxis.LeftTrigger) : 0f;
        frame.GamepadAxes[(int)EnginePadAxis.RightTrigger] = on ? Trigger(RlPadAxis.RightTrigger) : 0f;
    }

    /// <summary>
    /// Maps -1..1 to 0..1: rest at -1 gives 0, halfway at 0 gives 0.5, a full pull gives 1.
    /// </summary>
    private static float Trigger(RlPadAxis axis) => Math.Clamp((Raylib.GetGamepadAxisMovement(0, axis) + 1f) * 0.5f, 0f, 1f);

    /// <summary>
    /// raylib names buttons by position, so A is the lower face button and B the right one. Poll
    /// reads each entry of this table, so a button added to the engine's enum needs a line here.
    /// </summary>
    private static RlPad[] BuildPadMap()
    {
        var map = new RlPad[(int)EnginePad.Count];
        map[(int)EnginePad.A] = RlPad.RightFaceDown;
        map[(int)EnginePad.B] = RlPad.RightFaceRight;
        map[(int)EnginePad.X] = RlPad.RightFaceLeft;
        map[(int)EnginePad.Y] = RlPad.RightFaceUp;
        map[(int)EnginePad.Start] = RlPad.MiddleRight;
        map[(int)EnginePad.Back] = RlPad.MiddleLeft;
        map[(int)EnginePad.DpadUp] = RlPad.LeftFaceUp;
        map[(int)EnginePad.DpadDown] = RlPad.LeftFaceDown;
        map[(int)EnginePad.DpadLeft] = RlPad.LeftFaceLeft;
        map[(int)EnginePad.DpadRight] = RlPad.LeftFaceRight;
        // Trigger1 is the upper shoulder button; the analogue triggers are read as axes instead.
        map[(int)EnginePad.LeftShoulder] = RlPad.LeftTrigger1;
        map[(int)EnginePad.RightShoulder] = RlPad.RightTrigger1;
        map[(int)EnginePad.LeftStick] = RlPad.LeftThumb;
        map[(int)EnginePad.RightStick] = RlPad.RightThumb;
        return map;
    }

    // The desktop window reports no real touches; where raylib does (touch screens on other
    // platforms), they arrive with phases worked out from one frame to the next.
    private void PollTouches(InputFrame frame)
    {
        frame.Touches.Clear();
        int count = Raylib.GetTouchPointCount();
        // raylib can report the mouse as a touch point. A single touch exactly at the pointer
        // while the left button is down is taken as that echo and dropped, or one click would
        // arrive as both mouse and touch.
        bool mouseEcho = count == 1 && Raylib.IsMouseButtonDown(RlMouse.Left) && Raylib.GetTouchPosition(0) == Raylib.GetMousePosition();
        seenTouches.Clear();
        if (!mouseEcho)
        {
            for (int i = 0; i < count; i++)
            {
                int id = Raylib.GetTouchPointId(i);
                var pos = Box.ToReference(Raylib.GetTouchPosition(i));
                seenTouches.Add(id);
                // A known id has moved or rests; an unknown one has just begun. The delta is in
                // reference pixels, so a changed Box also shows as movement.
                if (lastTouch.TryGetValue(id, out var before))
                {
                    var delta = pos - before;
                    frame.Touches.Add(new Touch(id, pos, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, delta));
                }
                else
                {
                    frame.Touches.Add(new Touch(id, pos, TouchPhase.Began));
                }

                lastTouch[id] = pos;
            }
        }

        // Tracked ids missing from this poll have ended, including all of them when the mouse echo
        // left seenTouches empty. They are gathered first and removed afterwards, so the
        // dictionary is not changed while it is walked.
        endedTouches.Clear();
        foreach (var kv in lastTouch)
        {
            if (!seenTouches.Contains(kv.Key))
            {
                endedTouches.Add(kv.Key);
            }
        }

        for (int i = 0; i < endedTouches.Count; i++)
        {
            int id = endedTouches[i];
            // raylib no longer gives a position for a lifted touch, so the last one is used.
            // Removing the id makes Ended arrive once and lets a reused id start again as Began.
            frame.Touches.Add(new Touch(id, lastTouch[id], TouchPhase.Ended));
            lastTouch.Remove(id);
        }
    }

    private static KeyboardKey[] BuildKeyMap()
    {
        var map = new KeyboardKey[(int)Key.Count];
        // The ranges rely on both enums numbering these keys in sequence: i = 2 pairs Key.A + 2
        // with KeyboardKey.A + 2, the C key.
        for (int i = 0; i < 26; i++)
        {
            map[(int)Key.A + i] = KeyboardKey.A + i;
        }

        // These are the digits of the top row, not the numeric keypad.
        for (int i = 0; i < 10; i++)
        {
            map[(int)Key.Alpha0 + i] = KeyboardKey.Zero + i;
        }

        for (int i = 0; i < 12; i++)
        {
            map[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        }

        // A key left out of this table stays Null, so Poll reports it as up however it is pressed.
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        return map;
    }
}
