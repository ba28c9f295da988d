/*
 * Follows coffee and soda from their dispensers to the point where they are put back or lost. The
 * tests drag with KitchenWorld's pointer and watch the item's tag, the coffee maker's flags and
 * the shared canDeliverSideRequest flag, which is up while a servable drink is in hand. Whether an
 * unserved coffee survives depends on a customer being present, which is why the number of
 * customers differs between the worlds.
 */
using System.Numerics;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Items;
using Homeday.Game.Restaurant.Shift;

namespace Homeday.Game.Tests.Restaurant.Items;

public sealed class SideRequestTests
{
    private static Vector3 MugShelf => KitchenWorld.DrinkDispenserAt(SideRequests.Coffee);

    private static Vector3 InMaker => KitchenWorld.MakerAt + SideRequestMover.makerSeat;

    /// <summary>
    /// Where a brewed coffee returns after a failed serving; it has its own offset, apart from the
    /// seat used for brewing.
    /// </summary>
    private static Vector3 PutBack => KitchenWorld.MakerAt + SideRequestMover.putBackSeat;

    [Fact]
    public void The_coffee_maker_brews_for_five_seconds_with_its_light_and_pour_and_an_unserved_coffee_goes_back_on_it_smaller()
    {
        // One object tagged as a customer is enough for the unserved coffee to be put back instead
        // of lost.
        var k = new KitchenWorld(customers: 1);
        var maker = k.MakerState;
        var light = maker.lightGO!.GetComponent<MeshRenderer>()!;
        k.Drag(MugShelf, InMaker);
        var coffee = k.Find("Coffee-RAW")!;
        Assert.Equal(InMaker, coffee.Transform.Position);
        Assert.Equal(Vector3.One / SideRequestMover.makerShrink, coffee.Transform.LocalScale);
        Assert.True(maker.isOn);
        Assert.False(maker.isEmpty);
        // The light and the pour follow the maker's state when a frame runs, so one more is
        // stepped before they are checked, here and again after brewing.
        k.Game.Step();
        Assert.True(maker.pourGO!.ActiveSelf);
        Assert.Same(maker.statusMat[1], light.Material);

        // With the extra frame above, 4.7 seconds stays under the five of brewing and the next 0.3
        // goes past it.
        k.Run(4.7f);
        Assert.Equal("rawSideRequest", coffee.Tag);
        k.Run(0.3f);
        Assert.Equal("sideRequest", coffee.Tag);
        // A brewed coffee keeps its -RAW name, unlike a cooked patty, so the tag is what tells it
        // apart and the counts below go on using the old name.
        Assert.Equal("Coffee-RAW", coffee.Name);
        Assert.False(maker.isOn);
        Assert.False(maker.isEmpty);
        k.Game.Step();
        Assert.False(maker.pourGO!.ActiveSelf);
        Assert.Same(maker.statusMat[0], light.Material);
        Assert.Equal(ItemLooks.Coffee.Processed, RestaurantItem.lookOf(coffee)!.Material.Color);

        k.Press(k.Screen(InMaker));
        k.DragTo(k.Screen(new Vector3(0f, 3f, 0f)));
        Assert.Equal("deliverySideRequest", coffee.Tag);
        Assert.True(SideRequestsController.canDeliverSideRequest);
        k.Release();
        k.Game.Step();
        Assert.Equal("sideRequest", coffee.Tag);
        Assert.False(SideRequestsController.canDeliverSideRequest);
        Assert.Equal(PutBack, coffee.Transform.Position);
        Assert.Equal(Vector3.One / SideRequestMover.makerShrink, coffee.Transform.LocalScale);

        // Still occupied: a second mug dropped in is lost.
        k.Run(1f);
        k.Drag(MugShelf, InMaker);
        Assert.Equal(1, k.Count("Coffee-RAW"));
    }

    [Fact]
    public void A_brewed_coffee_let_go_with_nobody_in_the_restaurant_is_lost_but_frees_the_machine_for_the_next_one()
    {
        var k = new KitchenWorld();
        k.Drag(MugShelf, InMaker);
        k.Run(5.1f);
        k.Drag(InMaker, new Vector3(0f, 3f, 0f));
        k.Game.Step();
        // The same drag as in the test above, but without a customer, so the cup is gone and the
        // maker is free again.
        Assert.Equal(0, k.Count("Coffee-RAW"));
        Assert.True(k.MakerState.isEmpty);
        Assert.False(SideRequestsController.canDeliverSideRequest);

        k.Run(1f);
        k.Drag(MugShelf, InMaker);
        Assert.Equal(1, k.Count("Coffee-RAW"));
        Assert.True(k.MakerState.isOn);
    }

    [Fact]
    public void A_soda_is_handed_out_even_on_a_full_plate_and_vanishes_when_no_customer_takes_it()
    {
        // Customers are present, yet the soda is still lost: being put back is for coffee, which
        // has a machine to return to.
        var k = new KitchenWorld(customers: 2);
        MainGameController.deliveryQueueItems = 6;
        var fridge = KitchenWorld.DrinkDispenserAt(SideRequests.Soda);
        k.Press(k.Screen(fridge));
        k.DragTo(k.Screen(new Vector3(0f, 3f, 0f)));
        // Looked up while still held, because the release removes it.
        var soda = k.Find("Soda")!;
        Assert.Equal("deliverySideRequest", soda.Tag);
        Assert.True(SideRequestsController.canDeliverSideRequest);
        k.Release();
        k.Game.Step();
        Assert.Equal(0, k.Count("Soda"));
        Assert.False(SideRequestsController.canDeliverSideRequest);
    }
}
