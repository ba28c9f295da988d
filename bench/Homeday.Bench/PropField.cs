using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Bench;

/// <summary>
/// A bench-only scene laid out like a dressed level: 5,000 static props (low-poly boxes and a few
/// cylinders in eight colours) over a 140 x 70 m ground, a camera looking down on part of it as
/// the level camera does, and one spinning cube; it sets merged and culled scenery against one
/// call per prop.
/// </summary>
internal static class PropField
{
    /// <summary>The scene's name in the bench's catalogue.</summary>
    public const string Name = "PropField5000";

    /// <summary>Number of static props.</summary>
    public const int Props = 5000;

    private static readonly Color[] Palette =
    [
        Color.FromHex(0xE8504A), Color.FromHex(0x3F8EF0), Color.FromHex(0xF6C343), Color.FromHex(0xA874E0),
        Color.FromHex(0x5CC98A), Color.FromHex(0xF08A3F), Color.FromHex(0x8FA3B8), Color.FromHex(0xD9C7A7),
    ];

    /// <summary>Builds the scene into the world.</summary>
    public static void Build(World world)
    {
        var cam = world.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = new Vector3(0f, 16f, -14f);
        cam.Transform.LookAt(new Vector3(0f, 0f, 2f));
        cam.Add(new Camera { FieldOfView = 55f, Background = new Color(0.62f, 0.82f, 0.98f) });
        var sun = world.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        sun.Add(new DirectionalLight { Color = new Color(1f, 0.96f, 0.88f), Intensity = 1f });
        var ground = world.Create("Ground");
        ground.Transform.LocalScale = new Vector3(14f, 1f, 7f);
        ground.Add(new MeshRenderer { Mesh = PrimitiveMesh.Plane, Material = new Material(Color.FromHex(0x9BD77A)) });

        PrimitiveMesh[] kinds = [PrimitiveMesh.Cube, PrimitiveMesh.Cube, PrimitiveMesh.Cube, PrimitiveMesh.Cube, PrimitiveMesh.Cube, PrimitiveMesh.Cube, PrimitiveMesh.Cube, PrimitiveMesh.Cylinder];
        for (int i = 0; i < Props; i++)
        {
            int x = i % 100, z = i / 100;
            var o = world.Create("Prop " + i);
            o.Transform.Position = new Vector3((x - 49.5f) * 1.4f, 0.25f, (z - 24.5f) * 1.4f);
            o.Transform.EulerAngles = new Vector3(0f, (i * 37) % 360, 0f);
            o.Transform.LocalScale = new Vector3(0.45f, 0.25f + (i % 5 * 0.1f), 0.45f);
            o.Add(new MeshRenderer { Mesh = kinds[i % kinds.Length], Material = new Material(Palette[(i / 7) % Palette.Length]) });
        }

        var spinner = world.Create("Spinner");
        spinner.Transform.Position = new Vector3(0f, 3f, 0f);
        spinner.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        spinner.Add(new MeshRenderer { Mesh = PrimitiveMesh.Cube, Material = new Material(Color.FromHex(0xE8504A)) });
        spinner.Add(new Spin());
    }

    private sealed class Spin : Component
    {
        protected override void OnFrame() => Transform.Rotate(new Vector3(0f, 90f * Time.DeltaTime, 0f));
    }
}
