namespace Homeday.Game.Life.Level.Tables;

/// <summary>
/// Each level's par: the seconds an efficient walker (the playthrough bot, walking, never running)
/// takes from the intro's OK to the win on the level's route, waits for checklists, dialogues and
/// cooking included, rounded up to a whole second with at least half a second to spare, so a
/// frame's difference in a walk does not trip its check. The challenge clock is cut from it.
/// </summary>
public static class LevelPar
{
    /// <summary>Entry i is level i's par in seconds.</summary>
    public static readonly int[] Seconds =
    {
        //   0   1   2   3   4   5
            9,  8, 11, 14, 14, 15,
        //   6   7   8   9  10  11
           10, 18,  4, 15, 10,  6,
        //  12  13  14  15  16  17
           15,  3, 10,  7,  7, 15,
        //  18  19  20  21  22  23
            7,  6, 17, 22, 15, 13,
    };
}
