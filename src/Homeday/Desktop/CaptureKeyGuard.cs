using Raylib_cs;

namespace Homeday.Desktop;

/// <summary>
/// Keeps raylib's built-in F12 capture (which writes into the working folder, and Ctrl+F12 starts a
/// GIF recording there) from firing, so F12 is only the game's screenshot into the data folder.
/// raylib fires when F12 is down in a poll and was up in the one before; holding its F12 state down
/// just before every frame's poll means it never sees that edge. Real presses still reach raylib's
/// key queue, which is where the game reads them.
/// </summary>
internal static class CaptureKeyGuard
{
    // raylib's automation event that sets a key's current state down (parameter 0: the key).
    private const uint KeyDownEvent = 2;

    /// <summary>Marks F12 held on raylib's side; called right before every EndDrawing (or PollInputEvents).</summary>
    public static unsafe void HoldBeforePoll()
    {
        var e = new AutomationEvent { Frame = 0, Type = KeyDownEvent };
        e.Params[0] = (int)KeyboardKey.F12;
        Raylib.PlayAutomationEvent(e);
    }

    /// <summary>Keys (by raylib key code) that went down in the last poll, even if already released again.</summary>
    public static bool[] PressedInLastPoll { get; } = new bool[512];

    /// <summary>Reads raylib's queue of keys pressed in the last poll into <see cref="PressedInLastPoll"/>; called once per frame.</summary>
    public static void DrainPresses()
    {
        Array.Clear(PressedInLastPoll);
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            if ((uint)k < PressedInLastPoll.Length)
            {
                PressedInLastPoll[k] = true;
            }
        }
    }
}
