using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Homeday.Desktop.Tests;

/// <summary>A minimised game is still awake: a stop signal then stops it at once, saved, as on a normal quit.</summary>
public sealed class MinimisedDesktopTests
{
    [WindowManagerFact]
    public void Minimised_under_a_window_manager_the_game_stops_on_SIGTERM_within_about_a_second()
    {
        using var game = DesktopHarness.Launch("--scene", "Menu", "--ads", "off");

        // A change made before minimising, so the save on the way out has something of the player's to keep.
        game.WaitFor(p => IsNear(p.Mean(430, 252, 120, 12), 0x3DBB6C), "the green Play button");
        game.PressKey("Down");
        game.PressKey("Down");
        game.PressKey("Return");
        game.WaitFor(p => IsNear(p.Mean(516, 191, 100, 5), 0x3DBB6C), "the settings with music on");
        game.PressKey("Return");
        game.WaitFor(p => IsNear(p.Mean(516, 191, 100, 5), 0xA8A19A), "the music switch turned off and grey");

        using var manager = WindowManager.Start(game.Display);
        WaitForState(game, "Normal", "the window manager to take the game's window");
        Assert.Equal(0, DesktopHarness.ToolOn(game.Display, "xdotool", "windowminimize", game.WindowId).ExitCode);
        WaitForState(game, "Iconic", "the game's window to be iconified");

        // A game deaf while minimised never gets to say so: the signal goes anyway, and the stop tells.
        bool noticed = game.WaitForLog("Window minimised", TimeSpan.FromSeconds(10));

        var clock = Stopwatch.StartNew();
        Assert.Equal(0, Kill(game.Process.Id, 15));
        bool stopped = game.Process.WaitForExit(TimeSpan.FromSeconds(10));
        clock.Stop();
        Assert.True(stopped, "the minimised game was still running 10 s after SIGTERM");
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2), "the minimised game took " + clock.Elapsed.TotalSeconds.ToString("0.00") + " s to stop on SIGTERM");

        Assert.True(noticed, "the game stopped but never said it was minimised");
        Assert.Equal(0, game.Process.ExitCode);
        var log = File.ReadAllText(Path.Combine(game.DataDirectory, "homeday.log"));
        Assert.Contains("Stopping on SIGTERM: saving and closing as on a normal quit.", log, StringComparison.Ordinal);
        Assert.Contains("\"Music\":0", File.ReadAllText(Path.Combine(game.DataDirectory, "preferences.json")).Replace(" ", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal);
    }

    // The window manager keeps the ICCCM state on the game's window: Normal once managed, Iconic once minimised.
    private static void WaitForState(GameWindow game, string state, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        string seen = string.Empty;
        while (DateTime.UtcNow < until)
        {
            seen = DesktopHarness.ToolOn(game.Display, "xprop", "-id", game.WindowId, "WM_STATE").Output;
            if (seen.Contains("window state: " + state, StringComparison.Ordinal))
            {
                return;
            }

            Thread.Sleep(50);
        }

        Assert.Fail("Waited in vain for " + what + "; xprop said: " + seen);
    }

    private static bool IsNear((double R, double G, double B) c, int rgb) =>
        Math.Abs(c.R - ((rgb >> 16) & 0xFF)) <= 40 && Math.Abs(c.G - ((rgb >> 8) & 0xFF)) <= 40 && Math.Abs(c.B - (rgb & 0xFF)) <= 40;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
