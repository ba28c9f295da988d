using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Scenes.RestaurantFrontend;

namespace Homeday.Game.Scenes.Restaurant;

/// <summary>The kitchen's working things: the ingredient and side-request dispensers, the grill, the coffee maker, the trash bin, the plate and the candy.</summary>
public static class Kitchen
{
    /// <summary>Builds them at their places in <see cref="KitchenLayout"/>.</summary>
    public static void Build(World world)
    {
        // Marks where the dispensers and appliances stand until they are built here.
        for (int i = 0; i < 9; i++)
        {
            Spot(world, "IngredientSpot", KitchenLayout.IngredientDispenser(i));
        }

        for (int i = 0; i < 3; i++)
        {
            Spot(world, "SideRequestSpot", KitchenLayout.SideRequestDispenser(i));
        }

        Spot(world, "GrillSpot", KitchenLayout.Grill);
        Spot(world, "CoffeeMakerSpot", KitchenLayout.CoffeeMaker);
        Spot(world, "TrashBinSpot", KitchenLayout.TrashBin);
        Spot(world, "CandySpot", KitchenLayout.Candy);
        Spot(world, "PlateSpot", KitchenLayout.Plate);
    }

    private static void Spot(World world, string name, Vector3 at) =>
        Props.Shape(world, null, name, PrimitiveMesh.Cube, RestaurantGamePalette.Steel.WithAlpha(0.6f), at, new Vector3(1.1f, 1.1f, 0.2f));
}
