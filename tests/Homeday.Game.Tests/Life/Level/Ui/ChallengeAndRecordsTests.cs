/*
 * Follows the level UI's handling of records and the challenge setting, from the intro card to the
 * complete and failed panels. LevelUiWorld opens or starts level 3 with stored preferences set
 * beforehand, the tests then run the clock or set timeCount, and results are read from the panels'
 * texts and from the preferences. Preferences must be written in the setup callback, because the
 * UI is already built when it returns. RunOut brings up the failed panel, and Text reads a label
 * by name.
 */
using Homeday.Engine.Ui;
using Homeday.Game.Life.Level.Components;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Life.Level.Ui;
using Homeday.Game.Services;

namespace Homeday.Game.Tests.Life.Level.Ui;

/// <summary>The level's side of the records and the challenge: the intro card, the stars, the kept record and the one revive.</summary>
public sealed class ChallengeAndRecordsTests
{
    private const int Level = 3;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_intro_card_tells_the_clock_the_level_runs_on_and_shows_the_challenge_tag_only_with_it_on(bool challenge)
    {
        var w = LevelUiWorld.Open(Level, p => ChallengeSetting.Set(p, challenge));
        // The challenge clock is worked out from the level's par time, the ordinary one comes
        // straight from the start table. The same number must appear on the card and on the
        // running clock.
        int countdown = challenge ? LevelRules.ChallengeCountdown(LevelPar.Seconds[Level]) : LevelStarts.Rows[Level].Seconds;

        Assert.Equal(countdown + " s", Text(w, "IntroTimeText"));
        Assert.Equal(challenge, w.Shown("IntroChallenge"));
        w.Click("TextOKBtn");
        Assert.Equal(countdown, w.Level.timeCount);
    }

    /// <summary>
    /// The first row has no earlier win to beat, so it is not called a new best. A better star
    /// count is enough for one even with a slower time, while equalling both stars and time is not,
    /// and the best time is then not repeated.
    /// </summary>
    public static TheoryData<int, int, int, string, bool> Records => new()
    {
        // stored stars, stored seconds (0 none), seconds played, the record line, whether it is a new best
        { 0, 0, 5, "Time 0:05", false },
        { 3, 9, 5, "New best! Time 0:05", true },
        { 1, 3, 5, "New best! Time 0:05, best 0:03", true }, // more stars, slower
        { 3, 3, 5, "Time 0:05, best 0:03", false },
        { 3, 5, 5, "Time 0:05", false },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_win_keeps_its_record_and_the_complete_panel_says_its_time_and_New_best_when_it_beat_one(int stars, int seconds, int played, string line, bool newBest)
    {
        var w = LevelUiWorld.Playing(Level, p =>
        {
            p.SetInt(Keys.LevelStars(Level), stars);
            p.SetInt(Keys.LevelBestTime(Level), seconds);
        });
        // The extra 0.05 seconds carries the clock safely past the last whole second, so that the
        // played time reads as 5.
        w.Game.Run(played + 0.05f);
        w.Ui.Complete();
        w.Game.Run(UIManagerGame.CompletePanelDelay + 0.05f);

        Assert.Equal(line, Text(w, "RecordText"));
        // The band is found by Find whether or not there is a new best, so it stays active and its
        // colour's alpha decides whether it can be seen.
        Assert.Equal(newBest, w.Game.World.Find("RecordBand")!.GetComponent<Panel>()!.Color.A > 0f);
        // Stars and time are kept as separate bests: with 1 star and 3 seconds stored, a win of 3
        // stars in 5 seconds leaves 3 stars and 3 seconds. A stored 0 means no time yet, so the
        // played time is taken; Math.Min would keep the 0.
        Assert.Equal(new LevelRecord(Math.Max(stars, 3), seconds == 0 ? played : Math.Min(seconds, played)), LevelRecords.Read(w.Game.Prefs, Level, false));
        // An ordinary win must leave the challenge record of the same level untouched.
        Assert.False(LevelRecords.Read(w.Game.Prefs, Level, true).Won);
    }

    [Fact]
    public void With_the_challenge_on_stars_go_by_the_share_of_its_clock_and_the_win_is_kept_apart()
    {
        var w = LevelUiWorld.Playing(Level, p => ChallengeSetting.Set(p, true));
        int countdown = w.Level.timeCount;
        // The share is of the challenge clock, not the ordinary one. On a clock of 40 seconds this
        // leaves 7, below the fifth at 8, which earns one star.
        w.Level.timeCount = (countdown / 5) - 1; // under a fifth left
        w.Ui.Complete();
        w.Game.Run(UIManagerGame.CompletePanelDelay + 0.05f);

        Assert.Equal(1, w.StarsShown());
        Assert.Equal(1, w.Game.Prefs.GetInt(Keys.ChallengeStars(Level)));
        Assert.False(w.Game.Prefs.HasKey(Keys.LevelStars(Level)));
    }

    [Fact]
    public void With_the_challenge_on_a_level_is_revived_once_and_then_the_failed_panel_offers_no_video()
    {
        var w = LevelUiWorld.Playing(Level, p => ChallengeSetting.Set(p, true));
        RunOut(w);
        Assert.True(w.Shown("ReviveBtn"));
        w.Click("ReviveBtn");
        w.Click("ReviveOkBtn");
        // The clock had run down to 0, so the revived level has just these seconds to go on with.
        Assert.Equal(UIManagerGame.ReviveSeconds, w.Level.timeCount);

        RunOut(w);
        Assert.False(w.Shown("ReviveBtn"));
        Assert.False(w.Shown("ReviveBtnShadow"));
        Assert.True(w.Shown("NoReviveNote"));
        Assert.Contains("one revive", Text(w, "NoReviveText"), StringComparison.Ordinal);

        // The keyboard's way to the button, or a late reward, revive nothing either.
        w.Ui.ReviveCall();
        // Called directly because the button is hidden by now; the panel must stay up and the
        // clock must stay at 0.
        w.Ui.Revive();
        w.Game.Step();
        Assert.True(w.Shown("FailedPanel"));
        Assert.Equal(0, w.Level.timeCount);
    }

    [Fact]
    public void With_the_challenge_off_the_failed_panel_keeps_offering_the_video_after_a_revive()
    {
        var w = LevelUiWorld.Playing(Level);
        RunOut(w);
        w.Click("ReviveBtn");
        w.Click("ReviveOkBtn");
        RunOut(w);
        Assert.True(w.Shown("ReviveBtn"));
        Assert.Equal("Watch a short video for 30 more seconds.", Text(w, "FailedHint"));
        Assert.False(w.Shown("NoReviveNote"));
    }

    private static void RunOut(LevelUiWorld w)
    {
        // One second is left and 2.2 are run, enough for the clock to reach 0 and the failed panel
        // to open without playing the whole level.
        w.Level.timeCount = 1;
        w.Game.Run(2.2f);
        Assert.True(w.Shown("FailedPanel"));
    }

    /// <summary>
    /// An active object is preferred when a name occurs more than once; the second lookup lets a
    /// text on a hidden panel be read as well.
    /// </summary>
    private static string Text(LevelUiWorld w, string name) => (w.Game.World.Find(name) ?? w.Game.World.FindIncludingInactive(name))!.GetComponent<UiText>()!.Text;
}
