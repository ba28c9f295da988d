using System.Numerics;
using Homeday.Engine.Animation;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Services;
using Homeday.Kits.Figures;

namespace Homeday.Game.Life.Lineup;

/// <summary>
/// Every figure in a row on a lawn, each in its outfits, with a few of them acting out task poses,
/// and the doors behind them: the pictures and the desktop tests look at how people and doors read.
/// The game's menus never lead here.
/// </summary>
public static partial class LineupScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = SceneNames.Lineup;

    /// <summary>Who stands in the front row, left to right, and in what.</summary>
    public static readonly (FigureKind Kind, Outfit Outfit)[] FrontRow =
    [
        (FigureKind.Mother, Outfit.Casual),
        (FigureKind.Mother, Outfit.OfficeDress),
        (FigureKind.Mother, Outfit.Uniform),
        (FigureKind.Boy, Outfit.Pyjamas),
        (FigureKind.Boy, Outfit.SchoolUniform),
        (FigureKind.Girl, Outfit.Pyjamas),
        (FigureKind.Girl, Outfit.SchoolUniform),
        (FigureKind.Investor, Outfit.Suit),
        (FigureKind.Guest, Outfit.Casual),
        (FigureKind.OfficeStaff, Outfit.Uniform),
    ];

    /// <summary>The poses acted out in the back row, left to right.</summary>
    public static readonly string[] BackRow =
    [
        FigureAnimations.Locomotion,
        FigureAnimations.Cooking,
        FigureAnimations.Pick,
        FigureAnimations.Gardening,
        FigureAnimations.Talking,
        FigureAnimations.Cleaning,
        FigureAnimations.WallClean,
        FigureAnimations.Eating,
        FigureAnimations.Sit,
    ];

    /// <summary>Builds the scene into the world.</summary>
    public static void Build(World world)
    {
        world.Rendering.Ambient = new Color(0.58f, 0.58f, 0.64f);
        var sun = world.Create("Sunlight");
        sun.Transform.EulerAngles = new Vector3(48f, -28f, 0f);
        sun.Add(new DirectionalLight { Color = Color.FromHex(0xFFF2DE), Intensity = 1.05f });

        var cam = world.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = new Vector3(0f, 3.3f, -7.6f);
        cam.Transform.LookAt(new Vector3(0f, 1.05f, 2.4f));
        cam.Add(new Camera { FieldOfView = 50f, Background = Color.FromHex(0x9FD8F5), Far = 120f });

        var ground = world.Create("Ground");
        ground.Transform.LocalScale = new Vector3(6f, 1f, 6f);
        ground.Add(new MeshRenderer
        {
            Mesh = PrimitiveMesh.Plane,
            Material = new Material(Color.White) { MainTexture = Texture.Checker(64, 32, Color.FromHex(0x6DB552), Color.FromHex(0x65AC4B)), TextureScale = new Vector2(30f, 30f) },
        });

        float spacing = 1.05f;
        for (int i = 0; i < FrontRow.Length; i++)
        {
            var (kind, outfit) = FrontRow[i];
            var f = Figure.Build(world, kind, outfit);
            f.Name = kind + " " + outfit;
            f.Transform.Position = new Vector3((i - ((FrontRow.Length - 1) / 2f)) * spacing, 0f, 0f);
            f.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        }

        for (int i = 0; i < BackRow.Length; i++)
        {
            var f = Figure.Build(world, FigureKind.Mother, i % 2 == 0 ? Outfit.Casual : Outfit.OfficeDress);
            f.Name = "Pose " + BackRow[i];
            f.Transform.Position = new Vector3((i - ((BackRow.Length - 1) / 2f)) * 1.45f, 0f, 2.6f);
            f.Transform.EulerAngles = new Vector3(0f, 200f, 0f);
            var animator = f.GetComponent<Animator>()!;
            animator.Play(BackRow[i]);
            if (BackRow[i] == FigureAnimations.Locomotion)
            {
                animator.SetFloat(FigureAnimations.Forward, 0.5f);
            }
        }

        BuildDoors(world);
    }

    static partial void BuildDoors(World world);
}
