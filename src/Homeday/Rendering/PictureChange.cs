using System.Numerics;
using Raylib_cs;
using Screen = Homeday.Engine.Rendering.Screen;

namespace Homeday.Rendering;

/// <summary>
/// Tells whether a collected frame would look different from the picture last drawn, at the
/// screen's own precision: the same things in the same colours, textures and texts, none of them
/// moved by a whole pixel (each mesh is followed by where its origin and axes land on screen). A
/// cloud drifting a few pixels a second is drawn again a few times a second, not sixty.
/// </summary>
internal sealed class PictureChange
{
    private const float Pixel = 1f;
    private static readonly Vector3[] Probes = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];

    private float[] drawn = new float[512];
    private float[] current = new float[512];
    private int drawnCount;
    private int currentCount;
    private int drawnLook;
    private int currentLook;
    private bool anyDrawn;
    private bool measured;

    /// <summary>Takes the measure of a collected frame (with how it would be drawn); true if it differs from the picture drawn last.</summary>
    public bool Differs(DrawList list, int uploads, int merges, bool direct, bool smoothed)
    {
        measured = true;
        currentCount = 0;
        currentLook = Look(list, uploads, merges, direct, smoothed);
        if (currentLook != drawnLook || currentCount != drawnCount || !anyDrawn)
        {
            return true;
        }

        for (int i = 0; i < currentCount; i++)
        {
            if (MathF.Abs(current[i] - drawn[i]) >= Pixel)
            {
                return true;
            }
        }

        return false;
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
        drawnCount = currentCount;
        drawnLook = currentLook;
    }

    // Everything but positions goes into one hash; positions, in pixels, into the current array.
    private int Look(DrawList list, int uploads, int merges, bool direct, bool smoothed)
    {
        var h = default(HashCode);
        h.Add(uploads);
        h.Add(merges);
        h.Add(direct);
        h.Add(smoothed);
        h.Add(list.HasCamera);
        Add(ref h, list.Background);
        if (list.HasCamera)
        {
            h.Add(list.LightDirection);
            h.Add(list.LightColor);
            h.Add(list.Ambient);
            var viewProjection = list.View * list.Projection;
            foreach (ref readonly var m in list.Opaque)
            {
                Add(ref h, m, viewProjection);
            }

            foreach (ref readonly var m in list.Transparent)
            {
                Add(ref h, m, viewProjection);
            }
        }

        foreach (ref readonly var u in list.Ui)
        {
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
        }

        return h.ToHashCode();
    }

    private void Add(ref HashCode h, in MeshCommand m, in Matrix4x4 viewProjection)
    {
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
    }

    private void Position(float pixels)
    {
        if (currentCount == current.Length)
        {
            Array.Resize(ref current, current.Length * 2);
        }

        current[currentCount++] = pixels;
    }

    private static void Add(ref HashCode h, TextBlock? text)
    {
        h.Add(text == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(text));
        h.Add(text?.Revision ?? 0);
    }

    private static void Add(ref HashCode h, Color c) => h.Add(c.R | (c.G << 8) | (c.B << 16) | (c.A << 24));
}
