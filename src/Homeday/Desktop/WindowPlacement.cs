using System.Numerics;
using Raylib_cs;

namespace Homeday.Desktop;

/// <summary>
/// Switches the window into and out of borderless full screen: the windowed position is kept on the
/// way in and put back on the way out, moved so the title bar stays on the monitor.
/// </summary>
internal sealed class WindowPlacement
{
    // Room a window manager's title bar needs above the window's client area.
    private const int TitleBar = 32;

    // Least of the window that stays on the monitor sideways and below.
    private const int KeepVisible = 120;

    private Vector2? windowed;

    /// <summary>Whether the window is in borderless full screen now.</summary>
    public bool FullScreen { get; private set; }

    /// <summary>Called once per frame with the wanted state; switches only when it differs.</summary>
    public void Follow(bool wanted)
    {
        if (wanted == FullScreen)
        {
            return;
        }

        if (wanted)
        {
            windowed = Raylib.GetWindowPosition();
        }

        Raylib.ToggleBorderlessWindowed();
        FullScreen = wanted;
        if (!wanted && windowed is { } at)
        {
            var p = OnMonitor(at);
            Raylib.SetWindowPosition((int)p.X, (int)p.Y);
        }
    }

    // The saved position moved, if need be, so the title bar and some of the window are on the current monitor.
    private static Vector2 OnMonitor(Vector2 at)
    {
        int m = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(m);
        float w = Raylib.GetMonitorWidth(m), h = Raylib.GetMonitorHeight(m);
        if (w <= 0 || h <= 0)
        {
            return at;
        }

        float x = Math.Clamp(at.X, origin.X, MathF.Max(origin.X, origin.X + w - KeepVisible));
        float y = Math.Clamp(at.Y, origin.Y + TitleBar, MathF.Max(origin.Y + TitleBar, origin.Y + h - KeepVisible));
        return new Vector2(x, y);
    }
}
