using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;
using Homeday.Game.Life.Level.Components;
using Homeday.Game.Services;

namespace Homeday.Desktop.Tests;

/// <summary>
/// The level records and the challenge in the real window: the level selection's stars, total and
/// hint line, the challenge's intro card, and a win that beats an earlier one. The pictures are
/// kept in "pictures/records" beside the binaries for a person to look at.
/// </summary>
public sealed class RecordsDesktopTests
{
    private static readonly string Shots = DesktopHarness.PictureFolder("records");

    // Centres of the star strips under the buttons of levels 1 and 2, and of level 2's button.
    private const int Strip1X = 245, Strip2X = 403, StripY = 296, Button2Y = 250;

    [DesktopFact]
    public void The_level_selection_lights_each_open_levels_best_stars_totals_them_and_tells_the_time_of_the_level_pointed_at()
    {
        using var game = DesktopHarness.Launch("--scene", "LevelSelection", "--data-dir", Seed(), "--ads", "off");
        var shown = game.WaitFor(p => Gold(p, Strip1X) > 400, "level 1's three gold stars");
        Assert.True(Gold(shown, Strip2X) is > 100 and < 250, "level 2's one gold star of three: " + Gold(shown, Strip2X) + " gold pixels");
        Assert.True(Gold(shown, 561) < 10, "level 3, open but not won, has no gold star");
        Keep(shown, "level-selection-stars");

        game.MoveMouse(Strip2X, Button2Y);
        var hover = game.WaitFor(p => HintChanged(p, shown), "the hint line telling level 2's record");
        Keep(hover, "level-selection-hover");
    }

    [DesktopFact]
    public void With_the_challenge_on_the_intro_card_shows_the_Challenge_tag_and_its_clock_in_the_tags_colour()
    {
        using var game = DesktopHarness.Launch("--scene", "GamePlay", "--data-dir", Seed(p =>
        {
            p.SetInt(Keys.Level, 8);
            ChallengeSetting.Set(p, true);
        }), "--ads", "off");
        LevelPicturesDesktopTests.WaitForIntro(game, 8);
        var intro = game.WaitFor(p => Plum(p, 776, 197, 230, 70) > 8000, "the Challenge tag on the intro card");
        Assert.True(Plum(intro, 545, 419, 190, 52) > 4000, "the clock chip in the tag's colour");
        Keep(intro, "challenge-intro");
    }

    [DesktopFact]
    public void A_win_faster_than_the_kept_one_says_New_best_on_the_complete_panel_and_keeps_the_time()
    {
        string data = Seed(p =>
        {
            p.SetInt(Keys.Level, 8);
            p.SetInt(Keys.LevelStars(8), 1);
            p.SetInt(Keys.LevelBestTime(8), 95);
        });
        using (var game = DesktopHarness.Launch("--scene", "GamePlay", "--data-dir", data, "--ads", "off"))
        {
            LevelPicturesDesktopTests.WaitForIntro(game, 8);
            game.Click(LevelPicturesDesktopTests.OkX, LevelPicturesDesktopTests.OkY);
            Assert.NotNull(new ArrowWalker(game).Walk(60));
            var panel = game.WaitFor(p => Sun(p, 410, 433, 460, 44) > 8000, "the New best! band on the complete panel");
            Keep(panel, "new-best");
        }

        using var store = Preferences.Open(Path.Combine(data, Preferences.FileName), new Log());
        Assert.InRange(LevelRecords.Read(store, 8, false).BestSeconds, 1, 60);
        Assert.Equal(3, LevelRecords.Read(store, 8, false).Stars);
    }

    [StartsFirst]
    [DesktopTheory]
    [MemberData(nameof(LevelPicturesDesktopTests.AllLevels), MemberType = typeof(LevelPicturesDesktopTests))]
    public void Following_the_arrow_with_the_challenge_on_wins_within_its_clock_and_keeps_a_challenge_record(int level)
    {
        string data = Seed(p =>
        {
            p.SetInt(Keys.Level, level);
            ChallengeSetting.Set(p, true);
        });
        int countdown = new LevelRules(level, true).Countdown;
        using (var game = DesktopHarness.Launch("--scene", "GamePlay", "--data-dir", data, "--ads", "off"))
        {
            LevelPicturesDesktopTests.WaitForIntro(game, level);
            game.Click(LevelPicturesDesktopTests.OkX, LevelPicturesDesktopTests.OkY);

            // The win is the game's own level_complete event: a card that only looks like the complete panel walks on.
            // The time is the game's clock, which a loaded machine's slow frames hold back as they do the
            // countdown; a resting complete panel that is not yet the win shows few pictures, so the wall clock caps it too.
            var walker = new ArrowWalker(game);
            double until = game.GameSeconds + countdown + 6;
            var cap = DateTime.UtcNow.AddSeconds((countdown + 6) * 6);
            while (!Won(data) && game.GameSeconds < until && DateTime.UtcNow < cap && !game.Process.HasExited)
            {
                walker.Walk(until - game.GameSeconds);
            }

            Assert.True(Won(data), "following the arrow did not win level " + level + " in its challenge clock of " + countdown + " s. Its last looks:\n" + walker.Story + "\nGame output:\n" + string.Join('\n', game.Lines.TakeLast(30)));
        }

        using var store = Preferences.Open(Path.Combine(data, Preferences.FileName), new Log());
        var record = LevelRecords.Read(store, level, true);
        File.AppendAllText(Path.Combine(Shots, "challenge-timings.txt"), "level " + level + ": won in " + record.BestSeconds + " s of " + countdown + ", " + record.Stars + " stars\n");
        Assert.InRange(record.BestSeconds, 1, countdown);
        Assert.False(LevelRecords.Read(store, level, false).Won);
    }

    private static bool Won(string data)
    {
        string events = Path.Combine(data, Homeday.Kits.Analytics.Analytics.FileName);
        return File.Exists(events) && File.ReadAllText(events).Contains("level_complete", StringComparison.Ordinal);
    }

    private static int Plum(Picture p, int x, int y, int w, int h) => p.Count(x, y, w, h, c => Near(c, 0x9B6BD3));

    private static int Sun(Picture p, int x, int y, int w, int h) => p.Count(x, y, w, h, c => Near(c, 0xF5A623));

    private static bool Near((byte R, byte G, byte B) c, int rgb) =>
        Math.Abs(c.R - ((rgb >> 16) & 0xFF)) < 30 && Math.Abs(c.G - ((rgb >> 8) & 0xFF)) < 30 && Math.Abs(c.B - (rgb & 0xFF)) < 30;

    private static int Gold(Picture p, int x) => p.Count(x - 44, StripY - 12, 88, 24, c => c.R > 230 && c.G > 170 && c.B < 110);

    // The hint line's letters moved: enough of its pixels differ from the first picture's.
    private static bool HintChanged(Picture a, Picture b)
    {
        int changed = 0;
        for (int y = 656; y < 684; y++)
        {
            for (int x = 400; x < 880; x++)
            {
                changed += Math.Abs(a[x, y].R - b[x, y].R) > 60 ? 1 : 0;
            }
        }

        return changed > 150;
    }

    private static string Seed() => Seed(p =>
    {
        p.SetInt(Keys.ULockLevel, 4);
        p.SetInt(Keys.LevelStars(0), 3);
        p.SetInt(Keys.LevelBestTime(0), 12);
        p.SetInt(Keys.LevelStars(1), 1);
        p.SetInt(Keys.LevelBestTime(1), 75);
    });

    private static string Seed(Action<Preferences> write)
    {
        string dataDir = DesktopHarness.NewTempFolder();
        using var prefs = Preferences.Open(Path.Combine(dataDir, Preferences.FileName), new Log());
        prefs.SetInt(Keys.ULockLevel, 23);
        write(prefs);
        prefs.Save();
        return dataDir;
    }

    private static void Keep(Picture p, string name) => p.Keep(Shots, name);
}
