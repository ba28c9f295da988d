/*
 * Drops the ads manager reference and resets the ad and analytics kits, whose static state
 * outlives a world.
 */
using Homeday.Game.Services;
using Homeday.Kits.Ads;
using Homeday.Kits.Analytics;

namespace Homeday.Game;

/// <summary>The shared services' class-wide state.</summary>
public static partial class GameStatics
{
    static partial void ResetServices()
    {
        AdsManager.instance = null;
        AdNetwork.Reset();
        Analytics.Reset();
    }
}
