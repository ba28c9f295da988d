/*
 * Assembles the car as one root object with primitive meshes as children. Build places the root,
 * gives it the collider and the controller, then hangs the coloured shapes under it through Part,
 * so moving the root carries them along. The shapes get no colliders: the single box on the root
 * stands for the car in physics, and CarController skips it in its bumper test because it lies
 * within the car's own transform. Offsets are in the car's local space, with y = 0 at the floor.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;

namespace Homeday.Kits.Car;

/// <summary>
/// Builds the family car: a friendly low-poly hatchback (body, cabin, windows, wheels, lights) on an
/// object carrying <see cref="CarController"/> and a solid body collider, about 2 wide and 3.9 long,
/// facing +z. The scene gives it a tag and its camera.
/// </summary>
public static class FamilyCar
{
    /// <summary>The car's paint.</summary>
    public static readonly Color Paint = Color.FromHex(0xE8504A);

    /// <summary>Builds the car at a floor position facing yaw degrees about y; returns its controller.</summary>
    public static CarController Build(World world, string name, Vector3 position, float yaw)
    {
        var car = world.Create(name);
        car.Transform.Position = position;
        car.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        // The box spans y 0.15 to 1.55, so it stays clear of the floor the car stands on; its 3.9
        // length matches the body mesh.
        car.Add(new BoxCollider { Center = new Vector3(0f, 0.85f, 0f), Size = new Vector3(1.9f, 1.4f, 3.9f), IsBody = true });
        var controller = car.Add(new CarController());

        var glass = Color.FromHex(0xBFE6FF);
        Part(car, "Body", PrimitiveMesh.Cube, new Vector3(0f, 0.65f, 0f), new Vector3(1.9f, 0.7f, 3.9f), Paint);
        Part(car, "Bumper", PrimitiveMesh.Cube, new Vector3(0f, 0.42f, 1.97f), new Vector3(1.95f, 0.26f, 0.14f), Color.FromHex(0x4A4F58));
        Part(car, "Bumper", PrimitiveMesh.Cube, new Vector3(0f, 0.42f, -1.97f), new Vector3(1.95f, 0.26f, 0.14f), Color.FromHex(0x4A4F58));
        Part(car, "Cabin", PrimitiveMesh.Cube, new Vector3(0f, 1.3f, -0.35f), new Vector3(1.7f, 0.65f, 2.1f), Paint.Scaled(1.05f));
        Part(car, "Windscreen", PrimitiveMesh.Cube, new Vector3(0f, 1.3f, 0.72f), new Vector3(1.5f, 0.5f, 0.05f), glass);
        Part(car, "RearWindow", PrimitiveMesh.Cube, new Vector3(0f, 1.3f, -1.42f), new Vector3(1.5f, 0.5f, 0.05f), glass);
        // One box makes both side windows: at 1.72 wide against the cabin's 1.7, it shows 0.01 of
        // glass on either side. Narrower than the cabin, it would vanish inside it.
        Part(car, "SideWindows", PrimitiveMesh.Cube, new Vector3(0f, 1.32f, -0.35f), new Vector3(1.72f, 0.42f, 1.8f), glass);
        Part(car, "Roof", PrimitiveMesh.Cube, new Vector3(0f, 1.65f, -0.35f), new Vector3(1.74f, 0.08f, 2.14f), Paint.Scaled(0.9f));
        for (int side = -1; side <= 1; side += 2)
        {
            Part(car, "Headlight", PrimitiveMesh.Sphere, new Vector3(side * 0.62f, 0.72f, 1.95f), new Vector3(0.34f, 0.22f, 0.1f), Color.FromHex(0xFFF6C9), unlit: true);
            Part(car, "TailLight", PrimitiveMesh.Cube, new Vector3(side * 0.66f, 0.75f, -1.96f), new Vector3(0.3f, 0.14f, 0.06f), Color.FromHex(0xB3202A));
            for (int end = -1; end <= 1; end += 2)
            {
                // A 0.72 diameter centred at height 0.36 makes the wheel just touch the floor, so
                // change the two together.
                var wheel = Part(car, "Wheel", PrimitiveMesh.Cylinder, new Vector3(side * 0.9f, 0.36f, end * 1.25f), new Vector3(0.72f, 0.14f, 0.72f), Color.FromHex(0x2C2F36));
                // The cylinder stands along y, so a quarter turn about z points its thin axis
                // across the car.
                wheel.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
                var hub = Part(car, "Hub", PrimitiveMesh.Cylinder, new Vector3(side * 0.98f, 0.36f, end * 1.25f), new Vector3(0.34f, 0.08f, 0.34f), Color.FromHex(0xD8DCE2));
                hub.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
            }
        }

        return controller;
    }

    private static SceneObject Part(SceneObject parent, string name, PrimitiveMesh mesh, Vector3 local, Vector3 scale, Color color, bool unlit = false)
    {
        var o = parent.CreateChild(name, local);
        o.Transform.LocalScale = scale;
        o.Add(new MeshRenderer { Mesh = mesh, Material = new Material(color) { Unlit = unlit } });
        return o;
    }
}
