/*
 * Loads levels through LevelWorld and checks what the scene has settled once it runs. One test
 * reads which layout, countdown and task point are live for a stored level, the other follows the
 * touch controls canvas through the intro, play, pause and resume. Both hold on to scene objects
 * looked up by name.
 */
using Homeday.Game.Life.Level.Scene;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Life.Level.Ui;
using Homeday.Game.Services;
using Homeday.Kits.Touch;

namespace Homeday.Game.Tests.Life.Level.Scene;

public sealed class GamePlaySceneTests
{
    [Fact]
    public void Only_the_stored_levels_layout_is_switched_on_with_its_countdown_and_first_task_point()
    {
        var game = LevelWorld.Play(12);
        for (int L = 0; L < LevelLayouts.Levels.Length; L++)
        {
            // Layouts that are off must still exist, so the lookup includes inactive objects; Find
            // passes those over, which is how it can show below that point 1 is not yet out.
            Assert.True((L == 12) == game.World.FindIncludingInactive(GamePlayScene.LayoutName(L))!.ActiveSelf, "layout " + L);
        }

        Assert.Equal(150, game.Manager().timeCount);
        Assert.NotNull(game.World.Find(GamePlayScene.PointName(12, 0)));
        Assert.Null(game.World.Find(GamePlayScene.PointName(12, 1)));
        Assert.Same(game.World.Find(GamePlayScene.PointName(12, 0)), game.Flow().activeTask_Obj);
    }

    [Fact]
    public void The_touch_controls_step_aside_while_the_intro_or_the_pause_panel_is_up()
    {
        var game = LevelWorld.Make(3, p => p.SetInt(Keys.ShowTouchControls, 1));
        game.Load(SceneNames.GamePlay);
        var canvas = game.World.FindIncludingInactive(TouchControlsLayout.CanvasName)!;
        Assert.False(canvas.ActiveSelf, "shown over the intro");

        game.Click("TextOKBtn");
        Assert.True(canvas.ActiveSelf, "still hidden once the level runs");
        UIManagerGame.instance!.Paused();
        // Paused is called directly rather than through a click, so a step gives the scene a frame
        // to update the canvas before it is read.
        game.Step();
        Assert.False(canvas.ActiveSelf, "shown over the pause panel");
        UIManagerGame.instance.Resume();
        game.Step();
        Assert.True(canvas.ActiveSelf);
    }
}
