using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Services.Art;

namespace Homeday.Game.Restaurant.Look;

/// <summary>
/// The room every restaurant screen stands in: an orthographic camera square on the 3D buttons, a
/// striped wallpaper, a red-and-white awning along the top, a wooden wainscot and a tiled counter
/// along the bottom. The visible area is about 17.8 by 10 world units around the origin.
/// </summary>
public static class DinerBackdrop
{
    /// <summary>Half the visible height in world units.</summary>
    public const float HalfHeight = 5f;

    /// <summary>Half the visible width in world units at 16:9.</summary>
    public const float HalfWidth = HalfHeight * Screen.Aspect;

    /// <summary>World y of the counter's top edge: buttons stay above it.</summary>
    public const float CounterTop = -3.3f;

    /// <summary>World y of the awning's lower edge: buttons stay below it.</summary>
    public const float AwningBottom = 4.05f;

    private static Texture? wallpaper;
    private static Texture? tiles;

    /// <summary>Builds camera, light and room.</summary>
    public static void Build(World world)
    {
        world.Rendering.Ambient = new Color(0.62f, 0.58f, 0.54f);

        var cam = world.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = new Vector3(0f, 0f, -20f);
        cam.Add(new Camera { Projection = Projection.Orthographic, OrthographicSize = HalfHeight, Near = 0.1f, Far = 60f, Background = RestaurantPalette.Sky });

        var sun = world.Create("Lamp Light");
        sun.Transform.LookAt(new Vector3(0.3f, -0.55f, 1f));
        sun.Add(new DirectionalLight { Color = Color.FromHex(0xFFF2DE), Intensity = 0.9f });

        var wall = Props.Shape(world, null, "Wallpaper", PrimitiveMesh.Quad, Color.White, new Vector3(0, 0, 12), new Vector3(HalfWidth * 2.2f, HalfHeight * 2.2f, 1), unlit: true);
        var wallMaterial = wall.GetComponent<MeshRenderer>()!.Material;
        wallMaterial.MainTexture = wallpaper ??= Wallpaper();
        wallMaterial.TextureScale = new Vector2(9f, 1f);

        Wainscot(world);
        Counter(world);
        Awning(world);
    }

    private static void Wainscot(World world)
    {
        float top = CounterTop + 0.85f;
        float height = top + HalfHeight + 0.5f;
        Props.Shape(world, null, "Wainscot", PrimitiveMesh.Cube, RestaurantPalette.Wood, new Vector3(0, top - (height / 2f), 11), new Vector3(HalfWidth * 2.2f, height, 0.5f), unlit: true);
        Props.Shape(world, null, "WainscotRail", PrimitiveMesh.Cube, RestaurantPalette.WoodLight, new Vector3(0, top, 10.6f), new Vector3(HalfWidth * 2.2f, 0.22f, 0.3f), unlit: true);
        for (float x = -HalfWidth + 0.9f; x < HalfWidth; x += 1.8f)
        {
            Props.Shape(world, null, "WainscotPanel", PrimitiveMesh.Cube, RestaurantPalette.WoodDark, new Vector3(x, top - 0.7f, 10.7f), new Vector3(1.3f, 0.9f, 0.1f), unlit: true);
        }
    }

    private static void Counter(World world)
    {
        float height = CounterTop + HalfHeight;
        var front = Props.Shape(world, null, "CounterTiles", PrimitiveMesh.Quad, Color.White, new Vector3(0, CounterTop - (height / 2f), 6f), new Vector3(HalfWidth * 2.2f, height, 1), unlit: true);
        var m = front.GetComponent<MeshRenderer>()!.Material;
        m.MainTexture = tiles ??= Tiles();
        m.TextureScale = new Vector2(HalfWidth * 2.2f / 0.8f, height / 0.8f);
        Props.Shape(world, null, "CounterTop", PrimitiveMesh.Cube, RestaurantPalette.WoodLight, new Vector3(0, CounterTop, 5.5f), new Vector3(HalfWidth * 2.2f, 0.34f, 1.2f));
        Props.Shape(world, null, "CounterEdge", PrimitiveMesh.Cube, RestaurantPalette.Wood, new Vector3(0, CounterTop - 0.2f, 5.4f), new Vector3(HalfWidth * 2.2f, 0.08f, 1.2f));
    }

    private static void Awning(World world)
    {
        const float stripe = 0.9f;
        float bottom = AwningBottom + 0.25f;
        float height = HalfHeight - bottom + 0.2f;
        int i = 0;
        for (float x = -HalfWidth - 0.4f; x < HalfWidth + stripe; x += stripe, i++)
        {
            var colour = i % 2 == 0 ? RestaurantPalette.Tomato : RestaurantPalette.Cream;
            Props.Shape(world, null, "AwningStripe", PrimitiveMesh.Cube, colour, new Vector3(x, bottom + (height / 2f), 4f), new Vector3(stripe, height, 0.3f));
            Props.Shape(world, null, "AwningScallop", PrimitiveMesh.Sphere, colour, new Vector3(x, bottom, 3.9f), new Vector3(stripe, 0.55f, 0.3f));
        }

        Props.Shape(world, null, "AwningBar", PrimitiveMesh.Cube, RestaurantPalette.WoodDark, new Vector3(0, HalfHeight - 0.05f, 3.7f), new Vector3(HalfWidth * 2.2f, 0.16f, 0.3f));
    }

    private static Texture Wallpaper()
    {
        // One light and one darker stripe with a thin line between; tiled across the wall.
        var t = new Texture(64, 8, "diner-wallpaper");
        for (int x = 0; x < t.Width; x++)
        {
            var c = x < 36 ? RestaurantPalette.WallLight : RestaurantPalette.WallStripe;
            if (x is 36 or 63)
            {
                c = Color.FromHex(0xF3D3A8);
            }

            for (int y = 0; y < t.Height; y++)
            {
                t.SetPixel(x, y, c);
            }
        }

        t.Apply();
        return t;
    }

    private static Texture Tiles()
    {
        // A red and a white tile with a soft grout line, tiled across the counter's front.
        const int size = 64, cell = 32;
        var grout = Color.FromHex(0xE9D6C4);
        var t = new Texture(size, size, "diner-tiles");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                bool line = x % cell is 0 or 31 || y % cell is 0 or 31;
                bool red = ((x / cell) + (y / cell)) % 2 == 0;
                t.SetPixel(x, y, line ? grout : red ? RestaurantPalette.Tomato : RestaurantPalette.Cream);
            }
        }

        t.Apply();
        return t;
    }
}
