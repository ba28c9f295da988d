namespace Homeday.Rendering;

/// <summary>How a one-channel texture reads in the shaders: set straight through OpenGL, which raylib does not offer.</summary>
internal static unsafe class GlSwizzle
{
    private const uint Texture2D = 0x0DE1;
    private const uint SwizzleRed = 0x8E42;
    private const int One = 1;
    private const int Red = 0x1903;

    private static readonly delegate* unmanaged<uint, uint, void> Bind = (delegate* unmanaged<uint, uint, void>)GlInfo.Function("glBindTexture");
    private static readonly delegate* unmanaged<uint, uint, int, void> Parameter = (delegate* unmanaged<uint, uint, int, void>)GlInfo.Function("glTexParameteri");

    /// <summary>Makes a one-channel texture read as white with its channel as alpha (a coverage mask); on the GL thread.</summary>
    public static void WhiteWithAlphaFromRed(uint texture)
    {
        if (Bind == null || Parameter == null)
        {
            return;
        }

        // Red, green, blue and alpha are set one after another (their names are consecutive).
        Bind(Texture2D, texture);
        Parameter(Texture2D, SwizzleRed, One);
        Parameter(Texture2D, SwizzleRed + 1, One);
        Parameter(Texture2D, SwizzleRed + 2, One);
        Parameter(Texture2D, SwizzleRed + 3, Red);
        Bind(Texture2D, 0);
    }
}
