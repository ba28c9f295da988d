/*
 * Checks the restaurant's screens outside a shift by reading colours at fixed spots of the
 * picture. One theory takes a screenshot per scene and tests the shared decor first, then what
 * belongs to that scene. The other test follows a purchase from end to end: it seeds a preferences
 * file, clicks in the running shop, watches the card change colour, waits for the file to change
 * and reads it back. The colour predicates at the bottom work on the mean of a small patch, so a
 * moved layout breaks the coordinates before it breaks the thresholds.
 */
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;

namespace Homeday.Desktop.Tests;

/// <summary>The restaurant's menu, career map, shop and coin packs in the real window.</summary>
public sealed class RestaurantFrontendDesktopTests
{
    // The first shop card's centre and a plain corner of its face, in reference pixels.
    private const int FirstCardX = 251, FirstCardY = 385;
    /// <summary>
    /// Top-left corner of the sampled patch, 146 pixels left of and 173 above the card's centre, so
    /// the patch stays clear of what is drawn in the middle.
    /// </summary>
    private const int FirstCardFaceX = 105, FirstCardFaceY = 212;

    [DesktopTheory]
    [InlineData("Menu-ck")]
    [InlineData("LevelSelection-ck")]
    [InlineData("Shop-ck")]
    [InlineData("BuyCoinPack-ck")]
    public void Each_screen_draws_the_diner_and_its_own_buttons(string scene)
    {
        var p = DesktopHarness.Screenshot(scene);

        // Every screen: the red awning along the top and the chalkboard title sign.
        Assert.True(IsRed(p.Mean(80, 14, 40, 12)), "the awning's red stripe, seen " + p.Mean(80, 14, 40, 12));
        // Counted, not averaged, because the title's lettering covers part of the board: 2000
        // greenish dark pixels out of 52,800 are enough.
        Assert.True(p.Count(400, 90, 480, 110, c => c.G > c.R + 15 && c.R < 90 && c.B < 100) > 2000, "the chalkboard sign");

        switch (scene)
        {
            case "Menu-ck":
                Assert.True(IsRed(p.Mean(320, 355, 60, 10)), "the red Free Play button");
                Assert.True(IsTeal(p.Mean(700, 505, 60, 8)), "the teal Coin Packs button");
                break;
            case "LevelSelection-ck":
                Assert.True(IsWhite(p.Mean(225, 235, 30, 10)), "level 1's plate, open");
                // The same patch as level 1's, 240 pixels to the right; fading has to pull at
                // least one channel below the white limits.
                Assert.False(IsWhite(p.Mean(465, 235, 30, 10)), "level 2's plate, faded while locked");
                Assert.True(IsTeal(p.Mean(176, 196, 10, 10)), "level 1's placemat");
                break;
            case "Shop-ck":
                Assert.True(IsWhite(p.Mean(FirstCardFaceX, FirstCardFaceY, 30, 20)), "the first card's face");
                Assert.True(IsRed(p.Mean(190, 515, 30, 10)), "the first red price tag");
                break;
            // Takes BuyCoinPack-ck, and would also take any scene added to the theory without a
            // case of its own.
            default:
                Assert.True(IsWhite(p.Mean(FirstCardFaceX, FirstCardFaceY, 30, 20)), "the first pack's card");
                Assert.True(p.Count(150, 390, 200, 70, c => c.R > 220 && c.G > 170 && c.B < 110) > 2000, "the first pack's coins");
                break;
        }
    }

    [DesktopFact]
    public void A_decoration_bought_with_a_real_click_is_paid_stored_and_shown_green()
    {
        string dataDir = DesktopHarness.NewTempFolder();
        string file = Path.Combine(dataDir, Preferences.FileName);
        // The block closes this store before the game opens the same file.
        using (var seed = Preferences.Open(file, new Log()))
        {
            // 500 coins against the 200 expected at the end make the first item's price 300; a
            // price change has to be followed in both checks below.
            seed.SetInt("PlayerMoney", 500);
            seed.Save();
        }

        using (var game = DesktopHarness.Launch("--scene", "Shop-ck", "--data-dir", dataDir, "--ads", "off"))
        {
            game.WaitFor(p => IsWhite(p.Mean(FirstCardFaceX, FirstCardFaceY, 30, 20)), "the shop's first card");
            game.Click(FirstCardX, FirstCardY);
            // White needs red above 235 and green needs it below 100, so the unbought card cannot
            // satisfy this wait.
            game.WaitFor(p => IsGreen(p.Mean(FirstCardFaceX, FirstCardFaceY, 30, 20)), "the bought card turning green after the reload");

            // The store writes within a second: the bought card is on disk before the window goes.
            var until = DateTime.UtcNow.AddSeconds(10);
            // Running out of time does not fail here; the asserts after the window has closed
            // report what is missing.
            while (DateTime.UtcNow < until && !Stored(file, "\"shopItem-1\":1", "\"PlayerMoney\":200"))
            {
                Thread.Sleep(100);
            }
        }

        using var stored = Preferences.Open(file, new Log());
        Assert.Equal(200, stored.GetInt("PlayerMoney"));
        Assert.Equal(1, stored.GetInt("shopItem-1"));
    }


    /// <summary>
    /// Only decides when to stop waiting: each value must occur in the text, with spaces dropped so
    /// the JSON's spacing does not matter. The exact numbers are read through Preferences
    /// afterwards.
    /// </summary>
    private static bool Stored(string file, params string[] values)
    {
        string text = File.ReadAllText(file).Replace(" ", string.Empty, StringComparison.Ordinal);
        return values.All(v => text.Contains(v, StringComparison.Ordinal));
    }

    private static bool IsRed((double R, double G, double B) c) => c.R > 200 && c.G < 140 && c.B < 120;

    private static bool IsTeal((double R, double G, double B) c) => c.R < 110 && c.G > 130 && c.B > 140;

    /// <summary>
    /// Blue may be 10 lower than red and green, so a slightly warm white still passes.
    /// </summary>
    private static bool IsWhite((double R, double G, double B) c) => c.R > 235 && c.G > 235 && c.B > 225;

    private static bool IsGreen((double R, double G, double B) c) => c.R < 100 && c.G > 200 && c.B < 100;
}
