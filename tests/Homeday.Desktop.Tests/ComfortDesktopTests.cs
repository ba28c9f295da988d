namespace Homeday.Desktop.Tests;

/// <summary>The main menu driven by real key presses alone: the focus ring, a setting changed and stored, and Back.</summary>
public sealed class ComfortDesktopTests
{
    [DesktopFact]
    public void The_keyboard_alone_opens_the_settings_turns_music_off_stores_it_and_goes_back()
    {
        using var game = DesktopHarness.Launch("--scene", "Menu", "--ads", "off");
        game.WaitFor(p => IsNear(p.Mean(430, 252, 120, 12), 0x3DBB6C, 40), "the green Play button");

        // Down shows the ring on Play, the next Down moves it to Settings, Return opens them.
        game.PressKey("Down");
        game.WaitFor(p => p.Count(50, 228, 560, 8, c => c.R > 230 && c.G > 190 && c.B < 60) > 200, "the yellow focus ring round Play");
        game.PressKey("Down");
        game.PressKey("Return");
        var settings = game.WaitFor(p => IsNear(p.Mean(516, 191, 100, 5), 0x3DBB6C, 40), "the settings with music on");

        // The focus starts on the music switch: Return turns it off, grey, and stores "Music" = 0.
        game.PressKey("Return");
        game.WaitFor(p => IsNear(p.Mean(516, 191, 100, 5), 0xA8A19A, 30), "the music switch turned off and grey");
        var stored = Path.Combine(game.DataDirectory, "preferences.json");
        var until = DateTime.UtcNow.AddSeconds(5);
        while (DateTime.UtcNow < until && !(File.Exists(stored) && File.ReadAllText(stored).Replace(" ", string.Empty, StringComparison.Ordinal).Contains("\"Music\":0", StringComparison.Ordinal)))
        {
            Thread.Sleep(200);
        }

        Assert.Contains("\"Music\":0", File.ReadAllText(stored).Replace(" ", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal);
        _ = settings;

        // Escape closes the settings; a second Escape asks whether to leave.
        game.PressKey("Escape");
        game.WaitFor(p => IsNear(p.Mean(430, 252, 120, 12), 0x3DBB6C, 40), "the menu back");
        game.PressKey("Escape");
        game.WaitFor(p => IsNear(p.Mean(482, 166, 50, 6), 0xD9534F, 40), "the exit question's red ribbon");
        Assert.False(game.Process.HasExited);
    }

    private static bool IsNear((double R, double G, double B) c, int rgb, double tolerance) =>
        Math.Abs(c.R - ((rgb >> 16) & 0xFF)) <= tolerance
        && Math.Abs(c.G - ((rgb >> 8) & 0xFF)) <= tolerance
        && Math.Abs(c.B - (rgb & 0xFF)) <= tolerance;
}
