/*
 * Guards the built-in career level table against careless edits. One test checks each level by
 * itself, the other compares neighbours so that difficulty never drops from one level to the next.
 */
using Homeday.Game.RestaurantFrontend;

namespace Homeday.Game.Tests.RestaurantFrontend;

public sealed class CareerLevelTableTests
{
    [Fact]
    public void The_24_levels_are_numbered_in_order_and_only_order_dishes_the_restaurant_has()
    {
        var levels = CareerLevels.Levels;
        Assert.Equal(24, levels.Length);
        for (int i = 0; i < levels.Length; i++)
        {
            // Ids run from 1 with no gaps, so level id sits at index id - 1; the map tests look
            // levels up that way.
            Assert.Equal(i + 1, levels[i].Id);
            Assert.NotEmpty(levels[i].Dishes);
            Assert.All(levels[i].Dishes, d => Assert.InRange(d, 1, CareerLevels.DishCount));
            Assert.Equal(levels[i].Dishes.Length, levels[i].Dishes.Distinct().Count());
            Assert.True(levels[i].Goal > 0 && levels[i].Seconds > 0 && levels[i].Prize > 0);
        }
    }

    [Fact]
    public void Levels_get_harder_from_first_to_last_and_never_easier_on_the_way()
    {
        var levels = CareerLevels.Levels;
        for (int i = 1; i < levels.Length; i++)
        {
            var (was, now) = (levels[i - 1], levels[i]);
            // The goal must rise strictly, while time, prize and dish count may stay equal between
            // neighbours.
            Assert.True(now.Goal > was.Goal, "goal of level " + now.Id);
            Assert.True(now.Seconds <= was.Seconds, "time of level " + now.Id);
            Assert.True(now.Prize >= was.Prize, "prize of level " + now.Id);
            Assert.True(now.Dishes.Length >= was.Dishes.Length, "dishes of level " + now.Id);
            // Fails only when candy goes from off to on: once a level takes it away, later levels
            // must leave it off.
            Assert.True(was.Candy || !now.Candy, "candy comes back on level " + now.Id);
        }

        Assert.True(levels[0].Candy && levels[0].Dishes.Length <= 2);
        Assert.True(!levels[^1].Candy && levels[^1].Dishes.Length == CareerLevels.DishCount);
        Assert.True(levels[^1].Seconds < levels[0].Seconds);
    }
}
