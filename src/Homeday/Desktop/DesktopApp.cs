using System.Diagnostics;
using Homeday.Cli;
using Homeday.Engine.Audio;
using Homeday.Hosting;
using Homeday.Rendering;
using Raylib_cs;

namespace Homeday.Desktop;

/// <summary>
/// The game in a window: opens it, runs the frame loop (measure the real frame time, step the
/// world, draw) and closes everything in reverse order. While the window is unfocused or minimised
/// game time stands still; frames are still drawn unless minimised.
/// </summary>
internal sealed class DesktopApp : IDisposable
{
    /// <summary>Exit code when the window or its GL context cannot be had.</summary>
    public const int NoWindow = 3;

    /// <summary>Exit code when the game stopped on an unexpected fault.</summary>
    public const int Crashed = 1;

    private readonly LaunchOptions options;
    private readonly GameHost host;
    private readonly DesktopPlatform platform;
    private readonly RaylibInputSource input = new();
    private Renderer? renderer;
    private IAudioDevice? audio;
    private bool windowOpen;

    private DesktopApp(LaunchOptions options)
    {
        this.options = options;
        DesktopPlatform? made = null;
        host = GameHost.Create(options, log => made = new DesktopPlatform(log));
        platform = made!;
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
        RaylibTrace.Flush(host.Log);
        renderer?.Dispose();
        (audio as IDisposable)?.Dispose();
        if (windowOpen)
        {
            Raylib.CloseWindow();
        }

        RaylibTrace.Flush(host.Log);
        host.Dispose();
    }

    private int Start()
    {
        var log = host.Log;
        string? noDisplay = DisplayCheck.Problem();
        if (noDisplay != null)
        {
            log.Error("No window: " + noDisplay + ".");
            return CommandLine.Fail("could not open a window: " + noDisplay + ".", NoWindow);
        }

        RaylibTrace.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Engine.Rendering.Screen.Width, Engine.Rendering.Screen.Height, "Homeday");
        RaylibTrace.Flush(log);
        if (!Raylib.IsWindowReady())
        {
            log.Error("The window could not be opened.");
            return CommandLine.Fail("could not open a window (no display? try: xvfb-run -a homeday).", NoWindow);
        }

        windowOpen = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        ClickLatch.Install(log);
        Raylib.SetWindowMinSize(320, 180);
        if (options.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        renderer = new Renderer(log);
        audio = RaylibAudioDevice.Open(log);
        var world = host.World;
        world.Input.Source = input;
        world.Audio.Device = audio;
        if (!host.LoadFirstScene(options))
        {
            return CommandLine.Fail("unknown scene '" + options.Scene + "'.");
        }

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

    private int Loop()
    {
        var world = host.World;
        var log = host.Log;
        var r = renderer!;
        bool screenshotMode = options.ScreenshotPath != null;
        int framesLeft = options.Frames ?? -1;
        int appliedFps = int.MinValue;
        bool held = false;
        bool firstFrame = true;
        long last = Stopwatch.GetTimestamp();
        while (true)
        {
            RaylibTrace.Flush(log);
            if (Raylib.WindowShouldClose() || platform.QuitRequested)
            {
                return 0;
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
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                Raylib.ToggleBorderlessWindowed();
            }

            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            bool minimised = Raylib.IsWindowMinimized() || w <= 0 || h <= 0;
            bool hold = !screenshotMode && (minimised || !Raylib.IsWindowFocused());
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
            if (minimised)
            {
                CaptureKeyGuard.HoldBeforePoll();
                Raylib.PollInputEvents();
                Raylib.WaitTime(0.05);
                continue;
            }

            r.Render(world);
            if (screenshotKey)
            {
                SaveScreenshotToDataFolder();
            }

            CaptureKeyGuard.HoldBeforePoll();
            r.Present(box);
            if (firstFrame)
            {
                firstFrame = false;
                log.Info("First frame drawn " + (long)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds + " ms after the process started.");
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

    private void SaveScreenshotToDataFolder()
    {
        string path = Path.Combine(host.DataDirectory, "screenshot-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff") + ".png");
        if (renderer!.SaveTarget(path))
        {
            host.Log.Info("Screenshot saved to " + path + ".");
        }
    }
}
