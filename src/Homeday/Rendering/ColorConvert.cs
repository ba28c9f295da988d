using System.Numerics;
using EngineColor = Homeday.Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Homeday.Rendering;

/// <summary>Engine colours (0..1 floats) as the renderer's byte colours and shader vectors.</summary>
internal static class ColorConvert
{
    /// <summary>The byte colour, channels clamped.</summary>
    public static RlColor ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>The colour as a shader vector, channels clamped.</summary>
    public static Vector4 ToVector(EngineColor c) =>
        new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f));

    /// <summary>A byte colour with each colour channel scaled (alpha kept).</summary>
    public static RlColor Scale(RlColor c, float f) =>
        new((byte)Math.Clamp((int)(c.R * f), 0, 255), (byte)Math.Clamp((int)(c.G * f), 0, 255), (byte)Math.Clamp((int)(c.B * f), 0, 255), c.A);

    /// <summary>A byte colour blended towards another by t.</summary>
    public static RlColor Mix(RlColor a, RlColor b, float t) => new(
        (byte)(a.R + ((b.R - a.R) * t)),
        (byte)(a.G + ((b.G - a.G) * t)),
        (byte)(a.B + ((b.B - a.B) * t)),
        (byte)(a.A + ((b.A - a.A) * t)));

    /// <summary>A byte colour with its alpha multiplied by f.</summary>
    public static RlColor Fade(RlColor c, float f) => new(c.R, c.G, c.B, (byte)Math.Clamp((int)(c.A * f), 0, 255));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
