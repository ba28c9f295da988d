/*
 * Plays single levels with LevelBot and checks the state that task points leave behind: her
 * position and hands after cooking, the change between walking and driving, and the win at the
 * last point. The bot brings the level to the point, game.Run passes the timed part, and the
 * assertions then read the scene, the flow or the stored preferences. The Holding helper reads the
 * slots of the player controller.
 */
using Homeday.Game.Life.Character;
using Homeday.Game.Life.Level.Components;
using Homeday.Game.Life.Level.Scene;

namespace Homeday.Game.Tests.Life.Level;

public sealed class PickPointTests
{
    [Fact]
    public void The_cooking_scene_holds_her_at_the_stove_for_5_s_then_hands_her_the_food_and_puts_the_point_away()
    {
        var game = LevelWorld.Play(2);
        var bot = new LevelBot(game);
        // The flow moves to the next task as the cooking begins, so DoTask returns while the wait
        // is still on and the panel can be checked.
        Assert.True(bot.DoTask());
        var mother = bot.Mother;
        var at = game.World.FindIncludingInactive(GamePlayScene.PointName(2, 0))!.GetComponent<Homeday.Game.Life.Level.Components.PickPointScript>()!.p;
        Assert.True(bot.Shown("cookingWaitPanel"));

        // Whatever she tries meanwhile, the end of the cooking puts her back where she stood.
        game.Input.SetKey(Engine.Input.Key.S, true);
        // Two seconds fall well inside the wait, so the food must not be there yet. With the 3.1 s
        // below the total is 5.1 s, just over the 5 s.
        game.Run(2f);
        game.Input.SetKey(Engine.Input.Key.S, false);
        Assert.True(Holding(game, 1) == false && bot.Shown("cookingWaitPanel"));
        game.Run(3.1f);
        // The tolerance of 0.1 allows for a slight settling but not for two seconds of walking
        // with S held.
        Assert.True(System.Numerics.Vector3.Distance(at, mother.Transform.Position) < 0.1f, "she stands at " + mother.Transform.Position + ", not at " + at);
        Assert.False(bot.Shown("cookingWaitPanel"));
        Assert.True(Holding(game, 1));
        // The point is switched off by now, and a plain Find would return null, hence the lookup
        // that includes inactive objects.
        Assert.False(game.World.FindIncludingInactive(GamePlayScene.PointName(2, 0))!.ActiveSelf);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(11)]
    public void The_lunch_of_levels_9_and_11_leaves_her_hands_at_the_next_task(int level)
    {
        var game = LevelWorld.Play(level);
        var bot = new LevelBot(game);
        Assert.True(bot.DoTask());
        // She must be seen holding the lunch first; without that, the check after the next task
        // would pass even if she had never received it.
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
        Assert.False(bot.Mother.ActiveSelf);
        Assert.True(bot.Car.ActiveSelf);
        Assert.Equal("CarCamera", game.World.MainCamera!.SceneObject.Name);
        // This task is the drive to school. It ends with the two swapped back: the mother active
        // again and the car off.
        Assert.True(bot.DoTask(30f));
        Assert.True(bot.Mother.ActiveSelf);
        Assert.False(bot.Car.ActiveSelf);
        var skate = game.World.Find(GamePlayScene.LayoutName(6))!.Child("SkatePos")!;
        // She must step out at the layout's own SkatePos, within half a unit, and not where she
        // got into the car.
        Assert.True(System.Numerics.Vector3.Distance(skate.Transform.Position, bot.Mother.Transform.Position) < 0.5f);
    }

    [Fact]
    public void Level_16_holds_its_later_tasks_as_its_rows_say_and_is_won_at_the_armed_finish_on_its_second_point()
    {
        var game = LevelWorld.Play(16);
        var bot = new LevelBot(game);
        Assert.True(bot.PlayToWin(40f));
        // Index 1 means that only the first task was completed: the win came on the second point
        // while it was still the current task.
        Assert.Equal(1, game.Flow().activeTaskNumber);
        // The finish switches itself off when it wins, which tells this win from one by a point's
        // own row.
        Assert.False(game.World.FindIncludingInactive(GamePlayScene.FinishName)!.ActiveSelf);
    }

    [Fact]
    public void Winning_level_2_at_its_last_point_which_also_completes_counts_once_sets_the_children_at_the_table_and_clears_her_hands()
    {
        var game = LevelWorld.Play(2);
        var family = game.World.FindIncludingInactive("Children at the table")!;
        // Checked before play, so that the family being active at the end is known to come from
        // the win.
        Assert.False(family.ActiveSelf);
        Assert.True(new LevelBot(game).PlayToWin(30f));
        game.Run(3f);
        Assert.True(family.ActiveSelf);
        Assert.False(Holding(game, 1));

        // The flow running past its last point and that point's own row both complete: one win.
        Assert.Equal(1, game.Prefs.GetInt(Homeday.Game.Services.Keys.ULockLevel));
        Assert.Equal(2, game.Prefs.GetInt(Homeday.Game.Services.Keys.WinAdCount));
    }

    /// <summary>
    /// The slot is an index into the controller's objects array, and the object's own active flag
    /// stands for being held.
    /// </summary>
    private static bool Holding(Tests.Fixtures.GameHarness game, int slot) =>
        game.World.FindInstance<PlayerController>()!.objects[slot]!.ActiveSelf;
}
