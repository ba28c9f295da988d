using Homeday.Engine.Scenes;
using Homeday.Game.Scenes.Lineup;

namespace Homeday.Game.Scenes;

/// <summary>The line-up of people and doors, reached only through the command line's --scene.</summary>
public static partial class GameScenes
{
    static partial void RegisterLineup(SceneCatalogue catalogue) =>
        catalogue.Register(LineupScene.Name, LineupScene.Build);
}
