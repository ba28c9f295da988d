namespace Homeday.Game.Life.Level.Ui;

/// <summary>
/// The tick groups of each checklist by task number. A task without a row ticks nothing; the
/// checklist still shows for a second and then advances the task flow.
/// </summary>
public static class ChecklistRows
{
    /// <summary>Every row; marks count from 0 within their checklist (check1 is mark 0).</summary>
    public static readonly ChecklistRow[] All =
    {
        // checklist               T   tick groups, in order                log line of an empty group
        new(Checklist.RoomCleaning,  0, [[0], [1], [2], [3]]),
        new(Checklist.RoomCleaning,  1, [[0], [1]]),
        new(Checklist.RoomCleaning,  2, [[2]]),
        new(Checklist.RoomCleaning,  3, [[3]]),
        new(Checklist.RoomCleaning,  4, [[4]]),
        new(Checklist.RoomCleaning,  5, [[5]]),
        new(Checklist.HotelCleaning, 1, [[5]]),
        new(Checklist.HotelCleaning, 2, [[0]]),
        new(Checklist.HotelCleaning, 3, [[4]]),
        new(Checklist.HotelKitchen,  1, [[0]]),
        new(Checklist.HotelKitchen,  2, [[1]]),
        new(Checklist.HotelKitchen,  3, [[2]]),
        new(Checklist.Storeroom,     2, [[0]]),
        new(Checklist.Storeroom,     3, [[1]]),
        new(Checklist.Storeroom,     4, [[2]]),
        new(Checklist.Storeroom,     5, [[3]]),
        new(Checklist.Supermarket,   1, [[0, 1]]),
        new(Checklist.Supermarket,   2, [[2, 3, 4]]),
        new(Checklist.Supermarket,   3, [[]],                             "Bill Paid"),
    };

    /// <summary>Number of tick marks on each checklist's panel.</summary>
    public static int MarkCount(Checklist list) => list switch
    {
        Checklist.RoomCleaning or Checklist.HotelCleaning => 6,
        Checklist.HotelKitchen => 3,
        Checklist.Storeroom => 4,
        Checklist.Supermarket => 5,
        _ => 0,
    };

    /// <summary>The row of a checklist for a task, or null when the task has none.</summary>
    public static ChecklistRow? Find(Checklist list, int task)
    {
        foreach (var row in All)
        {
            if (row.List == list && row.Task == task)
            {
                return row;
            }
        }

        return null;
    }
}
