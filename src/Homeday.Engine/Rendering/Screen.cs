namespace Homeday.Engine.Rendering;

/// <summary>The reference screen every screen point and UI rect is measured on; the window scales it.</summary>
public static class Screen
{
    /// <summary>Reference width in pixels.</summary>
    public const int Width = 1280;

    /// <summary>Reference height in pixels.</summary>
    public const int Height = 720;

    /// <summary>Width over height of the reference screen.</summary>
    public const float Aspect = Width / (float)Height;
}
