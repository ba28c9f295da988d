using Homeday.Engine.Audio;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>The level UI's sounds, synthesised on first use and shared by every build of the level scene.</summary>
public static class LevelUiSounds
{
    private static AudioClip? keyStroke;
    private static AudioClip? tick;
    private static AudioClip? win;
    private static AudioClip? lose;
    private static AudioClip? revive;
    private static AudioClip? bubble;

    /// <summary>One soft key stroke of the mission text's typing.</summary>
    public static AudioClip KeyStroke => keyStroke ??= Synth.Tone("key-stroke", 0.035f, 1700f, 1300f, Synth.Wave.Triangle, 0.12f, 70f);

    /// <summary>A bright ding as a checklist item is ticked.</summary>
    public static AudioClip Tick => tick ??= Synth.Tone("tick", 0.16f, 1320f, 1760f, Synth.Wave.Sine, 0.35f, 14f);

    /// <summary>A rising major arpeggio as the complete panel opens.</summary>
    public static AudioClip Win => win ??= Synth.Tune("win-jingle", 220f, new (int, float)[] { (72, 0.5f), (76, 0.5f), (79, 0.5f), (84, 1.5f) }, null, Synth.Wave.Triangle, 0.3f);

    /// <summary>A falling pair of notes as the failed panel opens.</summary>
    public static AudioClip Lose => lose ??= Synth.Tune("lose-jingle", 140f, new (int, float)[] { (67, 0.5f), (63, 0.5f), (60, 1.5f) }, null, Synth.Wave.Triangle, 0.3f);

    /// <summary>A quick upward sweep as the revive panel opens.</summary>
    public static AudioClip Revive => revive ??= Synth.Tone("revive", 0.35f, 520f, 1250f, Synth.Wave.Sine, 0.35f, 5f);

    /// <summary>A soft pop as a speech bubble appears.</summary>
    public static AudioClip Bubble => bubble ??= Synth.Tone("bubble", 0.09f, 500f, 900f, Synth.Wave.Sine, 0.3f, 20f);
}
