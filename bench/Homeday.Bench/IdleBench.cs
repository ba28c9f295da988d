using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Homeday.Bench;

/// <summary>
/// What an idle screen costs: the built game opened on a screen (keys pressed to reach it, as a
/// player would), then left alone while its CPU time is read per thread from /proc over a window
/// of seconds, with the rasteriser's threads at the driver's default unless LP_NUM_THREADS is
/// given. The game's draw trace says how many pictures a second it drew whole or in part, or
/// showed again, in that window (a build without the trace reports only its CPU).
/// </summary>
internal static partial class IdleBench
{
    // The game's seconds between pressing keys to reach a screen, and before the window starts: panels slide in and settle.
    private const double KeyGap = 1.0, Settle = 3.0;

    /// <summary>The table's heading.</summary>
    public const string Heading = "| Screen | CPU % of a core | Main thread % | Rasteriser threads % (each) | Other threads % | Pictures a second: whole / in part (share of the screen) / shown again | Load average |\n| --- | ---: | ---: | ---: | ---: | ---: | ---: |";

    /// <summary>Measures one screen, NAME[:LEVEL][+KEY,KEY...] (X key names pressed in turn once the first frame is up); returns its table row.</summary>
    public static string Run(string game, string screen, double seconds, string dataDir, string? pictures)
    {
        string target = screen, keys = string.Empty;
        int plus = screen.IndexOf('+', StringComparison.Ordinal);
        if (plus > 0)
        {
            (target, keys) = (screen[..plus], screen[(plus + 1)..]);
        }

        var (scene, level) = Program.SceneAndLevel(target);
        if (level is int l)
        {
            Program.StoreLevel(dataDir, l);
        }

        var start = ColdStartBench.Start(game, ["--scene", scene, "--data-dir", dataDir, "--ads", "off"], Environment.GetEnvironmentVariable("LP_NUM_THREADS"));
        start.Environment["HOMEDAY_DRAW_TRACE"] = "1";
        using var p = Process.Start(start)!;
        var trace = new List<(double At, string Line)>();
        var clock = Stopwatch.StartNew();
        var drawn = new ManualResetEventSlim();
        DataReceivedEventHandler watch = (_, e) =>
        {
            if (e.Data == null)
            {
                return;
            }

            lock (trace)
            {
                trace.Add((clock.Elapsed.TotalSeconds, e.Data));
            }

            if (e.Data.Contains(ColdStartBench.FirstFrameLine, StringComparison.Ordinal))
            {
                drawn.Set();
            }
        };
        p.ErrorDataReceived += watch;
        p.OutputDataReceived += watch;
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        try
        {
            if (!drawn.Wait(TimeSpan.FromSeconds(60)))
            {
                return $"| {screen} | no frame drawn | | | | | |";
            }

            foreach (var key in keys.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                Thread.Sleep(TimeSpan.FromSeconds(KeyGap));
                Tool("xdotool", "key", key);
            }

            Thread.Sleep(TimeSpan.FromSeconds(Settle));
            string load = File.ReadAllText("/proc/loadavg").Split(' ')[0];
            double from = clock.Elapsed.TotalSeconds;
            var before = Threads(p.Id);
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            var after = Threads(p.Id);
            double to = clock.Elapsed.TotalSeconds;
            if (pictures != null)
            {
                Directory.CreateDirectory(pictures);
                Tool("import", "-window", "root", Path.Combine(pictures, "idle-" + string.Concat(screen.Select(c => char.IsLetterOrDigit(c) ? c : '_')) + ".png"));
            }

            double span = to - from, main = 0, raster = 0, other = 0;
            int rasterThreads = 0;
            foreach (var (tid, (name, ticks)) in after)
            {
                double share = (ticks - (before.TryGetValue(tid, out var b) ? b.Ticks : 0)) / 100.0 / span * 100;
                if (tid == p.Id)
                {
                    main += share;
                }
                else if (name.StartsWith("llvmpipe", StringComparison.Ordinal))
                {
                    raster += share;
                    rasterThreads++;
                }
                else
                {
                    other += share;
                }
            }

            return $"| {screen} | {main + raster + other:0.0} | {main:0.0} | {raster:0.0} ({rasterThreads} x {raster / Math.Max(1, rasterThreads):0.00}) | {other:0.0} | {Pictures(trace, from, to)} | {load} |";
        }
        finally
        {
            if (!p.HasExited)
            {
                p.Kill(true);
                p.WaitForExit(10000);
            }
        }
    }

    // The trace's seconds that ended inside the window, summed.
    private static string Pictures(List<(double At, string Line)> trace, double from, double to)
    {
        double seconds = 0, whole = 0, part = 0, again = 0, share = 0;
        lock (trace)
        {
            foreach (var (at, line) in trace)
            {
                var m = TraceLine().Match(line);
                if (!m.Success || at < from + 1.0 || at > to)
                {
                    continue;
                }

                double n(string g) => double.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
                seconds += n("s");
                whole += n("whole");
                part += n("part");
                share += n("part") * n("share");
                again += n("again");
            }
        }

        return seconds == 0 ? "(no trace)" : $"{whole / seconds:0.0} / {part / seconds:0.0} ({(part == 0 ? 0 : share / part):0.0} %) / {again / seconds:0.0}";
    }

    // Each thread's name and CPU ticks (user and system, in hundredths of a second).
    private static Dictionary<int, (string Name, long Ticks)> Threads(int pid)
    {
        var found = new Dictionary<int, (string, long)>();
        foreach (var dir in Directory.GetDirectories("/proc/" + pid.ToString(CultureInfo.InvariantCulture) + "/task"))
        {
            try
            {
                string stat = File.ReadAllText(Path.Combine(dir, "stat"));
                int open = stat.IndexOf('('), close = stat.LastIndexOf(')');
                var fields = stat[(close + 2)..].Split(' ');
                found[int.Parse(Path.GetFileName(dir), CultureInfo.InvariantCulture)] = (stat[(open + 1)..close], long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture));
            }
            catch (IOException)
            {
            }
        }

        return found;
    }

    private static void Tool(string name, params string[] args)
    {
        using var t = Process.Start(new ProcessStartInfo(name, args) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true });
        t?.WaitForExit(10000);
    }

    [GeneratedRegex(@"^draw (?<s>[\d.]+) s: \d+ frames, (?<whole>\d+) drawn whole, (?<part>\d+) in part \((?<share>[\d.]+) % of the screen each\), (?<again>\d+) shown again")]
    private static partial Regex TraceLine();
}
