using System.Runtime.InteropServices;

namespace Homeday.Desktop;

/// <summary>
/// Gives the C library's free heap memory back to the system. Loading a scene (images, font
/// atlases, mesh uploads) frees much native memory that glibc would otherwise keep for itself.
/// Only on Linux with glibc; elsewhere it does nothing.
/// </summary>
internal static unsafe class NativeHeap
{
    private static readonly delegate* unmanaged[Cdecl]<nuint, int> Trim = Find();

    /// <summary>Returns what the C heap can spare; called once a loading is over, never in a steady frame.</summary>
    public static void Release()
    {
        if (Trim != null)
        {
            Trim(0);
        }
    }

    private static delegate* unmanaged[Cdecl]<nuint, int> Find()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim))
        {
            return null;
        }

        return (delegate* unmanaged[Cdecl]<nuint, int>)trim;
    }
}
