using Homeday.Game.Puzzle;
using Homeday.Kits.Puzzle;

namespace Homeday.Desktop.Tests;

/// <summary>The puzzle scene in the real window: a bot that reads the tiles off the screen plays level 1 to a win with real X input.</summary>
public sealed class PuzzleDesktopTests
{
    // The board card's top left and its first cell's centre, in reference pixels (see PuzzleScene's layout).
    private const double Side = (PuzzleScene.Cell * 8) + 28, BoardLeft = 1280 - 36 - Side, BoardTop = (720 - Side) / 2;
    private const double FirstX = BoardLeft + 14 + (PuzzleScene.Cell / 2), FirstY = BoardTop + 14 + (PuzzleScene.Cell / 2);

    /// <summary>Folder the test leaves its screenshots in, for a person to look at.</summary>
    public static string ShotFolder => DesktopHarness.PictureFolder("puzzle");

    [StartsFirst]
    [DesktopFact]
    public void A_bot_reading_the_screen_wins_level_one_by_real_drags_and_clicks_and_the_win_panel_shows()
    {
        using var game = DesktopHarness.Launch("--scene", "GameScene", "--ads", "off");
        Directory.CreateDirectory(ShotFolder);
        var goal = PuzzleLevels.All[0].Goals[0].Kind;
        var board = new Match3Board(8, 8, TileArt.KindCount, new Random(1));

        for (int move = 0; move < 24 && !game.Lines.Any(l => l.Contains("won with", StringComparison.Ordinal)); move++)
        {
            // The log line can trail the picture: a win panel already up ends the moves, or the next
            // click would land on its buttons.
            if (IsWon(game, game.Capture()) || game.WaitForLog("won with", TimeSpan.FromMilliseconds(400)))
            {
                break;
            }

            // The last cascade can end in the win: its panel then covers the board that was settling.
            var rows = ReadStill(game, stopOnWin: true);
            if (rows == null)
            {
                break;
            }

            board.Load(rows);
            Assert.True(Choose(board, rows, goal, out var a, out var b), "the screen shows no swap:\n" + string.Join('\n', rows));
            var (ax, ay) = Centre(a);
            var (bx, by) = Centre(b);
            if (move % 2 == 0)
            {
                game.Drag(ax, ay, bx, by);
            }
            else
            {
                game.Click(ax, ay);
                if (move == 1)
                {
                    game.MoveMouse(560, 690);
                    Keep(game, "chosen-tile");
                    Assert.True(game.Capture().Count((int)ax - 42, (int)ay - 42, 84, 84, c => c.R > 245 && c.G > 245 && c.B > 245) > 200, "the ring round the chosen tile");
                }

                game.Click(bx, by);
            }

            if (move == 2)
            {
                game.WaitFrames(15, 250);
                Keep(game, "mid-game");
            }
        }

        Assert.True(game.WaitForLog("won with", TimeSpan.FromSeconds(10)), "level 1 was not won. Output:\n" + string.Join('\n', game.Lines));
        game.WaitFor(p => IsNear(p.Mean(470, 130, 40, 14), 0x3DBB6C, 45), "the win panel's green ribbon");

        // Once the card has popped in and the veil has faded up.
        game.WaitGameTime(1.5);
        Keep(game, "win-panel");
        var win = game.Capture();

        // The veil dims the board behind the card, and the card's Next button is green.
        Assert.True(win.Mean(1180, 400, 20, 20).R < 235, "the board is dimmed");
        Assert.True(IsNear(win.Mean(592, 468, 20, 10), 0x3DBB6C, 45), "the green Next button");
    }

    [DesktopFact]
    public void The_pause_button_hides_the_tiles_under_the_pause_panel_and_escape_brings_them_back()
    {
        using var game = DesktopHarness.Launch("--scene", "GameScene", "--ads", "off");
        Directory.CreateDirectory(ShotFolder);
        ReadStill(game, stopOnWin: false);

        game.Click(294, 606);
        var paused = game.WaitFor(p => IsNear(p.Mean(740, 130, 20, 16), 0xF5A623, 45), "the pause panel's ribbon");
        Keep(game, "paused");
        Assert.Contains('?', string.Concat(Read(game.Capture())));
        Assert.True(paused.Mean(1180, 400, 20, 20).R < 235, "the board is dimmed");

        game.PressKey("Escape");
        Assert.DoesNotContain('?', string.Concat(ReadStill(game, stopOnWin: false)!));
    }

    // Reads the board until two looks a moment apart agree (the tiles have come to rest); a busy
    // software renderer can take a while over a cascade, so it waits up to 100 looks. Null when the
    // level is won meanwhile, if asked to stop on that.
    private static string[]? ReadStill(GameWindow game, bool stopOnWin)
    {
        var picture = game.Capture();
        string[] last = Read(picture);
        for (int i = 0; i < 100; i++)
        {
            game.WaitFrames(6, 200);
            picture = game.Capture();
            if (stopOnWin && IsWon(game, picture))
            {
                return null;
            }

            var now = Read(picture);
            if (now.SequenceEqual(last) && !now.Any(r => r.Contains('?', StringComparison.Ordinal)))
            {
                return now;
            }

            last = now;
        }

        picture.Keep(ShotFolder, "GameScene-not-at-rest");
        Assert.Fail("The board never came to rest (the last look is GameScene-not-at-rest.png in " + ShotFolder + "):\n" + string.Join('\n', last) + "\nGame output:\n" + string.Join('\n', game.Lines.TakeLast(20)));
        return last;
    }

    // Each tile's symbol is its kind's colour, lit a little towards white on most: the nearest kind wins.
    private static string[] Read(Picture p)
    {
        var rows = new string[8];
        for (int y = 0; y < 8; y++)
        {
            var chars = new char[8];
            for (int x = 0; x < 8; x++)
            {
                var (cx, cy) = Centre(new Cell(x, y));
                var c = p.Mean((int)cx - 3, (int)cy - 3, 6, 6);
                int best = -1;
                double bestD = 60;
                for (int k = 0; k < TileArt.KindCount * 2; k++)
                {
                    var kc = Homeday.Engine.Core.Color.Lerp(TileArt.KindColors[k / 2], Homeday.Engine.Core.Color.White, k % 2 == 0 ? 0f : 0.25f);
                    double d = Math.Abs(c.R - (kc.R * 255)) + Math.Abs(c.G - (kc.G * 255)) + Math.Abs(c.B - (kc.B * 255));
                    if (d < bestD)
                    {
                        (best, bestD) = (k / 2, d);
                    }
                }

                chars[x] = best < 0 ? '?' : (char)('0' + best);
            }

            rows[y] = new string(chars);
        }

        return rows;
    }

    // The swap whose first clear takes the most goal tiles, the lowest among equals.
    private static bool Choose(Match3Board board, string[] rows, int goal, out Cell a, out Cell b)
    {
        a = b = default;
        int best = -1;
        for (int y = 7; y >= 0; y--)
        {
            for (int x = 0; x < 8; x++)
            {
                foreach (var to in new[] { new Cell(x + 1, y), new Cell(x, y + 1) })
                {
                    board.Load(rows);
                    if (!board.Contains(to) || !board.TrySwap(new Cell(x, y), to))
                    {
                        continue;
                    }

                    int score = 0;
                    for (int yy = 0; yy < 8; yy++)
                    {
                        for (int xx = 0; xx < 8; xx++)
                        {
                            score += board.IsMarked(xx, yy) ? (board[xx, yy] == goal ? 10 : 1) : 0;
                        }
                    }

                    if (score > best)
                    {
                        (best, a, b) = (score, new Cell(x, y), to);
                    }
                }
            }
        }

        return best >= 0;
    }

    // The win panel's green ribbon on screen, or the win in the log.
    private static bool IsWon(GameWindow game, Picture p) =>
        IsNear(p.Mean(470, 130, 40, 14), 0x3DBB6C, 45) || game.Lines.Any(l => l.Contains("won with", StringComparison.Ordinal));

    private static (double X, double Y) Centre(Cell c) => (FirstX + (c.X * PuzzleScene.Cell), FirstY + (c.Y * PuzzleScene.Cell));

    // F12 saves the game's own picture into its data folder; a copy goes where a person can find it
    // once the game says it is saved (the file shows up before it is written whole).
    private static void Keep(GameWindow game, string name)
    {
        const string Saved = "Screenshot saved to ";
        int before = game.Lines.Count(l => l.Contains(Saved, StringComparison.Ordinal));
        game.PressKey("F12");
        var until = DateTime.UtcNow.AddSeconds(10);
        while (game.Lines.Count(l => l.Contains(Saved, StringComparison.Ordinal)) == before && DateTime.UtcNow < until)
        {
            Thread.Sleep(50);
        }

        string line = game.Lines.LastOrDefault(l => l.Contains(Saved, StringComparison.Ordinal)) ?? string.Empty;
        string shot = line.Length > 0 ? line[(line.IndexOf(Saved, StringComparison.Ordinal) + Saved.Length)..].TrimEnd('.') : string.Empty;
        Assert.True(File.Exists(shot), "F12 saved no screenshot of " + name);
        File.Copy(shot, Path.Combine(ShotFolder, "GameScene-" + name + ".png"), true);
    }

    private static bool IsNear((double R, double G, double B) c, int rgb, double tolerance) =>
        Math.Abs(c.R - ((rgb >> 16) & 0xFF)) <= tolerance
        && Math.Abs(c.G - ((rgb >> 8) & 0xFF)) <= tolerance
        && Math.Abs(c.B - (rgb & 0xFF)) <= tolerance;
}
