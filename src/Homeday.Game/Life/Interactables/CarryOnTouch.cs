using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;

namespace Homeday.Game.Life.Interactables;

/// <summary>Lets the mother take a prop along (the sandbox's vacuum): the first time she walks into it, it goes with her, just in front.</summary>
public sealed class CarryOnTouch : Component
{
    /// <summary>Where the prop sits in her own frame once taken.</summary>
    public Vector3 Offset { get; init; } = new(0.3f, 0f, 0.75f);

    /// <summary>Who took it, or null while it stands.</summary>
    public SceneObject? Carrier { get; private set; }

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other)
    {
        if (Carrier != null || other.SceneObject.Tag != "Player")
        {
            return;
        }

        Carrier = other.SceneObject;
        Transform.SetParent(Carrier.Transform, keepWorld: false);
        Transform.LocalPosition = Offset;
        Transform.LocalRotation = Quaternion.Identity;
    }
}
