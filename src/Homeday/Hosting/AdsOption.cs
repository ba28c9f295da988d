using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;
using Homeday.Kits.Ads;

namespace Homeday.Hosting;

/// <summary>Hands the --ads choice to the ad network stand-in.</summary>
internal static class AdsOption
{
    /// <summary>Stores the mode at start-up, before the first scene loads; null keeps the stored mode.</summary>
    public static void Apply(string? mode, Preferences prefs, Log log)
    {
        if (mode == null)
        {
            return;
        }

        if (AdNetwork.TryParseMode(mode, out var parsed))
        {
            AdNetwork.SetMode(prefs, parsed);
            log.Info("Ad network mode: " + LogText.Quote(mode) + ".");
        }
        else
        {
            log.Error("Ad network mode " + LogText.Quote(mode) + " is not known; the stored mode is kept.");
        }
    }
}
