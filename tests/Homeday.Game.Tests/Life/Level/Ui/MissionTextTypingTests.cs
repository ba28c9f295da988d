/*
 * Tests the component that types a level's story one character at a time with a key-stroke sound.
 * The Typing helpers store the level, build a scene with only a text, a sound source and the
 * component, and load it; the first character is already there when they return. Tests then step
 * the game and read the text and the number of sounds started. One further test checks that the
 * real intro and story tables have an entry of reasonable length for each level.
 */
using Homeday.Engine.Audio;
using Homeday.Engine.Ui;
using Homeday.Game.Life.Level.Ui;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Life.Level.Ui;

public sealed class MissionTextTypingTests
{
    [Fact]
    public void The_story_grows_a_character_every_frame_and_0_125_s_and_a_frozen_level_holds_it()
    {
        var (game, text, source) = Typing(level: 1, "x", "Hey!");
        // Frame 0 is the state straight after loading, before any step, and the first character is
        // expected there.
        var seen = new List<(int Frame, string Text)> { (0, text.Text) };
        for (int frame = 1; frame <= 40; frame++)
        {
            game.Step();
            if (text.Text != seen[^1].Text)
            {
                seen.Add((frame, text.Text));
            }
        }

        // A frame, then 0.125 s: the next character comes 9 frames of 1/60 s later.
        Assert.Equal(new[] { "H", "He", "Hey", "Hey!" }, seen.Select(s => s.Text));
        // At 60 frames a second 0.125 s is 7.5 frames, so the wait takes 8; with the extra frame
        // that makes 9 per character.
        Assert.Equal(new[] { 0, 9, 18, 27 }, seen.Select(s => s.Frame));
        Assert.Equal(4, source.PlayCount);
        Assert.Same(LevelUiSounds.KeyStroke, source.Source.Clip);

        var (paused, pausedText, _) = Typing(level: 0, "Hello");
        paused.World.Time.TimeScale = 0f;
        paused.Run(2f);
        Assert.Equal("H", pausedText.Text);
        paused.World.Time.TimeScale = 1f;
        // Ten steps are enough for the second character, due after 9, but not for the third, due
        // after 18.
        paused.Step(10);
        Assert.Equal("He", pausedText.Text);
    }

    [Fact]
    public void Typing_a_character_allocates_nothing()
    {
        var (game, text, _) = Typing(level: 0, "Take the children to school before the bell rings.");
        game.Audio.Played.Capacity = 64; // the silent device's record of clips is not the typing's cost
        // Lets typing get going before the measurement, so that one-time start-up costs aren't
        // counted.
        game.Run(0.5f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Run(2f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves that typing was under way during the measurement: 2.5 s are 150 frames, about 17
        // characters at 9 frames each, and the story has 50.
        Assert.InRange(text.Text.Length, 10, 40);
        Assert.Equal(0, allocated);
    }

    // A stored level outside 0 to 23 is played, and typed, as the nearest level (the level run clamps it).
    [Fact]
    public void A_level_without_a_story_leaves_the_text_empty_with_one_log_line()
    {
        const int level = 2;
        // Two stories cover levels 0 and 1 only, so level 2 has none, and the text the scene was
        // built with must be cleared.
        var (game, text, source) = Typing(level, "only level 0", "and level 1");
        game.Run(1f);
        Assert.Equal(string.Empty, text.Text);
        Assert.Equal(0, source.PlayCount);
        Assert.Single(game.Lines.Lines, l => l.Line.StartsWith("MissionTextTyping: no story for level " + level, StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_story_ends_at_once_and_the_source_plays_its_own_clip_when_no_key_stroke_is_set()
    {
        var (game, text, source) = Typing(level: 0, string.Empty);
        game.Run(1f);
        Assert.Equal(string.Empty, text.Text);
        Assert.Equal(0, source.PlayCount);

        // Naming the stroke argument selects the overload that takes a clip; the one with a list
        // of stories has no such parameter.
        var (other, _, own) = Typing(level: 0, "ab", stroke: null);
        other.Run(1f);
        Assert.Equal(2, own.PlayCount);
        Assert.Equal("own", own.Source.Clip!.Name);
    }

    [Fact]
    public void Every_level_has_an_intro_and_a_mission_story()
    {
        Assert.Equal(LevelProgress.LevelCount, IntroTexts.All.Length);
        Assert.Equal(LevelProgress.LevelCount, MissionStories.All.Length);
        Assert.All(IntroTexts.All, t => Assert.InRange(t.Length, 20, 160));
        Assert.All(MissionStories.All, t => Assert.InRange(t.Length, 20, 110));
    }

    private static (GameHarness Game, UiText Text, Played Source) Typing(int level, params string[] story) =>
        Typing(level, story, LevelUiSounds.KeyStroke);

    private static (GameHarness Game, UiText Text, Played Source) Typing(int level, string story, AudioClip? stroke) =>
        Typing(level, new[] { story }, stroke);

    private static (GameHarness Game, UiText Text, Played Source) Typing(int level, string[] story, AudioClip? stroke)
    {
        // The level is stored before the scene loads, as the component picks its story by it.
        var game = new GameHarness(p => p.SetInt(Keys.Level, level));
        UiText? text = null;
        AudioSource? source = null;
        game.World.Scenes.Catalogue.Register("Typing", w =>
        {
            var o = w.Create("MissionText");
            text = o.Add(new UiText { Text = "scene text" });
            source = o.Add(new AudioSource { Clip = Synth.Tone("own", 0.01f, 440f, 440f) });
            o.Add(new MissionTextTyping { story = story, typeSound = stroke, Typesoundsource = source });
        });
        // Runs the builder registered above, which fills the text and source variables; they are
        // still null before this call.
        game.World.Scenes.LoadNow("Typing");
        return (game, text!, new Played(game.Audio, source!));
    }

    /// <summary>The key strokes heard: every clip the silent device was asked to start.</summary>
    private sealed record Played(SilentAudioDevice Device, AudioSource Source)
    {
        public int PlayCount => Device.PlayCount;
    }
}
