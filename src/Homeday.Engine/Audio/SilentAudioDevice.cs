namespace Homeday.Engine.Audio;

/// <summary>A device that plays nothing: headless runs, tests, and machines without a sound card.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <summary>How many times a clip was started.</summary>
    public int PlayCount { get; private set; }

    private readonly bool record;

    /// <summary>A silent device; <paramref name="record"/> keeps the names of the clips started, for tests to read.</summary>
    public SilentAudioDevice(bool record = true)
    {
        this.record = record;
    }

    /// <summary>The clips started, in order (empty when the device was made not to record).</summary>
    public List<string> Played { get; } = new();

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, bool loop)
    {
        PlayCount++;
        if (record)
        {
            Played.Add(clip.Name);
        }

        return -1;
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
    }

    /// <inheritdoc />
    public void SetPaused(bool paused)
    {
    }

    /// <inheritdoc />
    public void Update()
    {
    }
}
