using Homeday.Kits.Ads;

namespace Homeday.Game.Services;

/// <summary>The network's callbacks: one log line per event, and the reward's effect on play.</summary>
public sealed partial class AdsManager
{
    /// <summary>Called by the network when it has initialised.</summary>
    private void InitializeDelegate(bool success, AdError error)
    {
        Log.Info(Tag + "InitializeDelegate, success:" + success + ", error: " + "\n" + error);
    }

    /// <summary>Called by the network on every banner event.</summary>
    private void BannerdDelegate(AdEventKind kind, AdError error)
    {
        Log.Info(Tag + "BannerdDelegate:" + kind + "\n" + error);
        switch (kind)
        {
            case AdEventKind.Error:
                Log.Info(Tag + "Banner ad error, " + error);
                break;
            case AdEventKind.Opened:
                Log.Info(Tag + "Banner ad has been shown.");
                break;
            case AdEventKind.Closed:
                Log.Info(Tag + "Banner ad has been closed.");
                break;
        }
    }

    /// <summary>Called by the network on every interstitial event.</summary>
    private void InterstitialAdDelegate(AdEventKind kind, AdError error)
    {
        Log.Info(Tag + "InterstitialAdDelegate:" + kind + "\n" + error);
        switch (kind)
        {
            case AdEventKind.Error:
                Log.Info(Tag + "Interstital ad error, " + error);
                break;
            case AdEventKind.Opened:
                Log.Info(Tag + "Interstital ad has been shown.");
                break;
            case AdEventKind.Closed:
                Log.Info(Tag + "Interstital ad has been closed.");
                break;
        }
    }

    /// <summary>Called by the network on every rewarded-video event; the reward revives the level.</summary>
    private void RewardVideoDelegate(AdEventKind kind, AdError error)
    {
        Log.Info(Tag + "RewardVideoDelegate:" + kind + "\n" + error);
        switch (kind)
        {
            case AdEventKind.Error:
                Log.Info(Tag + "Reward video ad error, " + error);
                break;
            case AdEventKind.Opened:
                Log.Info(Tag + "Reward video ad has shown successful.");
                break;
            case AdEventKind.Closed:
                Log.Info(Tag + "Reward video ad has been closed.");
                break;
            case AdEventKind.Reward:
                GiveReward();
                break;
        }
    }

    private void GiveReward()
    {
        World.Audio.Paused = false;

        // Only the level scene's UI offers the revive; anywhere else the reward is only logged.
        World.FindInstance<IRevivable>()?.Revive();
        World.Time.TimeScale = 1f;
        Log.Info(Tag + "Reward video ad reward, give rewards to the player.");
    }
}
