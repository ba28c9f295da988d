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

    // Game seconds she keeps walking the arrow's last way once it is out of sight: about two steps.
    private const double ArrowLostSeconds = 0.6;

    // Where the mother stands on screen: the follow camera keeps her just below the middle.
    private const int MotherX = 640, MotherY = 385;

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
        Assert.True(ArrowPixels(room) > 40, "level " + level + " shows the yellow guide arrow beside the mother");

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
        var won = FollowArrow(game, LevelStarts.Rows[level].Seconds + 10);
        double took = game.GameSeconds - started;
        if (won == null)
        {
            Keep(game.Capture(), level, "lost");
        }

        Assert.True(won != null, "following the arrow did not win level " + level + ". Game output:\n" + string.Join('\n', game.Lines.TakeLast(30)));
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

    // Plays as someone who only looks at the arrow: hold the keys of the screen direction it points
    // in, walking, for at most the given seconds of the game's clock. Walking towards the camera
    // onto a point, the arrow can pass behind the point's number: she keeps going its way a moment.
    internal static Picture? FollowArrow(GameWindow game, TimeSpan limit) => FollowArrow(game, limit.TotalSeconds);

    internal static Picture? FollowArrow(GameWindow game, double seconds)
    {
        var held = new HashSet<string>();
        double until = game.GameSeconds + seconds, seen = game.GameSeconds;
        var cap = DateTime.UtcNow.AddSeconds(seconds * 6);
        try
        {
            while (game.GameSeconds < until && DateTime.UtcNow < cap && !game.Process.HasExited)
            {
                var p = game.Capture();
                if (IsComplete(p))
                {
                    return p;
                }

                var want = KeysTowardArrow(p);
                if (want.Count > 0)
                {
                    seen = game.GameSeconds;
                }
                else if (game.GameSeconds - seen < ArrowLostSeconds)
                {
                    want = new HashSet<string>(held);
                }

                foreach (var k in held.Where(k => !want.Contains(k)).ToList())
                {
                    game.KeyUp(k);
                    held.Remove(k);
                }

                foreach (var k in want.Where(k => !held.Contains(k)))
                {
                    game.KeyDown(k);
                    held.Add(k);
                }

                game.WaitFrames(2, 60);
            }

            return null;
        }
        finally
        {
            foreach (var k in held)
            {
                game.KeyUp(k);
            }
        }
    }

    private static HashSet<string> KeysTowardArrow(Picture p)
    {
        var keys = new HashSet<string>();
        double sx = 0, sy = 0;
        int n = 0;
        for (int y = MotherY - 110; y < MotherY + 110; y++)
        {
            for (int x = MotherX - 130; x < MotherX + 130; x++)
            {
                if (IsArrow(p[x, y]))
                {
                    sx += x - MotherX;
                    sy += y - MotherY;
                    n++;
                }
            }
        }

        if (n < 25)
        {
            return keys;
        }

        double dx = sx / n, dy = sy / n, len = Math.Sqrt((dx * dx) + (dy * dy));
        if (len < 4)
        {
            return keys;
        }

        dx /= len;
        dy /= len;
        if (dy < -0.38)
        {
            keys.Add("w");
        }
        else if (dy > 0.38)
        {
            keys.Add("s");
        }

        if (dx > 0.38)
        {
            keys.Add("d");
        }
        else if (dx < -0.38)
        {
            keys.Add("a");
        }

        // Straight sideways in the car, go forward as well: a car only turns while it moves (on foot she steps sideways).
        if (keys.Count == 1 && (keys.Contains("a") || keys.Contains("d")) && InTheCar(p))
        {
            keys.Add("w");
        }

        return keys;
    }

    // The chase camera shows the red car large in the middle of the picture.
    private static bool InTheCar(Picture p) => p.Count(MotherX - 160, MotherY - 40, 320, 220, c => Math.Abs(c.R - 0xE8) < 30 && Math.Abs(c.G - 0x50) < 30 && Math.Abs(c.B - 0x4A) < 30) > 2500;

    private static int ArrowPixels(Picture p) => p.Count(MotherX - 130, MotherY - 110, 260, 220, IsArrow);

    // The arrow's unlit gold, told apart from the task ring's deeper orange and the street's yellow gem.
    private static bool IsArrow((byte R, byte G, byte B) c) => c.R > 248 && c.G > 188 && c.G < 214 && c.B > 35 && c.B < 82;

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
