using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Life.Character;

namespace Homeday.Game.Life.Playground;

/// <summary>
/// The sandbox's toys on the front lawn, each run by one of the character and camera components the
/// levels do not use: a toy robot that walks on the same keys as the mother (the keyboard-style
/// controller, which also zooms the view while aiming), a balloon that follows her, a telescope
/// that tilts and a garden lamp that turns and tilts with the player's look, and a welcome banner
/// that glides into place over the front door.
/// </summary>
public static partial class PlaygroundScene
{
    /// <summary>Where the toy robot stands when the scene opens, beside the path, facing the house.</summary>
    public static readonly Vector3 RobotStart = new(2.6f, 0f, -0.6f);

    /// <summary>Where the welcome banner starts, at the left end of the front wall, under its top.</summary>
    public static readonly Vector3 BannerStart = new(-4.6f, 2.25f, House.FrontZ - 0.2f);

    /// <summary>Where the banner settles, over the front door.</summary>
    public static readonly Vector3 BannerSpot = new(0f, 2.25f, House.FrontZ - 0.2f);

    /// <summary>How high over the mother's feet the balloon floats, above the walls and the camera's view of her.</summary>
    public const float BalloonHeight = 3.6f;

    private static void BuildToys(World world, SceneObject mother, Camera camera)
    {
        var toys = world.Create("Toys");

        var robot = toys.CreateChild("ToyRobot");
        robot.Transform.Position = RobotStart;
        Deco(robot, "RobotBody", RobotStart + new Vector3(0f, 0.35f, 0f), new Vector3(0.45f, 0.5f, 0.32f), Color.FromHex(0x8FA3B8));
        Deco(robot, "RobotHead", RobotStart + new Vector3(0f, 0.78f, 0f), new Vector3(0.34f, 0.3f, 0.3f), Color.FromHex(0xB9C7D6));
        Deco(robot, "RobotEyes", RobotStart + new Vector3(0f, 0.8f, 0.16f), new Vector3(0.22f, 0.06f, 0.02f), Color.FromHex(0x2EA9C4));
        robot.Add(new ControladorDePersonagem { camera = camera });

        // The balloon floats towards a point high over her head, so it trails her above the walls.
        var anchor = mother.CreateChild("BalloonAnchor", new Vector3(0f, BalloonHeight, 0f));
        var balloon = toys.CreateChild("Balloon");
        balloon.Transform.Position = MotherStart + new Vector3(1.6f, BalloonHeight, -0.8f);
        var ball = balloon.CreateChild("BalloonBall");
        ball.Transform.LocalScale = new Vector3(0.55f, 0.65f, 0.55f);
        ball.Add(new MeshRenderer { Mesh = PrimitiveMesh.Sphere, Material = new Material(Color.FromHex(0xE8505B)) });
        var cord = balloon.CreateChild("BalloonString", new Vector3(0f, -0.75f, 0f));
        cord.Transform.LocalScale = new Vector3(0.02f, 0.9f, 0.02f);
        cord.Add(new MeshRenderer { Mesh = PrimitiveMesh.Cylinder, Material = new Material(Color.White) });
        balloon.Add(new FollowPlayer { Player = anchor.Transform, MinDist = 2f });

        var scope = new Vector3(-4.2f, 0f, -1.4f);
        Deco(toys, "TelescopeStand", scope + new Vector3(0f, 0.5f, 0f), new Vector3(0.08f, 1f, 0.08f), PlaygroundPalette.Wood);
        var tilt = toys.CreateChild("TelescopePivot");
        tilt.Transform.Position = scope + new Vector3(0f, 1.05f, 0f);
        tilt.Transform.Rotation = MathX.Euler(5f, 0f, 0f);
        var tube = tilt.CreateChild("TelescopeTube", new Vector3(0f, 0f, 0.2f));
        tube.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        tube.Transform.LocalScale = new Vector3(0.16f, 0.45f, 0.16f);
        tube.Add(new MeshRenderer { Mesh = PrimitiveMesh.Cylinder, Material = new Material(Color.FromHex(0x3B4A6B)) });
        tilt.Add(new ControleOrbital());

        var lamp = new Vector3(4.4f, 0f, -1.4f);
        Deco(toys, "LampPost", lamp + new Vector3(0f, 0.8f, 0f), new Vector3(0.1f, 1.6f, 0.1f), Color.FromHex(0x4A4F57));
        var head = toys.CreateChild("LampHead");
        head.Transform.Position = lamp + new Vector3(0f, 1.7f, 0f);
        var shade = head.CreateChild("LampShade");
        shade.Transform.LocalScale = new Vector3(0.36f, 0.22f, 0.3f);
        shade.Add(new MeshRenderer { Mesh = PrimitiveMesh.Cube, Material = new Material(Color.FromHex(0x4A4F57)) });
        var bulb = head.CreateChild("LampBulb", new Vector3(0f, 0f, 0.16f));
        bulb.Transform.LocalScale = new Vector3(0.26f, 0.14f, 0.02f);
        bulb.Add(new MeshRenderer { Mesh = PrimitiveMesh.Cube, Material = new Material(Color.FromHex(0xFFE9A8)) { Unlit = true } });
        head.Add(new CameraRotator());

        var banner = toys.CreateChild("WelcomeBanner");
        banner.Transform.Position = BannerStart;
        var cloth = banner.CreateChild("BannerCloth");
        cloth.Transform.LocalScale = new Vector3(2.2f, 0.42f, 0.05f);
        cloth.Add(new MeshRenderer { Mesh = PrimitiveMesh.Cube, Material = new Material(Color.FromHex(0xF6C85F)) });
        var stripe = banner.CreateChild("BannerStripe", new Vector3(0f, 0f, -0.03f));
        stripe.Transform.LocalScale = new Vector3(2.2f, 0.1f, 0.01f);
        stripe.Add(new MeshRenderer { Mesh = PrimitiveMesh.Cube, Material = new Material(Color.FromHex(0xE8505B)) });
        var spot = toys.CreateChild("BannerSpot");
        spot.Transform.Position = BannerSpot;
        toys.Add(new Slide { obj1 = banner, Right = spot });
    }
}
