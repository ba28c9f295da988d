using System.Diagnostics;
using Raylib_cs;

namespace Homeday.Bench;

/// <summary>The cold-start baseline: a bare raylib window that draws one frame and closes.</summary>
internal static class BareWindow
{
    /// <summary>Opens a 1280x720 window, draws one frame, reports it like the game does, and exits.</summary>
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Homeday bare window");
        if (!Raylib.IsWindowReady())
        {
            return 3;
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.DrawRectangle(40, 40, 400, 240, Color.White);
        Raylib.EndDrawing();
        Console.Error.WriteLine(ColdStartBench.FirstFrameLine + " " + (long)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds + " ms after the process started.");
        Raylib.CloseWindow();
        return 0;
    }
}
