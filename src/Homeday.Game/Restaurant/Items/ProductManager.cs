using Homeday.Engine.Core;

namespace Homeday.Game.Restaurant.Items;

/// <summary>The recipe record on a dish template: its base price and its ingredient ids, bottom of the stack first.</summary>
public sealed class ProductManager : Component
{
    /// <summary>Base price of the dish.</summary>
    public int price = 100;

    /// <summary>Number of ingredients in the recipe.</summary>
    public int totalIngredients;

    /// <summary>The recipe: ingredient ids in the order they must land on the plate.</summary>
    public List<int> ingredientsIDs = new();
}
