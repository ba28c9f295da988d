using System.Runtime.InteropServices;

namespace Homeday.Desktop;

/// <summary>
/// Checks that a window can be had before asking raylib for one: raylib crashes the process when
/// its window system fails to start, instead of reporting it.
/// </summary>
internal static unsafe class DisplayCheck
{
    /// <summary>Null when a display answers, else the reason none does; called once before the window opens.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "no display (DISPLAY is not set; run under a desktop session or xvfb-run -a)";
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }

        var handle = ((delegate* unmanaged[Cdecl]<sbyte*, nint>)open)(null);
        if (handle == 0)
        {
            return "display " + display + " does not answer";
        }

        ((delegate* unmanaged[Cdecl]<nint, int>)close)(handle);
        return null;
    }
}
