using System.Numerics;
using Homeday.Engine.Input;
using Homeday.Game.Puzzle;
using Homeday.Game.Tests.Fixtures;
using Homeday.Kits.Puzzle;

namespace Homeday.Game.Tests.Puzzle;

/// <summary>
/// Plays the puzzle scene as a player would: looks at the tiles on screen once they are still, picks
/// a swap, and makes it with the mouse, by dragging one tile onto its neighbour or by clicking both.
/// </summary>
internal sealed class PuzzleBot
{
    private readonly GameHarness game;
    private int moves;

    public PuzzleBot(GameHarness game) => this.game = game;

    public PuzzleBoard Board => game.World.FindInstance<PuzzleBoard>() ?? throw new InvalidOperationException("No board on screen");

    /// <summary>Swaps made so far.</summary>
    public int Moves => moves;

    /// <summary>The kinds as the tiles show them, in rows of digits.</summary>
    public string[] Look()
    {
        var board = Board;
        var rows = new string[board.Rows];
        for (int y = 0; y < board.Rows; y++)
        {
            var chars = new char[board.Columns];
            for (int x = 0; x < board.Columns; x++)
            {
                chars[x] = (char)('0' + board.KindOf(board.TileAt(new Cell(x, y))));
            }

            rows[y] = new string(chars);
        }

        return rows;
    }

    /// <summary>Waits until the tiles are at rest (at most ten seconds).</summary>
    public void WaitUntilStill()
    {
        for (int i = 0; i < 600 && Board.IsBusy; i++)
        {
            game.Step();
        }

        game.Step(2);
    }

    /// <summary>Picks a swap from what the screen shows (see <see cref="GreedyPlayer"/>); false when it shows none.</summary>
    public bool Choose(IReadOnlyCollection<int> wanted, out Cell a, out Cell b, bool avoid = false) =>
        GreedyPlayer.Choose(Look(), TileArt.KindCount, wanted, avoid, out a, out b);

    /// <summary>Makes a swap with the mouse: every other swap is a drag, the rest two clicks.</summary>
    public void Swap(Cell a, Cell b)
    {
        var board = Board;
        if (moves++ % 2 == 0)
        {
            Drag(board.CellCentre(a), board.CellCentre(b));
        }
        else
        {
            game.ClickAt(board.CellCentre(a));
            game.ClickAt(board.CellCentre(b));
        }
    }

    /// <summary>Presses at one point, moves in small steps to another, and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        game.Input.MoveMouse(from);
        game.Step();
        game.Input.SetMouse(MouseButton.Primary, true);
        game.Step();
        for (int i = 1; i <= 6; i++)
        {
            game.Input.MoveMouse(Vector2.Lerp(from, to, i / 6f));
            game.Step();
        }

        game.Input.SetMouse(MouseButton.Primary, false);
        game.Step();
    }

    /// <summary>The kinds the round still wants, read off the HUD's goal rows (their pictures and counts).</summary>
    public List<int> Wanted()
    {
        var list = new List<int>();
        var board = Board;
        for (int i = 0; i < PuzzleScene.GoalSlots; i++)
        {
            var row = game.World.Find("GoalRow" + (i + 1));
            if (row == null)
            {
                continue;
            }

            var icon = row.Child("GoalIcon")?.GetComponent<Engine.Ui.UiImage>();
            var tick = row.Child("GoalTick");
            if (icon != null && (tick == null || !tick.ActiveSelf))
            {
                list.Add(board.KindOf(icon));
            }
        }

        return list;
    }
}
