/*
 * Checks how TaskFlowController moves from one task to the next: at once, after a checklist, when
 * something other than the mother enters a point, and past the last task. The tests read
 * activeTaskNumber, a zero-based index into the level's points, before and after an event. Most
 * events come from LevelBot walking; where the exact moment of entering matters, positions are set
 * by hand and frames are run in between. The log lines in game.Lines show which path the flow
 * took.
 */
using System.Numerics;
using Homeday.Engine.Physics;
using Homeday.Game.Life.Level.Components;
using Homeday.Game.Life.Level.Scene;

namespace Homeday.Game.Tests.Life.Level.Components;

public sealed class TaskFlowTests
{
    [Fact]
    public void Level_14s_first_task_advances_at_once_and_its_room_checklist_advances_again_3_s_later_whatever_she_does()
    {
        var game = LevelWorld.Play(14);
        var bot = new LevelBot(game);
        Assert.True(bot.DoTask());
        var flow = game.Flow();
        Assert.Equal(1, flow.activeTaskNumber);

        // Meanwhile she walks into task 1's point, which holds: only the checklist moves the flow on.
        bot.DoTask(2.5f);
        Assert.Equal(1, flow.activeTaskNumber);
        game.Run(1f);
        Assert.Equal(2, flow.activeTaskNumber);
        // Find returns null for a switched-off point, so this also proves that point 2 is on.
        Assert.Same(game.World.Find(GamePlayScene.PointName(14, 2)), flow.activeTask_Obj);
    }

    [Fact]
    public void Stepping_out_and_back_into_a_point_whose_checklist_plays_replays_nothing_and_skips_no_task()
    {
        // Level 21's attendance sheet (task 1) holds the flow until its list has ticked.
        var game = LevelWorld.Play(21);
        var bot = new LevelBot(game);
        Assert.True(bot.DoTask());
        var flow = game.Flow();
        var mother = bot.Mother;
        var point = flow.activeTask_Obj!;
        // She is moved by hand, since the bot would stand and wait on the point. Running frames
        // between the moves lets the exit and the second entry both be noticed.
        mother.Transform.Position = point.Transform.Position;
        game.Run(0.5f);
        mother.Transform.Position = point.Transform.Position + new Vector3(3f, 0f, 0f);
        game.Run(0.5f);
        mother.Transform.Position = point.Transform.Position;
        game.Run(6f);

        Assert.Equal(2, flow.activeTaskNumber);
        Assert.True(game.Lines.Contains("TaskFlowController: level 21 task 1 is already playing."));
        // A replayed checklist would end later than the first, so the number is read again after
        // another 6 s to catch a skipped task.
        game.Run(6f);
        Assert.Equal(2, flow.activeTaskNumber);
    }

    [Fact]
    public void Something_else_than_the_mother_entering_a_point_moves_the_flow_on_without_the_points_own_row()
    {
        var game = LevelWorld.Play(1);
        var point = game.World.Find(GamePlayScene.PointName(1, 0))!;
        var ball = game.World.Create("Ball");
        ball.Add(new SphereCollider { Radius = 0.3f, IsBody = true });
        // The ball spends one step outside, 4 units off, so that the next move is an entry into
        // the point and not a start inside it.
        ball.Transform.Position = point.Transform.Position + new Vector3(0f, 0.5f, 4f);
        game.Step();
        ball.Transform.Position = point.Transform.Position + new Vector3(0f, 0.5f, 0f);
        game.Step(3);

        Assert.Equal(1, game.Flow().activeTaskNumber);
        Assert.False(game.Lines.Contains("Placed Object"));
        Assert.True(game.Flow().boyWaitingForUniform!.ActiveSelf, "the flow's own row for the task still ran");
    }

    [Fact]
    public void A_placed_object_missing_from_the_scene_is_logged_and_the_flow_still_moves_on()
    {
        var game = LevelWorld.Play(2);
        // Removed before the bot starts, so the flow meets the gap when it comes to place object
        // 0.
        game.Flow().placedObject[0] = null;
        var bot = new LevelBot(game);
        Assert.True(bot.DoTask());
        Assert.True(bot.DoTask());
        Assert.Equal(2, game.Flow().activeTaskNumber);
        Assert.True(game.Lines.Contains("level 2 has no placed object 0"));
    }

    [Fact]
    public void Level_1s_step_arrows_show_on_her_way_to_the_wardrobe_and_each_goes_when_she_reaches_it()
    {
        var game = LevelWorld.Play(1);
        var steps = game.World.Find(GamePlayScene.LayoutName(1))!.Child("StepPoint");
        Assert.NotNull(steps);
        var arrows = new List<StepsArrowTrigger>();
        game.World.FindAll(arrows);
        // Without this count an empty list would let Assert.All below pass with nothing checked.
        Assert.Equal(2, arrows.Count);

        Assert.True(new LevelBot(game).DoTask());
        Assert.All(arrows, a => Assert.False(a.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Past_the_last_task_the_arrow_keeps_the_last_point_and_the_instruction_is_a_praise()
    {
        var game = LevelWorld.Play(0);
        var bot = new LevelBot(game);
        Assert.True(bot.PlayToWin(60f));
        var flow = game.Flow();
        Assert.True(flow.isFinishPointActive);
        // Equal to the count means one past the last index, so activeTask_Obj cannot come from
        // indexing with it and stays on the last point.
        Assert.Equal(flow.taskPoints.Count, flow.activeTaskNumber);
        Assert.Same(flow.taskPoints[^1], flow.activeTask_Obj);
        var text = game.World.FindInstance<TaskInstructionsManager>()!.activeTask!.Text;
        Assert.Contains(text, TaskInstructionsManager.Praises);
    }
}
