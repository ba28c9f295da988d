namespace Homeday.Desktop.Tests;

/// <summary>
/// An idle screen rests: the menu's drifting clouds are drawn again only where they move, the
/// window then shows just the picture drawn whole, an input still shows in the next frame, and a
/// screen where nothing moves is not drawn at all, only shown again.
/// </summary>
public sealed class IdleDesktopTests
{
    [DesktopFact]
    public void The_menu_drawn_in_parts_as_its_clouds_drift_is_the_picture_drawn_whole_and_a_hover_shows_at_once()
    {
        using var game = DesktopHarness.Launch("--scene", "Menu", "--ads", "off");
        game.WaitFor(p => p.MeanNear(430, 252, 120, 12, 0x3DBB6C), "the green Play button");
        Assert.True(game.WaitForLog("The window keeps its picture when shown", TimeSpan.FromSeconds(10)), "the software rasteriser's window should keep its picture, so a resting menu draws in parts");

        // A slow drift: the clouds' steps, a few pictures a second, not sixty.
        long before = game.FramesDrawn;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        game.WaitGameTime(2);
        double perSecond = (game.FramesDrawn - before) / clock.Elapsed.TotalSeconds;
        Assert.True(perSecond <= 10, "the resting menu put up " + perSecond.ToString("0.0") + " pictures a second");

        // Behind another window game time holds: the clouds stay where they were drawn last.
        string root = DesktopHarness.ToolOn(game.Display, "xdotool", "search", "--maxdepth", "0", string.Empty).Output.Trim();
        Focus(game, root, "Window in the background");
        var inParts = game.Capture();

        // F12 draws the same frame whole and saves it.
        Assert.Equal(0, DesktopHarness.ToolOn(game.Display, "xdotool", "key", "--window", game.WindowId, "F12").ExitCode);
        Assert.True(game.WaitForLog("Screenshot saved to ", TimeSpan.FromSeconds(10)), "F12 saved no screenshot");
        string saved = game.Lines.Last(l => l.Contains("Screenshot saved to ", StringComparison.Ordinal));
        saved = saved[(saved.IndexOf("Screenshot saved to ", StringComparison.Ordinal) + 20)..].TrimEnd('.');
        var whole = Picture.Load(saved);
        int differing = 0;
        for (int y = 0; y < whole.Height; y++)
        {
            for (int x = 0; x < whole.Width; x++)
            {
                var (a, b) = (inParts[x, y], whole[x, y]);
                differing += Math.Abs(a.R - b.R) > 2 || Math.Abs(a.G - b.G) > 2 || Math.Abs(a.B - b.B) > 2 ? 1 : 0;
            }
        }

        if (differing > 0)
        {
            string kept = DesktopHarness.PictureFolder("idle");
            inParts.Keep(kept, "menu-in-parts");
            whole.Keep(kept, "menu-whole");
        }

        Assert.True(differing == 0, differing + " pixels of the menu drawn in parts differ from it drawn whole (pictures in " + DesktopHarness.PictureFolder("idle") + ")");

        // In front again, the pointer over Settings lights it up in the next pictures.
        Focus(game, game.WindowId, "Window in front");
        var plain = game.Capture().Mean(200, 378, 80, 6);
        game.MoveMouse(240, 412);
        game.WaitFrames(2);
        var lit = game.Capture().Mean(200, 378, 80, 6);
        Assert.True(lit.R + lit.G + lit.B > plain.R + plain.G + plain.B + 30, $"the Settings button under the pointer went from {plain} to {lit}");
    }

    [DesktopFact]
    public void A_still_screen_draws_nothing_and_only_shows_its_picture_again_twice_a_second()
    {
        using var game = DesktopHarness.LaunchWith(s => s.Environment["HOMEDAY_DRAW_TRACE"] = "1", "--scene", "Shop-ck", "--ads", "off");

        // The first second draws the screen; the next ones, with nothing moving, draw nothing.
        var until = DateTime.UtcNow.AddSeconds(30);
        List<string> seconds;
        while ((seconds = game.Lines.Where(l => l.StartsWith("draw ", StringComparison.Ordinal)).ToList()).Count < 4)
        {
            Assert.True(DateTime.UtcNow < until, "the draw trace never wrote four seconds:\n" + string.Join('\n', game.Lines));
            Thread.Sleep(100);
        }

        foreach (var second in seconds.Skip(1).Take(3))
        {
            Assert.Contains(" 0 drawn whole, 0 in part ", second, StringComparison.Ordinal);
            // Twice a second, however long a loaded machine's "second" ran.
            double length = double.Parse(second.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
            int again = int.Parse(second.Split(", ").Single(p => p.EndsWith(" shown again", StringComparison.Ordinal)).Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
            Assert.InRange(again, 1, (int)(length / 0.5) + 1);
        }
    }

    // Gives the focus to a window and waits until the game logs the news anew.
    private static void Focus(GameWindow game, string window, string news)
    {
        int seen = game.Lines.Count(l => l.Contains(news, StringComparison.Ordinal));
        Assert.Equal(0, DesktopHarness.ToolOn(game.Display, "xdotool", "windowfocus", window).ExitCode);
        var until = DateTime.UtcNow.AddSeconds(10);
        while (game.Lines.Count(l => l.Contains(news, StringComparison.Ordinal)) == seen)
        {
            Assert.True(DateTime.UtcNow < until, "the game never logged \"" + news + "\" after the focus moved");
            Thread.Sleep(50);
        }
    }
}
