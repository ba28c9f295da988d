using Homeday.Engine.Scenes;
using Homeday.Game.Scenes.Puzzle;

namespace Homeday.Game.Scenes;

/// <summary>The puzzle kit's scene, which a won level's Next leads to.</summary>
public static partial class GameScenes
{
    static partial void RegisterPuzzle(SceneCatalogue catalogue) => catalogue.Register(PuzzleScene.Name, PuzzleScene.Build);
}
