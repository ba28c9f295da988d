using System.Globalization;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;
using Homeday.Game.Services;

namespace Homeday.Game.Restaurant.Shift;

/// <summary>
/// What a restaurant shift is, read once from the store when the scene is built, each value through
/// its range: the mode, and in a career the level's number, goal, time, prize, dishes and candy rule.
/// A career whose values cannot be played carries a <see cref="Refusal"/> instead, and pays nothing.
/// </summary>
public sealed class ShiftSettings
{
    /// <summary>Most coins a career goal or prize may hold.</summary>
    public const int MaxCoins = 1_000_000;

    /// <summary>Longest career shift, in seconds.</summary>
    public const int MaxSeconds = 3600;

    /// <summary>Most orderable dishes a career level may list.</summary>
    public const int MaxDishes = 64;

    /// <summary>Highest career level number.</summary>
    public const int MaxLevel = 24;

    private ShiftSettings(bool career, int freePlayGoal)
    {
        Career = career;
        Goal = freePlayGoal;
        Dishes = Array.Empty<int>();
        Candy = true;
    }

    /// <summary>A career shift; otherwise free play.</summary>
    public bool Career { get; }

    /// <summary>The stored mode as the shift plays it: "CAREER" or "FREEPLAY".</summary>
    public string Mode => Career ? Keys.Career : Keys.FreePlay;

    /// <summary>Career level number (0 in free play).</summary>
    public int LevelId { get; private set; }

    /// <summary>Coins to earn.</summary>
    public int Goal { get; private set; }

    /// <summary>Career time allowed, in seconds (0 in free play).</summary>
    public int Seconds { get; private set; }

    /// <summary>Coins a career win pays.</summary>
    public int Prize { get; private set; }

    /// <summary>A career's orderable dishes as product numbers from 1; empty in free play, where every dish may be ordered.</summary>
    public IReadOnlyList<int> Dishes { get; private set; }

    /// <summary>Whether candy may be handed out.</summary>
    public bool Candy { get; private set; }

    /// <summary>Why a career shift cannot be played (then the player goes back to the career map), or null.</summary>
    public string? Refusal { get; private set; }

    /// <summary>Free play with the given goal and every dish, read from nothing.</summary>
    public static ShiftSettings FreePlay(int goal) => new(false, goal);

    /// <summary>
    /// Reads the shift from the store when "Game-ck" is built. An absent mode is free play; any other
    /// mode than the two known ones is free play with one warning. A career reads every key of the
    /// hand-over; a missing or out-of-range one refuses the shift with one warning naming it.
    /// </summary>
    public static ShiftSettings Read(Preferences p, Log log, int freePlayGoal, int dishCount)
    {
        if (!p.HasKey(Keys.GameMode))
        {
            return FreePlay(freePlayGoal);
        }

        string mode = p.IsText(Keys.GameMode) ? p.GetText(Keys.GameMode) : p.GetInt(Keys.GameMode).ToString(CultureInfo.InvariantCulture);
        if (mode == Keys.FreePlay)
        {
            return FreePlay(freePlayGoal);
        }

        if (mode != Keys.Career)
        {
            log.Warning($"Restaurant: {LogText.Quote(Keys.GameMode)} holds {LogText.Quote(mode)}, out of range (neither {LogText.Quote(Keys.Career)} nor {LogText.Quote(Keys.FreePlay)}); this shift is free play.");
            return FreePlay(freePlayGoal);
        }

        var s = new ShiftSettings(true, 0);
        var reader = new Reader(p);
        s.LevelId = reader.Int(Keys.CareerLevelID, 1, MaxLevel);
        s.Goal = reader.Int(Keys.CareerGoalBallance, 1, MaxCoins);
        s.Seconds = reader.Int(Keys.CareerAvailableTime, 1, MaxSeconds);
        s.Prize = reader.Int(Keys.CareerPrize, 0, MaxCoins);
        int count = reader.Int(Keys.AvailableProducts, 1, MaxDishes);
        var dishes = new int[reader.Problem == null ? count : 0];
        for (int k = 0; k < dishes.Length; k++)
        {
            dishes[k] = reader.Int(Keys.CareerProduct(k), 1, dishCount);
        }

        s.Dishes = dishes;
        s.Candy = p.GetInt(Keys.CanUseCandy) == 1;
        s.Refusal = reader.Problem;
        if (s.Refusal != null)
        {
            log.Warning("Career shift refused: " + s.Refusal + "; back to the career map, and no prize is paid.");
        }

        return s;
    }

    // Reads whole numbers until the first that cannot be played, which it keeps as the problem.
    private sealed class Reader(Preferences p)
    {
        public string? Problem { get; private set; }

        public int Int(string key, int min, int max)
        {
            if (Problem != null)
            {
                return min;
            }

            if (!p.HasKey(key))
            {
                Problem = LogText.Quote(key) + " is missing from the store";
                return min;
            }

            if (p.IsText(key))
            {
                Problem = LogText.Quote(key) + " holds the text " + LogText.Quote(p.GetText(key)) + " where a whole number belongs";
                return min;
            }

            int v = p.GetInt(key);
            if (v < min || v > max)
            {
                Problem = LogText.Quote(key) + " holds " + v.ToString(CultureInfo.InvariantCulture) + ", out of range (" + min.ToString(CultureInfo.InvariantCulture) + " to " + max.ToString(CultureInfo.InvariantCulture) + ")";
                return min;
            }

            return v;
        }
    }
}
