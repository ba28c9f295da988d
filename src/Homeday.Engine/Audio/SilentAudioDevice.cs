namespace Homeday.Engine.Audio;

/// <summary>A device that plays nothing: headless runs, tests, and machines without a sound card.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <summary>How many times a clip was started.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The clips started, in order.</summary>
    public List<string> Played { get; } = new();

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, bool loop)
    {
        PlayCount++;
        Played.Add(clip.Name);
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
