using Homeday.Engine.Audio;

namespace Homeday.Game.Restaurant.Items;

/// <summary>The kitchen's sounds, synthesised once and shared by every build of the restaurant.</summary>
public static class ItemSounds
{
    private static AudioClip? pick;
    private static AudioClip? fry;
    private static AudioClip? ready;
    private static AudioClip? overburn;
    private static AudioClip? pour;
    private static AudioClip? bin;

    /// <summary>A quick rising pop as an item comes out of its dispenser.</summary>
    public static AudioClip Pick => pick ??= Synth.Tone("kitchen-pick", 0.09f, 420f, 880f, Synth.Wave.Sine, 0.45f, 10f);

    /// <summary>The long crackle of a patty hitting the hot grill.</summary>
    public static AudioClip Fry => fry ??= Synth.Noise("kitchen-fry", 2.8f, 0.22f, 1.2f, 7);

    /// <summary>A bright two-note ding: cooked and ready to serve.</summary>
    public static AudioClip Ready => ready ??= Synth.Tune("kitchen-ready", 420f, ReadyNotes, null, Synth.Wave.Sine, 0.3f);

    /// <summary>A low sour buzz: it has burnt.</summary>
    public static AudioClip Overburn => overburn ??= Synth.Tone("kitchen-overburn", 0.6f, 220f, 110f, Synth.Wave.Saw, 0.28f, 3f);

    /// <summary>The coffee maker's gurgling pour.</summary>
    public static AudioClip Pour => pour ??= Synth.Noise("kitchen-pour", 2.2f, 0.16f, 0.8f, 11);

    /// <summary>A hollow clunk of something dropped into the bin.</summary>
    public static AudioClip Bin => bin ??= Synth.Tone("kitchen-bin", 0.25f, 180f, 70f, Synth.Wave.Triangle, 0.6f, 9f);

    // (midi note, beats): G6 then C7, a kitchen timer's ding.
    private static readonly (int, float)[] ReadyNotes = { (91, 1f), (96, 2f) };
}
