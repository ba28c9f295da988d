using Homeday.Engine.Scenes;
using Homeday.Game.Scenes.Frontend;

namespace Homeday.Game.Scenes;

/// <summary>The front end's scenes: the main menu and the level selection.</summary>
public static partial class GameScenes
{
    static partial void RegisterFrontend(SceneCatalogue catalogue)
    {
        catalogue.Register(MenuScene.Name, MenuScene.Build);
        catalogue.Register(LevelSelectionScene.Name, LevelSelectionScene.Build);
    }
}
