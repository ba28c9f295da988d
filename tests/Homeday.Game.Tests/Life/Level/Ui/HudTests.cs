/*
 * Checks how the time badge follows the countdown. One test plays a level's last seconds through
 * to the failed panel, reading colour, scale and urgency on the way; the other changes the time
 * text from a routine and expects the badge to match it within the same step.
 */
using Homeday.Engine.Ui;
using Homeday.Game.Life.Level.Ui;

namespace Homeday.Game.Tests.Life.Level.Ui;

public sealed class HudTests
{
    [Fact]
    public void The_countdown_turns_red_and_pulses_in_its_last_10_s_and_stays_red_and_still_at_0()
    {
        var w = LevelUiWorld.Playing(level: 3);
        var badgeObject = w.Game.World.Find("TimeBadge")!;
        var badge = badgeObject.GetComponent<Panel>()!;
        var look = badgeObject.GetComponent<CountdownBadge>()!;

        // Just over one second leaves 11, still calm; the next second brings it to 10, where the
        // urgent look starts.
        w.Level.timeCount = 12;
        w.Game.Run(1.05f);
        Assert.False(look.IsUrgent);
        Assert.Equal(LevelPalette.Clock, badge.Color);
        Assert.Equal(1f, badge.Scale);

        w.Game.Run(1f);
        Assert.True(look.IsUrgent);
        Assert.Equal(LevelPalette.Urgent, badge.Color);
        var scales = new List<float>();
        // Thirty frames are half a second, in which the beat must show both a clear peak and a
        // return to nearly normal size.
        for (int i = 0; i < 30; i++)
        {
            w.Game.Step();
            scales.Add(badge.Scale);
        }

        Assert.True(scales.Max() > 1.05f && scales.Min() < 1.02f, "the badge beats");

        w.Game.Run(10.5f);
        Assert.Equal("0", w.Game.World.Find("TimeText")!.GetComponent<UiText>()!.Text);
        Assert.Equal(LevelPalette.Urgent, badge.Color);
        Assert.Equal(1f, badge.Scale);
        Assert.True(w.Shown("FailedPanel"));
    }

    [Fact]
    public void The_badge_takes_its_colour_from_the_number_the_frame_ends_with()
    {
        // The badge is built showing "0" and the level writes its time from a routine, after every
        // frame step: coloured from the text it started the frame with, the first picture was red.
        var w = LevelUiWorld.Playing(level: 3);
        var badge = w.Game.World.Find("TimeBadge")!.GetComponent<Panel>()!;
        var text = w.Game.World.Find("TimeText")!.GetComponent<UiText>()!;
        text.Text = "0";
        w.Game.Step();
        Assert.Equal(LevelPalette.Urgent, badge.Color);

        w.Level.StartRoutine(Write(text, "80"));
        w.Game.Step();
        Assert.Equal("80", text.Text);
        Assert.Equal(LevelPalette.Clock, badge.Color);
    }

    /// <summary>
    /// Waiting a frame first moves the write into the next step; without it the text would already
    /// change as the routine starts.
    /// </summary>
    private static IEnumerator<Homeday.Engine.Timing.Wait> Write(UiText text, string value)
    {
        yield return Homeday.Engine.Timing.Wait.Frame;
        text.Text = value;
    }
}
