using Homeday.Game.Scenes.GamePlay;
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
    public void The_bot_wins_each_level_within_its_countdown(int level)
    {
        var game = LevelWorld.Play(level, p => p.SetInt(Keys.ULockLevel, level));
        var bot = new LevelBot(game);
        int start = game.Manager().timeCount;
        bool won = bot.PlayToWin(LevelStarts.Rows[level].Seconds + 5f);
        Assert.True(won, "level " + level + " task " + game.Flow().activeTaskNumber + " time " + game.Manager().timeCount + " of " + start);
    }
}
