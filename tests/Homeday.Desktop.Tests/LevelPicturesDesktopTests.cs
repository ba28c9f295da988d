using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;
using Homeday.Game.Life.Level.Tables;

namespace Homeday.Desktop.Tests;

/// <summary>
/// Every level in the real window: its intro card, the room with the guide arrow once it starts,
/// and, played by a player who only follows the arrow on screen, its complete panel. The pictures
/// are kept in "level-pictures" beside the tests for a person to look at; the test checks they are
/// drawn and that no two levels look alike.
/// </summary>
public sealed class LevelPicturesDesktopTests
{
    private const int Levels = LevelStarts.Count;
    internal const int OkX = 640, OkY = 533;

    /// <summary>Where the pictures are kept.</summary>
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "level-pictures");

    // Each level's pictures once taken, on a coarse grid: a level's case compares itself with every
    // level whose case finished before it, so each pair is compared once, in whichever order they run.
    private static readonly List<(int Level, Picture Intro, Picture Room)> Taken = new();

    [DesktopTheory]
    [MemberData(nameof(EveryLevel))]
    public void Every_level_shows_its_own_intro_and_its_own_dressed_place_with_the_arrow_once_started(int level)
    {
        using var game = Open(level);
        WaitForIntro(game, level);

        // Once the card has popped in and settled.
        game.WaitGameTime(1.0);
        var intro = game.Capture();
        Keep(intro, level, "intro");
        game.Click(OkX, OkY);
        game.WaitFor(p => !IsIntro(p), "level " + level + "'s intro card gone");
        game.WaitGameTime(1.2);
        var room = game.Capture();
        Keep(room, level, "play");

        Assert.True(room.DistinctColours() > 400, "level " + level + " is drawn with shading and props, not flat");
        Assert.True(ArrowWalker.ArrowPixels(room) > 40, "level " + level + " shows the yellow guide arrow beside the mother");

        (intro, room) = (Coarse(intro), Coarse(room));
        lock (Taken)
        {
            foreach (var other in Taken)
            {
                var (a, b) = (Math.Min(level, other.Level), Math.Max(level, other.Level));
                Assert.True(Difference(intro, other.Intro) > 1.0, "the intros of levels " + a + " and " + b + " look alike");
                Assert.True(Difference(room, other.Room) > 2.0, "the rooms of levels " + a + " and " + b + " look alike");
            }

            Taken.Add((level, intro, room));
        }
    }

    [StartsFirst]
    [DesktopTheory]
    [MemberData(nameof(AllLevels))]
    public void Following_the_arrow_wins_the_level_and_shows_the_complete_panel(int level)
    {
        using var game = Open(level);
        WaitForIntro(game, level);
        game.Click(OkX, OkY);
        game.WaitFor(p => !IsIntro(p), "level " + level + "'s intro card gone");
        double started = game.GameSeconds;
        var walker = new ArrowWalker(game);
        var won = walker.Walk(LevelStarts.Rows[level].Seconds + 10);
        double took = game.GameSeconds - started;
        if (won == null)
        {
            string kept = DesktopHarness.PictureFolder("failed"), name = "level" + level.ToString("00") + "-lost-" + Guid.NewGuid().ToString("N")[..6];
            game.Capture().Keep(kept, name);
            Assert.Fail("following the arrow did not win level " + level + " in " + took.ToString("0.0") + " s of the game's clock (last picture " + name + ".png in " + kept + "). Its last looks:\n" + walker.Story + "\nGame output:\n" + string.Join('\n', game.Lines.TakeLast(30)));
        }

        Directory.CreateDirectory(Folder);
        File.AppendAllText(Path.Combine(Folder, "timings.txt"), "level " + level + ": won walking in " + took.ToString("0.0") + " s of " + LevelStarts.Rows[level].Seconds + "\n");

        // Once its stars have lit, the complete panel is kept.
        game.WaitGameTime(2.5);
        Keep(game.Capture(), level, "complete");

        // A first-time player who walks where the arrow points has time to spare (the picture's own time included).
        Assert.True(took < LevelStarts.Rows[level].Seconds * 0.85, "level " + level + " took " + took.ToString("0.0") + " s of its " + LevelStarts.Rows[level].Seconds);
    }

    /// <summary>Every level, for the pictures.</summary>
    public static TheoryData<int> EveryLevel() => new(Enumerable.Range(0, Levels));

    /// <summary>
    /// The levels played by following the arrow: one of each kind of place and the car ride in an
    /// ordinary run (the headless bot already wins all 24 on every run); all 24 with HOMEDAY_ALL_LEVELS=1,
    /// which takes about a quarter of an hour on a software renderer.
    /// </summary>
    public static TheoryData<int> AllLevels()
    {
        var data = new TheoryData<int>();
        bool all = Environment.GetEnvironmentVariable("HOMEDAY_ALL_LEVELS") == "1";
        int[] spread = [0, 4, 6, 7, 8, 20]; // home, street on foot, the car, office, supermarket, hotel
        for (int L = 0; L < Levels; L++)
        {
            if (all || Array.IndexOf(spread, L) >= 0)
            {
                data.Add(L);
            }
        }

        return data;
    }

    private static GameWindow Open(int level)
    {
        string dataDir = DesktopHarness.NewTempFolder();
        using (var seed = Preferences.Open(Path.Combine(dataDir, Preferences.FileName), new Log()))
        {
            seed.SetInt("Level", level);
            seed.SetInt("ULockLevel", Levels - 1);
            seed.Save();
        }

        return DesktopHarness.Launch("--scene", "GamePlay", "--data-dir", dataDir, "--ads", "off");
    }

    internal static Picture WaitForIntro(GameWindow game, int level) => game.WaitFor(IsIntro, "level " + level + "'s intro card");

    private static bool IsIntro(Picture p) => IsNear(p.Mean(500, 500, 20, 8), 0x3DBB6C, 40) && IsNear(p.Mean(300, 240, 30, 30), 0xFFF8EC, 30);

    // The green ribbon's two ends, the cream card's four corners and at least its first star lit (a
    // slow walk earns only one). Fewer patches were once met by the office itself: a pot plant where
    // the ribbon is, a white wall for the card, the task ring for a star, and a "win" after 3.5 s.
    internal static bool IsComplete(Picture p) =>
        IsNear(p.Mean(430, 150, 20, 20), 0x3DBB6C, 40) && IsNear(p.Mean(830, 150, 20, 20), 0x3DBB6C, 40)
        && new[] { (310, 290), (950, 290), (310, 440), (950, 440) }.All(c => IsNear(p.Mean(c.Item1, c.Item2, 20, 30), 0xFFF8EC, 8))
        && p.Count(440, 220, 400, 120, c => c.R > 230 && c.G > 170 && c.B < 110) > 1500;

    // Every eighth pixel of every eighth row: what the comparison of two levels looks at.
    private static Picture Coarse(Picture p) => p.Crop(0, 0, p.Width, p.Height, p.Width / 8, p.Height / 8);

    // Mean colour distance of two coarse pictures.
    private static double Difference(Picture a, Picture b)
    {
        double sum = 0;
        int n = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                var (p, q) = (a[x, y], b[x, y]);
                sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
                n++;
            }
        }

        return sum / n;
    }

    private static void Keep(Picture p, int level, string what)
    {
        Directory.CreateDirectory(Folder);
        string ppm = Path.Combine(Folder, "level" + level.ToString("00") + "-" + what + ".ppm");
        using (var f = File.Create(ppm))
        {
            var header = System.Text.Encoding.ASCII.GetBytes("P6\n" + p.Width + " " + p.Height + "\n255\n");
            f.Write(header);
            var row = new byte[p.Width * 3];
            for (int y = 0; y < p.Height; y++)
            {
                for (int x = 0; x < p.Width; x++)
                {
                    var c = p[x, y];
                    (row[x * 3], row[(x * 3) + 1], row[(x * 3) + 2]) = (c.R, c.G, c.B);
                }

                f.Write(row);
            }
        }

        if (DesktopHarness.HasTool("convert"))
        {
            DesktopHarness.Tool("convert", ppm, Path.ChangeExtension(ppm, ".png"));
        }
    }

    private static bool IsNear((double R, double G, double B) c, int rgb, double tolerance) =>
        Math.Abs(c.R - ((rgb >> 16) & 0xFF)) <= tolerance
        && Math.Abs(c.G - ((rgb >> 8) & 0xFF)) <= tolerance
        && Math.Abs(c.B - (rgb & 0xFF)) <= tolerance;
}
