using Homeday.Engine.Scenes;
using Homeday.Game.Scenes.Playground;

namespace Homeday.Game.Scenes;

/// <summary>The walking and driving sandbox, reached only through the command line's --scene.</summary>
public static partial class GameScenes
{
    static partial void RegisterPlayground(SceneCatalogue catalogue) =>
        catalogue.Register(PlaygroundScene.Name, PlaygroundScene.Build);
}
