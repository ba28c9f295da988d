/*
 * Runs the level UI in a scene that holds nothing but a UIManagerGame, to show that its steps get
 * by without panels, a level setup or a task flow. The calls go through intro, pause, win, failure
 * and revive, then start the checklist routines, and end by leaving for the menu. An exception
 * anywhere fails the test, and the log lines at the end show that missing parts are reported.
 */
using Homeday.Engine.Timing;
using Homeday.Game.Life.Level.Ui;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Life.Level.Ui;

public sealed class BareUiTests
{
    [Fact]
    public void A_level_ui_without_panels_level_setup_facade_or_flow_plays_its_steps_without_failing()
    {
        // The stored level 30 is beyond the tables; the first log line checked below names level
        // 23, so the UI falls back to the last level.
        var game = new GameHarness(p => p.SetInt(Keys.Level, 30));
        game.World.Scenes.Catalogue.Register("Bare", w => w.Create("UIManagerGame").Add(new UIManagerGame()));
        game.Load("Bare");
        var ui = UIManagerGame.instance!;
        Assert.Equal(0f, game.World.Time.TimeScale);

        ui.TextOK();
        ui.Paused();
        ui.Resume();
        ui.Complete();
        // Time has to pass for whatever Complete leaves to run later; the same holds for the
        // longer run after the routines.
        game.Run(4f);
        ui.Failed();
        ui.Revive();
        ui.ReviveCall();
        ui.ReviveOkBtn();
        // The routines are started side by side, not one after the other, so they also have to
        // bear each other's company.
        foreach (var routine in new IEnumerator<Wait>[]
        {
            ui.FadePanel(), ui.startRoomCleaningChecklist(0), ui.startHotelCleaningChecklist(1), ui.startHotelKitchenCleaningChecklist(1),
            ui.startstoreroomChecklist(2), ui.startSuperMarketChecklist(3), ui.startOfficeroomAttendenceChecklist(1),
            ui.startGuestDialogue(), ui.starttheiflist(0), ui.startCatItems(1),
        })
        {
            ui.StartRoutine(routine);
        }

        game.Run(6f);
        ui.Next();
        ui.Home();
        game.Step();

        Assert.Equal(1, game.Prefs.GetInt(Keys.ULockLevel));
        Assert.Equal(2, game.Prefs.GetInt(Keys.WinAdCount));
        Assert.Equal(SceneNames.Menu, game.Scene);
        Assert.True(game.Lines.Contains("UIManagerGame: no intro text for level 23."));
        Assert.True(game.Lines.Contains("UIManagerGame: no active task flow to advance."));
        Assert.True(game.Lines.Contains("UIManagerGame: Next does nothing, the puzzle kit's manager is missing."));
    }
}
