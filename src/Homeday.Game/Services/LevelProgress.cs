using Homeday.Engine.Storage;

namespace Homeday.Game.Services;

/// <summary>
/// The life levels' saved progress, the only reader and writer of "Level" and "ULockLevel": the level
/// being played and the highest one unlocked.
/// </summary>
public static class LevelProgress
{
    /// <summary>Number of level layouts (0 to 23).</summary>
    public const int LevelCount = 24;

    /// <summary>The last level's number.</summary>
    public const int LastLevel = LevelCount - 1;

    /// <summary>The level being played ("Level", 0 when absent), as stored; <see cref="Playable"/> mends a value outside the layouts.</summary>
    public static int Current(Preferences p) => p.GetInt(Keys.Level);

    /// <summary>A level button: stores the level about to be played.</summary>
    public static void Select(Preferences p, int level) => p.SetInt(Keys.Level, level);

    /// <summary>
    /// Called when the level scene starts: the stored level when it has a layout, else the nearest one,
    /// which is stored in its place. <paramref name="stored"/> is what was read, for the caller's log.
    /// </summary>
    public static int Playable(Preferences p, out int stored)
    {
        stored = Current(p);
        int used = Math.Clamp(stored, 0, LastLevel);
        if (used != stored)
        {
            Select(p, used);
        }

        return used;
    }

    /// <summary>
    /// The highest level the player may choose ("ULockLevel", 0 when absent), never read below 0, so a
    /// damaged or hand-edited value can never padlock the first level.
    /// </summary>
    public static int Unlocked(Preferences p) => p.GetInt(Keys.ULockLevel, 0, 0, int.MaxValue);

    /// <summary>Whether a level button with this number is open.</summary>
    public static bool IsUnlocked(Preferences p, int level) => Unlocked(p) >= level;

    /// <summary>
    /// Called when a level button starts: creates "ULockLevel" = 0 and flushes the store, only when
    /// the key is absent. Returns whether it wrote.
    /// </summary>
    public static bool EnsureUnlockKey(Preferences p)
    {
        if (p.HasKey(Keys.ULockLevel))
        {
            return false;
        }

        p.SetInt(Keys.ULockLevel, 0);
        p.Save();
        return true;
    }

    /// <summary>
    /// Called on a level win: when "Level" has reached "ULockLevel", raises "ULockLevel" by one (one
    /// more than the stored mark, not "Level" + 1); a replay below the mark changes nothing. Returns
    /// whether it raised the mark.
    /// </summary>
    public static bool UnlockAfterWin(Preferences p)
    {
        if (Current(p) < Unlocked(p))
        {
            return false;
        }

        // From the mark as read, so a stored value outside the range is mended by this win, not carried on.
        p.SetInt(Keys.ULockLevel, Counters.Saturate((long)Unlocked(p) + 1));
        return true;
    }

    /// <summary>Called by the outcome screen's Next: stores the level after the stored one, kept within the layouts, and returns it.</summary>
    public static int Advance(Preferences p)
    {
        int next = (int)Math.Clamp((long)Current(p) + 1, 0, LastLevel);
        Select(p, next);
        return next;
    }
}
