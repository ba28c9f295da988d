using Homeday.Engine.Core;

namespace Homeday.Engine.Physics;

/// <summary>
/// The colliders of a world: trigger and collision events once per physics step, and ray casts that
/// return the nearest hit among enabled colliders of active objects.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World world;
    private readonly List<Collider> colliders = new();

    internal PhysicsWorld(World world)
    {
        this.world = world;
    }

    /// <summary>Number of colliders registered (live or not).</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>The nearest hit of the ray within maxDistance, among live colliders.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        // Replaced by the real narrow phase.
        hit = default;
        _ = world;
        _ = ray;
        _ = maxDistance;
        return false;
    }

    internal void Add(Collider c) => colliders.Add(c);

    internal void Remove(Collider c) => colliders.Remove(c);

    internal void Step(float dt)
    {
        _ = dt;
    }
}
