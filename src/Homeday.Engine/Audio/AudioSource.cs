using Homeday.Engine.Core;

namespace Homeday.Engine.Audio;

/// <summary>
/// Plays clips from its object. Playback follows real time (not the time scale) and holds while the
/// listener is paused; <see cref="IsPlaying"/> follows the clip's length whether or not a device sounds.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(int Voice, float Left)> oneShots = new();
    private bool mute;
    private float volume = 1f;
    private int voice = -1;
    private float position;
    private bool playing;

    /// <summary>The clip <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the clip starts over when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the clip starts when the component is created.</summary>
    public bool PlayOnCreate { get; set; }

    /// <summary>Whether the source plays music: its volume follows the listener's <see cref="AudioListener.MusicVolume"/> instead of the master volume; read whenever a clip starts or a volume changes.</summary>
    public bool IsMusic { get; set; }

    /// <summary>Whether the source is silenced (it keeps playing silently).</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            RefreshVolume();
        }
    }

    /// <summary>Source volume in [0, 1].</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            RefreshVolume();
        }
    }

    /// <summary>Whether the main clip is playing (one-shots do not count).</summary>
    public bool IsPlaying => playing;

    /// <summary>Seconds into the main clip.</summary>
    public float PlaybackTime => position;

    /// <summary>Starts the main clip from the beginning.</summary>
    public void Play()
    {
        StopVoice();
        if (Clip == null)
        {
            return;
        }

        position = 0f;
        playing = true;
        voice = World.Audio.Device.Play(Clip, EffectiveVolume, Loop);
    }

    /// <summary>Plays a clip once over whatever is playing; it does not change <see cref="Clip"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        int v = World.Audio.Device.Play(clip, EffectiveVolume * volumeScale, false);
        oneShots.Add((v, clip.Length));
    }

    /// <summary>Stops the main clip.</summary>
    public void Stop()
    {
        StopVoice();
        playing = false;
        position = 0f;
    }

    internal float EffectiveVolume => mute ? 0f : volume * (IsMusic ? World.Audio.MusicVolume : World.Audio.Volume);

    internal void RefreshVolume()
    {
        if (voice >= 0)
        {
            World.Audio.Device.SetVolume(voice, EffectiveVolume);
        }
    }

    internal void Advance(float dt)
    {
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var (v, left) = oneShots[i];
            left -= dt;
            if (left <= 0f)
            {
                oneShots.RemoveAt(i);
            }
            else
            {
                oneShots[i] = (v, left);
            }
        }

        if (!playing || Clip == null)
        {
            return;
        }

        position += dt;
        if (position >= Clip.Length)
        {
            if (Loop && Clip.Length > 0f)
            {
                position %= Clip.Length;
            }
            else
            {
                playing = false;
                position = 0f;
                voice = -1;
            }
        }
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        if (PlayOnCreate)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected override void OnDeactivated() => Stop();

    internal override void Register(World world) => world.Audio.Add(this);

    internal override void Unregister(World world)
    {
        StopVoice();
        foreach (var (v, _) in oneShots)
        {
            world.Audio.Device.Stop(v);
        }

        oneShots.Clear();
        world.Audio.Remove(this);
    }

    // The listener's device changed: the voices on the old one stop, and a looping clip starts again on the new one.
    internal void MoveVoices(IAudioDevice from)
    {
        if (voice >= 0)
        {
            from.Stop(voice);
            voice = -1;
        }

        foreach (var (v, _) in oneShots)
        {
            from.Stop(v);
        }

        oneShots.Clear();
        if (playing && Loop && Clip != null)
        {
            voice = World.Audio.Device.Play(Clip, EffectiveVolume, true);
        }
    }

    private void StopVoice()
    {
        if (voice >= 0)
        {
            World.Audio.Device.Stop(voice);
            voice = -1;
        }
    }
}
