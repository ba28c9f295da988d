using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;

namespace Homeday.Game.Life.Interactables;

/// <summary>
/// The cleaning props: soapy spots on the floor and stains on walls that set the mother cleaning,
/// the vacuum cleaner and the dirt it takes away. Builders take floor positions and return the
/// prop's root, which carries the trigger and the component.
/// </summary>
public static class Cleaning
{
    /// <summary>Tag of the dirt the vacuum takes.</summary>
    public const string DirtTag = "Dirt";

    /// <summary>
    /// A soapy patch on the floor (<see cref="CleanTrigger"/>): walking in starts "Cleaning" on the
    /// player's animator; standing in it fades the suds away (<see cref="CleanedLook"/>).
    /// </summary>
    public static SceneObject Spot(World world, string name, Vector3 at, SceneObject? player, Transform? parent = null)
    {
        var root = PropParts.Root(world, name, at, 0f, parent);
        var mess = root.CreateChild("Mess");
        PropParts.Mesh(mess, "Suds", PrimitiveMesh.Cylinder, new Vector3(0f, 0.015f, 0f), new Vector3(1f, 0.01f, 0.8f), PropPalette.Suds);
        PropParts.Mesh(mess, "Puddle", PrimitiveMesh.Cylinder, new Vector3(0.15f, 0.02f, 0.1f), new Vector3(0.55f, 0.01f, 0.45f), Color.FromHex(0xC8F1FA, 0.8f));
        for (int i = 0; i < 5; i++)
        {
            float a = i * 1.3f;
            float size = 0.09f + (0.04f * (i % 3));
            PropParts.Mesh(mess, "Bubble" + i, PrimitiveMesh.Sphere, new Vector3(0.32f * MathF.Cos(a), 0.05f + (size / 2f), 0.26f * MathF.Sin(a)), new Vector3(size, size, size), Color.FromHex(0xFFFFFF, 0.7f));
        }

        PropParts.Trigger(root, new Vector3(1.1f, 1.8f, 1.1f));
        root.Add(new CleanTrigger { player = player });
        root.Add(new TriggerSound { Clip = PropSounds.Squeak });
        root.Add(new CleanedLook());
        return root;
    }

    /// <summary>
    /// A stain on a wall (<see cref="CleanWallTrigger"/>): at the foot of the wall's face, facing out
    /// along yaw; walking up to it starts "WallClean" on the player's animator, and the stain fades
    /// while she stays (<see cref="CleanedLook"/>).
    /// </summary>
    public static SceneObject WallStain(World world, string name, Vector3 wallFoot, float yaw, SceneObject? player, Transform? parent = null)
    {
        var root = PropParts.Root(world, name, wallFoot, yaw, parent);
        var mess = root.CreateChild("Mess");
        PropParts.Mesh(mess, "Blot", PrimitiveMesh.Sphere, new Vector3(0f, 1.35f, 0.02f), new Vector3(0.55f, 0.42f, 0.03f), PropPalette.Stain);
        PropParts.Mesh(mess, "Smear", PrimitiveMesh.Sphere, new Vector3(0.22f, 1.18f, 0.025f), new Vector3(0.3f, 0.2f, 0.03f), PropPalette.Stain.Scaled(0.85f));
        PropParts.Mesh(mess, "Drip", PrimitiveMesh.Sphere, new Vector3(-0.12f, 1.05f, 0.025f), new Vector3(0.08f, 0.3f, 0.03f), PropPalette.Stain.Scaled(0.9f));
        PropParts.Mesh(mess, "Splash", PrimitiveMesh.Sphere, new Vector3(-0.3f, 1.5f, 0.025f), new Vector3(0.14f, 0.12f, 0.03f), PropPalette.Stain);
        PropParts.Trigger(root, new Vector3(1.4f, 1.8f, 1.2f), new Vector3(0f, 0f, 0.75f));
        root.Add(new CleanWallTrigger { player = player });
        root.Add(new TriggerSound { Clip = PropSounds.Squeak });
        root.Add(new CleanedLook());
        return root;
    }

    /// <summary>A little heap of dust tagged "Dirt", with a trigger the vacuum's nozzle finds.</summary>
    public static SceneObject Dirt(World world, string name, Vector3 at, Transform? parent = null)
    {
        var root = PropParts.Root(world, name, at, at.X * 37f, parent);
        root.Tag = DirtTag;
        PropParts.Mesh(root, "Heap", PrimitiveMesh.Sphere, new Vector3(0f, 0.03f, 0f), new Vector3(0.36f, 0.08f, 0.3f), PropPalette.Dust);
        PropParts.Mesh(root, "Clump", PrimitiveMesh.Sphere, new Vector3(0.1f, 0.06f, 0.05f), new Vector3(0.14f, 0.1f, 0.12f), PropPalette.Dust.Scaled(0.85f));
        PropParts.Mesh(root, "Crumb", PrimitiveMesh.Sphere, new Vector3(-0.2f, 0.02f, 0.12f), new Vector3(0.07f, 0.05f, 0.07f), PropPalette.Dust.Scaled(0.8f));
        PropParts.Mesh(root, "Fluff", PrimitiveMesh.Sphere, new Vector3(0.18f, 0.02f, -0.14f), new Vector3(0.09f, 0.05f, 0.06f), Color.FromHex(0xA69C8E));
        root.Add(new SphereCollider { IsTrigger = true, Center = new Vector3(0f, 0.1f, 0f), Radius = 0.25f });
        return root;
    }

    /// <summary>
    /// A pink canister vacuum cleaner (<see cref="VaccumCleaner"/>) facing along yaw, its nozzle in
    /// front (+z); the trigger under body and nozzle takes the dirt it passes over. It hums while it moves.
    /// </summary>
    public static SceneObject Vacuum(World world, string name, Vector3 at, float yaw, Transform? parent = null)
    {
        var root = PropParts.Root(world, name, at, yaw, parent);
        PropParts.Mesh(root, "Body", PrimitiveMesh.Sphere, new Vector3(0f, 0.24f, -0.1f), new Vector3(0.46f, 0.36f, 0.6f), PropPalette.Vacuum);
        PropParts.Mesh(root, "Lid", PrimitiveMesh.Sphere, new Vector3(0f, 0.38f, -0.16f), new Vector3(0.3f, 0.14f, 0.36f), Color.FromHex(0xFFD1E0));
        PropParts.Mesh(root, "Button", PrimitiveMesh.Sphere, new Vector3(0f, 0.42f, -0.34f), new Vector3(0.08f, 0.05f, 0.08f), Color.FromHex(0x5BE37D));
        for (int side = -1; side <= 1; side += 2)
        {
            PropParts.Mesh(root, side < 0 ? "WheelL" : "WheelR", PrimitiveMesh.Cylinder, new Vector3(side * 0.24f, 0.11f, -0.22f), new Vector3(0.2f, 0.03f, 0.2f), PropPalette.Rubber, new Vector3(0f, 0f, 90f));
        }

        // Hose from the body up to the handle, then the wand down to the nozzle.
        PropParts.Mesh(root, "Hose", PrimitiveMesh.Cylinder, new Vector3(0f, 0.45f, 0.12f), new Vector3(0.07f, 0.16f, 0.07f), PropPalette.Rubber, new Vector3(40f, 0f, 0f));
        PropParts.Mesh(root, "Wand", PrimitiveMesh.Cylinder, new Vector3(0f, 0.38f, 0.42f), new Vector3(0.05f, 0.36f, 0.05f), Color.FromHex(0xC9D1DC), new Vector3(-28f, 0f, 0f));
        PropParts.Mesh(root, "Grip", PrimitiveMesh.Capsule, new Vector3(0f, 0.7f, 0.27f), new Vector3(0.07f, 0.07f, 0.07f), PropPalette.Vacuum);
        PropParts.Box(root, "Nozzle", new Vector3(0f, 0.04f, 0.6f), new Vector3(0.46f, 0.07f, 0.16f), PropPalette.Rubber);
        PropParts.Trigger(root, new Vector3(0.6f, 0.5f, 1.05f), new Vector3(0f, 0f, 0.2f));
        root.Add(new VaccumCleaner());
        root.Add(new AudioSource { Clip = PropSounds.Hum, Loop = true, Volume = 0.6f });
        root.Add(new VacuumHum());
        root.Add(new TriggerSound { Clip = PropSounds.Slurp, Tag = DirtTag });
        return root;
    }
}
