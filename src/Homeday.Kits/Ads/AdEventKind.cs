namespace Homeday.Kits.Ads;

/// <summary>What happened to an advert, as reported to its callback.</summary>
public enum AdEventKind
{
    /// <summary>The advert could not be shown; the error object says why.</summary>
    Error,

    /// <summary>The advert is on screen.</summary>
    Opened,

    /// <summary>The advert left the screen.</summary>
    Closed,

    /// <summary>A rewarded video ran to its end: the player earned the reward.</summary>
    Reward,
}
