using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Game.Services;

namespace Homeday.Game.Puzzle;

/// <summary>Mutes a scene's music when the player has switched music off in the menu's settings.</summary>
public sealed class MusicSwitch : Component
{
    /// <summary>The scene's music (scene data).</summary>
    public AudioSource? music;

    /// <summary>Runs when the scene is built.</summary>
    protected override void OnCreated()
    {
        if (music != null)
        {
            music.Mute = !AudioSettings.MusicOn(Prefs);
        }
    }
}
