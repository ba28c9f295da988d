using System.Runtime.InteropServices;

namespace Homeday.Desktop.Tests;

/// <summary>A kill, Ctrl+C or a logout stops the game like a normal quit: saved, window and log closed.</summary>
public sealed class ShutdownSignalTests
{

    [DesktopTheory]
    [InlineData(15, "SIGTERM")]
    [InlineData(2, "SIGINT")]
    [InlineData(1, "SIGHUP")]
    public void A_stop_signal_right_after_a_change_saves_it_and_closes_the_window_and_log(int signal, string name)
    {
        // A folder where the save's temporary file goes refuses every save of the background writer,
        // which then tries again only every five seconds: what play changes reaches the disk only
        // through the save on the way out.
        string dataDir = DesktopHarness.NewTempFolder();
        string prefs = Path.Combine(dataDir, "preferences.json");
        Directory.CreateDirectory(prefs + ".tmp");
        using var game = DesktopHarness.Launch("--scene", "Menu", "--data-dir", dataDir, "--ads", "off");
        game.WaitFor(p => IsNear(p.Mean(430, 252, 120, 12), 0x3DBB6C, 40), "the green Play button");
        game.PressKey("Down");
        game.PressKey("Down");
        game.PressKey("Return");
        game.WaitFor(p => IsNear(p.Mean(516, 191, 100, 5), 0x3DBB6C, 40), "the settings with music on");
        game.PressKey("Return");
        game.WaitFor(p => IsNear(p.Mean(516, 191, 100, 5), 0xA8A19A, 30), "the music switch turned off and grey");

        // Just after one of the writer's refused tries, the way is cleared and the signal sent.
        WaitForWriterToSleep(game.Process.Id);
        Directory.Delete(prefs + ".tmp");
        Assert.False(File.Exists(prefs), "the background writer saved through the folder in its way");
        Assert.Equal(0, Kill(game.Process.Id, signal));
        Assert.True(game.Process.WaitForExit(30_000), "the game did not stop on " + name);

        Assert.Equal(0, game.Process.ExitCode);
        Assert.Contains("\"Music\":0", Compact(File.ReadAllText(prefs)), StringComparison.Ordinal);
        Assert.Contains("\"Sound\":1", Compact(File.ReadAllText(prefs)), StringComparison.Ordinal);

        // The stop is the log's last word, but for the store's notes on the refused saves and the one that worked.
        var lines = File.ReadAllText(Path.Combine(dataDir, "homeday.log")).Split('\n');
        Assert.Equal(string.Empty, lines[^1]);
        int stop = Array.FindLastIndex(lines, l => l.EndsWith("Stopping on " + name + ": saving and closing as on a normal quit.", StringComparison.Ordinal));
        Assert.True(stop >= 0, "the log does not say the game stopped on " + name);
        Assert.All(lines[(stop + 1)..^1], l => Assert.Matches("Preferences (could not be|are being) saved", l));
        Assert.True(game.WaitForLog("Stopping on " + name, TimeSpan.FromSeconds(5)), "the game did not say why it stopped");
    }

    // The store's writer thread, told by its name, goes to sleep once per try; after a refused one it
    // sleeps five seconds. Waits for the next time it goes to sleep and stays asleep.
    private static void WaitForWriterToSleep(int pid)
    {
        long before = WriterSleeps(pid);
        Assert.True(before >= 0, "the store's writer thread was not found");
        var until = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < until)
        {
            long now = WriterSleeps(pid);
            if (now > before)
            {
                Thread.Sleep(20);
                if (WriterSleeps(pid) == now)
                {
                    return;
                }
            }

            Thread.Sleep(5);
        }

        Assert.Fail("the store's writer never tried again");
    }

    private static long WriterSleeps(int pid)
    {
        foreach (var task in Directory.GetDirectories("/proc/" + pid + "/task"))
        {
            try
            {
                if (File.ReadAllText(Path.Combine(task, "comm")).Trim() == "Preferences wri")
                {
                    string line = File.ReadLines(Path.Combine(task, "status")).First(l => l.StartsWith("voluntary_ctxt_switches:", StringComparison.Ordinal));
                    return long.Parse(line["voluntary_ctxt_switches:".Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
                }
            }
            catch (IOException)
            {
            }
        }

        return -1;
    }

    private static string Compact(string json) => json.Replace(" ", string.Empty, StringComparison.Ordinal);

    private static bool IsNear((double R, double G, double B) c, int rgb, double tolerance) =>
        Math.Abs(c.R - ((rgb >> 16) & 0xFF)) <= tolerance
        && Math.Abs(c.G - ((rgb >> 8) & 0xFF)) <= tolerance
        && Math.Abs(c.B - (rgb & 0xFF)) <= tolerance;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
