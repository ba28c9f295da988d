/*
 * Plays a small seeded board through the mouse-driven bot until the game logs that no move is
 * left, then checks the board that the reshuffle leaves. The scene is registered under its own
 * name and built by hand, so the board runs without the rest of the puzzle scene. The last checks
 * compare the rules' board with the tiles on screen, cell by cell.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Ui;
using Homeday.Game.Puzzle;
using Homeday.Kits.Puzzle;

namespace Homeday.Game.Tests.Puzzle;

public sealed class BoardReshuffleTests
{
    [Fact]
    public void A_swap_that_leaves_no_move_is_followed_by_a_reshuffle_the_tiles_show_and_play_goes_on()
    {
        // A small board of six kinds runs out of moves within a few swaps.
        var game = PuzzleWorld.Make();
        game.World.Scenes.Catalogue.Register("SmallBoard", w =>
        {
            var canvas = w.Create("Canvas");
            canvas.Add(new Canvas());
            var frame = canvas.CreateChild("Frame");
            var panel = frame.Add(new Panel { Size = new Vector2(4 * 74, 4 * 74) });
            var pool = frame.CreateChild("Pool");
            pool.Add(new Panel { Stretch = true, Color = Color.Clear, BlocksPointer = false });
            frame.Add(new PuzzleBoard { Frame = panel, TilePool = pool, Faces = TileArt.Faces, CellSize = 74, Columns = 4, Rows = 4, Seed = 11 });
        });
        game.Load("SmallBoard");
        var bot = new PuzzleBot(game);

        // The loop ends on the log line; forty swaps is only a cap, and the assertion after it
        // catches a run that never got stuck.
        for (int i = 0; i < 40 && !game.Lines.Contains("no move is left"); i++)
        {
            bot.WaitUntilStill();
            Assert.True(bot.Choose(Array.Empty<int>(), out var a, out var b), "a board without a move was left standing");
            bot.Swap(a, b);
        }

        bot.WaitUntilStill();
        Assert.True(game.Lines.Contains("no move is left"));
        var board = bot.Board.Board!;
        Assert.True(board.HasMove());
        Assert.Equal(0, board.FindMatches());
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 4; x++)
            {
                // A reshuffle that changed the rules' board but not its tiles would pass the
                // checks above and fail here.
                Assert.Equal(board[x, y], bot.Board.KindOf(bot.Board.TileAt(new Cell(x, y))));
            }
        }
    }
}
