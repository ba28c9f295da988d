using System.Diagnostics;
using System.Globalization;

namespace Homeday.Bench;

/// <summary>Start-up time of a built executable, from starting its process to its first drawn frame, and its peak resident memory.</summary>
internal static class ColdStartBench
{
    /// <summary>The words both the game and the bare window log when their first frame is on screen.</summary>
    public const string FirstFrameLine = "First frame drawn";

    /// <summary>Milliseconds from starting the process until it reports its first frame (then it is left to exit).</summary>
    public static double Measure(string program, params string[] args)
    {
        var start = Start(program, args);
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(start)!;
        double at = -1;
        var seen = new ManualResetEventSlim();
        DataReceivedEventHandler watch = (_, e) =>
        {
            if (e.Data != null && e.Data.Contains(FirstFrameLine, StringComparison.Ordinal) && !seen.IsSet)
            {
                at = clock.Elapsed.TotalMilliseconds;
                seen.Set();
            }
        };
        p.ErrorDataReceived += watch;
        p.OutputDataReceived += watch;
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        bool ok = seen.Wait(TimeSpan.FromSeconds(60));
        if (!p.WaitForExit(30000))
        {
            p.Kill(true);
        }

        return ok ? at : throw new InvalidOperationException(program + " drew no frame.");
    }

    /// <summary>The largest resident set (VmHWM) of a run of the program, in megabytes, read as it exits.</summary>
    public static double PeakMemory(string program, params string[] args)
    {
        using var p = Process.Start(Start(program, args))!;
        p.ErrorDataReceived += (_, _) => { };
        p.OutputDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        double peak = 0;
        string status = "/proc/" + p.Id.ToString(CultureInfo.InvariantCulture) + "/status";
        while (!p.WaitForExit(10))
        {
            try
            {
                foreach (var line in File.ReadLines(status))
                {
                    if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    {
                        peak = Math.Max(peak, double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0);
                    }
                }
            }
            catch (IOException)
            {
            }
        }

        return peak;
    }

    /// <summary>How to start the built executable itself when there is one (as a player starts it), else its dll through dotnet; the rasteriser's threads as given (null: the driver's default), no vsync.</summary>
    public static ProcessStartInfo Start(string program, string[] args, string? threads = "4")
    {
        string native = Path.ChangeExtension(program, OperatingSystem.IsWindows() ? ".exe" : null);
        bool direct = File.Exists(native);
        var start = new ProcessStartInfo(direct ? native : "dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        if (!direct)
        {
            start.ArgumentList.Add(program);
        }

        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        if (threads != null)
        {
            start.Environment["LP_NUM_THREADS"] = threads;
        }
        else
        {
            start.Environment.Remove("LP_NUM_THREADS");
        }

        start.Environment["vblank_mode"] = "0";
        return start;
    }
}
