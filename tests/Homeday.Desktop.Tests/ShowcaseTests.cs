/*
 * Checks the showcase scene from outside the process, through its pictures, window size, log and
 * files. One test reads a single screenshot; the others launch the game, send real input and
 * compare what can be seen before and after. Positions derive from the panel constants, so moving
 * the panel there moves the button, bar and title probes with it, while the probes for the 3D
 * shapes and their label are fixed numbers. The tests that send input fail at once if the tools
 * they need are absent.
 */
namespace Homeday.Desktop.Tests;

/// <summary>The showcase scene in the real window: what its picture shows and how it answers real clicks and keys.</summary>
public sealed class ShowcaseTests
{
    // Where the showcase puts things on the 1280x720 reference screen.
    private const int PanelLeft = 32, PanelTop = 32, PanelWidth = 440;
    /// <summary>
    /// Gives 188, which puts the middle of the 28-pixel bar at y = 202.
    /// </summary>
    private const int BarTop = PanelTop + 170 - 14, BarHeight = 28;
    /// <summary>
    /// The button's centre, (252, 280); the colour probes start 100 pixels left of it and 26 above,
    /// away from the middle.
    /// </summary>
    private const double ButtonX = PanelLeft + 220, ButtonY = PanelTop + 248;

    [DesktopFact]
    public void A_screenshot_shows_the_lit_shapes_the_label_and_the_panel_text()
    {
        var picture = DesktopHarness.Screenshot("Showcase");

        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // Lit and shaded surfaces produce many tones, so a window that was only cleared falls far
        // short of 500.
        Assert.True(picture.DistinctColours() > 500, "The picture is nearly blank.");

        var cube = picture.Mean(320, 370, 40, 30);
        Assert.True(cube.R > 200 && cube.G < 120 && cube.B < 120, $"The lit face of the red cube reads {cube}.");
        var sphere = picture.Mean(570, 355, 30, 30);
        Assert.True(sphere.B > 200 && sphere.B > sphere.R + 80, $"The blue sphere reads {sphere}.");
        var shade = picture.Mean(430, 370, 30, 30);
        // Compared with the lit face and not with a fixed value, so it tests the lighting itself:
        // a cube drawn in one flat red would fail.
        Assert.True(shade.R < cube.R - 60, "The cube's side away from the light is not darker than its lit face.");

        var panel = picture.Mean(PanelLeft + 12, PanelTop + 200, 20, 20);
        Assert.True(panel.R > 220 && panel.G > 220 && panel.B > 220, $"The panel reads {panel}.");
        // Letters cover only part of their box, so dark pixels are counted; a mean would be mostly
        // panel white.
        int titleInk = picture.Count(PanelLeft + 60, PanelTop + 24, PanelWidth - 120, 52, IsDark);
        Assert.True(titleInk > 400, $"Only {titleInk} dark pixels where the title should be.");
        int labelInk = picture.Count(560, 140, 400, 60, IsDark);
        Assert.True(labelInk > 400, $"Only {labelInk} dark pixels where the 3D label should be.");
    }

    [DesktopFact]
    public void A_real_click_on_the_button_fills_the_bar_a_step_and_counts()
    {
        // Fails, where a skip could let a machine without the tools look as if it had passed.
        if (!DesktopHarness.HasTool("xdotool") || !DesktopHarness.HasTool("import"))
        {
            Assert.Fail("xdotool and ImageMagick's import are needed (apt-get install -y xdotool imagemagick).");
        }

        using var game = DesktopHarness.Launch("--scene", "Showcase");
        // Parks the pointer right of the panel, which ends at x = 472, so the first picture is
        // taken with nothing under it.
        game.MoveMouse(1000, 650);
        game.WaitFrames(3, 300);
        var before = game.Capture();
        int fillBefore = BarFill(before);
        Assert.True(IsBlueish(before.Mean((int)ButtonX - 100, (int)ButtonY - 26, 40, 10)), "The button does not start blue.");

        game.Click(ButtonX, ButtonY);
        var after = game.Capture();
        int fillAfter = BarFill(after);

        // Relative growth, so the size of a step is not fixed here: 400 filled pixels before would
        // need more than 640 after.
        Assert.True(fillAfter > fillBefore * 1.6, $"The bar went from {fillBefore} to {fillAfter} filled pixels.");
        var button = after.Mean((int)ButtonX - 100, (int)ButtonY - 26, 40, 10);
        Assert.True(button.R > 200 && button.B < 140, $"The clicked button reads {button}, not orange.");
    }

    [DesktopFact]
    public void Escape_keeps_the_window_open_and_F12_saves_one_screenshot_in_the_data_folder()
    {
        if (!DesktopHarness.HasTool("xdotool"))
        {
            Assert.Fail("xdotool is needed (apt-get install -y xdotool).");
        }

        using var game = DesktopHarness.Launch("--scene", "Showcase");
        // A spot outside the panel, so the click presses nothing in it before the keys are sent.
        game.Click(1000, 600);
        game.PressKey("Escape");
        // Gives the game a few frames to act on Escape; checking at once could pass before it had
        // read the key.
        game.WaitFrames(3, 300);
        Assert.False(game.Process.HasExited, "Escape closed the window.");

        game.PressKey("F12");
        // The log line is awaited before the folder is listed, since the key press alone does not
        // mean the file exists.
        Assert.True(game.WaitForLog("Screenshot saved", TimeSpan.FromSeconds(5)), "F12 saved no screenshot.");
        var shots = Directory.GetFiles(game.DataDirectory, "screenshot-*.png");
        Assert.Single(shots);
        Assert.Equal((1280, 720), (Picture.Load(shots[0]).Width, Picture.Load(shots[0]).Height));
        // The picture belongs in the data folder only, so the folder the game runs in must stay
        // empty.
        Assert.Empty(Directory.GetFiles(game.WorkingDirectory));
    }

    [DesktopFact]
    public void F11_toggles_a_borderless_window_over_the_whole_screen_and_back()
    {
        if (!DesktopHarness.HasTool("xdotool"))
        {
            Assert.Fail("xdotool is needed (apt-get install -y xdotool).");
        }

        using var game = DesktopHarness.Launch("--scene", "Showcase");
        // A size unlike the 1280x720 screen, so that going full screen and coming back are both
        // visible in the numbers.
        game.Resize(900, 500);
        Assert.Equal((900, 500), (game.Geometry().Width, game.Geometry().Height));

        game.PressKey("F11");
        game.WaitFrames(3, 300);
        // The whole screen as VirtualDisplay sets it up; another display size would need another
        // number here.
        Assert.Equal((1280, 720), (game.Geometry().Width, game.Geometry().Height));

        game.PressKey("F11");
        game.WaitFrames(3, 300);
        Assert.Equal((900, 500), (game.Geometry().Width, game.Geometry().Height));
    }

    /// <summary>
    /// The limit of 300 over three channels also takes in the greyer edge pixels of smooth
    /// lettering.
    /// </summary>
    private static bool IsDark((byte R, byte G, byte B) c) => c.R + c.G + c.B < 300;

    /// <summary>
    /// The lead over red is what tells blue from the near-white panel, where blue is above 200 too.
    /// </summary>
    private static bool IsBlueish((double R, double G, double B) c) => c.B > 200 && c.B > c.R + 60;

    /// <summary>
    /// Counts green in a strip 4 pixels high and 400 wide through the bar's middle, from y = 200.
    /// The result grows with the filled width: 100 filled columns give 400, a full bar at most
    /// 1600.
    /// </summary>
    private static int BarFill(Picture p) =>
        p.Count(PanelLeft + 20, BarTop + (BarHeight / 2) - 2, PanelWidth - 40, 4, c => c.G > 150 && c.R < 130 && c.B < 150);
}
