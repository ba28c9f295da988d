using Homeday.Engine.Storage;

namespace Homeday.Game.Services;

/// <summary>What the career map hands the restaurant scene when a career level is chosen.</summary>
public static class CareerHandOver
{
    /// <summary>
    /// Called when a career level is tapped, before the restaurant scene loads: writes the mode, the
    /// level's number, prize, goal and time, its dish count and dishes (product numbers from 1), and
    /// whether candy is allowed, in that order. Dishes of an earlier, longer list stay stored unread.
    /// </summary>
    public static void Write(Preferences p, int levelId, int prize, int goal, int time, IReadOnlyList<int> products, bool canUseCandy)
    {
        ArgumentNullException.ThrowIfNull(products);
        p.SetText(Keys.GameMode, Keys.Career);
        p.SetInt(Keys.CareerLevelID, levelId);
        p.SetInt(Keys.CareerPrize, prize);
        p.SetInt(Keys.CareerGoalBallance, goal);
        p.SetInt(Keys.CareerAvailableTime, time);
        p.SetInt(Keys.AvailableProducts, products.Count);
        for (int k = 0; k < products.Count; k++)
        {
            p.SetInt(Keys.CareerProduct(k), products[k]);
        }

        p.SetInt(Keys.CanUseCandy, canUseCandy ? 1 : 0);
    }
}
