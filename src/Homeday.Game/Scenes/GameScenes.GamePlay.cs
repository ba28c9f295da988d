using Homeday.Engine.Scenes;
using Homeday.Game.Scenes.GamePlay;

namespace Homeday.Game.Scenes;

/// <summary>The level scene holding the 24 level layouts.</summary>
public static partial class GameScenes
{
    static partial void RegisterGamePlay(SceneCatalogue catalogue) =>
        catalogue.Register(GamePlayScene.Name, GamePlayScene.Build);
}
