using System.Globalization;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Timing;
using Homeday.Game.Services;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>
/// The restaurant's menu: shows the coins and leads to free play, the career map, the shop and the
/// coin packs; free play and career also set the mode the restaurant will read.
/// </summary>
public sealed class MenuController : TapScreenController
{
    /// <summary>The tap sound.</summary>
    public AudioClip? tapSfx;

    /// <summary>The object whose 3D label shows the balance.</summary>
    public SceneObject? playerMoney;

    /// <inheritdoc />
    protected override bool logsHitName => false;

    /// <inheritdoc />
    protected override bool animationGuardsTaps => true;

    /// <summary>When created: normal speed again (the restaurant may have been left paused), and the balance shown.</summary>
    protected override void OnCreated()
    {
        Time.TimeScale = 1f;
        FrontendLabels.show(playerMoney, "Coins: $" + FrontendLabels.coins(Coins.Balance(Prefs)));
    }

    /// <inheritdoc />
    protected override IEnumerator<Wait>? onTarget(SceneObject hit) => hit.Name switch
    {
        "Button-01" => open(hit, Keys.FreePlay, FrontendScenes.Restaurant),
        "Button-02" => open(hit, Keys.Career, FrontendScenes.CareerMap),
        "Button-03" => open(hit, null, FrontendScenes.Shop),
        "Button-04" => open(hit, null, FrontendScenes.CoinPacks),
        _ => null,
    };

    private IEnumerator<Wait> open(SceneObject button, string? mode, string scene)
    {
        playSfx(tapSfx);
        if (mode != null)
        {
            Prefs.SetText(Keys.GameMode, mode);
        }

        StartRoutine(animateButton(button));
        yield return Wait.ForSeconds(1f);

        // A second button tapped during the wait stored its own mode; the scene that wins must read this one.
        if (mode != null && Scenes.Pending == null)
        {
            Prefs.SetText(Keys.GameMode, mode);
        }

        Scenes.Load(scene);
    }
}
