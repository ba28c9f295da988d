/*
 * Pins the start table: the countdown of each level, and the few levels whose start changes the
 * finish, the children or the car. The first test takes ranges of levels that share a countdown,
 * the second goes through the rows one by one and works out the expected flags from the level
 * number. Both rely on a row's index being its level.
 */
using Homeday.Game.Life.Level.Tables;

namespace Homeday.Game.Tests.Life.Level.Tables;

public sealed class LevelStartTableTests
{
    [Theory]
    [InlineData(0, 0, 80)]
    [InlineData(1, 2, 25)]
    [InlineData(3, 3, 60)]
    [InlineData(4, 4, 50)]
    [InlineData(5, 5, 70)]
    [InlineData(6, 6, 100)]
    [InlineData(7, 7, 45)]
    [InlineData(8, 8, 100)]
    [InlineData(9, 9, 40)]
    [InlineData(10, 10, 100)]
    [InlineData(11, 11, 25)]
    [InlineData(12, 12, 150)]
    [InlineData(13, 14, 80)]
    [InlineData(15, 16, 100)]
    [InlineData(17, 18, 80)]
    [InlineData(19, 23, 100)]
    public void Each_level_starts_with_its_countdown(int from, int to, int seconds)
    {
        // Both ends are included, so (19, 23, 100) checks five rows. The ranges together cover
        // levels 0 to 23 without a gap, and a changed countdown inside a range means splitting
        // that range.
        for (int L = from; L <= to; L++)
        {
            Assert.Equal(L, LevelStarts.Rows[L].Level);
            Assert.Equal(seconds, LevelStarts.Rows[L].Seconds);
        }
    }

    [Fact]
    public void Only_levels_2_4_and_16_touch_the_finish_only_level_0_binds_the_children_and_only_level_4_parks_the_car()
    {
        Assert.Equal(LevelStarts.Count, LevelStarts.Rows.Length);
        for (int L = 0; L < LevelStarts.Count; L++)
        {
            var row = LevelStarts.Rows[L];
            var finish = L switch
            {
                2 or 4 or 16 => FinishArming.Disarm, // 4 and 16 arm it at a task, so walking straight to it wins nothing
                _ => FinishArming.AsBuilt,
            };
            // The levels not named are checked too, so setting a flag on another row fails here
            // until the rule above is widened.
            Assert.True(finish == row.Finish, "finish of level " + L);
            Assert.True((L == 0) == row.BindChildren, "children of level " + L);
            Assert.True((L == 4) == row.CarOff, "car of level " + L);
        }
    }
}
