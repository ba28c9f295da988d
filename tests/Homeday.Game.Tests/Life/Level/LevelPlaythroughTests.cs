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
    public void The_bot_wins_each_level_within_its_countdown_walking_without_running(int level)
    {
        var game = LevelWorld.Play(level, p => p.SetInt(Keys.ULockLevel, level));
        var bot = new LevelBot(game) { Run = false };
        int start = game.Manager().timeCount;
        Assert.True(bot.PlayToDecision(LevelStarts.Rows[level].Seconds + 5f), "level " + level + " task " + game.Flow().activeTaskNumber + " time " + game.Manager().timeCount + " of " + start);

        // Levels won by a point's own row keep that early win; the rest run through their whole list.
        bool early = level is 1 or 8 or 13 or 15 or 16 or 18 or 19;
        Assert.True(early != game.Flow().isFinishPointActive, "level " + level + " won on task " + game.Flow().activeTaskNumber);
        Assert.True(bot.PlayToWin(3f), "the complete panel of level " + level);
        Assert.True(game.Manager().timeCount > 0);
    }
}
