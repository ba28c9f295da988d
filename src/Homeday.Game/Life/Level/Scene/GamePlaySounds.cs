using Homeday.Engine.Audio;

namespace Homeday.Game.Life.Level.Scene;

/// <summary>The level scene's own sounds, made in code once.</summary>
public static class GamePlaySounds
{
    private static AudioClip? pick, cooking, music;

    /// <summary>A bright two-note pick-up chirp.</summary>
    public static AudioClip Pick => pick ??= Synth.Tone("pick", 0.16f, 660f, 1320f, Synth.Wave.Triangle, 0.4f, 14f);

    /// <summary>A sizzle for the stove.</summary>
    public static AudioClip Cooking => cooking ??= Synth.Noise("cooking", 1.2f, 0.22f, 2.5f, 7);

    /// <summary>The level's looping music, a light tune in C.</summary>
    public static AudioClip Music => music ??= Synth.Tune("level-music", 120f, Melody, Bass, Synth.Wave.Triangle, 0.18f);

    private static readonly (int, float)[] Melody =
    {
        (72, 0.5f), (76, 0.5f), (79, 1f), (77, 0.5f), (76, 0.5f), (74, 1f),
        (72, 0.5f), (74, 0.5f), (76, 0.5f), (77, 0.5f), (79, 2f),
        (81, 0.5f), (79, 0.5f), (77, 1f), (76, 0.5f), (74, 0.5f), (72, 1f),
        (74, 0.5f), (76, 0.5f), (74, 0.5f), (71, 0.5f), (72, 2f),
    };

    private static readonly (int, float)[] Bass =
    {
        (48, 2f), (43, 2f), (45, 2f), (43, 2f),
        (41, 2f), (48, 2f), (43, 2f), (48, 2f),
    };
}
