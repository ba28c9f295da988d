using System.Diagnostics;
using Homeday.Cli;
using Homeday.Engine.Platform;

namespace Homeday.Hosting;

/// <summary>Runs the engine without a window: fixed 1/60 s frames, silent audio, no input.</summary>
internal static class HeadlessRunner
{
    /// <summary>The frame time of a headless frame, in seconds.</summary>
    public const float FrameTime = 1f / 60f;

    /// <summary>Runs the options' scene for their frame count; returns the process exit code.</summary>
    public static int Run(LaunchOptions options)
    {
        var platform = new NullPlatform();
        using var host = GameHost.Create(options, _ => platform);
        host.World.Audio.Device = new Engine.Audio.SilentAudioDevice(record: false);
        if (!host.LoadFirstScene(options))
        {
            return CommandLine.Fail("unknown scene " + Engine.Diagnostics.LogText.Quote(options.Scene) + ".");
        }

        int frames = options.Frames ?? 60;
        var clock = Stopwatch.StartNew();
        int ran = 0;
        while (ran < frames && !platform.QuitRequested)
        {
            if (ShutdownSignals.Requested)
            {
                host.Log.Info("Stopping on " + ShutdownSignals.Received + ": saving and closing as on a normal quit.");
                break;
            }

            host.World.Step(FrameTime);
            ran++;
        }

        host.Log.Info("Ran " + ran + " headless frames of '" + host.World.Scenes.ActiveScene + "' in " + clock.ElapsedMilliseconds + " ms.");
        return 0;
    }
}
