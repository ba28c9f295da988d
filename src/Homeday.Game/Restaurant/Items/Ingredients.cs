namespace Homeday.Game.Restaurant.Items;

/// <summary>
/// The restaurant's ingredients, one dispenser each. Ids count from 1 (id n is entry n − 1 of every
/// ingredient list); the patty and the bacon go raw onto the grill, the rest straight onto the plate.
/// Dispensers are named after their crate, never like the ingredient, so a press on a crate is never
/// mistaken for a press on a cooked ingredient lying over it.
/// </summary>
public static class Ingredients
{
    public const int BottomBun = 1;
    public const int Patty = 2;
    public const int Cheese = 3;
    public const int Lettuce = 4;
    public const int Tomato = 5;
    public const int Onion = 6;
    public const int Bacon = 7;
    public const int Pickles = 8;
    public const int TopBun = 9;

    /// <summary>Every ingredient in id order; entry i has id i + 1.</summary>
    public static readonly IngredientKind[] All =
    {
        //  id         name           dispenser          grill  look
        new(BottomBun, "Bottom Bun",  "Bun Basket",      false, ItemLooks.BottomBun),
        new(Patty,     "Patty",       "Patty Cooler",    true,  ItemLooks.Patty),
        new(Cheese,    "Cheese",      "Cheese Tray",     false, ItemLooks.Cheese),
        new(Lettuce,   "Lettuce",     "Lettuce Bowl",    false, ItemLooks.Lettuce),
        new(Tomato,    "Tomato",      "Tomato Bowl",     false, ItemLooks.Tomato),
        new(Onion,     "Onion",       "Onion Tray",      false, ItemLooks.Onion),
        new(Bacon,     "Bacon",       "Bacon Cooler",    true,  ItemLooks.Bacon),
        new(Pickles,   "Pickles",     "Pickle Jar",      false, ItemLooks.Pickles),
        new(TopBun,    "Top Bun",     "Top Bun Basket",  false, ItemLooks.TopBun),
    };

    /// <summary>The ingredient with an id, counting from 1.</summary>
    public static IngredientKind ById(int id) => All[id - 1];
}
