namespace Homeday.Engine.Physics;

/// <summary>What the physics world keeps on each collider: its placed shape, grid cells and contacts.</summary>
public abstract partial class Collider
{
    private WorldShape shape;
    private int shapeVersion;
    private int builtShapeVersion = -1;
    private int builtTransformVersion = -1;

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

    internal bool ChangedMark { get; set; }

    internal int QueryMark { get; set; }

    internal bool HasMoved { get; set; }

    internal List<Contact> Contacts { get; } = new();

    internal ref readonly WorldShape Shape => ref shape;

    /// <summary>Rebuilds the placed shape if the transform or the settings changed; says what changed.</summary>
    internal ShapeChange EnsureShape()
    {
        int tv = Transform.Version;
        bool moved = tv != builtTransformVersion;
        bool reshaped = shapeVersion != builtShapeVersion;
        if (!moved && !reshaped)
        {
            return ShapeChange.None;
        }

        bool first = builtTransformVersion == -1;
        shape = BuildShape();
        builtTransformVersion = tv;
        builtShapeVersion = shapeVersion;
        return first ? ShapeChange.Placed : moved ? ShapeChange.Moved : ShapeChange.Reshaped;
    }
}
