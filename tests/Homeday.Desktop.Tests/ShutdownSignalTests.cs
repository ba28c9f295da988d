using System.Runtime.InteropServices;

namespace Homeday.Desktop.Tests;

/// <summary>A kill, Ctrl+C or a logout stops the game like a normal quit: saved, window and log closed.</summary>
public sealed class ShutdownSignalTests
{
    // The store's background writer wakes four times a second.
    private const int WriterTickMs = 250;

    [DesktopTheory]
    [InlineData(15, "SIGTERM")]
    [InlineData(2, "SIGINT")]
    [InlineData(1, "SIGHUP")]
    public void A_stop_signal_right_after_a_change_saves_it_and_closes_the_window_and_log(int signal, string name)
    {
        using var game = DesktopHarness.Launch("--scene", "Menu", "--ads", "off");
        string prefs = Path.Combine(game.DataDirectory, "preferences.json");
        game.WaitFor(p => IsNear(p.Mean(430, 252, 120, 12), 0x3DBB6C, 40), "the green Play button");
        Assert.True(WaitForFile(prefs, "\"Sound\":1"), "the first-run sound setting was never stored");
        game.PressKey("Down");
        game.PressKey("Down");
        game.PressKey("Return");
        game.WaitFor(p => IsNear(p.Mean(516, 191, 100, 5), 0x3DBB6C, 40), "the settings with music on");

        // A folder where the save's temporary file goes refuses the background writer's next save,
        // and the writer then waits five seconds: music off, taken away from the writer, reaches the
        // disk only through the save on the way out.
        // The writer's refusal is told on the store's next use (the save on the way out); three of its
        // quarter-second ticks are time enough for it to have tried.
        Directory.CreateDirectory(prefs + ".tmp");
        game.PressKey("Return");
        Thread.Sleep(WriterTickMs * 3);
        Directory.Delete(prefs + ".tmp");
        Assert.DoesNotContain("\"Music\":0", Compact(File.ReadAllText(prefs)), StringComparison.Ordinal);
        Assert.Equal(0, Kill(game.Process.Id, signal));
        Assert.True(game.Process.WaitForExit(30_000), "the game did not stop on " + name);

        Assert.Equal(0, game.Process.ExitCode);
        Assert.True(game.WaitForLog("Preferences could not be saved", TimeSpan.FromSeconds(5)), "the background writer's save was not refused, so the test showed nothing");
        Assert.Contains("\"Music\":0", Compact(File.ReadAllText(prefs)), StringComparison.Ordinal);

        // The stop is the log's last word, but for the store's notes on the refused save and the one that worked.
        var lines = File.ReadAllText(Path.Combine(game.DataDirectory, "homeday.log")).Split('\n');
        Assert.Equal(string.Empty, lines[^1]);
        int stop = Array.FindLastIndex(lines, l => l.EndsWith("Stopping on " + name + ": saving and closing as on a normal quit.", StringComparison.Ordinal));
        Assert.True(stop >= 0, "the log does not say the game stopped on " + name);
        Assert.All(lines[(stop + 1)..^1], l => Assert.Matches("Preferences (could not be|are being) saved", l));
        Assert.True(game.WaitForLog("Stopping on " + name, TimeSpan.FromSeconds(5)), "the game did not say why it stopped");
    }

    // Watches the file closely, so the test acts right after the write it waits for.
    private static bool WaitForFile(string path, string text)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < until)
        {
            try
            {
                if (Compact(File.ReadAllText(path)).Contains(text, StringComparison.Ordinal))
                {
                    return true;
                }
            }
            catch (IOException)
            {
            }

            Thread.Sleep(2);
        }

        return false;
    }

    private static string Compact(string json) => json.Replace(" ", string.Empty, StringComparison.Ordinal);

    private static bool IsNear((double R, double G, double B) c, int rgb, double tolerance) =>
        Math.Abs(c.R - ((rgb >> 16) & 0xFF)) <= tolerance
        && Math.Abs(c.G - ((rgb >> 8) & 0xFF)) <= tolerance
        && Math.Abs(c.B - (rgb & 0xFF)) <= tolerance;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
