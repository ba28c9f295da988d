namespace Homeday.Desktop.Tests;

/// <summary>The main menu and the level selection in the real window, driven by real X input.</summary>
public sealed class FrontendDesktopTests
{
    // Reference points of the two scenes' layout.
    private const int PlayX = 330, PlayY = 292;
    private const int FirstLevelX = 245, FirstLevelY = 250;

    [DesktopFact]
    public void Play_clicked_on_the_menu_opens_the_level_selection_and_a_level_opens_the_loading_panel()
    {
        using var game = DesktopHarness.Launch("--scene", "Menu", "--ads", "off");

        var menu = game.WaitFor(p => IsNear(p.Mean(430, 252, 120, 12), 0x3DBB6C, 40), "the green Play button");
        Assert.True(IsNear(menu.Mean(80, 52, 30, 20), 0xFFF8EC, 30), "the cream title card");

        // Hovering lights the button up; the click then leads to the level selection.
        game.MoveMouse(PlayX, PlayY);
        game.WaitFor(p => !IsNear(p.Mean(430, 252, 120, 12), 0x3DBB6C, 8), "Play lit by the hover");
        game.Click(PlayX, PlayY);

        var levels = game.WaitFor(p => IsNear(p.Mean(186, 208, 30, 14), 0xF28C38, 40), "level 1's orange button");
        Assert.True(IsNear(levels.Mean(130, 400, 20, 40), 0xFFF8EC, 30), "the cream level card");

        // Level 2 is still locked: greyed out, with the gold padlock on its corner.
        var locked = levels.Mean(344, 208, 30, 14);
        Assert.False(IsNear(locked, 0xF28C38, 40), "level 2 should look disabled");
        Assert.True(levels.Count(436, 262, 36, 24, c => c.R > 200 && c.G > 150 && c.B < 120) > 30, "level 2's padlock");

        game.Click(FirstLevelX, FirstLevelY);
        var loading = game.WaitFor(p => p.Count(362, 440, 556, 30, c => IsNear((c.R, c.G, c.B), 0x3DBB6C, 40)) > 200, "the loading bar filling");
        Assert.True(IsNear(loading.Mean(330, 210, 40, 20), 0xFFF8EC, 30), "the cream loading card");
    }


    private static bool IsNear((double R, double G, double B) c, int rgb, double tolerance) =>
        Math.Abs(c.R - ((rgb >> 16) & 0xFF)) <= tolerance
        && Math.Abs(c.G - ((rgb >> 8) & 0xFF)) <= tolerance
        && Math.Abs(c.B - (rgb & 0xFF)) <= tolerance;
}
