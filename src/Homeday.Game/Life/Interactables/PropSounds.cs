using Homeday.Engine.Audio;

namespace Homeday.Game.Life.Interactables;

/// <summary>The doors' and cleaners' sounds, synthesised on first use and shared by every scene build.</summary>
public static class PropSounds
{
    private static AudioClip? creak;
    private static AudioClip? chime;
    private static AudioClip? clunk;
    private static AudioClip? hum;
    private static AudioClip? squeak;
    private static AudioClip? slurp;
    private static AudioClip? sparkle;

    /// <summary>A wooden door's creak: a rough, wavering low tone that rises and falls.</summary>
    public static AudioClip Creak => creak ??= MakeCreak();

    /// <summary>The hotel door's two-note welcome chime.</summary>
    public static AudioClip Chime => chime ??= Synth.Tune("hotel-door-chime", 150f, [(84, 0.5f), (79, 1f)], null, Synth.Wave.Sine, 0.35f);

    /// <summary>The gate's clunk as it snaps open.</summary>
    public static AudioClip Clunk => clunk ??= Synth.Tone("gate-clunk", 0.18f, 220f, 90f, Synth.Wave.Square, 0.35f, 14f);

    /// <summary>The vacuum cleaner's steady motor hum, one second that loops without a seam.</summary>
    public static AudioClip Hum => hum ??= MakeHum();

    /// <summary>A squeaky wipe, for the cleaning spots.</summary>
    public static AudioClip Squeak => squeak ??= Synth.Tone("wipe-squeak", 0.22f, 1500f, 2300f, Synth.Wave.Triangle, 0.22f, 5f);

    /// <summary>The slurp of dirt going up the vacuum's hose.</summary>
    public static AudioClip Slurp => slurp ??= Synth.Noise("dirt-slurp", 0.25f, 0.3f, 9f, 7);

    /// <summary>A bright rising sparkle when a mess is clean.</summary>
    public static AudioClip Sparkle => sparkle ??= Synth.Tune("clean-sparkle", 240f, [(88, 0.5f), (91, 0.5f), (96, 1f)], null, Synth.Wave.Sine, 0.3f);

    private static AudioClip MakeCreak()
    {
        const float seconds = 0.7f;
        int n = (int)(seconds * Synth.Rate);
        var s = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Synth.Rate;
            float u = t / seconds;

            // Stick-slip: the pitch wobbles quickly while it drifts up and back down.
            float hz = 150f + (90f * MathF.Sin(u * MathF.PI)) + (18f * MathF.Sin(t * 2f * MathF.PI * 23f));
            phase += hz / Synth.Rate;
            float saw = (float)(2.0 * (phase - Math.Floor(phase + 0.5)));
            float grit = MathF.Sin(t * 2f * MathF.PI * 61f) > 0.2f ? 1f : 0.55f;
            float env = MathF.Min(1f, t / 0.04f) * MathF.Min(1f, (seconds - t) / 0.12f);
            s[i] = saw * grit * env * 0.22f;
        }

        return new AudioClip("door-creak", s, Synth.Rate);
    }

    private static AudioClip MakeHum()
    {
        // Whole cycles of every part in one second, so the clip loops cleanly.
        int n = Synth.Rate;
        var s = new float[n];
        var rng = new Random(3);
        float noise = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            noise = (noise * 0.7f) + ((((float)rng.NextDouble() * 2f) - 1f) * 0.3f);
            float motor = MathF.Sin(t * MathF.Tau * 118f) + (0.5f * MathF.Sin(t * MathF.Tau * 236f));
            float whine = 0.25f * MathF.Sin(t * MathF.Tau * 940f);
            float edge = MathF.Min(1f, MathF.Min(i, n - 1 - i) / 200f);
            s[i] = ((motor * 0.09f) + (whine * 0.1f) + (noise * 0.12f * edge)) * 0.9f;
        }

        return new AudioClip("vacuum-hum", s, Synth.Rate);
    }
}
