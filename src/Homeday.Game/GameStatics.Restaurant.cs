using Homeday.Game.Restaurant;

namespace Homeday.Game;

/// <summary>The restaurant game's class-wide state.</summary>
public static partial class GameStatics
{
    static partial void ResetRestaurant()
    {
        MainGameController.resetSharedState();
        Restaurant.Items.IngredientsController.itemIsInHand = false;
        Restaurant.Items.SideRequestsController.canDeliverSideRequest = false;
    }
}
