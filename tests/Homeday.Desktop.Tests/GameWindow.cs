using System.Diagnostics;
using System.Globalization;

namespace Homeday.Desktop.Tests;

/// <summary>
/// The game running in a window on a display of its own. Points are given in reference pixels
/// (1280x720, origin top left) and mapped into the window the way the game letterboxes its picture.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const double ReferenceWidth = 1280, ReferenceHeight = 720;
    private readonly List<string> lines = new();
    private readonly object gate = new();
    private readonly VirtualDisplay display;
    private readonly FrameCounter? frames;
    private readonly object inputGate = new();
    private Process? input;
    private readonly DateTime found;

    internal GameWindow(Process process, VirtualDisplay display, string dataDirectory, string workingDirectory)
    {
        this.display = display;
        Process = process;
        DataDirectory = dataDirectory;
        WorkingDirectory = workingDirectory;
        process.ErrorDataReceived += (_, e) => Collect(e.Data);
        process.OutputDataReceived += (_, e) => Collect(e.Data);
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        if (!WaitForLog("First frame drawn", TimeSpan.FromSeconds(60)))
        {
            Dispose();
            throw new InvalidOperationException("The game drew no frame. Its output:\n" + string.Join('\n', Lines));
        }

        var until = DateTime.UtcNow.AddSeconds(10);
        string id = string.Empty;
        while (DateTime.UtcNow < until)
        {
            var found = Tool("xdotool", "search", "--pid", process.Id.ToString(CultureInfo.InvariantCulture), "--name", "^Homeday$");
            id = found.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? string.Empty;
            if (id.Length > 0)
            {
                break;
            }

            Thread.Sleep(100);
        }

        if (id.Length == 0)
        {
            Dispose();
            throw new InvalidOperationException("The game's window was not found on " + display.Name + ".");
        }

        WindowId = id;
        frames = FrameCounter.Start(display.Name, uint.Parse(id, CultureInfo.InvariantCulture));
        found = DateTime.UtcNow;
    }

    /// <summary>The game's process.</summary>
    public Process Process { get; }

    /// <summary>The data folder the game keeps its preferences, log and screenshots in.</summary>
    public string DataDirectory { get; }

    /// <summary>The folder the game was started in.</summary>
    public string WorkingDirectory { get; }

    /// <summary>The display the window is on (":N"), for X tools of a test's own.</summary>
    public string Display => display.Name;

    /// <summary>The X window id.</summary>
    public string WindowId { get; } = string.Empty;

    /// <summary>Every line the game printed so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
            {
                return lines.ToArray();
            }
        }
    }

    /// <summary>Waits until a printed line contains the text; false on timeout.</summary>
    public bool WaitForLog(string text, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            if (Lines.Any(l => l.Contains(text, StringComparison.Ordinal)))
            {
                return true;
            }

            if (Process.HasExited)
            {
                Thread.Sleep(100);
                return Lines.Any(l => l.Contains(text, StringComparison.Ordinal));
            }

            Thread.Sleep(50);
        }

        return false;
    }

    /// <summary>The window's position and size on the screen.</summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        if (XScreen.Geometry(display.Name, uint.Parse(WindowId, CultureInfo.InvariantCulture)) is { } read)
        {
            return read;
        }

        var r = Tool("xdotool", "getwindowgeometry", "--shell", WindowId);
        var values = r.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('='))
            .Where(kv => kv.Length == 2)
            .ToDictionary(kv => kv[0], kv => int.Parse(kv[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>Where the picture sits on the screen: left, top and scale of the letterboxed 1280x720 picture.</summary>
    public (double Left, double Top, double Scale) PictureOnScreen()
    {
        var g = Geometry();
        double scale = Math.Min(g.Width / ReferenceWidth, g.Height / ReferenceHeight);
        return (g.X + ((g.Width - (ReferenceWidth * scale)) / 2), g.Y + ((g.Height - (ReferenceHeight * scale)) / 2), scale);
    }

    /// <summary>A reference point as a screen point.</summary>
    public (int X, int Y) ToScreen(double x, double y) => ToScreen(PictureOnScreen(), x, y);

    /// <summary>Moves the real pointer to a reference point.</summary>
    public void MoveMouse(double x, double y) => MoveTo(ToScreen(x, y));

    /// <summary>The pictures the window has put up so far (-1 where the display does not report them).</summary>
    public long FramesDrawn => frames?.Frames ?? -1;

    /// <summary>
    /// Waits until the game has drawn the given number of frames, and at least the given time: an
    /// input is seen and answered however slowly a loaded machine draws. Where the display does not
    /// report frames, a frame counts as 50 ms.
    /// </summary>
    public void WaitFrames(int count, int atLeastMs = 0)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        if (frames is not { Alive: true } || !frames.WaitFrames(count, TimeSpan.FromSeconds(30)))
        {
            Thread.Sleep(Math.Max(0, (count * 50) - (int)clock.ElapsedMilliseconds));
        }

        Thread.Sleep(Math.Max(0, atLeastMs - (int)clock.ElapsedMilliseconds));
    }

    /// <summary>Seconds the game's clock has run since the window was found (the wall clock where the display does not report frames).</summary>
    public double GameSeconds => frames?.GameSeconds ?? (DateTime.UtcNow - found).TotalSeconds;

    /// <summary>
    /// Waits until the game's clock has run the given seconds: a key held that long walks as far
    /// however slowly a loaded machine draws (its frames then step less than the wall clock).
    /// </summary>
    public void WaitGameTime(double seconds)
    {
        if (frames is not { Alive: true } || !frames.WaitGameTime(seconds, TimeSpan.FromSeconds(30 + (seconds * 20))))
        {
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
        }
    }

    /// <summary>Clicks the primary button at a reference point with real X input, then gives the game a few frames.</summary>
    public void Click(double x, double y)
    {
        MoveMouse(x, y);
        WaitFrames(2, 100);
        Xdotool("click", "1");
        WaitFrames(3, 300);
    }

    /// <summary>Presses the primary button at one reference point, moves to another in small steps with real X input, and lets go.</summary>
    public void Drag(double fromX, double fromY, double toX, double toY, int steps = 5)
    {
        // The window is looked up once: on a loaded machine every X tool started costs the game's clock time.
        var at = PictureOnScreen();
        MoveTo(ToScreen(at, fromX, fromY));
        WaitFrames(2, 80);
        Xdotool("mousedown", "1");
        WaitFrames(2, 80);
        for (int i = 1; i <= steps; i++)
        {
            MoveTo(ToScreen(at, fromX + ((toX - fromX) * i / steps), fromY + ((toY - fromY) * i / steps)));
            WaitFrames(1, 40);
        }

        WaitFrames(2, 150);
        Xdotool("mouseup", "1");
        WaitFrames(3, 300);
    }

    /// <summary>Presses and releases a key by its X name ("Escape", "F12", "a"), then gives the game a few frames (and at least the time given).</summary>
    public void PressKey(string key, int atLeastMs = 300)
    {
        Xdotool("key", key);
        WaitFrames(3, atLeastMs);
    }

    /// <summary>Presses the primary button where the pointer is, until <see cref="MouseUp"/> (drags move it with <see cref="MoveMouse"/>).</summary>
    public void MouseDown() => Xdotool("mousedown", "1");

    /// <summary>Lets go of the primary button pressed by <see cref="MouseDown"/>.</summary>
    public void MouseUp() => Xdotool("mouseup", "1");

    /// <summary>Presses or lets go of a mouse button by its X number (1 left, 3 right) where the pointer is.</summary>
    public void MouseButton(int button, bool down) => Xdotool(down ? "mousedown" : "mouseup", button.ToString(CultureInfo.InvariantCulture));

    /// <summary>Holds a key down by its X name ("w", "Shift_L") until <see cref="KeyUp"/>.</summary>
    public void KeyDown(string key) => Xdotool("keydown", key);

    /// <summary>Lets go of a key held by <see cref="KeyDown"/>.</summary>
    public void KeyUp(string key) => Xdotool("keyup", key);

    /// <summary>Resizes the window (the picture letterboxes into the new size).</summary>
    public void Resize(int width, int height)
    {
        var r = Tool("xdotool", "windowsize", "--sync", WindowId, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
        if (r.ExitCode != 0)
        {
            throw new InvalidOperationException("xdotool windowsize failed: " + r.Error);
        }

        WaitFrames(3, 400);
    }

    /// <summary>
    /// Captures the window until the picture shows what is asked, else fails with the game's output
    /// and keeps the last picture: it waits the seconds given, and longer while the game's clock has
    /// not run that long (a loaded machine's slow frames brew, cook and count down more slowly), but
    /// never more than six times as long.
    /// </summary>
    public Picture WaitFor(Func<Picture, bool> shows, string what, double seconds = 15)
    {
        var clock = Stopwatch.StartNew();
        double gameFrom = GameSeconds;
        Picture last;
        do
        {
            last = Capture();
            if (shows(last))
            {
                return last;
            }

            Thread.Sleep(150);
        }
        while (clock.Elapsed.TotalSeconds < seconds * 6 && (clock.Elapsed.TotalSeconds < seconds || GameSeconds - gameFrom < seconds));

        string kept = DesktopHarness.PictureFolder("failed"), name = "never-" + new string(what.Select(c => char.IsLetterOrDigit(c) ? c : '-').ToArray()) + "-" + Guid.NewGuid().ToString("N")[..6];
        last.Keep(kept, name);
        Assert.Fail("The window never showed " + what + " (last picture " + name + ".png in " + kept + "). Game output:\n" + string.Join('\n', Lines));
        return last;
    }

    /// <summary>What the screen shows of the game's picture, resampled to reference size.</summary>
    public Picture Capture()
    {
        var (left, top, scale) = PictureOnScreen();
        return DesktopHarness.CaptureScreen(display.Name).Crop(left, top, ReferenceWidth * scale, ReferenceHeight * scale, (int)ReferenceWidth, (int)ReferenceHeight);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        frames?.Dispose();
        StopInput();
        try
        {
            if (!Process.HasExited)
            {
                Process.Kill(true);
                Process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }

        Process.Dispose();
        display.Dispose();
    }

    private static (int X, int Y) ToScreen((double Left, double Top, double Scale) at, double x, double y) =>
        ((int)Math.Round(at.Left + (x * at.Scale)), (int)Math.Round(at.Top + (y * at.Scale)));

    // No --sync: it waits for a motion that never comes when the pointer is there already; the one
    // input connection keeps the order of moves and presses anyway.
    private void MoveTo((int X, int Y) screen) =>
        Xdotool("mousemove", screen.X.ToString(CultureInfo.InvariantCulture), screen.Y.ToString(CultureInfo.InvariantCulture));

    private (int ExitCode, string Output, string Error) Tool(string name, params string[] args) => DesktopHarness.ToolOn(display.Name, name, args);

    // Input goes through one xdotool that reads its commands line by line: a key let go arrives
    // when the test lets go, not after a process start that a loaded machine can make slow.
    private void Xdotool(params string[] args)
    {
        lock (inputGate)
        {
            if (input == null)
            {
                var start = new ProcessStartInfo("xdotool") { RedirectStandardInput = true, RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
                start.ArgumentList.Add("-");
                start.Environment["DISPLAY"] = display.Name;
                input = Process.Start(start)!;
                input.ErrorDataReceived += (_, e) => Collect(e.Data == null ? null : "xdotool: " + e.Data);
                input.OutputDataReceived += (_, _) => { };
                input.BeginErrorReadLine();
                input.BeginOutputReadLine();
            }

            if (input.HasExited)
            {
                throw new InvalidOperationException("xdotool stopped taking input on " + display.Name + " (" + string.Join(' ', args) + ")");
            }

            input.StandardInput.WriteLine(string.Join(' ', args));
            input.StandardInput.Flush();
        }
    }

    private void StopInput()
    {
        try
        {
            if (input is { HasExited: false })
            {
                input.StandardInput.Close();
                if (!input.WaitForExit(2000))
                {
                    input.Kill();
                }
            }
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
        }

        input?.Dispose();
    }

    private void Collect(string? line)
    {
        if (line == null)
        {
            return;
        }

        lock (gate)
        {
            lines.Add(line);
        }
    }
}
