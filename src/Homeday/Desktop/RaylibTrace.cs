using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Homeday.Engine.Diagnostics;
using Raylib_cs;

namespace Homeday.Desktop;

/// <summary>
/// Sends raylib's own warnings and errors to the engine log. raylib may report from its audio
/// thread, so lines are queued and written by the game thread once per frame.
/// </summary>
internal static unsafe class RaylibTrace
{
    private static readonly ConcurrentQueue<(LogLevel Level, string Line)> Pending = new();
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> format;

    /// <summary>Routes raylib's lines from warnings up; called once before the window opens.</summary>
    public static void Install()
    {
        string lib = OperatingSystem.IsWindows() ? "msvcrt" : OperatingSystem.IsMacOS() ? "libSystem.dylib" : "libc.so.6";
        if (NativeLibrary.TryLoad(lib, out var handle) && NativeLibrary.TryGetExport(handle, "vsnprintf", out var fn))
        {
            format = (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)fn;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnTrace);
    }

    /// <summary>Writes the queued lines to the log; called once per frame on the game thread.</summary>
    public static void Flush(Log log)
    {
        while (Pending.TryDequeue(out var item))
        {
            log.Write(item.Level, "raylib: " + item.Line);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning)
        {
            return;
        }

        string line;
        if (format != null)
        {
            const int size = 1024;
            byte* buffer = stackalloc byte[size];
            int n = format(buffer, size, text, args);
            line = n < 0 ? new string(text) : Marshal.PtrToStringUTF8((nint)buffer) ?? string.Empty;
        }
        else
        {
            line = new string(text);
        }

        Pending.Enqueue((level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Warning, line));
    }
}
