namespace Homeday.Kits.Puzzle;

/// <summary>
/// The rules of the match-3 board, without pictures or time: kinds in cells, swaps, runs of three or
/// more, clearing, gravity, refill, and reshuffling a board that has no move left. Row 0 is the top;
/// tiles fall towards higher rows. Every buffer is made once, so play allocates nothing.
/// </summary>
public sealed partial class Match3Board
{
    /// <summary>Kind of a cell with no tile (cleared, waiting for gravity).</summary>
    public const int Empty = -1;

    /// <summary>Shortest run that clears.</summary>
    public const int MinRun = 3;

    private readonly int[] kinds;
    private readonly bool[] marked;
    private readonly int[] dropFrom;
    private readonly int[] scratch;
    private readonly Random random;

    /// <summary>Makes an empty board; <see cref="Fill"/> or <see cref="Load"/> gives it tiles.</summary>
    public Match3Board(int width, int height, int kindCount, Random random)
    {
        if (width < MinRun || height < MinRun || kindCount < MinRun)
        {
            throw new ArgumentOutOfRangeException(nameof(kindCount), "A board needs at least three columns, rows and kinds.");
        }

        Width = width;
        Height = height;
        KindCount = kindCount;
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        kinds = new int[width * height];
        marked = new bool[width * height];
        dropFrom = new int[width * height];
        scratch = new int[width * height];
        Array.Fill(kinds, Empty);
    }

    /// <summary>Columns.</summary>
    public int Width { get; }

    /// <summary>Rows.</summary>
    public int Height { get; }

    /// <summary>How many tile kinds the board deals (0 to KindCount - 1).</summary>
    public int KindCount { get; }

    /// <summary>The kind in a cell, or <see cref="Empty"/>.</summary>
    public int this[int x, int y] => kinds[Index(x, y)];

    /// <summary>The kind in a cell, or <see cref="Empty"/>.</summary>
    public int this[Cell c] => kinds[Index(c.X, c.Y)];

    /// <summary>Whether the cell lies on the board.</summary>
    public bool Contains(Cell c) => c.X >= 0 && c.Y >= 0 && c.X < Width && c.Y < Height;

    /// <summary>Whether the last <see cref="FindMatches"/> marked the cell to clear.</summary>
    public bool IsMarked(int x, int y) => marked[Index(x, y)];

    /// <summary>
    /// After <see cref="CollapseAndRefill"/>: the row the tile now in the cell came from; a negative
    /// value -n means a new tile dealt n rows above the top.
    /// </summary>
    public int DropSource(int x, int y) => dropFrom[Index(x, y)];

    /// <summary>Deals a fresh board with no run on it and at least one move.</summary>
    public void Fill()
    {
        do
        {
            for (int y = 0; y < Height; y++)
            {
                for (int x = 0; x < Width; x++)
                {
                    kinds[Index(x, y)] = DealWithoutRun(x, y);
                }
            }
        }
        while (!HasMove());
        ResetDrops();
    }

    /// <summary>Lays out a board from rows of digits (one kind per character, '.' for empty); tests and fixed puzzles use it.</summary>
    public void Load(params string[] rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        if (rows.Length != Height)
        {
            throw new ArgumentException("Expected " + Height + " rows, got " + rows.Length + ".", nameof(rows));
        }

        for (int y = 0; y < Height; y++)
        {
            if (rows[y].Length != Width)
            {
                throw new ArgumentException("Row " + y + " has " + rows[y].Length + " cells, expected " + Width + ".", nameof(rows));
            }

            for (int x = 0; x < Width; x++)
            {
                char ch = rows[y][x];
                int k = ch == '.' ? Empty : ch - '0';
                if (k != Empty && (k < 0 || k >= KindCount))
                {
                    throw new ArgumentException("Row " + y + " holds '" + ch + "', which is no kind of this board.", nameof(rows));
                }

                kinds[Index(x, y)] = k;
            }
        }

        ResetDrops();
    }

    /// <summary>Exchanges the tiles of two cells, whatever they make.</summary>
    public void Swap(Cell a, Cell b)
    {
        int ia = Index(a.X, a.Y), ib = Index(b.X, b.Y);
        (kinds[ia], kinds[ib]) = (kinds[ib], kinds[ia]);
    }

    /// <summary>
    /// A player's swap of two neighbours: kept when it makes a run, otherwise swapped back. True when kept;
    /// the runs are then marked as by <see cref="FindMatches"/>.
    /// </summary>
    public bool TrySwap(Cell a, Cell b)
    {
        if (!Contains(a) || !Contains(b) || !a.IsNeighbourOf(b) || this[a] == Empty || this[b] == Empty)
        {
            return false;
        }

        Swap(a, b);
        if (FindMatches() > 0)
        {
            return true;
        }

        Swap(a, b);
        return false;
    }

    /// <summary>Marks every cell in a row or column run of three or more of one kind; returns how many cells are marked.</summary>
    public int FindMatches()
    {
        Array.Clear(marked);
        int count = 0;
        for (int y = 0; y < Height; y++)
        {
            int start = 0;
            for (int x = 1; x <= Width; x++)
            {
                if (x == Width || kinds[Index(x, y)] != kinds[Index(start, y)] || kinds[Index(start, y)] == Empty)
                {
                    if (x - start >= MinRun && kinds[Index(start, y)] != Empty)
                    {
                        for (int i = start; i < x; i++)
                        {
                            count += Mark(Index(i, y));
                        }
                    }

                    start = x;
                }
            }
        }

        for (int x = 0; x < Width; x++)
        {
            int start = 0;
            for (int y = 1; y <= Height; y++)
            {
                if (y == Height || kinds[Index(x, y)] != kinds[Index(x, start)] || kinds[Index(x, start)] == Empty)
                {
                    if (y - start >= MinRun && kinds[Index(x, start)] != Empty)
                    {
                        for (int i = start; i < y; i++)
                        {
                            count += Mark(Index(x, i));
                        }
                    }

                    start = y;
                }
            }
        }

        return count;
    }

    /// <summary>Empties the marked cells, adding each cleared tile to its kind's count; returns how many went.</summary>
    public int ClearMarked(Span<int> clearedByKind)
    {
        int n = 0;
        for (int i = 0; i < kinds.Length; i++)
        {
            if (marked[i] && kinds[i] != Empty)
            {
                if (kinds[i] < clearedByKind.Length)
                {
                    clearedByKind[kinds[i]]++;
                }

                kinds[i] = Empty;
                n++;
            }

            marked[i] = false;
        }

        return n;
    }

    /// <summary>Lets tiles fall into the empty cells below them and deals new tiles into the gaps at the top (see <see cref="DropSource"/>).</summary>
    public void CollapseAndRefill()
    {
        for (int x = 0; x < Width; x++)
        {
            int write = Height - 1;
            for (int y = Height - 1; y >= 0; y--)
            {
                int k = kinds[Index(x, y)];
                if (k != Empty)
                {
                    kinds[Index(x, write)] = k;
                    dropFrom[Index(x, write)] = y;
                    write--;
                }
            }

            for (int y = write, above = 1; y >= 0; y--, above++)
            {
                kinds[Index(x, y)] = random.Next(KindCount);
                dropFrom[Index(x, y)] = -above;
            }
        }
    }

    private int Mark(int i)
    {
        if (marked[i])
        {
            return 0;
        }

        marked[i] = true;
        return 1;
    }

    private int DealWithoutRun(int x, int y)
    {
        int k;
        do
        {
            k = random.Next(KindCount);
        }
        while ((x >= 2 && kinds[Index(x - 1, y)] == k && kinds[Index(x - 2, y)] == k)
            || (y >= 2 && kinds[Index(x, y - 1)] == k && kinds[Index(x, y - 2)] == k));
        return k;
    }

    private void ResetDrops()
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                dropFrom[Index(x, y)] = y;
            }
        }
    }

    private int Index(int x, int y) => (y * Width) + x;
}
