/*
 * Checks that a clip given a render function puts that work off until Samples is read, and that a
 * synthesised tune has as many samples as it claims.
 */
using Homeday.Engine.Audio;
using Homeday.Engine.Tests.Fixtures;

namespace Homeday.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_clip_left_for_later_knows_its_length_and_renders_once_only_when_a_device_reads_it()
    {
        int renders = 0;
        var clip = new AudioClip("later", 22050, () =>
        {
            renders++;
            return Enumerable.Repeat(0.5f, 22050).ToArray();
        });
        var t = new TestWorld();
        var source = t.Create("radio").Add(new AudioSource { Clip = clip, PlayOnCreate = true });
        t.Step(10);

        Assert.True(source.IsPlaying);
        Assert.Equal(1f, clip.Length, 4);
        // Ten steps of playing needed only the length. Reading Samples below triggers the render,
        // and the same array is returned from then on.
        Assert.Equal(0, renders);
        Assert.Equal(0.5f, clip.Samples[^1]);
        Assert.Same(clip.Samples, clip.Samples);
        Assert.Equal(1, renders);
    }

    [Fact]
    public void A_synthesised_tune_renders_as_many_samples_as_its_length_says()
    {
        // At 120 beats a minute a beat lasts 0.5 s; each part adds up to 2 beats, hence 1 s.
        var tune = Synth.Tune("tune", 120f, [(69, 1f), (0, 0.5f), (72, 0.5f)], [(45, 2f)]);

        Assert.Equal(1f, tune.Length, 3);
        Assert.Equal(tune.SampleCount, tune.Samples.Length);
        Assert.Contains(tune.Samples, s => s != 0f);
    }
}
