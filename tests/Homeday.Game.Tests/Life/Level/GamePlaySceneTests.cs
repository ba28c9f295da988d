/*
 * Checks that loading a stored level switches on that level's layout alone, with its own countdown
 * and only its first task point showing.
 */
using Homeday.Game.Life.Level.Scene;
using Homeday.Game.Life.Level.Tables;

namespace Homeday.Game.Tests.Life.Level;

public sealed class GamePlaySceneTests
{
    [Fact]
    public void Only_the_stored_levels_layout_is_switched_on_with_its_countdown_and_first_task_point()
    {
        var game = LevelWorld.Play(12);
        for (int L = 0; L < LevelLayouts.Levels.Length; L++)
        {
            // The lookup includes inactive objects because the other layouts exist but are
            // switched off.
            Assert.True((L == 12) == game.World.FindIncludingInactive(GamePlayScene.LayoutName(L))!.ActiveSelf, "layout " + L);
        }

        Assert.Equal(150, game.Manager().timeCount);
        Assert.NotNull(game.World.Find(GamePlayScene.PointName(12, 0)));
        Assert.Null(game.World.Find(GamePlayScene.PointName(12, 1)));
        Assert.Same(game.World.Find(GamePlayScene.PointName(12, 0)), game.Flow().activeTask_Obj);
    }
}
