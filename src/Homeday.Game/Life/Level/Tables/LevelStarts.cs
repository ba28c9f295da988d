namespace Homeday.Game.Life.Level.Tables;

/// <summary>
/// The countdown and start switches of every level. Level 12 is the long office day; levels 1, 2
/// and 11 are short errands. Levels 2, 4 and 16 start with the finish point disarmed (4 and 16 arm
/// it at a task).
/// </summary>
public static class LevelStarts
{
    /// <summary>Number of levels; stored levels outside 0 to Count - 1 have no layout.</summary>
    public const int Count = 24;

    /// <summary>The countdown before the level table applies.</summary>
    public const int DefaultSeconds = 50;

    private const FinishArming Built = FinishArming.AsBuilt;

    /// <summary>Entry i is level i.</summary>
    public static readonly LevelStart[] Rows =
    {
        //  L  seconds finish              children carOff
        new(0,  80, Built,               true,  false),
        new(1,  25, Built,               false, false),
        new(2,  25, FinishArming.Disarm, false, false),
        new(3,  60, Built,               false, false),
        new(4,  50, FinishArming.Disarm, false, true),  // armed when the children join her
        new(5,  70, Built,               false, false),
        new(6, 100, Built,               false, false),
        new(7,  45, Built,               false, false),
        new(8, 100, Built,               false, false),
        new(9,  40, Built,               false, false),
        new(10, 100, Built,              false, false),
        new(11,  25, Built,              false, false),
        new(12, 150, Built,              false, false),
        new(13,  80, Built,              false, false),
        new(14,  80, Built,              false, false),
        new(15, 100, Built,              false, false),
        new(16, 100, FinishArming.Disarm, false, false), // its tasks from 1 on never advance: the finish, armed with the parcel, wins it
        new(17,  80, Built,              false, false),
        new(18,  80, Built,              false, false),
        new(19, 100, Built,              false, false),
        new(20, 100, Built,              false, false),
        new(21, 100, Built,              false, false),
        new(22, 100, Built,              false, false),
        new(23, 100, Built,              false, false),
    };

    /// <summary>Levels above this one start in office dress with the badge.</summary>
    public const int LastCasualLevel = 6;

    /// <summary>Whether a stored level has a layout.</summary>
    public static bool IsKnown(int level) => level >= 0 && level < Count;
}
