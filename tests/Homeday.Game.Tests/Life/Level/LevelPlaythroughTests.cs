using System.Numerics;
using Homeday.Game.Life.Level.Components;
using Homeday.Game.Life.Level.Scene;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Services;

namespace Homeday.Game.Tests.Life.Level;

public sealed class LevelPlaythroughTests
{
    public static TheoryData<int> AllLevels()
    {
        var data = new TheoryData<int>();
        for (int L = 0; L < LevelLayouts.Levels.Length; L++)
        {
            data.Add(L);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void The_bot_wins_each_level_within_its_countdown_walking_without_running_and_is_asked_only_for_what_it_does(int level)
    {
        var game = LevelWorld.Play(level, p => p.SetInt(Keys.ULockLevel, level));
        var shown = new List<string>();
        var entered = new HashSet<string>();
        var points = game.Flow().taskPoints.Select(p => p!.GetComponent<PickPointScript>()!).ToArray();
        var instructions = LevelLayouts.Levels[level].Points.Select(p => p.Instruction).ToArray();
        var task = game.World.Find("TaskText")!.GetComponent<Engine.Ui.UiText>()!;
        void Watch()
        {
            if (shown.Count == 0 || shown[^1] != task.Text)
            {
                shown.Add(task.Text);
            }

            for (int t = 0; t < points.Length; t++)
            {
                if (points[t].player != null)
                {
                    entered.Add(instructions[t]);
                }
            }
        }

        Watch();
        var bot = new LevelBot(game) { Run = false, Watch = Watch };
        int start = game.Manager().timeCount;
        Assert.True(bot.PlayToDecision(LevelStarts.Rows[level].Seconds + 5f), "level " + level + " task " + game.Flow().activeTaskNumber + " time " + game.Manager().timeCount + " of " + start);

        // Levels won by a point's own row keep that early win; the rest run through their whole list.
        bool early = level is 1 or 8 or 13 or 15 or 16 or 18 or 19;
        Assert.True(early != game.Flow().isFinishPointActive, "level " + level + " won on task " + game.Flow().activeTaskNumber);
        Assert.True(bot.PlayToWin(3f), "the complete panel of level " + level);
        Assert.True(game.Manager().timeCount > 0);

        // A finish standing on a task point wins as she enters the point, before the point itself sees her.
        var finish = game.World.FindIncludingInactive(GamePlayScene.FinishName)!;
        if (!finish.ActiveSelf)
        {
            for (int t = 0; t < points.Length; t++)
            {
                if (Vector2.Distance(new(finish.Transform.Position.X, finish.Transform.Position.Z), new(points[t].Transform.Position.X, points[t].Transform.Position.Z)) < 0.5f)
                {
                    entered.Add(instructions[t]);
                }
            }
        }

        // Every task the HUD asked for is one she did before the level was won (once won, no point is switched on and she has no control); after it, only praise.
        foreach (var text in shown)
        {
            Assert.True(entered.Contains(text) || TaskInstructionsManager.Praises.Contains(text), "level " + level + " asked for \"" + text + "\", which it never needed");
        }

        Assert.Contains(shown[^1], TaskInstructionsManager.Praises);
    }
}
