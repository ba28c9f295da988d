/*
 * Loads the playground scene into a game harness and checks its toys by feeding in keys and mouse
 * input, running time forward and reading objects found by name. xUnit builds a new instance of
 * the class for each test, so the harness in the field starts fresh and no toy's state passes from
 * one test to the next. Within a test a key or button stays down until it is set back, so later
 * steps build on earlier ones.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Engine.Rendering;
using Homeday.Game.Life.Character;
using Homeday.Game.Life.Interactables;
using Homeday.Game.Life.Playground;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Life.Playground;

public sealed class PlaygroundToysTests
{
    private readonly GameHarness h = new GameHarness().Load(PlaygroundScene.Name);

    [Fact]
    public void The_toy_robot_walks_and_runs_on_the_mothers_keys_in_its_own_frame_and_aiming_zooms_the_view()
    {
        var robot = h.World.Find("ToyRobot")!;
        var controller = robot.GetComponent<ControladorDePersonagem>()!;
        var view = h.World.Find("Main Camera")!.GetComponent<Camera>()!;
        Assert.Equal(60f, view.FieldOfView);

        h.Input.SetKey(Key.W, true);
        h.Run(1f);
        Assert.Equal(1, controller.estado);
        // One second of walking must cover about one unit along Z, measured from the start spot,
        // so the range checks speed as well as direction.
        Assert.InRange(robot.Transform.Position.Z - PlaygroundScene.RobotStart.Z, 0.9f, 1.1f);
        h.Input.SetKey(Key.LeftShift, true);
        h.Step();
        Assert.Equal(2, controller.estado);
        h.Input.SetKey(Key.W, false);
        h.Input.SetKey(Key.LeftShift, false);
        h.Step();
        Assert.Equal(0, controller.estado);

        h.Input.SetMouse(MouseButton.Secondary, true);
        h.Run(0.5f);
        Assert.True(controller.mirando);
        // The view is checked as a range because it is still closing in on its target after half a
        // second; the way back below is read the same way, just above 60.
        Assert.InRange(view.FieldOfView, 35.8f, 37f);
        h.Input.SetMouse(MouseButton.Secondary, false);
        h.Run(0.5f);
        Assert.InRange(view.FieldOfView, 60f, 61.2f);
    }

    [Fact]
    public void The_lamp_turns_and_the_telescope_tilts_with_the_look_the_balloon_trails_her_and_the_banner_settles_over_the_door()
    {
        var lamp = h.World.Find("LampHead")!.GetComponent<CameraRotator>()!;
        var scope = h.World.Find("TelescopePivot")!.GetComponent<ControleOrbital>()!;
        var balloon = h.World.Find("Balloon")!;
        var anchor = h.World.Find("BalloonAnchor")!;
        var balloonStart = balloon.Transform.Position;

        // The right button held, the mouse pushed right and up: the view, the lamp and the telescope go with it.
        h.Input.SetMouse(MouseButton.Secondary, true);
        // Forty steps take the pointer from (640, 360) to (874, 204). Y shrinks as the pointer
        // goes up the screen.
        for (int i = 0; i < 40; i++)
        {
            h.Input.MoveMouse(new Vector2(640 + (i * 6), 360 - (i * 4)));
            h.Step();
        }

        h.Input.SetMouse(MouseButton.Secondary, false);
        Assert.True(lamp.yaw > 10f, "the lamp turned right by " + lamp.yaw);
        Assert.True(lamp.pitch < -5f, "the lamp tilted up by " + lamp.pitch);
        // Yaw may run past a full turn or below zero while the transform reports its own form of
        // the angle, so both are wrapped before they are compared.
        Assert.Equal(MathX.Wrap360(lamp.yaw), MathX.Wrap360(lamp.Transform.EulerAngles.Y), 1);
        // The tilt has stopped at exactly -30, unlike the lamp, which is only checked for
        // direction.
        Assert.Equal(-30f, scope.vertical, 3);

        // She walks back to the street; the balloon follows at its height, keeping its distance.
        h.Input.SetKey(Key.S, true);
        h.Run(2f);
        h.Input.SetKey(Key.S, false);
        h.Run(1f);
        Assert.True(Vector3.Distance(balloon.Transform.Position, balloonStart) > 1f, "the balloon stayed behind");
        Assert.InRange(Vector3.Distance(balloon.Transform.Position, anchor.Transform.Position), 1.5f, 2.3f);
        Assert.Equal(anchor.Transform.Position.Y, balloon.Transform.Position.Y, 1);

        h.Run(3f);
        Assert.True(Vector3.Distance(h.World.Find("WelcomeBanner")!.Transform.Position, PlaygroundScene.BannerSpot) < 0.05f);
    }

    [Fact]
    public void Every_wall_of_the_house_and_the_shed_and_nothing_else_is_marked_as_a_wall()
    {
        var walls = new List<WallScript>();
        h.World.FindAll(walls, includeInactive: true);

        // An object may carry several wall scripts, so names are made distinct, and the ordinal
        // sort frees the comparison from search order.
        string[] marked = [.. walls.Select(w => w.SceneObject.Name).Distinct().Order(StringComparer.Ordinal)];
        Assert.Equal(["BackWall", "FrontWall", "LeftWall", "MiddleWall", "RightWall", "RoomWall", "ShedBack", "ShedFront", "ShedLeft", "ShedRight"], marked);
    }
}
