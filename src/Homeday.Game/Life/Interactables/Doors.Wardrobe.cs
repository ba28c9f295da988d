using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;

namespace Homeday.Game.Life.Interactables;

/// <summary>A wardrobe whose door swings out as the mother steps up to it (<see cref="OpenD"/>).</summary>
public static partial class Doors
{
    /// <summary>Degrees the wardrobe door turns per physics step (about 90 in its second).</summary>
    public const float WardrobeStep = -1.8f;

    private static readonly Color[] Clothes =
    [
        Color.FromHex(0xF2786B), Color.FromHex(0x34497E), Color.FromHex(0x2BA89A), Color.FromHex(0xFFD35C), Color.FromHex(0xB7A4EA),
    ];

    /// <summary>
    /// A wardrobe against a wall: the root is on the floor at the middle of its front, facing out
    /// along yaw; the cabinet stands behind it and blocks, clothes hang inside, and the door hinged
    /// on the left swings out towards her while she stands in front.
    /// </summary>
    public static SceneObject Wardrobe(World world, string name, Vector3 at, float yaw, Transform? parent = null)
    {
        const float width = 1.3f, height = 2f, depth = 0.6f, wall = 0.05f;
        var root = PropParts.Root(world, name, at, yaw, parent);
        var body = root.CreateChild("Cabinet", new Vector3(0f, 0f, -depth / 2f));
        var wood = PropPalette.DoorWood;
        PropParts.Box(body, "Back", new Vector3(0f, height / 2f, (-depth / 2f) + (wall / 2f)), new Vector3(width, height, wall), wood.Scaled(0.8f));
        PropParts.Box(body, "SideL", new Vector3((-width / 2f) + (wall / 2f), height / 2f, 0f), new Vector3(wall, height, depth), wood);
        PropParts.Box(body, "SideR", new Vector3((width / 2f) - (wall / 2f), height / 2f, 0f), new Vector3(wall, height, depth), wood);
        PropParts.Box(body, "Top", new Vector3(0f, height - (wall / 2f), 0f), new Vector3(width + 0.06f, wall * 1.6f, depth + 0.04f), wood.Scaled(0.9f));
        PropParts.Box(body, "Bottom", new Vector3(0f, 0.06f, 0f), new Vector3(width, 0.12f, depth), wood.Scaled(0.9f));
        PropParts.Mesh(body, "Rail", Engine.Rendering.PrimitiveMesh.Cylinder, new Vector3(0f, height - 0.25f, 0f), new Vector3(0.03f, (width / 2f) - wall, 0.03f), PropPalette.Brass, new Vector3(0f, 0f, 90f));
        for (int i = 0; i < Clothes.Length; i++)
        {
            float x = -0.45f + (i * 0.22f);
            PropParts.Box(body, "Garment" + i, new Vector3(x, height - 0.7f, 0f), new Vector3(0.08f, 0.85f, 0.42f), Clothes[i]);
        }

        body.Add(new BoxCollider { Center = new Vector3(0f, height / 2f, 0f), Size = new Vector3(width, height, depth) });

        var hinge = root.CreateChild("Hinge", new Vector3(-width / 2f, 0f, 0.02f));
        var panel = hinge.CreateChild("Panel");
        PropParts.Box(panel, "Leaf", new Vector3(width / 2f, height / 2f, 0f), new Vector3(width - 0.02f, height - 0.04f, 0.05f), PropPalette.InnerDoor);
        PropParts.Box(panel, "Mirror", new Vector3(width / 2f, height * 0.55f, 0.03f), new Vector3(width * 0.45f, height * 0.6f, 0.01f), Color.FromHex(0xD8F1FB));
        PropParts.Mesh(panel, "Knob", Engine.Rendering.PrimitiveMesh.Sphere, new Vector3(width - 0.12f, height * 0.5f, 0.05f), new Vector3(0.08f, 0.08f, 0.08f), PropPalette.Brass);

        PropParts.Trigger(root, new Vector3(width + 0.3f, 1.8f, 1.4f), new Vector3(0f, 0f, 0.8f));
        root.Add(new OpenD { door = hinge, DoorOpenLimit_Y = WardrobeStep });
        root.Add(new TriggerSound { Clip = PropSounds.Creak, LeaveClip = PropSounds.Creak });
        return root;
    }
}
