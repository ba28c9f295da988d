using System.Diagnostics;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Platform;

namespace Homeday.Desktop;

/// <summary>Quit and open-address requests carried out on the desktop.</summary>
internal sealed class DesktopPlatform : IPlatform
{
    private readonly Log log;

    /// <summary>Makes the platform; quitting is read by the window loop after each frame.</summary>
    public DesktopPlatform(Log log)
    {
        this.log = log;
    }

    /// <summary>Whether the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <inheritdoc />
    public void Quit() => QuitRequested = true;

    /// <inheritdoc />
    public void OpenUrl(string url)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

        // The address is one argument of the opener; no shell ever sees it.
        var start = new ProcessStartInfo(opener) { UseShellExecute = false, RedirectStandardOutput = false, RedirectStandardError = false };
        start.ArgumentList.Add(url);
        try
        {
            using var p = Process.Start(start);
            log.Info("Opened " + LogText.Quote(url) + " with " + opener + ".");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning("Could not open " + LogText.Quote(url) + " (" + opener + ": " + e.Message + ").");
        }
    }
}
