using Homeday.Rendering;

namespace Homeday.Desktop;

/// <summary>
/// Start-up work that needs neither the command line nor a GL context, begun on worker threads
/// the moment the process starts so it overlaps the parsing of the command line and the opening
/// of the window: the display check, the primitive meshes, the font files, the click latch's
/// symbol lookup, and compiling the first frame's methods. A headless run simply never uses it.
/// </summary>
internal static class EarlyStart
{
    private static Task<string?>? display;
    private static Task<MeshBuilder[]>? shapes;
    private static Task<FontLibrary>? fonts;
    private static Task<(nint Setter, string? Problem)>? latch;

    /// <summary>Starts the work; called first thing in Main.</summary>
    public static void Begin()
    {
        display = Task.Run(DisplayCheck.Problem);
        shapes = Task.Run(PrimitiveShapes.BuildAll);
        fonts = Task.Run(() => new FontLibrary());
        latch = Task.Run(ClickLatch.Locate);
        Task.Run(JitWarmup.Run);
    }

    /// <summary>Lets the display check's connection go once the check is done; for a run that opens no window.</summary>
    public static void ReleaseDisplay() => display?.ContinueWith(_ => DisplayCheck.Release(), TaskScheduler.Default);

    /// <summary>Null when a display answers, else why none does.</summary>
    public static string? DisplayProblem => (display ?? Task.Run(DisplayCheck.Problem)).Result;

    /// <summary>The primitive meshes, built on the CPU.</summary>
    public static MeshBuilder[] Shapes => (shapes ?? Task.Run(PrimitiveShapes.BuildAll)).Result;

    /// <summary>The font library with its files read.</summary>
    public static FontLibrary Fonts => (fonts ??= Task.Run(() => new FontLibrary())).Result;

    /// <summary>Where the click latch hooks in.</summary>
    public static (nint Setter, string? Problem) Latch => (latch ?? Task.Run(ClickLatch.Locate)).Result;
}
