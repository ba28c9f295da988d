using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Homeday.Desktop;

/// <summary>
/// Keeps the ALSA library from printing its probing errors to the terminal on machines without a
/// sound card; the game already says in one log line that it runs silently.
/// </summary>
internal static unsafe class AlsaMessages
{
    /// <summary>Installs a quiet error handler in ALSA if it is on this machine; called before the sound device opens.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var lib))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)set)(&Ignore);
        }
    }

    // ALSA's handler is variadic; a handler that reads only the fixed arguments is safe to call that way.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
