using Homeday.Engine.Audio;

namespace Homeday.Game.Restaurant.Scene;

/// <summary>The restaurant game's sounds, synthesised once and shared by every build of the scene.</summary>
public static class RestaurantGameSounds
{
    private static AudioClip? timeEnd;
    private static AudioClip? win;
    private static AudioClip? lose;
    private static AudioClip? orderOk;
    private static AudioClip? orderNotOk;
    private static AudioClip? somethingGood;
    private static AudioClip? trash;
    private static AudioClip? pick;

    /// <summary>An alarm clock's three quick rings.</summary>
    public static AudioClip TimeEnd => timeEnd ??= Synth.Tune("restaurant-time-end", 360f, TimeEndNotes, null, Synth.Wave.Square, 0.2f);

    /// <summary>A short rising fanfare.</summary>
    public static AudioClip Win => win ??= Synth.Tune("restaurant-win", 200f, WinNotes, WinBass, Synth.Wave.Triangle, 0.3f);

    /// <summary>A slow sliding-down "wah wah".</summary>
    public static AudioClip Lose => lose ??= Synth.Tune("restaurant-lose", 120f, LoseNotes, null, Synth.Wave.Saw, 0.16f);

    /// <summary>The till's ring when a customer pays.</summary>
    public static AudioClip OrderOk => orderOk ??= Synth.Tune("restaurant-order-ok", 320f, OrderOkNotes, null, Synth.Wave.Square, 0.18f);

    /// <summary>A low grumbling buzz for a wrong delivery.</summary>
    public static AudioClip OrderNotOk => orderNotOk ??= Synth.Tone("restaurant-order-not-ok", 0.35f, 180f, 110f, Synth.Wave.Saw, 0.3f, 4f);

    /// <summary>A bright pop-chime for half an order, a side request or a candy.</summary>
    public static AudioClip SomethingGood => somethingGood ??= Synth.Tone("restaurant-something-good", 0.18f, 880f, 1320f, Synth.Wave.Sine, 0.45f, 10f);

    /// <summary>A dull clatter into the bin.</summary>
    public static AudioClip Trash => trash ??= Synth.Noise("restaurant-trash", 0.25f, 0.35f, 10f, 7);

    /// <summary>A soft pick-up pop.</summary>
    public static AudioClip Pick => pick ??= Synth.Tone("restaurant-pick", 0.08f, 520f, 780f, Synth.Wave.Triangle, 0.4f, 20f);

    // (midi note, beats); 0 is a rest.
    private static readonly (int, float)[] TimeEndNotes = { (93, 0.5f), (0, 0.25f), (93, 0.5f), (0, 0.25f), (93, 1f) };
    private static readonly (int, float)[] WinNotes = { (72, 0.5f), (76, 0.5f), (79, 0.5f), (84, 1f), (79, 0.5f), (84, 2f) };
    private static readonly (int, float)[] WinBass = { (48, 1f), (55, 1f), (48, 1f), (43, 1f), (48, 1f) };
    private static readonly (int, float)[] LoseNotes = { (67, 1f), (66, 1f), (65, 1f), (64, 2f) };
    private static readonly (int, float)[] OrderOkNotes = { (84, 0.5f), (88, 0.5f), (91, 1.5f) };
}
