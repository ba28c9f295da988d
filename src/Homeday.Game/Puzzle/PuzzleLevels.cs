using Homeday.Kits.Puzzle;

namespace Homeday.Game.Puzzle;

/// <summary>
/// The puzzle levels, chosen by the puzzle kit's last-selected-level counter: level n for counter n
/// (counter 0, before any Next, plays level 1). Past the table the levels come round again under
/// their new numbers. The first levels deal five kinds (the plus joins at level 4). A player who aims
/// at the goals wins each level most times, one who doesn't rarely wins from level 6 on (the table test plays them).
/// </summary>
public static class PuzzleLevels
{
    private const int Heart = 0, Star = 1, Triangle = 2, Circle = 3, Diamond = 4, Plus = 5;

    /// <summary>Every level, in order.</summary>
    public static readonly PuzzleLevel[] All =
    {
        //  number  moves  kinds  goal                goal
        L(1,        20,    5,     (Heart, 12)),
        L(2,        20,    5,     (Star, 20)),
        L(3,        18,    5,     (Circle, 12),       (Triangle, 12)),
        L(4,        18,    6,     (Diamond, 15)),
        L(5,        20,    6,     (Plus, 12),         (Heart, 12)),
        L(6,        16,    6,     (Star, 10),         (Circle, 10)),
        L(7,        20,    6,     (Triangle, 18)),
        L(8,        18,    6,     (Heart, 14),        (Diamond, 14)),
        L(9,        22,    6,     (Circle, 16),       (Plus, 16)),
        L(10,       16,    6,     (Star, 12),         (Triangle, 12)),
        L(11,       20,    6,     (Diamond, 15),      (Heart, 15)),
        L(12,       18,    6,     (Plus, 14),         (Circle, 14)),
    };

    /// <summary>The level for a value of the counter.</summary>
    public static PuzzleLevel ForCounter(int counter)
    {
        int number = Math.Max(1, counter);
        var row = All[(number - 1) % All.Length];
        return row.Number == number ? row : row with { Number = number };
    }

    private static PuzzleLevel L(int number, int moves, int kinds, params (int Kind, int Count)[] goals)
    {
        var list = new PuzzleGoal[goals.Length];
        for (int i = 0; i < goals.Length; i++)
        {
            list[i] = new PuzzleGoal(goals[i].Kind, goals[i].Count);
        }

        return new PuzzleLevel(number, moves, kinds, list);
    }
}
