using System.Diagnostics;
using System.Reflection;

namespace Homeday.Desktop.Tests;

/// <summary>
/// Runs the real, built game under a virtual display for desktop tests.
/// <list type="bullet">
/// <item><see cref="SkipReason"/>: why desktop tests cannot run here (null when they can); mark tests
/// with <see cref="DesktopFactAttribute"/> to skip them with that reason.</item>
/// <item><see cref="Run"/>: runs the executable to its end (for example with --screenshot) and returns its exit code and output.</item>
/// <item><see cref="Screenshot"/>: draws a scene for some frames and returns the 1280x720 picture.</item>
/// <item><see cref="Launch"/>: starts the game in a window and returns a <see cref="GameWindow"/> that clicks
/// and types with real X input (xdotool) at reference coordinates and captures what the screen shows.</item>
/// </list>
/// Every run gets a <see cref="VirtualDisplay"/> of its own, stopped when the game is done, and its
/// own data folder, so desktop tests run side by side without sharing a pointer, a keyboard or a screen.
/// </summary>
public static class DesktopHarness
{
    /// <summary>Longest a run to exit may take.</summary>
    public static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(90);

    private static readonly Lazy<string?> DisplayProblem = new(TryDisplay);
    private static readonly List<string> TempFolders = new();

    /// <summary>The built game (Homeday.dll), next to its dependencies.</summary>
    public static string Executable { get; } = typeof(DesktopHarness).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .First(a => a.Key == "HomedayExecutable").Value!;

    /// <summary>Why desktop tests cannot run on this machine, or null when they can (tries a display once).</summary>
    public static string? SkipReason
    {
        get
        {
            if (!OperatingSystem.IsLinux())
            {
                return "desktop tests drive an X display (Linux only)";
            }

            if (!File.Exists(Executable))
            {
                return "the game was not built at " + Executable;
            }

            return DisplayProblem.Value;
        }
    }

    /// <summary>Whether an X tool (xdotool, import) is installed.</summary>
    public static bool HasTool(string name) => FindOnPath(name) != null;

    /// <summary>
    /// Runs the game with the arguments until it exits. A --data-dir in a fresh temporary folder is
    /// added unless the arguments name one.
    /// </summary>
    public static RunResult Run(params string[] args) => RunWith(null, args);

    /// <summary>As <see cref="Run"/>, with the start description adjusted first (another display, environment).</summary>
    public static RunResult RunWith(Action<ProcessStartInfo>? adjust, params string[] args)
    {
        using var display = VirtualDisplay.Start();
        var (start, dataDir) = StartInfo(display.Name, args);
        adjust?.Invoke(start);
        using var p = Process.Start(start)!;
        p.StandardInput.Close();
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(RunTimeout))
        {
            p.Kill(true);
            throw new TimeoutException("The game did not exit within " + RunTimeout.TotalSeconds + " s: " + string.Join(' ', args));
        }

        return new RunResult(p.ExitCode, stdout.Result, stderr.Result, dataDir, start.WorkingDirectory);
    }

    /// <summary>Draws a scene for the given number of frames and returns the saved 1280x720 picture.</summary>
    public static Picture Screenshot(string scene, int frames = 30)
    {
        string file = Path.Combine(NewTempFolder(), scene + ".png");
        var result = Run("--scene", scene, "--screenshot", file, "--frames", frames.ToString());
        Assert.True(result.ExitCode == 0, "The screenshot run failed with " + result.ExitCode + ": " + result.StdErr);
        return Picture.Load(file);
    }

    /// <summary>Starts the game in a window and waits until its first frame is drawn.</summary>
    public static GameWindow Launch(params string[] args) => LaunchWith(null, args);

    /// <summary>Starts the game in a window, its start adjusted first (an environment variable), and waits until its first frame is drawn.</summary>
    public static GameWindow LaunchWith(Action<ProcessStartInfo>? adjust, params string[] args)
    {
        var display = VirtualDisplay.Start();
        try
        {
            var (start, dataDir) = StartInfo(display.Name, args);
            adjust?.Invoke(start);
            var process = Process.Start(start)!;
            process.StandardInput.Close();
            return new GameWindow(process, display, dataDir, start.WorkingDirectory);
        }
        catch
        {
            display.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Starts the game with its output redirected and not yet read, for tests that watch the output
    /// themselves; returns the process, its data folder and its display (dispose it once the game is done).
    /// </summary>
    public static (Process Process, string DataDirectory, VirtualDisplay Display) Start(params string[] args)
    {
        var display = VirtualDisplay.Start();
        var (start, dataDir) = StartInfo(display.Name, args);
        var process = Process.Start(start)!;
        process.StandardInput.Close();
        return (process, dataDir, display);
    }

    /// <summary>Captures the whole of a display's screen (read off the server, else with ImageMagick's import).</summary>
    public static Picture CaptureScreen(string display)
    {
        if (XScreen.Capture(display) is { } read)
        {
            return read;
        }

        // Each capture's folder goes once read: a test that watches the screen captures thousands of times.
        string folder = NewTempFolder(), file = Path.Combine(folder, "screen.ppm");
        try
        {
            var p = ToolOn(display, "import", "-window", "root", "-depth", "8", file);
            Assert.True(p.ExitCode == 0, "import failed: " + p.Error);
            return Picture.Load(file);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Runs a tool that needs no display (convert) and returns its exit code and output.</summary>
    public static (int ExitCode, string Output, string Error) Tool(string name, params string[] args) => ToolOn(null, name, args);

    /// <summary>Runs an X tool on a display (xdotool, import) and returns its exit code and output.</summary>
    public static (int ExitCode, string Output, string Error) ToolOn(string? display, string name, params string[] args)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        if (display != null)
        {
            start.Environment["DISPLAY"] = display;
        }
        else
        {
            start.Environment.Remove("DISPLAY");
        }

        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            p.Kill(true);
            return (-1, output.Result, "timed out");
        }

        return (p.ExitCode, output.Result, error.Result);
    }

    /// <summary>
    /// A folder for a test's pictures, kept for a person to look at, beside this run's binaries
    /// ("pictures/NAME"): runs of other checkouts side by side never write over them.
    /// </summary>
    public static string PictureFolder(string name) => Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "pictures", name)).FullName;

    /// <summary>A new empty folder under the system's temporary folder, removed when the test run ends.</summary>
    public static string NewTempFolder()
    {
        string dir = Path.Combine(Path.GetTempPath(), "homeday-desktop-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(dir);
        lock (TempFolders)
        {
            if (TempFolders.Count == 0)
            {
                AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveTempFolders();
            }

            TempFolders.Add(dir);
        }

        return dir;
    }

    private static void RemoveTempFolders()
    {
        lock (TempFolders)
        {
            foreach (var dir in TempFolders)
            {
                try
                {
                    Directory.Delete(dir, true);
                }
                catch (IOException)
                {
                }
                catch (UnauthorizedAccessException)
                {
                }
            }

            TempFolders.Clear();
        }
    }

    private static (ProcessStartInfo Start, string DataDir) StartInfo(string display, string[] args)
    {
        // A working folder of its own shows whether anything is written where it should not be.
        // Started from a background job, the run inherits Ctrl+C as ignored; the game gets it back, as from a terminal.
        var start = new ProcessStartInfo("env") { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, UseShellExecute = false, WorkingDirectory = NewTempFolder() };
        start.ArgumentList.Add("--default-signal=INT");
        start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(Executable);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        string dataDir;
        int at = Array.IndexOf(args, "--data-dir");
        if (at >= 0 && at + 1 < args.Length)
        {
            dataDir = args[at + 1];
        }
        else
        {
            dataDir = NewTempFolder();
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(dataDir);
        }

        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("HOMEDAY_DATA_DIR");

        // The software rasteriser's thread count is fixed so runs compare between machines.
        start.Environment["LP_NUM_THREADS"] = "4";
        return (start, dataDir);
    }

    // One display started and stopped at discovery: a machine without a working Xvfb skips the desktop tests with the reason.
    private static string? TryDisplay()
    {
        if (!VirtualDisplay.Available)
        {
            return "Xvfb is not installed (apt-get install -y xvfb xdotool imagemagick)";
        }

        try
        {
            using var display = VirtualDisplay.Start();
            return null;
        }
        catch (InvalidOperationException e)
        {
            return e.Message;
        }
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
