using Homeday.Game.Life.Level;

namespace Homeday.Game;

/// <summary>The level scene's class-wide state.</summary>
public static partial class GameStatics
{
    static partial void ResetLevel()
    {
        GameManager.instance = null;
    }
}
