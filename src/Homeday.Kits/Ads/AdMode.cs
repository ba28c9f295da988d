namespace Homeday.Kits.Ads;

/// <summary>How the ad network behaves on this machine; stored in the preferences store and read when the kit initialises.</summary>
public enum AdMode
{
    /// <summary>House adverts drawn over the game, with their real timing and the interstitial cap.</summary>
    Simulated,

    /// <summary>No adverts: interstitials and banners report an error, a rewarded video pays at once.</summary>
    Off,
}
