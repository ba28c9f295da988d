/*
 * Checks that different routes between points and the screen agree. The same camera is asked
 * through the engine's own maths and through CameraMatrices, a placed point is converted by
 * Handedness before and after its transform, and Letterbox is run forth and back. Results are
 * compared within small tolerances, since the routes round differently.
 */
using System.Numerics;
using Homeday.Desktop;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Rendering;

namespace Homeday.Desktop.Tests.Rendering;

/// <summary>
/// The renderer's one change of handedness and its camera matrices agree with the engine's screen
/// maths, so what is drawn at a point is what a tap at that point hits; and the letterbox maps the
/// pointer back onto the picture.
/// </summary>
public sealed class ScreenMathTests
{
    /// <summary>
    /// A zero means the value isn't used: an orthographic size above zero picks that projection,
    /// and a field of view of zero falls back to 60.
    /// </summary>
    public static TheoryData<string, float, float> Cameras => new()
    {
        { "perspective", 60f, 0f },
        { "perspective, wide", 90f, 0f },
        { "orthographic", 0f, 6f },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void A_world_point_is_drawn_where_the_engine_puts_it_on_screen(string kind, float fieldOfView, float orthoSize)
    {
        var world = new World();
        var obj = world.Create("Camera " + kind);
        obj.Transform.Position = new Vector3(2f, 5f, -9f);
        obj.Transform.LookAt(new Vector3(-1f, 0.5f, 3f));
        // The roll keeps the picture from being level, so a mirrored or wrongly turned axis shows
        // up as a distance.
        obj.Transform.Rotate(new Vector3(0, 0, 7f));
        var camera = obj.Add(new Camera
        {
            Projection = orthoSize > 0 ? Projection.Orthographic : Projection.Perspective,
            FieldOfView = fieldOfView > 0 ? fieldOfView : 60f,
            OrthographicSize = orthoSize > 0 ? orthoSize : 5f,
        });

        foreach (var p in new[] { new Vector3(-1f, 0.5f, 3f), new Vector3(0.5f, 2f, 1f), new Vector3(-3f, -1f, 6f), new Vector3(4f, 0f, 0f) })
        {
            var engine = camera.WorldToScreenPoint(p);
            var drawn = CameraMatrices.ToScreen(camera, p);
            Assert.True(Vector2.Distance(new Vector2(engine.X, engine.Y), drawn) < 0.05f, $"{kind}: {p} is drawn at {drawn}, the engine says ({engine.X}, {engine.Y}).");
        }

        // A tap sends a ray along which every point is drawn under the tap.
        var tap = new Vector2(900, 200);
        var ray = camera.ScreenPointToRay(tap);
        var along = ray.Origin + (ray.Direction * 7f);
        Assert.True(Vector2.Distance(tap, CameraMatrices.ToScreen(camera, along)) < 0.05f);
    }

    [Fact]
    public void A_placed_object_s_points_come_out_the_same_through_either_space()
    {
        var world = new World();
        var obj = world.Create("Box");
        obj.Transform.Position = new Vector3(1f, 2f, 3f);
        obj.Transform.EulerAngles = new Vector3(30f, 45f, 60f);
        obj.Transform.LocalScale = new Vector3(1f, 2f, 0.5f);
        var converted = Handedness.Convert(obj.Transform.LocalToWorld);

        foreach (var local in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(0.3f, -0.4f, 0.5f) })
        {
            // One side places the point and then converts it, the other converts point and matrix
            // first; the converted matrix is right only if both meet.
            var expected = Handedness.Convert(obj.Transform.TransformPoint(local));
            var actual = Vector3.Transform(Handedness.Convert(local), converted);
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{local}: {actual} instead of {expected}");
        }

        // The scales are positive and multiply to 1, so the determinant starts positive. A
        // negative one would mean a mirrored object, with the winding of its triangles reversed.
        Assert.True(converted.GetDeterminant() > 0f, "The change of handedness turned the object inside out.");
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, and the space left over is split
    /// evenly. At 1000 by 700 that is 0.78125, so the picture is 562.5 high and 137.5 / 2 = 68.75
    /// stays free above it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1.0, 0.0, 0.0)]
    [InlineData(1000, 700, 0.78125, 0.0, 68.75)]
    [InlineData(2560, 1080, 1.5, 320.0, 0.0)]
    [InlineData(640, 720, 0.5, 0.0, 180.0)]
    public void The_letterbox_fits_the_picture_and_maps_the_pointer_back(int width, int height, double scale, double left, double top)
    {
        var box = Letterbox.For(width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(left, box.OffsetX, 3);
        Assert.Equal(top, box.OffsetY, 3);
        // Two opposite corners and a point inside must survive the way to the window and back.
        foreach (var p in new[] { Vector2.Zero, new Vector2(1280, 720), new Vector2(252, 280) })
        {
            Assert.True(Vector2.Distance(p, box.ToReference(box.ToWindow(p))) < 1e-3f);
        }
    }
}
