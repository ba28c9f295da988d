using System.Diagnostics;
using Homeday.Cli;
using Homeday.Desktop;
using Homeday.Engine.Core;
using Homeday.Engine.Platform;
using Homeday.Engine.Rendering;
using Homeday.Game.Services;
using Homeday.Hosting;
using Homeday.Rendering;
using Raylib_cs;

namespace Homeday.Bench;

/// <summary>
/// Where one scene's frame goes: its collected frame split into kinds of draw (merged scenery,
/// single meshes by primitive, textured, unlit, transparent meshes, 3D labels, UI), with the
/// triangles and draw calls of each, and the replayed frame timed whole, with each kind left out,
/// with only the 3D pass and with everything drawn by the cheapest shader, alternated run by run.
/// A kind's cost is the whole frame less the frame without it. With a folder it also saves the
/// game's own picture of that frame, so two builds can be compared picture by picture.
/// </summary>
internal static class ProfileBench
{
    private const int Frames = 90;

    // Variants named so draw each mesh through raylib's DrawMesh instead of the game's submit path.
    private const string ByDrawMesh = "DrawMesh: ";

    /// <summary>Profiles a scene (level, when given, is stored first); the window is open.</summary>
    public static void Run(string scene, int? level, string label, int runs, string dataDir, string? pictures)
    {
        using var window = BenchWindow.Open(scene, level, dataDir);
        var (host, renderer, input, bot) = window;
        var world = host.World;

        // A fixed number of fixed steps past the intro card, so two builds stop on the same moment of the same walk.
        var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        int left = 120;
        for (int i = 0; i < 1200 && left > 0; i++)
        {
            CaptureKeyGuard.DrainPresses();
            input.Box = box;
            world.Step(HeadlessRunner.FrameTime);
            renderer.AllowDirect = true;
            renderer.Render(world);
            if (bot == null || bot.Walking)
            {
                left--;
            }

            if (left == 0 && pictures != null)
            {
                Directory.CreateDirectory(pictures);
                renderer.SaveTarget(Path.Combine(pictures, label.Replace(':', '-') + ".png"));
            }

            renderer.Present(box);
        }

        if (runs == 0)
        {
            return;
        }

        // The engine's share of a frame the replays leave out: stepping the world and collecting its draw list.
        long s0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < Frames; i++)
        {
            world.Step(HeadlessRunner.FrameTime);
        }

        double stepMs = Stopwatch.GetElapsedTime(s0).TotalMilliseconds / Frames;
        long c0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < Frames; i++)
        {
            renderer.Collect(world);
        }

        double collectMs = Stopwatch.GetElapsedTime(c0).TotalMilliseconds / Frames;
        var whole = CapturedFrame.From(renderer.Frame);
        var library = new HashSet<uint>();
        foreach (PrimitiveMesh kind in Enum.GetValues<PrimitiveMesh>())
        {
            for (int d = 0; d < PrimitiveShapes.Details; d++)
            {
                library.Add(renderer.Meshes.Get(kind, d).VaoId);
            }
        }

        string KindOf(in MeshCommand c, bool transparent)
        {
            if (c.Label != null)
            {
                return "3D labels";
            }

            string what = library.Contains(c.Geometry.VaoId) ? c.Mesh.ToString().ToLowerInvariant() : "merged";
            return (transparent ? "transparent " : string.Empty) + what + (c.Textured ? " textured" : string.Empty) + (c.Unlit ? " unlit" : string.Empty);
        }

        var kinds = new SortedDictionary<string, (int Draws, long Triangles)>(StringComparer.Ordinal);
        void Count(string kind, int triangles)
        {
            kinds.TryGetValue(kind, out var k);
            kinds[kind] = (k.Draws + 1, k.Triangles + triangles);
        }

        foreach (ref readonly var c in whole.List.Opaque)
        {
            Count(KindOf(c, false), c.Geometry.TriangleCount);
        }

        for (int i = 0; i < whole.List.TransparentCount; i++)
        {
            ref readonly var c = ref whole.List.Transparent[i];
            Count(KindOf(c, true), c.Label != null ? whole.LabelGlyphs[i].Count * 2 : c.Geometry.TriangleCount);
        }

        // Clipped to one pixel, a frame costs its calls, vertices and triangle setup but no pixels.
        var nothing = new CapturedFrame();
        nothing.List.Background = whole.List.Background;
        var variants = new List<(string Name, CapturedFrame Frame, bool Clipped)>
        {
            ("whole frame", whole, false),
            (ByDrawMesh + "whole frame", whole, false),
            (ByDrawMesh + "whole frame, one pixel", whole, true),
            ("without UI (the 3D pass alone)", Filter(whole, (in MeshCommand _, bool _) => true, false), false),
            ("everything unlit, untextured", Cheapest(whole), false),
            ("whole frame, one pixel", whole, true),
            ("without merged, one pixel", Filter(whole, (in MeshCommand c, bool _) => library.Contains(c.Geometry.VaoId) || c.Label != null, true), true),
            ("empty window, one pixel", nothing, true),
            ("3D pass alone, one pixel", Filter(whole, (in MeshCommand _, bool _) => true, false), true),
            ("one full-screen quad, lit", Fill(whole, renderer.Meshes.Get(PrimitiveMesh.Quad, 0), false), false),
            ("one full-screen quad, unlit", Fill(whole, renderer.Meshes.Get(PrimitiveMesh.Quad, 0), true), false),
            ("merged scenery drawn last", Reordered(whole, c => !library.Contains(c.Geometry.VaoId)), false),
            ("merged scenery drawn first", Reordered(whole, c => library.Contains(c.Geometry.VaoId)), false),
        };
        foreach (var kind in kinds.Keys)
        {
            variants.Add(("without " + kind, Filter(whole, (in MeshCommand c, bool t) => KindOf(c, t) != kind, true), false));
        }

        var replay = new BareLoop(renderer);
        var plain = new BareLoop(renderer, drawMeshEach: true);
        var background = whole.List.Background;
        var times = new double[Frames];
        var empty = new List<double>();
        var medians = variants.Select(_ => new List<double>()).ToArray();
        var mainThread = variants.Select(_ => new List<double>()).ToArray();
        for (int run = 0; run < runs; run++)
        {
            empty.Add(Time(times, () => EmptyFrame(background), out _));
            for (int v = 0; v < variants.Count; v++)
            {
                int at = (v + run) % variants.Count;
                var (name, frame, clipped) = variants[at];
                var loop = name.StartsWith(ByDrawMesh, StringComparison.Ordinal) ? plain : replay;
                medians[at].Add(Time(times, () => Replay(loop, frame, clipped, box.Destination), out double cpu));
                mainThread[at].Add(cpu);
            }
        }

        double emptyMs = Median(empty), wholeMs = Median(medians[0]);
        Console.WriteLine();
        Console.WriteLine($"{label}: {whole.List.OpaqueCount} opaque and {whole.List.TransparentCount} transparent draws, {whole.List.UiCount} UI commands, {renderer.Batches.MergedCount} props merged ({renderer.Batches.HiddenFaceCount} of their box faces hidden by others); empty window {emptyMs:0.00} ms, whole frame {wholeMs:0.00} ms ({wholeMs / emptyMs:0.0}x); the world's step {stepMs:0.00} ms and collect {collectMs:0.00} ms a frame besides");
        Console.WriteLine($"  {"kind",-34}{"draws",7}{"triangles",11}{"ms",8}{"cost ms",9}{"main ms",9}");
        for (int v = 0; v < variants.Count; v++)
        {
            double ms = Median(medians[v]);
            string name = variants[v].Name;
            string kind = name.StartsWith("without ", StringComparison.Ordinal) ? name[8..] : string.Empty;
            var (draws, triangles) = kinds.TryGetValue(kind, out var k) ? k : (0, 0L);
            Console.WriteLine($"  {name,-34}{(draws > 0 ? draws.ToString() : string.Empty),7}{(draws > 0 ? triangles.ToString("N0") : string.Empty),11}{ms,8:0.00}{(v == 0 ? string.Empty : (wholeMs - ms).ToString("0.00")),9}{Median(mainThread[v]),9:0.00}");
        }
    }

    private static void Replay(BareLoop replay, CapturedFrame frame, bool clipped, Rectangle destination)
    {
        if (clipped)
        {
            Raylib.BeginScissorMode(0, 0, 1, 1);
        }

        replay.DrawFrame(frame, destination);
        if (clipped)
        {
            Raylib.EndScissorMode();
        }
    }

    private delegate bool Keep(in MeshCommand cmd, bool transparent);

    // The frame with only the meshes kept (and its UI, unless told to leave it out).
    private static CapturedFrame Filter(CapturedFrame f, Keep keep, bool withUi)
    {
        var list = new DrawList();
        list.CopyHeaderFrom(f.List);
        foreach (ref readonly var c in f.List.Opaque)
        {
            if (keep(c, false))
            {
                list.AddMesh(c, false);
            }
        }

        foreach (ref readonly var c in f.List.Transparent)
        {
            if (keep(c, true))
            {
                list.AddMesh(c, true);
            }
        }

        if (withUi)
        {
            foreach (ref readonly var u in f.List.Ui)
            {
                list.AddUi(u);
            }
        }

        return CapturedFrame.From(list);
    }

    // Nothing but one plain quad just in front of the camera, over the whole screen: what a layer of pixels costs.
    private static CapturedFrame Fill(CapturedFrame f, Mesh quad, bool unlit)
    {
        var list = new DrawList();
        list.CopyHeaderFrom(f.List);
        System.Numerics.Matrix4x4.Invert(f.List.View, out var cameraToWorld);
        var world = System.Numerics.Matrix4x4.CreateScale(50f) * System.Numerics.Matrix4x4.CreateTranslation(0f, 0f, -1f) * cameraToWorld;
        list.AddMesh(new MeshCommand { Geometry = quad, TwoSided = true, Transform = System.Numerics.Matrix4x4.Transpose(world), Color = new(0.6f, 0.6f, 0.7f, 1f), Unlit = unlit }, false);
        return CapturedFrame.From(list);
    }

    // The opaque meshes the test picks first (in their order), then the others; the rest as it was.
    private static CapturedFrame Reordered(CapturedFrame f, Func<MeshCommand, bool> first)
    {
        var list = new DrawList();
        list.CopyHeaderFrom(f.List);
        foreach (bool pass in new[] { true, false })
        {
            foreach (ref readonly var c in f.List.Opaque)
            {
                if (first(c) == pass)
                {
                    list.AddMesh(c, false);
                }
            }
        }

        foreach (ref readonly var c in f.List.Transparent)
        {
            list.AddMesh(c, true);
        }

        foreach (ref readonly var u in f.List.Ui)
        {
            list.AddUi(u);
        }

        return CapturedFrame.From(list);
    }

    // Every mesh on the unlit, untextured variant: what is left is rasterising and the depth test.
    private static CapturedFrame Cheapest(CapturedFrame f)
    {
        var list = new DrawList();
        list.CopyHeaderFrom(f.List);
        foreach (ref readonly var c in f.List.Opaque)
        {
            list.AddMesh(c with { Unlit = true, Textured = false }, false);
        }

        foreach (ref readonly var c in f.List.Transparent)
        {
            list.AddMesh(c.Label != null ? c : c with { Unlit = true, Textured = false }, true);
        }

        foreach (ref readonly var u in f.List.Ui)
        {
            list.AddUi(u);
        }

        return CapturedFrame.From(list);
    }

    private static void EmptyFrame(Raylib_cs.Color background)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        Raylib.EndDrawing();
    }

    // The frames' median time, and the calling thread's own CPU time a frame (the driver's calls, vertices and triangle set-up run there).
    private static double Time(double[] times, Action frame, out double mainThreadMs)
    {
        for (int i = 0; i < 10; i++)
        {
            frame();
        }

        double cpu0 = ThreadCpuMs();
        for (int i = 0; i < times.Length; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }

        mainThreadMs = (ThreadCpuMs() - cpu0) / times.Length;
        return FrameStats.Of(times).Median;
    }

    private static double ThreadCpuMs()
    {
        // CLOCK_THREAD_CPUTIME_ID
        ClockGetTime(3, out var t);
        return (t.Seconds * 1000.0) + (t.Nanoseconds / 1e6);
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    private static double Median(List<double> values)
    {
        var s = values.OrderBy(v => v).ToArray();
        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[(s.Length / 2) - 1] + s[s.Length / 2]) / 2;
    }
}
