using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Look;
using Homeday.Game.Services.Art;

namespace Homeday.Game.Restaurant.Items;

/// <summary>
/// The grill, the coffee maker and the trash bin. Their roots keep a unit scale, so what sits on
/// them keeps its shape; the body comes first among the children because the drop hint greys it.
/// </summary>
public static class Appliances
{
    private static readonly Color Steel = Color.FromHex(0x4A4F57);
    private static readonly Color Grate = Color.FromHex(0x2B2E33);

    /// <summary>
    /// How far behind its root an appliance's look stands, so its front stays behind the depth at which
    /// dragged items follow the pointer (they pass in front of it) while what sits on it stays in front.
    /// </summary>
    public const float BackSet = 0.65f;

    /// <summary>The frame an appliance's or a dispenser's parts hang under, set back by <see cref="BackSet"/>.</summary>
    public static SceneObject Look(World world, SceneObject root) =>
        Props.Place(world, root, "Look", new Vector3(0f, 0f, BackSet), Vector3.One, Quaternion.Identity);

    /// <summary>The grill centred on a world point; an ingredient sits 0.75 above it.</summary>
    public static SceneObject BuildGrill(World world, Vector3 at)
    {
        var obj = world.Create("Grill");
        obj.Tag = "grill";
        obj.Transform.Position = at;
        var look = Look(world, obj);
        var body = Props.Place(world, look, "GrillBody", new Vector3(0f, 0f, 0f), new Vector3(1.7f, 0.9f, 1f), Quaternion.Identity);
        body.Add(new MeshRenderer { Mesh = PrimitiveMesh.Cube, Material = ItemTextures.Tinted(0x9AA3AD) });
        Props.Shape(world, look, "Top", PrimitiveMesh.Cube, Steel, new Vector3(0f, 0.47f, 0f), new Vector3(1.8f, 0.08f, 1.05f));
        for (int i = 0; i < 5; i++)
        {
            Props.Shape(world, look, "Bar", PrimitiveMesh.Cube, Grate, new Vector3(0f, 0.54f, -0.45f + (i * 0.22f)), new Vector3(1.6f, 0.05f, 0.05f));
        }

        Props.Shape(world, look, "Glow", PrimitiveMesh.Cube, Color.FromHex(0xFF7A2E), new Vector3(0f, 0.36f, -0.51f), new Vector3(1.5f, 0.06f, 0.02f), unlit: true);
        Props.Shape(world, look, "Panel", PrimitiveMesh.Cube, Steel, new Vector3(0f, -0.12f, -0.52f), new Vector3(1.5f, 0.42f, 0.04f));
        Props.Disc(world, look, "Knob", Grate, new Vector3(-0.55f, -0.12f, -0.56f), 0.2f, 0.06f);
        Props.Disc(world, look, "Knob", Grate, new Vector3(-0.25f, -0.12f, -0.56f), 0.2f, 0.06f);
        var light = Props.Shape(world, look, "StatusLight", PrimitiveMesh.Sphere, Color.White, new Vector3(0.5f, -0.12f, -0.58f), new Vector3(0.24f, 0.24f, 0.12f), unlit: true);
        Props.Shape(world, look, "Leg", PrimitiveMesh.Cube, Grate, new Vector3(-0.7f, -0.5f, 0f), new Vector3(0.12f, 0.1f, 0.8f));
        Props.Shape(world, look, "Leg", PrimitiveMesh.Cube, Grate, new Vector3(0.7f, -0.5f, 0f), new Vector3(0.12f, 0.1f, 0.8f));
        obj.Add(new AudioSource());
        obj.Add(new GrillController
        {
            frySfx = ItemSounds.Fry,
            readySfx = ItemSounds.Ready,
            overburnSfx = ItemSounds.Overburn,
            lightGO = light,
            statusMat = new List<Material>
            {
                new(Color.FromHex(0xFFB347)) { Unlit = true },
                new(Color.FromHex(0x5BE37D)) { Unlit = true },
                new(Color.FromHex(0xFF3B30)) { Unlit = true },
            },
        });
        return obj;
    }

    /// <summary>The coffee maker with its spout over a world point; a mug sits under the spout, 0.45 below it.</summary>
    public static SceneObject BuildCoffeeMaker(World world, Vector3 at)
    {
        var obj = world.Create("CoffeeMaker");
        obj.Tag = "coffeeMaker";
        obj.Transform.Position = at;
        var look = Look(world, obj);
        var red = Color.FromHex(0xC8372D);
        var body = Props.Place(world, look, "MakerBody", new Vector3(0f, 0.42f, 0.05f), new Vector3(1.3f, 0.8f, 0.9f), Quaternion.Identity);
        body.Add(new MeshRenderer { Mesh = PrimitiveMesh.Cube, Material = ItemTextures.Tinted(0xE5483A) });
        Props.Shape(world, look, "Back", PrimitiveMesh.Cube, red, new Vector3(-0.5f, -0.3f, 0.05f), new Vector3(0.3f, 0.8f, 0.9f));
        Props.Shape(world, look, "Base", PrimitiveMesh.Cube, Steel, new Vector3(0f, -0.72f, 0.05f), new Vector3(1.3f, 0.12f, 0.9f));
        Props.Shape(world, look, "Drip", PrimitiveMesh.Cube, Grate, new Vector3(0.15f, -0.65f, -0.05f), new Vector3(0.6f, 0.03f, 0.5f));
        Props.Shape(world, look, "Spout", PrimitiveMesh.Cylinder, Steel, new Vector3(0.15f, -0.02f, -0.1f), new Vector3(0.14f, 0.06f, 0.14f));
        Props.Shape(world, look, "Top", PrimitiveMesh.Cube, RestaurantPalette.Cream, new Vector3(0f, 0.85f, 0.05f), new Vector3(1.36f, 0.08f, 0.94f));
        Props.Label(world, look, "Name", "Coffee", 0.2f, RestaurantPalette.Cream, new Vector3(0.12f, 0.5f, -0.42f), room: 0.8f);
        var light = Props.Shape(world, look, "StatusLight", PrimitiveMesh.Sphere, Color.White, new Vector3(-0.42f, 0.5f, -0.44f), new Vector3(0.2f, 0.2f, 0.1f), unlit: true);
        var pour = Props.Place(world, look, "Pour", new Vector3(0.15f, 0f, -0.1f), Vector3.One, Quaternion.Identity);
        Props.Shape(world, pour, "Stream", PrimitiveMesh.Cylinder, Color.FromHex(0x6B3A1E), new Vector3(0f, -0.17f, -0.02f), new Vector3(0.05f, 0.12f, 0.05f));
        Props.Shape(world, pour, "Steam", PrimitiveMesh.Sphere, new Color(1f, 1f, 1f, 0.7f), new Vector3(-0.2f, -0.12f, -0.1f), new Vector3(0.14f, 0.14f, 0.05f), unlit: true);
        Props.Shape(world, pour, "Steam", PrimitiveMesh.Sphere, new Color(1f, 1f, 1f, 0.55f), new Vector3(0.21f, -0.06f, -0.1f), new Vector3(0.11f, 0.11f, 0.05f), unlit: true);
        obj.Add(new AudioSource());
        obj.Add(new CoffeeMakerController
        {
            processSfx = ItemSounds.Pour,
            lightGO = light,
            pourGO = pour,
            statusMat = new List<Material>
            {
                new(Color.FromHex(0x7E8A86)) { Unlit = true },
                new(Color.FromHex(0x5BE37D)) { Unlit = true },
            },
        });
        return obj;
    }

    /// <summary>The trash bin centred on a world point, its swing door closed.</summary>
    public static SceneObject BuildTrashBin(World world, Vector3 at)
    {
        var obj = world.Create("TrashBin");
        obj.Tag = "trashbin";
        obj.Transform.Position = at;
        var look = Look(world, obj);
        var body = Props.Place(world, look, "BinBody", Vector3.Zero, new Vector3(1f, 1.2f, 0.9f), Quaternion.Identity);
        body.Add(new MeshRenderer { Mesh = PrimitiveMesh.Cube, Material = new Material(Color.White) { MainTexture = ItemTextures.BinClosed } });
        Props.Shape(world, look, "Foot", PrimitiveMesh.Cube, Color.FromHex(0x2E7F52), new Vector3(0f, -0.62f, 0f), new Vector3(1.05f, 0.08f, 0.95f));
        Props.Label(world, look, "Name", "Trash", 0.2f, RestaurantPalette.Cream, new Vector3(0f, -0.4f, -0.47f), room: 0.8f);
        obj.Add(new AudioSource());
        obj.Add(new TrashBinController
        {
            deleteSfx = ItemSounds.Bin,
            state = new List<Texture> { ItemTextures.BinClosed, ItemTextures.BinOpen },
        });
        return obj;
    }
}
