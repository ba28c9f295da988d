using System.Globalization;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;
using Homeday.Engine.Timing;
using Homeday.Game.Services;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>
/// The decoration shop: shows the coins, marks owned items green, "Owned" and out of reach of taps, sells an
/// item when the coins cover its price, and rebuilds the screen to show it owned.
/// </summary>
public sealed class ShopController : TapScreenController
{
    /// <summary>The purchase sound.</summary>
    public AudioClip? coinsCheckout;

    /// <summary>The tap sound.</summary>
    public AudioClip? tapSfx;

    /// <summary>The object whose 3D label shows the balance.</summary>
    public SceneObject? playerMoney;

    /// <summary>The balance shown and spent.</summary>
    public int availableMoney;

    /// <summary>The objects for sale.</summary>
    public SceneObject[] totalItemsForSale = Array.Empty<SceneObject>();

    /// <summary>The key of the item bought last ("" until one is).</summary>
    public string saveName = string.Empty;

    /// <inheritdoc />
    protected override bool logsHitName => false;

    /// <inheritdoc />
    protected override bool animationGuardsTaps => true;

    /// <summary>When created: the balance is read and shown, and owned items turn green and stop catching taps.</summary>
    protected override void OnCreated()
    {
        availableMoney = Coins.Balance(Prefs);
        FrontendLabels.show(playerMoney, "Coins: " + FrontendLabels.coins(availableMoney));
        foreach (var item in totalItemsForSale)
        {
            var props = item?.GetComponent<ShopItemProperties>();
            if (props == null || Prefs.GetInt(Keys.ShopItem(props.itemIndex)) != 1)
            {
                continue;
            }

            var renderer = item!.GetComponent<MeshRenderer>();
            if (renderer != null)
            {
                renderer.Material.Color = new Color(0f, 1f, 0f, 1f);
            }

            // Green alone does not say owned to everyone: the price tag says it in words.
            FrontendLabels.show(props.priceTag, "Owned");
            var box = item.GetComponent<BoxCollider>();
            if (box != null)
            {
                box.Enabled = false;
            }
        }
    }

    /// <inheritdoc />
    protected override IEnumerator<Wait>? onTarget(SceneObject hit)
    {
        switch (hit.Name)
        {
            case "shopItem-1":
            case "shopItem-2":
            case "shopItem-3":
                var props = hit.GetComponent<ShopItemProperties>();
                // An item already owned is never sold again: a second click before the screen rebuilds charged twice.
                return props == null || availableMoney < props.itemPrice || Prefs.GetInt(Keys.ShopItem(props.itemIndex)) == 1 ? null : buy(hit, props);
            case FrontendScenes.BackButtonName:
                return goBack(hit, tapSfx);
            default:
                return null;
        }
    }

    private IEnumerator<Wait> buy(SceneObject item, ShopItemProperties props)
    {
        // The store is the truth: a balance changed behind the screen's back must not go negative.
        if (!Coins.Spend(Prefs, props.itemPrice))
        {
            Log.Warning("The shop shows " + availableMoney.ToString(CultureInfo.InvariantCulture) + " coins but the stored balance cannot pay " + props.itemPrice.ToString(CultureInfo.InvariantCulture) + "; nothing was bought.");
            yield break;
        }

        StartRoutine(animateButton(item));
        availableMoney = Coins.Balance(Prefs);
        saveName = Keys.ShopItem(props.itemIndex);
        Prefs.SetInt(saveName, 1);
        FrontendLabels.show(playerMoney, "Coins: " + FrontendLabels.coins(availableMoney));
        FrontendLabels.show(props.priceTag, "Bought!");
        playSfx(coinsCheckout);
        yield return Wait.ForSeconds(1f);
        Scenes.Load(Scenes.ActiveScene);
    }
}
