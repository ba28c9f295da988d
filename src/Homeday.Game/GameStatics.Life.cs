namespace Homeday.Game;

/// <summary>The life simulation's class-wide state, cleared by each of its subsystems in its own file.</summary>
public static partial class GameStatics
{
    static partial void ResetLife()
    {
        ResetLevel();
        ResetLevelUi();
        ResetCharacter();
        ResetInteractables();
        ResetPuzzle();
    }

    static partial void ResetLevel();

    static partial void ResetLevelUi();

    static partial void ResetCharacter();

    static partial void ResetInteractables();

    static partial void ResetPuzzle();
}
