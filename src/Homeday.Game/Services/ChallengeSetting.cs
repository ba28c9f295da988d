using Homeday.Engine.Storage;

namespace Homeday.Game.Services;

/// <summary>The challenge switch ("Challenge"): life levels against a clock cut to their par, one revive each.</summary>
public static class ChallengeSetting
{
    /// <summary>Whether the challenge is on; read as a level starts and as the level selection shows its records.</summary>
    public static bool On(Preferences p) => p.GetInt(Keys.Challenge, 0, 0, 1) == 1;

    /// <summary>Stores the switch (1 or 0); called by the settings panel.</summary>
    public static void Set(Preferences p, bool on) => p.SetInt(Keys.Challenge, on ? 1 : 0);
}
