/*
 * Swaps the audio device of a running world and compares what the old and new devices were told.
 * CountingDevice records the calls, so the test can tell sources that are moved to the new device
 * from those that only go on counting as playing.
 */
using Homeday.Engine.Audio;
using Homeday.Engine.Tests.Fixtures;

namespace Homeday.Engine.Tests.Audio;

/// <summary>A sound device that arrives while the game already plays takes over its music.</summary>
public class AudioDeviceChangeTests
{
    [Fact]
    public void A_late_device_plays_the_looping_music_on_and_stops_nothing_that_was_not_running()
    {
        var t = new TestWorld();
        var first = new CountingDevice();
        t.World.Audio.Device = first;
        var music = t.Create("music").Add(new AudioSource { Clip = new AudioClip("tune", new float[22050 * 4]), Loop = true, PlayOnCreate = true, Volume = 0.5f });
        var jingle = t.Create("jingle").Add(new AudioSource { Clip = new AudioClip("jingle", new float[22050 * 4]), PlayOnCreate = true });
        // Looping but never started, so it must not begin to play just because a device arrives.
        var quiet = t.Create("quiet").Add(new AudioSource { Clip = new AudioClip("idle", new float[22050]), Loop = true });
        t.Step(5);
        jingle.PlayOneShot(new AudioClip("pop", new float[22050]));

        var late = new CountingDevice();
        // Paused before the swap, so the new device can learn of it only from the handover.
        t.World.Audio.Paused = true;
        t.World.Audio.Device = late;

        // The jingle is running too but does not loop, so it is not started again; it still
        // reports IsPlaying below.
        Assert.Equal(["tune"], late.Played.Select(p => p.Clip));
        Assert.Equal(0.5f, late.Played[0].Volume);
        Assert.True(late.Paused, "the new device starts as paused as the listener");
        // The old device had three voices to stop: the tune, the jingle and the one-shot pop.
        Assert.Equal(3, first.Stopped.Count);
        Assert.True(music.IsPlaying && jingle.IsPlaying && !quiet.IsPlaying);

        music.Stop();
        Assert.Equal([late.Played[0].Voice], late.Stopped);
    }

    private sealed class CountingDevice : IAudioDevice
    {
        private int next;

        public List<(string Clip, float Volume, int Voice)> Played { get; } = new();

        public List<int> Stopped { get; } = new();

        public bool Paused { get; private set; }

        public int Play(AudioClip clip, float volume, bool loop)
        {
            // Each call gets the next number from 0 as its voice, which Stop later records.
            Played.Add((clip.Name, volume, next));
            return next++;
        }

        public void Stop(int voice) => Stopped.Add(voice);

        public void SetVolume(int voice, float volume)
        {
        }

        public void SetPaused(bool paused) => Paused = paused;

        public void Update()
        {
        }
    }
}
