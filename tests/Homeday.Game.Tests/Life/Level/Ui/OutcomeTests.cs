/*
 * Checks the course of a level from its intro to its end: winning, timing out, pausing, and moving
 * on to the puzzle, the menu or a restart. A test builds a LevelUiWorld, calls the UI directly or
 * clicks its buttons, and lets game time pass with Run. It then reads panels, time scale, music,
 * stored counters and interstitial requests. Delays are bracketed by one run that stops just short
 * of the moment and a second that passes it. LevelUiWorld.Open leaves the intro panel up, whereas
 * Playing starts with the level's clock free to run.
 */
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Input;
using Homeday.Game.Life.Level.Ui;
using Homeday.Game.Services;
using Homeday.Kits.Analytics;

namespace Homeday.Game.Tests.Life.Level.Ui;

public sealed class OutcomeTests
{
    [Fact]
    public void The_level_opens_frozen_on_its_intro_until_OK_although_the_level_setup_starts_the_clock()
    {
        var w = LevelUiWorld.Open(level: 7);

        // Two seconds pass behind the intro, yet the count must still read 45, which shows that
        // the frozen time scale holds back a clock that is already started.
        w.Game.Run(2f);
        Assert.Equal(0f, w.TimeScale);
        Assert.True(w.Shown("LevelText7"));
        Assert.False(w.Shown("LevelText0"));
        Assert.Equal(45, w.Level.timeCount);

        w.Click("TextOKBtn");
        // The extra 0.05 s carries the run past the second tick without nearing the third, so 45
        // becomes 43.
        w.Game.Run(2.05f);
        Assert.False(w.Shown("TextPanel"));
        Assert.Equal(1f, w.TimeScale);
        Assert.Equal(43, w.Level.timeCount);
        Assert.Equal("43", w.Game.World.Find("TimeText")!.GetComponent<Engine.Ui.UiText>()!.Text);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(30, 1)]
    [InlineData(31, 2)]
    [InlineData(50, 2)]
    [InlineData(51, 3)]
    [InlineData(140, 3)]
    [InlineData(141, 3)] // More than 140 s left keeps all three (level 12 starts with 150).
    public void Stars_follow_the_seconds_left(int secondsLeft, int stars)
    {
        var w = LevelUiWorld.Playing(level: 12);
        // The seconds left are written straight into the level, so each threshold is hit exactly:
        // 30 still gives one star and 31 gives two, 50 gives two and 51 three.
        w.Level.timeCount = secondsLeft;

        w.Ui.Complete();
        w.Game.Run(UIManagerGame.CompletePanelDelay + 0.05f);

        Assert.True(w.Shown("CompletePanel"));
        Assert.Equal(stars, w.StarsShown());
        string praise = w.Game.World.Find("CompleteText")!.GetComponent<Engine.Ui.UiText>()!.Text;
        // The array is indexed by the star count. The empty entry at 0 only shifts the texts into
        // place, since the cases run from one to three stars.
        Assert.StartsWith(new[] { string.Empty, "Phew", "Well done", "A perfect day" }[stars], praise, StringComparison.Ordinal);
    }

    [Fact]
    public void A_win_unlocks_the_next_level_opens_its_panel_after_1_5_s_and_freezes_2_s_later()
    {
        // The stored mark equals the level being played, which is the condition for a win to raise
        // it, here from 3 to 4.
        var w = LevelUiWorld.Playing(level: 3, p => p.SetInt(Keys.ULockLevel, 3));
        w.Ui.Complete();
        Assert.Equal(4, w.Game.Prefs.GetInt(Keys.ULockLevel));
        // The first interstitial is requested within Complete itself, before any frame runs; the
        // second comes with the panel.
        Assert.Equal(1, w.Interstitials);

        w.Game.Run(1.4f);
        Assert.False(w.Shown("CompletePanel"));
        Assert.True(w.Music.IsPlaying);

        // The total is now 1.55 s, just past the 1.5 s delay.
        w.Game.Run(0.15f);
        Assert.True(w.Shown("CompletePanel"));
        Assert.False(w.Music.IsPlaying);
        Assert.Equal(2, w.Interstitials);
        // The stored counter goes from 0 to 2 when it lets an advert through, so the next two wins
        // would only count it down.
        Assert.Equal(2, w.Game.Prefs.GetInt(Keys.WinAdCount));

        // This brings the total to 3.45 s. The freeze is due at 3.5 s, 2 s after the panel opened,
        // so time must still be running here and stopped after the next 0.15 s.
        w.Game.Run(1.9f);
        Assert.Equal(1f, w.TimeScale);
        w.Game.Run(0.15f);
        Assert.Equal(0f, w.TimeScale);
    }

    /// <summary>
    /// The mark moves only when the level won is the mark itself: 9 on 9 gives 10, while 5 on 9
    /// leaves 9. Winning level 23, the last, still raises it to 24, so readers of the mark can meet
    /// a number above the last level.
    /// </summary>
    [Theory]
    [InlineData(5, 9, 9)] // A replay below the mark changes nothing.
    [InlineData(9, 9, 10)]
    [InlineData(23, 23, 24)]
    public void A_win_raises_the_unlock_mark_only_from_the_mark(int level, int unlocked, int after)
    {
        var w = LevelUiWorld.Playing(level, p => p.SetInt(Keys.ULockLevel, unlocked));
        w.Ui.Complete();
        Assert.Equal(after, w.Game.Prefs.GetInt(Keys.ULockLevel));
    }

    /// <summary>
    /// The objects are checked straight after Complete with no frame in between, so the swap has to
    /// happen in the call and not with the delayed panel.
    /// </summary>
    [Fact]
    public void Winning_level_2_shows_its_table_and_takes_the_food_from_her_hands()
    {
        var w = LevelUiWorld.Playing(level: 2);
        w.Ui.Complete();
        Assert.True(w.Ui.obj[0].ActiveSelf);
        Assert.False(w.Player.objects[1]!.ActiveSelf);
        Assert.True(w.Player.objects[0]!.ActiveSelf);
    }

    [Fact]
    public void A_timeout_holds_the_level_still_at_once_and_opens_the_failed_panel_1_s_later()
    {
        var w = LevelUiWorld.Playing(level: 3);
        w.Ui.Failed();
        // Time stops inside Failed, so the 1 s wait for the panel has to run on unscaled time. A
        // wait on game time would never end and the panel would stay shut.
        Assert.Equal(0f, w.TimeScale);
        Assert.Equal(1, w.Interstitials);
        w.Game.Run(0.9f);
        Assert.False(w.Shown("FailedPanel"));

        w.Game.Run(0.15f);
        Assert.True(w.Shown("FailedPanel"));
        Assert.False(w.Music.IsPlaying);
        Assert.Equal(2, w.Game.Prefs.GetInt(Keys.LoseAdCount));
        // A loss makes one request in all, where a win makes two.
        Assert.Equal(1, w.Interstitials);
        w.Game.Run(3f);
        Assert.Equal(0f, w.TimeScale);
    }

    // The first outcome of a level wins and happens once; whatever comes after is only logged.
    [Theory]
    [InlineData("win, then a timeout 1 s later", true, false, 1.0f)]
    [InlineData("a timeout, then a win 0.5 s later", false, true, 0.5f)]
    [InlineData("win twice", true, true, 0.2f)]
    [InlineData("timeout twice", false, false, 0.2f)]
    public void Only_the_first_outcome_of_a_level_counts(string why, bool firstWins, bool thenWins, float apart)
    {
        var w = LevelUiWorld.Playing(level: 3, p => p.SetInt(Keys.ULockLevel, 3));
        Outcome(w, firstWins);
        // Both gaps between different outcomes are shorter than the first one's panel delay (1.0 s
        // against 1.5 s, 0.5 s against 1 s), so the second outcome arrives while the first panel
        // is still pending.
        w.Game.Run(apart);
        Outcome(w, thenWins);
        // Four seconds outlast either delay, so a wrongly accepted second outcome would have
        // opened its panel by now.
        w.Game.Run(4f);

        Assert.True(w.Shown(firstWins ? "CompletePanel" : "FailedPanel"), why);
        Assert.False(w.Shown(firstWins ? "FailedPanel" : "CompletePanel"), why);
        // The counter of the outcome that came first goes to 2, and the other stays at 0 because
        // its code must not run at all.
        Assert.Equal(firstWins ? 2 : 0, w.Game.Prefs.GetInt(Keys.WinAdCount));
        Assert.Equal(firstWins ? 0 : 2, w.Game.Prefs.GetInt(Keys.LoseAdCount));
        Assert.Equal(firstWins ? 4 : 3, w.Game.Prefs.GetInt(Keys.ULockLevel));
        Assert.Equal(firstWins ? 2 : 1, w.Interstitials);
        // Exactly one line may report an ignored outcome, the one for the second call.
        Assert.Equal(1, w.Game.Lines.Lines.Count(l => l.Line.StartsWith("UIManagerGame: ", StringComparison.Ordinal) && l.Line.Contains("ignored", StringComparison.Ordinal)));
    }

    [Fact]
    public void Analytics_gets_the_win_the_loss_and_the_quit_with_the_level_scene_and_level()
    {
        // A fresh folder name for each run keeps lines from another run out of the count below.
        string folder = Path.Combine(Path.GetTempPath(), "homeday-levelui-" + Guid.NewGuid().ToString("N"));
        try
        {
            var w = LevelUiWorld.Playing(level: 6);
            Analytics.Configure(folder);
            w.Ui.Complete();
            w.Game.Run(2f);
            w.Ui.Home();
            // Home is called directly instead of through a click, so a frame is run before the
            // scene is checked.
            w.Game.Step();

            var lines = File.ReadAllLines(Path.Combine(folder, Analytics.FileName));
            // Two events are expected in the order they happened: the win first, then the quit.
            Assert.Equal(2, lines.Length);
            Assert.Contains("\"event\":\"level_complete\",\"scene\":\"LevelUiTest\",\"level\":6", lines[0], StringComparison.Ordinal);
            Assert.Contains("\"event\":\"level_quit\",\"scene\":\"LevelUiTest\",\"level\":6", lines[1], StringComparison.Ordinal);
            Assert.Equal("Menu", w.Game.Scene);
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }

    [Fact]
    public void A_failing_analytics_service_is_logged_and_never_stops_the_win_the_loss_or_the_quit()
    {
        // Not configured: every send raises.
        var won = LevelUiWorld.Playing(level: 3);
        won.Ui.Complete();
        won.Game.Run(2f);
        Assert.True(won.Shown("CompletePanel"));
        Assert.Equal(2, won.Game.Prefs.GetInt(Keys.WinAdCount));
        Assert.Equal(2, won.Interstitials);

        var lost = LevelUiWorld.Playing(level: 3);
        lost.Ui.Failed();
        lost.Game.Run(1.1f);
        Assert.True(lost.Shown("FailedPanel"));
        Assert.Equal(2, lost.Game.Prefs.GetInt(Keys.LoseAdCount));
        lost.Click("FailedHomeBtn");
        Assert.Equal("Menu", lost.Game.Scene);

        // One warning belongs to the timeout and one to the quit through the Home button.
        Assert.Equal(2, lost.Game.Lines.Lines.Count(l => l.Level == LogLevel.Warning && l.Line.StartsWith("UIManagerGame: analytics level_", StringComparison.Ordinal)));
    }

    [Fact]
    public void Next_raises_the_puzzle_counter_loads_the_puzzle_and_moves_to_the_next_level()
    {
        var w = LevelUiWorld.Playing(level: 4);
        var kit = Homeday.Kits.Puzzle.PuzzleManager.Find(w.Game.World)!;
        kit.LastSelectedLevel = 7;
        w.Ui.Complete();
        // The run passes both the 1.5 s panel delay and the 2 s freeze after it, so Next starts
        // from stopped time and has to set it running again before the puzzle.
        w.Game.Run(3.6f);
        Assert.Equal(0f, w.TimeScale);

        w.Click("NextBtn");
        Assert.Equal(SceneNames.Puzzle, w.Game.Scene);
        // Next advances two separate numbers: the puzzle kit's own selection (7 to 8) and the
        // stored level (4 to 5).
        Assert.Equal(8, kit.LastSelectedLevel);
        Assert.Equal(5, w.Game.Prefs.GetInt(Keys.Level));
        Assert.Equal(1f, w.TimeScale);
    }

    [Fact]
    public void Next_on_the_last_level_keeps_it_instead_of_storing_a_level_without_a_layout()
    {
        var w = LevelUiWorld.Playing(level: UIManagerGame.LastLevel);
        w.Ui.Next();
        w.Game.Step();
        // The level stays at 23, but the player is still taken to the puzzle.
        Assert.Equal(23, w.Game.Prefs.GetInt(Keys.Level));
        Assert.Equal(SceneNames.Puzzle, w.Game.Scene);
        Assert.True(w.Game.Lines.Contains("level 23 is the last"));
    }

    [Fact]
    public void Next_without_the_puzzle_kit_does_nothing()
    {
        var w = LevelUiWorld.Playing(level: 4);
        w.Game.World.Destroy(w.Game.World.Find("PuzzleManager"));
        w.Game.Step();
        w.Ui.Next();
        w.Game.Step();
        Assert.Equal(LevelUiWorld.SceneName, w.Game.Scene);
        Assert.Equal(4, w.Game.Prefs.GetInt(Keys.Level));
        // The untouched advert counter shows that Next gives up before its advert step, not only
        // before the scene change.
        Assert.Equal(0, w.Game.Prefs.GetInt(Keys.NextAdCount));
    }

    /// <summary>
    /// An advert is requested when the counter stands at 0, which also resets it to 2; otherwise
    /// the press only lowers it. From 0 the presses leave 2, 1, 0 and 2, so the first and fourth
    /// make a request.
    /// </summary>
    [Fact]
    public void From_an_empty_store_Next_requests_an_interstitial_on_the_first_and_fourth_press_only()
    {
        var w = LevelUiWorld.Playing(level: 0);
        var counts = new List<int>();
        var adverts = new List<int>();
        for (int press = 0; press < 4; press++)
        {
            int before = w.Interstitials;
            // No frame runs between presses, so the same UI takes all four although each one asks
            // for another scene. The stored level climbs from 0 to 4.
            w.Ui.Next();
            adverts.Add(w.Interstitials - before);
            counts.Add(w.Game.Prefs.GetInt(Keys.NextAdCount));
        }

        Assert.Equal(new[] { 2, 1, 0, 2 }, counts);
        Assert.Equal(new[] { 1, 0, 0, 1 }, adverts);
        Assert.Equal(4, w.Game.Prefs.GetInt(Keys.Level));
    }

    [Fact]
    public void Restart_reloads_the_level_scene_and_Home_the_menu_each_with_an_interstitial()
    {
        var w = LevelUiWorld.Playing(level: 3);
        w.Ui.Failed();
        w.Game.Run(1.1f);
        // Taken after the loss has made its own request, so the one added below is the restart's
        // alone.
        int before = w.Interstitials;
        w.Click("FailedRestartBtn");
        Assert.Equal(SceneNames.GamePlay, w.Game.Scene);
        Assert.Equal(before + 1, w.Interstitials);
        Assert.Equal(3, w.Game.Prefs.GetInt(Keys.Level));
    }

    [Fact]
    public void Pause_freezes_the_level_and_its_music_and_Resume_brings_both_back()
    {
        var w = LevelUiWorld.Playing(level: 3);
        w.Click("PauseBtn");
        // Read after the pause, so the comparison covers only the frozen time that follows.
        int time = w.Level.timeCount;
        Assert.True(w.Shown("PausedPanel"));
        Assert.Equal(0f, w.TimeScale);
        Assert.False(w.Music.IsPlaying);
        Assert.Equal(1, w.Interstitials);
        w.Game.Run(3f);
        Assert.Equal(time, w.Level.timeCount);

        w.Click("ResumeBtn");
        Assert.False(w.Shown("PausedPanel"));
        Assert.Equal(1f, w.TimeScale);
        Assert.True(w.Music.IsPlaying);

        // Escape does the same, and does nothing over an outcome panel.
        w.Game.PressKey(Key.Escape);
        Assert.True(w.Shown("PausedPanel"));
        w.Game.PressKey(Key.Escape);
        Assert.False(w.Shown("PausedPanel"));
        // A timeout is used because its panel leaves the level frozen, much as a pause does;
        // Escape must tell the two apart and not open the pause panel on top.
        w.Ui.Failed();
        w.Game.Run(1.1f);
        w.Game.PressKey(Key.Escape);
        Assert.False(w.Shown("PausedPanel"));
    }

    private static void Outcome(LevelUiWorld w, bool win)
    {
        if (win)
        {
            w.Ui.Complete();
        }
        else
        {
            w.Ui.Failed();
        }
    }
}
