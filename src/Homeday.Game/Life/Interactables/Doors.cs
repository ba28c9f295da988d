using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Game.Life.Interactables;

/// <summary>
/// Doors of every kind for a doorway, each with its frame, its panel and a trigger volume that
/// reaches <see cref="Reach"/> to either side of the doorway so the door starts moving before the
/// mother arrives. Every builder takes the floor centre of the doorway and the yaw of the wall
/// (0: the wall runs along x and one walks through along z) and returns the door's root, which
/// carries the trigger and the door's component. Panels do not block; the hotel door's glass does
/// until it vanishes.
/// </summary>
public static partial class Doors
{
    /// <summary>Height of every door opening.</summary>
    public const float Height = 2.1f;

    /// <summary>How far the trigger volume reaches in front of and behind the doorway.</summary>
    public const float Reach = 1.8f;

    /// <summary>A door swinging about its upright hinge (<see cref="DoorScript"/>, 100 degrees in its second).</summary>
    public static SceneObject Swing(World world, string name, Vector3 at, float yaw, float width = 1.4f, Transform? parent = null)
    {
        var root = Doorway(world, name, at, yaw, width, parent);
        var hinge = Hinge(root, width, lying: false);
        Panel(hinge, width, PropPalette.InnerDoor, lying: false);
        root.Add(new DoorScript { door = hinge });
        return root;
    }

    /// <summary>A house door whose hinge is built lying, turned about its own z axis (<see cref="HouseDoor"/>).</summary>
    public static SceneObject House(World world, string name, Vector3 at, float yaw, float width = 1.4f, Transform? parent = null)
    {
        var root = Doorway(world, name, at, yaw, width, parent);
        var hinge = Hinge(root, width, lying: true);
        Panel(hinge, width, PropPalette.FrontDoor, lying: true);
        root.Add(new HouseDoor { door = hinge });
        return root;
    }

    /// <summary>A door turned by step angles set per door (<see cref="OpenD"/>): a slow gate of a shed or a wardrobe, say.</summary>
    public static SceneObject Stepped(World world, string name, Vector3 at, float yaw, Vector3 stepAngles, float width = 1.4f, float height = Height, Transform? parent = null)
    {
        var root = Doorway(world, name, at, yaw, width, parent, height);
        var hinge = Hinge(root, width, lying: false);
        Panel(hinge, width, PropPalette.DoorWood, lying: false, height);
        root.Add(new OpenD { door = hinge, DoorOpenLimit_X = stepAngles.X, DoorOpenLimit_Y = stepAngles.Y, DoorOpenLimit_Z = stepAngles.Z });
        return root;
    }

    // The frame, the trigger volume and the creak, shared by every wooden door.
    private static SceneObject Doorway(World world, string name, Vector3 at, float yaw, float width, Transform? parent, float height = Height)
    {
        var root = PropParts.Root(world, name, at, yaw, parent);
        Frame(root, width, PropPalette.Trim, height);
        PropParts.Trigger(root, new Vector3(width + 0.4f, MathF.Max(height, 1.8f), Reach * 2f));
        root.Add(new TriggerSound { Clip = PropSounds.Creak, LeaveClip = PropSounds.Creak });
        return root;
    }

    private static void Frame(SceneObject root, float width, Engine.Core.Color color, float height = Height)
    {
        const float post = 0.12f, depth = 0.36f;
        PropParts.Box(root, "PostL", new Vector3(-(width / 2f) - (post / 2f), height / 2f, 0f), new Vector3(post, height, depth), color);
        PropParts.Box(root, "PostR", new Vector3((width / 2f) + (post / 2f), height / 2f, 0f), new Vector3(post, height, depth), color);
        PropParts.Box(root, "Lintel", new Vector3(0f, height + (post / 2f), 0f), new Vector3(width + (2f * post), post, depth), color);
    }

    // The hinge stands at the right-hand post, so the panel reaches left across the opening and swings away (+z) as it opens.
    private static SceneObject Hinge(SceneObject root, float width, bool lying)
    {
        var hinge = root.CreateChild("Hinge", new Vector3((width / 2f) - 0.02f, 0f, 0f));
        if (lying)
        {
            // Built lying: the hinge's own z axis points up, so turns about z swing the door.
            hinge.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        }

        return hinge;
    }

    private static void Panel(SceneObject hinge, float width, Engine.Core.Color color, bool lying, float height = Height)
    {
        var panel = hinge.CreateChild("Panel");
        if (lying)
        {
            panel.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        }

        float w = width - 0.04f, h = height - 0.03f;
        PropParts.Box(panel, "Leaf", new Vector3(-w / 2f, h / 2f, 0f), new Vector3(w, h, 0.07f), color);
        var inset = color.Scaled(0.88f);
        for (int side = -1; side <= 1; side += 2)
        {
            PropParts.Box(panel, side < 0 ? "InsetTopA" : "InsetTopB", new Vector3(-w / 2f, h * 0.7f, side * 0.04f), new Vector3(w * 0.7f, h * 0.32f, 0.02f), inset);
            PropParts.Box(panel, side < 0 ? "InsetLowA" : "InsetLowB", new Vector3(-w / 2f, h * 0.27f, side * 0.04f), new Vector3(w * 0.7f, h * 0.36f, 0.02f), inset);
            PropParts.Mesh(panel, side < 0 ? "KnobA" : "KnobB", Engine.Rendering.PrimitiveMesh.Sphere, new Vector3(-w + 0.12f, h * 0.48f, side * 0.07f), new Vector3(0.09f, 0.09f, 0.09f), PropPalette.Brass);
        }
    }
}
