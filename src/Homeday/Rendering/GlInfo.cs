using System.Runtime.InteropServices;

namespace Homeday.Rendering;

/// <summary>What the window's OpenGL driver says it is, asked once its context is current.</summary>
internal static unsafe class GlInfo
{
    private const uint GlRenderer = 0x1F01;

    /// <summary>The driver's renderer string ("llvmpipe (LLVM 15.0.6, 256 bits)" ...), or empty if it cannot be asked.</summary>
    public static string RendererName()
    {
        var getString = Function("glGetString");
        if (getString == 0)
        {
            return string.Empty;
        }

        var text = ((delegate* unmanaged<uint, byte*>)getString)(GlRenderer);
        return text == null ? string.Empty : Marshal.PtrToStringUTF8((nint)text) ?? string.Empty;
    }

    /// <summary>An OpenGL 1.x function the system's GL library exports by name, or 0 if it cannot be had.</summary>
    public static nint Function(string name)
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var gl) && NativeLibrary.TryGetExport(gl, name, out var function) ? function : 0;
    }

    /// <summary>Whether the renderer string names a software rasteriser (Mesa's llvmpipe, softpipe, swrast; Windows' GDI fallback).</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("software", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("GDI Generic", StringComparison.OrdinalIgnoreCase);
}
