using Homeday.Game.Life.Level.Tables;

namespace Homeday.Game.Life.Level.Components;

/// <summary>
/// One level's clock, stars and revives under the challenge setting. Off, the level keeps its own
/// countdown, stars by seconds left and unlimited revives; on, the countdown is its par and a half
/// rounded up to 5 s, the stars go by the share of it left and one revive is allowed.
/// </summary>
/// <param name="Level">The level played, 0 to 23.</param>
/// <param name="Challenge">Whether the challenge is on.</param>
public readonly record struct LevelRules(int Level, bool Challenge)
{
    /// <summary>Revives a level allows with the challenge on.</summary>
    public const int ChallengeRevives = 1;

    private const int Round = 5;

    /// <summary>The seconds the level's countdown starts with.</summary>
    public int Countdown => Challenge ? ChallengeCountdown(LevelPar.Seconds[Row]) : LevelStarts.Rows[Row].Seconds;

    /// <summary>The stars a win with these seconds left gives (1 to 3).</summary>
    public int StarsFor(int secondsLeft) => Challenge ? ShareStars(secondsLeft, Countdown) : SecondsStars(secondsLeft);

    /// <summary>Whether a failed run may be revived after this many revives in the level.</summary>
    public bool MayRevive(int revivesUsed) => !Challenge || revivesUsed < ChallengeRevives;

    /// <summary>The challenge countdown for a par: par × 1.5, rounded up to a multiple of 5 s.</summary>
    public static int ChallengeCountdown(int parSeconds)
    {
        int half = ((Math.Max(0, parSeconds) * 3) + 1) / 2;
        return Math.Max(Round, (half + Round - 1) / Round * Round);
    }

    /// <summary>
    /// Stars for the seconds left on a normal win: one up to 30, two up to 50, three above (a level
    /// that starts with more than 140 s and is won quickly keeps all three).
    /// </summary>
    public static int SecondsStars(int secondsLeft) => secondsLeft <= 30 ? 1 : secondsLeft <= 50 ? 2 : 3;

    /// <summary>Stars by the share of the countdown left: three at 40 % or more, two at 20 % or more, else one.</summary>
    public static int ShareStars(int secondsLeft, int countdown)
    {
        long left = Math.Max(0, secondsLeft) * 5L;
        return left >= countdown * 2L ? 3 : left >= countdown ? 2 : 1;
    }

    private int Row => Math.Clamp(Level, 0, LevelStarts.Count - 1);
}
