/*
 * Checks that a raw patty or coffee dropped half a unit from its empty appliance snaps to the seat
 * there, while one dropped 1.5 units away disappears and leaves the appliance empty.
 */
using System.Numerics;
using Homeday.Game.Restaurant.Items;

namespace Homeday.Game.Tests.Restaurant.Items;

public sealed class RawItemDropTests
{
    [Theory]
    [InlineData("grill", 0.5f, true)]
    [InlineData("grill", 1.5f, false)]
    [InlineData("maker", 0.5f, true)]
    [InlineData("maker", 1.5f, false)]
    public void A_raw_item_let_go_goes_into_its_empty_appliance_only_within_reach_else_it_is_gone(string appliance, float offset, bool seated)
    {
        var k = new KitchenWorld();
        bool grill = appliance == "grill";
        var at = grill ? KitchenWorld.GrillAt : KitchenWorld.MakerAt;
        var seat = at + (grill ? ProductMover.grillSeat : SideRequestMover.makerSeat);
        string name = grill ? "Patty-RAW" : "Coffee-RAW";

        // The drop is offset from the appliance's own position, not from the seat, so the final
        // position check proves that the item was moved into place.
        k.Drag(grill ? KitchenWorld.DispenserAt(Ingredients.Patty) : KitchenWorld.DrinkDispenserAt(SideRequests.Coffee), at + new Vector3(offset, 0f, 0f));
        k.Game.Step();

        Assert.Equal(seated ? 1 : 0, k.Count(name));
        Assert.Equal(!seated, grill ? k.GrillState.isEmpty : k.MakerState.isEmpty);
        if (seated)
        {
            Assert.Equal(seat, k.Find(name)!.Transform.Position);
        }
    }
}
