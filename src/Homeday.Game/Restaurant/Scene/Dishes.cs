using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Items;
using I = Homeday.Game.Restaurant.Items.Ingredients;

namespace Homeday.Game.Restaurant.Scene;

/// <summary>One dish on the menu: its name, base price and recipe (ingredient ids, bottom of the stack first).</summary>
/// <param name="Number">Product number, from 1, as the career levels list dishes.</param>
/// <param name="Name">What customers ask for.</param>
/// <param name="Price">Base price before the tip.</param>
/// <param name="Recipe">Ingredient ids, bottom first; at most six.</param>
public sealed record Dish(int Number, string Name, int Price, int[] Recipe);

/// <summary>
/// The six dishes, in product-number order: each new career dish adds an ingredient or a second
/// grilled one and pays more. A good shift at 11 s a customer serves about one dish per arrival:
/// level 1 (dish 1 only) asks for about 7 of its 20 customers, level 24 (all six) for nearly every
/// one served quickly, unless the diner's decorations add to every payment.
/// </summary>
public static class Dishes
{
    /// <summary>Every dish; entry i is product number i + 1.</summary>
    public static readonly Dish[] All =
    {
        //  no  name               price  recipe, bottom first
        new(1, "Classic Burger",    22, new[] { I.BottomBun, I.Patty, I.TopBun }),
        new(2, "Cheeseburger",      28, new[] { I.BottomBun, I.Patty, I.Cheese, I.TopBun }),
        new(3, "Garden Burger",     30, new[] { I.BottomBun, I.Lettuce, I.Tomato, I.Onion, I.TopBun }),
        new(4, "Bacon Burger",      36, new[] { I.BottomBun, I.Patty, I.Bacon, I.TopBun }),
        new(5, "Deluxe Burger",     42, new[] { I.BottomBun, I.Patty, I.Cheese, I.Lettuce, I.Tomato, I.TopBun }),
        new(6, "Diner Special",     50, new[] { I.BottomBun, I.Patty, I.Bacon, I.Cheese, I.Pickles, I.TopBun }),
    };

    private static Template[]? templates;

    /// <summary>The dish templates the customers order from: a picture of the dish carrying its recipe record.</summary>
    public static Template[] Templates => templates ??= Build();

    private static Template[] Build()
    {
        var list = new Template[All.Length];
        for (int i = 0; i < All.Length; i++)
        {
            var dish = All[i];
            var picture = DishPictures.Paint(dish);
            list[i] = new Template(dish.Name, root =>
            {
                // A 10 x 10 plane: the customer squashes and turns it into a 1.8 x 1.3 picture facing the camera.
                root.Add(new MeshRenderer { Mesh = PrimitiveMesh.Plane, Material = new Material(Color.White) { MainTexture = picture, Unlit = true } });
                root.Add(new ProductManager { price = dish.Price, totalIngredients = dish.Recipe.Length, ingredientsIDs = new List<int>(dish.Recipe) });
            });
        }

        return list;
    }
}
