/*
 * Plays engine clips through raylib, handing out integer voice ids that stay harmless once their
 * sound is over. Play loads the clip if needed, takes a free slot and a spare or new alias, and
 * packs slot and generation into the id; Stop and SetVolume unpack it through TryVoice and ignore
 * stale ids. Update has to be called regularly, since it restarts loops and returns finished
 * aliases to their clip's spare stack. Dispose unloads everything and closes the device.
 */
using Homeday.Engine.Audio;
using Homeday.Engine.Diagnostics;
using Raylib_cs;

namespace Homeday.Desktop;

/// <summary>
/// Sound through raylib. Each clip is loaded once (its slot kept in the clip's device handle);
/// every voice is an alias of the clip's sound, so one clip can overlap itself. Finished aliases
/// are kept per clip and reused.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// An id holds the slot in its low 12 bits and the generation above, so slot 3 in generation 2
    /// gives 2 * 4096 + 3 = 8195.
    /// </summary>
    private const int SlotBits = 12;
    private const int SlotMask = (1 << SlotBits) - 1;

    /// <summary>
    /// The three lists run in parallel: a clip's DeviceHandle is its index in each, so entries are
    /// added together and not removed.
    /// </summary>
    private readonly List<AudioClip> clips = new();
    private readonly List<Sound> sounds = new();
    private readonly List<Stack<Sound>> spare = new();
    private Voice[] voices = new Voice[32];
    private bool paused;

    private RaylibAudioDevice()
    {
    }

    /// <summary>Opens the sound device, or returns a silent one (with one log line) when none opens.</summary>
    public static IAudioDevice Open(Log log)
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        RaylibTrace.Flush(log);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("No sound device could be opened; the game runs silently.");
            // Nobody reads a playing game's record of clips, and it would grow with every sound for the whole session.
            return new SilentAudioDevice(record: false);
        }

        return new RaylibAudioDevice();
    }

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, bool loop)
    {
        int c = Load(clip);
        if (c < 0)
        {
            return -1;
        }

        int slot = FreeSlot();
        // A reused alias keeps its earlier volume, which is why the volume is set on every play.
        var alias = spare[c].Count > 0 ? spare[c].Pop() : Raylib.LoadSoundAlias(sounds[c]);
        // Taken only after FreeSlot, which may replace the array; an earlier reference would point
        // into the old one.
        ref var v = ref voices[slot];
        v.Alias = alias;
        v.Clip = c;
        v.Loop = loop;
        v.Active = true;
        // A new generation makes ids from the slot's earlier use fail in TryVoice. It wraps at 19
        // bits, which with the 12 slot bits fill 31, so an id is never negative and -1 stays free
        // for failure.
        v.Generation = (v.Generation + 1) & 0x7FFFF;
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        // A sound started during a pause must wait too; SetPaused(false) resumes it with the
        // others.
        if (paused)
        {
            Raylib.PauseSound(alias);
        }

        return (v.Generation << SlotBits) | slot;
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        if (TryVoice(voice, out int slot))
        {
            Raylib.StopSound(voices[slot].Alias);
            Release(slot);
        }
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (TryVoice(voice, out int slot))
        {
            Raylib.SetSoundVolume(voices[slot].Alias, volume);
        }
    }

    /// <inheritdoc />
    public void SetPaused(bool value)
    {
        paused = value;
        for (int i = 0; i < voices.Length; i++)
        {
            if (voices[i].Active)
            {
                if (value)
                {
                    Raylib.PauseSound(voices[i].Alias);
                }
                else
                {
                    Raylib.ResumeSound(voices[i].Alias);
                }
            }
        }
    }

    /// <inheritdoc />
    public void Update()
    {
        // raylib does not report a paused sound as playing, so without this return a pause would
        // release one-shot voices and restart loops.
        if (paused)
        {
            return;
        }

        for (int i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (v.Active && !Raylib.IsSoundPlaying(v.Alias))
            {
                if (v.Loop)
                {
                    Raylib.PlaySound(v.Alias);
                }
                else
                {
                    Release(i);
                }
            }
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // Aliases share the sample data of their source sound, so active and spare ones are
        // unloaded before the sounds.
        for (int i = 0; i < voices.Length; i++)
        {
            if (voices[i].Active)
            {
                Raylib.StopSound(voices[i].Alias);
                Raylib.UnloadSoundAlias(voices[i].Alias);
                voices[i].Active = false;
            }
        }

        foreach (var stack in spare)
        {
            while (stack.Count > 0)
            {
                Raylib.UnloadSoundAlias(stack.Pop());
            }
        }

        foreach (var s in sounds)
        {
            Raylib.UnloadSound(s);
        }

        for (int i = 0; i < clips.Count; i++)
        {
            clips[i].DeviceHandle = -1;
        }

        Raylib.CloseAudioDevice();
    }

    private int Load(AudioClip clip)
    {
        int h = clip.DeviceHandle;
        // The handle lives on the clip and may come from another device, so it counts only if this
        // list holds the same clip there.
        if (h >= 0 && h < clips.Count && ReferenceEquals(clips[h], clip))
        {
            return h;
        }

        if (clip.Samples.Length == 0 || clip.SampleRate <= 0)
        {
            return -1;
        }

        Sound sound;
        fixed (float* data = clip.Samples)
        {
            // One channel makes the sample count equal the frame count; the samples are 32-bit
            // floats. raylib copies them into its own buffer, so the pin need only last for the
            // call.
            var wave = new Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        clips.Add(clip);
        sounds.Add(sound);
        spare.Add(new Stack<Sound>());
        clip.DeviceHandle = clips.Count - 1;
        return clip.DeviceHandle;
    }

    private int FreeSlot()
    {
        for (int i = 0; i < voices.Length; i++)
        {
            if (!voices[i].Active)
            {
                return i;
            }
        }

        // The array doubles from 32 up to 4096 slots, as many as 12 bits can number.
        if (voices.Length > SlotMask)
        {
            // Every voice is busy: the oldest slot gives way.
            Raylib.StopSound(voices[0].Alias);
            Release(0);
            return 0;
        }

        int n = voices.Length;
        Array.Resize(ref voices, n * 2);
        // The first of the added slots: growing from 32 to 64 returns 32.
        return n;
    }

    private bool TryVoice(int voice, out int slot)
    {
        slot = voice & SlotMask;
        return voice >= 0 && slot < voices.Length && voices[slot].Active && voices[slot].Generation == (voice >> SlotBits);
    }

    /// <summary>
    /// Does not stop the sound, so the caller stops it first or knows it has ended. The generation
    /// stays, for the next Play to raise.
    /// </summary>
    private void Release(int slot)
    {
        ref var v = ref voices[slot];
        spare[v.Clip].Push(v.Alias);
        v.Active = false;
    }

    private struct Voice
    {
        public Sound Alias;
        public int Clip;
        public bool Loop;
        public bool Active;
        public int Generation;
    }
}
