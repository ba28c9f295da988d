using System.Diagnostics;
using Homeday.Cli;
using Homeday.Desktop;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Platform;
using Homeday.Engine.Storage;
using Homeday.Game.Services;
using Homeday.Hosting;
using Homeday.Rendering;
using Raylib_cs;

namespace Homeday.Bench;

/// <summary>
/// Drawn frame times of one scene in the real 1280x720 window, no frame cap, no vsync: the game's
/// frame as the window loop runs it (real input and sound devices, step, collect, draw, show)
/// against the replay of its own passes, the direct baseline of the same frame, and the empty
/// window (clear and show, the limit), the four alternated run by run in a rotating order. Each run
/// first takes the game's current frame, so the baselines draw the picture the game's run starts
/// from. The level scene is timed past its intro card while a bot walks. Then the whole process's
/// allocation per game frame, with the pointer still and with it sweeping over the screen.
/// </summary>
internal static class DrawnBench
{
    private const int WarmUp = 30;
    private const int AllocationFrames = 300;

    /// <summary>One scene's figures.</summary>
    public sealed record Result(
        string Scene,
        List<FrameStats> Game,
        List<FrameStats> Replay,
        List<FrameStats> Direct,
        List<FrameStats> Empty,
        List<FrameStats> Naive,
        List<FrameStats> NaiveDrawMesh,
        double BytesStill,
        double BytesPointer,
        int Renderers,
        int Draws,
        int Merged,
        int UiCommands,
        int Glyphs,
        bool Walked);

    /// <summary>Measures a scene (level, when given, is stored first); the window is open.</summary>
    public static Result Run(string scene, int? level, int frames, int runs, string dataDir, IAudioDevice audio, DirectLoop direct)
    {
        using var window = BenchWindow.Open(scene, level, dataDir, audio: audio);
        var (host, renderer, input, bot) = window;
        var world = host.World;

        var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // The bot needs a few frames for the intro card to show and take its click, then walks a while first.
        for (int i = 0; i < (bot != null ? 240 : 120); i++)
        {
            GameFrame(world, renderer, box, input, host.Prefs);
        }

        CapturedFrame? naive = null;
        if (scene == PropField.Name)
        {
            // The same props drawn one call each: merging and culling off for one collected frame (captured
            // first, since turning merging back on unloads and rebuilds the merged meshes).
            renderer.Batches.Enabled = false;
            renderer.Culling = false;
            GameFrame(world, renderer, box, input, host.Prefs);
            naive = CapturedFrame.From(renderer.Frame);
            renderer.Culling = true;
            renderer.Batches.Enabled = true;
            for (int i = 0; i < 30; i++)
            {
                GameFrame(world, renderer, box, input, host.Prefs);
            }
        }

        var replay = new BareLoop(renderer);
        var plainReplay = naive != null ? new BareLoop(renderer, drawMeshEach: true) : null;
        var times = new double[frames];
        var game = new List<FrameStats>();
        var replays = new List<FrameStats>();
        var directs = new List<FrameStats>();
        var empties = new List<FrameStats>();
        var naives = new List<FrameStats>();
        var naivesDrawMesh = new List<FrameStats>();
        var captured = CapturedFrame.From(renderer.Frame);
        for (int run = 0; run < runs; run++)
        {
            // This run's baselines draw the frame the game shows now, where its own run starts.
            GameFrame(world, renderer, box, input, host.Prefs);
            captured = CapturedFrame.From(renderer.Frame);
            var plain = PlainFrame.From(captured);
            var background = captured.List.Background;
            for (int slot = 0; slot < 4; slot++)
            {
                switch ((slot + run) % 4)
                {
                    case 0:
                        game.Add(Time(times, () => GameFrame(world, renderer, box, input, host.Prefs)));
                        break;
                    case 1:
                        replays.Add(Time(times, () => replay.DrawFrame(captured, box.Destination)));
                        break;
                    case 2:
                        directs.Add(Time(times, () => direct.DrawFrame(plain)));
                        break;
                    default:
                        empties.Add(Time(times, () => EmptyFrame(background)));
                        break;
                }
            }

            if (naive != null)
            {
                naives.Add(Time(times, () => replay.DrawFrame(naive, box.Destination)));
                naivesDrawMesh.Add(Time(times, () => plainReplay!.DrawFrame(naive, box.Destination)));
            }
        }

        double still = Allocation(world, renderer, box, input, host.Prefs, false);
        double pointer = Allocation(world, renderer, box, input, host.Prefs, true);
        return new Result(scene, game, replays, directs, empties, naives, naivesDrawMesh, still, pointer, world.Rendering.Renderers.Count,
            captured.List.OpaqueCount + captured.List.TransparentCount, renderer.Batches.MergedCount, captured.List.UiCount, captured.Glyphs.Count, bot?.Walking == true);
    }

    // The limit: the window cleared to the scene's background and shown, nothing drawn.
    private static void EmptyFrame(Raylib_cs.Color background)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        Raylib.EndDrawing();
    }

    // One frame as the window loop runs it: take input, step the world, collect and draw, show.
    private static void GameFrame(World world, Renderer renderer, Letterbox box, RaylibInputSource input, Preferences prefs)
    {
        CaptureKeyGuard.DrainPresses();
        input.Box = box;
        world.Step(HeadlessRunner.FrameTime);
        renderer.AllowDirect = box.Scale == 1f && box.OffsetX == 0f && box.OffsetY == 0f;
        renderer.Render(world);
        CaptureKeyGuard.HoldBeforePoll();
        renderer.Present(box);
    }

    private static FrameStats Time(double[] times, Action frame)
    {
        for (int i = 0; i < WarmUp; i++)
        {
            frame();
        }

        for (int i = 0; i < times.Length; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }

        return FrameStats.Of(times);
    }

    // Bytes the whole process allocates per game frame in steady state; the pointer, when moving,
    // sweeps the window through the real input device so hover and pointer code run.
    private static double Allocation(World world, Renderer renderer, Letterbox box, RaylibInputSource input, Preferences prefs, bool movePointer)
    {
        for (int i = 0; i < 60; i++)
        {
            MovePointer(i, movePointer);
            GameFrame(world, renderer, box, input, prefs);
        }

        long before = GC.GetTotalAllocatedBytes(true);
        for (int i = 0; i < AllocationFrames; i++)
        {
            MovePointer(i + 60, movePointer);
            GameFrame(world, renderer, box, input, prefs);
        }

        return (GC.GetTotalAllocatedBytes(true) - before) / (double)AllocationFrames;
    }

    private static void MovePointer(int frame, bool move)
    {
        if (move)
        {
            float t = frame * 0.05f;
            Raylib.SetMousePosition((int)(640 + (560 * MathF.Sin(t * 1.3f))), (int)(360 + (300 * MathF.Sin(t * 1.7f))));
        }
    }
}
