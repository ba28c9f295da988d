/*
 * Implements the partial hook that Register calls last, putting the restaurant's play scene in the
 * catalogue under its SceneNames name.
 */
using Homeday.Engine.Scenes;
using Homeday.Game.Scenes.Restaurant;
using Homeday.Game.Services;

namespace Homeday.Game.Scenes;

/// <summary>The restaurant game itself.</summary>
public static partial class GameScenes
{
    static partial void RegisterRestaurant(SceneCatalogue catalogue)
    {
        catalogue.Register(SceneNames.Restaurant, RestaurantScene.Build);
    }
}
