using System.Diagnostics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Input;
using Homeday.Engine.Platform;
using Homeday.Engine.Storage;
using Homeday.Game;

namespace Homeday.Monkey;

/// <summary>
/// Random play of one scene: a world like the game's own (preferences on disk in a data folder,
/// every scene registered, silent audio), started in the scene and driven by a <see cref="RandomPlayer"/>
/// at fixed 1/60 s frames until it has spent the asked number of frames in that scene. Buttons may
/// lead elsewhere; after a while away the player comes back, as one would by starting the game
/// there again. Every so often, and whenever the game quits, the game is restarted from its saved
/// file, which must load without a word. Any warning or error, any exception, and a live heap that
/// keeps growing are faults.
/// </summary>
internal sealed class MonkeyRun
{
    /// <summary>Frames in another scene before the player goes back to the one under test.</summary>
    public const int AwayLimit = 1800;

    /// <summary>Frames between restarts from the saved file.</summary>
    public const int RestartEvery = 25_000;

    private const float FrameTime = 1f / 60f;
    private const int HeapCheckEvery = 10_000;

    private readonly string scene;
    private readonly int seed;
    private readonly string dataDir;
    private readonly FaultSink faults;
    private readonly List<string> problems = new();
    private readonly Dictionary<string, long> framesPerScene = new(StringComparer.Ordinal);
    private readonly List<long> liveHeap = new();
    private readonly ScriptedInput input = new();
    private readonly RandomPlayer player;
    private Log log = new();
    private Preferences? prefs;
    private World? world;
    private NullPlatform platform = new();

    /// <summary>Prepares a run; nothing happens until <see cref="Run"/>.</summary>
    public MonkeyRun(string scene, int seed, string dataDir, bool strict = false, int? hostileRound = null)
    {
        faults = new FaultSink { Strict = strict, HostileSave = hostileRound != null };
        if (hostileRound is { } round)
        {
            HostileSave.Write(Path.Combine(dataDir, Preferences.FileName), round);
        }

        this.scene = scene;
        this.seed = seed;
        this.dataDir = dataDir;
        player = new RandomPlayer(seed, input);
    }

    /// <summary>A stored integer to print ("KEY=value") whenever it changes, or null.</summary>
    public string? WatchKey { get; init; }

    /// <summary>Whether to print every scene change with its frame (for replaying a fault).</summary>
    public bool Trace { get; init; }

    /// <summary>Frames spent in each scene.</summary>
    public IReadOnlyDictionary<string, long> FramesPerScene => framesPerScene;

    /// <summary>Every frame stepped, in any scene.</summary>
    public long TotalFrames { get; private set; }

    /// <summary>How many times the game was started from its saved file.</summary>
    public int Restarts { get; private set; }

    /// <summary>Bytes allocated per frame, averaged over frames without a scene load or a restart.</summary>
    public double BytesPerFrame { get; private set; }

    /// <summary>Known lines let through, by reason, with how often they came.</summary>
    public IReadOnlyDictionary<string, int> Known => faults.KnownSeen;

    /// <summary>What went wrong, empty when nothing did.</summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>Plays until <paramref name="framesInScene"/> frames were spent in the scene, or a fault stops it early.</summary>
    public void Run(long framesInScene, TextWriter progress)
    {
        var clock = Stopwatch.StartNew();
        Start();
        long inScene = 0, away = 0, sinceRestart = 0, quietFrames = 0, quietBytes = 0;
        long nextReport = framesInScene / 4;
        int watched = int.MinValue;
        var windows = new List<double>();
        long windowFrames = 0, windowBytes = 0;
        while (inScene < framesInScene && problems.Count == 0)
        {
            player.Act();
            int loads = world!.Scenes.LoadCount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            faults.Frame = TotalFrames;
            faults.Scene = world.Scenes.ActiveScene;
            try
            {
                world.Step(FrameTime);
            }
            catch (Exception e)
            {
                problems.Add("frame " + TotalFrames + " in '" + world.Scenes.ActiveScene + "': the frame threw " + e);
                break;
            }

            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            if (world.Scenes.LoadCount == loads && sinceRestart > 60)
            {
                quietFrames++;
                quietBytes += spent;
                windowFrames++;
                windowBytes += spent;
            }

            if (WatchKey != null && prefs!.GetInt(WatchKey, int.MinValue) is int now && now != watched)
            {
                watched = now;
                progress.WriteLine(WatchKey + "=" + now);
            }

            TotalFrames++;
            sinceRestart++;
            string active = world.Scenes.ActiveScene;
            if (Trace && world.Scenes.LoadCount != loads)
            {
                progress.WriteLine($"monkey: frame {TotalFrames - 1}: now in '{active}' (pointer {world.Input.Pointer.Position}, down {world.Input.Pointer.IsDown})");
            }

            framesPerScene[active] = framesPerScene.GetValueOrDefault(active) + 1;
            if (active == scene)
            {
                inScene++;
                away = 0;
            }
            else if (++away >= AwayLimit)
            {
                player.Release();
                LoadDirectly();
                away = 0;
            }

            if (faults.Count > 0)
            {
                problems.AddRange(faults.First);
                break;
            }

            if (TotalFrames % HeapCheckEvery == 0)
            {
                liveHeap.Add(GC.GetTotalMemory(forceFullCollection: true));
                windows.Add(windowFrames == 0 ? 0 : (double)windowBytes / windowFrames);
                windowFrames = windowBytes = 0;
            }

            if (platform.QuitRequested || sinceRestart >= RestartEvery)
            {
                Restart();
                sinceRestart = 0;
            }

            if (inScene >= nextReport && nextReport > 0)
            {
                progress.WriteLine($"monkey: '{scene}' {inScene} of {framesInScene} frames, {clock.Elapsed.TotalSeconds:0.0} s");
                nextReport += framesInScene / 4;
            }
        }

        Stop();
        CheckSavedFileLoads();
        BytesPerFrame = quietFrames == 0 ? 0 : (double)quietBytes / quietFrames;
        CheckHeapTrend();
        CheckAllocationTrend(windows);
    }

    private void Start()
    {
        Homeday.Game.GameStatics.Reset();
        Homeday.Kits.Analytics.Analytics.Reset();
        Homeday.Kits.Analytics.Analytics.Configure(dataDir);
        log = new Log();
        log.AddSink(faults);
        prefs = Preferences.Open(Path.Combine(dataDir, Preferences.FileName), log);
        platform = new NullPlatform();
        world = new World(prefs, log, platform);
        world.Input.Source = input;
        world.Audio.Device = new SilentAudioDevice();
        GameScenes.Register(world.Scenes.Catalogue);
        player.Release();
        LoadDirectly();
    }

    // The monkey's own way into the scene under test, as starting the game with --scene would be.
    private void LoadDirectly()
    {
        faults.Scene = scene;
        faults.DirectLoad = true;
        world!.Scenes.LoadNow(scene);
        faults.DirectLoad = false;
    }

    private void Stop()
    {
        prefs?.Dispose();
        prefs = null;
        world = null;
    }

    private void Restart()
    {
        Stop();
        CheckSavedFileLoads();
        Restarts++;
        Start();
    }

    // The file the game left must open as it is: no damage, no fallback to the previous copy.
    private void CheckSavedFileLoads()
    {
        var check = new Log();
        var lines = new MemoryLogSink();
        check.AddSink(lines);
        using (Preferences.Open(Path.Combine(dataDir, Preferences.FileName), check))
        {
        }

        foreach (var (level, line) in lines.Lines)
        {
            if (level != LogLevel.Info && !line.Contains("was edited by hand", StringComparison.Ordinal))
            {
                problems.Add("frame " + TotalFrames + ": the saved preferences stopped loading cleanly: " + line);
            }
        }
    }

    // Steady frames allocate next to nothing; a per-frame cost that climbs over the run is a fault even while it is small.
    private void CheckAllocationTrend(List<double> windows)
    {
        if (windows.Count < 8)
        {
            return;
        }

        int quarter = windows.Count / 4;
        double early = windows.Take(quarter).Average();
        double late = windows.Skip(windows.Count - quarter).Average();
        if (late - early > 256)
        {
            problems.Add($"allocation per frame kept rising: {early:0.0} bytes early, {late:0.0} bytes late");
        }
    }

    // A leak shows as a live heap that keeps rising from check to check; scene loads come and go.
    private void CheckHeapTrend()
    {
        if (liveHeap.Count < 8)
        {
            return;
        }

        int quarter = liveHeap.Count / 4;
        long early = liveHeap.Take(quarter).Min();
        long late = liveHeap.Skip(liveHeap.Count - quarter).Min();
        if (late - early > 32L * 1024 * 1024)
        {
            problems.Add($"the live heap kept growing: {early / 1048576.0:0.0} MB early, at least {late / 1048576.0:0.0} MB late");
        }
    }
}
