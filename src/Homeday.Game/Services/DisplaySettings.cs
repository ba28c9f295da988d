using Homeday.Engine.Core;
using Homeday.Engine.Storage;

namespace Homeday.Game.Services;

/// <summary>The stored volumes, full screen and text size, and putting them into effect in a world.</summary>
public static class DisplaySettings
{
    /// <summary>The larger text size, in per cent.</summary>
    public const int LargeText = 125;

    /// <summary>A stored volume as 0..1; a value outside 0..100 is read as the nearest end.</summary>
    public static float Volume(Preferences p, string key) => Math.Clamp(p.GetInt(key, 100), 0, 100) / 100f;

    /// <summary>Stores a volume given as 0..1, in whole per cent.</summary>
    public static void SetVolume(Preferences p, string key, float value) => p.SetInt(key, (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 100f));

    /// <summary>Whether the stored setting asks for full screen ("FullScreen" is 1).</summary>
    public static bool FullScreen(Preferences p) => p.GetInt(Keys.FullScreen) == 1;

    /// <summary>Whether the stored text size is the larger one.</summary>
    public static bool LargeTextOn(Preferences p) => p.GetInt(Keys.TextSize, 100) == LargeText;

    /// <summary>Called when the game starts and whenever one of these settings changes: the world follows the store.</summary>
    public static void Apply(World world)
    {
        var p = world.Prefs;
        world.Audio.Volume = Volume(p, Keys.SoundVolume);
        world.Audio.MusicVolume = Volume(p, Keys.MusicVolume);
        world.Ui.TextScale = LargeTextOn(p) ? LargeText / 100f : 1f;
        int smoothing = p.GetInt(Keys.EdgeSmoothing, -1);
        world.Rendering.EdgeSmoothing = smoothing == 1 || (smoothing != 0 && !world.Rendering.SoftwareRenderer);
        if (FullScreen(p))
        {
            world.App.FullScreen = true;
        }
    }
}
