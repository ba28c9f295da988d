namespace Homeday.Desktop.Tests;

/// <summary>The line-up of people and doors in the real window: everyone is drawn with a face, and the doors stand open.</summary>
public sealed class LineupDesktopTests
{
    private static readonly string Shots = DesktopHarness.PictureFolder("lineup");

    // Where the front row's faces are on the reference screen, left to right (mothers, children, side characters).
    private static readonly int[] FaceX = [172, 276, 380, 486, 588, 690, 792, 897, 1000, 1105];

    [DesktopFact]
    public void Every_figure_shows_a_face_and_the_visited_doors_stand_open_beside_a_shut_one()
    {
        Directory.CreateDirectory(Shots);
        string file = Path.Combine(Shots, "lineup.png");
        var run = DesktopHarness.Run("--scene", "Lineup", "--screenshot", file, "--frames", "90");
        Assert.True(run.ExitCode == 0, "The screenshot run failed: " + run.StdErr);
        var picture = Picture.Load(file);

        Assert.True(picture.DistinctColours() > 2000, "The picture is nearly flat.");
        for (int i = 0; i < FaceX.Length; i++)
        {
            var face = (X: FaceX[i] - 22, Y: 345, W: 44, H: 80);
            int skin = picture.Count(face.X, face.Y, face.W, face.H, IsSkin);
            int eyes = picture.Count(face.X, face.Y, face.W, face.H, c => c.R < 70 && c.G < 70 && c.B < 80);
            Assert.True(skin > 150, $"Figure {i} shows only {skin} skin pixels where its face should be.");
            Assert.True(eyes > 4, $"Figure {i} has no dark eyes ({eyes} pixels).");
        }

        // The swing door's opening shows what is behind it; the house door, with nobody in it, is shut and teal.
        int teal = picture.Count(375, 270, 80, 100, c => c.G > 130 && c.B > 120 && c.R < 90);
        Assert.True(teal > 3000, $"The shut house door shows {teal} teal pixels.");
        int panelInSwingOpening = picture.Count(240, 280, 60, 80, c => c.R > 200 && c.G is > 120 and < 170 && c.B < 110);
        Assert.True(panelInSwingOpening < 200, $"The swing door's opening is covered by its panel ({panelInSwingOpening}).");
        var lamp = picture.Mean(702, 237, 10, 10);
        Assert.True(lamp.G > lamp.R + 60, $"The hotel door's lamp is not green after the visitor came in: {lamp}.");
        int raisedArm = picture.Count(930, 180, 25, 110, c => c.R > 220 && c.G < 120 && c.B < 120);
        Assert.True(raisedArm > 150, $"The gate's red and white arm does not point up ({raisedArm}).");
    }

    private static bool IsSkin((byte R, byte G, byte B) c) =>
        c.R > c.B + 25 && c.R >= c.G && c.G > c.B && c.R > 90 && c.R - c.G < 90;
}
