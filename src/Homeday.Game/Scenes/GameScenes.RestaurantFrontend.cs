/*
 * Pairs four FrontendScenes names with their scene builders, in the partial hook that Register
 * calls second.
 */
using Homeday.Engine.Scenes;
using Homeday.Game.RestaurantFrontend;
using Homeday.Game.Scenes.RestaurantFrontend;

namespace Homeday.Game.Scenes;

/// <summary>The restaurant's menu, career map, shop and coin packs.</summary>
public static partial class GameScenes
{
    /// <summary>
    /// Without this body the compiler would drop Register's call, leaving these four names
    /// unregistered.
    /// </summary>
    static partial void RegisterRestaurantFrontend(SceneCatalogue catalogue)
    {
        catalogue.Register(FrontendScenes.Menu, RestaurantMenuScene.Build);
        catalogue.Register(FrontendScenes.CareerMap, CareerMapScene.Build);
        catalogue.Register(FrontendScenes.Shop, ShopScene.Build);
        catalogue.Register(FrontendScenes.CoinPacks, CoinPackScene.Build);
    }
}
