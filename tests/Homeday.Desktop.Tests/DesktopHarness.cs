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
/// The display is this harness's own Xvfb, started once on a free display number and stopped when
/// the test run ends; without Xvfb an existing DISPLAY is used. Each run gets its own data folder.
/// </summary>
public static class DesktopHarness
{
    /// <summary>Longest a run to exit may take.</summary>
    public static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(90);

    private static readonly Lazy<(string? Display, string? Problem)> DisplayState = new(StartDisplay);
    private static Process? xvfb;
    private static readonly List<string> TempFolders = new();

    /// <summary>The built game (Homeday.dll), next to its dependencies.</summary>
    public static string Executable { get; } = typeof(DesktopHarness).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .First(a => a.Key == "HomedayExecutable").Value!;

    /// <summary>Why desktop tests cannot run on this machine, or null when they can (starts the display on first use).</summary>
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

            return DisplayState.Value.Problem;
        }
    }

    /// <summary>The X display the game runs on (":N").</summary>
    public static string Display => DisplayState.Value.Display ?? throw new InvalidOperationException(SkipReason);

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
        var (start, dataDir) = StartInfo(args);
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
    public static GameWindow Launch(params string[] args)
    {
        var (start, dataDir) = StartInfo(args);
        var process = Process.Start(start)!;
        process.StandardInput.Close();
        return new GameWindow(process, dataDir, start.WorkingDirectory);
    }

    /// <summary>
    /// Starts the game with its output redirected and not yet read, for tests that watch the output
    /// themselves; returns the process and its data folder.
    /// </summary>
    public static (Process Process, string DataDirectory) Start(params string[] args)
    {
        var (start, dataDir) = StartInfo(args);
        var process = Process.Start(start)!;
        process.StandardInput.Close();
        return (process, dataDir);
    }

    /// <summary>Captures the whole virtual screen (ImageMagick's import).</summary>
    public static Picture CaptureScreen()
    {
        // Each capture's folder goes once read: a test that watches the screen captures thousands of times.
        string folder = NewTempFolder(), file = Path.Combine(folder, "screen.ppm");
        try
        {
            var p = Tool("import", "-window", "root", "-depth", "8", file);
            Assert.True(p.ExitCode == 0, "import failed: " + p.Error);
            return Picture.Load(file);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Runs an X tool on the harness's display and returns its exit code and output.</summary>
    public static (int ExitCode, string Output, string Error) Tool(string name, params string[] args)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["DISPLAY"] = Display;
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

    private static (ProcessStartInfo Start, string DataDir) StartInfo(string[] args)
    {
        // A working folder of its own shows whether anything is written where it should not be.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, UseShellExecute = false, WorkingDirectory = NewTempFolder() };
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

        start.Environment["DISPLAY"] = Display;
        start.Environment.Remove("HOMEDAY_DATA_DIR");

        // The software rasteriser's thread count is fixed so runs compare between machines.
        start.Environment["LP_NUM_THREADS"] = "4";
        return (start, dataDir);
    }

    private static (string? Display, string? Problem) StartDisplay()
    {
        string? xvfbPath = FindOnPath("Xvfb");
        if (xvfbPath == null)
        {
            string? existing = Environment.GetEnvironmentVariable("DISPLAY");
            return string.IsNullOrEmpty(existing)
                ? (null, "Xvfb is not installed and no DISPLAY is set (apt-get install -y xvfb xdotool imagemagick)")
                : (existing, null);
        }

        for (int n = 90; n < 190; n++)
        {
            if (File.Exists("/tmp/.X" + n + "-lock") || File.Exists("/tmp/.X11-unix/X" + n))
            {
                continue;
            }

            var start = new ProcessStartInfo(xvfbPath) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { ":" + n, "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset" })
            {
                start.ArgumentList.Add(a);
            }

            var p = Process.Start(start)!;
            p.ErrorDataReceived += (_, _) => { };
            p.OutputDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            var until = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < until && !p.HasExited && !File.Exists("/tmp/.X11-unix/X" + n))
            {
                Thread.Sleep(50);
            }

            if (!p.HasExited && File.Exists("/tmp/.X11-unix/X" + n))
            {
                xvfb = p;
                AppDomain.CurrentDomain.ProcessExit += (_, _) => StopDisplay();
                return (":" + n, null);
            }

            if (!p.HasExited)
            {
                p.Kill();
            }
        }

        return (null, "Xvfb would not start on any display from :90 to :189");
    }

    private static void StopDisplay()
    {
        try
        {
            if (xvfb is { HasExited: false })
            {
                xvfb.Kill();
                xvfb.WaitForExit(2000);
            }
        }
        catch (InvalidOperationException)
        {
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
