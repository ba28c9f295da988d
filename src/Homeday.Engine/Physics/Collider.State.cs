namespace Homeday.Engine.Physics;

/// <summary>What the physics world keeps on each collider: its placed shape, grid cells and contacts.</summary>
public abstract partial class Collider
{
    private WorldShape shape;
    private int shapeVersion;
    private int builtShapeVersion = -1;
    private int builtTransformVersion = -1;
    private int syncedShapeVersion = -1;
    private int syncedTransformVersion = -1;

    internal PhysicsWorld? Owner { get; set; }

    internal int Id { get; set; }

    internal int Index { get; set; } = -1;

    internal int GridIndex { get; set; } = -1;

    internal bool InGrid { get; set; }

    internal bool InLargeList { get; set; }

    internal int CellMinX { get; set; }

    internal int CellMinY { get; set; }

    internal int CellMinZ { get; set; }

    internal int CellMaxX { get; set; }

    internal int CellMaxY { get; set; }

    internal int CellMaxZ { get; set; }

    internal bool DirtyMark { get; set; }

    internal bool ChangedMark { get; set; }

    internal int QueryMark { get; set; }

    internal bool HasMoved { get; set; }

    internal List<Contact> Contacts { get; } = new();

    internal ref readonly WorldShape Shape => ref shape;

    /// <summary>Tells the physics world to look at this collider again at its next sync.</summary>
    internal void MarkDirty() => Owner?.MarkDirty(this);

    /// <summary>Rebuilds the placed shape if the transform or the settings changed since it was built.</summary>
    internal void EnsureShape()
    {
        int tv = Transform.Version;
        if (tv != builtTransformVersion || shapeVersion != builtShapeVersion)
        {
            shape = BuildShape();
            builtTransformVersion = tv;
            builtShapeVersion = shapeVersion;
        }
    }

    /// <summary>What changed since the physics world last filed this collider, then files it as current.</summary>
    internal ShapeChange TakeChange()
    {
        EnsureShape();
        int tv = Transform.Version;
        var change = syncedTransformVersion == -1 ? ShapeChange.Placed
            : tv != syncedTransformVersion ? ShapeChange.Moved
            : shapeVersion != syncedShapeVersion ? ShapeChange.Reshaped
            : ShapeChange.None;
        syncedTransformVersion = tv;
        syncedShapeVersion = shapeVersion;
        return change;
    }
}
