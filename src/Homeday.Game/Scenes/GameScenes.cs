using Homeday.Engine.Scenes;
using Homeday.Game.Services;

namespace Homeday.Game.Scenes;

/// <summary>
/// Every scene of the game, registered by subsystem. Each subsystem's builders live in their own
/// partial file (GameScenes.Frontend.cs, GameScenes.RestaurantFrontend.cs, ...).
/// </summary>
public static partial class GameScenes
{
    /// <summary>The scene the game opens on.</summary>
    public const string FirstScene = SceneNames.Menu;

    /// <summary>Registers the builder of every game scene in the catalogue.</summary>
    public static void Register(SceneCatalogue catalogue)
    {
        RegisterFrontend(catalogue);
        RegisterRestaurantFrontend(catalogue);
        RegisterLife(catalogue);
        RegisterRestaurant(catalogue);
    }

    static partial void RegisterFrontend(SceneCatalogue catalogue);

    static partial void RegisterRestaurantFrontend(SceneCatalogue catalogue);

    static partial void RegisterLife(SceneCatalogue catalogue);

    static partial void RegisterRestaurant(SceneCatalogue catalogue);
}
