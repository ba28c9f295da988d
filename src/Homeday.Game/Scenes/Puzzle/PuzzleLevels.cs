using Homeday.Kits.Puzzle;

namespace Homeday.Game.Scenes.Puzzle;

/// <summary>
/// The puzzle levels, chosen by the puzzle kit's last-selected-level counter: level n for counter n
/// (counter 0, before any Next, plays level 1). Past the table the levels come round again under
/// their new numbers.
/// </summary>
public static class PuzzleLevels
{
    private const int Heart = 0, Star = 1, Triangle = 2, Circle = 3, Diamond = 4, Plus = 5;

    /// <summary>Every level, in order.</summary>
    public static readonly PuzzleLevel[] All =
    {
        //  number  moves  goal                goal
        L(1,        20,    (Heart, 12)),
        L(2,        20,    (Star, 15)),
        L(3,        20,    (Circle, 10),       (Triangle, 8)),
        L(4,        18,    (Diamond, 18)),
        L(5,        20,    (Plus, 14),         (Heart, 12)),
        L(6,        16,    (Star, 12),         (Circle, 12)),
        L(7,        20,    (Triangle, 28)),
        L(8,        18,    (Heart, 15),        (Diamond, 15)),
        L(9,        22,    (Circle, 20),       (Plus, 20)),
        L(10,       16,    (Star, 16),         (Triangle, 14)),
        L(11,       20,    (Diamond, 20),      (Heart, 20)),
        L(12,       18,    (Plus, 18),         (Circle, 18)),
    };

    /// <summary>The level for a value of the counter.</summary>
    public static PuzzleLevel ForCounter(int counter)
    {
        int number = Math.Max(1, counter);
        var row = All[(number - 1) % All.Length];
        return row.Number == number ? row : row with { Number = number };
    }

    private static PuzzleLevel L(int number, int moves, params (int Kind, int Count)[] goals)
    {
        var list = new PuzzleGoal[goals.Length];
        for (int i = 0; i < goals.Length; i++)
        {
            list[i] = new PuzzleGoal(goals[i].Kind, goals[i].Count);
        }

        return new PuzzleLevel(number, moves, list);
    }
}
