namespace Homeday.Engine.Audio;

/// <summary>A sound: mono float samples at a sample rate, made in code or loaded.</summary>
public sealed class AudioClip
{
    /// <summary>Makes a clip from samples in [-1, 1].</summary>
    public AudioClip(string name, float[] samples, int sampleRate = 22050)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Mono samples in [-1, 1].</summary>
    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Slot the sound device keeps its copy in (backend use).</summary>
    public int DeviceHandle { get; set; } = -1;
}
