/*
 * Assembles the shop's decorations from plain coloured primitives. Build runs one private method
 * per decoration and hands it a spot from KitchenLayout.Decorations; the method creates a root
 * there, hangs its shapes on the root at local offsets and returns it. The array's order must
 * match the layout's: index 0 is the palm, 1 the jukebox, 2 the fish tank. Nothing is cached and
 * purchases are not checked, so every call adds three new roots to the world.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Look;
using Homeday.Game.Services.Art;

namespace Homeday.Game.Restaurant.Scene;

/// <summary>The shop's three decorations as they stand in the diner: a potted palm, a jukebox and a fish tank.</summary>
public static class Decorations
{
    /// <summary>Builds the three, in the shop's order; the game controller shows the bought ones.</summary>
    public static SceneObject[] Build(World world) => new[] { Palm(world, KitchenLayout.Decorations[0]), Jukebox(world, KitchenLayout.Decorations[1]), FishTank(world, KitchenLayout.Decorations[2]) };

    /// <summary>
    /// The pot decides how high the root must stand: its bottom is 0.6 + 0.35 = 0.95 below the
    /// root, and -3.49 - 0.95 = -4.44 is exactly the worktop's top (-4.55 + 0.11). A taller pot
    /// needs a higher point in the layout.
    /// </summary>
    private static SceneObject Palm(World world, Vector3 at)
    {
        var root = world.Create("Decoration-Palm");
        root.Transform.Position = at;
        Props.Shape(world, root, "Pot", PrimitiveMesh.Cube, Color.FromHex(0xC8623A), new Vector3(0, -0.6f, 0), new Vector3(0.9f, 0.7f, 0.5f));
        Props.Shape(world, root, "PotRim", PrimitiveMesh.Cube, Color.FromHex(0xE07A4E), new Vector3(0, -0.22f, -0.05f), new Vector3(1.05f, 0.18f, 0.5f));
        Props.Shape(world, root, "Trunk", PrimitiveMesh.Cube, Color.FromHex(0x8A5A32), new Vector3(0, 0.25f, 0.05f), new Vector3(0.16f, 0.8f, 0.2f));
        Props.Shape(world, root, "Leaves", PrimitiveMesh.Sphere, Color.FromHex(0x3FA65A), new Vector3(0, 0.8f, 0), new Vector3(0.9f, 0.6f, 0.3f));
        Props.Shape(world, root, "LeafLeft", PrimitiveMesh.Sphere, Color.FromHex(0x53BE6C), new Vector3(-0.45f, 0.62f, -0.05f), new Vector3(0.7f, 0.42f, 0.3f));
        Props.Shape(world, root, "LeafRight", PrimitiveMesh.Sphere, Color.FromHex(0x53BE6C), new Vector3(0.45f, 0.62f, -0.05f), new Vector3(0.7f, 0.42f, 0.3f));
        return root;
    }

    private static SceneObject Jukebox(World world, Vector3 at)
    {
        var root = world.Create("Decoration-Jukebox");
        root.Transform.Position = at;
        Props.Shape(world, root, "Cabinet", PrimitiveMesh.Cube, Color.FromHex(0xC0392B), new Vector3(0, -0.4f, 0), new Vector3(1.0f, 1.2f, 0.5f));
        // Centred on the cabinet's top edge (-0.4 + 0.6 = 0.2) in the cabinet's own red, so the
        // upper half reads as a rounded top and the lower half merges into the box.
        Props.Disc(world, root, "Crown", Color.FromHex(0xC0392B), new Vector3(0, 0.2f, 0), 1.0f, 0.5f);
        Props.Disc(world, root, "Window", Color.FromHex(0xFFD66B), new Vector3(0, 0.2f, -0.28f), 0.7f, 0.1f);
        // Smaller z is nearer the camera, so the record at -0.35 shows in front of the window at
        // -0.28, which in turn clears the cabinet's face at -0.25.
        Props.Disc(world, root, "Record", Color.FromHex(0x2B2B2B), new Vector3(0, 0.2f, -0.35f), 0.42f, 0.06f);
        Props.Shape(world, root, "Grille", PrimitiveMesh.Cube, Color.FromHex(0x7A2219), new Vector3(0, -0.6f, -0.28f), new Vector3(0.7f, 0.45f, 0.06f));
        Props.Label(world, root, "Note", "\u266A", 0.45f, RestaurantPalette.Plum, new Vector3(-0.65f, 0.55f, -0.3f));
        return root;
    }

    private static SceneObject FishTank(World world, Vector3 at)
    {
        var root = world.Create("Decoration-FishTank");
        root.Transform.Position = at;
        Props.Shape(world, root, "Water", PrimitiveMesh.Cube, Color.FromHex(0x7FD3E8), Vector3.Zero, new Vector3(1.7f, 1.0f, 0.4f));
        Props.Shape(world, root, "Sand", PrimitiveMesh.Cube, Color.FromHex(0xF2D08A), new Vector3(0, -0.4f, -0.06f), new Vector3(1.7f, 0.2f, 0.4f));
        Props.Shape(world, root, "Weed", PrimitiveMesh.Sphere, Color.FromHex(0x3FA65A), new Vector3(-0.55f, -0.18f, -0.1f), new Vector3(0.24f, 0.55f, 0.2f));
        Props.Shape(world, root, "Fish", PrimitiveMesh.Sphere, Color.FromHex(0xF58A1F), new Vector3(0.1f, 0.05f, -0.22f), new Vector3(0.5f, 0.3f, 0.15f));
        // The 45 degree turn makes the square a diamond about 0.31 wide, whose left corner tucks
        // into the fish's right end at x 0.35.
        Props.Shape(world, root, "Tail", PrimitiveMesh.Cube, Color.FromHex(0xF58A1F), new Vector3(0.4f, 0.05f, -0.2f), new Vector3(0.22f, 0.22f, 0.1f), MathX.Euler(0, 0, 45));
        Props.Shape(world, root, "TankRim", PrimitiveMesh.Cube, Color.FromHex(0x4A4A4A), new Vector3(0, 0.53f, -0.05f), new Vector3(1.8f, 0.1f, 0.45f));
        return root;
    }
}
