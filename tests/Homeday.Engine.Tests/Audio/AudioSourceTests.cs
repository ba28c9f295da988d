/*
 * Checks when a source counts as playing, using a silent device and a clip of 11025 samples at
 * 22050 a second, which is 0.5 s. Each step adds 0.02 s, so the clip ends between the 25th and
 * 26th step or thereabouts, and the tests look on either side of that.
 */
using Homeday.Engine.Audio;
using Homeday.Engine.Tests.Fixtures;

namespace Homeday.Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly TestWorld t = new();
    private readonly AudioSource source;
    private readonly SilentAudioDevice device = new();

    public AudioSourceTests()
    {
        t.World.Audio.Device = device;
        source = t.Create("radio").Add(new AudioSource { Clip = new AudioClip("beep", new float[11025], 22050) });
        t.Step();
    }

    [Fact]
    public void Without_a_sound_device_is_playing_follows_the_clip_length_in_real_time()
    {
        source.Play();
        Assert.True(source.IsPlaying);
        // Stopping game time must not hold the sound: 24 steps reach 0.48 s and two more pass the
        // end.
        t.World.Time.TimeScale = 0f;
        t.Step(24);
        Assert.True(source.IsPlaying);
        t.Step(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(new[] { "beep" }, device.Played);
    }

    [Fact]
    public void A_paused_listener_holds_every_source_where_it_is()
    {
        source.Play();
        t.Step(10);
        t.World.Audio.Paused = true;
        t.Step(100);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.PlaybackTime, 3);
        t.World.Audio.Paused = false;
        // The 0.2 s played before the pause plus 16 x 0.02 = 0.32 s make 0.52 s, past the end.
        t.Step(16);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Loop_keeps_playing_and_stop_deactivation_or_a_one_shot_behave()
    {
        source.Loop = true;
        source.Play();
        t.Step(60);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);

        source.PlayOneShot(new AudioClip("pop", new float[100]));
        // A one-shot reaches the device but does not make the source itself count as playing.
        Assert.False(source.IsPlaying);
        Assert.Equal("pop", device.Played[^1]);

        source.Play();
        // Loop is still on, so only the deactivation can end this sound.
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }
}
