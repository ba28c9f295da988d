using Homeday.Engine.Core;

namespace Homeday.Engine.Physics;

/// <summary>
/// A shape for trigger events, collisions and ray casts. A trigger reports overlaps; two solid
/// colliders report collisions and block character motors. Disabled colliders and colliders of
/// inactive objects take no part.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Whether this collider only reports overlaps instead of blocking.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Bounds of the shape in world space this physics step.</summary>
    public abstract Bounds WorldBounds { get; }

    internal override void Register(World world) => world.Physics.Add(this);

    internal override void Unregister(World world) => world.Physics.Remove(this);
}
