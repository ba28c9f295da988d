/*
 * Plays puzzle levels in a simulated game and checks what the player would see and hear: texts,
 * panels, stars, sounds and the current scene. Each test builds its own world with
 * PuzzleWorld.Make, which stores the board seed in a static field, so it has to run before the
 * puzzle scene is loaded. Swaps go through a PuzzleBot, either inside PlayToWin or step by step in
 * the test. Ended paces the loops by letting the tiles settle and the panel appear before the next
 * swap is chosen.
 */
using Homeday.Engine.Ui;
using Homeday.Game.Puzzle;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;
using Homeday.Kits.Puzzle;

namespace Homeday.Game.Tests.Puzzle;

public sealed class PuzzlePlaythroughTests
{
    [Theory]
    [InlineData(4242)]
    [InlineData(77)]
    [InlineData(2026)]
    public void A_bot_playing_by_mouse_alone_wins_level_one_and_goes_home_to_the_menu(int seed)
    {
        var game = PuzzleWorld.Make(seed);
        game.Load(SceneNames.Menu);
        game.Load(SceneNames.Puzzle);
        Assert.Equal("Level 1", Text(game, "LevelText"));

        PlayToWin(game);

        Assert.Equal("12 / 12", Text(game, "GoalText"));
        Assert.Equal("Level 1 complete!", Text(game, "WinPanelText"));
        // A star counts as lit when its picture is pure white. All three star objects must exist,
        // since a missing one fails on the null before anything is counted.
        var lit = Enumerable.Range(1, 3).Count(i => game.World.Find("WinStar" + i)!.GetComponent<UiImage>()!.Color == Engine.Core.Color.White);
        // The expected stars are worked out from the moves left on screen and the level's 20
        // moves, so the check holds however many swaps the bot needed with a given seed.
        Assert.Equal(PuzzleRound.StarsFor(int.Parse(Text(game, "MovesText"), System.Globalization.CultureInfo.InvariantCulture), 20), lit);

        game.ClickButton("WinPanelHomeBtn");
        game.Step();
        Assert.Equal(SceneNames.Menu, game.Scene);
    }

    [Fact]
    public void A_swap_that_makes_nothing_slides_back_for_free_and_a_kept_one_costs_a_move_each_with_its_sounds()
    {
        var game = PuzzleWorld.Make();
        game.Load(SceneNames.Puzzle);
        var bot = new PuzzleBot(game);
        var before = bot.Look();
        var (a, b) = RefusedSwap(before);

        bot.Swap(a, b);
        bot.WaitUntilStill();
        Assert.Equal(before, bot.Look());
        Assert.Equal("20", Text(game, "MovesText"));
        // The filter keeps only the swap and refuse sounds, in the order played, so clicks do not
        // disturb the comparison. The list is cleared afterwards so that the next checks hear the
        // second swap alone.
        Assert.Equal(new[] { "puzzle-swap", "puzzle-refuse" }, game.Audio.Played.Where(n => n.StartsWith("puzzle-s", StringComparison.Ordinal) || n == "puzzle-refuse"));
        game.Audio.Played.Clear();

        Assert.True(bot.Choose(Array.Empty<int>(), out a, out b));
        bot.Swap(a, b);
        bot.WaitUntilStill();
        Assert.NotEqual(before, bot.Look());
        Assert.Equal("19", Text(game, "MovesText"));

        // Chosen by a click, swapped, cleared: each step is heard.
        Assert.Equal("click", game.Audio.Played[0]);
        Assert.Contains("puzzle-swap", game.Audio.Played);
        Assert.Contains("puzzle-clear-1", game.Audio.Played);
        Assert.DoesNotContain("puzzle-refuse", game.Audio.Played);
    }

    [Fact]
    public void After_six_idle_seconds_the_two_tiles_of_a_possible_swap_pulse()
    {
        var game = PuzzleWorld.Make();
        game.Load(SceneNames.Puzzle);
        var board = new PuzzleBot(game).Board;
        // Five seconds stay under the six second limit and 1.3 more make 6.3, just past it, early
        // enough to catch the tiles away from their resting size.
        game.Run(5f);
        Assert.Empty(Pulsing(board));

        game.Run(1.3f);
        var pulsing = Pulsing(board);
        Assert.Equal(2, pulsing.Count);
        Assert.True(pulsing[0].IsNeighbourOf(pulsing[1]) && board.Board!.SwapMakesRun(pulsing[0], pulsing[1]));
    }

    [Fact]
    public void Running_out_of_moves_opens_the_lose_panel_and_retry_plays_the_same_level_again()
    {
        // Seed and level belong together here: the loop below relies on this deal being lost when
        // both goal kinds are avoided, so changing either can turn the loss into a win.
        var game = PuzzleWorld.Make(seed: 1, prefs: p => p.SetInt(Keys.PuzzleLastSelectedLevel, 12));
        game.Load(SceneNames.Menu);
        game.Load(SceneNames.Puzzle);
        var bot = new PuzzleBot(game);
        var goals = bot.Wanted();
        Assert.Equal(2, goals.Count);

        // Steering clear of both goal kinds, on this deal the 28 tiles are not met in 18 swaps.
        while (bot.Moves < 40 && !Ended(game))
        {
            Assert.True(bot.Choose(goals, out var a, out var b, avoid: true));
            bot.Swap(a, b);
        }

        Assert.True(game.Shown("LosePanel"));
        // The extra second gives a win panel time to show up wrongly after the lose panel.
        game.Run(1f);
        Assert.False(game.Shown("WinPanel"));
        Assert.Equal("0", Text(game, "MovesText"));
        // The bot made exactly as many swaps as the level grants, so each one cost a move and none
        // was refused.
        Assert.Equal(18, bot.Moves);
        Assert.Equal("So close! Try level 12 again.", Text(game, "LosePanelText"));

        game.ClickButton("RetryBtn");
        game.Step();
        Assert.Equal(SceneNames.Puzzle, game.Scene);
        Assert.Equal("Level 12", Text(game, "LevelText"));
        Assert.Equal("18", Text(game, "MovesText"));
        Assert.False(game.Shown("LosePanel"));
    }

    [Fact]
    public void The_stored_counter_picks_the_level_and_its_goals_show_one_row_each()
    {
        var game = PuzzleWorld.Make(prefs: p => p.SetInt(Keys.PuzzleLastSelectedLevel, 3));
        game.Load(SceneNames.Menu);
        game.Load(SceneNames.Puzzle);

        Assert.Equal("Level 3", Text(game, "LevelText"));
        Assert.Equal("18", Text(game, "MovesText"));
        Assert.True(game.Shown("GoalRow1") && game.Shown("GoalRow2"));
        // Both rows have a child with the same name, so each is looked up through its own row; the
        // Text helper searches by name alone and could not tell them apart.
        Assert.Equal("0 / 12", game.World.Find("GoalRow1")!.Child("GoalText")!.GetComponent<UiText>()!.Text);
        Assert.Equal("0 / 12", game.World.Find("GoalRow2")!.Child("GoalText")!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void Next_on_the_win_panel_plays_the_following_level_with_adverts_at_the_scene_change_and_the_deal()
    {
        var game = PuzzleWorld.Make();
        game.Load(SceneNames.Menu);
        game.Load(SceneNames.Puzzle);
        PlayToWin(game);
        // Counted after the win, so adverts asked for by the earlier scene loads drop out and only
        // the two caused by Next remain.
        int before = game.Interstitials();

        game.ClickButton("NextBtn");
        game.Step();

        Assert.Equal(SceneNames.Puzzle, game.Scene);
        Assert.Equal(2, game.Prefs.GetInt(Keys.PuzzleLastSelectedLevel));
        Assert.Equal("Level 2", Text(game, "LevelText"));
        Assert.Equal(before + 2, game.Interstitials());
        Assert.False(game.Shown("WinPanel"));
    }

    /// <summary>
    /// Swaps towards the goals still wanted until a panel shows, and leaves the win panel open and
    /// landed so that callers can click its buttons at once. The cap of 40 swaps ends the loop if
    /// the level never finishes; the assertion after it then fails.
    /// </summary>
    private static void PlayToWin(GameHarness game)
    {
        var bot = new PuzzleBot(game);
        while (bot.Moves < 40 && !Ended(game))
        {
            Assert.True(bot.Choose(bot.Wanted(), out var a, out var b), "the screen shows no swap");
            bot.Swap(a, b);
        }

        Assert.True(game.Shown("WinPanel"), "won within the moves; moves left " + Text(game, "MovesText"));

        // The card drops in; a player waits for it to land.
        game.Run(1f);
    }

    /// <summary>
    /// Lists the cells whose tile is drawn more than 0.01 away from its resting scale of 1: 1.005
    /// is ignored, 1.02 is listed. Every cell must hold a tile, so call it on a settled board.
    /// </summary>
    private static List<Cell> Pulsing(PuzzleBoard board)
    {
        var list = new List<Cell>();
        for (int y = 0; y < board.Rows; y++)
        {
            for (int x = 0; x < board.Columns; x++)
            {
                if (MathF.Abs(board.TileAt(new Cell(x, y))!.Scale - 1f) > 0.01f)
                {
                    list.Add(new Cell(x, y));
                }
            }
        }

        return list;
    }

    /// <summary>
    /// Tries horizontal swaps on a scratch board, row by row, and returns the first pair the rules
    /// refuse. Pairs of equal tiles are passed over, because swapping them would leave the board
    /// looking the same and prove nothing about sliding back. The column stops at 6 so that x + 1
    /// stays inside the 8 columns.
    /// </summary>
    private static (Cell, Cell) RefusedSwap(string[] rows)
    {
        var b = new Match3Board(8, 8, TileArt.KindCount, new Random(1));
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 7; x++)
            {
                // Loaded afresh for each pair, since an accepted trial swap changes the board and
                // would spoil the following tries.
                b.Load(rows);
                if (rows[y][x] != rows[y][x + 1] && !b.TrySwap(new Cell(x, y), new Cell(x + 1, y)))
                {
                    return (new Cell(x, y), new Cell(x + 1, y));
                }
            }
        }

        throw new InvalidOperationException("every swap on this board makes a run");
    }

    // Once the tiles are still, the round's panel follows within a second if the level is over.
    private static bool Ended(GameHarness game)
    {
        // This bot only waits; the caller's own bot keeps the move count.
        new PuzzleBot(game).WaitUntilStill();
        game.Run(0.8f);
        return game.Shown("WinPanel") || game.Shown("LosePanel");
    }

    private static string Text(GameHarness game, string name) =>
        game.World.Find(name)?.GetComponent<UiText>()?.Text ?? throw new InvalidOperationException("No text " + name + " on screen");
}
