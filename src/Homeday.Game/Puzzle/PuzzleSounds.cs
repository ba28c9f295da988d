using Homeday.Engine.Audio;

namespace Homeday.Game.Puzzle;

/// <summary>The puzzle's sounds, synthesised on first use.</summary>
public static class PuzzleSounds
{
    private static AudioClip? swap;
    private static AudioClip? refuse;
    private static AudioClip? shuffle;
    private static AudioClip[]? clears;
    private static AudioClip? win;
    private static AudioClip? lose;
    private static AudioClip? tune;

    /// <summary>A quick soft swish of two tiles changing places.</summary>
    public static AudioClip Swap => swap ??= Synth.Tone("puzzle-swap", 0.12f, 520f, 780f, Synth.Wave.Sine, 0.35f, 14f);

    /// <summary>A low double bump for a swap that makes nothing.</summary>
    public static AudioClip Refuse => refuse ??= Synth.Tone("puzzle-refuse", 0.18f, 240f, 170f, Synth.Wave.Square, 0.18f, 12f);

    /// <summary>A rising whirl as the tiles are dealt again.</summary>
    public static AudioClip Shuffle => shuffle ??= Synth.Tone("puzzle-shuffle", 0.5f, 300f, 1200f, Synth.Wave.Triangle, 0.3f, 3f);

    /// <summary>Bright pops, a step higher for each step of a cascade.</summary>
    public static AudioClip[] Clears => clears ??= new[]
    {
        Synth.Tone("puzzle-clear-1", 0.22f, Synth.NoteHz(76), Synth.NoteHz(84), Synth.Wave.Triangle, 0.42f, 9f),
        Synth.Tone("puzzle-clear-2", 0.22f, Synth.NoteHz(79), Synth.NoteHz(88), Synth.Wave.Triangle, 0.42f, 9f),
        Synth.Tone("puzzle-clear-3", 0.22f, Synth.NoteHz(83), Synth.NoteHz(91), Synth.Wave.Triangle, 0.42f, 9f),
        Synth.Tone("puzzle-clear-4", 0.24f, Synth.NoteHz(86), Synth.NoteHz(96), Synth.Wave.Triangle, 0.45f, 8f),
    };

    /// <summary>A happy rising arpeggio for a won level.</summary>
    public static AudioClip Win => win ??= Synth.Tune("puzzle-win", 150f, new (int, float)[] { (72, 0.5f), (76, 0.5f), (79, 0.5f), (84, 1.5f) }, null, Synth.Wave.Triangle, 0.35f);

    /// <summary>A gentle falling phrase for a lost level.</summary>
    public static AudioClip Lose => lose ??= Synth.Tune("puzzle-lose", 110f, new (int, float)[] { (67, 0.5f), (64, 0.5f), (60, 1.5f) }, null, Synth.Wave.Sine, 0.3f);

    /// <summary>The puzzle's light looping tune in G major (4 bars).</summary>
    public static AudioClip Tune => tune ??= Synth.Tune("puzzle-tune", 120f, Melody, Bass, Synth.Wave.Triangle, 0.18f);

    private static readonly (int, float)[] Melody =
    {
        (79, 0.5f), (83, 0.5f), (86, 1f), (84, 0.5f), (83, 0.5f), (81, 1f),
        (79, 0.5f), (81, 0.5f), (83, 0.5f), (79, 0.5f), (76, 2f),
        (74, 0.5f), (78, 0.5f), (81, 1f), (79, 0.5f), (78, 0.5f), (76, 1f),
        (74, 0.5f), (76, 0.5f), (78, 0.5f), (81, 0.5f), (79, 2f),
    };

    private static readonly (int, float)[] Bass =
    {
        (43, 2f), (48, 2f), (43, 2f), (40, 2f),
        (38, 2f), (45, 2f), (50, 2f), (43, 2f),
    };
}
