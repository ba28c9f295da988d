using Homeday.Engine.Audio;

namespace Homeday.Game.Services;

/// <summary>
/// The game's sounds, synthesised on first use and shared by every scene build (the sound device
/// keeps one copy of each clip).
/// </summary>
public static class Sounds
{
    private static AudioClip? click;
    private static AudioClip? menuTune;
    private static AudioClip? levelSelectionTune;

    /// <summary>The short, soft pop every button makes when clicked.</summary>
    public static AudioClip Click => click ??= Synth.Tone("click", 0.09f, 900f, 620f, Synth.Wave.Sine, 0.45f, 28f);

    /// <summary>The main menu's cheerful looping tune in C major (8 bars).</summary>
    public static AudioClip MenuTune => menuTune ??= Synth.Tune("menu-tune", 112f, MenuMelody, MenuBass, Synth.Wave.Triangle, 0.22f);

    /// <summary>The level selection's calmer looping tune in F major (8 bars).</summary>
    public static AudioClip LevelSelectionTune => levelSelectionTune ??= Synth.Tune("level-tune", 96f, LevelMelody, LevelBass, Synth.Wave.Sine, 0.22f);

    // Notes are (midi number, beats); 0 is a rest. Four beats a bar.
    private static readonly (int, float)[] MenuMelody =
    {
        (76, 0.5f), (79, 0.5f), (84, 1f), (83, 0.5f), (81, 0.5f), (79, 1f),
        (77, 0.5f), (81, 0.5f), (79, 1f), (76, 0.5f), (74, 0.5f), (72, 1f),
        (74, 0.5f), (76, 0.5f), (77, 0.5f), (79, 0.5f), (81, 1f), (79, 1f),
        (76, 0.5f), (74, 0.5f), (72, 0.5f), (74, 0.5f), (76, 2f),
        (76, 0.5f), (79, 0.5f), (84, 1f), (86, 0.5f), (84, 0.5f), (81, 1f),
        (77, 0.5f), (81, 0.5f), (84, 1f), (83, 0.5f), (81, 0.5f), (79, 1f),
        (77, 0.5f), (76, 0.5f), (74, 0.5f), (76, 0.5f), (77, 1f), (71, 1f),
        (72, 1f), (76, 1f), (72, 1f), (0, 1f),
    };

    private static readonly (int, float)[] MenuBass =
    {
        (48, 1f), (55, 1f), (48, 1f), (55, 1f),
        (41, 1f), (48, 1f), (48, 1f), (43, 1f),
        (50, 1f), (57, 1f), (43, 1f), (50, 1f),
        (48, 1f), (55, 1f), (48, 1f), (43, 1f),
        (48, 1f), (55, 1f), (45, 1f), (52, 1f),
        (41, 1f), (48, 1f), (43, 1f), (50, 1f),
        (41, 1f), (48, 1f), (43, 1f), (47, 1f),
        (48, 1f), (43, 1f), (48, 2f),
    };

    private static readonly (int, float)[] LevelMelody =
    {
        (72, 1f), (69, 0.5f), (70, 0.5f), (72, 1f), (77, 1f),
        (76, 1f), (74, 0.5f), (72, 0.5f), (74, 2f),
        (70, 1f), (74, 0.5f), (72, 0.5f), (70, 1f), (69, 1f),
        (67, 0.5f), (69, 0.5f), (70, 1f), (72, 2f),
        (72, 1f), (69, 0.5f), (70, 0.5f), (72, 1f), (77, 1f),
        (79, 1f), (77, 0.5f), (76, 0.5f), (74, 2f),
        (70, 1f), (72, 0.5f), (74, 0.5f), (72, 1f), (67, 1f),
        (69, 1f), (65, 1f), (65, 2f),
    };

    private static readonly (int, float)[] LevelBass =
    {
        (41, 2f), (48, 2f), (46, 2f), (43, 2f),
        (46, 2f), (41, 2f), (48, 2f), (45, 2f),
        (41, 2f), (48, 2f), (46, 2f), (50, 2f),
        (46, 2f), (48, 2f), (41, 4f),
    };
}
