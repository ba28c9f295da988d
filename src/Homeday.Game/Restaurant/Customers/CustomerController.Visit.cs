using System.Globalization;
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Engine.Timing;
using Homeday.Game.Restaurant.Hud;
using Homeday.Game.Restaurant.Items;
using Homeday.Game.Restaurant.Shift;
using Homeday.Game.Services;

namespace Homeday.Game.Restaurant.Customers;

/// <summary>A customer's visit as routines: the walk in, the draining patience, paying, and the walk out.</summary>
public sealed partial class CustomerController
{
    /// <summary>Where customers walk out of sight and are removed.</summary>
    public const float ExitX = 10f;

    /// <summary>
    /// The customer's whole shift, started once when it is made: visit after visit it waits to be
    /// seated, walks in, waits while its patience drains, walks out and goes back to the pool (where
    /// the routine sleeps with the hidden customer), so no visit starts a routine of its own.
    /// </summary>
    public IEnumerator<Wait> visits()
    {
        while (true)
        {
            yield return Wait.Until(seated);
            visitCalled = false;
            while (!walkIn())
            {
                yield return Wait.Frame;
            }

            // The bar starts draining the frame after the customer sits down; paying, a wrong order or an empty bar ends the wait.
            yield return Wait.Frame;
            patienceBarSliderFlag = false;
            while (!isLeaving)
            {
                if (!patienceBar())
                {
                    leave();
                    break;
                }

                yield return Wait.Frame;
            }

            // The bar pops away at once, the bubble 0.3 s later, and 0.4 s after that the walk out begins; the patience goes on draining meanwhile.
            var barPop = new PopOut(patienceBarBG, 0.7f, 0.8f);
            var bubblePop = default(PopOut);
            double walkAt = double.MaxValue;
            while (true)
            {
                patienceBar();
                barPop.Step(Time.DeltaTime);
                if (walkAt == double.MaxValue && Time.GameTime >= leftAt + 0.3 - Clock.Tolerance)
                {
                    bubblePop = new PopOut(requestBubble, 0.75f, 0.95f);
                    walkAt = Time.GameTime + 0.4;
                }

                bubblePop.Step(Time.DeltaTime);
                if (Time.GameTime >= walkAt - Clock.Tolerance && walkOut())
                {
                    break;
                }

                yield return Wait.Frame;
            }

            // Back into the controller's pool for a later arrival, rather than cloned anew each time; the pictures go back first, for whoever comes next.
            returnPictures();
            var controller = gameController?.GetComponent<MainGameController>();
            if (controller == null)
            {
                Destroy(SceneObject);
                yield break;
            }

            controller.releaseCustomer(this);
        }
    }

    // Set by beginVisit; the visit routine waits on it between visits.
    private bool visitCalled;
    private Func<bool>? seatedCheck;

    private Func<bool> seated => seatedCheck ??= () => visitCalled;

    // The game clock when the walk out began.
    private double leftAt;

    /// <summary>One step right, bobbing, towards the seat's x; there, the bubble and the patience bar show and it is seated (true).</summary>
    public bool walkIn()
    {
        if (!isOnSeat)
        {
            var p = Transform.Position;
            p.X += Time.DeltaTime * speed;
            p.Y = startingPosition.Y - 0.25f + (0.125f * MathF.Sin(10f * ((float)Time.GameTime + timeVariance)));
            Transform.Position = p;
        }

        if (Transform.Position.X < destination.X)
        {
            return false;
        }

        patienceBarSliderFlag = true;
        isOnSeat = true;
        requestBubble?.SetActive(true);
        patienceBarFG?.SetActive(true);
        patienceBarBG?.SetActive(true);
        return true;
    }

    /// <summary>
    /// One frame of patience: one unit drains per game second (at the target frame rate) and the bar
    /// shrinks and reddens; an empty bar switches off and says so (false).
    /// </summary>
    public bool patienceBar()
    {
        var barLook = patienceBarFG?.GetComponent<MeshRenderer>();
        if (currentCustomerPatience <= 0f)
        {
            if (barLook != null)
            {
                barLook.Enabled = false;
            }

            return false;
        }

        float f = MainGameController.TargetFrameRate;
        float dt = Time.DeltaTime;
        currentCustomerPatience -= 0.02f * f * dt;
        var bar = patienceBarFG?.Transform;
        if (bar != null)
        {
            var s = bar.LocalScale;
            bar.LocalScale = s with { X = s.X - (0.02f / customerPatience * f * dt) };
            var p = bar.Position;
            bar.Position = p with { Y = p.Y - (0.021f / customerPatience * f * dt) };
        }

        if (barLook != null)
        {
            barLook.Material.Color = Color.Lerp(PatienceLow, PatienceFull, currentCustomerPatience / customerPatience);
        }

        return true;
    }

    /// <summary>Colour of a full patience bar.</summary>
    public static readonly Color PatienceFull = Color.FromHex(0x4CC46A);

    /// <summary>Colour of an empty patience bar.</summary>
    public static readonly Color PatienceLow = Color.FromHex(0xE8453C);

    /// <summary>
    /// Pays for the order: the dish's price, a tip of the patience seconds left since it came in
    /// (never below 0) and the bought decorations' bonus; the money label floats up and it leaves.
    /// </summary>
    public void settle()
    {
        moodIndex = 2;
        int tip = tipFor(customerPatience, (float)Time.GameTime - creationTime);
        int bonus = RestaurantShift.Current.decorationBonus;
        int payment = productPrice + tip + bonus;
        MainGameController.totalMoneyMade += payment;
        if (money3dText != null)
        {
            Log.Info(MoneyTexts.Of("FinalMoney: ", payment));
            MoneyLabels.Show(World, money3dText, Transform.Position + new Vector3(0f, 0f, -0.8f), MoneyTexts.Of("$", payment));
        }

        if (bonus > 0)
        {
            gameController?.GetComponent<MainGameController>()?.showDecorationBonus(money3dText);
        }

        playSfx(orderIsOkSfx);
        leave();
    }

    /// <summary>
    /// The tip: patience less the seconds waited, rounded half to even (12.5 → 12, 13.5 → 14). A
    /// candy refills the bar but not the tip, so a long wait could make it negative; it stops at 0.
    /// </summary>
    public static int tipFor(float patience, float waited) => Math.Max(0, (int)Math.Round(patience - waited, MidpointRounding.ToEven));

    /// <summary>The bought decorations' bonus on every payment: 2, 5 and 8 for shop items 1, 2 and 3.</summary>
    public static int decorationBonus(Engine.Storage.Preferences prefs)
    {
        int bonus = 0;
        for (int i = 0; i < DecorationBonuses.Length; i++)
        {
            if (prefs.GetInt(Keys.ShopItem(i + 1)) == 1)
            {
                bonus += DecorationBonuses[i];
            }
        }

        return bonus;
    }

    /// <summary>Coins shop items 1, 2 and 3 add to every payment.</summary>
    public static readonly int[] DecorationBonuses = { 2, 5, 8 };

    /// <summary>The walk out begins (once): nothing more is taken, and the visit routine pops the bar and the bubble away and walks it off the screen.</summary>
    public void leave()
    {
        if (isLeaving)
        {
            return;
        }

        isLeaving = true;
        isCloseEnoughToDelivery = isCloseEnoughToCandy = isCloseEnoughToSideRequest = false;
        leftAt = Time.GameTime;
    }

    // One step right, bobbing, towards the exit; true once out of sight.
    private bool walkOut()
    {
        var p = Transform.Position;
        if (p.X >= ExitX)
        {
            return true;
        }

        p.X += Time.DeltaTime * speed;
        p.Y = startingPosition.Y - 0.25f + (0.125f * MathF.Sin(10f * (float)Time.GameTime));
        Transform.Position = p;
        return p.X >= ExitX;
    }

    // The pop-out: the part's x scale swells from a to b in about 0.1 s, then shrinks to nothing and the part hides; one step a frame.
    private struct PopOut
    {
        private readonly SceneObject? target;
        private readonly float a, b;
        private float grow, shrink;
        private bool shrinking, done;

        public PopOut(SceneObject? target, float a, float b)
        {
            this.target = target;
            this.a = a;
            this.b = b;
        }

        public void Step(float dt)
        {
            if (target == null || done)
            {
                return;
            }

            var t = target.Transform;
            if (grow <= 1f)
            {
                grow += 10f * dt;
                t.LocalScale = t.LocalScale with { X = MathX.SmoothStep(a, b, grow) };
                return;
            }

            if (!shrinking)
            {
                shrinking = true;
                if (t.LocalScale.X < b)
                {
                    done = true;
                    return;
                }
            }

            if (shrink > 1f)
            {
                done = true;
                return;
            }

            shrink += 2f * dt;
            t.LocalScale = t.LocalScale with { X = MathX.SmoothStep(b, 0.01f, shrink) };
            if (t.LocalScale.X <= 0.01f)
            {
                target.SetActive(false);
            }
        }
    }

    // The pictures this visit's bubble shows, lent by the shift's shared pictures and given back when it walks out.
    private BubblePictures pictures = new();
    private readonly List<(Template Kind, SceneObject Picture)> borrowed = new(8);

    private static readonly string[] IconNames = { "helperIngredient #0", "helperIngredient #1", "helperIngredient #2", "helperIngredient #3", "helperIngredient #4", "helperIngredient #5", "helperIngredient #6", "helperIngredient #7" };

    /// <summary>
    /// Called by the game controller while the scene loads, for as many customers as there are
    /// seats: this one borrows a picture of each thing it may be asked for this shift (its dishes,
    /// their ingredients, the drinks), so they are made now; the controller then has them given back.
    /// </summary>
    public void stockPictures()
    {
        var anchor = positionDummy != null ? positionDummy.Transform.Position : Transform.Position;
        var dishes = RestaurantShift.Current.Settings.Dishes;
        var used = new bool[availableIngredients.Length];
        for (int d = 0; d < availableProducts.Length; d++)
        {
            if (templateNeeds != 0 ? d != templateNeeds : dishes.Count > 0 && !dishes.Contains(d + 1))
            {
                continue;
            }

            var recipe = dishPicture(d, anchor).GetComponent<ProductManager>();
            pictures.Recipe(availableProducts[d], recipe, recipe == null ? 0 : Math.Min(recipe.totalIngredients, recipe.ingredientsIDs.Count));
            for (int i = 0; recipe != null && i < recipe.ingredientsIDs.Count && i < helperIngredientDummies.Length; i++)
            {
                int id = recipe.ingredientsIDs[i];
                if (id >= 1 && id <= used.Length && !used[id - 1])
                {
                    used[id - 1] = true;
                    iconPicture(id, i);
                }
            }
        }

        for (int k = 0; k < availableSideReqs.Length; k++)
        {
            drinkPicture(k, anchor + new Vector3(0f, -0.65f, 0f));
        }
    }

    /// <summary>Gives every picture of this visit back to the shift's pictures, hidden.</summary>
    public void returnPictures()
    {
        foreach (var (kind, picture) in borrowed)
        {
            pictures.Return(kind, picture);
        }

        borrowed.Clear();
    }

    private SceneObject lent(Template kind, SceneObject picture)
    {
        borrowed.Add((kind, picture));
        return picture;
    }

    private SceneObject dishPicture(int d, Vector3 anchor)
    {
        var kind = availableProducts[d];
        if (pictures.TryLend(kind, requestBubble?.Transform) is { } kept)
        {
            return lent(kind, kept);
        }

        var image = Clone(kind, anchor, MathX.Euler(90f, 180f, 0f));
        image.Name = "customerNeeds";
        image.Transform.LocalScale = new Vector3(0.18f, 0.1f, 0.13f);
        image.Transform.SetParent(requestBubble?.Transform);
        return lent(kind, pictures.Made(kind, image));
    }

    private SceneObject drinkPicture(int k, Vector3 at)
    {
        var kind = availableSideReqs[k];
        if (pictures.TryLend(kind, requestBubble?.Transform) is { } kept)
        {
            return lent(kind, kept);
        }

        var drink = Clone(kind, at, MathX.Euler(0f, 180f, 0f));
        pictureOnly(drink);
        drink.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0.001f);
        drink.Transform.SetParent(requestBubble?.Transform);
        var mover = drink.GetComponent<SideRequestMover>();
        if (mover != null)
        {
            if (mover.beforeAfterMat.Count > 1)
            {
                mover.setMaterial(mover.beforeAfterMat[1]);
            }

            mover.Enabled = false;
        }

        return lent(kind, pictures.Made(kind, drink));
    }

    private SceneObject iconPicture(int id, int slot)
    {
        var kind = availableIngredients[id - 1];
        if (pictures.TryLend(kind, requestBubble?.Transform) is { } kept)
        {
            return lent(kind, kept);
        }

        return lent(kind, pictures.Made(kind, ingredientIcon(kind, slot, helperIngredientDummies[slot].Transform.Position, requestBubble?.Transform)));
    }

    private void hideParts()
    {
        returnPictures();
        helperIngredients.Clear();
        productImage = null;
        sideReq = null;
    }

    private void fillBubble(Template product)
    {
        _ = product;
        var anchor = positionDummy != null ? positionDummy.Transform.Position : Transform.Position;
        var image = dishPicture(customerNeeds, anchor);
        productImage = image;
        image.SetActive(true);
        image.Transform.Position = anchor;

        if (customerSideReq >= 0)
        {
            var drink = drinkPicture(customerSideReq, anchor + new Vector3(0f, -0.65f, 0f));
            sideReq = drink;
            drink.SetActive(true);
            drink.Transform.Position = anchor + new Vector3(0f, -0.65f, 0f);
            image.Transform.Position += new Vector3(0f, 0.4f, 0f);
        }

        var recipe = image.GetComponent<ProductManager>();
        productPrice = recipe?.price ?? 0;
        productIngredients = recipe == null ? 0 : Math.Min(recipe.totalIngredients, recipe.ingredientsIDs.Count);
        productIngredientsIDs = pictures.Recipe(availableProducts[customerNeeds], recipe, productIngredients);

        for (int i = 0; i < productIngredients; i++)
        {
            int id = productIngredientsIDs[i];
            if (id < 1 || id > availableIngredients.Length || i >= helperIngredientDummies.Length)
            {
                continue;
            }

            var icon = iconPicture(id, i);

            // A recipe names each ingredient once, so one icon per ingredient serves every slot.
            icon.SetActive(true);
            icon.Transform.Position = helperIngredientDummies[i].Transform.Position;
            icon.Name = i < IconNames.Length ? IconNames[i] : "helperIngredient #" + i.ToString(CultureInfo.InvariantCulture);
            helperIngredients.Add(icon);
        }
    }

    private SceneObject ingredientIcon(Template ingredient, int slot, Vector3 at, Engine.Core.Transform? bubble)
    {
        var icon = Clone(ingredient, at, MathX.Euler(90f, 180f, 0f));
        pictureOnly(icon);
        icon.Tag = "ingIcon";
        icon.Name = "helperIngredient #" + slot.ToString(CultureInfo.InvariantCulture);
        var iconMover = icon.GetComponent<ProductMover>();
        if (iconMover != null)
        {
            // The crates of raw things give them cooked, so the recipe shows them the way they go on the plate.
            if (iconMover.beforeAfterMat.Count > 1)
            {
                iconMover.setMaterial(iconMover.beforeAfterMat[1]);
            }

            iconMover.Enabled = false;
        }

        icon.Transform.LocalScale = helperIngredientScale;
        icon.Transform.SetParent(bubble);
        if (!showProductIngredientHelpers)
        {
            hideLooks(icon);
        }

        return icon;
    }

    // A picture in a bubble is not a thing to pick up: no collider, so rays and the physics grid pass it by.
    private static void pictureOnly(SceneObject picture)
    {
        var c = picture.GetComponent<Engine.Physics.Collider>();
        if (c != null)
        {
            c.Enabled = false;
        }
    }

    private static readonly List<MeshRenderer> LookBuffer = new();

    private static void hideLooks(SceneObject obj)
    {
        LookBuffer.Clear();
        obj.GetComponentsInChildren(LookBuffer, true);
        foreach (var r in LookBuffer)
        {
            r.Enabled = false;
        }
    }
}
