using Homeday.Engine.Storage;

namespace Homeday.Game.Services;

/// <summary>The music and sound switches; 1 is on, any other stored value is off.</summary>
public static class AudioSettings
{
    /// <summary>
    /// Called when the main menu is created: on a first run (no "Sound" key, whatever "Music" holds)
    /// writes "Music" = 1 and then "Sound" = 1. Returns whether it wrote.
    /// </summary>
    public static bool ApplyFirstRunDefaults(Preferences p)
    {
        if (p.HasKey(Keys.Sound))
        {
            return false;
        }

        p.SetInt(Keys.Music, 1);
        p.SetInt(Keys.Sound, 1);
        return true;
    }

    /// <summary>Whether background music plays ("Music" is 1).</summary>
    public static bool MusicOn(Preferences p) => p.GetInt(Keys.Music) == 1;

    /// <summary>Whether sound plays ("Sound" is 1); off pauses the global listener.</summary>
    public static bool SoundOn(Preferences p) => p.GetInt(Keys.Sound) == 1;

    /// <summary>Stores the music switch (1 or 0); called by the menu's music buttons.</summary>
    public static void SetMusic(Preferences p, bool on) => p.SetInt(Keys.Music, on ? 1 : 0);

    /// <summary>Stores the sound switch (1 or 0); called by the menu's sound buttons.</summary>
    public static void SetSound(Preferences p, bool on) => p.SetInt(Keys.Sound, on ? 1 : 0);
}
