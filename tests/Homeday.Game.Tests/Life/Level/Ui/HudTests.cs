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

        w.Level.timeCount = 12;
        w.Game.Run(1.05f);
        Assert.False(look.IsUrgent);
        Assert.Equal(LevelPalette.Clock, badge.Color);
        Assert.Equal(1f, badge.Scale);

        w.Game.Run(1f);
        Assert.True(look.IsUrgent);
        Assert.Equal(LevelPalette.Urgent, badge.Color);
        var scales = new List<float>();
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
}
