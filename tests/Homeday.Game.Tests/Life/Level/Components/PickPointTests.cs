/*
 * Plays levels through LevelBot to check what happens at the task points: the cooking wait, the
 * food in her hands, the change into the car, the armed finish, the uniforms and the greeting. A
 * test starts its level with LevelWorld.Play, lets the bot do tasks until the flow's task number
 * changes, then reads the scene objects directly. Waits are passed with game.Run, so a check
 * depends on the seconds run before it. Holding and Top read the two things the bot does not
 * offer: what she carries and what a figure wears.
 */
using System.Numerics;
using Homeday.Game.Life.Character;
using Homeday.Game.Life.Level.Components;
using Homeday.Game.Life.Level.Scene;

namespace Homeday.Game.Tests.Life.Level.Components;

public sealed class PickPointTests
{
    [Theory]
    [InlineData(2, "Stove")]
    [InlineData(5, "Stove")]
    [InlineData(7, "Coffee machine")]
    public void A_cooking_wait_holds_her_at_the_stove_smoking_for_5_s_then_hands_her_the_food_where_she_stands(int level, string stove)
    {
        var game = LevelWorld.Play(level);
        var bot = new LevelBot(game);
        // The cooking is not at the same task in each level, so the bot does tasks until the panel
        // shows. A task that does not advance within DoTask's 20 s fails here instead of looping
        // forever.
        while (!bot.Shown("cookingWaitPanel"))
        {
            Assert.True(bot.DoTask(), "level " + level + " reaches its cooking");
        }

        var mother = bot.Mother;
        // DoTask releases the keys before it returns, so this is where she stands at rest; the
        // later distances are measured from it.
        var at = mother.Transform.Position;
        Assert.Equal(level == 7 ? "Brewing..." : "Cooking...", game.World.Find("CookingText")!.GetComponent<Engine.Ui.UiText>()!.Text);
        var smoke = game.World.Find("StoveSmoke")!;
        var furniture = game.World.Find(stove)!;
        // Only X and Z are compared, because the smoke may rise at another height than the
        // furniture's origin.
        Assert.True(Vector2.Distance(new(smoke.Transform.Position.X, smoke.Transform.Position.Z), new(furniture.Transform.Position.X, furniture.Transform.Position.Z)) < 0.1f, "the smoke rises from the " + stove);

        // Whatever she tries meanwhile, she stays at the stove, cooking.
        game.Input.SetKey(Engine.Input.Key.S, true);
        // The two runs straddle the 5 s wait: 4.5 s is still inside it, and the 0.6 s below brings
        // the total to 5.1 s, just past it.
        game.Run(4.5f);
        Assert.True(Vector3.Distance(at, mother.Transform.Position) < 0.02f, "she walked off to " + mother.Transform.Position);
        // For levels 2, 5 and 7 the slot is 1, the same one that must be filled once the wait is
        // over.
        Assert.True(bot.Shown("cookingWaitPanel") && !Holding(game, level is >= 8 and <= 10 ? 5 : 1));
        // S is let go before the wait ends; otherwise she could walk off as soon as she is free,
        // and that would look like a jump.
        game.Input.SetKey(Engine.Input.Key.S, false);
        game.Run(0.6f);
        Assert.True(Vector3.Distance(at, mother.Transform.Position) < 0.02f, "no jump at the end");
        Assert.False(bot.Shown("cookingWaitPanel"));
        Assert.False(smoke.ActiveSelf);
        Assert.True(Holding(game, 1));

        // Then she walks again.
        game.Input.SetKey(Engine.Input.Key.S, true);
        game.Run(0.5f);
        game.Input.SetKey(Engine.Input.Key.S, false);
        Assert.True(Vector3.Distance(at, mother.Transform.Position) > 0.3f);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(11)]
    public void The_lunch_of_levels_9_and_11_leaves_her_hands_at_the_next_task(int level)
    {
        var game = LevelWorld.Play(level);
        var bot = new LevelBot(game);
        Assert.True(bot.DoTask());
        // The 5.2 s outlast the 5 s of cooking, so the lunch in slot 5 is already in her hands
        // when it is checked.
        game.Run(5.2f);
        Assert.True(Holding(game, 5));
        bot.DoTask();
        Assert.False(Holding(game, 5));
    }

    [Fact]
    public void Level_6_goes_into_the_car_at_its_second_point_and_out_at_the_school_on_foot()
    {
        var game = LevelWorld.Play(6);
        var bot = new LevelBot(game);
        Assert.True(bot.DoTask());
        Assert.True(bot.DoTask());
        // Mother and Car are looked up including inactive objects, so they can still be read while
        // switched off.
        Assert.False(bot.Mother.ActiveSelf);
        Assert.True(bot.Car.ActiveSelf);
        Assert.Equal("CarCamera", game.World.MainCamera!.SceneObject.Name);
        // With the car active and the mother not, the bot steers instead of walking; the drive
        // gets 30 s in place of the usual 20.
        Assert.True(bot.DoTask(30f));
        Assert.True(bot.Mother.ActiveSelf);
        Assert.False(bot.Car.ActiveSelf);
        var skate = game.World.Find(GamePlayScene.LayoutName(6))!.Child("SkatePos")!;
        Assert.True(System.Numerics.Vector3.Distance(skate.Transform.Position, bot.Mother.Transform.Position) < 0.5f);
    }

    // Armed from the start, these finishes would win the level for walking straight to them.
    [Theory]
    [InlineData(4, 2, false)] // its gate point, just short of the finish, wins it first
    [InlineData(16, 1, true)]
    public void A_finish_is_armed_only_by_its_task_and_then_wins_where_it_stands(int level, int tasksBefore, bool wonAtFinish)
    {
        var game = LevelWorld.Play(level);
        var bot = new LevelBot(game);
        var finish = game.World.FindIncludingInactive(GamePlayScene.FinishName)!;
        var start = bot.Mother.Transform.Position;
        // She is put straight onto the finish before any task is done. Half a second of frames
        // gives the trigger time to act, and the level must remain undecided.
        bot.Mother.Transform.Position = finish.Transform.Position;
        game.Run(0.5f);
        Assert.False(game.Ui().IsDecided, "level " + level + " won at an unarmed finish");
        // She goes back to her start so that the bot plays the tasks from the normal position and
        // is clear of the finish when it becomes armed.
        bot.Mother.Transform.Position = start;
        game.Run(0.5f);

        for (int t = 0; t < tasksBefore; t++)
        {
            Assert.True(bot.DoTask(), "task " + t + " of level " + level);
        }

        Assert.True(game.Manager().finishPoint!.canFinish);
        Assert.True(bot.PlayToWin(40f));
        // A finish that has won the level is switched off. In level 16 it is therefore inactive,
        // while in level 4 the gate point wins first and leaves it active.
        Assert.Equal(wonAtFinish, !finish.ActiveSelf);
    }

    [Fact]
    public void The_children_of_level_1_change_into_their_uniforms_when_she_gives_them()
    {
        var game = LevelWorld.Play(1);
        var bot = new LevelBot(game);
        Assert.True(bot.DoTask());
        var boy = game.World.Find("BoyWaiting")!;
        var girl = game.World.Find("GirlWaiting")!;
        // Checked before she reaches them, so that the Same below proves a change and not a
        // texture the boy wore from the start.
        Assert.NotSame(game.Manager().kidsTextures[0], Top(boy));
        Assert.True(bot.PlayToWin(20f));
        Assert.Same(game.Manager().kidsTextures[0], Top(boy));
        Assert.Same(game.Manager().kidsTextures[1], Top(girl));
    }

    /// <summary>
    /// The second number is how many tasks come before the greeting: level 14 does one first, level
    /// 22 greets at once.
    /// </summary>
    [Theory]
    [InlineData(14, 1)]
    [InlineData(22, 0)]
    public void The_greeted_investor_stands_up_from_his_seat(int level, int greeting)
    {
        var game = LevelWorld.Play(level);
        var bot = new LevelBot(game);
        // Looked up before the greeting, so the last assertion is about this very figure and not
        // another one that appears in his place.
        var seated = game.World.Find(GameManager.InvestorWalkName)!;
        var animator = seated.GetComponentInChildren<Engine.Animation.Animator>()!;
        for (int t = 0; t < greeting; t++)
        {
            Assert.True(bot.DoTask());
        }

        Assert.False(animator.GetBool("standUp"));
        Assert.True(bot.DoTask(), "greeting the investor of level " + level);
        Assert.True(animator.GetBool("standUp"));
        Assert.True(seated.ActiveInHierarchy, "the one who stands is the one she sees seated");
    }

    [Fact]
    public void Winning_level_2_at_its_last_point_which_also_completes_counts_once_sets_the_children_at_the_table_and_clears_her_hands()
    {
        var game = LevelWorld.Play(2);
        var family = game.World.FindIncludingInactive("Children at the table")!;
        Assert.False(family.ActiveSelf);
        Assert.True(new LevelBot(game).PlayToWin(30f));
        // Runs on past the complete panel, so that a second completion arriving late would show in
        // the counts below.
        game.Run(3f);
        Assert.True(family.ActiveSelf);
        Assert.False(Holding(game, 1));

        // The flow running past its last point and that point's own row both complete: one win.
        Assert.Equal(1, game.Prefs.GetInt(Homeday.Game.Services.Keys.ULockLevel));
        Assert.Equal(2, game.Prefs.GetInt(Homeday.Game.Services.Keys.WinAdCount));
    }

    /// <summary>
    /// Returns the texture object itself, since the callers compare by reference: two equal-looking
    /// textures would still count as different.
    /// </summary>
    private static Engine.Rendering.Texture? Top(Engine.Core.SceneObject figure) =>
        Homeday.Kits.Figures.Figure.OutfitMesh(figure)!.GetComponent<Engine.Rendering.MeshRenderer>()!.Material.MainTexture;

    /// <summary>
    /// Reads the active flag of the object in that slot of the player controller. A missing
    /// controller or an empty slot throws here, and so cannot pass for empty hands.
    /// </summary>
    private static bool Holding(Tests.Fixtures.GameHarness game, int slot) =>
        game.World.FindInstance<PlayerController>()!.objects[slot]!.ActiveSelf;
}
