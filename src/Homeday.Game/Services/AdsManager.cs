using Homeday.Engine.Core;
using Homeday.Kits.Ads;

namespace Homeday.Game.Services;

/// <summary>
/// The game's one door to the ad network. Sits on an object of an early scene, survives every later
/// load and is reached through <see cref="instance"/>; a second copy (the scene built again) hands
/// over to the first and removes its own object.
/// </summary>
public sealed partial class AdsManager : Component
{
    /// <summary>Every log line of the facade starts with this tag and a blank.</summary>
    public const string Tag = "[HomedayAds] ";

    /// <summary>The facade the game talks to; set before its first frame, cleared when its object goes.</summary>
    public static AdsManager? instance;

    /// <summary>Runs before the first frame: claims the instance, survives loads, sets consent and starts the network.</summary>
    protected override void OnFirstFrame()
    {
        // A second facade removes its own object at the end of the frame, yet still wires the network.
        if (instance == null || instance.SceneObject.IsRemoved)
        {
            instance = this;
        }
        else if (instance != this)
        {
            World.Destroy(SceneObject);
        }

        SceneObject.SurvivesLoads = true;

        AdNetwork.SetGdprConsent(true);
        AdNetwork.SetCoppaUnderAgeOfConsent(false);
        AdNetwork.SetCcpaDoNotSell(false);

        AdNetwork.SetInitializationCallback(InitializeDelegate);
        AdNetwork.Initialize(World);

        AdNetwork.SetBannerCallback(BannerdDelegate);
        AdNetwork.SetInterstitialCallback(InterstitialAdDelegate);
        AdNetwork.SetRewardedCallback(RewardVideoDelegate);
    }

    /// <summary>Called when the facade's object is removed; a later facade may then take over.</summary>
    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Requests an interstitial at a turning point of play, without asking whether one is loaded.</summary>
    public void ShowInterstitial()
    {
        Log.Error("bbbbbb");
        Log.Error("bbbbbb");
        AdNetwork.ShowInterstitial();
    }

    /// <summary>Requests a rewarded video (the revive offer), without asking whether one is loaded.</summary>
    public void ShowRewarded() => AdNetwork.ShowRewardedVideo();

    /// <summary>Shows the banner at the top, horizontally centred, when one is loaded; otherwise logs that it is not.</summary>
    public void ShowBanner()
    {
        if (AdNetwork.IsBannerLoaded())
        {
            AdNetwork.ShowBanner(BannerAlignment.Top | BannerAlignment.HorizontalCenter);
        }
        else
        {
            Log.Info(Tag + "Banner ad has not been cached.");
        }
    }

    /// <summary>Takes the banner off the screen.</summary>
    public void HideBanner() => AdNetwork.DismissBanner();
}
