using System.Globalization;
using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;
using Homeday.Engine.Timing;
using Homeday.Game.Restaurant.Hud;
using Homeday.Game.Restaurant.Items;
using Homeday.Game.Restaurant.Shift;

namespace Homeday.Game.Restaurant.Customers;

/// <summary>
/// The candy dispenser: a press on its candy gives one to drag onto a waiting customer, whose
/// patience fills up again; when the stock is empty a buy button trades money made for five more.
/// Absent where the game allows no candy. Hooks: created (stock of 5), first frame (hidden when
/// candy is not allowed), every frame (press, labels, icon).
/// </summary>
public sealed class CandyController : Component
{
    /// <summary>Tag of the object a player presses to take a candy.</summary>
    public const string SourceTag = "candy";

    /// <summary>Tag of the buy button.</summary>
    public const string BuyTag = "buyMoreCandy";

    /// <summary>Tag of the candy being dragged; customers find it by this.</summary>
    public const string DeliveryTag = "deliveryCandy";

    /// <summary>Candies bought at once.</summary>
    public const int PackSize = 5;

    /// <summary>The stock.</summary>
    public static int availableCandy { get => RestaurantShift.Current.availableCandy; set => RestaurantShift.Current.availableCandy = value; }

    /// <summary>A candy is being dragged; customers measure their distance to it while set.</summary>
    public static bool canDeliverCandy { get => RestaurantShift.Current.canDeliverCandy; set => RestaurantShift.Current.canDeliverCandy = value; }

    /// <summary>Price of one candy.</summary>
    public int candyPrice = 20;

    /// <summary>The draggable candy.</summary>
    public Template? candyGO;

    /// <summary>The candy icon, half see-through while the stock is empty.</summary>
    public SceneObject? ingameCandyIcon;

    /// <summary>The stock counter.</summary>
    public SceneObject? availableCandyText;

    /// <summary>The buy button.</summary>
    public SceneObject? buyMoreCandyBtn;

    /// <summary>The floating money label.</summary>
    public Template? moneyText;

    /// <summary>Seconds before another candy can be taken.</summary>
    public float delayTime = 0.25f;

    /// <summary>Candy taken; candies bought.</summary>
    public AudioClip? itemPick, checkout;

    /// <summary>A candy may be taken now.</summary>
    public bool canCreate;

    /// <summary>The stock is empty and the buy button shows.</summary>
    public bool canBuyCandy;

    /// <summary>The last press's ray and hit.</summary>
    public Ray ray;

    /// <summary>The last press's hit.</summary>
    public RaycastHit hitInfo;

    private int shownStock = int.MinValue;

    /// <summary>Plays a clip on the dispenser's own source unless that source is already playing.</summary>
    public void playSfx(AudioClip? clip) => RestaurantSound.play(GetComponent<AudioSource>(), clip);

    /// <summary>When created: a fresh stock of 5, nothing in flight.</summary>
    protected override void OnCreated()
    {
        canDeliverCandy = false;
        canCreate = true;
        canBuyCandy = false;
        availableCandy = PackSize;
    }

    /// <summary>Before its first frame: gone for the whole game where candy is not allowed; else two candies go on the scene's shelf, one in hand and one on its way.</summary>
    protected override void OnFirstFrame()
    {
        if (!MainGameController.canUseCandy)
        {
            SceneObject.SetActive(false);
        }
        else if (candyGO != null)
        {
            Items.ItemShelf.of(World)?.stock(World, candyGO, 2);
        }
    }

    /// <summary>Every frame: the press, then the counter and buy button, then the icon.</summary>
    protected override void OnFrame()
    {
        managePlayerDrag();
        updateAvailableCandies();
        bool empty = availableCandy < 1;
        var icon = ingameCandyIcon?.GetComponent<MeshRenderer>();
        if (icon != null)
        {
            icon.Material.Color = icon.Material.Color.WithAlpha(empty ? 0.5f : 1f);
        }

        canBuyCandy = empty;
    }

    /// <summary>A press on the candy takes one; a press on the buy button buys five when the money made covers them.</summary>
    public void managePlayerDrag()
    {
        if (!RestaurantPointer.pressed(Input, out var point))
        {
            return;
        }

        var camera = World.MainCamera;
        if (camera == null)
        {
            return;
        }

        ray = camera.ScreenPointToRay(point);
        if (!Physics.Raycast(ray, out hitInfo))
        {
            return;
        }

        var hit = hitInfo.SceneObject;
        if (hit.Tag == SourceTag)
        {
            if (!IngredientsController.itemIsInHand && availableCandy > 0)
            {
                createCandy();
            }
        }
        else if (hit.Tag == BuyTag)
        {
            buyCandy();
        }
    }

    /// <summary>Buys five candies with money made in this game, when it covers their price.</summary>
    public void buyCandy()
    {
        int cost = PackSize * candyPrice;
        if (MainGameController.totalMoneyMade < cost)
        {
            return;
        }

        Log.Info("Bought 5 candy!");
        availableCandy += PackSize;
        MainGameController.totalMoneyMade -= cost;
        playSfx(checkout);
        if (moneyText != null)
        {
            MoneyLabels.Show(World, moneyText, Transform.Position + new Vector3(3f, 0f, 0f), MoneyTexts.Of("-$", cost));
        }
    }

    /// <summary>The counter reads "x" and the stock; the buy button shows while the stock was empty last frame.</summary>
    public void updateAvailableCandies()
    {
        if (availableCandy != shownStock)
        {
            shownStock = availableCandy;
            var label = availableCandyText?.GetComponent<TextLabel>();
            if (label != null)
            {
                label.Text = MoneyTexts.Of("x", availableCandy);
            }
        }

        if (buyMoreCandyBtn != null && buyMoreCandyBtn.ActiveSelf != canBuyCandy)
        {
            buyMoreCandyBtn.SetActive(canBuyCandy);
        }
    }

    /// <summary>Gives one candy to drag (the stock drops only when a customer takes it); the dispenser re-arms after <see cref="delayTime"/>.</summary>
    public void createCandy()
    {
        if (!canCreate || MainGameController.gameIsFinished || candyGO == null)
        {
            return;
        }

        var at = Transform.Position + new Vector3(0f, 0f, -1f);
        var turn = MathX.Euler(180f, 180f, 0f);
        var candy = Items.ItemShelf.of(World)?.lend(World, candyGO, at, turn) ?? Clone(candyGO, at, turn);
        candy.Name = "DeliveryCandy";
        candy.Tag = DeliveryTag;
        canDeliverCandy = true;
        var box = candy.GetComponent<BoxCollider>();
        if (box != null)
        {
            box.Enabled = false;
        }

        candy.Transform.LocalScale = new Vector3(1.3f, 1.3f, 0.001f);
        playSfx(itemPick);
        canCreate = false;
        IngredientsController.itemIsInHand = true;
        CallLater(rearming ??= rearm, delayTime);
    }

    // Made once, so a candy taken schedules the re-arming without making a new call.
    private Action? rearming;

    private void rearm() => canCreate = true;
}
