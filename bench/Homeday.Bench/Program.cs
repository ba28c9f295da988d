using System.CommandLine;
using System.Reflection;

namespace Homeday.Bench;

/// <summary>
/// Measures a scene: simulated frames per second headless, bytes allocated per frame, drawn frame
/// time against a bare raylib replay of the same draw list, cold start against a bare window, and
/// peak memory. It reports; it never fails a build.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var scene = new Option<string>("--scene") { Description = "Scene to measure.", DefaultValueFactory = _ => "Showcase" };
        var frames = new Option<int>("--frames") { Description = "Drawn frames per run.", DefaultValueFactory = _ => 600 };
        var runs = new Option<int>("--runs") { Description = "Alternated game/bare runs (at least 3).", DefaultValueFactory = _ => 3 };
        var starts = new Option<int>("--starts") { Description = "Cold starts of each program.", DefaultValueFactory = _ => 5 };
        var bareWindow = new Option<bool>("--bare-window") { Description = "Open a bare window, draw one frame and exit (the cold-start baseline)." };
        var root = new RootCommand("Homeday benchmarks") { scene, frames, runs, starts, bareWindow };
        root.SetAction(r => r.GetValue(bareWindow)
            ? BareWindow.Run()
            : Measure(r.GetValue(scene)!, Math.Max(60, r.GetValue(frames)), Math.Max(3, r.GetValue(runs)), Math.Max(1, r.GetValue(starts))));
        return root.Parse(args).Invoke();
    }

    private static int Measure(string scene, int frames, int runs, int starts)
    {
        NativeEnvironment.Set("LP_NUM_THREADS", "4");
        NativeEnvironment.Set("vblank_mode", "0");
        string dataDir = Path.Combine(Path.GetTempPath(), "homeday-bench-" + Environment.ProcessId);
        string game = typeof(Program).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(a => a.Key == "HomedayExecutable").Value!;
        string self = typeof(Program).Assembly.Location;
#if DEBUG
        Console.WriteLine("(Debug build: figures are for comparison only; run with -c Release.)");
#endif
        Console.WriteLine($"Homeday bench: scene {scene}, 1280x720, LP_NUM_THREADS=4, no frame cap, no vsync, {Environment.ProcessorCount} cores");

        var (fps, bytes) = HeadlessBench.Run(scene, 6000, dataDir);
        Console.WriteLine($"Headless: {fps:N0} simulated frames/s; {bytes:0.0} B allocated per frame in steady state (no input)");

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            Console.WriteLine("No display: drawn frame time, cold start and peak memory need one (run under xvfb-run -a).");
            return 0;
        }

        var drawn = DrawnBench.Run(scene, frames, runs, dataDir);
        Console.WriteLine($"Drawn frame ({drawn.Meshes} meshes and labels, {drawn.UiCommands} UI commands, {drawn.Glyphs} glyphs); times in ms:");
        Console.WriteLine("                          median     p95     p99   1% low  1% low fps");
        for (int i = 0; i < drawn.Game.Count; i++)
        {
            Console.WriteLine(drawn.Game[i].Row($"run {i + 1} game"));
            Console.WriteLine(drawn.Bare[i].Row($"run {i + 1} bare"));
        }

        Console.WriteLine(drawn.GameAll.Row("all game"));
        Console.WriteLine(drawn.BareAll.Row("all bare"));
        Console.WriteLine($"Drawn ratio game/bare: median {drawn.GameAll.Median / drawn.BareAll.Median:0.000}x, p99 {drawn.GameAll.P99 / drawn.BareAll.P99:0.000}x (goal: within 1.10x)");
        Console.WriteLine($"Allocated per drawn game frame in steady state: {drawn.BytesPerFrame:0.0} B (goal: 0)");

        var gameStarts = new List<double>();
        var bareStarts = new List<double>();
        for (int i = 0; i < starts; i++)
        {
            gameStarts.Add(ColdStartBench.Measure(game, "--scene", scene, "--frames", "1", "--data-dir", dataDir));
            bareStarts.Add(ColdStartBench.Measure(self, "--bare-window"));
        }

        double gameStart = Median(gameStarts), bareStart = Median(bareStarts);
        Console.WriteLine($"Cold start to first drawn frame (median of {starts}): game {gameStart:0} ms, bare window {bareStart:0} ms, ratio {gameStart / bareStart:0.00}x (goal: within 1.3x)");

        double peakGame = ColdStartBench.PeakMemory(game, "--scene", scene, "--screenshot", Path.Combine(dataDir, "peak.png"), "--frames", "600", "--data-dir", dataDir);
        double peakBare = ColdStartBench.PeakMemory(self, "--bare-window");
        Console.WriteLine($"Peak memory (VmHWM): game {peakGame:0.0} MB over 600 drawn frames, bare window {peakBare:0.0} MB; this bench process {System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:0.0} MB");
        return 0;
    }

    private static double Median(List<double> values)
    {
        var s = values.OrderBy(v => v).ToArray();
        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[(s.Length / 2) - 1] + s[s.Length / 2]) / 2;
    }
}
