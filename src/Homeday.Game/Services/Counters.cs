using Homeday.Engine.Storage;

namespace Homeday.Game.Services;

/// <summary>
/// Adding to a stored counter without wrapping around: a counter that only grows stops at the
/// 32-bit limit instead of turning negative.
/// </summary>
public static class Counters
{
    /// <summary>Adds amount to the integer under key, saturating at int.MaxValue and int.MinValue; returns the stored value.</summary>
    public static int Add(Preferences p, string key, int amount)
    {
        ArgumentNullException.ThrowIfNull(p);
        int value = Saturate((long)p.GetInt(key) + amount);
        p.SetInt(key, value);
        return value;
    }

    /// <summary>A 64-bit sum brought back into the 32-bit range.</summary>
    public static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
