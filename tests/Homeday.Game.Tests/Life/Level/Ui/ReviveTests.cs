/*
 * Checks the revive offered after a timeout: 30 more seconds, with the level held frozen until the
 * player confirms. RunOut brings a level to its failed panel by letting its own clock reach zero,
 * and the tests go on from there. The reward is paid at once when adverts are off, or after a
 * simulated video, and in both cases the level must stay frozen when time is set running after the
 * advert.
 */
using Homeday.Game.Life.Level.Ui;
using Homeday.Game.Services;
using Homeday.Kits.Ads;

namespace Homeday.Game.Tests.Life.Level.Ui;

public sealed class ReviveTests
{
    /// <summary>
    /// Sound 1 leaves the audio listener running and 0 keeps it paused, so the reward must not
    /// switch on sound that the player turned off.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void A_paid_revive_gives_30_s_and_keeps_the_level_frozen_and_sound_as_set_until_OK(int sound, bool listenerPaused)
    {
        var w = LevelUiWorld.Playing(level: 3, p => p.SetInt(Keys.Sound, sound));
        RunOut(w);

        // Adverts are off here, so the rewarded video pays at once and the facade sets time running.
        w.Click("ReviveBtn");
        Assert.False(w.Shown("FailedPanel"));
        Assert.True(w.Shown("RevivePanel"));
        Assert.Equal(UIManagerGame.ReviveSeconds, w.Level.timeCount);
        Assert.Equal(listenerPaused, w.Game.World.Audio.Paused);

        // Two seconds would take 30 down to 28 if the freeze had been lost with the advert.
        w.Game.Run(2f);
        Assert.Equal(0f, w.TimeScale);
        Assert.Equal(30, w.Level.timeCount);
        Assert.False(w.Music.IsPlaying);

        w.Click("ReviveOkBtn");
        Assert.False(w.Shown("RevivePanel"));
        Assert.Equal(1f, w.TimeScale);
        Assert.True(w.Music.IsPlaying);
        w.Game.Run(1.05f);
        Assert.Equal(29, w.Level.timeCount);
    }

    [Fact]
    public void A_revive_paid_by_a_watched_video_keeps_the_level_frozen_after_the_facade_restarts_time()
    {
        var w = LevelUiWorld.Playing(level: 3, ads: AdMode.Simulated);
        RunOut(w);

        // The timeout's interstitial closes by itself; then the video plays out on real time and pays.
        w.Game.Run(AdNetwork.InterstitialDuration + 0.2f);
        w.Game.ClickButton("ReviveBtn");
        Assert.True(AdNetwork.IsShowingFullWindow);
        w.Game.Run(AdNetwork.RewardedDuration + 0.2f);

        Assert.True(w.Shown("RevivePanel"));
        Assert.Equal(30, w.Level.timeCount);
        w.Game.Run(2f);
        Assert.Equal(0f, w.TimeScale);
        Assert.Equal(30, w.Level.timeCount);
    }

    [Fact]
    public void A_revived_level_can_be_lost_again_and_revived_again()
    {
        var w = LevelUiWorld.Playing(level: 3);
        RunOut(w);
        w.Click("ReviveBtn");
        w.Click("ReviveOkBtn");

        // The level setup reports the second run-out itself.
        w.Game.Run(31.2f);
        Assert.Equal(0, w.Level.timeCount);
        Assert.True(w.Shown("FailedPanel"));
        // The first loss set the counter from 0 to 2 and the second lowers it to 1, so it is
        // carried over a revive.
        Assert.Equal(1, w.Game.Prefs.GetInt(Keys.LoseAdCount));
        Assert.Equal(2, w.Game.Lines.Lines.Count(l => l.Line == "bbbbbb") / 2);

        w.Click("ReviveBtn");
        Assert.Equal(30, w.Level.timeCount);
        Assert.True(w.Shown("RevivePanel"));
    }

    [Fact]
    public void A_reward_that_reaches_a_level_not_lost_changes_nothing()
    {
        var w = LevelUiWorld.Playing(level: 3);
        int time = w.Level.timeCount;
        // Revive is called directly, as a reward callback would, while the level is still being
        // played.
        w.Ui.Revive();
        Assert.Equal(time, w.Level.timeCount);
        Assert.False(w.Shown("RevivePanel"));
        Assert.Equal(1f, w.TimeScale);
    }

    /// <summary>
    /// Leaves the level lost with its failed panel open. One second is left on the clock, so 1.05 s
    /// brings it to 0 and the level reports the loss itself; another 1.1 s covers the panel's 1 s
    /// delay.
    /// </summary>
    private static void RunOut(LevelUiWorld w)
    {
        w.Level.timeCount = 1;
        w.Game.Run(1.05f);
        Assert.Equal(0, w.Level.timeCount);
        w.Game.Run(1.1f);
        Assert.True(w.Shown("FailedPanel"));
    }
}
