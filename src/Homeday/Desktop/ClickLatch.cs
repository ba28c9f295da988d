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

    /// <summary>Wraps the button callback; called once after the window opens.</summary>
    public static void Install(Log log)
    {
        if (!OperatingSystem.IsLinux() || IsInstalled)
        {
            return;
        }

        try
        {
            var lib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var anchor = NativeLibrary.GetExport(lib, "InitWindow");
            string? path = LibraryPath(anchor);
            if (path == null)
            {
                return;
            }

            var symbols = ElfSymbols.Find(path, "InitWindow", "glfwSetMouseButtonCallback");
            if (!symbols.TryGetValue("InitWindow", out var initAt) || !symbols.TryGetValue("glfwSetMouseButtonCallback", out var setAt))
            {
                log.Info("Short clicks are read as raylib reports them (its library has no symbol table).");
                return;
            }

            var set = (delegate* unmanaged[Cdecl]<void*, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(anchor - (nint)initAt + (nint)setAt);
            previous = set(Raylib.GetWindowHandle(), &OnButton);
            IsInstalled = previous != null;
            if (!IsInstalled)
            {
                // Nothing was there to forward to: put things back as they were.
                set(Raylib.GetWindowHandle(), null);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Info("Short clicks are read as raylib reports them (" + e.Message + ").");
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
