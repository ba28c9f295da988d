using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;

namespace Homeday.Desktop.Tests;

/// <summary>A level in the real window: its intro panel, the HUD's countdown running, and the complete panel after a win by real keys.</summary>
public sealed class LevelUiDesktopTests
{
    // Reference points of the level UI's layout.
    private const int OkX = 640, OkY = 533;
    private const int BadgeX = 640, BadgeY = 57;
    private const int FailedRestartX = 510, FailedRestartY = 535;

    [DesktopFact]
    public void A_level_opens_on_its_intro_counts_down_once_started_and_shows_the_complete_panel_when_won()
    {
        // Level 14 ("First Hotel Shift", index 13) is won at its first task point, up and to the left of the spawn.
        string dataDir = DesktopHarness.NewTempFolder();
        using (var seed = Preferences.Open(Path.Combine(dataDir, Preferences.FileName), new Log()))
        {
            seed.SetInt("Level", 13);
            seed.SetInt("ULockLevel", 13);
            seed.Save();
        }

        using var game = DesktopHarness.Launch("--scene", "GamePlay", "--data-dir", dataDir, "--ads", "off");

        // The card pops in; once settled, it shows its green button on cream.
        var intro = game.WaitFor(p => IsNear(p.Mean(500, 500, 20, 8), 0x3DBB6C, 40) && IsNear(p.Mean(300, 240, 30, 30), 0xFFF8EC, 30), "the intro card with its green Let's go button");
        Assert.True(intro.Count(460, 130, 360, 60, c => c.B > 150 && c.G > 130 && c.R < 90) > 2000, "the teal ribbon of level 14's row");

        // Frozen behind the intro: the badge does not change.
        game.WaitGameTime(0.5);
        var before = Digits(game.Capture());
        game.WaitGameTime(1.5);
        Assert.True(Changed(before, Digits(game.Capture())) < 40, "the countdown held still behind the intro");

        game.Click(OkX, OkY);
        var hud = game.WaitFor(p => IsNear(p.Mean(560, 30, 20, 10), 0x2EA9C4, 40) && !IsNear(p.Mean(500, 500, 20, 8), 0x3DBB6C, 40), "the teal countdown badge with the intro gone");
        var first = Digits(hud);
        var moved = game.WaitFor(p => Changed(first, Digits(p)) > 150, "the countdown moving");
        Assert.True(IsNear(moved.Mean(560, 30, 20, 10), 0x2EA9C4, 40), "still calm, far from the last 10 s");

        game.KeyDown("w");
        game.KeyDown("a");
        try
        {
            var won = game.WaitFor(
                p => IsNear(p.Mean(430, 150, 20, 20), 0x3DBB6C, 40) && IsNear(p.Mean(330, 300, 20, 40), 0xFFF8EC, 30)
                    && p.Count(440, 220, 400, 120, c => c.R > 230 && c.G > 170 && c.B < 110) > 3000,
                "the cream complete card with its green ribbon and gold stars");
            Assert.True(IsNear(won.Mean(760, 520, 20, 10), 0x3DBB6C, 40), "the green Next button");
        }
        finally
        {
            game.KeyUp("w");
            game.KeyUp("a");
        }
    }

    [DesktopFact]
    public void Under_Times_up_held_walk_keys_move_nothing_and_the_panel_still_takes_the_click()
    {
        // Level 2 ("Uniform Rush", index 1) runs out after 25 s; nothing is done meanwhile.
        string dataDir = DesktopHarness.NewTempFolder();
        using (var seed = Preferences.Open(Path.Combine(dataDir, Preferences.FileName), new Log()))
        {
            seed.SetInt("Level", 1);
            seed.SetInt("ULockLevel", 1);
            seed.Save();
        }

        using var game = DesktopHarness.Launch("--scene", "GamePlay", "--data-dir", dataDir, "--ads", "off");
        game.WaitFor(p => IsNear(p.Mean(500, 500, 20, 8), 0x3DBB6C, 40) && IsNear(p.Mean(300, 240, 30, 30), 0xFFF8EC, 30), "the intro card");
        game.Click(OkX, OkY);
        game.WaitFor(IsFailed, "the failed panel after the 25 s countdown", seconds: 45);

        // Once it has popped in and settled, the picture must not change while she is told to walk and run.
        game.WaitGameTime(0.8);
        var before = game.Capture();
        foreach (var key in new[] { "w", "d", "shift" })
        {
            game.KeyDown(key);
        }

        try
        {
            game.WaitGameTime(2.5);
            var held = game.Capture();
            Assert.True(Changed(before, held) < 40, Changed(before, held) + " pixels changed under Time's up while W, D and Shift were held");
        }
        finally
        {
            foreach (var key in new[] { "w", "d", "shift" })
            {
                game.KeyUp(key);
            }
        }

        // The panel's own Restart still answers: the level opens again on its intro.
        game.Click(FailedRestartX, FailedRestartY);
        game.WaitFor(p => IsNear(p.Mean(500, 500, 20, 8), 0x3DBB6C, 40) && !IsFailed(p), "the intro card again after Restart");
    }

    // The failed card's red ribbon over its cream card.
    private static bool IsFailed(Picture p) => IsNear(p.Mean(470, 150, 20, 20), 0xD9534F, 40) && IsNear(p.Mean(330, 300, 20, 40), 0xFFF8EC, 30);

    // The countdown's digits on the badge.
    private static Picture Digits(Picture p) => p.Crop(BadgeX - 20, BadgeY - 28, 100, 56, 100, 56);

    // How many pixels changed clearly between two pictures of one place (glyphs, not noise).
    private static int Changed(Picture a, Picture b)
    {
        int n = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                var (p, q) = (a[x, y], b[x, y]);
                n += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 120 ? 1 : 0;
            }
        }

        return n;
    }

    private static bool IsNear((double R, double G, double B) c, int rgb, double tolerance) =>
        Math.Abs(c.R - ((rgb >> 16) & 0xFF)) <= tolerance
        && Math.Abs(c.G - ((rgb >> 8) & 0xFF)) <= tolerance
        && Math.Abs(c.B - (rgb & 0xFF)) <= tolerance;
}
