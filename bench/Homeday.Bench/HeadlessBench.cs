using System.Diagnostics;
using Homeday.Cli;
using Homeday.Engine.Platform;
using Homeday.Game.Services;
using Homeday.Hosting;

namespace Homeday.Bench;

/// <summary>The engine alone: simulated frames per second and the whole process's bytes allocated per frame, no window, no input.</summary>
internal static class HeadlessBench
{
    /// <summary>Runs the scene headless (level, when given, stored first) and returns frames per second and steady-state bytes per frame.</summary>
    public static (double FramesPerSecond, double BytesPerFrame) Run(string scene, int? level, int frames, string dataDir)
    {
        using var host = GameHost.Create(new LaunchOptions { Scene = scene, DataDirectory = dataDir, Headless = true }, _ => new NullPlatform(), logToConsole: false);
        host.World.Scenes.Catalogue.Register(PropField.Name, PropField.Build);
        if (level is int l)
        {
            host.Prefs.SetInt(Keys.Level, l);
        }

        if (!host.LoadFirstScene(new LaunchOptions { Scene = scene }))
        {
            throw new InvalidOperationException("Unknown scene " + scene);
        }

        var world = host.World;
        for (int i = 0; i < 600; i++)
        {
            world.Step(HeadlessRunner.FrameTime);
        }

        // Timed by timestamps, not a stopwatch object, so the measurement itself allocates nothing inside it.
        long before = GC.GetTotalAllocatedBytes(true);
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            world.Step(HeadlessRunner.FrameTime);
        }

        var elapsed = Stopwatch.GetElapsedTime(start);
        long allocated = GC.GetTotalAllocatedBytes(true) - before;
        return (frames / elapsed.TotalSeconds, allocated / (double)frames);
    }
}
