using Homeday.Engine.Core;
using Homeday.Engine.Storage;

namespace Homeday.Kits.Ads;

/// <summary>
/// The ad network as the game sees it: consent flags, initialisation, banner, interstitial and
/// rewarded video, each format reporting to its own callback. It runs offline: adverts are house
/// cards drawn over the game on real time, so they play the same whether the game is paused or not.
/// Every member is called on the game's thread; callbacks run inside the call or a later frame.
/// </summary>
public static partial class AdNetwork
{
    /// <summary>The kit's own key in the preferences store: "simulated" or "off".</summary>
    public const string ModeKey = "adkit.mode";

    /// <summary>Error code: an advert was asked for before <see cref="Initialize"/>.</summary>
    public const int ErrorNotInitialized = 1;

    /// <summary>Error code: adverts are turned off on this machine.</summary>
    public const int ErrorTurnedOff = 2;

    /// <summary>Error code: an interstitial was asked for sooner than the interval allows.</summary>
    public const int ErrorCapped = 3;

    /// <summary>Error code: another full-window advert is on screen.</summary>
    public const int ErrorBusy = 4;

    /// <summary>Default of <see cref="InterstitialInterval"/>, in seconds.</summary>
    public const float DefaultInterstitialInterval = 60f;

    /// <summary>Default of <see cref="CloseControlDelay"/>, in seconds.</summary>
    public const float DefaultCloseControlDelay = 1.5f;

    /// <summary>Default of <see cref="InterstitialDuration"/>, in seconds.</summary>
    public const float DefaultInterstitialDuration = 5f;

    /// <summary>Default of <see cref="RewardedDuration"/>, in seconds.</summary>
    public const float DefaultRewardedDuration = 5f;

    private const string OffText = "off";
    private const string SimulatedText = "simulated";

    private static World? world;
    private static InitializationCallback? initializationCallback;
    private static AdCallback? bannerCallback;
    private static AdCallback? interstitialCallback;
    private static AdCallback? rewardedCallback;
    private static double lastInterstitialAt = double.NegativeInfinity;

    /// <summary>Whether the player gave GDPR consent; set by the game before initialising.</summary>
    public static bool GdprConsent { get; private set; }

    /// <summary>Whether the player is under the COPPA age of consent.</summary>
    public static bool CoppaUnderAgeOfConsent { get; private set; }

    /// <summary>Whether the player asked, under the CCPA, that their data is not sold.</summary>
    public static bool CcpaDoNotSell { get; private set; }

    /// <summary>The mode read from the store at the last <see cref="Initialize"/>.</summary>
    public static AdMode Mode { get; private set; }

    /// <summary>Whether <see cref="Initialize"/> has run for the current world.</summary>
    public static bool IsInitialized => world != null;

    /// <summary>Shortest real time between two interstitials, in seconds; a request sooner reports <see cref="ErrorCapped"/>.</summary>
    public static float InterstitialInterval { get; set; } = DefaultInterstitialInterval;

    /// <summary>Real seconds before a full-window card shows its close control.</summary>
    public static float CloseControlDelay { get; set; } = DefaultCloseControlDelay;

    /// <summary>Real seconds an interstitial stays up before it closes by itself.</summary>
    public static float InterstitialDuration { get; set; } = DefaultInterstitialDuration;

    /// <summary>Real seconds a rewarded video runs before it pays.</summary>
    public static float RewardedDuration { get; set; } = DefaultRewardedDuration;

    /// <summary>Stores the mode the kit will use from its next initialisation on; called by the executable's --ads option.</summary>
    public static void SetMode(Preferences prefs, AdMode mode)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetText(ModeKey, mode == AdMode.Off ? OffText : SimulatedText);
    }

    /// <summary>The stored mode; anything but "off" counts as simulated. Called when the kit initialises.</summary>
    public static AdMode ReadMode(Preferences prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return string.Equals(prefs.GetText(ModeKey), OffText, StringComparison.OrdinalIgnoreCase) ? AdMode.Off : AdMode.Simulated;
    }

    /// <summary>Reads "off" or "simulated" (any case) as typed on the command line.</summary>
    public static bool TryParseMode(string? text, out AdMode mode)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case OffText:
                mode = AdMode.Off;
                return true;
            case SimulatedText:
                mode = AdMode.Simulated;
                return true;
            default:
                mode = AdMode.Simulated;
                return false;
        }
    }

    /// <summary>Sets the GDPR consent flag; called before initialising.</summary>
    public static void SetGdprConsent(bool consent) => GdprConsent = consent;

    /// <summary>Sets the COPPA under-age-of-consent flag; called before initialising.</summary>
    public static void SetCoppaUnderAgeOfConsent(bool underAge) => CoppaUnderAgeOfConsent = underAge;

    /// <summary>Sets the CCPA do-not-sell flag; called before initialising.</summary>
    public static void SetCcpaDoNotSell(bool doNotSell) => CcpaDoNotSell = doNotSell;

    /// <summary>Registers the callback told the outcome of <see cref="Initialize"/> (null to clear).</summary>
    public static void SetInitializationCallback(InitializationCallback? callback) => initializationCallback = callback;

    /// <summary>Registers the callback of the banner's events (null to clear).</summary>
    public static void SetBannerCallback(AdCallback? callback) => bannerCallback = callback;

    /// <summary>Registers the callback of interstitial events (null to clear).</summary>
    public static void SetInterstitialCallback(AdCallback? callback) => interstitialCallback = callback;

    /// <summary>Registers the callback of rewarded-video events (null to clear).</summary>
    public static void SetRewardedCallback(AdCallback? callback) => rewardedCallback = callback;

    /// <summary>
    /// Starts the kit in a world: reads the stored mode and reports success to the initialisation
    /// callback inside this call. Initialising again (a second facade) keeps what is on screen.
    /// </summary>
    public static void Initialize(World gameWorld)
    {
        ArgumentNullException.ThrowIfNull(gameWorld);
        if (!ReferenceEquals(world, gameWorld))
        {
            ForgetScreens();
            lastInterstitialAt = double.NegativeInfinity;
            world = gameWorld;
        }

        Mode = ReadMode(gameWorld.Prefs);
        string stored = gameWorld.Prefs.GetText(ModeKey);
        if (stored.Length > 0 && !TryParseMode(stored, out _))
        {
            gameWorld.Log.Warning("Ad network: stored mode \"" + stored + "\" is neither \"off\" nor \"simulated\"; adverts are simulated.");
        }
        var cb = initializationCallback;
        if (cb != null)
        {
            Guard("initialisation", () => cb(true, AdError.None));
        }
    }

    /// <summary>
    /// Forgets the world, callbacks, flags and settings; test worlds call it between runs (the
    /// objects of the old world go with that world).
    /// </summary>
    public static void Reset()
    {
        world = null;
        ForgetScreens();
        initializationCallback = null;
        bannerCallback = null;
        interstitialCallback = null;
        rewardedCallback = null;
        lastInterstitialAt = double.NegativeInfinity;
        GdprConsent = false;
        CoppaUnderAgeOfConsent = false;
        CcpaDoNotSell = false;
        Mode = AdMode.Simulated;
        InterstitialInterval = DefaultInterstitialInterval;
        CloseControlDelay = DefaultCloseControlDelay;
        InterstitialDuration = DefaultInterstitialDuration;
        RewardedDuration = DefaultRewardedDuration;
    }

    private static void Report(AdCallback? callback, string format, AdEventKind kind, AdError error)
    {
        if (callback != null)
        {
            Guard(format, () => callback(kind, error));
        }
    }

    // A throwing callback must not leave the kit half way through an advert.
    private static void Guard(string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            world?.Log.Error("Ad network: the " + what + " callback failed: " + e);
        }
    }
}
