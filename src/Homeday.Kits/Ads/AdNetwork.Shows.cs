using Homeday.Engine.Core;

namespace Homeday.Kits.Ads;

/// <summary>The advert formats: what each request shows and which events it reports.</summary>
public static partial class AdNetwork
{
    private static AdCard? card;
    private static SceneObject? banner;

    /// <summary>Whether a full-window advert (interstitial or rewarded video) is on screen.</summary>
    public static bool IsShowingFullWindow => card != null;

    /// <summary>Whether the banner strip is on screen.</summary>
    public static bool IsShowingBanner => banner != null && !banner.IsRemoved && !banner.IsDestroyed;

    /// <summary>Whether a banner is ready to show; false before initialising and when adverts are off.</summary>
    public static bool IsBannerLoaded() => world != null && Mode == AdMode.Simulated;

    /// <summary>Shows the banner strip at an alignment (moves it when already shown); reports opened, or an error.</summary>
    public static void ShowBanner(BannerAlignment alignment)
    {
        var error = Refusal();
        if (error != null)
        {
            Report(bannerCallback, "banner", AdEventKind.Error, error);
            return;
        }

        if (IsShowingBanner)
        {
            HouseAds.PlaceBanner(banner!, alignment);
            return;
        }

        banner = HouseAds.BuildBanner(world!, alignment);
        Report(bannerCallback, "banner", AdEventKind.Opened, AdError.None);
    }

    /// <summary>Takes the banner off the screen and reports closed; nothing happens when none is shown.</summary>
    public static void DismissBanner()
    {
        if (!IsShowingBanner)
        {
            banner = null;
            return;
        }

        world!.Destroy(banner);
        banner = null;
        Report(bannerCallback, "banner", AdEventKind.Closed, AdError.None);
    }

    /// <summary>
    /// Shows an interstitial house card over the game and reports opened; its close control appears
    /// after <see cref="CloseControlDelay"/> and it closes by itself after <see cref="InterstitialDuration"/>
    /// (reporting closed). Reports an error instead when off, busy or asked too soon.
    /// </summary>
    public static void ShowInterstitial()
    {
        var error = Refusal() ?? Capped() ?? Busy();

        if (error != null)
        {
            Report(interstitialCallback, "interstitial", AdEventKind.Error, error);
            return;
        }

        lastInterstitialAt = world!.Time.RealTime;
        card = HouseAds.BuildInterstitial(world);
        Report(interstitialCallback, "interstitial", AdEventKind.Opened, AdError.None);
    }

    /// <summary>
    /// Shows a rewarded video card with a countdown and reports opened; running out pays (reward,
    /// then closed), closing early reports closed only. When adverts are off it pays at once.
    /// </summary>
    public static void ShowRewardedVideo()
    {
        if (world != null && Mode == AdMode.Off)
        {
            Report(rewardedCallback, "rewarded video", AdEventKind.Reward, AdError.None);
            Report(rewardedCallback, "rewarded video", AdEventKind.Closed, AdError.None);
            return;
        }

        var error = Refusal() ?? Busy();
        if (error != null)
        {
            Report(rewardedCallback, "rewarded video", AdEventKind.Error, error);
            return;
        }

        card = HouseAds.BuildRewarded(world!);
        Report(rewardedCallback, "rewarded video", AdEventKind.Opened, AdError.None);
    }

    /// <summary>Called by a card once, when it leaves the screen: paid or not.</summary>
    internal static void CardClosed(AdCard closed, bool paid)
    {
        if (ReferenceEquals(card, closed))
        {
            card = null;
        }

        var callback = closed.Rewarded ? rewardedCallback : interstitialCallback;
        string format = closed.Rewarded ? "rewarded video" : "interstitial";
        if (paid)
        {
            Report(callback, format, AdEventKind.Reward, AdError.None);
        }

        Report(callback, format, AdEventKind.Closed, AdError.None);
    }

    private static AdError? Refusal()
    {
        if (world == null)
        {
            return new AdError(ErrorNotInitialized, "The ad network has not been initialised.");
        }

        return Mode == AdMode.Off ? new AdError(ErrorTurnedOff, "Adverts are turned off on this machine.") : null;
    }

    private static AdError? Capped()
    {
        double since = world!.Time.RealTime - lastInterstitialAt;
        if (since >= InterstitialInterval)
        {
            return null;
        }

        return new AdError(ErrorCapped, "Interstitial capped: at most one every " + Seconds(InterstitialInterval) + " s, next in " + Seconds(InterstitialInterval - since) + " s.");
    }

    private static AdError? Busy()
    {
        if (card != null && card.SceneObject.IsRemoved)
        {
            card = null;
        }

        return card != null ? new AdError(ErrorBusy, "Another advert is on screen.") : null;
    }

    private static void ForgetScreens()
    {
        card = null;
        banner = null;
    }

    private static string Seconds(double s) => Math.Ceiling(s).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
}
