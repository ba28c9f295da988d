using System.Diagnostics;
using Homeday.Cli;
using Homeday.Engine.Audio;
using Homeday.Hosting;
using Homeday.Rendering;
using Raylib_cs;

namespace Homeday.Desktop;

/// <summary>
/// The game in a window: opens it, runs the frame loop (measure the real frame time, step the
/// world, collect, draw) and closes everything in reverse order. A frame whose picture is the one
/// already on screen is not drawn again (input is still read every frame), so an idle screen
/// rests. While the window is unfocused or minimised game time stands still; frames are still
/// drawn unless minimised.
/// </summary>
internal sealed class DesktopApp : IDisposable
{
    /// <summary>Exit code when the window or its GL context cannot be had.</summary>
    public const int NoWindow = 3;

    /// <summary>Exit code when the game stopped on an unexpected fault.</summary>
    public const int Crashed = 1;

    // A quarter second between pictures while unfocused: about four frames a second at most.
    private const double BackgroundFrameSeconds = 0.25;

    // An unchanged picture is drawn again only this often (a window the system uncovered gets its picture back).
    private const double RestingRedrawSeconds = 0.5;

    // Frames drawn in a new scene before the native memory its loading freed is handed back.
    private const int SettledFrames = 3;

    // How often input is read while the picture rests and no frame rate is set.
    private const int RestingFrameRate = 60;

    private readonly LaunchOptions options;
    private readonly string dataDirectory;
    private readonly Engine.Diagnostics.Log log;
    private readonly Engine.Diagnostics.FileLogSink logFile;
    private readonly DesktopPlatform platform;
    private readonly RaylibInputSource input = new();
    private GameHost? host;
    private Renderer? renderer;
    private Task<IAudioDevice>? audio;
    private bool soundJoined;
    private bool windowOpen;
    private bool cursorLocked;
    private bool cursorHidden;

    private DesktopApp(LaunchOptions options)
    {
        this.options = options;
        var choice = GameHost.ResolveDataDirectory(options);
        dataDirectory = choice.Path;
        (log, logFile) = GameHost.OpenLog(choice);
        platform = new DesktopPlatform(log);
    }

    /// <summary>Runs the game in a window with the options; returns the process exit code.</summary>
    public static int Run(LaunchOptions options)
    {
        using var app = new DesktopApp(options);
        return app.Start();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        RaylibTrace.Flush(log);
        renderer?.Dispose();
        (audio?.Result as IDisposable)?.Dispose();
        if (windowOpen)
        {
            Raylib.CloseWindow();
        }

        RaylibTrace.Flush(log);
        if (host != null)
        {
            host.Dispose();
        }
        else
        {
            logFile.Dispose();
        }
    }

    private int Start()
    {
        string? noDisplay = EarlyStart.DisplayProblem;
        if (noDisplay != null)
        {
            log.Error("No window: " + noDisplay + ".");
            return CommandLine.Fail("could not open a window: " + noDisplay + ".", NoWindow);
        }

        // The world, the sound device and the font atlases are made on a worker thread while the
        // window and its GL context open here (see also EarlyStart): start-up takes the longer of
        // the two, not the sum.
        var prepared = Task.Run(() => Prepare(EarlyStart.Fonts));
        RaylibTrace.Install();
        // Always run: minimised, raylib would otherwise block in the window system's event wait, deaf to a stop signal.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        StartTrace.Mark("window opening");
        Raylib.InitWindow(Engine.Rendering.Screen.Width, Engine.Rendering.Screen.Height, "Homeday");
        StartTrace.Mark("window open");
        DisplayCheck.Release();
        if (!Raylib.IsWindowReady())
        {
            prepared.Wait();
            RaylibTrace.Flush(log);
            log.Error("The window could not be opened.");
            return CommandLine.Fail("could not open a window (no display? try: xvfb-run -a homeday).", NoWindow);
        }

        windowOpen = true;
        WindowIcon.Apply();
        Raylib.SetExitKey(KeyboardKey.Null);
        ClickLatch.Install(EarlyStart.Latch, log);
        Raylib.SetWindowMinSize(320, 180);
        if (options.Fullscreen)
        {
            host!.World.App.FullScreen = true;
        }

        renderer = new Renderer(log, EarlyStart.Fonts, EarlyStart.Shapes);
        StartTrace.Mark("renderer made");
        if (!prepared.Result)
        {
            return CommandLine.Fail("unknown scene " + Engine.Diagnostics.LogText.Quote(options.Scene) + ".");
        }

        StartTrace.Mark("prepared");
        host!.World.Input.Source = input;
        // Only now is the driver known: the stored settings are put into effect again with it.
        host.World.Rendering.SoftwareRenderer = renderer.SoftwareGl;
        Homeday.Game.Services.DisplaySettings.Apply(host.World);
        log.Info("Graphics: " + (renderer.GlRenderer.Length > 0 ? renderer.GlRenderer : "unknown driver") + (renderer.SoftwareGl ? " (software)" : string.Empty) + "; edge smoothing " + (host.World.Rendering.EdgeSmoothing ? "on" : "off") + ".");
        try
        {
            return Loop();
        }
        catch (Exception e)
        {
            log.Error("The game stopped on a fault: " + e);
            Console.Error.WriteLine("homeday: stopped on a fault: " + e.Message);
            return Crashed;
        }
    }

    // Everything that needs no GL context: the store and the world, the first scene, and the
    // glyph atlases of the sizes that scene shows. The sound device opens beside it and joins
    // when it is ready (see Loop): neither the scene nor the first frame waits for it.
    private bool Prepare(FontLibrary fonts)
    {
        fonts.ReportTo(log);
        audio = Task.Run(() =>
        {
            var device = RaylibAudioDevice.Open(log);
            StartTrace.Mark("sound device open");
            return device;
        });
        host = GameHost.Build(options, dataDirectory, log, logFile, platform);
        host.World.Audio.Device = new SilentAudioDevice(record: false);
        StartTrace.Mark("prepare: store and world");
        if (!host.LoadFirstScene(options))
        {
            return false;
        }

        StartTrace.Mark("prepare: first scene");
        fonts.PrepareFor(host.World);
        return true;
    }

    private int Loop()
    {
        var world = host!.World;
        var r = renderer!;
        bool screenshotMode = options.ScreenshotPath != null;
        int framesLeft = options.Frames ?? -1;
        int appliedFps = int.MinValue;
        bool held = false;
        bool wasMinimised = false;
        bool wasBehind = false;
        bool firstFrame = true;
        var placement = new WindowPlacement();
        var trace = new DrawTrace();
        long last = Stopwatch.GetTimestamp();
        long drawnAt = last;
        int drawnWidth = 0, drawnHeight = 0;
        int loadSeen = -1, drawnSinceLoad = 0;
        while (true)
        {
            RaylibTrace.Flush(log);
            if (Raylib.WindowShouldClose() || platform.QuitRequested)
            {
                return 0;
            }

            if (ShutdownSignals.Requested)
            {
                log.Info("Stopping on " + ShutdownSignals.Received + ": saving and closing as on a normal quit.");
                return 0;
            }

            // The sound device joins once open and the first frame is up (loading the music onto it
            // takes a while); the music already playing goes on through it.
            if (!soundJoined && !firstFrame && audio is { IsCompleted: true })
            {
                world.Audio.Device = audio.Result;
                soundJoined = true;
            }

            // Screenshots are for reproducible pictures: fixed frame time, no frame cap.
            int fps = screenshotMode ? 0 : world.Time.TargetFrameRate;
            if (fps != appliedFps)
            {
                Raylib.SetTargetFPS(Math.Max(0, fps));
                appliedFps = fps;
            }

            CaptureKeyGuard.DrainPresses();
            bool screenshotKey = CaptureKeyGuard.PressedInLastPoll[(int)KeyboardKey.F12];
            if (CaptureKeyGuard.PressedInLastPoll[(int)KeyboardKey.F11])
            {
                world.App.FullScreen = !world.App.FullScreen;
            }

            placement.Follow(world.App.FullScreen);

            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            bool minimised = Raylib.IsWindowMinimized() || w <= 0 || h <= 0;
            if (minimised != wasMinimised)
            {
                log.Info(minimised ? "Window minimised: game time held, nothing drawn." : "Window restored.");
                wasMinimised = minimised;
            }

            bool behind = !screenshotMode && !minimised && !Raylib.IsWindowFocused();
            if (behind != wasBehind)
            {
                log.Info(behind ? "Window in the background: game time held." : "Window in front: game time runs.");
                wasBehind = behind;
            }

            bool hold = !screenshotMode && (minimised || behind);
            long now = Stopwatch.GetTimestamp();
            float dt = (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;

            var box = Letterbox.For(w, h);
            input.Box = box;
            input.ScreenshotKeyPressed = screenshotKey;
            if (hold)
            {
                if (!held)
                {
                    world.Input.Reset();
                }
            }
            else
            {
                world.Step(screenshotMode ? HeadlessRunner.FrameTime : dt);
            }

            held = hold;
            ApplyCursor(world.Input);
            if (minimised)
            {
                CaptureKeyGuard.HoldBeforePoll();
                Raylib.PollInputEvents();
                Raylib.WaitTime(0.05);
                continue;
            }

            r.AllowDirect = !screenshotMode && w == Engine.Rendering.Screen.Width && h == Engine.Rendering.Screen.Height;
            r.Collect(world);
            if (firstFrame)
            {
                StartTrace.Mark("first frame collected");
            }

            bool changed = r.PictureChanged;
            bool whole = screenshotMode || firstFrame || screenshotKey || w != drawnWidth || h != drawnHeight;
            bool resting = !changed && !whole;
            if (resting && Stopwatch.GetElapsedTime(drawnAt, now).TotalSeconds < RestingRedrawSeconds)
            {
                // The picture on screen is still right: poll the input and rest until the next frame is due.
                r.EndFrame();
                CaptureKeyGuard.HoldBeforePoll();
                Raylib.PollInputEvents();
                trace.Rested();
                Rest(hold ? BackgroundFrameSeconds : 1.0 / (fps > 0 ? fps : RestingFrameRate), now);
                if (framesLeft > 0 && --framesLeft == 0)
                {
                    return 0;
                }

                continue;
            }

            // Where the picture drawn last is still whole, only what changed is drawn, and a resting picture is only shown again.
            bool inPart = !whole && r.CanDrawPart;
            var part = inPart ? r.ChangedPart : PictureChange.Whole;
            if (resting && inPart)
            {
                r.EndFrame();
                CaptureKeyGuard.HoldBeforePoll();
                r.ShowAgain(box);
                trace.ShownAgain();
                drawnAt = now;
            }
            else
            {
                r.DrawCollected(part);
                trace.Drawn(part);
                if (firstFrame)
                {
                    StartTrace.Mark("first frame drawn");
                }

                r.EndFrame();
                (drawnWidth, drawnHeight) = (w, h);
                drawnAt = now;
                if (screenshotKey)
                {
                    SaveScreenshotToDataFolder();
                }

                CaptureKeyGuard.HoldBeforePoll();
                r.Present(box);
            }

            if (hold)
            {
                // In the background a few pictures a second are plenty; the held game has nothing new to show.
                Raylib.WaitTime(BackgroundFrameSeconds);
            }

            // A few frames into a scene its textures are up: what loading freed goes back to the system.
            if (world.Scenes.LoadCount != loadSeen)
            {
                loadSeen = world.Scenes.LoadCount;
                drawnSinceLoad = 0;
            }

            if (++drawnSinceLoad == SettledFrames)
            {
                NativeHeap.Release();
            }

            if (firstFrame)
            {
                firstFrame = false;
                log.Info("First frame drawn " + (long)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds + " ms after the process started.");

                // The sizes only hidden texts use were left out of the first frame's way; now they are made.
                r.Fonts.PrepareHidden();
            }

            if (framesLeft > 0 && --framesLeft == 0)
            {
                if (screenshotMode)
                {
                    return r.SaveTarget(Path.GetFullPath(options.ScreenshotPath!)) ? 0 : CommandLine.Fail("the screenshot could not be written to " + options.ScreenshotPath + ".", Crashed);
                }

                return 0;
            }
        }
    }

    // Sleeps out the rest of a frame that began at the timestamp (no busy wait: a resting game leaves the core alone).
    private static void Rest(double frameSeconds, long frameStart)
    {
        double left = frameSeconds - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (left > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(left));
        }
    }

    // The game asks for a locked or hidden cursor through the engine's input; the window follows.
    private void ApplyCursor(Engine.Input.InputState state)
    {
        if (state.CursorLocked != cursorLocked)
        {
            cursorLocked = state.CursorLocked;
            if (cursorLocked)
            {
                Raylib.DisableCursor();
            }
            else
            {
                Raylib.EnableCursor();
                cursorHidden = false;
            }
        }

        bool hide = !cursorLocked && !state.CursorVisible;
        if (hide != cursorHidden && !cursorLocked)
        {
            cursorHidden = hide;
            if (hide)
            {
                Raylib.HideCursor();
            }
            else
            {
                Raylib.ShowCursor();
            }
        }
    }

    private void SaveScreenshotToDataFolder()
    {
        string path = Path.Combine(dataDirectory, "screenshot-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff") + ".png");
        if (renderer!.SaveTarget(path))
        {
            log.Info("Screenshot saved to " + path + ".");
        }
    }
}
