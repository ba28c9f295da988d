using System.CommandLine;
using System.Globalization;
using System.Reflection;
using Homeday.Desktop;
using Homeday.Engine.Diagnostics;
using Homeday.Game.Services;
using Raylib_cs;

namespace Homeday.Bench;

/// <summary>
/// Measures every scene (or the ones named): headless frames per second, the game's drawn frame in
/// the real window against the replay of its own passes and against a direct raylib baseline of the
/// same frame (runs alternated, the spread of the ratio shown), bytes allocated per frame by the
/// whole process, and cold start and peak memory of the built executable against a bare window
/// program. It reports; it never fails a build.
/// </summary>
internal static class Program
{
    // The level with the most to draw (the big office).
    private const string BusiestLevel = "GamePlay:12";

    // Every scene, the life levels by one level of each place (home, street, the car, the office at
    // its busiest, supermarket, hotel), and the bench's own field of 5,000 static props.
    private static readonly string[] AllScenes =
    [
        "Menu", "LevelSelection", "GamePlay:0", "GamePlay:4", "GamePlay:6", "GamePlay:12", "GamePlay:8", "GamePlay:13",
        "GameScene", "Playground", "Menu-ck", "LevelSelection-ck", "Shop-ck", "BuyCoinPack-ck", "Game-ck", "Showcase", PropField.Name,
    ];

    // One level of each place (home, kitchen, street, the car, office, supermarket, hotel), the
    // sandbox, the figure line-up, the puzzle and the restaurant.
    private static readonly string[] PlaceScenes =
    [
        "GamePlay:0", "GamePlay:2", "GamePlay:4", "GamePlay:6", "GamePlay:12", "GamePlay:8", "GamePlay:13", "Playground", "Lineup", "GameScene", "Game-ck", "Menu",
    ];

    // The screens a player leaves idle: the menu, its settings, level select, a level's pause, the
    // restaurant's career map, shop and pause, the puzzle's pause.
    private static readonly string[] IdleScreens =
    [
        "Menu", "Menu+Down,Down,Return", "LevelSelection", "GamePlay:0+Return,Return,Escape", "LevelSelection-ck", "Shop-ck", "Game-ck+Escape", "GameScene+Escape",
    ];

    private static int Main(string[] args)
    {
        var scene = new Option<string[]>("--scene") { Description = "Scenes to measure (NAME or GamePlay:LEVEL; default: all).", AllowMultipleArgumentsPerToken = true };
        var level = new Option<int?>("--level") { Description = "Stored level for a GamePlay scene named without one." };
        var frames = new Option<int>("--frames") { Description = "Timed frames per run.", DefaultValueFactory = _ => 240 };
        var runs = new Option<int>("--runs") { Description = "Alternated runs of game, replay and baseline (at least 7).", DefaultValueFactory = _ => 7 };
        var starts = new Option<int>("--starts") { Description = "Alternated cold starts of the game and the bare window (0 skips).", DefaultValueFactory = _ => 10 };
        var uiCost = new Option<bool>("--ui-cost") { Description = "What each named screen's UI costs (NAME[:LEVEL][+BUTTON or +Component.Method])." };
        var uiShots = new Option<string?>("--ui-shots") { Description = "With --ui-cost: save each screen's picture into this folder.", HelpName = "DIR" };
        var startOnly = new Option<bool>("--start-only") { Description = "Measure only cold start and the named scenes' peak memory (default Menu and the busiest level)." };
        var gamePath = new Option<string?>("--game") { Description = "The game executable to start (default: the one built beside the bench; a published build can be named).", HelpName = "PATH" };
        var barePath = new Option<string?>("--bare") { Description = "The bare window program to hold it against (default: the one built beside the bench).", HelpName = "PATH" };
        var profile = new Option<bool>("--profile") { Description = "Split the named scenes' frames into kinds of draw and time each (default: one level of each place, the puzzle and the restaurant)." };
        var pictures = new Option<string?>("--pictures") { Description = "With --profile, save each scene's profiled picture into this folder (with --runs 0 only the pictures); with --idle, each screen's window.", HelpName = "DIR" };
        var idle = new Option<bool>("--idle") { Description = "CPU per thread of the built game left idle on each named screen (NAME[:LEVEL][+KEY,KEY...], keys pressed to reach it), with the driver's default threads." };
        var seconds = new Option<double>("--seconds") { Description = "With --idle, the seconds measured per screen.", DefaultValueFactory = _ => 20 };
        var root = new RootCommand("Homeday benchmarks") { scene, level, uiCost, uiShots, frames, runs, starts, startOnly, gamePath, barePath, profile, pictures, idle, seconds };
        root.SetAction(r =>
        {
            var names = r.GetValue(scene);
            var meta = typeof(Program).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>();
            string game = Path.GetFullPath(r.GetValue(gamePath) ?? meta.First(a => a.Key == "HomedayExecutable").Value!);
            string bare = Path.GetFullPath(r.GetValue(barePath) ?? meta.First(a => a.Key == "HomedayBareWindow").Value!);
            if (r.GetValue(uiCost))
            {
                return UiCosts(names ?? [], Math.Max(60, r.GetValue(frames)), Math.Max(7, r.GetValue(runs)), r.GetValue(uiShots));
            }

            if (r.GetValue(idle))
            {
                return Idle(names is { Length: > 0 } ? names : IdleScreens, game, Math.Max(5, r.GetValue(seconds)), r.GetResult(runs) is { Implicit: false } ? Math.Max(1, r.GetValue(runs)) : 1, r.GetValue(pictures));
            }

            if (r.GetValue(profile))
            {
                return Profile(names is { Length: > 0 } ? names : PlaceScenes, r.GetValue(level), r.GetValue(pictures) != null && r.GetValue(runs) == 0 ? 0 : Math.Max(3, r.GetValue(runs)), r.GetValue(pictures));
            }

            if (r.GetValue(startOnly))
            {
                return StartOnly(names is { Length: > 0 } ? names : ["Menu", BusiestLevel], r.GetValue(level), game, bare, Math.Max(1, r.GetValue(starts)));
            }

            return Measure(names is { Length: > 0 } ? names : AllScenes, r.GetValue(level), Math.Max(60, r.GetValue(frames)), Math.Max(7, r.GetValue(runs)), Math.Max(0, r.GetValue(starts)), game, bare);
        });
        return root.Parse(args).Invoke();
    }

    private static int Measure(string[] scenes, int? level, int frames, int runs, int starts, string game, string bare)
    {
        string threads = PinThreads();
#if DEBUG
        Console.WriteLine("(Debug build: figures are for comparison only; run with -c Release.)");
#endif
        Console.WriteLine($"Homeday bench: 1280x720, LP_NUM_THREADS={threads}, no frame cap, no vsync, {Environment.ProcessorCount} cores, {runs} alternated runs of {frames} frames");
        var targets = scenes.Select(s => Parse(s, level)).ToArray();
        var headless = new Dictionary<string, (double Fps, double Bytes)>();
        foreach (var (name, lvl, label) in targets)
        {
            headless[label] = HeadlessBench.Run(name, lvl, 3000, FreshFolder());
        }

        bool display = !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (!display)
        {
            Console.WriteLine("No display: drawn frames, cold start and peak memory need one (run under xvfb-run -a).");
            foreach (var (_, _, label) in targets)
            {
                Console.WriteLine($"  {label,-20} headless {headless[label].Fps,10:N0} frames/s, {headless[label].Bytes,6:0.0} B/frame");
            }

            return 0;
        }

        var results = new List<(string Label, DrawnBench.Result R)>();
        if (!OpenWindow("Homeday bench"))
        {
            return 3;
        }

        var audio = RaylibAudioDevice.Open(new Log());
        using (var direct = new DirectLoop())
        {
            foreach (var (name, lvl, label) in targets)
            {
                var r = DrawnBench.Run(name, lvl, frames, runs, FreshFolder(), audio, direct);
                results.Add((label, r));
                Console.WriteLine(Row(label, r, headless[label]));
            }
        }

        (audio as IDisposable)?.Dispose();
        Raylib.CloseWindow();

        // Peak memory of the built executable per scene, each in a data folder of its own.
        double peakBare = ColdStartBench.PeakMemory(bare, "--frames", "300");
        var peaks = new Dictionary<string, double>();
        foreach (var (name, lvl, label) in targets)
        {
            peaks[label] = name == PropField.Name ? double.NaN : ScenePeak(game, name, lvl);
        }

        Console.WriteLine();
        Console.WriteLine("Drawn frame, ms (median of the runs' medians); the empty window (clear and show) is the limit; ratios per alternated run, min / median / max;");
        Console.WriteLine($"peak resident memory of the built executable over 300 frames of the scene, against the bare window's {peakBare:0.0} MB:");
        Console.WriteLine();
        Console.WriteLine("| Scene | Draws (merged props) | Empty ms | Game ms | Game / empty | Game frames/s | Replay ms | Direct ms | Game / direct | Game / replay | Peak MB (x bare) | B/frame still / pointer | Headless frames/s |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var (label, r) in results)
        {
            Console.WriteLine(Markdown(label, r, headless[label], peaks[label], peakBare));
        }

        foreach (var (label, r) in results)
        {
            if (r.Naive.Count > 0)
            {
                var ratios = Ratios(r.Naive, r.Game);
                Console.WriteLine();
                Console.WriteLine($"{label}: {PropField.Props:N0} static props, merged {MedianOf(r.Game):0.00} ms against one call each (naive replay) {MedianOf(r.Naive):0.00} ms: naive / game {Spread(ratios)} (goal: at least 3x); one DrawMesh call each {MedianOf(r.NaiveDrawMesh):0.00} ms: {Spread(Ratios(r.NaiveDrawMesh, r.Game))}");
            }
        }

        if (starts > 0)
        {
            ColdStarts(game, bare, starts);
        }

        return 0;
    }

    private static int Idle(string[] screens, string game, double seconds, int runs, string? pictures)
    {
        Console.WriteLine($"Idle screens of {game}: CPU over {seconds:0} s per screen after {runs} run(s) each, LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "(driver default)"}, {Environment.ProcessorCount} cores");
        Console.WriteLine();
        Console.WriteLine(IdleBench.Heading);
        for (int run = 0; run < runs; run++)
        {
            foreach (var s in screens)
            {
                Console.WriteLine(IdleBench.Run(game, s, seconds, FreshFolder(), pictures));
            }
        }

        return 0;
    }

    private static int UiCosts(string[] screens, int frames, int runs, string? shots)
    {
        string threads = PinThreads();
        if (!OpenWindow("Homeday bench"))
        {
            return 3;
        }

        Console.WriteLine($"UI cost, LP_NUM_THREADS={threads}, {runs} alternated runs of {frames} frames");
        foreach (var s in screens)
        {
            UiCost.Run(s, frames, runs, FreshFolder(), shots);
        }

        Raylib.CloseWindow();
        return 0;
    }

    // The reference-sized window every drawn case measures in, uncapped; false, said once, when there is none.
    private static bool OpenWindow(string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Engine.Rendering.Screen.Width, Engine.Rendering.Screen.Height, title);
        if (!Raylib.IsWindowReady())
        {
            Console.WriteLine("No window could be opened.");
            return false;
        }

        Raylib.SetTargetFPS(0);
        return true;
    }

    private static int Profile(string[] scenes, int? level, int runs, string? pictures)
    {
        NativeEnvironment.Set("vblank_mode", "0");
        Console.WriteLine($"Homeday profile: 1280x720, LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "(driver default)"}, {runs} alternated runs; load {File.ReadAllText("/proc/loadavg").Trim()}");
        if (!OpenWindow("Homeday profile"))
        {
            return 3;
        }

        foreach (var (name, lvl, label) in scenes.Select(s => Parse(s, level)))
        {
            ProfileBench.Run(name, lvl, label, runs, FreshFolder(), pictures);
        }

        Raylib.CloseWindow();
        return 0;
    }

    // The rasteriser's threads pinned to 4 for steadier figures under load, unless the caller names a
    // count (the game ships with the driver's default); no vsync.
    private static string PinThreads()
    {
        string threads = Environment.GetEnvironmentVariable("LP_NUM_THREADS") is { Length: > 0 } t ? t : "4";
        NativeEnvironment.Set("LP_NUM_THREADS", threads);
        NativeEnvironment.Set("vblank_mode", "0");
        return threads;
    }

    private static int StartOnly(string[] scenes, int? level, string game, string bare, int starts)
    {
        Console.WriteLine("Cold start and peak memory of " + game);
        ColdStarts(game, bare, starts);
        double peakBare = ColdStartBench.PeakMemory(bare, "--frames", "300");
        foreach (var (name, lvl, label) in scenes.Select(s => Parse(s, level)))
        {
            double peak = ScenePeak(game, name, lvl);
            Console.WriteLine($"Peak resident memory over 300 frames of {label}: game {peak:0.0} MB, bare window {peakBare:0.0} MB, {peak / peakBare:0.00}x (goal: within 1.3x)");
        }

        return 0;
    }

    private static void ColdStarts(string game, string bare, int starts)
    {
        var gameStarts = new List<double>();
        var bareStarts = new List<double>();
        var ratios = new List<double>();

        // Held through the starts as a desktop session's clients hold theirs: a server left with no client resets itself between two starts.
        string? noDisplay = Homeday.Desktop.DisplayCheck.Problem();
        for (int i = 0; i < starts; i++)
        {
            // A fresh data folder each time: a first start, nothing stored or cached.
            double g = ColdStartBench.Measure(game, "--frames", "1", "--data-dir", FreshFolder());
            double b = ColdStartBench.Measure(bare);
            gameStarts.Add(g);
            bareStarts.Add(b);
            ratios.Add(g / b);
        }

        Homeday.Desktop.DisplayCheck.Release();
        Console.WriteLine();
        Console.WriteLine(noDisplay ?? (Environment.GetEnvironmentVariable("DISPLAY") + " held open through the starts."));
        Console.WriteLine($"Cold start of the built executable to the first frame of \"Menu\", {starts} alternated starts: game {Median(gameStarts):0} ms (min {gameStarts.Min():0}), bare window {Median(bareStarts):0} ms (min {bareStarts.Min():0}); game / bare {Spread(ratios)} (goal: within 1.2x)");
    }

    // The built game run for 300 frames of the scene (its level stored first) in a data folder of its own.
    private static double ScenePeak(string game, string scene, int? level)
    {
        string folder = FreshFolder();
        if (level is int l)
        {
            StoreLevel(folder, l);
        }

        return ColdStartBench.PeakMemory(game, "--scene", scene, "--frames", "300", "--data-dir", folder, "--ads", "off");
    }

    /// <summary>Stores a level, unlocked, as the one a GamePlay scene opens, in a data folder.</summary>
    public static void StoreLevel(string folder, int level)
    {
        using var prefs = Engine.Storage.Preferences.Open(Path.Combine(folder, Engine.Storage.Preferences.FileName), new Log());
        prefs.SetInt(Keys.Level, level);
        prefs.SetInt(Keys.ULockLevel, level);
        prefs.Save();
    }

    /// <summary>A scene name, and the level stored first for GamePlay:LEVEL.</summary>
    public static (string Name, int? Level) SceneAndLevel(string s)
    {
        var (name, level, _) = Parse(s, null);
        return (name, level);
    }

    private static string FreshFolder()
    {
        string folder = Path.Combine(Path.GetTempPath(), "homeday-bench-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static (string Name, int? Level, string Label) Parse(string s, int? level)
    {
        int colon = s.IndexOf(':', StringComparison.Ordinal);
        if (colon > 0 && int.TryParse(s[(colon + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int l))
        {
            return (s[..colon], l, s);
        }

        return s == "GamePlay" && level is int given ? (s, given, s + ":" + given.ToString(CultureInfo.InvariantCulture)) : (s, null, s);
    }

    private static string Row(string label, DrawnBench.Result r, (double Fps, double Bytes) headless) =>
        $"{label,-20} draws {r.Draws,5} (renderers {r.Renderers}, merged {r.Merged}){(r.Walked ? ", walking" : string.Empty)}; empty {MedianOf(r.Empty),6:0.00} ms, game {MedianOf(r.Game),7:0.00} ({Spread(Ratios(r.Game, r.Empty))} empty), replay {MedianOf(r.Replay),7:0.00}, direct {MedianOf(r.Direct),7:0.00}; game/direct {Spread(Ratios(r.Game, r.Direct))}; game/replay {Spread(Ratios(r.Game, r.Replay))}; {r.BytesStill:0.0} / {r.BytesPointer:0.0} B/frame still/pointer; headless {headless.Fps:N0} frames/s, {headless.Bytes:0.0} B/frame";

    private static string Markdown(string label, DrawnBench.Result r, (double Fps, double Bytes) headless, double peak, double peakBare) =>
        $"| {label}{(r.Walked ? " (walking)" : string.Empty)} | {r.Draws} ({r.Merged}) | {MedianOf(r.Empty):0.00} | {MedianOf(r.Game):0.00} | {Spread(Ratios(r.Game, r.Empty))} | {1000.0 / MedianOf(r.Game):0} | {MedianOf(r.Replay):0.00} | {MedianOf(r.Direct):0.00} | {Spread(Ratios(r.Game, r.Direct))} | {Spread(Ratios(r.Game, r.Replay))} | {(double.IsNaN(peak) ? "-" : $"{peak:0} ({peak / peakBare:0.00}x)")} | {r.BytesStill:0} / {r.BytesPointer:0} | {headless.Fps:N0} |";

    private static List<double> Ratios(List<FrameStats> a, List<FrameStats> b)
    {
        var r = new List<double>();
        for (int i = 0; i < a.Count && i < b.Count; i++)
        {
            r.Add(a[i].Median / b[i].Median);
        }

        return r;
    }

    private static string Spread(List<double> ratios) => $"{ratios.Min():0.00} / {Median(ratios):0.00} / {ratios.Max():0.00}x";

    private static double MedianOf(List<FrameStats> runs) => Median(runs.Select(s => s.Median).ToList());

    private static double Median(List<double> values)
    {
        var s = values.OrderBy(v => v).ToArray();
        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[(s.Length / 2) - 1] + s[s.Length / 2]) / 2;
    }
}
