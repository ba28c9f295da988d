namespace Homeday.Desktop.Tests;

/// <summary>The sandbox's front door in the real window: walking up to it with a held key swings it open.</summary>
public sealed class PlaygroundDoorDesktopTests
{
    // A patch above her head that stays inside the front doorway while the camera follows her up the path.
    private const int DoorX = 590, DoorY = 250, DoorW = 100, DoorH = 50;

    [DesktopFact]
    public void Walking_up_to_the_front_door_swings_it_open_and_shows_the_room_behind()
    {
        if (!DesktopHarness.HasTool("xdotool") || !DesktopHarness.HasTool("import"))
        {
            Assert.Fail("xdotool and ImageMagick's import are needed (apt-get install -y xdotool imagemagick).");
        }

        using var game = DesktopHarness.Launch("--scene", "Playground", "--ads", "off");
        var shut = game.WaitFor(p => Teal(p) > DoorW * DoorH * 0.8, "the shut teal front door");

        // Held until the door has swung: a loaded machine's frames come slowly, so no fixed walk time.
        game.KeyDown("w");
        try
        {
            game.WaitFor(p => Teal(p) < Teal(shut) * 0.7 && Room(p) > 1200, $"the door swung open ({Teal(shut)} teal pixels shut) and the room behind it (over 1200 warm pixels)");
        }
        finally
        {
            game.KeyUp("w");
        }
    }

    private static int Room(Picture p) => p.Count(DoorX, DoorY, DoorW, DoorH, c => c.R > 200 && c.G > 150 && c.B > 100);

    private static int Teal(Picture p) => p.Count(DoorX, DoorY, DoorW, DoorH, c => c.G > 120 && c.B > 110 && c.R < 100);
}
