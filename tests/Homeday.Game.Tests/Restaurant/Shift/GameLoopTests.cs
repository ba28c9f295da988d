/*
 * Tests how a shift keeps time, judges its goal and ends, in a career level and in free play.
 * `Start` seeds the preferences and the chance and loads the restaurant, and `RunTo` steps it to a
 * moment counted from the scene's load. Most outcomes are forced by writing
 * `MainGameController.totalMoneyMade`, a static field that the controller judges on a following
 * frame, so no customer has to be served. Results are read from the labels, the end panel, the log
 * and the saved preferences.
 */
using Homeday.Engine.Diagnostics;
using Homeday.Game.Restaurant.Shift;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Restaurant.Shift;

public sealed class GameLoopTests
{
    /// <summary>
    /// Level 3 with a prize of 70, 90 seconds, dish 1 alone and candy allowed. The default goal of
    /// 100000 is out of reach, so the clock decides unless a test passes a lower one.
    /// </summary>
    private static GameHarness Career90(int goal = 100000) => Start(p => CareerHandOver.Write(p, 3, 70, goal, 90, new[] { 1 }, true));

    /// <summary>
    /// The chance is seeded before the load, so whatever the scene draws while starting is
    /// repeatable too.
    /// </summary>
    private static GameHarness Start(Action<Engine.Storage.Preferences> seed)
    {
        var game = new GameHarness(seed);
        RestaurantRandom.source = new Random(1);
        return game.Load(RestaurantWorld.Scene);
    }

    /// <summary>
    /// Times are absolute, counted from the scene's load, so successive calls must go upwards; a
    /// moment already passed steps nothing. The stop is on the first frame at or after the time,
    /// hence the small margins in the callers.
    /// </summary>
    private static void RunTo(GameHarness game, float seconds)
    {
        while (game.World.Time.TimeSinceSceneLoad < seconds)
        {
            game.Step();
        }
    }

    [Fact]
    public void The_career_clock_counts_down_in_whole_seconds_rounded_up_and_the_game_ends_when_it_reads_00_00()
    {
        var game = Career90();
        var clock = game.Controller().timeText;
        // The label is 90 minus the elapsed time, rounded up. At 29.5 s there are 60.5 s left,
        // shown as 01 : 01; at 30.95 s there are 59.05 s left, still 01 : 00; at 89.9 s the last
        // tenth shows as 00 : 01.
        var cases = new (float At, string Label)[] { (0.02f, "01 : 30"), (29.5f, "01 : 01"), (30.1f, "01 : 00"), (30.95f, "01 : 00"), (31.1f, "00 : 59"), (89.9f, "00 : 01") };
        foreach (var (at, label) in cases)
        {
            RunTo(game, at);
            Assert.Equal(label, game.Label(clock));
            Assert.False(MainGameController.gameIsFinished, "ended at " + at);
        }

        RunTo(game, 90.02f);
        Assert.True(MainGameController.gameIsFinished);
        Assert.Equal("00 : 00", game.Label(clock));
        Assert.Equal(1, game.Lines.Count(LogLevel.Info, "Time is up! You have failed :("));
        Assert.True(game.Named("EndPanel").ActiveSelf);
        Assert.False(game.Named("End-Next").ActiveSelf || game.Named("End-Career").ActiveSelf);
        Assert.Equal("Earned $0 of $100000: $100000 short", game.Label(game.Named("EndResult")));

        // The two buttons left close up in one row under the result, with no hole where the win's buttons stand.
        var menu = game.Named("End-Menu").Transform.Position;
        var replay = game.Named("End-Restart").Transform.Position;
        var result = game.Named("EndResult").Transform.Position;
        Assert.Equal(menu.Y, replay.Y, 3);
        Assert.InRange(replay.X - menu.X, 2.9f, 3.6f);
        // The card's centre has to lie midway between the two buttons, so the pair stays centred
        // once the win's buttons are hidden.
        Assert.Equal(game.Named("EndCard").Transform.Position.X, (menu.X + replay.X) / 2f, 3);
        Assert.InRange(result.Y - menu.Y, 1f, 1.5f);
        Assert.Same(game.Controller().endGameTextures[1], game.Named("EndStatus").GetComponent<Engine.Rendering.MeshRenderer>()!.Material.MainTexture);

        // Running on after the end shows that the clock stays at zero and that a lost level never
        // counts as progress.
        game.Run(3f);
        Assert.Equal("00 : 00", game.Label(clock));
        Assert.Equal(0, game.Prefs.GetInt(Keys.UserLevelAdvance));
    }

    /// <summary>
    /// The rows are a goal met exactly, a goal missed by one, and a replay of level 3 by a player
    /// who is already at 5.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 2, 1, 70)]
    [InlineData(100, 99, 0, 0, 0)]
    [InlineData(100, 150, 5, 5, 70)]
    public void Career_is_won_once_the_money_made_reaches_the_goal_with_time_left_and_pays_the_prize_each_time(int goal, int made, int advanceBefore, int advanceAfter, int prize)
    {
        var game = Start(p =>
        {
            CareerHandOver.Write(p, 3, 70, goal, 90, new[] { 1 }, true);
            p.SetInt(Keys.UserLevelAdvance, advanceBefore);
        });
        // The first customer comes only after 2 s, so at 1 s the money is just what the test
        // writes, and a single step is enough to have it judged.
        game.Run(1f);
        MainGameController.totalMoneyMade = made;
        game.Step();

        bool won = made >= goal;
        Assert.Equal(won, MainGameController.gameIsFinished);
        Assert.Equal(won ? 1 : 0, game.Lines.Count(LogLevel.Info, "Wow, You beat the level! :)"));
        // `advanceAfter` matters here only as zero or not zero; the expected value is worked out
        // from `advanceBefore`. A win of level 3 from 2 gives 3, a win from 5 leaves 5, and the
        // loss leaves 0. The prize is still paid on the replay.
        Assert.Equal(advanceAfter == 0 ? advanceBefore : (advanceBefore < 3 ? advanceBefore + 1 : advanceBefore), game.Prefs.GetInt(Keys.UserLevelAdvance));
        Assert.Equal(prize, game.Prefs.GetInt(Keys.PlayerMoney));
        Assert.Equal(won, game.Named("End-Next").ActiveSelf);
        Assert.Equal(won, game.Named("End-Career").ActiveSelf);
        if (won)
        {
            Assert.Equal("Prize paid: 70 coins", game.Label(game.Named("EndResult")));
        }
    }

    [Fact]
    public void After_a_career_win_the_panel_leads_on_to_the_career_map_where_the_next_level_pulses()
    {
        var game = Start(p => CareerHandOver.Write(p, 1, 50, 100, 90, new[] { 1 }, true));
        game.Run(1f);
        MainGameController.totalMoneyMade = 100;
        game.Step();
        Assert.Equal("Main Game", game.Label(game.Named("End-NextLabel")));
        Assert.Equal("End-Career", game.World.Ui.Focused?.SceneObject.Name);

        // By keyboard: the first Enter shows the ring on the focused button, the second presses it.
        game.PressKey(Engine.Input.Key.Enter);
        game.PressKey(Engine.Input.Key.Enter);
        game.Run(0.5f);

        Assert.Equal(SceneNames.CareerMap, game.Scene);
        game.Run(0.5f);
        // Winning level 1 from a fresh save stores an advance of 1, which makes level 2 the one to
        // pulse on the map.
        Assert.True(game.Named("Level-2").GetComponent<Homeday.Game.RestaurantFrontend.HeartBeatAnimationEffect>()!.Enabled);
    }

    [Fact]
    public void A_goal_met_in_the_frame_the_clock_runs_out_is_a_win_and_the_clock_stops_at_00_00()
    {
        var game = Career90(goal: 300);
        // This leaves 0.03 s on the clock. The money is written there and the run goes on past 90
        // s, so the goal and the timeout fall together and only the win may be logged.
        RunTo(game, 89.97f);
        Assert.False(MainGameController.gameIsFinished);
        MainGameController.totalMoneyMade = 300;
        RunTo(game, 90.05f);

        Assert.True(MainGameController.gameIsFinished);
        Assert.Equal(1, game.Lines.Count(LogLevel.Info, "Wow, You beat the level! :)"));
        Assert.Equal(0, game.Lines.Count(LogLevel.Info, "Time is up! You have failed :("));
        Assert.Equal(1, game.Prefs.GetInt(Keys.UserLevelAdvance));
        game.Run(2f);
        // The check is for exactly 0: a clock that kept running after the win would be below it by
        // now.
        Assert.Equal(0, MainGameController.gameTime);
    }

    [Fact]
    public void A_hand_edited_career_goal_of_0_goes_back_to_the_career_map_with_one_warning_and_pays_nothing()
    {
        var game = Start(p =>
        {
            // With a goal of 0, no money at all would already satisfy "made at least the goal" and
            // pay the 500. The 7 coins saved beforehand show that the purse is left untouched.
            CareerHandOver.Write(p, int.MaxValue, 500, 0, 240, new[] { 1 }, true);
            p.SetInt(Keys.PlayerMoney, 7);
        });
        game.Step();

        Assert.Equal(SceneNames.CareerMap, game.Scene);
        Assert.Single(game.Lines.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("Career shift refused", StringComparison.Ordinal));
        Assert.Equal(0, game.Prefs.GetInt(Keys.UserLevelAdvance));
        Assert.Equal(7, game.Prefs.GetInt(Keys.PlayerMoney));
        Assert.Equal(0, game.Lines.Count(LogLevel.Info, "Wow, You beat the level! :)"));
    }

    [Fact]
    public void An_unknown_mode_plays_free_play_with_one_warning()
    {
        // The text "career" is not a mode the game knows, so the free play goal and a clock that
        // counts up are expected: 2.5 s, rounded up, reads 00 : 03.
        var game = Start(p => p.SetText(Keys.GameMode, "career"));
        game.Run(2.5f);

        Assert.Equal(SceneNames.Restaurant, game.Scene);
        Assert.Equal("$1500", game.Label(game.Controller().missionText));
        Assert.Equal("00 : 03", game.Label(game.Controller().timeText));
        Assert.Single(game.Lines.Lines, l => l.Level == LogLevel.Warning);
        Assert.Same(RestaurantShift.Current, game.World.Services.Get<RestaurantShift>());
        Assert.False(RestaurantShift.Current.Settings.Career);
    }

    [Fact]
    public void Free_play_counts_up_and_celebrates_its_goal_once_with_one_win_sound()
    {
        var game = RestaurantWorld.FreePlay();
        var controller = game.Controller();
        game.Run(2.5f);
        Assert.Equal("00 : 03", game.Label(controller.timeText));
        Assert.Equal("$1500", game.Label(controller.missionText));

        MainGameController.totalMoneyMade = controller.requiredBalance;
        game.Step();
        var source = controller.SceneObject.GetComponent<Engine.Audio.AudioSource>()!;
        Assert.True(source.IsPlaying);
        // The goal stays met on every frame of these 10 s, so a celebration that was not
        // remembered would log again and restart the sound.
        game.Run(10f);

        Assert.Equal(1, game.Lines.Count(LogLevel.Info, "Wow, You beat the goal in freeplay mode. But You can continue... :)"));
        Assert.False(source.IsPlaying);
        Assert.False(MainGameController.gameIsFinished);
        Assert.False(game.Named("EndPanel").ActiveSelf);
        Assert.Equal("$1500", game.Label(controller.moneyText));
    }

    [Fact]
    public void Customers_come_2_s_after_the_start_then_one_every_11_s()
    {
        var game = RestaurantWorld.FreePlay();
        // Arrivals are counted by their order lines in the log. The checks sit just before and
        // just after 2 s and 13 s, the second being 2 + 11.
        int Orders() => game.Lines.Lines.Count(l => l.Line.Contains(" would like a ", StringComparison.Ordinal));
        RunTo(game, 1.95f);
        Assert.Equal(0, Orders());
        RunTo(game, 2.05f);
        Assert.Equal(1, Orders());
        RunTo(game, 12.95f);
        Assert.Equal(1, Orders());
        RunTo(game, 13.1f);
        Assert.Equal(2, Orders());

    }

    [Fact]
    public void Only_the_bought_decorations_stand_in_the_diner()
    {
        // Shop items are numbered from 1, so buying item 2 switches on the middle one of the
        // three.
        var game = RestaurantWorld.FreePlay(p => p.SetInt(Keys.ShopItem(2), 1));
        var items = game.Controller().additionalItems;
        Assert.Equal(new[] { false, true, false }, items.Select(i => i.ActiveSelf).ToArray());
    }
}
