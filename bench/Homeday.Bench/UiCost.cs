/*
 * Measures UI cost by freezing one collected frame and timing variants of it. Run parses the
 * screen name, opens the window, steps the world until the screen settles, optionally lets Act
 * open something, and copies the renderer's draw list. Without splits that copy into scene and UI,
 * Layers counts its blended area, and Time times each variant through a delegate. The variants
 * share one renderer and one timing buffer, so they run strictly one after another, and a switch
 * such as PlainUi must be put back before the next one starts.
 */
using System.Diagnostics;
using System.Reflection;
using Homeday.Cli;
using Homeday.Desktop;
using Homeday.Engine.Core;
using Homeday.Engine.Platform;
using Homeday.Engine.Ui;
using Homeday.Game.Services;
using Homeday.Hosting;
using Homeday.Rendering;
using Raylib_cs;

namespace Homeday.Bench;

/// <summary>
/// What a screen's UI costs: one collected frame of the screen (after an optional button press or
/// call that opens a panel) drawn again and again, whole, with its UI drawn plainly (every command
/// whole and blended), replayed plainly, without its UI, and with the UI alone, against the empty
/// window; alternated run by run. Also how many full-screen translucent layers
/// and how many screens of blended pixels the UI lays down.
/// </summary>
internal static class UiCost
{
    /// <summary>Measures one screen, NAME[:LEVEL][+BUTTON or +Component.Method]; its picture goes into the shots folder when given.</summary>
    public static void Run(string screen, int frames, int runs, string dataDir, string? shots)
    {
        // The first '+' splits off the action before the ':' is looked for, so a colon inside an
        // action is never read as a level. "Shop:3+Panel.Open" gives scene "Shop", level 3 and
        // action "Panel.Open". A level that is not a whole number throws.
        string target = screen;
        string? action = null;
        int plus = screen.IndexOf('+', StringComparison.Ordinal);
        if (plus > 0)
        {
            target = screen[..plus];
            action = screen[(plus + 1)..];
        }

        string scene = target;
        int? level = null;
        int colon = target.IndexOf(':', StringComparison.Ordinal);
        if (colon > 0)
        {
            scene = target[..colon];
            level = int.Parse(target[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        }

        using var window = BenchWindow.Open(scene, level, dataDir, ads: "off");
        var (host, renderer, input, bot) = window;
        var world = host.World;
        var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // These frames advance the world by a fixed step, so their count sets simulated time
        // rather than waiting time. A screen with a bot gets twice as many before its frame is
        // taken.
        for (int i = 0; i < (bot != null ? 240 : 120); i++)
        {
            Frame(world, renderer, box);
        }

        if (action != null)
        {
            Act(world, action);
            // What the action opens gets 150 more frames to settle, since only the last collected
            // frame is measured.
            for (int i = 0; i < 150; i++)
            {
                Frame(world, renderer, box);
            }
        }

        // A separate copy is needed because every later draw overwrites renderer.Frame. The flag
        // passed to Without names what is removed: true drops the UI, false drops the meshes.
        var whole = new DrawList();
        renderer.Frame.CopyTo(whole);
        var noUi = Without(whole, ui: true);
        var uiOnly = Without(whole, ui: false);
        var (layers, drawnLayers, asked, drawn, commands) = Layers(whole);
        if (shots != null)
        {
            // Characters other than letters and digits become underscores, so "Shop:3+Open" is
            // saved as "Shop_3_Open.png" and its plain twin as "Shop_3_Open-plain.png".
            string shot = Path.Combine(shots, string.Concat(screen.Select(c => char.IsLetterOrDigit(c) ? c : '_')) + ".png");
            renderer.AllowDirect = false;
            foreach (bool plainly in new[] { false, true })
            {
                // The same frame drawn plainly too, so the two pictures can be told apart pixel by pixel.
                renderer.PlainUi = plainly;
                whole.CopyTo(renderer.Frame);
                renderer.DrawCollected();
                renderer.SaveTarget(plainly ? Path.ChangeExtension(shot, null) + "-plain.png" : shot);
                renderer.Present(box);
            }

            renderer.PlainUi = false;
        }

        renderer.AllowDirect = true;
        // The frame is loaded again before it is captured, so the replay works from the same
        // commands as the other variants.
        whole.CopyTo(renderer.Frame);
        var captured = CapturedFrame.From(renderer.Frame);
        var replay = new BareLoop(renderer);
        var plain = new List<double>();
        var before = new List<double>();
        var times = new double[frames];
        var all = new List<double>();
        var bare = new List<double>();
        var only = new List<double>();
        var empty = new List<double>();
        for (int run = 0; run < runs; run++)
        {
            for (int slot = 0; slot < 6; slot++)
            {
                // Adding the run number rotates the order: run 0 goes 0 to 5, run 1 goes 1 to 5
                // and then 0. Each variant still runs once per run, so no variant keeps the same
                // neighbours in time or position, and index i in every list belongs to run i.
                switch ((slot + run) % 6)
                {
                    case 4:
                        renderer.PlainUi = true;
                        before.Add(Time(times, () => Draw(renderer, whole, box)));
                        renderer.PlainUi = false;
                        break;
                    case 3: plain.Add(Time(times, () => replay.DrawFrame(captured, box.Destination))); break;
                    case 0: all.Add(Time(times, () => Draw(renderer, whole, box))); break;
                    case 1: bare.Add(Time(times, () => Draw(renderer, noUi, box))); break;
                    case 2: only.Add(Time(times, () => Draw(renderer, uiOnly, box))); break;
                    default:
                        empty.Add(Time(times, () =>
                        {
                            Raylib.BeginDrawing();
                            Raylib.ClearBackground(whole.Background);
                            Raylib.EndDrawing();
                        }));
                        break;
                }
            }
        }

        // Takes the middle value after sorting, or the upper of the two middle ones for an even
        // count: with 4 values it is the third smallest. An empty list throws, so at least one run
        // is needed.
        static double m(List<double> x) => x.Order().ElementAt(x.Count / 2);
        var ratio = new List<double>();
        var gain = new List<double>();
        var uiGain = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            // Ratios are formed within a run and only then reduced to a median, so a slowdown
            // lasting a whole run affects both sides of the division. The printed ratio can
            // therefore differ from the ratio of the printed medians.
            ratio.Add(all[i] / empty[i]);
            gain.Add(all[i] / plain[i]);
            uiGain.Add(all[i] / before[i]);
        }

        Console.WriteLine($"{screen,-28} ui {commands,4} cmds, {layers} full-screen translucent layers ({drawnLayers} drawn), blended screens {asked,4:0.00} asked, {drawn,4:0.00} drawn | empty {m(empty),5:0.00} ms, whole {m(all),6:0.00} ({m(ratio),5:0.0}x), UI drawn plainly {m(before),6:0.00} (whole / that {m(uiGain):0.00}), replayed plainly {m(plain),6:0.00} (whole / that {m(gain):0.00}), no UI {m(bare),6:0.00}, UI alone {m(only),6:0.00} ms; UI costs {m(all) - m(bare),5:0.00} ms");
    }

    // Full-screen translucent layers (a see-through fill or picture over nine tenths of the screen or
    // more), and the screens' worth of blended pixels the UI asks for and the part of them it draws.
    private static (int Layers, int DrawnLayers, double Asked, double Drawn, int Commands) Layers(DrawList list)
    {
        const double screen = 1280.0 * 720.0;
        // Both helpers must be filled from this same list before the loop, because they are asked
        // about commands by their index in it.
        var cover = new UiCover();
        cover.Compute(list.Ui);
        var veils = new UiVeil();
        veils.Find(list.Ui, 1280f, 720f);
        int layers = 0, drawnLayers = 0;
        double asked = 0, drawn = 0;
        for (int i = 0; i < list.UiCount; i++)
        {
            ref readonly var u = ref list.Ui[i];
            // Only the part inside the 1280 by 720 area counts: X = -100 with width 300 gives 200,
            // and a rectangle wholly outside gives 0 instead of a negative size.
            double w = Math.Max(0, Math.Min(u.Rect.X + u.Rect.Width, 1280) - Math.Max(u.Rect.X, 0));
            double h = Math.Max(0, Math.Min(u.Rect.Y + u.Rect.Height, 720) - Math.Max(u.Rect.Y, 0));
            // Fully opaque fills are left out of every total, as only blended pixels are being
            // counted.
            if (u.Kind == UiCommandKind.Rounded && u.Color.A == 255)
            {
                continue;
            }

            // Text uses its own measured size, not the clipped rectangle, and counts nothing when
            // it has none. An outline counts its four edges: 100 by 50 at thickness 2 gives 2 *
            // 150 * 2 = 600 pixels.
            double a = u.Kind switch
            {
                UiCommandKind.Text => u.Text == null ? 0 : u.Text.Width * u.Text.Height,
                UiCommandKind.Outline => 2 * (w + h) * u.Thickness,
                _ => w * h,
            };
            asked += a;
            bool layer = a >= 0.9 * screen && u.Kind is UiCommandKind.Rounded or UiCommandKind.Image;
            if (veils.IsVeil(i, out _))
            {
                // Folded into what lies under it: not drawn.
                layers += layer ? 1 : 0;
                continue;
            }

            // A command is either drawn whole or as the listed pieces, whose areas are summed. A
            // full-screen layer cut into pieces still counts as one drawn layer below, while its
            // drawn area shrinks.
            int n = cover.Count(i);
            if (n == UiCover.Whole)
            {
                drawn += a;
            }
            else
            {
                foreach (var p in cover.Pieces(i))
                {
                    drawn += (double)(p.X1 - p.X0) * (p.Y1 - p.Y0);
                }
            }

            if (layer)
            {
                layers++;
                drawnLayers++;
            }
        }

        // The 3D pass's see-through plates over the whole view: folded into what lies behind them, or drawn.
        var plates = new SceneVeil();
        plates.Find(list, System.Numerics.Vector4.Zero);
        layers += plates.Plates;
        // Folded is negative when no plate was folded, and at most one is subtracted. With 2
        // plates and one folded, layers and asked screens grow by 2, drawn layers and drawn
        // screens by 1.
        int folded = plates.Folded >= 0 ? 1 : 0;
        drawnLayers += plates.Plates - folded;
        asked += plates.Plates * screen;
        drawn += (plates.Plates - folded) * screen;
        return (layers, drawnLayers, asked / screen, drawn / screen, list.UiCount);
    }

    private static DrawList Without(DrawList from, bool ui)
    {
        var copy = new DrawList();
        copy.CopyHeaderFrom(from);
        // This must follow the header copy, which it overrides: the list holding only UI is marked
        // as having no camera.
        copy.HasCamera = ui && from.HasCamera;
        if (ui)
        {
            foreach (ref readonly var mc in from.Opaque) copy.AddMesh(mc, false);
            foreach (ref readonly var mc in from.Transparent) copy.AddMesh(mc, true);
        }
        else
        {
            foreach (ref readonly var u in from.Ui) copy.AddUi(u);
        }

        return copy;
    }

    /// <summary>
    /// Loading the list is part of the timed work, and the whole, UI-free and UI-only variants all
    /// pass through here, so that overhead is common to them when they are compared.
    /// </summary>
    private static void Draw(Renderer renderer, DrawList list, Letterbox box)
    {
        list.CopyTo(renderer.Frame);
        renderer.DrawCollected();
        renderer.Present(box);
    }

    private static void Act(World world, string action)
    {
        // Without a dot the action is an object's name, and its button handlers are called
        // directly, with no pointer input. Otherwise the first dot ends the type name, so
        // "Shift.Money=2.5" gives type "Shift", member "Money" and value "2.5", with the later dot
        // left in the value.
        int dot = action.IndexOf('.', StringComparison.Ordinal);
        if (dot < 0)
        {
            var b = world.Find(action)?.GetComponent<UiButton>() ?? throw new InvalidOperationException("No button " + action);
            foreach (var a in b.OnClick) a();
            return;
        }

        string type = action[..dot], method = action[(dot + 1)..];
        string? value = null;
        int eq = method.IndexOf('=', StringComparison.Ordinal);
        if (eq > 0)
        {
            // Component.member=value sets a field or property (a shift's money or time, to end it).
            value = method[(eq + 1)..];
            method = method[..eq];
        }

        var found = new List<Component>();
        foreach (var o in world.Objects)
        {
            found.Clear();
            o.GetComponents(found);
            foreach (var c in found)
            {
                // Matches the class name without its namespace, and only the first match in world
                // order is acted on. Returning straight afterwards also ends the walk over the
                // objects before any change made by the call could disturb it.
                if (c.GetType().Name == type)
                {
                    const BindingFlags any = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
                    if (value == null)
                    {
                        // The method must be public and take no parameters, as none are passed.
                        c.GetType().GetMethod(method, any)!.Invoke(c, null);
                    }
                    else if (c.GetType().GetField(method, any) is FieldInfo f)
                    {
                        // A field is tried before a property of the same name. The text is
                        // converted to the member's type with a dot as decimal sign, which suits
                        // numbers, bool and strings but throws for an enum.
                        f.SetValue(c, Convert.ChangeType(value, f.FieldType, System.Globalization.CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        var p = c.GetType().GetProperty(method, any)!;
                        p.SetValue(c, Convert.ChangeType(value, p.PropertyType, System.Globalization.CultureInfo.InvariantCulture));
                    }

                    return;
                }
            }
        }

        throw new InvalidOperationException("No component " + type);
    }

    private static void Frame(World world, Renderer renderer, Letterbox box)
    {
        world.Step(HeadlessRunner.FrameTime);
        renderer.AllowDirect = true;
        renderer.Render(world);
        renderer.Present(box);
    }

    /// <summary>
    /// The first 20 calls are left unrecorded so that start-up costs stay out of the result. The
    /// shared buffer is then overwritten and its median returned in milliseconds, which keeps a few
    /// slow frames from shifting it as they would a mean. The buffer must hold at least one entry.
    /// </summary>
    private static double Time(double[] times, Action frame)
    {
        for (int i = 0; i < 20; i++) frame();
        for (int i = 0; i < times.Length; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }

        return times.Order().ElementAt(times.Length / 2);
    }
}
