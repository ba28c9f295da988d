namespace Homeday.Engine.Audio;

/// <summary>
/// A sound: mono float samples at a sample rate, made in code or loaded. A clip made in code can
/// leave its samples to be rendered when first read: a game without a sound device never pays for them.
/// </summary>
public sealed class AudioClip
{
    private readonly object gate = new();
    private volatile float[]? samples;
    private Func<float[]>? render;

    /// <summary>Makes a clip from samples in [-1, 1].</summary>
    public AudioClip(string name, float[] samples, int sampleRate = 22050)
    {
        Name = name;
        this.samples = samples;
        SampleCount = samples.Length;
        SampleRate = sampleRate;
    }

    /// <summary>Makes a clip of a known number of samples that are rendered when first read.</summary>
    public AudioClip(string name, int sampleCount, Func<float[]> render, int sampleRate = 22050)
    {
        Name = name;
        this.render = render;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Mono samples in [-1, 1] (rendered now if they were left for later).</summary>
    public float[] Samples
    {
        get
        {
            if (samples == null)
            {
                // The scene builder and the sound device may ask from different threads.
                lock (gate)
                {
                    if (samples == null)
                    {
                        var made = render!();
                        if (made.Length != SampleCount)
                        {
                            throw new InvalidOperationException("Clip " + Name + " rendered " + made.Length + " samples, not " + SampleCount + ".");
                        }

                        samples = made;
                        render = null;
                    }
                }
            }

            return samples;
        }
    }

    /// <summary>How many samples the clip has, known without rendering them.</summary>
    public int SampleCount { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Slot the sound device keeps its copy in (backend use).</summary>
    public int DeviceHandle { get; set; } = -1;
}
