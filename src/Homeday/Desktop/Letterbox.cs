using System.Numerics;
using Homeday.Engine.Rendering;
using Raylib_cs;

namespace Homeday.Desktop;

/// <summary>
/// How the 1280x720 picture sits in the window: scaled to fit, centred, bars on the spare sides.
/// The pointer is mapped back through the same transform into reference pixels.
/// </summary>
internal readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    /// <summary>The fit for a window of the given size in pixels.</summary>
    public static Letterbox For(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new Letterbox(1f, 0f, 0f);
        }

        float scale = MathF.Min(windowWidth / (float)Screen.Width, windowHeight / (float)Screen.Height);
        return new Letterbox(scale, (windowWidth - (Screen.Width * scale)) * 0.5f, (windowHeight - (Screen.Height * scale)) * 0.5f);
    }

    /// <summary>Where the picture is drawn in the window.</summary>
    public Rectangle Destination => new(MathF.Round(OffsetX), MathF.Round(OffsetY), MathF.Round(Screen.Width * Scale), MathF.Round(Screen.Height * Scale));

    /// <summary>A window point as a reference-screen point.</summary>
    public Vector2 ToReference(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    /// <summary>A reference-screen point as a window point.</summary>
    public Vector2 ToWindow(Vector2 reference) => new((reference.X * Scale) + OffsetX, (reference.Y * Scale) + OffsetY);
}
