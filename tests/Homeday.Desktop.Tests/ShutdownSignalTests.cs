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
        // The main menu stores the first-run sound settings as it opens, so the first drawn frame
        // follows a change that the background writer has not carried to disk yet.
        var (process, dataDir, display) = DesktopHarness.Start("--scene", "Menu");
        using (display)
        using (process)
        {
            string? line;
            while ((line = process.StandardError.ReadLine()) != null && !line.Contains("First frame drawn", StringComparison.Ordinal))
            {
            }

            Assert.NotNull(line);
            Assert.Equal(0, Kill(process.Id, signal));
            string rest = process.StandardError.ReadToEnd();
            Assert.True(process.WaitForExit(30_000), "the game did not stop on " + name);

            Assert.Equal(0, process.ExitCode);
            string prefs = File.ReadAllText(Path.Combine(dataDir, "preferences.json"));
            Assert.Contains("\"Sound\": 1", prefs, StringComparison.Ordinal);
            string log = File.ReadAllText(Path.Combine(dataDir, "homeday.log"));
            Assert.EndsWith("Stopping on " + name + ": saving and closing as on a normal quit.\n", log, StringComparison.Ordinal);
            Assert.Contains("Stopping on " + name, rest, StringComparison.Ordinal);
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
