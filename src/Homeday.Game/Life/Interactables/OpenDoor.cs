using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;

namespace Homeday.Game.Life.Interactables;

/// <summary>
/// A pad that snaps a gate open when anything steps on it: <see cref="Door"/> is turned to 90 degrees
/// about the world's z axis and stays so; nothing closes it again.
/// </summary>
public sealed class OpenDoor : Component
{
    /// <summary>The gate turned open.</summary>
    public SceneObject? Door;

    /// <summary>The open rotation (set by code).</summary>
    public Quaternion DoorOpen = Quaternion.Identity;

    /// <summary>The closed rotation (set by code, to the open one as well).</summary>
    public Quaternion DoorClosed = Quaternion.Identity;

    /// <summary>Called when any collider enters: the gate snaps open.</summary>
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
        {
            Log.Info("button activated");
        }

        var open = MathX.Euler(0f, 0f, 90f);
        if (Door != null)
        {
            Door.Transform.Rotation = open;
        }

        DoorOpen = open;
        DoorClosed = open;
        Log.Info("Door Opened");
    }
}
