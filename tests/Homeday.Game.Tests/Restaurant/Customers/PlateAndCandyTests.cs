/*
 * Checks what happens to a plate or a candy according to where it is let go: on the bin, on a
 * customer, or elsewhere. Nearly everything goes through simulated drags and clicks, and the
 * outcome is read from static counters in MainGameController and CandyController, which tests also
 * set directly to reach a boundary. Counters change as soon as the drag or click is done, while
 * labels, floating texts and the buy button are checked after a further step.
 */
using System.Numerics;
using Homeday.Engine.Diagnostics;
using Homeday.Game.Restaurant.Customers;
using Homeday.Game.Restaurant.Hud;
using Homeday.Game.Restaurant.Items;
using Homeday.Game.Restaurant.Shift;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Restaurant.Customers;

public sealed class PlateAndCandyTests
{
    /// <summary>
    /// Drags the given ingredients from their crates to the plate, bottom first, and checks that
    /// the plate holds exactly these. It needs an empty plate and ingredients that can go on
    /// without grilling.
    /// </summary>
    private static void Stack(GameHarness game, params int[] ids)
    {
        foreach (int id in ids)
        {
            game.Drag(game.Crate(id), game.PlateHome());
        }

        Assert.Equal(ids, MainGameController.deliveryQueueItemsContent);
    }

    /// <summary>
    /// The limit itself is outside: 1.99 dumps the plate and takes 40 to 25, while 2.0 keeps both
    /// the plate and the money.
    /// </summary>
    [Theory]
    [InlineData(1.99f, true)]
    [InlineData(2.0f, false)]
    public void A_full_plate_let_go_within_2_of_the_bin_is_thrown_away_for_15(float distance, bool dumped)
    {
        var game = RestaurantWorld.FreePlay();
        MainGameController.totalMoneyMade = 40;
        Stack(game, 1, 9);
        var bin = game.Named("TrashBin").Transform.Position;

        // The plate is dragged at z -0.5; offset sideways so the straight-line distance is the one asked.
        float dz = RestaurantPointer.DragDepth - bin.Z;
        // The distance includes depth, so the sideways part is the remaining leg of a right
        // triangle. With a depth gap of 1.2 and a distance of 2 it would be the root of 4 - 1.44,
        // which is 1.6. The gap must not exceed the distance, or the root is not a number.
        var target = bin + new Vector3(MathF.Sqrt((distance * distance) - (dz * dz)), 0f, dz);
        game.Drag(game.PlateHome(), target);

        Assert.Equal(dumped ? 25 : 40, MainGameController.totalMoneyMade);
        Assert.Equal(dumped ? 0 : 2, MainGameController.deliveryQueueItems);
        Assert.Equal(dumped, game.World.FindAllWithTag("deliveryQueueItem").Length == 0);
        // The plate returns home whether or not it was emptied.
        Assert.Equal(game.PlateHome(), game.Named("ServingPlate").Transform.Position);
        if (dumped)
        {
            game.Step();
            Assert.Contains(game.World.Objects, o => o.GetComponent<TextMeshController>()?.myText == "- $15");
        }
    }

    [Fact]
    public void An_empty_plate_cannot_be_picked_up_and_a_plate_delivered_by_the_bin_costs_nothing()
    {
        var game = RestaurantWorld.FreePlay();
        var plate = game.Named("ServingPlate");
        game.Drag(game.PlateHome(), game.PlateHome() + new Vector3(2f, 2f, 0f));
        Assert.Equal(game.PlateHome(), plate.Transform.Position);

        var c = game.SeatedCustomer();
        c.customerSideReq = -1;
        Stack(game, 1, 9);
        c.productIngredients = 2;
        c.productIngredientsIDs = new[] { 1, 9 };

        // The bin stands right by the customer, so the plate is in reach of both when let go.
        var bubble = c.requestBubble!.Transform.Position;
        // At 1.2 to the side the bin is nearer than its limit of 2, so the checks below show that
        // the customer goes before the bin and no fee is taken.
        game.Named("TrashBin").Transform.Position = bubble + new Vector3(1.2f, 0f, 0f);
        game.Drag(game.PlateHome(), bubble);

        Assert.True(c.isLeaving);
        Assert.True(MainGameController.totalMoneyMade > 0);
        Assert.Equal(0, game.Lines.Count(LogLevel.Info, "- $15"));
        Assert.DoesNotContain(game.World.Objects, o => o.GetComponent<TextMeshController>()?.myText == "- $15");
    }

    /// <summary>
    /// Money equal to five times the price is enough: 100 buys at a price of 20 and leaves 0, while
    /// 99 buys nothing and stays 99.
    /// </summary>
    [Theory]
    [InlineData(20, 100, true)]
    [InlineData(20, 99, false)]
    [InlineData(30, 150, true)]
    [InlineData(30, 149, false)]
    [InlineData(10, 50, true)]
    public void Five_candies_are_bought_only_when_the_money_made_covers_five_times_the_price(int price, int money, bool bought)
    {
        var game = RestaurantWorld.FreePlay();
        var candy = game.World.FindInstance<CandyController>()!;
        candy.candyPrice = price;
        CandyController.availableCandy = 0;
        MainGameController.totalMoneyMade = money;
        // The stock was set to zero by hand, so the buy button and the label need these steps to
        // catch up before the click.
        game.Step(2);
        Assert.True(game.Named("BuyCandy").ActiveSelf);
        Assert.Equal("x0", game.Label(candy.availableCandyText));

        game.ClickObject("BuyCandy");

        Assert.Equal(bought ? 5 : 0, CandyController.availableCandy);
        Assert.Equal(bought ? money - (5 * price) : money, MainGameController.totalMoneyMade);
        Assert.Equal(bought ? 1 : 0, game.Lines.Count(LogLevel.Info, "Bought 5 candy!"));
        game.Step(2);
        Assert.Equal(!bought, game.Named("BuyCandy").ActiveSelf);
    }

    [Fact]
    public void A_candy_refills_the_customer_it_is_dropped_on_and_one_dropped_elsewhere_is_not_spent()
    {
        var game = RestaurantWorld.FreePlay();
        var c = game.SeatedCustomer();
        game.Run(8f);
        var source = game.Named("CandySource").Transform.Position;

        game.Drag(source, source + new Vector3(3f, 1f, 0f));
        game.Step();
        Assert.Equal(5, CandyController.availableCandy);
        Assert.Empty(game.World.FindAllWithTag(CandyController.DeliveryTag));
        // After eight seconds a good part of the patience must be gone, or the refill below could
        // not be told from a customer who never lost any.
        Assert.True(c.currentCustomerPatience < c.customerPatience - 5f);

        game.Run(0.3f);
        game.Drag(source, c.Transform.Position);
        Assert.Equal(4, CandyController.availableCandy);
        Assert.True(c.currentCustomerPatience > c.customerPatience - 0.5f);
        game.Step();
        Assert.Equal("x4", game.Label(game.World.FindInstance<CandyController>()!.availableCandyText));
    }

    [Fact]
    public void A_career_level_without_candy_has_no_dispenser_from_the_first_frame()
    {
        var game = RestaurantWorld.Career(15);
        Assert.False(game.Named("CandyDispenser").ActiveSelf);
    }
}
