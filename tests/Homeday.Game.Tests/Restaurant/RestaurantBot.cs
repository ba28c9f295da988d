/*
 * Drives whole shifts for tests by choosing a customer, preparing the order and handing it over in
 * one blocking sequence. Play repeats Next and Serve; Serve calls the helpers for candy, cooking,
 * coffee and plating, and these end in Drag, Click or Wait, which advance the game frame by frame.
 * Nothing happens in the background except what the game itself does during those frames, such as
 * cooking and brewing. Helpers judge success by reading the game's state again after a gesture,
 * and several retry. Appliances and items are looked up afresh on each use, so no reference to
 * them goes stale.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Game.Restaurant.Customers;
using Homeday.Game.Restaurant.Items;
using Homeday.Game.Restaurant.Shift;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Restaurant;

/// <summary>
/// Plays the restaurant the way a player does, with the mouse only: it reads the bubbles (dish,
/// recipe bottom first, drink) and the patience bars, drags ingredients from their crates onto the
/// plate or the grill, takes cooked ones off the grill, brews coffee, hands out drinks and candy, and
/// drags the finished plate onto the customer. It never calls a component or moves anything itself.
/// </summary>
internal sealed class RestaurantBot
{
    private readonly GameHarness game;

    public RestaurantBot(GameHarness game) => this.game = game;

    public int CandiesGiven { get; private set; }

    /// <summary>
    /// Counts mugs dragged to the maker, whether or not they landed there.
    /// </summary>
    public int CoffeesBrewed { get; private set; }

    /// <summary>
    /// Goes up once per StartCooking call however many tries it took, and bacon counts too.
    /// </summary>
    public int PattiesGrilled { get; private set; }

    public int Served { get; private set; }

    public HashSet<int> DishesServed { get; } = new();

    /// <summary>Share of the bot's own speed this cook plays at (0.75: every move takes a third longer).</summary>
    public float Pace { get; set; } = 1f;

    /// <summary>Game seconds between two plates this cook gets wrong (a layer left off); infinite: never.</summary>
    public float WrongPlateEvery { get; set; } = float.PositiveInfinity;

    /// <summary>Wrong plates served so far.</summary>
    public int WrongPlates { get; private set; }

    /// <summary>
    /// Extra frames a slow cook still has to sit out, with the fraction carried over to the next
    /// move.
    /// </summary>
    private float owed;
    /// <summary>
    /// Game time of the last slip. It starts at zero, so the first wrong plate comes no sooner than
    /// WrongPlateEvery seconds into the game.
    /// </summary>
    private double lastWrong;

    /// <summary>Candy is handed to a seated customer whose bar has drained to this share.</summary>
    public float CandyBelow { get; set; } = 0.75f;

    /// <summary>
    /// The plate's resting place, used both as the drop point for ingredients and as the spot to
    /// pick the plate up from.
    /// </summary>
    private Vector3 PlateHome => game.Named("ServingPlate").GetComponent<PlateController>()!.initialPosition;

    /// <summary>Serves customers until done says so, the game ends, or the seconds of play run out.</summary>
    public void Play(Func<bool> done, float seconds)
    {
        double end = game.World.Time.GameTime + seconds;
        // The limits are checked between customers only, so a serving already under way can run
        // past the end time.
        while (game.World.Time.GameTime < end && !done() && !MainGameController.gameIsFinished)
        {
            var customer = Next();
            if (customer == null)
            {
                // Game time moves only when frames are stepped, so without this wait an empty
                // restaurant would keep the loop spinning forever.
                Wait(0.1f);
                continue;
            }

            Serve(customer);
        }
    }

    /// <summary>
    /// Picks the waiting customer with the least patience left in absolute terms: with 12 and 9
    /// remaining, the 9 goes first, and on a tie the first one found stays. Customers who are not
    /// seated, are leaving, or already have both dish and drink are passed over; a negative
    /// customerSideReq means no drink was asked for.
    /// </summary>
    private CustomerController? Next()
    {
        CustomerController? best = null;
        foreach (var c in game.Customers())
        {
            if (!c.isOnSeat || c.isLeaving || (c.mainOrderIsFulfilled && (c.customerSideReq < 0 || c.sideRequestIsFulfilled)))
            {
                continue;
            }

            if (best == null || c.currentCustomerPatience < best.currentCustomerPatience)
            {
                best = c;
            }
        }

        return best;
    }

    private static bool Gone(CustomerController c) => c.isLeaving || c.SceneObject.IsRemoved;

    private void Serve(CustomerController c)
    {
        GiveCandyIfImpatient(c);
        // Turned into the one-based id that the dispensers use, with 0 for no drink left to give.
        int side = c.customerSideReq >= 0 && !c.sideRequestIsFulfilled ? c.customerSideReq + 1 : 0;
        bool brew = side > 0 && SideDispenser(side).needsProcess;
        // Coffee is started before the dish so that it brews while the layers go on. A finished
        // cup left over from an earlier customer is used instead of a new one.
        if (brew && ReadyCoffee() == null)
        {
            StartCoffee(side);
        }

        if (!c.mainOrderIsFulfilled)
        {
            var recipe = c.productIngredientsIDs;
            if (game.World.Time.GameTime - lastWrong >= WrongPlateEvery && recipe.Length > 1)
            {
                // A slip: the top layer is forgotten, and the customer leaves without paying.
                lastWrong = game.World.Time.GameTime;
                WrongPlates++;
                // The range makes a new array, so the customer's own recipe stays whole: layers 1,
                // 4, 2 become 1, 4 on the plate only.
                recipe = recipe[..^1];
            }

            BuildDish(recipe);
        }

        if (side > 0 && !Gone(c))
        {
            // Building the dish took time, so patience is looked at once more.
            GiveCandyIfImpatient(c);
            if (brew)
            {
                HandOverCoffee(c, side);
            }
            else
            {
                Drag(SideDispenser(side).Transform.Position, Bubble(c));
            }
        }

        // The customer left while the dish was being made, so it is thrown away and the plate is
        // empty for the next order.
        if (Gone(c) && c.mainOrderIsFulfilled == false && MainGameController.deliveryQueueItems > 0)
        {
            Dump();
            return;
        }

        if (!c.mainOrderIsFulfilled && !Gone(c))
        {
            int before = Served;
            Drag(PlateHome, Bubble(c));
            Wait(0.3f);
            if (c.moodIndex == 2 || c.mainOrderIsFulfilled)
            {
                Served = before + 1;
                DishesServed.Add(c.customerNeeds + 1);
            }
        }

        Wait(0.05f);
    }

    /// <summary>
    /// With a full patience of 40 and CandyBelow at 0.75, candy is given once 30 or less remains.
    /// </summary>
    private void GiveCandyIfImpatient(CustomerController c)
    {
        var candy = game.World.FindInstance<CandyController>();
        if (candy == null || Gone(c) || c.currentCustomerPatience > c.customerPatience * CandyBelow)
        {
            return;
        }

        if (CandyController.availableCandy < 1)
        {
            // Buys only when the balance is at least three times the price of a pack: a pack
            // costing 10 needs 30 in hand.
            if (MainGameController.totalMoneyMade < CandyController.PackSize * candy.candyPrice * 3)
            {
                return;
            }

            // The buy button shows the frame after the stock runs out.
            Wait(0.1f);
            Click(game.Named("BuyCandy").Transform.Position);
            if (CandyController.availableCandy < 1)
            {
                return;
            }
        }

        int stock = CandyController.availableCandy;
        Drag(game.Named("CandySource").Transform.Position, c.Transform.Position);
        // The drag may miss, so a candy counts as given only if the stock went down.
        if (CandyController.availableCandy < stock)
        {
            CandiesGiven++;
        }

        Wait(0.3f);
    }

    /// <summary>
    /// Layers go on in recipe order, bottom first, onto a plate that is emptied beforehand. For
    /// bun, lettuce, patty, the patty goes on the grill before the bun is placed and is taken off
    /// when its turn comes.
    /// </summary>
    private void BuildDish(int[] recipe)
    {
        if (MainGameController.deliveryQueueItems > 0)
        {
            Dump();
        }

        for (int i = 0; i < recipe.Length; i++)
        {
            // Start the next raw ingredient on the grill early, so it cooks while the layers under it go on.
            int next = NextRaw(recipe, i);
            if (next >= 0 && Grill().isEmpty && CookingItem() == null)
            {
                StartCooking(recipe[next]);
            }

            if (Dispenser(recipe[i]).needsProcess)
            {
                if (CookingItem() == null)
                {
                    StartCooking(recipe[i]);
                }

                TakeOffGrill();
            }
            else
            {
                Dispense(recipe[i]);
            }
        }
    }

    /// <summary>
    /// Returns a position in the recipe, not an ingredient id, and -1 when no raw layer is left.
    /// </summary>
    private static int NextRaw(int[] recipe, int from)
    {
        for (int j = from; j < recipe.Length; j++)
        {
            if (IsRaw(recipe[j]))
            {
                return j;
            }
        }

        return -1;
    }

    private static bool IsRaw(int id) => id == Homeday.Game.Restaurant.Items.Ingredients.Patty || id == Homeday.Game.Restaurant.Items.Ingredients.Bacon;

    private void Dispense(int id)
    {
        // A dispenser stays locked for a second after use, so two equal layers in a row need
        // retries; a higher plate count is the sign that one landed.
        for (int attempt = 0; attempt < 8; attempt++)
        {
            int before = MainGameController.deliveryQueueItems;
            Drag(Dispenser(id).Transform.Position, PlateHome);
            if (MainGameController.deliveryQueueItems > before)
            {
                return;
            }

            Wait(0.3f);
        }

        throw new InvalidOperationException("Could not put ingredient " + id + " on the plate");
    }

    /// <summary>
    /// Stops trying as soon as something is cooking. Eight misses raise no error here; TakeOffGrill
    /// throws later when it finds nothing on the grill.
    /// </summary>
    private void StartCooking(int id)
    {
        for (int attempt = 0; attempt < 8 && CookingItem() == null; attempt++)
        {
            WaitUntil(() => Grill().isEmpty, 10f);
            Drag(Dispenser(id).Transform.Position, Grill().Transform.Position);
            Wait(0.05f);
        }

        PattiesGrilled++;
    }

    private void TakeOffGrill()
    {
        for (int attempt = 0; attempt < 8; attempt++)
        {
            WaitUntil(() => CookingItem() is { isProcessed: true }, 10f);
            // The wait can also end by timeout or because the game finished, so the item is looked
            // up again instead of being assumed.
            var item = CookingItem() ?? throw new InvalidOperationException("Nothing on the grill");
            if (item.isOverburned)
            {
                Drag(item.Transform.Position, game.Named("TrashBin").Transform.Position);
                continue;
            }

            int before = MainGameController.deliveryQueueItems;
            Drag(item.Transform.Position, PlateHome);
            if (MainGameController.deliveryQueueItems > before)
            {
                return;
            }

            Wait(0.2f);
        }

        throw new InvalidOperationException("Could not take the cooked ingredient to the plate");
    }

    private void StartCoffee(int id)
    {
        WaitUntil(() => Maker().isEmpty, 12f);
        Drag(SideDispenser(id).Transform.Position, Maker().Transform.Position);
        CoffeesBrewed++;
    }

    /// <summary>
    /// Starts a cup if the earlier one never reached the maker. Eight seconds covers the five of
    /// brewing, and if the customer leaves first, the cup stays on the maker for someone else.
    /// </summary>
    private void HandOverCoffee(CustomerController c, int id)
    {
        if (ReadyCoffee() == null && Maker().isEmpty)
        {
            StartCoffee(id);
        }

        WaitUntil(() => ReadyCoffee() != null || Gone(c), 8f);
        var cup = ReadyCoffee();
        if (cup != null && !Gone(c))
        {
            Drag(cup.Transform.Position, Bubble(c));
        }
    }

    private void Dump()
    {
        Drag(PlateHome, game.Named("TrashBin").Transform.Position);
        Wait(0.3f);
    }

    /// <summary>
    /// Pointing, pressing and releasing each get their own frame, so the game sees the pointer in
    /// place before the button changes.
    /// </summary>
    private void Click(Vector3 world)
    {
        game.Input.MoveMouse(game.Screen(world));
        Step();
        game.Input.SetMouse(Engine.Input.MouseButton.Primary, true);
        Step();
        game.Input.SetMouse(Engine.Input.MouseButton.Primary, false);
        Step();
    }

    private static Vector3 Bubble(CustomerController c) => c.requestBubble!.Transform.Position;

    private IngredientsController Dispenser(int id)
    {
        foreach (var d in All<IngredientsController>())
        {
            if (d.factoryID == id)
            {
                return d;
            }
        }

        throw new InvalidOperationException("No crate of ingredient " + id);
    }

    private SideRequestsController SideDispenser(int id)
    {
        foreach (var d in All<SideRequestsController>())
        {
            if (d.sideReqID == id)
            {
                return d;
            }
        }

        throw new InvalidOperationException("No dispenser of drink " + id);
    }

    private GrillController Grill() => game.World.FindInstance<GrillController>()!;

    private CoffeeMakerController Maker() => game.World.FindInstance<CoffeeMakerController>()!;

    /// <summary>
    /// Finds what is on the grill whether raw, cooked or burnt, since isProcessed is not tested.
    /// Patties already stacked on the plate are kept out by their tag.
    /// </summary>
    private ProductMover? CookingItem()
    {
        foreach (var m in All<ProductMover>())
        {
            if (m.needsProcess && m.processFlag && m.Enabled && m.SceneObject.Tag != PlateController.StackTag && !m.SceneObject.IsDestroyed)
            {
                return m;
            }
        }

        return null;
    }

    private SideRequestMover? ReadyCoffee()
    {
        foreach (var m in All<SideRequestMover>())
        {
            if (m.needsProcess && m.isProcessed && m.Enabled && !m.SceneObject.IsDestroyed)
            {
                return m;
            }
        }

        return null;
    }

    private List<T> All<T>()
        where T : Component
    {
        var list = new List<T>();
        game.World.FindAll(list);
        return list;
    }

    /// <summary>
    /// Checks the condition before the first frame, so one that already holds costs no time. It
    /// does not report whether the condition was met, so callers look again.
    /// </summary>
    private void WaitUntil(Func<bool> condition, float seconds)
    {
        for (float t = 0f; t < seconds && !condition() && !MainGameController.gameIsFinished; t += GameHarness.FrameTime)
        {
            Step();
        }
    }

    /// <summary>
    /// Time is counted in the bot's own frames, so a slower Pace stretches the wait in game time:
    /// at 0.5, one second lasts two.
    /// </summary>
    private void Wait(float seconds)
    {
        for (float t = 0f; t < seconds; t += GameHarness.FrameTime)
        {
            Step();
        }
    }

    // A slower cook: for every frame of the bot's own, (1 / Pace - 1) more frames pass in which it does nothing new.
    private void Step()
    {
        game.Step();
        Idle(1);
    }

    private void Idle(int frames)
    {
        if (Pace >= 1f)
        {
            return;
        }

        // At a Pace of 0.75 each frame owes a third of a frame more, so ten frames owe 3.33: three
        // are stepped now and 0.33 is kept.
        owed += frames * ((1f / Pace) - 1f);
        while (owed >= 1f)
        {
            owed -= 1f;
            game.Step();
        }
    }

    private void Drag(System.Numerics.Vector3 from, System.Numerics.Vector3 to)
    {
        game.Drag(from, to);
        // The gesture itself runs at full speed, and the slowness is paid afterwards as if it had
        // taken ten frames.
        Idle(10);
    }
}
