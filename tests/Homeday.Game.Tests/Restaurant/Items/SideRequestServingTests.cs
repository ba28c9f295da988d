/*
 * Plays the full restaurant scene to see what a seated customer does with the right and the wrong
 * cold drink. A helper tries seeds until the first customer suits the test, then one drag delivers
 * the drink, and the result is read from the customer and the game's log. Either drink is
 * consumed, but only the wrong one makes the customer leave.
 */
using Homeday.Game.Restaurant.Customers;
using Homeday.Game.Restaurant.Items;
using Homeday.Game.Restaurant.Scene;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Restaurant.Items;

/// <summary>A drink handed over in the real restaurant, dragged from its fridge onto a seated customer.</summary>
public sealed class SideRequestServingTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drink_let_go_over_a_customer_is_theirs_and_a_wrong_one_is_used_up_all_the_same(bool wanted)
    {
        var (game, customer) = CustomerWantingAColdDrink();
        // The customer stores the request counted from zero while SideRequests ids start at one,
        // hence the shifts by one here, at the fridge and in the logged line.
        int asked = customer.customerSideReq + 1;
        int given = wanted ? asked : (asked == SideRequests.Soda ? SideRequests.Juice : SideRequests.Soda);
        var fridge = KitchenLayout.SideRequestDispenser(given - 1);

        game.Drag(fridge, customer.Transform.Position);
        game.Step(2);

        Assert.Null(game.World.FindWithTag("deliverySideRequest"));
        Assert.False(SideRequestsController.canDeliverSideRequest);
        Assert.Contains(game.Lines.Lines, l => l.Line == customer.customerName + " received a side-request, ID: " + (given - 1) + " - Original request ID was: " + (asked - 1));
        Assert.Equal(wanted, customer.sideRequestIsFulfilled);
        Assert.Equal(!wanted, customer.isLeaving);
    }

    // Seeds the restaurant's chance until the first seated customer wants a soda or a juice.
    private static (GameHarness Game, CustomerController Customer) CustomerWantingAColdDrink()
    {
        // Coffee would have to be brewed first, so seeds 1 to 39 are tried for a drink that can be
        // handed over directly.
        for (int chance = 1; chance < 40; chance++)
        {
            var game = RestaurantWorld.FreePlay(chance: chance);
            var c = game.SeatedCustomer();
            if (c.customerSideReq + 1 is SideRequests.Soda or SideRequests.Juice)
            {
                return (game, c);
            }
        }

        throw new InvalidOperationException("no seed gives a first customer who wants a cold drink");
    }
}
