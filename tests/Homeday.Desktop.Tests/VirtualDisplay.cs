using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Homeday.Desktop.Tests;

/// <summary>
/// An Xvfb of one test's own, 1280x720x24. The server picks a free display number itself
/// (-displayfd) and says it only once it takes connections, so runs side by side on one machine,
/// this one's or another's, never meet on a display. Stopped on dispose, or when the test run ends.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly HashSet<VirtualDisplay> Live = new();
    private readonly Process process;

    static VirtualDisplay() => AppDomain.CurrentDomain.ProcessExit += (_, _) => StopAll();

    private VirtualDisplay(Process process, string name)
    {
        this.process = process;
        Name = name;
    }

    /// <summary>The display's name for DISPLAY (":N").</summary>
    public string Name { get; }

    /// <summary>Whether Xvfb is installed.</summary>
    public static bool Available => DesktopHarness.HasTool("Xvfb");

    /// <summary>Starts a display with the given extra server arguments ("-auth", "-extension GLX").</summary>
    public static VirtualDisplay Start(params string[] extra)
    {
        // Under setpriv the server also stops when the thread that started it goes, as when the test run is killed.
        bool watched = DesktopHarness.HasTool("setpriv");
        var start = new ProcessStartInfo(watched ? "setpriv" : "Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        string[] server = watched ? ["--pdeathsig", "TERM", "--", "Xvfb"] : [];
        foreach (var a in server.Concat(["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset"]).Concat(extra))
        {
            start.ArgumentList.Add(a);
        }

        var p = Process.Start(start)!;
        var errors = new List<string>();
        p.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                if (e.Data != null && errors.Count < 40)
                {
                    errors.Add(e.Data);
                }
            }
        };
        p.BeginErrorReadLine();

        // A loaded machine can take seconds over a server's start: its number is the sign it is ready.
        var number = p.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(60)) || !int.TryParse(number.Result, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
        {
            Stop(p);
            lock (errors)
            {
                throw new InvalidOperationException("Xvfb did not start: " + string.Join('\n', errors));
            }
        }

        var display = new VirtualDisplay(p, ":" + n.ToString(CultureInfo.InvariantCulture));
        lock (Live)
        {
            Live.Add(display);
        }

        return display;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (Live)
        {
            Live.Remove(this);
        }

        Stop(process);
    }

    // A terminated server removes its socket and lock file; a killed one would leave them behind.
    private static void Stop(Process p)
    {
        try
        {
            if (!p.HasExited && (Kill(p.Id, 15) != 0 || !p.WaitForExit(5000)))
            {
                p.Kill();
                p.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }

        p.Dispose();
    }

    private static void StopAll()
    {
        VirtualDisplay[] left;
        lock (Live)
        {
            left = Live.ToArray();
        }

        foreach (var d in left)
        {
            d.Dispose();
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
