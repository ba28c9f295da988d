using Homeday.Engine.Scenes;

namespace Homeday.Game.Scenes;

/// <summary>The life simulation's scenes: the level scene, the puzzle scene and the walking sandbox, each registered from its own file.</summary>
public static partial class GameScenes
{
    static partial void RegisterLife(SceneCatalogue catalogue)
    {
        RegisterGamePlay(catalogue);
        RegisterPuzzle(catalogue);
        RegisterPlayground(catalogue);
        RegisterLineup(catalogue);
    }

    static partial void RegisterGamePlay(SceneCatalogue catalogue);

    static partial void RegisterPuzzle(SceneCatalogue catalogue);

    static partial void RegisterPlayground(SceneCatalogue catalogue);

    static partial void RegisterLineup(SceneCatalogue catalogue);
}
