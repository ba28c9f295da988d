using Homeday.Game.RestaurantFrontend;

namespace Homeday.Game;

/// <summary>The restaurant front end's class-wide state.</summary>
public static partial class GameStatics
{
    static partial void ResetRestaurantFrontend()
    {
        CareerMapManager.userLevelAdvance = 0;
    }
}
