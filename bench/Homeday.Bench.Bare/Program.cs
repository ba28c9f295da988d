using System.Diagnostics;
using Raylib_cs;

namespace Homeday.Bench.Bare;

/// <summary>
/// The smallest window program the game can be held against: opens a 1280x720 raylib window,
/// draws N frames of a few rectangles and exits. Nothing of the game is referenced, so its start-up
/// time and resident memory are the floor a raylib window costs on this machine.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        int frames = args.Length >= 2 && args[0] == "--frames" && int.TryParse(args[1], out int n) ? Math.Max(1, n) : 1;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Homeday bare window");
        if (!Raylib.IsWindowReady())
        {
            return 3;
        }

        for (int i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.DrawRectangle(40 + (i % 200), 40, 400, 240, Color.White);
            Raylib.EndDrawing();
            if (i == 0)
            {
                // The same words the game logs, so one reader times both.
                Console.Error.WriteLine("First frame drawn " + (long)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds + " ms after the process started.");
            }
        }

        Raylib.CloseWindow();
        return 0;
    }
}
