using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Game.Restaurant.Items;

/// <summary>
/// The looks of the ingredients and drinks: chunky, bright and readable at a glance, about 1.4 wide
/// and a third as tall so that six of them stack into a burger on the plate (negative z faces the camera).
/// </summary>
public static class ItemLooks
{
    private static readonly Color BunGold = Color.FromHex(0xE9A24B);
    private static readonly Color BunCrumb = Color.FromHex(0xFFE2A8);
    private static readonly Color Seed = Color.FromHex(0xFFF6DC);

    /// <summary>The bottom half of the bun, cut face up.</summary>
    public static readonly ItemLook BottomBun = new(BunGold, null, null, p =>
    {
        p.BodyBar(new Vector3(0f, -0.04f, 0f), 1.55f, 0.42f, 0.9f);
        p.Detail(PrimitiveMesh.Cube, BunCrumb, new Vector3(0f, 0.15f, -0.02f), new Vector3(1.35f, 0.08f, 0.8f));
    });

    /// <summary>A thick patty: pink raw, brown cooked, charcoal burnt.</summary>
    public static readonly ItemLook Patty = new(Color.FromHex(0xF08E8E), Color.FromHex(0x8A4B2A), Color.FromHex(0x2E2623), p =>
    {
        p.BodyBar(Vector3.Zero, 1.5f, 0.44f, 0.9f);
        p.BodyBar(new Vector3(0.05f, 0.05f, -0.05f), 1.25f, 0.38f, 0.9f, 3f);
    });

    /// <summary>A square cheese slice with its corners dripping over the edge.</summary>
    public static readonly ItemLook Cheese = new(Color.FromHex(0xFFC53A), null, null, p =>
    {
        p.Body(PrimitiveMesh.Cube, new Vector3(0f, 0.04f, 0f), new Vector3(1.6f, 0.16f, 0.9f));
        p.Body(PrimitiveMesh.Cube, new Vector3(-0.45f, -0.1f, -0.3f), new Vector3(0.26f, 0.26f, 0.05f), 45f);
        p.Body(PrimitiveMesh.Cube, new Vector3(0.32f, -0.13f, -0.3f), new Vector3(0.3f, 0.3f, 0.05f), 45f);
        p.Body(PrimitiveMesh.Cube, new Vector3(0.62f, -0.05f, -0.3f), new Vector3(0.16f, 0.16f, 0.05f), 45f);
    });

    /// <summary>A frilly lettuce leaf.</summary>
    public static readonly ItemLook Lettuce = new(Color.FromHex(0x6CC644), null, null, p =>
    {
        for (int i = 0; i < 6; i++)
        {
            float x = -0.62f + (i * 0.25f);
            p.Body(PrimitiveMesh.Sphere, new Vector3(x, (i % 2 == 0) ? 0.02f : -0.05f, -0.02f * i), new Vector3(0.42f, 0.34f, 0.8f));
        }

        p.DetailBar(Color.FromHex(0xA8E27A), new Vector3(0f, 0.02f, -0.42f), 1.2f, 0.05f, 0.02f);
    });

    /// <summary>Two red tomato slices side by side.</summary>
    public static readonly ItemLook Tomato = new(Color.FromHex(0xE8483A), null, null, p =>
    {
        p.BodyBar(new Vector3(-0.36f, 0f, 0f), 0.76f, 0.28f, 0.85f);
        p.BodyBar(new Vector3(0.38f, 0.01f, -0.01f), 0.76f, 0.28f, 0.85f);
        p.Detail(PrimitiveMesh.Sphere, Color.FromHex(0xFFB0A2), new Vector3(-0.36f, 0f, -0.43f), new Vector3(0.34f, 0.1f, 0.02f));
        p.Detail(PrimitiveMesh.Sphere, Color.FromHex(0xFFB0A2), new Vector3(0.38f, 0.01f, -0.44f), new Vector3(0.34f, 0.1f, 0.02f));
    });

    /// <summary>Purple onion rings.</summary>
    public static readonly ItemLook Onion = new(Color.FromHex(0xB77BD0), null, null, p =>
    {
        p.BodyBar(new Vector3(-0.42f, 0f, 0f), 0.62f, 0.22f, 0.8f);
        p.BodyBar(new Vector3(0.05f, 0.04f, -0.02f), 0.62f, 0.22f, 0.8f);
        p.BodyBar(new Vector3(0.5f, 0f, -0.04f), 0.52f, 0.22f, 0.8f);
        p.DetailBar(Color.FromHex(0xF3E4FA), new Vector3(0.05f, 0.03f, -0.43f), 0.4f, 0.06f, 0.02f);
    });

    /// <summary>Wavy bacon strips: pink raw, crisp red-brown cooked, black burnt.</summary>
    public static readonly ItemLook Bacon = new(Color.FromHex(0xF4A3A0), Color.FromHex(0xB5442C), Color.FromHex(0x2B2120), p =>
    {
        for (int i = 0; i < 4; i++)
        {
            float x = -0.54f + (i * 0.36f);
            p.BodyBar(new Vector3(x, 0f, -0.01f * i), 0.46f, 0.38f, 0.85f, (i % 2 == 0) ? 18f : -18f);
        }

        p.DetailBar(Color.FromHex(0xFFE7DF), new Vector3(0f, 0f, -0.44f), 1.2f, 0.07f, 0.02f);
    });

    /// <summary>Round pickle slices.</summary>
    public static readonly ItemLook Pickles = new(Color.FromHex(0x5B9A32), null, null, p =>
    {
        for (int i = 0; i < 3; i++)
        {
            float x = -0.45f + (i * 0.45f);
            p.Body(PrimitiveMesh.Sphere, new Vector3(x, (i == 1) ? 0.04f : 0f, -0.01f * i), new Vector3(0.44f, 0.28f, 0.7f));
            p.Detail(PrimitiveMesh.Sphere, Color.FromHex(0xB9DB7A), new Vector3(x, (i == 1) ? 0.04f : 0f, -0.36f), new Vector3(0.2f, 0.07f, 0.02f));
        }
    });

    /// <summary>The domed top of the bun, with sesame seeds.</summary>
    public static readonly ItemLook TopBun = new(BunGold, null, null, p =>
    {
        p.Body(PrimitiveMesh.Sphere, new Vector3(0f, 0.08f, 0f), new Vector3(1.6f, 0.8f, 0.9f));
        p.DetailBar(BunCrumb, new Vector3(0f, -0.24f, -0.05f), 1.4f, 0.12f, 0.75f);
        for (int i = 0; i < 5; i++)
        {
            float x = -0.44f + (i * 0.22f);
            float y = 0.3f - (MathF.Abs(x) * 0.3f) + ((i % 2) * 0.06f);
            p.Detail(PrimitiveMesh.Sphere, Seed, new Vector3(x, y, -0.36f), new Vector3(0.11f, 0.06f, 0.05f), 20f);
        }
    });

    /// <summary>A red soda cup with a lid and a striped straw.</summary>
    public static readonly ItemLook Soda = new(Color.FromHex(0xE8483A), null, null, p =>
    {
        p.Body(PrimitiveMesh.Cylinder, new Vector3(0f, -0.05f, 0f), new Vector3(0.5f, 0.3f, 0.5f));
        p.Detail(PrimitiveMesh.Cube, Color.FromHex(0xFFF8EE), new Vector3(0f, -0.05f, -0.24f), new Vector3(0.5f, 0.12f, 0.04f));
        p.Detail(PrimitiveMesh.Cylinder, Color.FromHex(0xFFF8EE), new Vector3(0f, 0.27f, 0f), new Vector3(0.56f, 0.03f, 0.56f));
        p.Detail(PrimitiveMesh.Cylinder, Color.FromHex(0x2D9FB3), new Vector3(0.08f, 0.45f, 0f), new Vector3(0.06f, 0.17f, 0.06f), -12f);
    });

    /// <summary>A glass mug: empty as it comes, full of coffee once brewed.</summary>
    public static readonly ItemLook Coffee = new(Color.FromHex(0xD5E6EE), Color.FromHex(0x6B3A1E), null, p =>
    {
        p.Body(PrimitiveMesh.Cylinder, new Vector3(0f, 0f, 0f), new Vector3(0.5f, 0.24f, 0.5f));
        p.Detail(PrimitiveMesh.Cube, Color.FromHex(0xFFF8EE), new Vector3(0.32f, 0.02f, 0f), new Vector3(0.12f, 0.3f, 0.1f));
        p.Detail(PrimitiveMesh.Cylinder, Color.FromHex(0xFFF8EE), new Vector3(0f, 0.25f, 0f), new Vector3(0.54f, 0.02f, 0.54f));
        p.Detail(PrimitiveMesh.Cylinder, Color.FromHex(0xFFF8EE), new Vector3(0f, -0.26f, 0f), new Vector3(0.72f, 0.02f, 0.6f));
    });

    /// <summary>A glass of orange juice with an orange slice on the rim.</summary>
    public static readonly ItemLook Juice = new(Color.FromHex(0xFFA21F), null, null, p =>
    {
        p.Body(PrimitiveMesh.Cylinder, new Vector3(0f, -0.04f, 0f), new Vector3(0.46f, 0.28f, 0.46f));
        p.Detail(PrimitiveMesh.Cylinder, Color.FromHex(0xE7F3F7), new Vector3(0f, 0.27f, 0f), new Vector3(0.5f, 0.03f, 0.5f));
        p.Detail(PrimitiveMesh.Sphere, Color.FromHex(0xFFC14D), new Vector3(0.24f, 0.3f, -0.05f), new Vector3(0.26f, 0.26f, 0.05f));
        p.Detail(PrimitiveMesh.Sphere, Color.FromHex(0xFFE9A8), new Vector3(0.24f, 0.3f, -0.08f), new Vector3(0.16f, 0.16f, 0.02f));
    });
}
