/*
 * Checks how GameManager sets up a level and runs its countdown, with a LevelBot doing the tasks
 * or idling where time has to pass. Tests that start through LevelWorld.Play read the manager at
 * once. The countdown test loads the scene itself, because it needs the intro panel still open.
 * Expected values come from the level tables, the stored preferences and the scene's objects.
 */
using Homeday.Game.Life.Level.Components;
using Homeday.Game.Life.Level.Scene;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Services;

namespace Homeday.Game.Tests.Life.Level.Components;

public sealed class GameManagerTests
{
    [Fact]
    public void The_countdown_holds_behind_the_intro_and_a_run_out_fails_once_then_a_revive_gives_30_s_that_can_run_out_again()
    {
        var game = LevelWorld.Make(1);
        game.Load(SceneNames.GamePlay);
        game.Run(3f);
        // 3 s have passed and the count is still at its full 25, as the intro has not been
        // dismissed.
        Assert.Equal(25, game.Manager().timeCount);
        game.Click("TextOKBtn");

        var bot = new LevelBot(game);
        bot.Idle(25.2f);
        Assert.Equal(0, game.Manager().timeCount);
        Assert.Equal("0", game.Manager().timeText!.Text);
        // 4 s more after running out: the count must stay at 0 instead of going below it.
        bot.Idle(4f);
        Assert.True(bot.Shown("FailedPanel"));
        Assert.Equal("0", game.Manager().timeText!.Text);
        Assert.Equal(2, game.Prefs.GetInt(Keys.LoseAdCount));

        game.Click("ReviveBtn");
        Assert.Equal(30, game.Manager().timeCount);
        game.Click("ReviveOkBtn");
        bot.Idle(20f);
        Assert.InRange(game.Manager().timeCount, 9, 11);
        // Still 2, the same as after the first failure, so neither idling at zero nor the revive
        // counted as another loss. The second failure brings it to 1.
        Assert.Equal(2, game.Prefs.GetInt(Keys.LoseAdCount));
        // 20 s and 12 s make 32, just past the 30 s the revive gave.
        bot.Idle(12f);
        Assert.True(bot.Shown("FailedPanel"), "the revived level ran out and failed again");
        Assert.Equal(1, game.Prefs.GetInt(Keys.LoseAdCount));
    }

    /// <summary>
    /// The layouts are numbered 0 to 23. A stored level below that plays 0 and one above it plays
    /// 23, with 24 as the first value past the end.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(24, 23)]
    [InlineData(99, 23)]
    public void A_stored_level_without_a_layout_plays_the_nearest_one_stores_it_and_says_so(int stored, int played)
    {
        var game = LevelWorld.Play(stored);
        Assert.Equal(played, game.Manager().level);
        Assert.Equal(played, game.Prefs.GetInt(Keys.Level));
        Assert.True(game.World.Find(GamePlayScene.LayoutName(played)) != null);
        Assert.Equal(LevelStarts.Rows[played].Seconds, game.Manager().timeCount);
        Assert.True(game.Lines.Contains("stored Level " + stored + " has no layout; playing level " + played));
    }

    /// <summary>
    /// 6 and 7 lie on either side of the change of dress; 0 and 23 are the ends of the range.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(6, false)]
    [InlineData(7, true)]
    [InlineData(23, true)]
    public void Levels_up_to_6_start_in_casual_dress_and_later_ones_in_office_dress_with_the_badge(int level, bool office)
    {
        var game = LevelWorld.Play(level);
        var gm = game.Manager();
        Assert.Same(gm.playerTextures[office ? 1 : 0], gm.playerRenderer!.Material.MainTexture);
        Assert.Equal(office, gm.badge!.ActiveSelf);
    }

    [Fact]
    public void Level_0_binds_the_sleeping_boy_and_girl_and_wakes_each_at_their_point()
    {
        var game = LevelWorld.Play(0);
        var gm = game.Manager();
        var root = game.World.Find(GamePlayScene.LayoutName(0))!;
        // The manager takes the boy and girl by their place in the layout, child 0 and child 1, so
        // reordering the layout's children would swap them.
        Assert.Same(root.Transform.GetChild(0).SceneObject, gm.boy);
        Assert.Same(root.Transform.GetChild(1).SceneObject, gm.girl);

        var bot = new LevelBot(game);
        var girl = gm.girl!.GetComponent<Engine.Animation.Animator>()!;
        var boy = gm.boy!.GetComponent<Engine.Animation.Animator>()!;
        Assert.Equal("Asleep", girl.CurrentState);
        // The girl's point comes first. The boy must sleep on until the second task, which shows
        // that each point wakes only its own child.
        Assert.True(bot.DoTask());
        game.Step(2);
        Assert.NotEqual("Asleep", girl.CurrentState);
        Assert.Equal("Asleep", boy.CurrentState);
        Assert.True(bot.DoTask());
        game.Step(2);
        Assert.NotEqual("Asleep", boy.CurrentState);
    }

    [Fact]
    public void The_investor_walks_with_her_in_level_22_exactly_while_she_walks()
    {
        var game = LevelWorld.Play(22);
        var bot = new LevelBot(game);
        // Two tasks have to be done before the investor walks along.
        Assert.True(bot.DoTask());
        Assert.True(bot.DoTask());
        var investor = game.World.Find(Homeday.Game.Life.Level.Components.GameManager.InvestorWalkName)!;
        var walk = investor.GetComponent<Engine.Animation.Animator>()!;

        game.Input.SetKey(Engine.Input.Key.W, true);
        game.Step(20);
        Assert.True(walk.GetBool("walk"));
        // Logged once although she has been walking for 20 frames, so the line marks the start and
        // is not repeated each frame.
        Assert.Equal(1, game.Lines.Count(Engine.Diagnostics.LogLevel.Info, Homeday.Game.Life.Level.Components.GameManager.InvestorActiveLine));
        bot.Idle(0.5f);
        Assert.False(walk.GetBool("walk"));
    }
}
