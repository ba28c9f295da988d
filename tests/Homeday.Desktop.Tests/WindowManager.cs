using System.Diagnostics;

namespace Homeday.Desktop.Tests;

/// <summary>
/// A small window manager (twm) on a test's own display, for what only a managed window does:
/// being minimised. Stopped on dispose.
/// </summary>
public sealed class WindowManager : IDisposable
{
    private readonly Process process;

    private WindowManager(Process process) => this.process = process;

    /// <summary>Why a test that needs a window manager cannot run here, or null when it can.</summary>
    public static string? SkipReason =>
        DesktopHarness.SkipReason
        ?? (DesktopHarness.HasTool("twm") && DesktopHarness.HasTool("xprop") ? null : "the window manager twm or xprop is not installed (apt-get install -y twm x11-utils)");

    /// <summary>Starts twm on the display; it takes the windows already there without asking where to place them.</summary>
    public static WindowManager Start(string display)
    {
        string config = Path.Combine(DesktopHarness.NewTempFolder(), "twmrc");
        File.WriteAllText(config, "RandomPlacement\nNoGrabServer\n");
        var start = new ProcessStartInfo("twm") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add(config);
        start.Environment["DISPLAY"] = display;
        var p = Process.Start(start)!;

        // It warns about every font charset it lacks; read and dropped so the pipe never fills.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return new WindowManager(p);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }

        process.Dispose();
    }
}

/// <summary>A test that needs the virtual display and a window manager on it; skipped with the reason where either is missing.</summary>
public sealed class WindowManagerFactAttribute : FactAttribute
{
    /// <summary>Marks the test, skipping it when <see cref="WindowManager.SkipReason"/> says so.</summary>
    public WindowManagerFactAttribute()
    {
        if (WindowManager.SkipReason is { } reason)
        {
            Skip = reason;
        }
    }
}
