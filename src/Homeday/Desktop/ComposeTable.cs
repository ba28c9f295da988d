using System.Runtime.InteropServices;

namespace Homeday.Desktop;

/// <summary>
/// The game reads keys, never typed text, so the X input method's compose table (thousands of
/// lines the window system parses while the window opens, a large part of its opening time) is
/// pointed at an empty file. A table the player chose with XCOMPOSEFILE is left as it is.
/// </summary>
internal static unsafe class ComposeTable
{
    /// <summary>The variable the X library reads the table's path from.</summary>
    public const string Variable = "XCOMPOSEFILE";

    /// <summary>Skips the table unless one is chosen; called first thing in Main, while no other thread runs.</summary>
    public static void SkipUnlessChosen()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is { Length: > 0 }
            || !NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "setenv", out var setenv))
        {
            return;
        }

        // The X library reads the C environment, which Environment.SetEnvironmentVariable does not change.
        var name = Marshal.StringToCoTaskMemUTF8(Variable);
        var empty = Marshal.StringToCoTaskMemUTF8("/dev/null");
        ((delegate* unmanaged[Cdecl]<nint, nint, int, int>)setenv)(name, empty, 0);
        Marshal.FreeCoTaskMem(name);
        Marshal.FreeCoTaskMem(empty);
    }
}
