/*
 * Checks how ingredients, the grill, the plate and the trash bin respond when a player drags
 * things between them. Each test builds a fresh KitchenWorld, acts through its simulated mouse or
 * through raw touches, lets game time pass with Run, and then reads the outcome from scene
 * objects, the grill's state and the static fields of MainGameController and
 * IngredientsController. Those static fields are shared between tests, so a test that needs a
 * particular value sets it after building its world. Time limits are probed from both sides, with
 * one run ending just short of the change and the next just past it.
 */
using System.Numerics;
using Homeday.Engine.Input;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Hud;
using Homeday.Game.Restaurant.Items;
using Homeday.Game.Restaurant.Shift;

namespace Homeday.Game.Tests.Restaurant.Items;

public sealed class IngredientTests
{
    /// <summary>
    /// The world point a held item takes when the pointer is at pixel (640, 360). Targets are
    /// placed from here along x only, so the offset is the whole distance between item and target.
    /// </summary>
    private static readonly Vector3 Centre = new(0f, 0f, -0.5f);

    [Fact]
    public void Ingredients_stack_on_the_plate_in_landing_order_and_a_full_plate_refuses_ready_ones_but_not_raw_ones()
    {
        var k = new KitchenWorld();
        int[] order = { Ingredients.Cheese, Ingredients.BottomBun, Ingredients.Lettuce, Ingredients.Tomato, Ingredients.Onion, Ingredients.Pickles };
        foreach (int id in order)
        {
            k.Place(id, k.OnPlate);
            k.Run(1.05f);
        }

        Assert.Equal(order, MainGameController.deliveryQueueItemsContent);
        Assert.Equal(6, MainGameController.deliveryQueueItems);
        // Slots count from zero, so lettuce, third to land, sits in slot 2.
        var top = k.Find("Lettuce")!.Transform.Position;
        Assert.Equal(k.OnPlate + ProductMover.plateSlot(2), top);
        Assert.Same(k.Plate.Transform, k.Find("Lettuce")!.Transform.Parent);

        k.Place(Ingredients.TopBun, k.OnPlate);
        Assert.Equal(0, k.Count("Top Bun"));
        Assert.Equal(6, MainGameController.deliveryQueueItems);

        // A raw patty is bound for the grill and needs no free slot, so its dispenser still works
        // while the plate holds six.
        k.Place(Ingredients.Patty, k.OnGrill);
        Assert.Equal(1, k.Count("Patty-RAW"));
        Assert.False(k.GrillState.isEmpty);
    }

    /// <summary>
    /// The two distances pin the limit as exclusive: 0.99 lands, exactly 1.0 does not, and an
    /// ingredient that misses is gone rather than left lying.
    /// </summary>
    [Theory]
    [InlineData(0.99f, true)]
    [InlineData(1.0f, false)]
    public void A_ready_ingredient_lands_only_strictly_within_reach_of_the_plate(float distance, bool lands)
    {
        var k = new KitchenWorld(plateAt: Centre + new Vector3(distance, 0f, 0f));
        k.Press(k.Screen(KitchenWorld.DispenserAt(Ingredients.Cheese)));
        k.DragTo(new Vector2(640f, 360f));
        // Confirms that the drag ended exactly at Centre, without which the distances below would
        // prove nothing.
        Assert.Equal(Centre, k.Find("Cheese")!.Transform.Position);
        k.Release();
        k.Game.Step();

        Assert.Equal(lands ? 1 : 0, MainGameController.deliveryQueueItems);
        Assert.Equal(lands ? 1 : 0, k.Count("Cheese"));
    }

    [Fact]
    public void A_tap_on_a_dispenser_drops_the_ingredient_at_its_spawn_point_and_the_dispenser_stays_locked_for_a_second()
    {
        // The plate stands right at the onion's spawn point, so a tap without any drag is enough
        // to land it.
        var k = new KitchenWorld(plateAt: KitchenWorld.DispenserAt(Ingredients.Onion) + ItemDispenser.spawnOffset);
        var onion = k.Screen(KitchenWorld.DispenserAt(Ingredients.Onion));
        var cheese = k.Screen(KitchenWorld.DispenserAt(Ingredients.Cheese));

        k.Press(onion);
        k.Release();
        Assert.Equal(new[] { Ingredients.Onion }, MainGameController.deliveryQueueItemsContent);

        // Dispensers stand 1.4 apart, so cheese tapped here comes down beyond the plate's reach of
        // 1 and leaves nothing behind.
        k.Press(cheese);
        k.Release();
        k.Game.Step();
        Assert.Equal(0, k.Count("Cheese"));

        // About half a second after the first onion the press is refused. The third press, another
        // half second on, works, which also shows that a refused press does not start the lock
        // again.
        k.Run(0.5f);
        k.Press(onion);
        k.Release();
        Assert.Single(MainGameController.deliveryQueueItemsContent);

        k.Run(0.5f);
        k.Press(onion);
        k.Release();
        Assert.Equal(2, MainGameController.deliveryQueueItems);
    }

    [Fact]
    public void Only_one_item_is_in_hand_even_when_a_dragging_finger_slides_over_other_dispensers()
    {
        var k = new KitchenWorld();
        var touches = k.Game.Input.Next.Touches;
        var from = k.Screen(KitchenWorld.DispenserAt(Ingredients.BottomBun));
        var to = k.Screen(KitchenWorld.DispenserAt(Ingredients.TopBun));
        touches.Add(new Touch(0, from, TouchPhase.Began));
        k.Game.Step();
        // Forty small moves carry the finger along the row, so it passes over the dispensers in
        // between instead of jumping past them.
        for (int i = 1; i <= 40; i++)
        {
            touches[0] = new Touch(0, Vector2.Lerp(from, to, i / 40f), TouchPhase.Moved);
            k.Game.Step();
        }

        Assert.True(IngredientsController.itemIsInHand);
        int made = 0;
        foreach (var kind in Ingredients.All)
        {
            // Items that need cooking carry the -RAW suffix until they are done, so both names are
            // counted to catch anything the slide might have made.
            made += k.Count(kind.Name) + k.Count(kind.Name + "-RAW");
        }

        Assert.Equal(1, made);
        Assert.NotNull(k.Find("Bottom Bun"));

        // Taking the touch out of the list is how the finger is lifted; the next frame then clears
        // the hand.
        touches.Clear();
        k.Game.Step();
        Assert.False(IngredientsController.itemIsInHand);
    }

    [Fact]
    public void A_finger_that_comes_down_on_the_counter_and_slides_onto_a_crate_takes_from_it()
    {
        var k = new KitchenWorld();
        var touches = k.Game.Input.Next.Touches;
        // This point lies two units above the dispenser row, so the touch begins on no dispenser
        // and the hand must still be empty after the first frame.
        var from = k.Screen(new Vector3(0f, 3.5f, 0f));
        var onto = k.Screen(KitchenWorld.DispenserAt(Ingredients.Tomato));
        touches.Add(new Touch(0, from, TouchPhase.Began));
        k.Game.Step();
        Assert.False(IngredientsController.itemIsInHand);
        for (int i = 1; i <= 20; i++)
        {
            touches[0] = new Touch(0, Vector2.Lerp(from, onto, i / 20f), TouchPhase.Moved);
            k.Game.Step();
        }

        Assert.True(IngredientsController.itemIsInHand);
        Assert.Equal(1, k.Count("Tomato"));
    }

    [Fact]
    public void A_raw_patty_cooks_in_three_seconds_keeps_warm_only_while_nothing_is_in_hand_and_then_burns()
    {
        var k = new KitchenWorld();
        var grill = k.GrillState;
        var light = grill.lightGO!.GetComponent<MeshRenderer>()!;
        k.Place(Ingredients.Patty, k.OnGrill);
        var patty = k.Find("Patty-RAW")!;
        Assert.Equal(k.OnGrill, patty.Transform.Position);
        Assert.Same(grill.statusMat[0], light.Material);

        // Cooking takes three seconds: at 2.8 the patty is still raw, and at 3.1 it is cooked and
        // has lost the -RAW suffix from its name.
        k.Run(2.8f);
        Assert.Equal("rawIngredient", patty.Tag);
        k.Run(0.3f);
        Assert.Equal("ingredient", patty.Tag);
        Assert.Equal("Patty", patty.Name);
        Assert.True(grill.isWarm);
        Assert.Same(grill.statusMat[1], light.Material);
        Assert.Equal(ItemLooks.Patty.Processed, RestaurantItem.lookOf(patty)!.Material.Color);

        // Two seconds of keep-warm go by, then the patty is held far from the plate for ten.
        k.Run(2f);
        k.Press(k.Screen(k.OnGrill));
        k.DragTo(k.Screen(new Vector3(0f, 3f, 0f)));
        // Ten seconds in hand is far longer than the keep-warm time, so a timer that kept running
        // would burn the patty here.
        k.Run(10f);
        Assert.Equal("ingredient", patty.Tag);
        k.Release();
        k.Game.Step();
        Assert.Equal(k.OnGrill, patty.Transform.Position);
        Assert.Same(k.Grill.Transform, patty.Transform.Parent);

        // Holding pauses the keep-warm time of about five seconds but does not reset it. Roughly
        // 0.1 + 2 seconds had passed before the pick-up, so 2.8 more gives 4.9, still good, and
        // another 0.4 burns it.
        k.Run(2.8f);
        Assert.Equal("ingredient", patty.Tag);
        k.Run(0.4f);
        Assert.Equal("overburnedIngredient", patty.Tag);
        Assert.True(grill.isOverburned);
        Assert.False(grill.isWarm);
        Assert.Same(grill.statusMat[2], light.Material);
        Assert.Equal(ItemLooks.Patty.Burnt, RestaurantItem.lookOf(patty)!.Material.Color);
    }

    [Fact]
    public void A_cooked_patty_dragged_onto_the_plate_never_burns_and_frees_the_grill()
    {
        var k = new KitchenWorld();
        k.Place(Ingredients.BottomBun, k.OnPlate);
        k.Place(Ingredients.Patty, k.OnGrill);
        k.Run(3.2f);
        k.Drag(k.OnGrill, k.OnPlate);
        Assert.Equal(new[] { Ingredients.BottomBun, Ingredients.Patty }, MainGameController.deliveryQueueItemsContent);
        Assert.True(k.GrillState.isEmpty);
        Assert.False(k.GrillState.isWarm);
        var patty = k.Find("Patty")!;
        Assert.Equal("deliveryQueueItem", patty.Tag);
        Assert.Equal(k.OnPlate + ProductMover.plateSlot(1), patty.Transform.Position);

        // Eight seconds is more than the whole keep-warm time, so a patty still being timed on the
        // plate would have burnt by now.
        k.Run(8f);
        Assert.Equal("deliveryQueueItem", patty.Tag);
        Assert.False(k.GrillState.isOverburned);
    }

    [Fact]
    public void On_a_full_plate_a_cooked_patty_cannot_be_picked_up_and_burns()
    {
        var k = new KitchenWorld();
        k.Place(Ingredients.Patty, k.OnGrill);
        // Only the count is set and nothing is stacked; the plate's FullPlateWatch turns it into
        // the full flag as frames run.
        MainGameController.deliveryQueueItems = 6;
        k.Run(3.2f);
        k.Drag(k.OnGrill, k.OnPlate);
        var patty = k.Find("Patty")!;
        Assert.Equal(k.OnGrill, patty.Transform.Position);
        k.Run(5f);
        Assert.Equal("overburnedIngredient", patty.Tag);
    }

    [Fact]
    public void Burnt_patties_go_in_the_bin_at_the_penalty_and_a_raw_one_on_a_busy_grill_is_lost()
    {
        var k = new KitchenWorld();
        // Two penalties of 15 take 20 down to -10, so the balance has to be able to go below zero.
        MainGameController.totalMoneyMade = 20;
        for (int round = 0; round < 2; round++)
        {
            k.Place(Ingredients.Patty, k.OnGrill);
            // Waiting out the dispenser's one-second lock makes sure a second patty really is
            // handed out, so that the busy grill is what loses it.
            k.Run(1.1f);
            k.Place(Ingredients.Patty, k.OnGrill);
            Assert.Equal(1, k.Count("Patty-RAW"));
            k.Run(8.5f);
            Assert.True(k.GrillState.isOverburned);

            k.Press(k.Screen(k.OnGrill));
            k.DragTo(k.Screen(KitchenWorld.BinAt));
            // The open lid shows only while the burnt patty is held over the bin, so it is checked
            // before the release.
            Assert.Same(ItemTextures.BinOpen, RestaurantItem.lookOf(k.Bin)!.Material.MainTexture);
            k.Release();
            k.Game.Step();
            Assert.Equal(0, k.Count("Patty"));
            Assert.True(k.GrillState.isEmpty);
            Assert.False(k.GrillState.isOverburned);
            Assert.Equal("- $15", k.Find("MoneyText")!.GetComponent<TextMeshController>()!.myText);
        }

        Assert.Equal(-10, MainGameController.totalMoneyMade);
    }

    /// <summary>
    /// Unlike a fresh ingredient, a patty off the grill still reaches its target at exactly 1.0; at
    /// 1.02 it returns to its seat on the grill.
    /// </summary>
    [Theory]
    [InlineData("cooked", 1.0f, true)]
    [InlineData("cooked", 1.02f, false)]
    [InlineData("burnt", 1.0f, true)]
    [InlineData("burnt", 1.02f, false)]
    public void A_patty_off_the_grill_lands_or_is_discarded_within_reach_inclusive_else_it_goes_back(string state, float distance, bool reaches)
    {
        var target = Centre + new Vector3(distance, 0f, 0f);
        var k = state == "cooked" ? new KitchenWorld(plateAt: target) : new KitchenWorld(binAt: target);
        k.Place(Ingredients.Patty, k.OnGrill);
        // Three seconds of cooking plus about five of keeping warm make eight, so 8.5 gives a
        // burnt patty and 3.2 a cooked one.
        k.Run(state == "cooked" ? 3.2f : 8.5f);
        k.Press(k.Screen(k.OnGrill));
        k.DragTo(new Vector2(640f, 360f));
        k.Release();
        k.Game.Step();

        if (state == "cooked")
        {
            Assert.Equal(reaches ? 1 : 0, MainGameController.deliveryQueueItems);
        }
        else
        {
            Assert.Equal(reaches ? -15 : 0, MainGameController.totalMoneyMade);
        }

        var left = k.Find("Patty");
        // One check covers both ways of arriving: a binned patty no longer exists, and a plated
        // one carries the stack's tag.
        Assert.Equal(reaches, left == null || left.Tag == "deliveryQueueItem");
        if (!reaches)
        {
            Assert.Equal(k.OnGrill, left!.Transform.Position);
        }
    }
}
