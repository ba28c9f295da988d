using System.Diagnostics;
using System.Globalization;

namespace Homeday.Bench;

/// <summary>Start-up time of a built program: from starting its process to its first drawn frame, and peak memory.</summary>
internal static class ColdStartBench
{
    /// <summary>The line both the game and the bare window print when their first frame is on screen.</summary>
    public const string FirstFrameLine = "First frame drawn";

    /// <summary>Milliseconds from process start until it reports its first frame (then it is left to exit).</summary>
    public static double Measure(string dll, params string[] args)
    {
        var start = Start(dll, args);
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(start)!;
        double at = -1;
        var seen = new ManualResetEventSlim();
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null && e.Data.Contains(FirstFrameLine, StringComparison.Ordinal) && !seen.IsSet)
            {
                at = clock.Elapsed.TotalMilliseconds;
                seen.Set();
            }
        };
        p.OutputDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        bool ok = seen.Wait(TimeSpan.FromSeconds(60));
        if (!p.WaitForExit(30000))
        {
            p.Kill(true);
        }

        return ok ? at : throw new InvalidOperationException(dll + " drew no frame.");
    }

    /// <summary>The largest resident set (VmHWM) of a run of the program, in megabytes.</summary>
    public static double PeakMemory(string dll, params string[] args)
    {
        using var p = Process.Start(Start(dll, args))!;
        p.ErrorDataReceived += (_, _) => { };
        p.OutputDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        double peak = 0;
        string status = "/proc/" + p.Id.ToString(CultureInfo.InvariantCulture) + "/status";
        while (!p.WaitForExit(20))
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

    private static ProcessStartInfo Start(string dll, string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["LP_NUM_THREADS"] = "4";
        start.Environment["vblank_mode"] = "0";
        return start;
    }
}
