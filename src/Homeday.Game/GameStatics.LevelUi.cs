using Homeday.Game.Life.LevelUi;

namespace Homeday.Game;

/// <summary>The level UI's class-wide state.</summary>
public static partial class GameStatics
{
    static partial void ResetLevelUi()
    {
        UIManagerGame.instance = null;
    }
}
