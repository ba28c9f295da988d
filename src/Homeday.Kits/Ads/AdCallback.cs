namespace Homeday.Kits.Ads;

/// <summary>Receives the events of one advert format (banner, interstitial or rewarded video), on the game's thread.</summary>
public delegate void AdCallback(AdEventKind kind, AdError error);
