using System.Numerics;
using Homeday.Engine.Rendering;
using Raylib_cs;
using Box = Homeday.Rendering.UiCover.Box;
using Screen = Homeday.Engine.Rendering.Screen;

namespace Homeday.Rendering;

/// <summary>
/// Tells whether a collected frame would look different from the picture last drawn, at the
/// screen's own precision: the same things in the same colours, textures and texts, none of them
/// moved by a whole pixel (each mesh is followed by where its origin and axes land on screen). A
/// cloud drifting a few pixels a second is drawn again a few times a second, not sixty. It also
/// tells where the picture changed: the box round everything that differs at all, where it was
/// and where it is, so only that part need be drawn again.
/// </summary>
internal sealed class PictureChange
{
    private const float Pixel = 1f;

    // A part this large of the screen is drawn whole: clipping it would save too little.
    private const float MostOfTheScreen = 0.5f;

    // Room round a thing's measured box for edge pixels and rounding; edge smoothing reads up to 8 pixels aside.
    private const float Margin = 2f;
    private const float SmoothedMargin = 10f;

    private static readonly Vector3[] Probes = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];

    private Measure drawn = new();
    private Measure current = new();
    private bool anyDrawn;
    private bool measured;

    /// <summary>The whole screen, as a part.</summary>
    public static Box Whole => new(0, 0, Screen.Width, Screen.Height);

    /// <summary>Takes the measure of a collected frame (with how it would be drawn); true if it differs from the picture drawn last.</summary>
    public bool Differs(DrawList list, int uploads, int merges, bool direct, bool smoothed)
    {
        measured = true;
        current.Take(list, uploads, merges, direct, smoothed);
        if (!SameLayout)
        {
            return true;
        }

        for (int i = 0; i < current.Count; i++)
        {
            if (current.Entries[i].Look != drawn.Entries[i].Look)
            {
                return true;
            }
        }

        for (int i = 0; i < current.PositionCount; i++)
        {
            if (MathF.Abs(current.Positions[i] - drawn.Positions[i]) >= Pixel)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Where the frame last measured differs from the picture on screen, in whole pixels of the
    /// 1280x720 picture: the box round the old and new places of everything changed in the least,
    /// or <see cref="Whole"/> when the view, the light or what is drawn changed, or most of the screen would be.
    /// </summary>
    public Box Changed()
    {
        if (!measured || !SameLayout || current.Camera != drawn.Camera)
        {
            return Whole;
        }

        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < current.Count; i++)
        {
            ref readonly var now = ref current.Entries[i];
            ref readonly var was = ref drawn.Entries[i];
            if (now.Look == was.Look && current.Positions.AsSpan(now.First, now.Length).SequenceEqual(drawn.Positions.AsSpan(was.First, was.Length)))
            {
                continue;
            }

            var a = current.Bounds(now);
            var b = drawn.Bounds(was);
            (x0, y0) = (MathF.Min(x0, MathF.Min(a.X, b.X)), MathF.Min(y0, MathF.Min(a.Y, b.Y)));
            (x1, y1) = (MathF.Max(x1, MathF.Max(a.Z, b.Z)), MathF.Max(y1, MathF.Max(a.W, b.W)));
        }

        if (x0 > x1)
        {
            return default;
        }

        float margin = current.Smoothed ? SmoothedMargin : Margin;
        var part = Box.Around(MathF.Max(0f, x0 - margin), MathF.Max(0f, y0 - margin), MathF.Min(Screen.Width, x1 + margin), MathF.Min(Screen.Height, y1 + margin));
        return part.Area >= MostOfTheScreen * Screen.Width * Screen.Height ? Whole : part;
    }

    /// <summary>Remembers the frame last measured as the one on screen; called when it is drawn (a frame drawn unmeasured is forgotten).</summary>
    public void Drawn()
    {
        anyDrawn = measured;
        if (!measured)
        {
            return;
        }

        measured = false;
        (drawn, current) = (current, drawn);
    }

    private bool SameLayout => anyDrawn && current.Look == drawn.Look && current.Count == drawn.Count && current.PositionCount == drawn.PositionCount;

    // One drawn thing: everything but its positions in one hash, where its positions are, and what bounds it.
    private struct Entry
    {
        public int Look;
        public int First;
        public int Length;
        public bool Mesh;

        // A mesh's bounding sphere (renderer space; radius 0 when unknown), a UI command's box on screen.
        public Vector4 Extent;
    }

    // A frame's measure: its header, each thing drawn, and the positions in pixels they are followed by.
    private sealed class Measure
    {
        public Entry[] Entries = new Entry[64];
        public float[] Positions = new float[512];
        public int Count;
        public int PositionCount;
        public int Look;
        public bool Smoothed;
        public (Matrix4x4 View, Matrix4x4 Projection) Camera;

        public void Take(DrawList list, int uploads, int merges, bool direct, bool smoothed)
        {
            Count = 0;
            PositionCount = 0;
            var h = default(HashCode);
            h.Add(uploads);
            h.Add(merges);
            h.Add(direct);
            h.Add(smoothed);
            h.Add(list.HasCamera);
            h.Add(list.OpaqueCount);
            h.Add(list.TransparentCount);
            Add(ref h, list.Background);
            Smoothed = smoothed && list.HasCamera;
            Camera = list.HasCamera ? (list.View, list.Projection) : default;
            if (list.HasCamera)
            {
                h.Add(list.LightDirection);
                h.Add(list.LightColor);
                h.Add(list.Ambient);
                var viewProjection = list.View * list.Projection;
                foreach (ref readonly var m in list.Opaque)
                {
                    AddMesh(m, viewProjection);
                }

                // A see-through plate may dim the whole view behind it, as the labels before and behind it decide: then none of them is bounded.
                bool veiled = false;
                foreach (ref readonly var m in list.Transparent)
                {
                    veiled |= m.Label == null && !m.Textured && m.Unlit && m.Color.W is > 0f and < 1f && m.Mesh is PrimitiveMesh.Cube or PrimitiveMesh.Quad;
                }

                foreach (ref readonly var m in list.Transparent)
                {
                    AddMesh(m, viewProjection, veiled);
                }
            }

            foreach (ref readonly var u in list.Ui)
            {
                AddUi(u);
            }

            Look = h.ToHashCode();
        }

        // Where a thing lies on the screen, in pixels (x0, y0, x1, y1), or the whole screen when that cannot be told.
        public Vector4 Bounds(in Entry e)
        {
            if (!e.Mesh)
            {
                return e.Extent;
            }

            var everything = new Vector4(0f, 0f, Screen.Width, Screen.Height);
            if (e.Extent.W <= 0f)
            {
                return everything;
            }

            // The view-space box round the sphere, projected: its corners hold the sphere's picture.
            var centre = Vector3.Transform(new Vector3(e.Extent.X, e.Extent.Y, e.Extent.Z), Camera.View);
            float r = e.Extent.W;
            var b = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
            for (int k = 0; k < 8; k++)
            {
                var corner = centre + new Vector3((k & 1) == 0 ? -r : r, (k & 2) == 0 ? -r : r, (k & 4) == 0 ? -r : r);
                var clip = Vector4.Transform(new Vector4(corner, 1f), Camera.Projection);
                if (clip.W <= 1e-4f)
                {
                    return everything;
                }

                float x = ((clip.X / clip.W) + 1f) * 0.5f * Screen.Width;
                float y = (1f - (clip.Y / clip.W)) * 0.5f * Screen.Height;
                b = new Vector4(MathF.Min(b.X, x), MathF.Min(b.Y, y), MathF.Max(b.Z, x), MathF.Max(b.W, y));
            }

            return b;
        }

        private void AddMesh(in MeshCommand m, in Matrix4x4 viewProjection, bool unbounded = false)
        {
            var h = default(HashCode);
            int first = PositionCount;

            // A mesh's model matrix is in raylib's (column) layout, a label's in row layout.
            var toClip = (m.Label == null ? Matrix4x4.Transpose(m.Transform) : m.Transform) * viewProjection;
            foreach (var probe in Probes)
            {
                var clip = Vector4.Transform(new Vector4(probe, 1f), toClip);
                bool inFront = clip.W > 1e-4f;
                h.Add(inFront);
                Position(inFront ? clip.X / clip.W * Screen.Width * 0.5f : 0f);
                Position(inFront ? clip.Y / clip.W * Screen.Height * 0.5f : 0f);
            }

            h.Add(m.Geometry.VaoId);
            h.Add((int)MathF.Round(m.Color.X * 255f) | ((int)MathF.Round(m.Color.Y * 255f) << 8) | ((int)MathF.Round(m.Color.Z * 255f) << 16) | ((int)MathF.Round(m.Color.W * 255f) << 24));
            h.Add(m.Texture.Id);
            h.Add(m.TexTransform);
            h.Add(m.Unlit);
            h.Add(m.TwoSided);
            Add(ref h, m.Label);
            Add(ref h, m.LabelTint);
            Add(ref h, m.LabelOutline);
            h.Add((int)m.LabelAlign);
            Enter(new Entry { Look = h.ToHashCode(), First = first, Length = PositionCount - first, Mesh = true, Extent = unbounded ? default : m.Label == null ? m.Bounds : LabelSphere(m) });
        }

        // A label's text lies in its plane: the sphere round the corners of its lines, with room for glyphs and rims reaching out.
        private static Vector4 LabelSphere(in MeshCommand m)
        {
            var block = m.Label!;
            float reach = block.Size * 0.35f;
            Span<Vector3> corners =
            [
                Vector3.Transform(new Vector3(-reach, -reach, 0f), m.Transform),
                Vector3.Transform(new Vector3(block.Width + reach, -reach, 0f), m.Transform),
                Vector3.Transform(new Vector3(-reach, block.Height + reach, 0f), m.Transform),
                Vector3.Transform(new Vector3(block.Width + reach, block.Height + reach, 0f), m.Transform),
            ];
            var centre = (corners[0] + corners[1] + corners[2] + corners[3]) * 0.25f;
            float radius = 0f;
            foreach (var c in corners)
            {
                radius = MathF.Max(radius, Vector3.Distance(c, centre));
            }

            return new Vector4(centre, radius);
        }

        private void AddUi(in UiCommand u)
        {
            var h = default(HashCode);
            int first = PositionCount;
            h.Add((int)u.Kind);
            Position(u.Rect.X);
            Position(u.Rect.Y);
            Position(u.Rect.Width);
            Position(u.Rect.Height);
            Add(ref h, u.Color);
            h.Add(u.Roundness);
            h.Add(u.Thickness);
            h.Add(u.Texture.Id);
            h.Add(u.Source.X);
            h.Add(u.Source.Y);
            h.Add(u.Source.Width);
            h.Add(u.Source.Height);
            Add(ref h, u.Text);
            h.Add((int)u.Align);
            h.Add(u.Zoom);
            Enter(new Entry { Look = h.ToHashCode(), First = first, Length = PositionCount - first, Extent = Extent(u) });
        }

        // A command's pixels: its rectangle, an outline's stroke round it, a text's lines wherever they are aligned.
        private static Vector4 Extent(in UiCommand u)
        {
            var r = u.Rect;
            float reach = u.Kind == UiCommandKind.Outline ? u.Thickness : 0f;
            float left = r.X, right = r.X + r.Width, top = r.Y, bottom = r.Y + r.Height;
            if (u.Kind == UiCommandKind.Text && u.Text != null)
            {
                // A line wider than its box spills out on one side or both, as it is aligned.
                float zoom = u.TextZoom;
                float over = MathF.Max(0f, (u.Text.Width * zoom) - r.Width);
                (left, right) = (left - over, right + over);
                bottom = MathF.Max(bottom, top + (u.Text.Height * zoom));
                reach = u.Text.Size * zoom * 0.35f;
            }

            return new Vector4(left - reach, top - reach, right + reach, bottom + reach);
        }

        private void Enter(in Entry e)
        {
            if (Count == Entries.Length)
            {
                Array.Resize(ref Entries, Entries.Length * 2);
            }

            Entries[Count++] = e;
        }

        private void Position(float pixels)
        {
            if (PositionCount == Positions.Length)
            {
                Array.Resize(ref Positions, Positions.Length * 2);
            }

            Positions[PositionCount++] = pixels;
        }
    }

    private static void Add(ref HashCode h, TextBlock? text)
    {
        h.Add(text == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(text));
        h.Add(text?.Revision ?? 0);
    }

    private static void Add(ref HashCode h, Color c) => h.Add(c.R | (c.G << 8) | (c.B << 16) | (c.A << 24));
}
