using System.Numerics;
using Homeday.Engine.Ui;
using Homeday.Game.Services;
using Homeday.Kits.Ads;
using Homeday.Kits.Puzzle;

namespace Homeday.Game.Tests.Puzzle;

public sealed class PuzzleAdvertTests
{
    [Fact]
    public void Presses_on_the_advert_over_the_board_never_reach_the_tiles_under_it()
    {
        var game = PuzzleWorld.Make(prefs: p => AdNetwork.SetMode(p, AdMode.Simulated));
        game.Load(SceneNames.Menu);
        game.Load(SceneNames.Puzzle);
        var bot = new PuzzleBot(game);
        Assert.NotNull(game.World.Find("HomedayAd.Interstitial"));
        var before = bot.Look();
        var board = bot.Board;
        Assert.True(bot.Choose(Array.Empty<int>(), out var a, out var b), "the deal has a swap");

        // A drag across a swap that would clear, on the card that covers it, and a click on each of its tiles.
        bot.Drag(board.CellCentre(a), board.CellCentre(b));
        game.ClickAt(board.CellCentre(a));
        game.ClickAt(board.CellCentre(b));
        bot.WaitUntilStill();
        Assert.Equal(before, bot.Look());
        Assert.Null(game.World.Find("Selection"));

        // The close control sits over a tile: closing the advert does not choose that tile.
        game.Run(AdNetwork.CloseControlDelay + 0.1f);
        var close = game.World.Find("AdClose")!.GetComponent<UiElement>()!.ScreenRect.Center;
        var under = CellAt(board, close);
        game.ClickAt(close);
        Assert.Null(game.World.Find("HomedayAd.Interstitial"));
        Assert.Null(game.World.Find("Selection"));

        // Once it is gone the board is the player's again: its tiles choose and swap as ever.
        game.ClickAt(board.CellCentre(under));
        Assert.NotNull(game.World.Find("Selection"));
        Assert.Equal("20", game.World.Find("MovesText")!.GetComponent<UiText>()!.Text);
        Assert.Equal(before, bot.Look());
    }

    private static Cell CellAt(PuzzleBoard board, Vector2 point)
    {
        for (int y = 0; y < board.Rows; y++)
        {
            for (int x = 0; x < board.Columns; x++)
            {
                var c = new Cell(x, y);
                if (Vector2.Distance(board.CellCentre(c), point) <= board.CellSize * 0.71f)
                {
                    return c;
                }
            }
        }

        Assert.Fail("the advert's close control is not over the board");
        return default;
    }
}
