/*
 * Checks the camera scripts and small movers of the character scenes by stepping a harness world
 * and comparing angles and positions with hand-worked numbers. Look input is written once through
 * a PlayerInput and stays held for all the frames of a test. Expected values rest on the frame
 * count, so changing a Step argument means working them out again.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Game.Life.Character;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;
using Homeday.Kits.Touch;

namespace Homeday.Game.Tests.Life.Character;

public class CameraControlTests
{
    private readonly GameHarness h = new();

    // The player's look held from now on, as the touch layer would write it every frame.
    private void Look(Vector2 look) => h.World.Services.Add(new PlayerInput()).Update([], Vector2.Zero, look);

    [Theory]
    [InlineData(48f, -1f, 51f, 49f)]   // 48 -> 50 -> back to 49 -> 51 shown, 49 kept
    [InlineData(-48f, 1f, -51f, -49f)]
    [InlineData(0f, -1f, 20f, 20f)]
    public void CameraRotator_pitch_is_set_back_inside_50_after_the_frame_so_the_rotation_can_pass_it(float start, float mouseY, float shownPitch, float keptPitch)
    {
        var rotator = h.World.Create("cam").Add(new CameraRotator { pitch = start });
        Look(new Vector2(0.5f, mouseY));
        // Each frame turns 2 degrees per unit of look, so yaw reaches 10 * 0.5 * 2 = 10. The third
        // row reaches pitch 20 the same way and never meets the limit.
        h.Step(10);
        Assert.Equal(keptPitch, rotator.pitch, 3);
        Assert.Equal(10f, rotator.yaw, 3);
        var euler = rotator.Transform.EulerAngles;
        // The same tilt can read as -51 or 309, so both sides are wrapped before comparing.
        Assert.Equal(MathX.Wrap360(shownPitch), MathX.Wrap360(euler.X), 1);
    }

    [Theory]
    [InlineData(0f, -1f, 60f)]
    [InlineData(0f, 1f, -30f)]
    [InlineData(40f, 0.25f, 20f)]
    public void ControleOrbital_tilts_with_mouse_y_and_stays_between_minus_30_and_60(float startX, float mouseY, float expected)
    {
        var pivot = h.World.Create("pivot");
        pivot.Transform.Rotation = MathX.Euler(startX, 0f, 0f);
        var orbit = pivot.Add(new ControleOrbital());
        Look(new Vector2(0f, mouseY));
        // Twenty frames at 4 degrees per unit: a full look would tilt by 80 and is stopped at 60
        // or -30, while 0.25 moves 20, from 40 down to 20. That last row also shows that the tilt
        // starts from the pivot's own rotation, not from zero.
        h.Step(20);
        Assert.Equal(expected, orbit.vertical, 3);
        Assert.Equal(MathX.Wrap360(expected), MathX.Wrap360(pivot.Transform.LocalEulerAngles.X), 1);
    }

    [Fact]
    public void FollowPlayer_within_min_dist_only_turns_and_farther_closes_an_eighth_per_frame()
    {
        var player = h.World.Create("player");
        player.Transform.Position = new Vector3(1.5f, 0f, 0f);
        var cam = h.World.Create("cam").Add(new FollowPlayer { Player = player.Transform });
        h.Step();
        // At 1.5 units the player is near enough for the camera to stay put and only turn towards
        // +x.
        Assert.Equal(Vector3.Zero, cam.Transform.Position);
        Assert.True(Vector3.Dot(cam.Transform.Forward, Vector3.UnitX) > 0.999f);

        player.Transform.Position = new Vector3(0f, 0f, 10f);
        h.Step();
        Assert.Equal(10f * 0.125f, cam.Transform.Position.Z, 4);
        h.Step();
        // The first frame covers 1.25 of the 10 units and leaves 8.75; the second leaves 7/8 of
        // that, about 7.66, so z is about 2.34.
        Assert.Equal(10f - (8.75f * 0.875f), cam.Transform.Position.Z, 4);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(9, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(8, false)]
    [InlineData(10, false)]
    [InlineData(23, false)]
    public void ArrowRotator_switches_the_step_arrows_on_only_in_the_stair_levels(int level, bool on)
    {
        h.Prefs.SetInt(Keys.Level, level);
        var arrows = h.World.Create("arrows");
        // Starts switched off, so the true rows prove that the rotator turned the arrows on.
        arrows.SetActive(false);
        var rotator = h.World.Create("rotator").Add(new ArrowRotator { stepPoint = arrows });
        h.Step();
        Assert.Equal((on, on), (arrows.ActiveSelf, rotator.stepTrigger));
    }

    [Fact]
    public void Rotate_spins_100_degrees_a_second_and_Slide_settles_on_its_target()
    {
        var spinner = h.World.Create("spinner");
        spinner.Add(new Rotate());
        var target = h.World.Create("right");
        target.Transform.Position = new Vector3(4f, 0f, 0f);
        var sliding = h.World.Create("obj1");
        var slide = h.World.Create("slide").Add(new Slide { Right = target, obj1 = sliding });
        // 0.9 seconds at 100 degrees a second makes the 90 checked next.
        h.Run(0.9f);
        Assert.Equal(90f, spinner.Transform.EulerAngles.Y, 0);
        h.Run(5f);
        Assert.True(slide.check);
        Assert.True(Vector3.Distance(sliding.Transform.Position, target.Transform.Position) < 0.05f);
    }
}
