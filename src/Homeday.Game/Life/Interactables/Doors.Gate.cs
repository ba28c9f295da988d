using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Game.Life.Interactables;

/// <summary>The gate on a pad (<see cref="OpenDoor"/>).</summary>
public static partial class Doors
{
    /// <summary>
    /// A barrier gate across a path that runs along z, with a yellow pad just before it (-z): anything
    /// stepping on the pad snaps the striped arm up for good. The arm lies along the world's x axis,
    /// because the gate turns it to a world rotation.
    /// </summary>
    public static SceneObject Gate(World world, string name, Vector3 at, float width = 2.2f, Transform? parent = null)
    {
        var root = PropParts.Root(world, name, at, 0f, parent);
        float half = width / 2f;
        PropParts.Box(root, "Post", new Vector3(-half - 0.1f, 0.55f, 0f), new Vector3(0.2f, 1.1f, 0.2f), PropPalette.Trim);
        PropParts.Box(root, "Rest", new Vector3(half + 0.1f, 0.45f, 0f), new Vector3(0.14f, 0.9f, 0.14f), PropPalette.Trim);

        var arm = root.CreateChild("Gate", new Vector3(-half - 0.1f, 1f, 0f));
        for (int i = 0; i < 5; i++)
        {
            float seg = (width + 0.2f) / 5f;
            PropParts.Box(arm, "Stripe" + i, new Vector3((seg * i) + (seg / 2f), 0f, 0f), new Vector3(seg, 0.12f, 0.08f), i % 2 == 0 ? PropPalette.GateRed : Color.White);
        }

        var pad = root.CreateChild("Pad", new Vector3(0f, 0f, -1f));
        PropParts.Box(pad, "Plate", new Vector3(0f, 0.03f, 0f), new Vector3(width * 0.8f, 0.06f, 1.1f), Color.FromHex(0xF6C343));
        PropParts.Box(pad, "Button", new Vector3(0f, 0.07f, 0f), new Vector3(0.5f, 0.04f, 0.5f), PropPalette.GateRed);
        PropParts.Trigger(pad, new Vector3(width * 0.8f, 0.6f, 1.1f));
        pad.Add(new OpenDoor { Door = arm });
        pad.Add(new TriggerSound { Clip = PropSounds.Clunk, Tag = string.Empty });
        return root;
    }
}
