using Homeday.Engine.Core;

namespace Homeday.Engine.Physics;

/// <summary>
/// The colliders of a world: trigger and collision events on every physics step, ray casts and
/// overlap queries. Colliders live in a uniform grid; transforms and switches tell the physics world
/// which colliders changed, and a step re-tests only those, each against its grid neighbours, so
/// colliders that stay put cost nothing per step and are never tested against each other.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly World world;
    private readonly List<Collider> colliders = new();
    private readonly SpatialGrid grid = new(4f);
    private readonly List<Collider> dirty = new();
    private int nextId;

    internal PhysicsWorld(World world)
    {
        this.world = world;
    }

    /// <summary>Number of colliders registered (live or not).</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Number of colliders taking part as of the last step or query (enabled, on active objects).</summary>
    public int LiveColliderCount => grid.Count;

    /// <summary>Number of pairs overlapping or touching as of the last physics step.</summary>
    public int ContactCount => contacts.Count;

    /// <summary>Exact shape tests made in the last physics step: a measure of the broad phase's work.</summary>
    public int PairTestsLastStep { get; private set; }

    /// <summary>Edge of a grid cell in world units; set it before building large scenes (changing it re-files every collider).</summary>
    public float CellSize
    {
        get => grid.CellSize;
        set
        {
            grid.CellSize = value;
            grid.Rebuild();
        }
    }

    /// <summary>How near two solid colliders count as touching for collided events, in world units.</summary>
    public float ContactOffset { get; set; } = 0.01f;

    internal void Add(Collider c)
    {
        c.Id = ++nextId;
        c.Index = colliders.Count;
        c.Owner = this;
        colliders.Add(c);
        c.Transform.AddCollider(c);
        MarkDirty(c);
    }

    internal void MarkDirty(Collider c)
    {
        if (!c.DirtyMark && c.Index >= 0)
        {
            c.DirtyMark = true;
            dirty.Add(c);
        }
    }

    /// <summary>Marks every collider of an object and its descendants (their liveness may have changed).</summary>
    internal void MarkSubtreeDirty(SceneObject obj)
    {
        var t = obj.Transform;
        if (t.Colliders != null)
        {
            for (int i = 0; i < t.Colliders.Count; i++)
            {
                MarkDirty(t.Colliders[i]);
            }
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            MarkSubtreeDirty(t.GetChild(i).SceneObject);
        }
    }

    internal void Remove(Collider c)
    {
        int i = c.Index;
        int last = colliders.Count - 1;
        if (i >= 0 && i <= last && colliders[i] == c)
        {
            colliders[i] = colliders[last];
            colliders[i].Index = i;
            colliders.RemoveAt(last);
        }

        c.Index = -1;
        c.Owner = null;
        c.Transform.RemoveCollider(c);
        if (c.InGrid)
        {
            grid.Remove(c);
            EndAll(c);
            Dispatch();
        }
    }

    /// <summary>One fixed step: catch up with what moved, find pairs that started or ended, call their hooks.</summary>
    internal void Step(float dt)
    {
        _ = dt;
        Sync();
        DetectPairs();
        Dispatch();
    }

    /// <summary>Brings the grid up to date with the colliders that moved, changed or switched on or off.</summary>
    internal void Sync()
    {
        for (int i = 0; i < dirty.Count; i++)
        {
            var c = dirty[i];
            c.DirtyMark = false;
            if (c.Index < 0)
            {
                continue;
            }

            if (!c.IsLive)
            {
                if (c.InGrid)
                {
                    grid.Remove(c);
                    EndAll(c);
                }

                continue;
            }

            var change = c.TakeChange();
            if (!c.InGrid)
            {
                grid.Insert(c);
                MarkChanged(c);
                continue;
            }

            if (change == ShapeChange.None)
            {
                continue;
            }

            // Moving while taking part makes a body; a collider placed while switched off only re-appears.
            if (change == ShapeChange.Moved)
            {
                c.HasMoved = true;
            }

            grid.Update(c);
            MarkChanged(c);
        }

        dirty.Clear();
    }

    private static bool Related(Collider a, Collider b) => b.Transform.IsWithin(a.Transform) || a.Transform.IsWithin(b.Transform);
}
