/*
 * Checks the dish table against the plate's limits, the ingredient ids and the career levels, so
 * that a new or changed row which breaks one of them fails here.
 */
using Homeday.Game.Restaurant.Scene;
using Homeday.Game.RestaurantFrontend;
using Ingredients = Homeday.Game.Restaurant.Items.Ingredients;

namespace Homeday.Game.Tests.Restaurant.Scene;

public sealed class DishTableTests
{
    [Fact]
    public void The_dish_table_fits_the_plate_the_ingredients_and_the_career()
    {
        Assert.Equal(CareerLevels.DishCount, Dishes.All.Length);
        for (int i = 0; i < Dishes.All.Length; i++)
        {
            var dish = Dishes.All[i];
            // Numbers start at 1 and follow the row order, and this is why the levels' dish
            // numbers are checked against 1 to the table's length.
            Assert.Equal(i + 1, dish.Number);
            Assert.InRange(dish.Recipe.Length, 2, 6);
            Assert.All(dish.Recipe, id => Assert.InRange(id, 1, Ingredients.All.Length));
            Assert.Equal(Ingredients.BottomBun, dish.Recipe[0]);
            Assert.Equal(Ingredients.TopBun, dish.Recipe[^1]);
            // No ingredient may repeat: a recipe of four ids with one used twice has only three
            // distinct ones and fails.
            Assert.Equal(dish.Recipe.Length, dish.Recipe.Distinct().Count());
            if (i > 0)
            {
                Assert.True(dish.Price > Dishes.All[i - 1].Price, dish.Name + " pays no more than the dish before it");
            }
        }

        // Level 1's only dish already needs the grill, and every level's dishes are on the menu.
        Assert.Contains(Dishes.All[0].Recipe, id => Ingredients.ById(id).NeedsGrill);
        Assert.All(CareerLevels.Levels, level => Assert.All(level.Dishes, n => Assert.InRange(n, 1, Dishes.All.Length)));
    }
}
