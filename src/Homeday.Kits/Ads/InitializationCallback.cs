namespace Homeday.Kits.Ads;

/// <summary>Receives the outcome of <see cref="AdNetwork.Initialize"/>, on the game's thread.</summary>
public delegate void InitializationCallback(bool success, AdError error);
