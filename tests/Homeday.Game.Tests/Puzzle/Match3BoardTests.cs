/*
 * Checks the match-three rules on bare boards, without a scene or tiles on screen. Most tests load
 * a board from rows of digits, with row 0 at the top, and follow the order the rules need: find or
 * swap to mark runs, clear the marked tiles, then collapse and refill. Random parts use fixed
 * seeds, so a failure can be repeated.
 */
using Homeday.Kits.Puzzle;

namespace Homeday.Game.Tests.Puzzle;

public sealed class Match3BoardTests
{
    /// <summary>
    /// Width comes from the first row and height from the number of rows. Six kinds are allowed, so
    /// the digits 0 to 5 are valid.
    /// </summary>
    private static Match3Board Board(params string[] rows)
    {
        var b = new Match3Board(rows[0].Length, rows.Length, 6, new Random(7));
        b.Load(rows);
        return b;
    }

    /// <summary>
    /// Draws the marks in the same form as the expected strings, row by row with a slash after
    /// each, so a failure shows where they differ.
    /// </summary>
    private static string Marks(Match3Board b)
    {
        var s = new System.Text.StringBuilder();
        for (int y = 0; y < b.Height; y++)
        {
            for (int x = 0; x < b.Width; x++)
            {
                s.Append(b.IsMarked(x, y) ? 'x' : '.');
            }

            s.Append('/');
        }

        return s.ToString();
    }

    /// <summary>
    /// In the L case the corner belongs to both runs but is one cell, so the expected count is
    /// five, not six.
    /// </summary>
    public static TheoryData<string[], string> Runs => new()
    {
        // A row of three, a column of four, an L of five, a run of five; pairs and empty cells never count.
        { new[] { "11123", "45234", "23452", "34523", "52345" }, "xxx../...../...../...../....." },
        { new[] { "12345", "13452", "14523", "15234", "23451" }, "x..../x..../x..../x..../....." },
        { new[] { "11145", "12452", "13523", "45234", "23451" }, "xxx../x..../x..../...../....." },
        { new[] { "22222", "13452", "14523", "35234", "23451" }, "xxxxx/...../...../...../....." },
        { new[] { "11..1", "22.33", "..1..", "45454", "54545" }, "...../...../...../...../....." },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Runs_of_three_or_more_in_a_row_or_column_are_marked_and_nothing_else(string[] rows, string marks)
    {
        var b = Board(rows);
        int n = b.FindMatches();
        Assert.Equal(marks.Replace("/", string.Empty, StringComparison.Ordinal), Marks(b).Replace("/", string.Empty, StringComparison.Ordinal));
        // The returned number must equal the count of marked cells, not the sum of run lengths.
        Assert.Equal(marks.Count(c => c == 'x'), n);
    }

    [Fact]
    public void A_swap_that_makes_no_run_is_undone_and_one_that_does_is_kept_with_its_run_marked()
    {
        var b = Board("12312", "45123", "31245", "12351", "21534");
        // Row 0 would become 21312 with no run in any column either, so both tiles must be back in
        // place afterwards.
        Assert.False(b.TrySwap(new Cell(0, 0), new Cell(1, 0)));
        Assert.Equal(1, b[0, 0]);
        Assert.Equal(2, b[1, 0]);

        // Not neighbours: refused, whatever it would make.
        Assert.False(b.TrySwap(new Cell(0, 0), new Cell(2, 2)));
        Assert.Equal(1, b[0, 0]);

        // The 1 below the gap in "11_1" rises into it: a run of four.
        var c = Board("11212", "45123", "31245", "12351", "21534");
        // Row 0 turns from 11212 into 11112, and the 2 goes down to row 1 in exchange.
        Assert.True(c.TrySwap(new Cell(2, 0), new Cell(2, 1)));
        Assert.Equal(1, c[2, 0]);
        Assert.Equal(2, c[2, 1]);
        Assert.True(c.IsMarked(0, 0) && c.IsMarked(1, 0) && c.IsMarked(2, 0));
    }

    [Fact]
    public void Cleared_tiles_are_counted_by_kind_the_ones_above_fall_in_order_and_new_ones_fill_the_top()
    {
        var b = Board("12345", "23451", "11134", "45123", "51234");
        Assert.Equal(3, b.FindMatches());
        // One slot for each kind, indexed by kind; the three cleared 1s therefore land in slot 1.
        Span<int> cleared = stackalloc int[6];
        Assert.Equal(3, b.ClearMarked(cleared));
        Assert.Equal(3, cleared[1]);
        Assert.Equal(Match3Board.Empty, b[0, 2]);

        b.CollapseAndRefill();

        for (int x = 0; x < 3; x++)
        {
            Assert.Equal(new[] { "12345", "23451" }[1][x] - '0', b[x, 2]);
            Assert.Equal(new[] { "12345", "23451" }[0][x] - '0', b[x, 1]);
            // DropSource gives the row a tile fell from: row 2 now holds what was in row 1, row 1
            // what was in row 0, and -1 marks a new tile at the top.
            Assert.Equal(1, b.DropSource(x, 2));
            Assert.Equal(0, b.DropSource(x, 1));
            Assert.Equal(-1, b.DropSource(x, 0));
            Assert.InRange(b[x, 0], 0, 5);
        }

        // Columns without a gap stay put.
        Assert.Equal(3, b[3, 2]);
        // A tile that did not fall reports its own row as its source.
        Assert.Equal(2, b.DropSource(3, 2));
    }

    [Fact]
    public void Tiles_falling_into_a_gap_can_make_a_new_run_which_the_next_look_finds()
    {
        // Clearing the 4s of row 2 drops column 0's 2 onto the two 2s below it.
        var b = Board("35135", "21351", "44413", "23525", "25131");
        Span<int> cleared = stackalloc int[6];
        Assert.Equal(3, b.FindMatches());
        b.ClearMarked(cleared);
        b.CollapseAndRefill();

        Assert.Equal(new[] { 2, 2, 2 }, new[] { b[0, 2], b[0, 3], b[0, 4] });
        // The refilled top tiles are random and may form runs of their own, so three is only the
        // lower bound.
        Assert.True(b.FindMatches() >= 3);
        Assert.True(b.IsMarked(0, 2) && b.IsMarked(0, 3) && b.IsMarked(0, 4));
    }

    [Fact]
    public void A_dead_board_is_reshuffled_from_its_own_tiles_into_one_with_a_move_and_no_run()
    {
        // Each row and each column holds the kinds 1 to 5 once, and no single swap lines up three.
        var b = Board("12345", "34512", "51234", "23451", "45123");
        Assert.False(b.HasMove());
        var before = Tally(b);

        Assert.True(b.Shuffle());

        Assert.True(b.HasMove());
        Assert.Equal(0, b.FindMatches());
        // Equal tallies, here 0,5,5,5,5,5, show that tiles were only moved, not replaced.
        Assert.Equal(before, Tally(b));
    }

    [Fact]
    public void A_board_too_poor_to_reshuffle_is_dealt_afresh()
    {
        // No kind has three tiles here, so no order of them can ever make a run.
        var b = new Match3Board(3, 3, 6, new Random(3));
        b.Load("012", "345", "012");
        Assert.False(b.HasMove());

        // False means the old tiles could not be kept, not that the board is unusable: it still
        // ends with a move and no run.
        Assert.False(b.Shuffle());

        Assert.True(b.HasMove());
        Assert.Equal(0, b.FindMatches());
    }

    [Fact]
    public void Every_dealt_board_has_no_run_and_at_least_one_move()
    {
        for (int seed = 1; seed <= 200; seed++)
        {
            var b = new Match3Board(8, 8, 6, new Random(seed));
            b.Fill();
            Assert.Equal(0, b.FindMatches());
            Assert.True(b.HasMove(), "seed " + seed);
            // The move found must also hold up against the two separate checks, for neighbours and
            // for a run.
            Assert.True(b.FindMove(out var a, out var c) && a.IsNeighbourOf(c) && b.SwapMakesRun(a, c));
        }
    }

    private static string Tally(Match3Board b)
    {
        // Expects a full board, since each cell's kind is used directly as an index.
        var n = new int[b.KindCount];
        for (int y = 0; y < b.Height; y++)
        {
            for (int x = 0; x < b.Width; x++)
            {
                n[b[x, y]]++;
            }
        }

        return string.Join(',', n);
    }
}
