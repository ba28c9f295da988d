/*
 * Checks that the puzzle manager is one object living across scene loads with its counter mirrored
 * in the prefs, and that a manager added without a key stays at 0 and logs a line.
 */
using Homeday.Game.Services;
using Homeday.Game.Tests.Frontend;
using Homeday.Kits.Puzzle;

namespace Homeday.Game.Tests.Kits;

public sealed class PuzzleManagerTests
{
    [Fact]
    public void The_menu_places_one_manager_that_outlives_loads_and_keeps_its_counter_in_the_store()
    {
        var game = FrontendWorld.Make();
        game.Load("Menu");
        var first = PuzzleManager.Find(game.World);
        Assert.NotNull(first);
        Assert.Equal(0, first.LastSelectedLevel);

        first.LastSelectedLevel += 1;
        game.Load("LevelSelection");
        // The second Menu load is the one that could leave a second manager behind.
        game.Load("Menu");
        game.Step();

        // Objects marked as removed are skipped, so a duplicate that was created and dropped again
        // would not count.
        var objects = game.World.Objects.Count(o => o.Name == ServiceObjects.PuzzleManagerName && !o.IsRemoved);
        Assert.Equal(1, objects);
        Assert.Same(first, PuzzleManager.Find(game.World));
        Assert.Equal(1, first.LastSelectedLevel);
        Assert.Equal(1, game.Prefs.GetInt(Keys.PuzzleLastSelectedLevel));
    }

    [Fact]
    public void A_manager_without_a_key_refuses_to_count_with_a_log_line()
    {
        var game = FrontendWorld.Make();
        game.World.Scenes.Catalogue.Register("Bare", w => w.Create("Bare").Add(new PuzzleManager()));
        game.Load("Bare");
        var manager = PuzzleManager.Find(game.World)!;

        manager.LastSelectedLevel = 5;

        Assert.Equal(0, manager.LastSelectedLevel);
        Assert.True(game.Lines.Contains("no counter key"));
    }
}
