using System.Globalization;
using Homeday.Engine.Storage;

namespace Homeday.Game.Services;

/// <summary>
/// Each life level's best stars and fewest seconds, kept apart for play with the challenge off
/// ("LevelStars-N", "LevelBestTime-N") and on ("ChallengeStars-N", "ChallengeBestTime-N").
/// </summary>
public static class LevelRecords
{
    /// <summary>The most stars a win can give.</summary>
    public const int MaxStars = 3;

    /// <summary>A level's records as stored, each read through its range (0 to 3 stars; a time below 0 is none).</summary>
    public static LevelRecord Read(Preferences p, int level, bool challenge)
    {
        if (!IsLevel(level))
        {
            return default;
        }

        return new LevelRecord(
            p.GetInt(StarsKey(level, challenge), 0, 0, MaxStars),
            p.GetInt(TimeKey(level, challenge), 0, 0, int.MaxValue));
    }

    /// <summary>The stars of every level added up, under one setting; shown by the level selection.</summary>
    public static int TotalStars(Preferences p, bool challenge)
    {
        int total = 0;
        for (int level = 0; level < LevelProgress.LevelCount; level++)
        {
            total += Read(p, level, challenge).Stars;
        }

        return total;
    }

    /// <summary>
    /// Called on a win: stores the stars when more than the record and the seconds when fewer (a win
    /// takes at least one second). Returns the record before this win, and whether this win beat it;
    /// a level without a layout stores nothing.
    /// </summary>
    public static (LevelRecord Before, bool Beaten) Store(Preferences p, int level, bool challenge, int stars, int seconds)
    {
        var before = Read(p, level, challenge);
        if (!IsLevel(level))
        {
            return (before, false);
        }

        stars = Math.Clamp(stars, 0, MaxStars);
        seconds = Math.Max(1, seconds);
        bool moreStars = stars > before.Stars;
        bool faster = before.BestSeconds == 0 || seconds < before.BestSeconds;
        if (moreStars)
        {
            p.SetInt(StarsKey(level, challenge), stars);
        }

        if (faster)
        {
            p.SetInt(TimeKey(level, challenge), seconds);
        }

        return (before, before.Won && (moreStars || faster));
    }

    /// <summary>A win's seconds as the screens show them ("0:42").</summary>
    public static string FormatTime(int seconds) =>
        (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);

    private static bool IsLevel(int level) => level >= 0 && level < LevelProgress.LevelCount;

    private static string StarsKey(int level, bool challenge) => challenge ? Keys.ChallengeStars(level) : Keys.LevelStars(level);

    private static string TimeKey(int level, bool challenge) => challenge ? Keys.ChallengeBestTime(level) : Keys.LevelBestTime(level);
}
