/*
 * Checks how a camera turns screen points into world rays and back, for perspective and
 * orthographic projection. Every test builds its camera through MakeCamera, which places the eye
 * at (0, 2, 0) and turns it 90 degrees so that it looks along world +X. The expected numbers
 * follow from that pose, a 1280 by 720 screen, a 60 degree field of view and an orthographic size
 * of 5. The last test carries such a ray on into the physics raycast.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;
using Homeday.Engine.Tests.Fixtures;

namespace Homeday.Engine.Tests.Rendering;

public class CameraTests
{
    private readonly TestWorld t = new();

    [Fact]
    public void A_perspective_camera_casts_rays_from_its_eye_through_the_screen_point()
    {
        var cam = MakeCamera(Projection.Perspective);
        var centre = cam.ScreenPointToRay(new Vector2(640, 360));
        Assert.True(TestWorld.Near(Vector3.UnitX, centre.Direction));

        // The top edge of the screen is half the field of view above the view axis.
        var top = cam.ScreenPointToRay(new Vector2(640, 0));
        // Both directions are taken as unit length, so the dot product is the cosine of the angle:
        // half of 60 degrees gives 30.
        float angle = MathF.Acos(Vector3.Dot(top.Direction, Vector3.UnitX)) * MathX.Rad2Deg;
        Assert.Equal(30f, angle, 2);
        Assert.True(top.Direction.Y > 0f);
        var right = cam.ScreenPointToRay(new Vector2(1280, 360));
        Assert.True(right.Direction.Z < 0f, "screen right is the camera's right, world -z here");
    }

    [Fact]
    public void An_orthographic_camera_casts_parallel_rays_offset_by_its_size()
    {
        var cam = MakeCamera(Projection.Orthographic);
        var top = cam.ScreenPointToRay(new Vector2(640, 0));
        var corner = cam.ScreenPointToRay(new Vector2(0, 720));
        Assert.True(TestWorld.Near(Vector3.UnitX, top.Direction));
        Assert.True(TestWorld.Near(Vector3.UnitX, corner.Direction));
        // The eye is at height 2 and the size is half the visible height, so the top edge is at 7
        // and the bottom at -3.
        Assert.Equal(2f + 5f, top.Origin.Y, 3);
        Assert.Equal(2f - 5f, corner.Origin.Y, 3);
        // Half the width is the size times the aspect ratio, about 8.89. Screen left is world +Z,
        // so the value is positive.
        Assert.Equal(5f * 1280f / 720f, corner.Origin.Z, 3);
    }

    public static TheoryData<Projection, Vector3> RoundTrips => new()
    {
        { Projection.Perspective, new Vector3(10, 4, 3) },
        { Projection.Perspective, new Vector3(6, -1, -2) },
        { Projection.Orthographic, new Vector3(10, 4, 3) },
        { Projection.Orthographic, new Vector3(30, 0, -8) },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void A_world_point_on_screen_maps_back_to_itself_and_its_ray_passes_through_it(Projection projection, Vector3 world)
    {
        var cam = MakeCamera(projection);
        var screen = cam.WorldToScreenPoint(world);
        // The whole screen vector goes back in, because X and Y alone would fix only a ray and not
        // a distance along it.
        Assert.True(TestWorld.Near(world, cam.ScreenToWorldPoint(screen), 1e-3f));
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var toPoint = world - ray.Origin;
        Assert.True(TestWorld.Near(Vector3.Normalize(toPoint), ray.Direction, 1e-3f));
    }

    [Fact]
    public void Tapping_an_object_through_the_main_camera_hits_it()
    {
        MakeCamera(Projection.Perspective);
        var other = t.Create("other camera");
        other.Add(new Camera());
        var box = t.Create("box", new Vector3(12, 3, -2));
        box.Add(new BoxCollider());
        var cam = t.World.MainCamera!;
        var screen = cam.WorldToScreenPoint(box.Transform.Position);
        Assert.True(t.World.Physics.Raycast(cam.ScreenPointToRay(new Vector2(screen.X, screen.Y)), out var hit));
        Assert.Same(box, hit.SceneObject);

        cam.SceneObject.SetActive(false);
        // The other camera is still active but was not given the MainCamera tag, so it does not
        // step in.
        Assert.Null(t.World.MainCamera);
    }

    private Camera MakeCamera(Projection projection)
    {
        var o = t.Create("camera", new Vector3(0, 2, 0));
        o.Tag = "MainCamera";
        o.Transform.EulerAngles = new Vector3(0, 90, 0);
        return o.Add(new Camera { Projection = projection, FieldOfView = 60f, OrthographicSize = 5f });
    }
}
