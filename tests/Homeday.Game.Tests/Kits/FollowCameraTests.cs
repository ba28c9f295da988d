/*
 * Drives one FollowCamera through frames of a GameHarness world and checks where it ends up. It
 * starts behind an unturned target, is pushed to both pitch limits by held look input, and then
 * has a wall put in its way. The phases share one camera, so each starts from the pose the one
 * before it left.
 */
using System.Numerics;
using Homeday.Engine.Physics;
using Homeday.Game.Tests.Fixtures;
using Homeday.Kits.Walker;
using Homeday.Kits.Touch;

namespace Homeday.Game.Tests.Kits;

public class FollowCameraTests
{
    private readonly GameHarness h = new();

    [Fact]
    public void It_stays_behind_the_target_turns_with_the_look_axes_within_its_pitch_limits_and_pulls_in_before_a_wall()
    {
        var target = h.World.Create("target");
        target.Add(new CapsuleCollider());
        var cam = h.World.Create("cam").Add(new FollowCamera { Target = target.Transform, Distance = 6f, Pitch = 20f });
        h.Step();
        var focus = new Vector3(0f, cam.FocusHeight, 0f);
        Assert.Equal(6f, Vector3.Distance(cam.Transform.Position, focus), 2);
        Assert.True(cam.Transform.Position.Z < -5f, "behind a target that faces +z");

        var player = h.World.Services.Add(new PlayerInput());
        player.Update([], Vector2.Zero, new Vector2(1f, -1f));
        // A single Update serves all 60 frames: the look stays set, so yaw grows by LookSpeed in
        // each.
        h.Step(60);
        Assert.Equal(cam.MaxPitch, cam.Pitch);
        Assert.Equal(60f * cam.LookSpeed, cam.Yaw, 2);
        player.Update([], Vector2.Zero, new Vector2(0f, 1f));
        h.Step(60);
        Assert.Equal(cam.MinPitch, cam.Pitch);

        // A wall two units behind the focus: the camera comes in front of it instead of seeing through it.
        var back = Vector3.Normalize(cam.Transform.Position - focus);
        var wall = h.World.Create("wall");
        wall.Transform.Position = focus + (back * 2f);
        // Turns the thin z side to the focus, so the near face is 2 - 0.1 = 1.9 units away, the
        // upper bound below.
        wall.Transform.LookAt(focus);
        wall.Add(new BoxCollider { Size = new Vector3(8f, 8f, 0.2f) });
        h.Step();
        float distance = Vector3.Distance(cam.Transform.Position, focus);
        Assert.InRange(distance, 0.8f, 1.9f);
    }
}
