using Homeday.Engine.Storage;

namespace Homeday.Game.Services;

/// <summary>The restaurant's career progress: how many career levels were beaten in order.</summary>
public static class CareerProgress
{
    /// <summary>
    /// Career progress ("userLevelAdvance", 0 when absent), never read below 0, so the first career
    /// level is always open whatever the file holds.
    /// </summary>
    public static int Advance(Preferences p) => p.GetInt(Keys.UserLevelAdvance, 0, 0, int.MaxValue);

    /// <summary>Whether career level L is open: L - 1 is at most the progress.</summary>
    public static bool IsOpen(Preferences p, int level) => (long)level - 1 <= Advance(p);

    /// <summary>
    /// Called on a career win with the shift's level and prize: when the progress is below the won
    /// level's number it rises by one; then the prize is added to the coins (saturating). Returns the new progress.
    /// </summary>
    public static int RecordWin(Preferences p, int levelId, int prize)
    {
        if (Advance(p) < levelId)
        {
            p.SetInt(Keys.UserLevelAdvance, Counters.Saturate((long)Advance(p) + 1));
        }

        Coins.Add(p, prize);
        return Advance(p);
    }
}
