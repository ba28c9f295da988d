/*
 * Checks the level table for shape, for rising difficulty by simulated play, and for how a running
 * counter picks a row, along with the star rule for unused swaps. The difficulty test relies on
 * GreedyPlayer, so a change to its scoring can fail a level whose data has not changed.
 */
using Homeday.Game.Puzzle;

namespace Homeday.Game.Tests.Puzzle;

public sealed class PuzzleLevelTableTests
{
    [Fact]
    public void Levels_are_numbered_in_order_and_ask_for_one_or_two_different_kinds_the_board_deals()
    {
        var levels = PuzzleLevels.All;
        Assert.InRange(levels.Length, 8, 30);
        for (int i = 0; i < levels.Length; i++)
        {
            var l = levels[i];
            Assert.Equal(i + 1, l.Number);
            Assert.InRange(l.Moves, 12, 30);
            Assert.InRange(l.Goals.Length, 1, PuzzleScene.GoalSlots);
            Assert.InRange(l.Kinds, 5, TileArt.KindCount);
            // Kinds count from zero, so a level with five kinds may only ask for 0 to 4; a goal
            // beyond that could never be met.
            Assert.All(l.Goals, g => Assert.InRange(g.Kind, 0, l.Kinds - 1));
            Assert.All(l.Goals, g => Assert.True(g.Count > 0));
            // Two goals of the same kind would make the distinct count smaller than the number of
            // goals.
            Assert.Equal(l.Goals.Length, l.Goals.Select(g => g.Kind).Distinct().Count());
        }
    }

    [Fact]
    public void Kinds_dealt_never_fall_and_the_first_level_asks_for_one_kind()
    {
        var levels = PuzzleLevels.All;
        Assert.Single(levels[0].Goals);
        Assert.Equal(TileArt.KindCount, levels[^1].Kinds);
        for (int i = 1; i < levels.Length; i++)
        {
            Assert.True(levels[i].Kinds >= levels[i - 1].Kinds, "level " + levels[i].Number + " deals fewer kinds");
        }
    }

    [Fact]
    public void Aiming_at_the_goals_wins_every_level_most_times_and_from_level_six_not_aiming_rarely_does()
    {
        const int Deals = 40;
        foreach (var level in PuzzleLevels.All)
        {
            int aiming = 0, careless = 0;
            // Both ways of playing get the same seeds, so they start from the same deals.
            for (int seed = 1; seed <= Deals; seed++)
            {
                aiming += GreedyPlayer.Wins(level, seed, avoid: false) ? 1 : 0;
                careless += GreedyPlayer.Wins(level, seed, avoid: true) ? 1 : 0;
            }

            // The first three levels must be won on all 40 deals, the others on at least 28.
            Assert.True(aiming >= (level.Number <= 3 ? Deals : Deals * 7 / 10), "level " + level.Number + " won by aiming " + aiming + " of " + Deals);
            // From level six on, avoiding the goals may win at most 16 of the 40 deals.
            Assert.True(level.Number < 6 || careless <= Deals * 4 / 10, "level " + level.Number + " won without aiming " + careless + " of " + Deals);
        }
    }

    [Theory]
    [InlineData(-3, 1, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(7, 7, 7)]
    [InlineData(12, 12, 12)]
    [InlineData(13, 13, 1)]
    [InlineData(26, 26, 2)]
    [InlineData(int.MaxValue, int.MaxValue, 7)]
    public void The_counter_chooses_the_level_and_past_the_table_the_levels_come_round_under_new_numbers(int counter, int number, int row)
    {
        // Counters below 1 give level 1. Above that the row is (counter - 1) % 12 + 1, so 26 gives
        // row 2 and the largest int gives row 7, while the number stays the counter itself.
        var level = PuzzleLevels.ForCounter(counter);
        Assert.Equal(number, level.Number);
        Assert.Equal(PuzzleLevels.All[row - 1].Moves, level.Moves);
        Assert.Equal(PuzzleLevels.All[row - 1].Goals, level.Goals);
    }

    /// <summary>
    /// Stars depend on the share of swaps left, not the bare count: 3 left of 20 is 15% and earns
    /// one star, while 3 of 18 is nearly 17% and earns two. 8 of 20, or 40%, earns three.
    /// </summary>
    [Theory]
    [InlineData(8, 20, 3)]
    [InlineData(7, 20, 2)]
    [InlineData(4, 20, 2)]
    [InlineData(3, 20, 1)]
    [InlineData(0, 20, 1)]
    [InlineData(3, 18, 2)]
    [InlineData(2, 18, 1)]
    public void Stars_follow_the_swaps_left_over(int left, int moves, int stars) =>
        Assert.Equal(stars, Homeday.Kits.Puzzle.PuzzleRound.StarsFor(left, moves));
}
