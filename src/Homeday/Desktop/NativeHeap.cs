using System.Runtime.InteropServices;

namespace Homeday.Desktop;

/// <summary>
/// Keeps the C library's heap from holding memory the game no longer uses. Loading a scene
/// (images, font atlases, mesh uploads, the GL driver's shader work) frees much native memory
/// that glibc would otherwise keep for itself: in one heap instead of one per thread, large
/// blocks always handed back as they are freed, and what is left returned once a loading is over.
/// Only on Linux with glibc; elsewhere it does nothing.
/// </summary>
internal static unsafe class NativeHeap
{
    // mallopt's parameter numbers (malloc.h).
    private const int ArenaMax = -8;
    private const int MmapThreshold = -3;

    // glibc's own starting threshold, kept fixed: by default it rises to the largest block freed, and
    // every freed atlas or image below it then stays in the heap.
    private const int LargeBlock = 128 * 1024;

    private static readonly delegate* unmanaged[Cdecl]<nuint, int> Trim = (delegate* unmanaged[Cdecl]<nuint, int>)Export("malloc_trim");

    /// <summary>Sets how the heap keeps memory; called first thing in Main, before other threads allocate.</summary>
    public static void Configure()
    {
        var set = (delegate* unmanaged[Cdecl]<int, int, int>)Export("mallopt");
        if (set != null)
        {
            set(ArenaMax, 1);
            set(MmapThreshold, LargeBlock);
        }
    }

    /// <summary>Returns what the C heap can spare; called once a loading is over, never in a steady frame.</summary>
    public static void Release()
    {
        if (Trim != null)
        {
            Trim(0);
        }
    }

    private static nint Export(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, name, out var function) ? function : 0;
}
