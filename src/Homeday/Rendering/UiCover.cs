using Raylib_cs;

namespace Homeday.Rendering;

/// <summary>
/// Which part of each screen UI command is still seen once the opaque panels drawn after it are on
/// top: a card's shadow shows only its lip below the card, a veil only around the card, and a
/// label under a page not at all. Every blended pixel costs on a software rasteriser, so the
/// hidden ones are not drawn; what is seen is drawn exactly as before.
/// </summary>
internal sealed class UiCover
{
    /// <summary>The surely filled parts of the opaque commands, which hide whatever was drawn before them.</summary>
    public int OccluderCount => occluders.Count;

    /// <summary>The count of a command drawn whole.</summary>
    public const int Whole = -1;

    // Below these an opaque command hides too little, and clipping saves fewer pixels than its extra draws cost.
    private const int MinOccluder = 48 * 48;
    private const int MinSaving = 160 * 120;
    private const int MaxPieces = 8;

    private readonly List<(int Index, Box Core)> occluders = new();
    private int[] first = new int[64];
    private int[] count = new int[64];
    private Box[] pieces = new Box[64];
    private int pieceCount;
    private Box[] work = new Box[MaxPieces * 4];
    private Box[] next = new Box[MaxPieces * 4];

    /// <summary>How the command is drawn: <see cref="Whole"/>, 0 when hidden, else the number of <see cref="Pieces"/> it is clipped to.</summary>
    public int Count(int index) => count[index];

    /// <summary>The surely filled part of an opaque command, in whole pixels.</summary>
    public Box Occluder(int index) => occluders[index].Core;

    /// <summary>The pieces of a clipped command, in whole pixels, disjoint.</summary>
    public ReadOnlySpan<Box> Pieces(int index) => pieces.AsSpan(first[index], Math.Max(0, count[index]));

    /// <summary>Finds what each command of the list leaves seen.</summary>
    public void Compute(ReadOnlySpan<UiCommand> ui)
    {
        if (count.Length < ui.Length)
        {
            Array.Resize(ref count, Math.Max(ui.Length, count.Length * 2));
            Array.Resize(ref first, count.Length);
        }

        occluders.Clear();
        pieceCount = 0;
        for (int i = 0; i < ui.Length; i++)
        {
            AddOccluder(i, ui[i]);
        }

        int from = 0;
        for (int i = 0; i < ui.Length; i++)
        {
            while (from < occluders.Count && occluders[from].Index <= i)
            {
                from++;
            }

            count[i] = Whole;
            first[i] = pieceCount;
            if (from < occluders.Count)
            {
                Cover(i, ui[i], from);
            }
        }
    }

    private void AddOccluder(int index, in UiCommand u)
    {
        if (u.Kind != UiCommandKind.Rounded || u.Color.A != 255)
        {
            return;
        }

        // The part of a rounded rectangle that is surely filled: its corners' radius in from one pair of sides,
        // a pixel in from every edge, so the rasteriser's rule at an edge never matters.
        var r = u.Rect;
        float radius = MathF.Max(0f, MathF.Min(u.Roundness, 1f)) * MathF.Min(r.Width, r.Height) * 0.5f;
        var across = Box.Inside(r.X + 1f, r.Y + radius + 1f, r.X + r.Width - 1f, r.Y + r.Height - radius - 1f);
        var down = Box.Inside(r.X + radius + 1f, r.Y + 1f, r.X + r.Width - radius - 1f, r.Y + r.Height - 1f);
        if (across.Area >= MinOccluder)
        {
            occluders.Add((index, across));
        }

        if (radius >= 1f && down.Area >= MinOccluder)
        {
            occluders.Add((index, down));
        }
    }

    private void Cover(int index, in UiCommand u, int from)
    {
        var bounds = Bounds(u);
        int n = 1;
        work[0] = bounds;
        bool clipped = false;
        for (int o = from; o < occluders.Count && n > 0; o++)
        {
            var core = occluders[o].Core;
            if (!core.Overlaps(bounds))
            {
                continue;
            }

            int m = 0;
            bool fits = true;
            for (int p = 0; p < n && fits; p++)
            {
                fits = Subtract(work[p], core, next, ref m);
            }

            if (!fits || m > MaxPieces)
            {
                break;
            }

            (work, next) = (next, work);
            n = m;
            clipped = true;
        }

        if (n == 0)
        {
            count[index] = 0;
            return;
        }

        // Text is only ever left out whole: its glyphs may reach past the box it is laid out in.
        if (!clipped || u.Kind == UiCommandKind.Text)
        {
            return;
        }

        long seen = 0;
        for (int p = 0; p < n; p++)
        {
            seen += work[p].Area;
        }

        if (bounds.Area - seen < MinSaving)
        {
            return;
        }

        if (pieces.Length < pieceCount + n)
        {
            Array.Resize(ref pieces, Math.Max(pieceCount + n, pieces.Length * 2));
        }

        work.AsSpan(0, n).CopyTo(pieces.AsSpan(pieceCount));
        count[index] = n;
        pieceCount += n;
    }

    // What the command may touch, in whole pixels, rounded outwards.
    private static Box Bounds(in UiCommand u)
    {
        var r = u.Rect;
        switch (u.Kind)
        {
            case UiCommandKind.Outline:
                return Box.Around(r.X - u.Thickness - 1f, r.Y - u.Thickness - 1f, r.X + r.Width + u.Thickness + 1f, r.Y + r.Height + u.Thickness + 1f);
            case UiCommandKind.Text when u.Text != null:
                float zoom = u.TextZoom;
                float size = u.Text.Size * zoom;
                float spill = MathF.Max(0f, (u.Text.Width * zoom) - r.Width) + size;
                return Box.Around(r.X - spill, r.Y - size, r.X + r.Width + spill, r.Y + (u.Text.Height * zoom) + size);
            default:
                return Box.Around(r.X, r.Y, r.X + r.Width, r.Y + r.Height);
        }
    }

    // The rectangle less the hole as up to four disjoint bands: above, below, then left and right between them.
    private static bool Subtract(in Box a, in Box hole, Box[] into, ref int m)
    {
        if (!a.Overlaps(hole))
        {
            return Put(a, into, ref m);
        }

        int top = Math.Max(a.Y0, hole.Y0), bottom = Math.Min(a.Y1, hole.Y1);
        return (a.Y0 >= top || Put(new Box(a.X0, a.Y0, a.X1, top), into, ref m))
            && (bottom >= a.Y1 || Put(new Box(a.X0, bottom, a.X1, a.Y1), into, ref m))
            && (a.X0 >= hole.X0 || Put(new Box(a.X0, top, hole.X0, bottom), into, ref m))
            && (hole.X1 >= a.X1 || Put(new Box(hole.X1, top, a.X1, bottom), into, ref m));
    }

    private static bool Put(in Box b, Box[] into, ref int m)
    {
        if (m == into.Length)
        {
            return false;
        }

        into[m++] = b;
        return true;
    }

    /// <summary>A rectangle in whole pixels, from (X0, Y0) up to but not including (X1, Y1).</summary>
    internal readonly record struct Box(int X0, int Y0, int X1, int Y1)
    {
        /// <summary>Its size in pixels (0 when empty).</summary>
        public long Area => X1 > X0 && Y1 > Y0 ? (long)(X1 - X0) * (Y1 - Y0) : 0;

        /// <summary>The pixels wholly inside the given edges (may be empty).</summary>
        public static Box Inside(float x0, float y0, float x1, float y1) =>
            new((int)MathF.Ceiling(x0), (int)MathF.Ceiling(y0), (int)MathF.Floor(x1), (int)MathF.Floor(y1));

        /// <summary>Every pixel the given edges touch.</summary>
        public static Box Around(float x0, float y0, float x1, float y1) =>
            new((int)MathF.Floor(x0), (int)MathF.Floor(y0), (int)MathF.Ceiling(x1), (int)MathF.Ceiling(y1));

        /// <summary>The pixels it shares with the other (may be empty).</summary>
        public Box Within(in Box o) => new(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));

        /// <summary>Whether the two share a pixel.</summary>
        public bool Overlaps(in Box o) => Area > 0 && o.Area > 0 && X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;
    }
}
