using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;

namespace Homeday.Desktop.Tests;

/// <summary>The level scene's places in the real window: the guide arrow at the mother's feet, the marked active task point, a floor of the place's own colour.</summary>
public sealed class GamePlayDesktopTests
{
    private const int OkX = 640, OkY = 533;

    [DesktopFact]
    public void Each_place_shows_the_arrow_beside_her_the_ringed_active_point_and_a_floor_of_its_own()
    {
        var floors = new List<(double R, double G, double B)>();

        // A home, a street, an office and a hotel level, each with its first point in view.
        foreach (int level in new[] { 0, 6, 11, 17 })
        {
            string dataDir = DesktopHarness.NewTempFolder();
            using (var seed = Preferences.Open(Path.Combine(dataDir, Preferences.FileName), new Log()))
            {
                seed.SetInt("Level", level);
                seed.SetInt("ULockLevel", level);
                seed.Save();
            }

            using var game = DesktopHarness.Launch("--scene", "GamePlay", "--data-dir", dataDir, "--ads", "off");
            game.WaitFor(p => IsGreen(p.Mean(500, 500, 20, 8)), "level " + level + "'s intro card");
            game.Click(OkX, OkY);
            var p = game.WaitFor(p => !IsGreen(p.Mean(500, 500, 20, 8)) && Arrow(p) > 300, "level " + level + " with the guide arrow beside the mother");
            Assert.True(p.Count(0, 0, 1150, 720, c => c.R > 240 && c.G > 160 && c.G < 200 && c.B < 80) > 150, "the orange ring of level " + level + "'s active point");
            // Beside her feet: the camera keeps her in the middle, however far it backs off to show the point.
            floors.Add(p.Mean(540, 440, 50, 14));
        }

        for (int a = 0; a < floors.Count; a++)
        {
            for (int b = a + 1; b < floors.Count; b++)
            {
                double d = Math.Abs(floors[a].R - floors[b].R) + Math.Abs(floors[a].G - floors[b].G) + Math.Abs(floors[a].B - floors[b].B);
                Assert.True(d > 30, "two places share a floor colour: " + floors[a] + " and " + floors[b]);
            }
        }
    }

    // The arrow's bright yellow around the middle of the picture, where the camera keeps her.
    private static int Arrow(Picture p) => p.Count(460, 240, 360, 240, c => c.R > 235 && c.G > 180 && c.B < 90);

    private static bool IsGreen((double R, double G, double B) c) => Math.Abs(c.R - 0x3D) < 40 && Math.Abs(c.G - 0xBB) < 40 && Math.Abs(c.B - 0x6C) < 40;
}
