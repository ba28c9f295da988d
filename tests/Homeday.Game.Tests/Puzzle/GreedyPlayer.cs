/*
 * Chooses swaps by trying each neighbouring pair on a scratch board and scoring the tiles it would
 * clear. Wins plays a whole level with that choice on a seeded board: it writes the board out as
 * rows of digits, lets Choose pick, makes the swap, settles the cascades and compares the cleared
 * counts with the goals.
 */
using Homeday.Kits.Puzzle;

namespace Homeday.Game.Tests.Puzzle;

/// <summary>
/// A simple player's choice of swap: the one whose first clear takes the most tiles of the kinds it
/// wants (or, avoiding them, the fewest), lower swaps first among equals since they stir more tiles.
/// </summary>
internal static class GreedyPlayer
{
    public static bool Choose(string[] rows, int kinds, IReadOnlyCollection<int> wanted, bool avoid, out Cell a, out Cell b)
    {
        var copy = new Match3Board(rows[0].Length, rows.Length, kinds, new Random(1));
        a = b = default;
        int best = int.MinValue;
        // Rows are tried from the bottom up, and only a strictly better score replaces the best,
        // so the lower swap wins a tie.
        for (int y = copy.Height - 1; y >= 0; y--)
        {
            for (int x = 0; x < copy.Width; x++)
            {
                // Looking only right and down meets each neighbouring pair once.
                for (int dir = 0; dir < 2; dir++)
                {
                    var from = new Cell(x, y);
                    var to = dir == 0 ? new Cell(x + 1, y) : new Cell(x, y + 1);
                    // A swap that makes a run stays on the board, so the scratch board is loaded
                    // again before each try.
                    copy.Load(rows);
                    if (!copy.Contains(to) || !copy.TrySwap(from, to))
                    {
                        continue;
                    }

                    int score = 0;
                    for (int yy = 0; yy < copy.Height; yy++)
                    {
                        for (int xx = 0; xx < copy.Width; xx++)
                        {
                            if (copy.IsMarked(xx, yy))
                            {
                                // Three wanted tiles score 30 and three others 3; when avoiding,
                                // the wanted three score -30, so the others win.
                                score += wanted.Contains(copy[xx, yy]) ? (avoid ? -10 : 10) : 1;
                            }
                        }
                    }

                    if (score > best)
                    {
                        (best, a, b) = (score, from, to);
                    }
                }
            }
        }

        return best > int.MinValue;
    }

    /// <summary>Plays a level on the bare rules with this player; true when its goals are met within its moves.</summary>
    public static bool Wins(PuzzleLevel level, int seed, bool avoid)
    {
        var board = new Match3Board(8, 8, level.Kinds, new Random(seed));
        board.Fill();
        var cleared = new int[8];
        var rows = new string[8];
        var wanted = level.Goals.Select(g => g.Kind).ToList();
        for (int move = 0; move < level.Moves; move++)
        {
            for (int y = 0; y < 8; y++)
            {
                var cs = new char[8];
                for (int x = 0; x < 8; x++)
                {
                    // One digit stands for one kind, which holds for kinds 0 to 9.
                    cs[x] = (char)('0' + board[x, y]);
                }

                rows[y] = new string(cs);
            }

            // Kinds whose goal is already met stop counting as wanted, so later swaps go to the
            // goals still open.
            wanted.RemoveAll(k => cleared[k] >= level.Goals.First(g => g.Kind == k).Count);
            if (!Choose(rows, level.Kinds, wanted, avoid, out var a, out var b) || !board.TrySwap(a, b))
            {
                return false;
            }

            // TrySwap has already marked the first run, so clearing comes before looking; each
            // later FindMatches marks the next round of the cascade.
            do
            {
                board.ClearMarked(cleared);
                board.CollapseAndRefill();
            }
            while (board.FindMatches() > 0);

            if (!board.HasMove())
            {
                board.Shuffle();
            }

            if (level.Goals.All(g => cleared[g.Kind] >= g.Count))
            {
                return true;
            }
        }

        return false;
    }
}
