using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Homeday.Engine.Diagnostics;
using Raylib_cs;

namespace Homeday.Desktop;

/// <summary>
/// Remembers mouse presses between two frames. raylib keeps only each button's latest state, so a
/// click shorter than a frame (touchpad taps, synthetic clicks) is lost: pressed and released within
/// one poll. On Linux the window library's button callback is wrapped (found through the symbol
/// table of raylib's own library) to latch every press until the frame reads it. Where that cannot
/// be done, clicks behave as raylib reports them.
/// </summary>
internal static unsafe class ClickLatch
{
    private static readonly bool[] Latched = new bool[8];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;

    /// <summary>Whether the latch is installed.</summary>
    public static bool IsInstalled { get; private set; }

    /// <summary>
    /// Finds the window library's callback setter in raylib's library; pure file reading, so it
    /// may run on a worker thread before the window opens. Returns its address, or 0 (with a reason).
    /// </summary>
    public static (nint Setter, string? Problem) Locate()
    {
        if (!OperatingSystem.IsLinux())
        {
            return (0, "not on Linux");
        }

        try
        {
            var lib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var anchor = NativeLibrary.GetExport(lib, "InitWindow");
            string? path = LibraryPath(anchor);
            if (path == null)
            {
                return (0, "raylib's library file was not found");
            }

            var symbols = ElfSymbols.Find(path, "InitWindow", "glfwSetMouseButtonCallback");
            return symbols.TryGetValue("InitWindow", out var initAt) && symbols.TryGetValue("glfwSetMouseButtonCallback", out var setAt)
                ? (anchor - (nint)initAt + (nint)setAt, null)
                : (0, "raylib's library has no symbol table");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return (0, e.Message);
        }
    }

    /// <summary>Wraps the button callback with the setter <see cref="Locate"/> found; called once after the window opens.</summary>
    public static void Install((nint Setter, string? Problem) located, Log log)
    {
        if (IsInstalled || located.Setter == 0)
        {
            if (located.Problem != null && OperatingSystem.IsLinux())
            {
                log.Info("Short clicks are read as raylib reports them (" + located.Problem + ").");
            }

            return;
        }

        var set = (delegate* unmanaged[Cdecl]<void*, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)located.Setter;
        previous = set(Raylib.GetWindowHandle(), &OnButton);
        IsInstalled = previous != null;
        if (!IsInstalled)
        {
            // Nothing was there to forward to: put things back as they were.
            set(Raylib.GetWindowHandle(), null);
        }
    }

    /// <summary>Whether the button went down since the last call for it, clearing the latch; called once per frame.</summary>
    public static bool TakePress(int button)
    {
        bool was = Latched[button];
        Latched[button] = false;
        return was;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (action == 1 && (uint)button < Latched.Length)
        {
            Latched[button] = true;
        }

        previous(window, button, action, mods);
    }

    private static string? LibraryPath(nint address)
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "dladdr", out var dladdr))
        {
            return null;
        }

        var info = stackalloc nint[4];
        int ok = ((delegate* unmanaged[Cdecl]<nint, nint*, int>)dladdr)(address, info);
        return ok != 0 && info[0] != 0 ? Marshal.PtrToStringUTF8(info[0]) : null;
    }
}
