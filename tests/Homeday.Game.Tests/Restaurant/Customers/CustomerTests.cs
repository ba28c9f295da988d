/*
 * Follows restaurant customers from taking a seat to leaving: order, drink, patience, tip, payment
 * and reuse. Most tests take a seated customer from a fresh world, overwrite its order fields to
 * force a known case, and then hand it things by calling its receive methods or by dragging with
 * the pointer. Results are read from the customer's flags and mood, from the log and from the
 * static money total in MainGameController. A dish without a drink is paid within the call that
 * delivers it, while an order with a drink is paid on the step after its second half arrives.
 */
using Homeday.Engine.Diagnostics;
using Homeday.Game.Restaurant.Customers;
using Homeday.Game.Restaurant.Hud;
using Homeday.Game.Restaurant.Scene;
using Homeday.Game.Restaurant.Shift;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Restaurant.Customers;

public sealed class CustomerTests
{

    /// <summary>
    /// The halves are picked to show the rounding: 30 - 20.5 = 9.5 gives 10, but 8.5 gives 8 and
    /// 12.5 gives 12, where rounding halves up would give 9 and 13. Waiting longer than the
    /// patience, as with 30.5 or 48, gives 0 instead of a negative tip.
    /// </summary>
    [Theory]
    [InlineData(30f, 20.5f, 10)]
    [InlineData(30f, 21.5f, 8)]
    [InlineData(30f, 17.5f, 12)]
    [InlineData(30f, 30.5f, 0)]
    [InlineData(30f, 48f, 0)]
    public void The_tip_is_the_patience_left_rounded_half_to_even_and_never_below_zero(float patience, float waited, int tip) =>
        Assert.Equal(tip, CustomerController.tipFor(patience, waited));

    /// <summary>
    /// The decorations add 2, 5 and 8, and the last case shows that they sum, to 15, instead of the
    /// best one counting.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 1 }, 2)]
    [InlineData(new[] { 2 }, 5)]
    [InlineData(new[] { 3 }, 8)]
    [InlineData(new[] { 1, 2, 3 }, 15)]
    public void Payment_is_price_plus_tip_plus_the_bonus_of_every_bought_decoration(int[] bought, int bonus)
    {
        var game = RestaurantWorld.FreePlay(p =>
        {
            foreach (int b in bought)
            {
                p.SetInt(Keys.ShopItem(b), 1);
            }
        });
        var c = game.SeatedCustomer();
        // With -1 no drink is wished, so the dish alone completes the order and the money can be
        // checked right after the call.
        c.customerSideReq = -1;
        var recipe = new List<int>(c.productIngredientsIDs);
        // Taken just before the delivery with no step in between, so the test and the game work
        // out the tip from the same waiting time.
        float waited = (float)game.World.Time.GameTime - c.creationTime;

        c.receiveOrder(recipe);

        int price = Dishes.All[c.customerNeeds].Price;
        Assert.Equal(price + CustomerController.tipFor(c.customerPatience, waited) + bonus, MainGameController.totalMoneyMade);
        // Mood 2 is what a paid customer ends with; a wrong drink leaves 3.
        Assert.Equal(2, c.moodIndex);
        Assert.True(game.Lines.Contains("FinalMoney: " + MainGameController.totalMoneyMade));
    }

    [Fact]
    public void A_plate_is_right_only_with_the_recipes_ids_in_order()
    {
        var game = RestaurantWorld.FreePlay();
        var c = game.SeatedCustomer();
        // The count and the id array describe the same recipe and are set together. The plates
        // below are the right one, the same ids in another order, one too short, one too long and
        // an empty one.
        c.productIngredients = 3;
        c.productIngredientsIDs = new[] { 3, 1, 2 };
        var cases = new (int[] Plate, bool Right)[]
        {
            (new[] { 3, 1, 2 }, true),
            (new[] { 1, 2, 3 }, false),
            (new[] { 3, 1 }, false),
            (new[] { 3, 1, 2, 2 }, false),
            (Array.Empty<int>(), false),
        };
        foreach (var (plate, right) in cases)
        {
            Assert.Equal(right, c.matchesRecipe(plate));
        }
    }

    [Fact]
    public void A_customer_who_has_paid_or_is_walking_out_takes_nothing_more()
    {
        var game = RestaurantWorld.FreePlay();
        var c = game.SeatedCustomer();
        c.customerSideReq = -1;
        var recipe = new List<int>(c.productIngredientsIDs);
        c.receiveOrder(recipe);
        int paid = MainGameController.totalMoneyMade;
        game.Step();

        c.receiveOrder(recipe);
        // A plate holding only 9 would normally be judged as a dish, and the candy and drink would
        // also be taken. The unchanged money, the mood and the single log line show that all of
        // them were ignored.
        c.receiveOrder(new List<int> { 9 });
        c.receiveCandy();
        c.receiveSideRequest(1);
        game.Step();

        Assert.Equal(paid, MainGameController.totalMoneyMade);
        Assert.Equal(2, c.moodIndex);
        Assert.Equal(1, game.Lines.Count(LogLevel.Info, "Order is correct."));
        Assert.False(c.isCloseEnoughToDelivery || c.isCloseEnoughToCandy || c.isCloseEnoughToSideRequest);
    }

    [Fact]
    public void Bought_decorations_stand_in_view_and_float_their_bonus_once_on_the_first_payment()
    {
        var game = RestaurantWorld.FreePlay(p =>
        {
            for (int i = 1; i <= 3; i++)
            {
                p.SetInt(Keys.ShopItem(i), 1);
            }
        });
        var looks = new List<Engine.Rendering.MeshRenderer>();
        foreach (var item in game.Controller().additionalItems)
        {
            Assert.True(item.ActiveInHierarchy);
            item.GetComponentsInChildren(looks, false);
            Assert.NotEmpty(looks);
            foreach (var look in looks)
            {
                // Each renderer's position is projected to the 1280 by 720 screen. Only that point
                // is checked, not the whole outline of the mesh.
                var at = game.Screen(look.Transform.Position);
                Assert.InRange(at.X, 0f, 1280f);
                Assert.InRange(at.Y, 0f, 720f);
            }
        }

        static List<string> Floating(GameHarness g) => g.World.Objects.Select(o => o.GetComponent<TextMeshController>()?.myText).OfType<string>().ToList();
        for (int served = 0; served < 2; served++)
        {
            var c = game.SeatedCustomer(30f);
            c.customerSideReq = -1;
            c.receiveOrder(new List<int>(c.productIngredientsIDs));
            game.Step();
            // Sorted before comparing, so the order of the objects in the world does not matter.
            // The plus sign picks out the bonuses among the other floating texts.
            Assert.Equal(served == 0 ? new[] { "+2", "+5", "+8" } : Array.Empty<string>(), Floating(game).Where(t => t.StartsWith('+')).Order().ToArray());
            // Four seconds let the texts of the first payment disappear, so the second round sees
            // only what its own payment adds.
            game.Run(4f);
        }
    }

    [Fact]
    public void A_plate_let_go_as_a_walker_crosses_a_seated_customers_reach_goes_to_the_seated_one()
    {
        var game = RestaurantWorld.FreePlay();
        var seats = game.Controller().availableSeatForCustomers;

        // The first customer sits at the far left; the next walks past it to the far right.
        Array.Fill(seats, false);
        seats[0] = true;
        var seated = game.SeatedCustomer();
        seated.customerSideReq = -1;
        seated.productIngredients = 2;
        seated.productIngredientsIDs = new[] { 1, 9 };
        // Freed only once the first customer is seated, so the next one has just this seat to go
        // to and has to cross the first one's place.
        seats[seats.Length - 1] = true;
        foreach (int id in seated.productIngredientsIDs)
        {
            game.Drag(game.Crate(id), game.PlateHome());
        }

        // The plate is held on the seated customer until the walker's body passes through the same spot.
        game.Input.MoveMouse(game.Screen(game.PlateHome()));
        game.Step();
        game.Input.SetMouse(Engine.Input.MouseButton.Primary, true);
        game.Step();
        game.Input.MoveMouse(game.Screen(seated.Transform.Position));
        CustomerController? walker = null;
        // The limit turns a walker who never comes into a failed assertion instead of an endless
        // loop.
        for (int i = 0; i < 30 * 60 && walker == null; i++)
        {
            game.Step();
            // A walker counts as crossing when it is not yet seated and less than 0.15 away
            // sideways from the seated customer, so both are within reach of the held plate.
            walker = game.Customers().FirstOrDefault(c => c != seated && !c.isOnSeat && MathF.Abs(c.Transform.Position.X - seated.Transform.Position.X) < 0.15f);
        }

        Assert.NotNull(walker);
        game.Input.SetMouse(Engine.Input.MouseButton.Primary, false);
        game.Step(2);

        Assert.Equal(2, seated.moodIndex);
        Assert.True(MainGameController.totalMoneyMade > 0);
        // Had the walker been given the plate, a dish it did not order could have sent it away, so
        // it must still be on its way in.
        Assert.False(walker!.isLeaving);
        Assert.Equal(1, game.Lines.Count(LogLevel.Info, "Order is correct."));
    }

    [Fact]
    public void Customers_who_walked_out_are_seated_again_from_the_pool_and_order_afresh()
    {
        var game = RestaurantWorld.FreePlay();
        // Counted before the shift runs; the same number at the end shows that arrivals add no
        // objects to the world.
        int objects = game.World.Objects.Count;
        var people = new HashSet<CustomerController>();
        for (int second = 0; second < 400; second++)
        {
            game.Run(1f);
            foreach (var c0 in game.Customers())
            {
                people.Add(c0);
            }
        }

        // Arrivals are counted from the order lines in the log, because a reused customer is the
        // same object each time and appears only once in the set.
        int arrivals = game.Lines.Lines.Count(l => l.Line.Contains(" would like a ", StringComparison.Ordinal));

        // Everyone was made with the scene, one per template and seat: an arrival clones nothing, not even a bubble picture.
        int templates = game.Controller().customers.Length;
        int seats = game.Controller().availableSeatForCustomers.Length;
        Assert.True(arrivals >= 30, "arrivals " + arrivals);
        // The set must stay below half the arrivals: 30 arrivals allow at most 14 different
        // customers, so on average each has come more than twice.
        Assert.True(people.Count <= templates * seats && people.Count < arrivals / 2, people.Count + " customers for " + arrivals + " arrivals");
        Assert.Equal(objects, game.World.Objects.Count);

        // The bubbles' pictures are shared: one of each dish per seat, not one per customer.
        Assert.Equal(seats * Homeday.Game.Restaurant.Scene.Dishes.Templates.Length, game.World.Objects.Count(o => o.Name == "customerNeeds"));

        // A customer seated again wants a whole new order and is served like a first-timer.
        var c = game.SeatedCustomer();
        Assert.False(c.isLeaving || c.mainOrderIsFulfilled || c.sideRequestIsFulfilled);
        Assert.True(c.requestBubble!.ActiveSelf && c.productImage!.ActiveSelf);
        // Pictures left switched on from a longer earlier recipe would make this count too high.
        Assert.Equal(c.productIngredients, c.helperIngredients.Count(i => i.ActiveSelf));

        // Its pictures are only pictures: nothing in the bubble is in the physics grid or stops a ray.
        var colliders = new List<Engine.Physics.Collider>();
        c.requestBubble.GetComponentsInChildren(colliders, true);
        Assert.DoesNotContain(colliders, x => x.Enabled);
        c.customerSideReq = -1;
        c.receiveOrder(new List<int>(c.productIngredientsIDs));
        game.Step();
        Assert.Equal(2, c.moodIndex);
        Assert.True(MainGameController.totalMoneyMade > 0);
    }

    [Fact]
    public void With_customers_waiting_the_clock_running_and_the_pointer_moving_a_frame_allocates_nothing()
    {
        var game = RestaurantWorld.Career(1);
        // Both customers have to be seated before measuring, since arriving and sitting down are
        // not part of the quiet frames under test.
        while (game.Customers().Count(c => c.isOnSeat) < 2)
        {
            game.Step();
        }

        // Until the next one comes (11 s after the last), the seated ones only wait and the clock only ticks.
        game.Run(0.5f);
        // The counter covers the current thread only, and everything allocated between the two
        // readings counts, including by the test itself. Keep the loop free of lists, queries and
        // strings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 240; i++)
        {
            // The two sine waves keep the pointer between 80 and 1200 across and 60 and 660 down,
            // always on screen, and their different speeds lead it over varied places.
            game.Input.MoveMouse(new System.Numerics.Vector2(640 + (560 * MathF.Sin(i * 0.065f)), 360 + (300 * MathF.Sin(i * 0.085f))));
            game.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Confirms that the measured stretch was quiet: nobody joined or left. It comes after the
        // reading, so the query's own allocations are not counted.
        Assert.Equal(2, game.Customers().Count(c => c.isOnSeat && !c.isLeaving));
    }

    [Fact]
    public void A_served_dish_shrinks_the_bubble_to_the_drink_still_wanted()
    {
        var game = RestaurantWorld.FreePlay();
        CustomerController? c = null;
        // Steps until a customer who can be served also has a drink in its bubble, instead of
        // forcing the field, so that the bubble was laid out for both.
        for (int i = 0; i < 120 * 60 && c == null; i++)
        {
            game.Step();
            c = game.Customers().FirstOrDefault(x => x.takesDeliveries && x.sideReq != null);
        }

        var body = c!.bubbleBody!.Transform;
        float before = body.LossyScale.X;
        c.receiveOrder(new List<int>(c.productIngredientsIDs));

        Assert.False(c.recipeColumn!.ActiveSelf || c.productImage!.ActiveSelf);
        Assert.True(c.sideReq!.ActiveInHierarchy);
        // The body must lose more than half its width and be centred on the drink, to three
        // decimals.
        Assert.True(body.LossyScale.X < before * 0.5f);
        Assert.Equal(c.sideReq.Transform.Position.X, body.Position.X, 3);
        Assert.Equal(c.sideReq.Transform.Position.Y, body.Position.Y, 3);
    }

    [Theory]
    [InlineData("plate first")]
    [InlineData("drink first")]
    public void With_a_drink_wished_payment_waits_for_both_halves_in_either_order(string order)
    {
        var game = RestaurantWorld.FreePlay();
        var c = game.SeatedCustomer();
        // Wish 0 is met by drink 1, as the wish counts from zero and the delivered ids from one;
        // drink 2 is the wrong one for it.
        c.customerSideReq = 0;
        var recipe = new List<int>(c.productIngredientsIDs);
        if (order == "plate first")
        {
            c.receiveOrder(recipe);
        }
        else
        {
            c.receiveSideRequest(1);
        }

        game.Step();
        Assert.Equal(0, MainGameController.totalMoneyMade);
        Assert.False(c.isLeaving);

        if (order == "plate first")
        {
            c.receiveSideRequest(1);
        }
        else
        {
            c.receiveOrder(recipe);
        }

        // The second half does not pay within the call; the money and the leaving come with the
        // next step.
        Assert.Equal(0, MainGameController.totalMoneyMade);
        game.Step();
        Assert.True(MainGameController.totalMoneyMade > 0);
        Assert.True(c.isLeaving);
    }

    [Fact]
    public void A_wrong_drink_sends_the_customer_away_unpaid_even_after_a_right_plate()
    {
        var game = RestaurantWorld.FreePlay();
        var c = game.SeatedCustomer();
        c.customerSideReq = 0;
        c.receiveOrder(new List<int>(c.productIngredientsIDs));
        // The right plate was already accepted, yet it earns nothing: the wrong drink ends the
        // visit with mood 3 and no money.
        c.receiveSideRequest(2);
        game.Run(1f);

        Assert.Equal(0, MainGameController.totalMoneyMade);
        Assert.Equal(3, c.moodIndex);
        Assert.True(c.isLeaving);
    }

    [Fact]
    public void Seated_patience_lasts_30_game_seconds_stands_still_while_paused_and_candy_refills_it_but_not_the_tip()
    {
        var game = RestaurantWorld.FreePlay();
        var c = game.SeatedCustomer();
        game.Run(10f);
        // Ten of the 30 seconds are gone, so about 20 are left, with half a second of slack for
        // frames around the seating.
        Assert.InRange(c.currentCustomerPatience, 19.5f, 20.5f);

        game.PressKey(Engine.Input.Key.P);
        // Read after the pause key, so time that passes during the key press is not mistaken for
        // patience lost while paused.
        float held = c.currentCustomerPatience;
        game.Run(5f);
        Assert.Equal(held, c.currentCustomerPatience);
        game.PressKey(Engine.Input.Key.P);

        c.receiveCandy();
        Assert.Equal(c.customerPatience, c.currentCustomerPatience);
        Assert.Equal(1f, c.patienceBarFG!.Transform.LocalScale.X);
        // Counted from the refill, 29 seconds stay within the 30 and 1.5 more make 30.5, so the
        // customer leaves in between. Without the refill it would have left long before the first
        // check.
        game.Run(29f);
        Assert.False(c.isLeaving);
        game.Run(1.5f);
        Assert.True(c.isLeaving);
        Assert.Equal(0, MainGameController.totalMoneyMade);
    }
}
