/*
 * Assembles a fixed scene from primitive meshes. Build sets the ambient light, camera and sun,
 * then calls the helpers for the sky, lawn, house, plants and clouds. Prop makes a free-standing
 * object in world coordinates, while Part hangs a child on a root, so a house, tree or cloud is
 * placed by its root alone. Only the clouds get a component that moves them. Each Build call adds
 * a new set of objects to the world and shares just the sky texture with earlier calls.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Services.Art;

namespace Homeday.Game.Frontend;

/// <summary>
/// The front end's 3D backdrop: a family house on a lawn under a warm sky, with a tree, bushes, a
/// garden path, the sun and slowly drifting clouds. The screen UI is laid over it.
/// </summary>
public static class HomeBackdrop
{
    /// <summary>
    /// Filled by the first SkyTexture call and kept for later builds, so palette changes after that
    /// do not reach the sky.
    /// </summary>
    private static Texture? sky;

    /// <summary>Builds camera, light and props; the house stands at houseX (world units right of centre).</summary>
    public static void Build(World world, float houseX)
    {
        world.Rendering.Ambient = new Color(0.58f, 0.55f, 0.52f);

        var cam = world.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = new Vector3(0f, 2.8f, -9f);
        // The view drops 0.6 over 12 units, about 3 degrees. The camera stays at x 0, so houseX
        // shifts the house across the picture.
        cam.Transform.LookAt(new Vector3(0f, 2.2f, 3f));
        cam.Add(new Camera { FieldOfView = 50f, Background = FrontendPalette.SkyTop, Far = 200f });

        var sun = world.Create("Sunlight");
        // This rotation alone sets where the light comes from; moving SunDisc, an unlit prop, does
        // not change the shading.
        sun.Transform.LookAt(new Vector3(0.45f, -1f, 0.7f));
        sun.Add(new DirectionalLight { Color = Color.FromHex(0xFFF1DC), Intensity = 1.05f });

        var skyQuad = Prop(world, "Sky", PrimitiveMesh.Quad, new Vector3(0, 13, 46), new Vector3(150, 36, 1), Color.White, unlit: true);
        // The renderer is never null here because Prop adds one. Its material is new for each
        // prop, so the texture lands on the sky alone.
        skyQuad.GetComponent<MeshRenderer>()!.Material.MainTexture = SkyTexture();

        Prop(world, "Lawn", PrimitiveMesh.Plane, new Vector3(0, 0, 3), new Vector3(9, 1, 9), FrontendPalette.Grass);
        Prop(world, "SunDisc", PrimitiveMesh.Sphere, new Vector3(houseX + 10f, 17f, 40f), new Vector3(5, 5, 5), Color.FromHex(0xFFE27A), unlit: true);

        House(world, new Vector3(houseX, 0, 3));
        Tree(world, new Vector3(houseX + 3.6f, 0, 4.5f), 1f);
        Tree(world, new Vector3(houseX - 3.4f, 0, 9f), 0.85f);
        Bush(world, new Vector3(houseX - 1.9f, 0.35f, 1.4f));
        Bush(world, new Vector3(houseX + 1.9f, 0.35f, 1.4f));
        // The path spans z -2.1 to 1.1 and so just meets the doorstep, whose front edge is at
        // 1.07. Its top at y 0.02 keeps it above the lawn.
        Prop(world, "GardenPath", PrimitiveMesh.Cube, new Vector3(houseX, 0.01f, -0.5f), new Vector3(1f, 0.02f, 3.2f), FrontendPalette.Path);

        // Clouds ignore houseX and wrap at CloudDrift's default band, x -24 to 24; at 0.35 units a
        // second one crossing takes about 137 s.
        Cloud(world, new Vector3(-12f, 9.5f, 30f), 0.35f, 1.2f);
        Cloud(world, new Vector3(3f, 11.5f, 34f), 0.25f, 1.5f);
        Cloud(world, new Vector3(16f, 8.5f, 28f), 0.3f, 1f);
    }

    private static void House(World world, Vector3 at)
    {
        var house = world.Create("House");
        house.Transform.Position = at;

        const float width = 3.2f, height = 2.3f, depth = 2.8f;
        Part(house, "Walls", PrimitiveMesh.Cube, new Vector3(0, height / 2f, 0), new Vector3(width, height, depth), FrontendPalette.Wall);

        // A square turned 45 degrees fills the gable; its lower half hides inside the walls.
        float side = width / MathF.Sqrt(2f);
        // With width 3.2 the side is about 2.26 and the diagonal 3.2, so the side corners meet the
        // wall tops and the peak is at 3.9. The 0.02 taken off the depth keeps its faces from
        // flickering against the walls.
        var gable = Part(house, "Gable", PrimitiveMesh.Cube, new Vector3(0, height, 0), new Vector3(side, side, depth - 0.02f), FrontendPalette.Wall);
        gable.Transform.LocalRotation = MathX.Euler(0, 0, 45);

        // At 45 degrees the roof rises by half the width, 1.6.
        float rise = width / 2f;
        // Slope length from wall top to peak, about 2.26, plus 0.55 so the slabs cross at the
        // ridge and overhang the walls.
        float slab = (rise * MathF.Sqrt(2f)) + 0.55f;
        for (int s = -1; s <= 1; s += 2)
        {
            // The centre is the slope's midpoint moved 0.1 out and 0.1 up, about 0.14 off the
            // surface. Half the slab's thickness is 0.11, so its underside clears the gable.
            var roof = Part(house, s < 0 ? "RoofLeft" : "RoofRight", PrimitiveMesh.Cube,
                new Vector3(s * ((rise / 2f) + 0.1f), height + (rise / 2f) + 0.1f, 0), new Vector3(slab, 0.22f, depth + 0.5f), FrontendPalette.Roof);
            // The signs are opposite so both slabs climb towards the middle; swapped, they would
            // form a V.
            roof.Transform.LocalRotation = MathX.Euler(0, 0, s < 0 ? 45 : -45);
        }

        // Its foot at y 3.1 is sunk in the right roof slab, so no gap shows.
        Part(house, "Chimney", PrimitiveMesh.Cube, new Vector3(0.85f, height + 1.3f, 0.4f), new Vector3(0.38f, 1f, 0.38f), Color.FromHex(0xB4553F));

        // The front faces -z, towards the camera. At -1.43 the 0.06 thick door has its back flush
        // with the wall at -1.4.
        float front = -(depth / 2f) - 0.03f;
        Part(house, "Door", PrimitiveMesh.Cube, new Vector3(0, 0.65f, front), new Vector3(0.72f, 1.3f, 0.06f), FrontendPalette.Door);
        Part(house, "DoorKnob", PrimitiveMesh.Sphere, new Vector3(0.22f, 0.65f, front - 0.05f), new Vector3(0.09f, 0.09f, 0.09f), Color.FromHex(0xF2C14E));
        Part(house, "Step", PrimitiveMesh.Cube, new Vector3(0, 0.06f, front - 0.25f), new Vector3(1.1f, 0.12f, 0.5f), Color.FromHex(0xD9C4A3));
        for (int s = -1; s <= 1; s += 2)
        {
            var x = s * 1.0f;
            Part(house, "WindowFrame", PrimitiveMesh.Cube, new Vector3(x, 1.45f, front), new Vector3(0.78f, 0.78f, 0.05f), Color.White);
            // Pane and bar each sit 0.02 further forward than the piece behind, so neither is
            // hidden by the frame.
            Part(house, "Window", PrimitiveMesh.Cube, new Vector3(x, 1.45f, front - 0.02f), new Vector3(0.62f, 0.62f, 0.05f), FrontendPalette.Window);
            Part(house, "WindowBar", PrimitiveMesh.Cube, new Vector3(x, 1.45f, front - 0.04f), new Vector3(0.06f, 0.62f, 0.04f), Color.White);
        }

        Part(house, "AtticWindow", PrimitiveMesh.Sphere, new Vector3(0, height + 0.7f, front + 0.01f), new Vector3(0.5f, 0.5f, 0.05f), FrontendPalette.Window);
    }

    private static void Tree(World world, Vector3 at, float size)
    {
        var tree = world.Create("Tree");
        tree.Transform.Position = at;
        // Scaling the root scales the parts' offsets too, so the tree keeps its shape and stays on
        // the ground.
        tree.Transform.LocalScale = new Vector3(size, size, size);
        Part(tree, "Trunk", PrimitiveMesh.Cylinder, new Vector3(0, 0.9f, 0), new Vector3(0.35f, 0.9f, 0.35f), FrontendPalette.Wood);
        Part(tree, "Crown", PrimitiveMesh.Sphere, new Vector3(0, 2.6f, 0), new Vector3(2f, 1.9f, 2f), FrontendPalette.Leaves);
        Part(tree, "Crown", PrimitiveMesh.Sphere, new Vector3(-0.55f, 2.1f, -0.2f), new Vector3(1.3f, 1.2f, 1.3f), FrontendPalette.Leaves.Scaled(1.1f));
        Part(tree, "Crown", PrimitiveMesh.Sphere, new Vector3(0.6f, 2.2f, -0.1f), new Vector3(1.2f, 1.1f, 1.2f), FrontendPalette.Leaves.Scaled(0.92f));
    }

    private static void Bush(World world, Vector3 at) =>
        Prop(world, "Bush", PrimitiveMesh.Sphere, at, new Vector3(1.1f, 0.8f, 0.9f), FrontendPalette.Leaves.Scaled(1.15f));

    private static void Cloud(World world, Vector3 at, float speed, float size)
    {
        var cloud = world.Create("Cloud");
        cloud.Transform.Position = at;
        cloud.Transform.LocalScale = new Vector3(size, size, size);
        // CloudDrift takes its starting x from the root on its first frame and moves only the
        // root, carrying the puffs along.
        cloud.Add(new CloudDrift { speed = speed });
        var white = Color.FromHex(0xFFFDF8);
        Part(cloud, "Puff", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(3.2f, 2f, 1.5f), white, unlit: true);
        Part(cloud, "Puff", PrimitiveMesh.Sphere, new Vector3(-1.7f, -0.4f, 0.1f), new Vector3(2.2f, 1.4f, 1.2f), white, unlit: true);
        Part(cloud, "Puff", PrimitiveMesh.Sphere, new Vector3(1.8f, -0.3f, 0.1f), new Vector3(2.4f, 1.5f, 1.2f), white, unlit: true);
    }

    private static SceneObject Prop(World world, string name, PrimitiveMesh mesh, Vector3 at, Vector3 scale, Color color, bool unlit = false)
    {
        var o = world.Create(name);
        o.Transform.Position = at;
        o.Transform.LocalScale = scale;
        o.Add(new MeshRenderer { Mesh = mesh, Material = new Material(color) { Unlit = unlit } });
        return o;
    }

    private static SceneObject Part(SceneObject parent, string name, PrimitiveMesh mesh, Vector3 local, Vector3 scale, Color color, bool unlit = false)
    {
        var o = parent.CreateChild(name, local);
        // This multiplies with the root's scale, which must stay uniform or turned parts such as
        // the roof would skew.
        o.Transform.LocalScale = scale;
        o.Add(new MeshRenderer { Mesh = mesh, Material = new Material(color) { Unlit = unlit } });
        return o;
    }

    private static Texture SkyTexture()
    {
        if (sky == null)
        {
            // Top of the picture is the top of the sky: blue fading to a warm glow at the horizon.
            sky = new Texture(4, 128, "sky-gradient");
            for (int y = 0; y < sky.Height; y++)
            {
                // Dividing by Height - 1 makes the last row, 127, reach exactly 1 and so the full
                // SkyLow colour.
                float t = y / (float)(sky.Height - 1);
                var c = Color.Lerp(FrontendPalette.SkyTop, FrontendPalette.SkyLow, t);
                for (int x = 0; x < sky.Width; x++)
                {
                    sky.SetPixel(x, y, c);
                }
            }

            sky.Apply();
        }

        return sky;
    }
}
