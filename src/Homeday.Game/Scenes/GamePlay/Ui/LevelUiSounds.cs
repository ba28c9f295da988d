using Homeday.Engine.Audio;

namespace Homeday.Game.Scenes.GamePlay.Ui;

/// <summary>The level UI's sounds, synthesised on first use and shared by every build of the level scene.</summary>
public static class LevelUiSounds
{
    private static AudioClip? keyStroke;

    /// <summary>One soft key stroke of the mission text's typing.</summary>
    public static AudioClip KeyStroke => keyStroke ??= Synth.Tone("key-stroke", 0.035f, 1700f, 1300f, Synth.Wave.Triangle, 0.12f, 70f);
}
