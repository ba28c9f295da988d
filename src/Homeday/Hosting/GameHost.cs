using Homeday.Cli;
using Homeday.Engine.Core;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Platform;
using Homeday.Engine.Storage;
using Homeday.Game;
using Homeday.Game.Services;
using Homeday.Showcase;

namespace Homeday.Hosting;

/// <summary>
/// The parts every way of running the game shares: the log (console and file), the preferences
/// store in the data folder, the world with every scene registered, and the choice of first scene.
/// </summary>
internal sealed class GameHost : IDisposable
{
    private readonly FileLogSink fileSink;

    private GameHost(string dataDirectory, Log log, FileLogSink fileSink, Preferences prefs, World world)
    {
        DataDirectory = dataDirectory;
        Log = log;
        this.fileSink = fileSink;
        Prefs = prefs;
        World = world;
    }

    /// <summary>The folder holding preferences, the log and screenshots.</summary>
    public string DataDirectory { get; }

    /// <summary>The log every part writes to.</summary>
    public Log Log { get; }

    /// <summary>The preferences store.</summary>
    public Preferences Prefs { get; }

    /// <summary>The running world.</summary>
    public World World { get; }

    /// <summary>The data folder the options point at: --data-dir, else the environment, else the platform's place.</summary>
    public static DataDirectoryChoice ResolveDataDirectory(LaunchOptions options) => Preferences.ChooseDataDirectory(options.DataDirectory);

    /// <summary>Opens the log and the store and makes the world with every scene registered; loads no scene yet.</summary>
    public static GameHost Create(LaunchOptions options, Func<Log, IPlatform> platform, bool logToConsole = true)
    {
        var dataDir = ResolveDataDirectory(options);
        var (log, fileSink) = OpenLog(dataDir, logToConsole);
        return Build(options, dataDir.Path, log, fileSink, platform(log));
    }

    /// <summary>
    /// Opens the log (console and the file in the data folder) and names the data folder in its first
    /// line; lines may come from any thread. Called once per run.
    /// </summary>
    public static (Log Log, FileLogSink File) OpenLog(DataDirectoryChoice choice, bool logToConsole = true)
    {
        string dataDir = choice.Path;
        var log = new Log();
        var gate = new object();
        if (logToConsole)
        {
            log.AddSink(new SynchronizedLogSink(new ConsoleLogSink(), gate));
        }

        var fileSink = new FileLogSink(Path.Combine(dataDir, "homeday.log"));
        log.AddSink(new SynchronizedLogSink(fileSink, gate));
        log.Info("Data folder: " + LogText.Quote(dataDir) + " (" + choice.Source + ").");
        if (choice.Warning != null)
        {
            log.Warning(choice.Warning);
        }

        if (!fileSink.IsOpen)
        {
            log.Warning("The log file in " + LogText.Quote(dataDir) + " could not be opened; logging to the console only.");
        }

        return (log, fileSink);
    }

    /// <summary>Opens the store and makes the world with every scene registered, around a log already open; loads no scene yet.</summary>
    public static GameHost Build(LaunchOptions options, string dataDir, Log log, FileLogSink fileSink, IPlatform platform)
    {
        var prefs = Preferences.Open(Path.Combine(dataDir, Preferences.FileName), log);
        var world = new World(prefs, log, platform);
        GameScenes.Register(world.Scenes.Catalogue);
        ShowcaseScene.Register(world.Scenes.Catalogue);
        AdsOption.Apply(options.Ads, prefs, log);
        Homeday.Game.Services.DisplaySettings.Apply(world);
        Homeday.Kits.Analytics.Analytics.Configure(dataDir);
        return new GameHost(dataDir, log, fileSink, prefs, world);
    }

    /// <summary>
    /// Loads the scene the options name, else the game's first scene; when the first scene is not
    /// there yet the showcase stands in. Returns false (after logging) for an unknown --scene.
    /// </summary>
    public bool LoadFirstScene(LaunchOptions options)
    {
        var catalogue = World.Scenes.Catalogue;
        if (options.Scene != null)
        {
            if (!catalogue.Contains(options.Scene))
            {
                Log.Error("Scene " + LogText.Quote(options.Scene) + " is not in the scene catalogue; known scenes: " + string.Join(", ", catalogue.Names.OrderBy(n => n, StringComparer.Ordinal)) + ".");
                return false;
            }

            World.Scenes.LoadNow(options.Scene);
            return true;
        }

        World.Scenes.LoadNow(GameScenes.FirstScene);
        if (World.Scenes.ActiveScene != GameScenes.FirstScene)
        {
            Log.Warning("The first scene '" + GameScenes.FirstScene + "' is missing; showing '" + ShowcaseScene.Name + "' instead.");
            World.Scenes.LoadNow(ShowcaseScene.Name);
        }

        return true;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Prefs.Dispose();
        fileSink.Dispose();
    }
}
