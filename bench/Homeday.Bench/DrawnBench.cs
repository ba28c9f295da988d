using System.Diagnostics;
using Homeday.Cli;
using Homeday.Desktop;
using Homeday.Engine.Core;
using Homeday.Engine.Platform;
using Homeday.Hosting;
using Homeday.Rendering;
using Raylib_cs;

namespace Homeday.Bench;

/// <summary>
/// Drawn frame times in a real 1280x720 window with no frame cap and no vsync: the game's frame
/// (step, collect, draw, show) against the bare replay of the same frame, runs alternated.
/// </summary>
internal static class DrawnBench
{
    /// <summary>Frame-time summaries per run and over all runs, and the game frame's steady-state allocation.</summary>
    public sealed record Result(List<FrameStats> Game, List<FrameStats> Bare, FrameStats GameAll, FrameStats BareAll, double BytesPerFrame, int Meshes, int UiCommands, int Glyphs);

    /// <summary>Opens the window, runs the scene, and closes the window again.</summary>
    public static Result Run(string scene, int frames, int runs, string dataDir)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Engine.Rendering.Screen.Width, Engine.Rendering.Screen.Height, "Homeday bench");
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("No window could be opened.");
        }

        Raylib.SetTargetFPS(0);
        try
        {
            using var host = GameHost.Create(new LaunchOptions { Scene = scene, DataDirectory = dataDir }, _ => new NullPlatform(), logToConsole: false);
            using var renderer = new Renderer(host.Log);
            host.LoadFirstScene(new LaunchOptions { Scene = scene });
            var world = host.World;
            var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            for (int i = 0; i < 180; i++)
            {
                GameFrame(world, renderer, box);
            }

            var captured = CapturedFrame.From(renderer.Frame);
            var bare = new BareLoop(renderer);
            var gameRuns = new List<FrameStats>();
            var bareRuns = new List<FrameStats>();
            var allGame = new List<double>();
            var allBare = new List<double>();
            var times = new double[frames];
            long allocated = 0;
            for (int run = 0; run < runs; run++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < frames; i++)
                {
                    long t0 = Stopwatch.GetTimestamp();
                    GameFrame(world, renderer, box);
                    times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                }

                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                gameRuns.Add(FrameStats.Of(times));
                allGame.AddRange(times);

                for (int i = 0; i < 30; i++)
                {
                    bare.DrawFrame(captured, box.Destination);
                }

                for (int i = 0; i < frames; i++)
                {
                    long t0 = Stopwatch.GetTimestamp();
                    bare.DrawFrame(captured, box.Destination);
                    times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                }

                bareRuns.Add(FrameStats.Of(times));
                allBare.AddRange(times);
                for (int i = 0; i < 30; i++)
                {
                    GameFrame(world, renderer, box);
                }
            }

            return new Result(gameRuns, bareRuns, FrameStats.Of(allGame), FrameStats.Of(allBare), allocated / (double)(frames * runs),
                captured.List.OpaqueCount + captured.List.TransparentCount, captured.List.UiCount, captured.Glyphs.Count);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    // One frame as the window loop runs it: step the world, collect and draw, show.
    private static void GameFrame(World world, Renderer renderer, Letterbox box)
    {
        world.Step(HeadlessRunner.FrameTime);
        renderer.Render(world);
        renderer.Present(box);
    }
}
