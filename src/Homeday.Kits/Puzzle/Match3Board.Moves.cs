namespace Homeday.Kits.Puzzle;

/// <summary>Looking for moves and dealing the tiles again when none is left.</summary>
public sealed partial class Match3Board
{
    private const int ShuffleTries = 100;

    /// <summary>Whether some swap of two neighbours makes a run.</summary>
    public bool HasMove() => FindMove(out _, out _);

    /// <summary>The first swap (reading order, right then down) that makes a run; false on a dead board.</summary>
    public bool FindMove(out Cell a, out Cell b)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                a = new Cell(x, y);
                if (x + 1 < Width && SwapMakesRun(a, b = new Cell(x + 1, y)))
                {
                    return true;
                }

                if (y + 1 < Height && SwapMakesRun(a, b = new Cell(x, y + 1)))
                {
                    return true;
                }
            }
        }

        a = b = default;
        return false;
    }

    /// <summary>Whether swapping the two cells would make a run (the board is left as it was).</summary>
    public bool SwapMakesRun(Cell a, Cell b)
    {
        if (this[a] == Empty || this[b] == Empty || this[a] == this[b])
        {
            return false;
        }

        Swap(a, b);
        bool run = RunThrough(a) || RunThrough(b);
        Swap(a, b);
        return run;
    }

    /// <summary>
    /// Deals the same tiles into new places until the board has no run and at least one move; when no
    /// such order turns up (too few tiles of each kind), deals a fresh board. True when the tiles were kept.
    /// </summary>
    public bool Shuffle()
    {
        Array.Copy(kinds, scratch, kinds.Length);
        for (int attempt = 0; attempt < ShuffleTries; attempt++)
        {
            for (int i = scratch.Length - 1; i > 0; i--)
            {
                int j = random.Next(i + 1);
                (scratch[i], scratch[j]) = (scratch[j], scratch[i]);
            }

            Array.Copy(scratch, kinds, kinds.Length);
            if (FindMatches() == 0 && HasMove())
            {
                ResetDrops();
                return true;
            }
        }

        Array.Clear(marked);
        Fill();
        return false;
    }

    private bool RunThrough(Cell c)
    {
        int k = this[c];
        int h = 1 + Count(c, -1, 0, k) + Count(c, 1, 0, k);
        int v = 1 + Count(c, 0, -1, k) + Count(c, 0, 1, k);
        return h >= MinRun || v >= MinRun;
    }

    private int Count(Cell from, int dx, int dy, int k)
    {
        int n = 0;
        for (int x = from.X + dx, y = from.Y + dy; x >= 0 && y >= 0 && x < Width && y < Height && kinds[Index(x, y)] == k; x += dx, y += dy)
        {
            n++;
        }

        return n;
    }
}
