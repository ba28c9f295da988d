/*
 * Finds the colliders that may lie near some bounds, as candidates for exact tests. Insert, Update
 * and Rebuild turn a collider's shape bounds into a cell range and hand it to Place, which stores
 * the range on the collider itself; Unplace later reads that stored range to find the same cells.
 * The collider also holds its slot in the full list, its large-list flag and its last query mark,
 * so it can belong to one grid at a time. Insert must come before Update or Remove, and a new
 * CellSize needs Rebuild before the next Query.
 */
namespace Homeday.Engine.Physics;

/// <summary>
/// Uniform grid hashed by cell: each live collider sits in every cell its bounds cover, so a query
/// looks only at the colliders near it. A collider covering very many cells (a floor) is kept in a
/// short list that every query also reads, instead of in hundreds of cells.
/// </summary>
internal sealed class SpatialGrid
{
    /// <summary>
    /// An 8x8x8 block of cells is exactly 512 and still goes into cells; 9x8x8 is 576 and goes to
    /// the large list.
    /// </summary>
    private const int MaxCellsPerCollider = 512;
    private const int MaxCellsPerQuery = 4096;
    /// <summary>
    /// Coordinates run from -1048576 to 1048575, which is what 21 bits hold, so Key can pack three
    /// of them without two cells sharing a key.
    /// </summary>
    private const int CoordLimit = 1 << 20;

    private readonly Dictionary<long, List<Collider>> cells = new();
    /// <summary>
    /// Emptied cell lists wait here for reuse, so moving colliders don't allocate a new list for
    /// each cell they enter.
    /// </summary>
    private readonly Stack<List<Collider>> spare = new();
    private readonly List<Collider> large = new();
    private readonly List<Collider> all = new();
    private float inverseCell;
    private int queryMark;

    public SpatialGrid(float cellSize)
    {
        CellSize = cellSize;
    }

    public float CellSize
    {
        get => 1f / inverseCell;
        // Sizes below 0.01, zero and negative ones included, become 0.01. Colliders already placed
        // keep their old cells until Rebuild runs.
        set => inverseCell = 1f / Math.Max(0.01f, value);
    }

    public int Count => all.Count;

    /// <summary>
    /// The shape must be up to date and the collider not yet in the grid, since neither is checked
    /// here.
    /// </summary>
    public void Insert(Collider c)
    {
        ref readonly var b = ref c.Shape.Bounds;
        Cell(b.Min, out int x0, out int y0, out int z0);
        Cell(b.Max, out int x1, out int y1, out int z1);
        c.InGrid = true;
        c.GridIndex = all.Count;
        all.Add(c);
        Place(c, x0, y0, z0, x1, y1, z1);
    }

    public void Remove(Collider c)
    {
        // This works from the stored cell range, so it finds the right cells even if the shape has
        // moved since it was placed.
        Unplace(c);
        int i = c.GridIndex;
        int last = all.Count - 1;
        if (i >= 0 && i <= last && all[i] == c)
        {
            // The last collider fills the gap, which avoids shifting the list but changes its
            // order. Its GridIndex must follow, or its own removal would look in the wrong slot.
            all[i] = all[last];
            all[i].GridIndex = i;
            all.RemoveAt(last);
        }

        c.GridIndex = -1;
        c.InGrid = false;
    }

    /// <summary>Moves a collider to the cells of its new bounds; nothing to do while it stays in the same cells.</summary>
    public void Update(Collider c)
    {
        ref readonly var b = ref c.Shape.Bounds;
        Cell(b.Min, out int x0, out int y0, out int z0);
        Cell(b.Max, out int x1, out int y1, out int z1);
        if (x0 == c.CellMinX && y0 == c.CellMinY && z0 == c.CellMinZ && x1 == c.CellMaxX && y1 == c.CellMaxY && z1 == c.CellMaxZ)
        {
            return;
        }

        // Unplace has to run first, because Place overwrites the stored range that Unplace needs.
        Unplace(c);
        Place(c, x0, y0, z0, x1, y1, z1);
    }

    /// <summary>Adds to results every collider whose cells meet the bounds, each once.</summary>
    public void Query(in Bounds b, List<Collider> results)
    {
        // A fresh mark for each query shows which colliders were already added, without a set or
        // any clearing between queries.
        int mark = ++queryMark;
        Cell(b.Min, out int x0, out int y0, out int z0);
        Cell(b.Max, out int x1, out int y1, out int z1);
        long span = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        // With 10 colliders, bounds covering 3x3x3 = 27 cells take this path and return all 10,
        // near or not, so callers must still test each result. Results are appended; the list
        // isn't cleared first.
        if (span > MaxCellsPerQuery || span > all.Count)
        {
            // Walking more cells than there are colliders costs more than reading them all.
            for (int i = 0; i < all.Count; i++)
            {
                results.Add(all[i]);
            }

            return;
        }

        for (int i = 0; i < large.Count; i++)
        {
            large[i].QueryMark = mark;
            results.Add(large[i]);
        }

        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                for (int z = z0; z <= z1; z++)
                {
                    if (!cells.TryGetValue(Key(x, y, z), out var list))
                    {
                        continue;
                    }

                    for (int i = 0; i < list.Count; i++)
                    {
                        var c = list[i];
                        // A collider covering several cells turns up in each of them; only the
                        // first meeting adds it.
                        if (c.QueryMark != mark)
                        {
                            c.QueryMark = mark;
                            results.Add(c);
                        }
                    }
                }
            }
        }
    }

    /// <summary>Every collider in the grid (the live ones as of the last sync), in no order.</summary>
    public List<Collider> All => all;

    /// <summary>Puts every collider again after the cell size changed.</summary>
    public void Rebuild()
    {
        foreach (var list in cells.Values)
        {
            list.Clear();
            spare.Push(list);
        }

        cells.Clear();
        large.Clear();
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            // Place only ever sets this flag, so it is reset first: a collider that was large may
            // fit into cells at the new size.
            c.InLargeList = false;
            ref readonly var b = ref c.Shape.Bounds;
            Cell(b.Min, out int x0, out int y0, out int z0);
            Cell(b.Max, out int x1, out int y1, out int z1);
            Place(c, x0, y0, z0, x1, y1, z1);
        }
    }

    /// <summary>
    /// The mask keeps the low 21 bits of each coordinate, negative ones included: -1 becomes
    /// 2097151. The three fields take bits 42-62, 21-41 and 0-20 and don't overlap.
    /// </summary>
    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);

    /// <summary>
    /// Stores the range even for a large collider, since Update compares against it to tell whether
    /// anything changed.
    /// </summary>
    private void Place(Collider c, int x0, int y0, int z0, int x1, int y1, int z1)
    {
        c.CellMinX = x0;
        c.CellMinY = y0;
        c.CellMinZ = z0;
        c.CellMaxX = x1;
        c.CellMaxY = y1;
        c.CellMaxZ = z1;
        long span = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        if (span > MaxCellsPerCollider)
        {
            c.InLargeList = true;
            large.Add(c);
            return;
        }

        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                for (int z = z0; z <= z1; z++)
                {
                    long key = Key(x, y, z);
                    if (!cells.TryGetValue(key, out var list))
                    {
                        list = spare.Count > 0 ? spare.Pop() : new List<Collider>(4);
                        cells.Add(key, list);
                    }

                    list.Add(c);
                }
            }
        }
    }

    /// <summary>
    /// Walks the same range Place filled, or the large list when the flag is set.
    /// </summary>
    private void Unplace(Collider c)
    {
        if (c.InLargeList)
        {
            c.InLargeList = false;
            large.Remove(c);
            return;
        }

        for (int x = c.CellMinX; x <= c.CellMaxX; x++)
        {
            for (int y = c.CellMinY; y <= c.CellMaxY; y++)
            {
                for (int z = c.CellMinZ; z <= c.CellMaxZ; z++)
                {
                    long key = Key(x, y, z);
                    if (cells.TryGetValue(key, out var list))
                    {
                        list.Remove(c);
                        // Empty cells leave the dictionary, so it doesn't grow as colliders travel
                        // across the world.
                        if (list.Count == 0)
                        {
                            cells.Remove(key);
                            spare.Push(list);
                        }
                    }
                }
            }
        }
    }

    private void Cell(System.Numerics.Vector3 p, out int x, out int y, out int z)
    {
        x = Coord(p.X);
        y = Coord(p.Y);
        z = Coord(p.Z);
    }

    private int Coord(float v)
    {
        // Floor rounds towards minus infinity, so with cell size 1 a value of -0.5 lands in cell
        // -1; a plain cast would put it in cell 0 together with 0.5.
        float f = MathF.Floor(v * inverseCell);
        if (float.IsNaN(f))
        {
            return 0;
        }

        // Positions beyond the limit share the outermost cell. Bounds passed to Query are clamped
        // the same way, so colliders out there are still found.
        return (int)Math.Clamp(f, -CoordLimit, CoordLimit - 1);
    }
}
