using Homeday.Game.Scenes.Puzzle;

namespace Homeday.Game;

/// <summary>The puzzle scene's class-wide state.</summary>
public static partial class GameStatics
{
    static partial void ResetPuzzle()
    {
        PuzzleScene.BoardSeed = 0;
    }
}
