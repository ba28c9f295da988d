namespace Homeday.Engine.Audio;

/// <summary>Makes small sounds in code: tones with envelopes, noise bursts, note sequences; each is rendered when first played on a sound device.</summary>
public static class Synth
{
    /// <summary>Samples per second of every synthesised clip.</summary>
    public const int Rate = 22050;

    /// <summary>Wave shapes for tones.</summary>
    public enum Wave
    {
        Sine,
        Square,
        Triangle,
        Saw,
    }

    /// <summary>A tone sliding from one frequency to another, with a short attack and an exponential decay.</summary>
    public static AudioClip Tone(string name, float seconds, float fromHz, float toHz, Wave wave = Wave.Sine, float volume = 0.5f, float decay = 6f)
    {
        int n = Math.Max(1, (int)(seconds * Rate));
        return new AudioClip(name, n, () =>
        {
            var s = new float[n];
            double phase = 0;
            for (int i = 0; i < n; i++)
            {
                float t = i / (float)n;
                double hz = fromHz + ((toHz - fromHz) * t);
                phase += hz / Rate;
                float env = MathF.Min(1f, i / (Rate * 0.005f)) * MathF.Exp(-decay * t);
                s[i] = Shape(wave, phase) * env * volume;
            }

            return s;
        }, Rate);
    }

    /// <summary>A burst of noise with a decay (swishes, clatter).</summary>
    public static AudioClip Noise(string name, float seconds, float volume = 0.3f, float decay = 8f, int seed = 1)
    {
        int n = Math.Max(1, (int)(seconds * Rate));
        return new AudioClip(name, n, () =>
        {
            var s = new float[n];
            var rng = new Random(seed);
            float last = 0f;
            for (int i = 0; i < n; i++)
            {
                float t = i / (float)n;
                last = (last * 0.6f) + (((float)rng.NextDouble() * 2f) - 1f) * 0.4f;
                s[i] = last * MathF.Exp(-decay * t) * volume;
            }

            return s;
        }, Rate);
    }

    /// <summary>
    /// A tune from notes as (midi note, beats) pairs at a tempo; note 0 is a rest. A second voice of
    /// bass notes can be given with the same timing format.
    /// </summary>
    public static AudioClip Tune(string name, float bpm, (int Note, float Beats)[] melody, (int Note, float Beats)[]? bass = null, Wave wave = Wave.Triangle, float volume = 0.25f)
    {
        float beat = 60f / bpm;
        float total = 0f;
        foreach (var (_, b) in melody)
        {
            total += b * beat;
        }

        int n = Math.Max(1, (int)(total * Rate));
        return new AudioClip(name, n, () =>
        {
            var s = new float[n];
            Render(s, melody, beat, wave, volume);
            if (bass != null)
            {
                Render(s, bass, beat, Wave.Sine, volume * 0.8f);
            }

            return s;
        }, Rate);
    }

    /// <summary>Frequency of a midi note number (69 = A4 = 440 Hz).</summary>
    public static float NoteHz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    private static void Render(float[] s, (int Note, float Beats)[] notes, float beat, Wave wave, float volume)
    {
        int at = 0;
        foreach (var (note, beats) in notes)
        {
            int len = (int)(beats * beat * Rate);
            if (note > 0)
            {
                float hz = NoteHz(note);
                for (int i = 0; i < len && at + i < s.Length; i++)
                {
                    float t = i / (float)Rate;
                    float env = MathF.Min(1f, i / (Rate * 0.01f)) * MathF.Min(1f, (len - i) / (Rate * 0.03f)) * MathF.Exp(-2.5f * t);
                    s[at + i] += Shape(wave, hz * t) * env * volume;
                }
            }

            at += len;
        }
    }

    private static float Shape(Wave wave, double phase)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Square => p < 0.5 ? 0.6f : -0.6f,
            Wave.Triangle => (float)(p < 0.5 ? (4 * p) - 1 : 3 - (4 * p)),
            Wave.Saw => (float)((2 * p) - 1) * 0.7f,
            _ => MathF.Sin((float)(p * 2 * Math.PI)),
        };
    }
}
