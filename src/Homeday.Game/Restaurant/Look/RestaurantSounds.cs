using Homeday.Engine.Audio;

namespace Homeday.Game.Restaurant.Look;

/// <summary>The restaurant screens' sounds, synthesised once and shared by every build.</summary>
public static class RestaurantSounds
{
    private static AudioClip? tap;
    private static AudioClip? checkout;
    private static AudioClip? back;

    /// <summary>A short wooden knock for every button.</summary>
    public static AudioClip Tap => tap ??= Synth.Tone("diner-tap", 0.1f, 740f, 520f, Synth.Wave.Triangle, 0.5f, 24f);

    /// <summary>A till's bright two-note ring for coins spent or added.</summary>
    public static AudioClip Checkout => checkout ??= Synth.Tune("diner-checkout", 300f, CheckoutNotes, null, Synth.Wave.Square, 0.18f);

    /// <summary>A soft falling pop for the way back.</summary>
    public static AudioClip Back => back ??= Synth.Tone("diner-back", 0.12f, 620f, 380f, Synth.Wave.Sine, 0.45f, 18f);

    // (midi note, beats): E6, G6, C7 rising like a cash register's bell.
    private static readonly (int, float)[] CheckoutNotes = { (88, 0.5f), (91, 0.5f), (96, 1.5f) };
}
