using System.Diagnostics;
using Homeday.Cli;
using Homeday.Engine.Platform;
using Homeday.Hosting;

namespace Homeday.Bench;

/// <summary>The engine alone: simulated frames per second and bytes allocated per frame, no window, no input.</summary>
internal static class HeadlessBench
{
    /// <summary>Runs the scene headless and returns frames per second and steady-state bytes per frame.</summary>
    public static (double FramesPerSecond, double BytesPerFrame) Run(string scene, int frames, string dataDir)
    {
        using var host = GameHost.Create(new LaunchOptions { Scene = scene, DataDirectory = dataDir, Headless = true }, _ => new NullPlatform(), logToConsole: false);
        if (!host.LoadFirstScene(new LaunchOptions { Scene = scene }))
        {
            throw new InvalidOperationException("Unknown scene " + scene);
        }

        var world = host.World;
        for (int i = 0; i < 600; i++)
        {
            world.Step(HeadlessRunner.FrameTime);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            world.Step(HeadlessRunner.FrameTime);
        }

        clock.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (frames / clock.Elapsed.TotalSeconds, allocated / (double)frames);
    }
}
