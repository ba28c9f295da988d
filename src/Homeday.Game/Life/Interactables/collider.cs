using Homeday.Engine.Core;
using Homeday.Engine.Physics;

namespace Homeday.Game.Life.Interactables;

// The component keeps its designed all-lower-case name, which the compiler flags as possibly reserved.
#pragma warning disable CS8981

/// <summary>Logs the name of whatever its object bumps into.</summary>
public sealed class collider : Component
#pragma warning restore CS8981
{
    /// <summary>Called when the object collides: writes the other object's name.</summary>
    protected override void OnCollided(Collider other)
    {
        Log.Info(other.SceneObject.Name);
    }
}
