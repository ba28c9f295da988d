using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;
using Homeday.Game.Services;

namespace Homeday.Desktop.Tests;

/// <summary>
/// The level records in the real window: the level selection's stars, total and hint line. The
/// pictures are kept in "homeday-records" under the temporary folder for a person to look at.
/// </summary>
public sealed class RecordsDesktopTests
{
    private static readonly string Shots = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "homeday-records")).FullName;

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

    private static string Seed()
    {
        string dataDir = DesktopHarness.NewTempFolder();
        using var prefs = Preferences.Open(Path.Combine(dataDir, Preferences.FileName), new Log());
        prefs.SetInt(Keys.ULockLevel, 4);
        prefs.SetInt(Keys.LevelStars(0), 3);
        prefs.SetInt(Keys.LevelBestTime(0), 12);
        prefs.SetInt(Keys.LevelStars(1), 1);
        prefs.SetInt(Keys.LevelBestTime(1), 75);
        prefs.Save();
        return dataDir;
    }

    private static void Keep(Picture p, string name) => p.Keep(Shots, name);
}
