using Homeday.Engine.Storage;

namespace Homeday.Game.Services;

/// <summary>The restaurant's coins ("PlayerMoney"): they never wrap past the 32-bit limit and never go below 0.</summary>
public static class Coins
{
    /// <summary>The coins the player holds (0 when absent), never read below 0.</summary>
    public static int Balance(Preferences p) => p.GetInt(Keys.PlayerMoney, 0, 0, int.MaxValue);

    /// <summary>
    /// Adds coins (coin packs, career prizes), stopping at int.MaxValue rather than wrapping round to
    /// a negative balance; a negative amount takes coins off but never below 0. Returns the balance.
    /// </summary>
    public static int Add(Preferences p, int amount)
    {
        long sum = (long)Balance(p) + amount;
        int value = (int)Math.Clamp(sum, Math.Min(0, Balance(p)), int.MaxValue);
        p.SetInt(Keys.PlayerMoney, value);
        return value;
    }

    /// <summary>Takes a price off when the coins cover it (a shop purchase); returns whether it did.</summary>
    public static bool Spend(Preferences p, int price)
    {
        if (price < 0 || Balance(p) < price)
        {
            return false;
        }

        p.SetInt(Keys.PlayerMoney, Balance(p) - price);
        return true;
    }
}
