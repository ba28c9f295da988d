using Homeday.Engine.Storage;

namespace Homeday.Game.Services;

/// <summary>The advert counters "Win_Ad_Count", "Lose_Ad_Count" and "Next_Ad_Count": a cycle of 2, 1, 0.</summary>
public static class AdCounter
{
    /// <summary>Length of the cycle: the value stored on a reset before the step takes one off.</summary>
    public const int CycleLength = 3;

    /// <summary>
    /// Steps a counter: when it reads 0 or less it is reset to 3, then it is stored minus 1. Returns
    /// true when it was reset, which is the moment the Next button requests its interstitial.
    /// </summary>
    public static bool Step(Preferences p, string key)
    {
        bool reset = false;
        if (p.GetInt(key) <= 0)
        {
            p.SetInt(key, CycleLength);
            reset = true;
        }

        p.SetInt(key, p.GetInt(key) - 1);
        return reset;
    }
}
