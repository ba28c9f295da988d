/*
 * Returns the restaurant's static state to no candy, nothing in hand and nothing deliverable, and
 * points its random source back at the shared generator, replacing any set earlier.
 */
using Homeday.Game.Restaurant;

namespace Homeday.Game;

/// <summary>The restaurant game's class-wide state.</summary>
public static partial class GameStatics
{
    static partial void ResetRestaurant()
    {
        MainGameController.resetSharedState();
        RestaurantRandom.source = Random.Shared;
        CandyController.availableCandy = 0;
        CandyController.canDeliverCandy = false;
        PlateController.canDeliverOrder = false;
        Restaurant.Items.IngredientsController.itemIsInHand = false;
        Restaurant.Items.SideRequestsController.canDeliverSideRequest = false;
    }
}
