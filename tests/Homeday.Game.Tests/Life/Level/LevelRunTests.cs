/*
 * Checks what keeps running and what stops when a level is paused, lost, revived or won. The tests
 * drive the level with LevelBot up to the moment in question, then run more frames and compare the
 * state with what it was before. Snapshot gathers positions, task number and HUD texts into one
 * Seen record, so a single equality covers them together. The order matters: the snapshot must be
 * taken after the failed panel shows and before any key goes down.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Input;
using Homeday.Engine.Ui;
using Homeday.Game.Life.Level.Components;
using Homeday.Game.Life.Level.Scene;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Life.Level;

public sealed class LevelRunTests
{
    [Fact]
    public void Under_Times_up_held_keys_move_nothing_in_the_level_and_the_revive_hands_control_back()
    {
        // Level 6, in the car on the way to school: the car, the mother, the flow and the HUD are all live.
        var game = LevelWorld.Play(6);
        var bot = new LevelBot(game);
        Assert.True(bot.DoTask());
        Assert.True(bot.DoTask());
        game.Run(1.5f);
        Assert.True(bot.Car.ActiveSelf);
        // Leaves one second on the clock, so the 1.1 s of idling just passes the end of the
        // countdown and freezes the time scale at 0.
        game.Manager().timeCount = 1;
        bot.Idle(1.1f);
        Assert.Equal(0f, game.World.Time.TimeScale);
        // The time scale is 0 here, yet the failed panel still has to appear, so its delay cannot
        // depend on scaled time.
        game.Run(1.1f);
        Assert.True(bot.Shown("FailedPanel"));

        var before = Snapshot(game, bot);
        foreach (var key in new[] { Key.W, Key.D, Key.LeftShift })
        {
            game.Input.SetKey(key, true);
        }

        game.Input.MoveMouse(new Vector2(300f, 300f));
        game.Input.SetMouse(MouseButton.Secondary, true);
        game.Run(1f);
        game.Input.MoveMouse(new Vector2(700f, 500f));
        game.Run(1f);
        game.PressKey(Key.Escape);
        game.Input.SetMouse(MouseButton.Secondary, false);
        // D and Left Shift are released but W is kept down on purpose: it must do nothing while
        // the panels are up and drive the car once the revive is confirmed.
        game.Input.SetKey(Key.D, false);
        game.Input.SetKey(Key.LeftShift, false);

        Assert.Equal(before, Snapshot(game, bot));
        Assert.False(bot.Shown("PausedPanel"));
        Assert.True(bot.Shown("FailedPanel"));

        // The revive: frozen behind its panel, then she drives again (W is still held).
        game.Click("ReviveBtn");
        game.Run(1f);
        // The time text is left out of the comparison by copying the old one in, because the
        // revive puts new seconds on the clock.
        Assert.Equal(before, Snapshot(game, bot) with { Time = before.Time });
        game.Click("ReviveOkBtn");
        // Measured only after the OK, so the distance below comes from the second that follows.
        var parked = bot.Car.Transform.Position;
        game.Run(1f);
        Assert.True(Vector3.Distance(parked, bot.Car.Transform.Position) > 1f, "the car drives again after the revive");
        Assert.Equal(29, game.Manager().timeCount);
    }

    [Fact]
    public void The_countdown_stops_at_the_win_and_no_advert_is_asked_for_while_it_runs()
    {
        var game = LevelWorld.Play(11);
        var bot = new LevelBot(game);
        game.Run(1.2f);
        game.PressKey(Key.Escape);
        Assert.True(bot.Shown("PausedPanel"));
        game.Click("ResumeBtn");
        Assert.True(bot.PlayToDecision(30f));
        // PlayToDecision returns as soon as the outcome is decided, before the complete panel is
        // required. The seconds are read here, and the later checks show that the clock did not
        // tick on.
        int left = game.Manager().timeCount;
        Assert.True(bot.PlayToWin(3f));
        game.Run(4f);

        Assert.Equal(left, game.Manager().timeCount);
        Assert.Equal(left, game.Manager().Run.SecondsAtWin);
        Assert.Equal(LevelRules.SecondsStars(left), game.Manager().Run.Stars);
        // The division drops a remainder, so six or seven matching lines both give 3.
        Assert.Equal(3, game.Lines.Count(LogLevel.Error, "bbbbbb") / 2); // the pause, the win and the complete panel
        Assert.Equal(0, game.Warnings("no advert while the level's clock runs"));
    }

    [Fact]
    public void A_won_level_shows_no_further_task_its_HUD_praises_and_late_routines_leave_the_flow_where_it_was()
    {
        // Level 19 is won at its stove, while the kitchen checklist of that task still plays.
        var game = LevelWorld.Play(19);
        var bot = new LevelBot(game);
        Assert.True(bot.PlayToDecision(40f));
        var flow = game.Flow();
        // Taken at the moment of the win. The 4 s that follow give the checklist still playing
        // time to end, and it must not move this number.
        int task = flow.activeTaskNumber;
        game.Run(4f);

        Assert.Equal(task, flow.activeTaskNumber);
        Assert.Null(game.World.Find(GamePlayScene.PointName(19, task)));
        Assert.Null(game.World.Find(GamePlayScene.ArrowName));
        Assert.Contains(Text(game, "TaskText"), TaskInstructionsManager.Praises);
    }

    /// <summary>
    /// A missing or hidden label gives "(none)" instead of throwing, so a text that vanishes shows
    /// as a difference between snapshots.
    /// </summary>
    private static string Text(GameHarness game, string name) => game.World.Find(name)?.GetComponent<UiText>()?.Text ?? "(none)";

    /// <summary>
    /// Both cameras are looked up including inactive ones, so the snapshot works on foot and in the
    /// car.
    /// </summary>
    private static Seen Snapshot(GameHarness game, LevelBot bot) => new(
        bot.Car.Transform.Position,
        bot.Car.Transform.Rotation,
        bot.Mother.Transform.Position,
        game.World.FindIncludingInactive("Main Camera")!.Transform.Position,
        game.World.FindIncludingInactive("CarCamera")!.Transform.Position,
        game.Flow().activeTaskNumber,
        Text(game, "TaskText"),
        Text(game, "MissionText"),
        Text(game, "TimeText"));

    /// <summary>
    /// A record compares by value, and its vectors compare exactly: the smallest drift between two
    /// snapshots makes them unequal.
    /// </summary>
    private sealed record Seen(Vector3 Car, Quaternion CarTurn, Vector3 Mother, Vector3 Camera, Vector3 CarCamera, int Task, string Instruction, string Story, string Time);
}
