using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;

namespace Homeday.Desktop.Tests;

/// <summary>The walking and driving sandbox in the real window, played with real X key presses.</summary>
public sealed class PlaygroundDesktopTests
{
    private static readonly string Shots = DesktopHarness.PictureFolder("playground");

    [DesktopFact]
    public void The_mother_walks_to_the_car_on_held_keys_and_the_car_drives_off_down_the_street()
    {
        Directory.CreateDirectory(Shots);
        using var game = DesktopHarness.Launch("--scene", "Playground", "--ads", "off");

        // On foot: the follow camera shows her blue skirt in the middle, the house behind her.
        var start = game.WaitFor(p => BlueSkirt(p) > 300, "the mother in her blue skirt");
        Keep(start, "standing");
        Assert.True(Cream(start) > 20000, "the house's cream walls");

        // Back towards the street with the key held as a player would, let go before the picture is kept.
        game.KeyDown("s");
        game.WaitGameTime(0.5);
        var walking = game.Capture();
        game.KeyUp("s");
        Keep(walking, "walking");
        Assert.True(BlueSkirt(walking) > 300, "the camera keeps her in view while she walks");

        // On to the road in short steps, looking between them, so she stops level with the car's door
        // however long a loaded machine takes to look; then along the road to the door.
        for (int step = 0; step < 60 && !OnTheRoad(game.Capture()); step++)
        {
            game.KeyDown("s");
            game.WaitGameTime(0.1);
            game.KeyUp("s");
            game.WaitFrames(4, 100);
        }

        Assert.True(OnTheRoad(game.Capture()), "she walked back onto the road");
        game.KeyDown("a");
        if (!game.WaitForLog("the mother gets into the car", TimeSpan.FromSeconds(60)))
        {
            Keep(game.Capture(), "never-in-the-car");
            Assert.Fail("she never reached the car's door (never-in-the-car.png in " + Shots + ")");
        }

        game.KeyUp("a");
        game.WaitGameTime(0.4);
        var driving = game.Capture();
        Keep(driving, "in-the-car");
        Assert.True(CarPaint(driving) > 10000, "the car's chase camera shows the car");
        Assert.True(BlueSkirt(driving) < 100, "she is in the car, not beside it");

        // Accelerate: the road's lane marks move past under the chase camera, the car stays in the middle.
        game.KeyDown("w");
        game.WaitGameTime(1.5);
        var moving = game.Capture();
        game.KeyUp("w");
        Keep(moving, "driving");
        Assert.True(CarPaint(moving) > 10000, "the chase camera keeps the car in view");
        Assert.True(Different(driving, moving) > 20000, "the street moved past the car");
    }

    [DesktopFact]
    public void With_the_setting_on_the_stick_and_buttons_are_drawn_and_dragging_the_stick_walks_her_to_the_house()
    {
        Directory.CreateDirectory(Shots);
        string dataDir = DesktopHarness.NewTempFolder();
        using (var seed = Preferences.Open(Path.Combine(dataDir, Preferences.FileName), new Log()))
        {
            seed.SetInt("ShowTouchControls", 1);
            seed.Save();
        }

        using var game = DesktopHarness.Launch("--scene", "Playground", "--data-dir", dataDir, "--ads", "off");
        const int stickX = 190, stickY = 530;
        var start = game.WaitFor(p => p.Mean(stickX - 5, stickY - 5, 10, 10).R > 220 && BlueSkirt(p) > 300, "the stick's white knob and the mother");
        Keep(start, "touch-controls");
        Assert.True(p(start, 1150, 550, c => c.G > 150 && c.R < 140 && c.B < 150) > 400, "the green Run button");

        // Drag the knob up with the real mouse and hold it: she walks towards the house.
        int before = Cream(start);
        game.MoveMouse(stickX, stickY);
        game.MouseDown();
        for (int i = 1; i <= 6; i++)
        {
            game.MoveMouse(stickX, stickY - (i * 10));
            game.WaitFrames(1, 30);
        }

        game.WaitGameTime(1.2);
        var walking = game.Capture();
        game.MouseUp();
        Keep(walking, "stick-walking");
        Assert.True(Cream(walking) > before + 5000, "the house grows as she walks up to it");
    }

    [DesktopFact]
    public void Holding_the_right_button_aims_the_view_in_moving_the_mouse_turns_it_and_letting_go_keeps_it()
    {
        Directory.CreateDirectory(Shots);
        using var game = DesktopHarness.Launch("--scene", "Playground", "--ads", "off");
        var start = game.WaitFor(p => BlueSkirt(p) > 300 && Banner(p) > 1500, "the mother and the welcome banner over the front door");
        Keep(start, "toys");
        Assert.True(Balloon(start) > 1500, "the red balloon beside her, seen " + Balloon(start));

        // The right button aims: the toy robot's aim narrows the view onto her before the mouse turns it.
        int skirt = BlueSkirt(start);
        game.MoveMouse(900, 300);
        game.MouseButton(3, true);
        Keep(game.WaitFor(p => BlueSkirt(p) > skirt * 2, "the view narrowed onto her while aiming"), "aiming");
        for (int i = 1; i <= 40; i++)
        {
            game.MoveMouse(900 + (i * 6), 300);
            game.WaitFrames(1, 30);
        }

        game.MouseButton(3, false);
        game.WaitGameTime(0.5);
        var turned = game.Capture();
        Keep(turned, "turned");
        Assert.True(Road(start) < 2000, "no street on the right before the turn");
        Assert.True(Road(turned) > 20000, "the view turned to show the street on the right, seen " + Road(turned));
        Assert.True(BlueSkirt(turned) > 300, "she stays in the middle of the turned view");
        game.WaitGameTime(0.5);
        Assert.True(Different(turned, game.Capture()) < 2000, "the view stays where it was turned");
    }

    private static int p(Picture picture, int x, int y, Func<(byte R, byte G, byte B), bool> match) => picture.Count(x - 30, y - 30, 60, 60, match);

    // Saved for a person to look at: pictures/playground/*.png beside the binaries.
    private static void Keep(Picture p, string name) => p.Keep(Shots, name);

    private static int BlueSkirt(Picture p) => p.Count(440, 200, 400, 400, c => c.R < 120 && c.G > 80 && c.G < 170 && c.B > 170);

    private static int Banner(Picture p) => p.Count(520, 150, 240, 90, c => c.R > 200 && c.G > 160 && c.B < 130 && c.R - c.B > 100);

    private static int Balloon(Picture p) => p.Count(760, 0, 260, 260, c => c.R > 150 && c.G < 110 && c.B < 120 && c.R - c.G > 80);

    private static int Road(Picture p) => p.Count(900, 150, 380, 570, IsRoad);

    // The row just beyond her feet is road on both sides of her: she stands a little way onto the road,
    // the near edge of the car door's reach (the follow camera keeps her feet near row 480).
    private static bool OnTheRoad(Picture p) =>
        p.Count(340, 464, 240, 12, IsRoad) > 240 * 12 * 8 / 10 && p.Count(700, 464, 240, 12, IsRoad) > 240 * 12 * 8 / 10;

    private static bool IsRoad((byte R, byte G, byte B) c) => c.R is > 80 and < 160 && Math.Abs(c.R - c.G) < 20 && c.B - c.R is > 5 and < 45;

    private static int Cream(Picture p) => p.Count(0, 0, 1280, 500, c => c.R > 190 && c.G > 165 && c.B > 120 && c.R - c.B is > 15 and < 90);

    private static int CarPaint(Picture p) => p.Count(340, 200, 600, 450, c => c.R > 170 && c.G < 110 && c.B < 100);

    private static int Different(Picture a, Picture b)
    {
        int n = 0;
        for (int y = 0; y < a.Height; y += 2)
        {
            for (int x = 0; x < a.Width; x += 2)
            {
                var (r1, g1, b1) = a[x, y];
                var (r2, g2, b2) = b[x, y];
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 40)
                {
                    n++;
                }
            }
        }

        return n;
    }
}
