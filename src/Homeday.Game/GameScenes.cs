using Homeday.Engine.Scenes;
using Homeday.Game.Frontend;
using Homeday.Game.Life.Level.Scene;
using Homeday.Game.Life.Lineup;
using Homeday.Game.Life.Playground;
using Homeday.Game.Puzzle;
using Homeday.Game.Restaurant.Scene;
using Homeday.Game.RestaurantFrontend;
using Homeday.Game.Services;

namespace Homeday.Game;

/// <summary>
/// Every scene of the game, registered in one place: the only code besides <see cref="GameStatics"/>
/// that knows every part. The parts themselves never import this root.
/// </summary>
public static class GameScenes
{
    /// <summary>The scene the game opens on.</summary>
    public const string FirstScene = SceneNames.Menu;

    /// <summary>Registers the builder of every game scene in the catalogue.</summary>
    public static void Register(SceneCatalogue catalogue)
    {
        // The front end: main menu and level selection.
        catalogue.Register(MenuScene.Name, MenuScene.Build);
        catalogue.Register(LevelSelectionScene.Name, LevelSelectionScene.Build);

        // The restaurant's menu, career map, shop and coin packs.
        catalogue.Register(FrontendScenes.Menu, RestaurantMenuScene.Build);
        catalogue.Register(FrontendScenes.CareerMap, CareerMapScene.Build);
        catalogue.Register(FrontendScenes.Shop, ShopScene.Build);
        catalogue.Register(FrontendScenes.CoinPacks, CoinPackScene.Build);

        // The life simulation: the level scene, the puzzle a won level leads to, and the two
        // sandboxes reached only through the command line's --scene.
        catalogue.Register(GamePlayScene.Name, GamePlayScene.Build);
        catalogue.Register(PuzzleScene.Name, PuzzleScene.Build);
        catalogue.Register(PlaygroundScene.Name, PlaygroundScene.Build);
        catalogue.Register(LineupScene.Name, LineupScene.Build);

        // The restaurant game itself.
        catalogue.Register(SceneNames.Restaurant, RestaurantScene.Build);
    }
}
