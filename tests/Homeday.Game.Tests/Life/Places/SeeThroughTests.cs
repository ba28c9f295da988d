/*
 * Checks that scenery between the car camera and the car turns see-through and becomes opaque
 * again once the view is clear. A bare World holds a car, its camera and two crowns at the same
 * height and depth, one on the line of sight and one 5 units to the side. Frames are stepped by
 * hand at 1/60 s.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Rendering;
using Homeday.Game.Life.Places;
using Homeday.Kits.Car;

namespace Homeday.Game.Tests.Life.Places;

public sealed class SeeThroughTests
{
    [Fact]
    public void A_crown_on_the_line_from_the_car_camera_to_the_car_fades_and_comes_back_and_one_beside_it_stays()
    {
        var world = new World(log: new Log());
        var car = world.Create("Car");
        var cam = world.Create("CarCamera");
        cam.Tag = "MainCamera";
        cam.Add(new Camera());
        cam.Add(new CarCamera { Target = car.Transform });

        // Both crowns share one material, as the scenery's colours do.
        var leaf = new Material(Color.Green);
        var behind = Crown(world, new Vector3(0f, 2.2f, -3.8f), leaf);
        var beside = Crown(world, new Vector3(5f, 2.2f, -3.8f), leaf);

        world.Step(1f / 60f);
        world.Step(1f / 60f);
        // After two frames the fade has only begun; the full fade is checked 15 frames later.
        Assert.True(behind.Fade > 0f && beside.Fade == 0f);
        for (int i = 0; i < 15; i++)
        {
            world.Step(1f / 60f);
        }

        Assert.Equal(SeeThrough.FadedAlpha, Alpha(behind), 3);
        // Both crowns were given the same material, so this alpha would have dropped too if the
        // fade had been written into the shared one.
        Assert.Equal(1f, Alpha(beside));

        // Driven on past it, the crown is opaque again within its fade.
        car.Transform.Position = new Vector3(0f, 0f, 40f);
        for (int i = 0; i < 60; i++)
        {
            world.Step(1f / 60f);
        }

        Assert.Equal(0f, behind.Fade);
        Assert.Equal(1f, Alpha(behind));
        Assert.Equal(1f, leaf.Color.A);
    }

    /// <summary>
    /// The renderer is handed to SeeThrough on creation, so it has to exist first.
    /// </summary>
    private static SeeThrough Crown(World world, Vector3 at, Material material)
    {
        var o = world.Create("Crown");
        o.Transform.Position = at;
        var r = o.Add(new MeshRenderer { Mesh = PrimitiveMesh.Sphere, Material = material });
        return o.Add(new SeeThrough(r));
    }

    /// <summary>
    /// Reads the material the renderer holds now, not the one passed to Crown, so it also sees a
    /// material swapped in for the fade.
    /// </summary>
    private static float Alpha(SeeThrough s) => s.SceneObject.GetComponent<MeshRenderer>()!.Material.Color.A;
}
