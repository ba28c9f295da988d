using System.Runtime.InteropServices;

namespace Homeday.Bench;

/// <summary>Sets variables in the process's native environment, where the GL driver reads them.</summary>
internal static unsafe class NativeEnvironment
{
    /// <summary>Sets a variable for native code and for .NET; called before the window opens.</summary>
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "setenv", out var setenv))
        {
            return;
        }

        var n = Marshal.StringToCoTaskMemUTF8(name);
        var v = Marshal.StringToCoTaskMemUTF8(value);
        ((delegate* unmanaged[Cdecl]<nint, nint, int, int>)setenv)(n, v, 1);
        Marshal.FreeCoTaskMem(n);
        Marshal.FreeCoTaskMem(v);
    }
}
