using Homeday.Engine.Core;

namespace Homeday.Engine.Audio;

/// <summary>The one global listener: pausing it silences every source of every scene until resumed.</summary>
public sealed class AudioListener
{
    private readonly World world;
    private readonly List<AudioSource> sources = new();
    private IAudioDevice device = new SilentAudioDevice();
    private bool paused;
    private float volume = 1f;
    private float musicVolume = 1f;

    internal AudioListener(World world)
    {
        this.world = world;
    }

    /// <summary>
    /// The sound output (silent unless the backend sets a real one). A device set while sources
    /// play takes over their looping clips (music goes on where a sound card came late); their
    /// voices on the old device are stopped, and short sounds already under way are not carried over.
    /// </summary>
    public IAudioDevice Device
    {
        get => device;
        set
        {
            if (ReferenceEquals(value, device))
            {
                return;
            }

            var old = device;
            device = value;
            device.SetPaused(paused);
            for (int i = 0; i < sources.Count; i++)
            {
                sources[i].MoveVoices(old);
            }
        }
    }

    /// <summary>Whether all audio is paused; playing sources hold their place.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused != value)
            {
                paused = value;
                Device.SetPaused(value);
            }
        }
    }

    /// <summary>Master volume in [0, 1]; set at any time, it reaches every playing source at once.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            RefreshSources();
        }
    }

    /// <summary>Volume in [0, 1] of the sources marked as music, in place of the master volume; set at any time, it reaches them at once.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0f, 1f);
            RefreshSources();
        }
    }

    /// <summary>Every audio source in the world.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    internal World World => world;

    internal void Add(AudioSource s) => sources.Add(s);

    internal void Remove(AudioSource s) => sources.Remove(s);

    private void RefreshSources()
    {
        for (int i = 0; i < sources.Count; i++)
        {
            sources[i].RefreshVolume();
        }
    }

    internal void Advance(float realDelta)
    {
        if (!paused)
        {
            for (int i = 0; i < sources.Count; i++)
            {
                sources[i].Advance(realDelta);
            }
        }

        Device.Update();
    }
}
