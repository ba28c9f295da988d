using System.Numerics;
using Homeday.Engine.Rendering;

namespace Homeday.Rendering;

/// <summary>
/// A see-through plate of the 3D pass that dims the whole view behind a panel built in the scene
/// (the restaurant's pause page and end panel). Instead of being blended over the picture it is
/// folded into what lies behind it: the scene shader mixes every pixel farther than the plate
/// towards its colour, and the labels wholly behind it are drawn with their colours mixed, so the
/// picture is the same for one full-screen layer less. One plate is folded a frame (the nearest);
/// any other is drawn as before, and so is a plate a label reaches across.
/// </summary>
internal sealed class SceneVeil
{
    private readonly List<int> plates = new();
    private float front;
    private Matrix4x4 view;

    /// <summary>The transparent command folded this frame, or -1.</summary>
    public int Folded { get; private set; } = -1;

    /// <summary>How many plates the frame has, folded or not.</summary>
    public int Plates => plates.Count;

    /// <summary>The mix for what stands in front of the folded plate: the screen's veil (alpha 0 for none).</summary>
    public Vector4 Front { get; private set; }

    /// <summary>The mix for what lies behind the folded plate (the clear colour too): the plate and the screen's veil over it.</summary>
    public Vector4 Behind { get; private set; }

    /// <summary>The folded plate's depth as the depth buffer holds it (0 to 1); above 1 when none is folded.</summary>
    public float WindowDepth { get; private set; } = 2f;

    /// <summary>
    /// Finds the plates among the list's transparent commands (untextured, unlit, see-through cubes or
    /// quads square to the camera whose face covers the whole view) and folds the nearest one no
    /// label crosses. screen is the mix the screen UI's veil lays over the whole 3D pass.
    /// </summary>
    public void Find(DrawList list, Vector4 screen)
    {
        plates.Clear();
        Folded = -1;
        Front = screen;
        Behind = screen;
        WindowDepth = 2f;
        view = list.View;
        if (!list.HasCamera)
        {
            return;
        }

        var transparent = list.Transparent;
        float nearest = float.MaxValue;
        for (int i = 0; i < transparent.Length; i++)
        {
            ref readonly var c = ref transparent[i];
            if (c.Label != null || c.Textured || !c.Unlit || c.Color.W is <= 0f or >= 1f || c.Mesh is not (PrimitiveMesh.Cube or PrimitiveMesh.Quad)
                || !Covers(c, list.View, list.Projection, out float near))
            {
                continue;
            }

            plates.Add(i);
            if (near < nearest && !Crossed(list, near))
            {
                nearest = near;
                Folded = i;
            }
        }

        if (Folded < 0)
        {
            return;
        }

        front = nearest;
        Behind = UiVeil.Over(transparent[Folded].Color, screen);
        var clip = Vector4.Transform(new Vector4(0f, 0f, -nearest, 1f), list.Projection);
        WindowDepth = (0.5f * clip.Z / clip.W) + 0.5f;
    }

    /// <summary>The mix a label is drawn with: the plate's when it lies behind the folded plate.</summary>
    public Vector4 MixFor(in MeshCommand label) =>
        Folded >= 0 && Span(label, view).Near >= front ? Behind : Front;

    /// <summary>
    /// The nearest and farthest depth (distance along the view) a box reaches, given its centre and
    /// half size in its own space and the matrix from its space to view space (row vectors).
    /// </summary>
    public static (float Near, float Far) DepthSpan(in Matrix4x4 toView, Vector3 centre, Vector3 half)
    {
        float depth = -((centre.X * toView.M13) + (centre.Y * toView.M23) + (centre.Z * toView.M33) + toView.M43);
        float reach = (MathF.Abs(toView.M13) * half.X) + (MathF.Abs(toView.M23) * half.Y) + (MathF.Abs(toView.M33) * half.Z);
        return (depth - reach, depth + reach);
    }

    // A label's text box: its transform takes text pixels (the block's width and height) to the world.
    private static (float Near, float Far) Span(in MeshCommand label, Matrix4x4 view)
    {
        var half = new Vector3(label.Label!.Width * 0.5f, label.Label.Height * 0.5f, 0f);
        return DepthSpan(label.Transform * view, half, half);
    }

    // Labels take their mix per label, so one reaching across the plate's face cannot be drawn right.
    private static bool Crossed(DrawList list, float at)
    {
        foreach (ref readonly var c in list.Transparent)
        {
            if (c.Label != null)
            {
                var (near, far) = Span(c, list.View);
                if (near < at && far > at)
                {
                    return true;
                }
            }
        }

        return false;
    }

    // A box square to the camera (each of its axes along one of the view's) whose face nearest the eye covers the view.
    private static bool Covers(in MeshCommand c, Matrix4x4 view, Matrix4x4 projection, out float near)
    {
        near = 0f;
        var toView = Matrix4x4.Transpose(c.Transform) * view;
        Span<Vector3> axes = [new(toView.M11, toView.M12, toView.M13), new(toView.M21, toView.M22, toView.M23), new(toView.M31, toView.M32, toView.M33)];
        foreach (var a in axes)
        {
            var m = Vector3.Abs(a);
            float big = MathF.Max(m.X, MathF.Max(m.Y, m.Z));
            if (big <= 0f || m.X + m.Y + m.Z - big > big * 1e-4f)
            {
                return false;
            }
        }

        // A cube's face is half its size out from its middle; a quad is its face.
        var half = c.Mesh == PrimitiveMesh.Quad ? new Vector3(0.5f, 0.5f, 0f) : new Vector3(0.5f);
        near = DepthSpan(toView, Vector3.Zero, half).Near;
        if (near <= 0f)
        {
            return false;
        }

        // The face's corners in view space, taken to the screen's normalised square.
        float ex = (MathF.Abs(toView.M11) * half.X) + (MathF.Abs(toView.M21) * half.Y) + (MathF.Abs(toView.M31) * half.Z);
        float ey = (MathF.Abs(toView.M12) * half.X) + (MathF.Abs(toView.M22) * half.Y) + (MathF.Abs(toView.M32) * half.Z);
        float x0 = float.MaxValue, x1 = float.MinValue, y0 = float.MaxValue, y1 = float.MinValue;
        for (int corner = 0; corner < 4; corner++)
        {
            var p = new Vector4(toView.M41 + ((corner & 1) == 0 ? -ex : ex), toView.M42 + ((corner & 2) == 0 ? -ey : ey), -near, 1f);
            var clip = Vector4.Transform(p, projection);
            x0 = MathF.Min(x0, clip.X / clip.W);
            x1 = MathF.Max(x1, clip.X / clip.W);
            y0 = MathF.Min(y0, clip.Y / clip.W);
            y1 = MathF.Max(y1, clip.Y / clip.W);
        }

        return x0 <= -1f && x1 >= 1f && y0 <= -1f && y1 >= 1f;
    }
}
