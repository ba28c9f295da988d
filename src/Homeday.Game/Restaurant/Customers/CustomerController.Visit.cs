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

    /// <summary>Walks right, bobbing, until the seat's x is reached; then the bubble and the patience bar show.</summary>
    public IEnumerator<Wait> walkIn()
    {
        timeVariance = (float)RestaurantRandom.source.NextDouble();
        while (true)
        {
            if (!isOnSeat)
            {
                var p = Transform.Position;
                p.X += Time.DeltaTime * speed;
                p.Y = startingPosition.Y - 0.25f + (0.125f * MathF.Sin(10f * ((float)Time.GameTime + timeVariance)));
                Transform.Position = p;
            }

            if (Transform.Position.X >= destination.X)
            {
                patienceBarSliderFlag = true;
                isOnSeat = true;
                requestBubble?.SetActive(true);
                patienceBarFG?.SetActive(true);
                patienceBarBG?.SetActive(true);
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>Drains one unit of patience per game second (at the target frame rate), shrinking the bar; empty, the customer leaves.</summary>
    public IEnumerator<Wait> patienceBar()
    {
        patienceBarSliderFlag = false;
        float f = MainGameController.TargetFrameRate;
        var bar = patienceBarFG?.Transform;
        var barLook = patienceBarFG?.GetComponent<MeshRenderer>();
        while (currentCustomerPatience > 0f)
        {
            float dt = Time.DeltaTime;
            currentCustomerPatience -= 0.02f * f * dt;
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

            yield return Wait.Frame;
        }

        if (barLook != null)
        {
            barLook.Enabled = false;
        }

        StartRoutine(leave());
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
            var label = Clone(money3dText, Transform.Position + new Vector3(0f, 0f, -0.8f), Quaternion.Identity);
            Log.Info("FinalMoney: " + payment.ToString(CultureInfo.InvariantCulture));
            var text = label.GetComponent<TextMeshController>();
            if (text != null)
            {
                text.myText = "$" + payment.ToString(CultureInfo.InvariantCulture);
            }
        }

        if (bonus > 0)
        {
            gameController?.GetComponent<MainGameController>()?.showDecorationBonus(money3dText);
        }

        playSfx(orderIsOkSfx);
        StartRoutine(leave());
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

    /// <summary>Walks out: the bar and the bubble pop away, then it walks right off the screen, frees its seat and is removed.</summary>
    public IEnumerator<Wait> leave()
    {
        if (isLeaving)
        {
            yield break;
        }

        isLeaving = true;
        isCloseEnoughToDelivery = isCloseEnoughToCandy = isCloseEnoughToSideRequest = false;
        if (patienceBarBG != null)
        {
            StartRoutine(animate(patienceBarBG, 0f, 0.7f, 0.8f));
        }

        yield return Wait.Seconds(0.3f);
        if (requestBubble != null)
        {
            StartRoutine(animate(requestBubble, 0f, 0.75f, 0.95f));
        }

        yield return Wait.Seconds(0.4f);
        while (Transform.Position.X < ExitX)
        {
            var p = Transform.Position;
            p.X += Time.DeltaTime * speed;
            p.Y = startingPosition.Y - 0.25f + (0.125f * MathF.Sin(10f * (float)Time.GameTime));
            Transform.Position = p;
            if (p.X >= ExitX)
            {
                break;
            }

            yield return Wait.Frame;
        }

        // Back into the controller's pool for a later arrival, rather than cloned anew each time; the pictures go back first, for whoever comes next.
        returnPictures();
        var controller = gameController?.GetComponent<MainGameController>();
        if (controller != null)
        {
            controller.releaseCustomer(this);
        }
        else
        {
            Destroy(SceneObject);
        }
    }

    /// <summary>The pop-out: the object's x scale swells from a to b in about 0.1 s, then shrinks to nothing and the object hides.</summary>
    public IEnumerator<Wait> animate(SceneObject target, float time, float a, float b)
    {
        _ = time;
        var t = target.Transform;
        float grow = 0f;
        while (grow <= 1f)
        {
            grow += 10f * Time.DeltaTime;
            t.LocalScale = t.LocalScale with { X = MathX.SmoothStep(a, b, grow) };
            yield return Wait.Frame;
        }

        if (t.LocalScale.X < b)
        {
            yield break;
        }

        float r = 0f;
        while (r <= 1f)
        {
            r += 2f * Time.DeltaTime;
            t.LocalScale = t.LocalScale with { X = MathX.SmoothStep(b, 0.01f, r) };
            if (t.LocalScale.X <= 0.01f)
            {
                target.SetActive(false);
            }

            yield return Wait.Frame;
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
        if (productIngredientsIDs.Length != productIngredients)
        {
            productIngredientsIDs = new int[productIngredients];
        }

        for (int i = 0; i < productIngredients; i++)
        {
            productIngredientsIDs[i] = recipe!.ingredientsIDs[i];
        }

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
