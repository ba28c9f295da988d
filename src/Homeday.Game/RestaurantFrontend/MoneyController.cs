using System.Globalization;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Timing;
using Homeday.Game.Services;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>
/// The coin packs: shows the coins, adds a pack's coins the moment it is tapped, and rebuilds the
/// screen to show the new balance.
/// </summary>
public sealed class MoneyController : TapScreenController
{
    /// <summary>The purchase sound.</summary>
    public AudioClip? coinsCheckout;

    /// <summary>The tap sound.</summary>
    public AudioClip? tapSfx;

    /// <summary>The object whose 3D label shows the balance.</summary>
    public SceneObject? playerMoney;

    /// <summary>The balance shown.</summary>
    public int availableMoney;

    /// <inheritdoc />
    protected override bool logsHitName => true;

    /// <inheritdoc />
    protected override bool animationGuardsTaps => true;

    /// <summary>The coins each pack adds, told by the pack's name.</summary>
    public static int coinsOf(string packName) => packName switch
    {
        "coinPack-1" => 250,
        "coinPack-2" => 600,
        "coinPack-3" => 1500,
        _ => 0,
    };

    /// <summary>When created the balance is read and shown.</summary>
    protected override void OnCreated()
    {
        availableMoney = Coins.Balance(Prefs);
        FrontendLabels.show(playerMoney, "Coins: " + FrontendLabels.coins(availableMoney));
    }

    /// <inheritdoc />
    protected override IEnumerator<Wait>? onTarget(SceneObject hit)
    {
        int amount = coinsOf(hit.Name);
        if (amount > 0)
        {
            return addPack(hit, amount);
        }

        return hit.Name == FrontendScenes.BackButtonName ? goBack(hit, tapSfx) : null;
    }

    private IEnumerator<Wait> addPack(SceneObject pack, int amount)
    {
        StartRoutine(animateButton(pack));
        int before = Coins.Balance(Prefs);
        availableMoney = Coins.Add(Prefs, amount);

        // What was truly added: a balance at the limit takes less than the pack.
        FrontendLabels.show(playerMoney, "Coins: " + FrontendLabels.coins(availableMoney));
        FrontendLabels.show(pack.GetComponent<CoinpackProperties>()?.priceGo, "+" + FrontendLabels.coins(availableMoney - before) + " added!");
        playSfx(coinsCheckout);
        yield return Wait.ForSeconds(1.5f);
        Scenes.Load(Scenes.ActiveScene);
    }
}
