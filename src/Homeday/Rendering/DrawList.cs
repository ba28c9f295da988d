using System.Numerics;
using Raylib_cs;

namespace Homeday.Rendering;

/// <summary>
/// Everything one frame draws, collected from the world before any drawing starts: the camera and
/// light, opaque meshes, transparent meshes and labels (back to front), and the screen UI in order.
/// Its arrays are reused from frame to frame.
/// </summary>
internal sealed class DrawList
{
    private static readonly Comparison<MeshCommand> BackToFront = static (a, b) => b.Depth.CompareTo(a.Depth);

    // Solid surfaces grouped by what a draw has to switch (shader variant, sidedness, texture), each
    // group nearest first so hidden pixels fail the depth test before they are shaded (ties by mesh
    // for a steady order); ones whose picture has see-through texels after them in the order they
    // came, as such a picture blends with what was drawn before it.
    private static readonly Comparison<MeshCommand> FrontToBack = static (a, b) =>
    {
        if (a.SeeThrough != b.SeeThrough)
        {
            return a.SeeThrough ? 1 : -1;
        }

        if (a.SeeThrough)
        {
            return a.Order.CompareTo(b.Order);
        }

        int byState = StateOf(a).CompareTo(StateOf(b));
        if (byState != 0)
        {
            return byState;
        }

        int byDepth = a.Depth.CompareTo(b.Depth);
        return byDepth != 0 ? byDepth : a.Geometry.VaoId.CompareTo(b.Geometry.VaoId);
    };

    private MeshCommand[] opaque = new MeshCommand[64];
    private MeshCommand[] transparent = new MeshCommand[16];
    private UiCommand[] ui = new UiCommand[64];

    /// <summary>Whether a camera draws the 3D scene this frame.</summary>
    public bool HasCamera { get; set; }

    /// <summary>The colour the frame is cleared to.</summary>
    public Color Background { get; set; }

    /// <summary>World to view, renderer space, row-vector layout.</summary>
    public Matrix4x4 View { get; set; }

    /// <summary>View to clip space (OpenGL depth range), row-vector layout.</summary>
    public Matrix4x4 Projection { get; set; }

    /// <summary>The camera's position, renderer space.</summary>
    public Vector3 Eye { get; set; }

    /// <summary>Direction the sunlight travels, renderer space.</summary>
    public Vector3 LightDirection { get; set; }

    /// <summary>Sunlight colour times intensity (black without a light).</summary>
    public Vector3 LightColor { get; set; }

    /// <summary>Ambient light colour.</summary>
    public Vector3 Ambient { get; set; }

    /// <summary>Number of opaque meshes.</summary>
    public int OpaqueCount { get; private set; }

    /// <summary>Number of transparent meshes and labels.</summary>
    public int TransparentCount { get; private set; }

    /// <summary>Number of UI commands.</summary>
    public int UiCount { get; private set; }

    /// <summary>The opaque meshes: once sorted, the solid ones by shader variant, sidedness and texture and nearest first in each, then those with see-through texels in the order they came.</summary>
    public ReadOnlySpan<MeshCommand> Opaque => opaque.AsSpan(0, OpaqueCount);

    /// <summary>The transparent meshes and labels, back to front once sorted.</summary>
    public ReadOnlySpan<MeshCommand> Transparent => transparent.AsSpan(0, TransparentCount);

    /// <summary>The UI commands in draw order.</summary>
    public ReadOnlySpan<UiCommand> Ui => ui.AsSpan(0, UiCount);

    /// <summary>Empties the lists; called at the start of collecting a frame.</summary>
    public void Clear()
    {
        Array.Clear(transparent, 0, TransparentCount);
        Array.Clear(ui, 0, UiCount);
        OpaqueCount = 0;
        TransparentCount = 0;
        UiCount = 0;
        HasCamera = false;
    }

    /// <summary>Takes the other frame's camera, background and light, leaving the lists as they are.</summary>
    public void CopyHeaderFrom(DrawList from)
    {
        HasCamera = from.HasCamera;
        Background = from.Background;
        View = from.View;
        Projection = from.Projection;
        Eye = from.Eye;
        LightDirection = from.LightDirection;
        LightColor = from.LightColor;
        Ambient = from.Ambient;
    }

    /// <summary>Adds a mesh to the opaque or the transparent pass.</summary>
    public void AddMesh(in MeshCommand cmd, bool isTransparent)
    {
        if (isTransparent)
        {
            Grow(ref transparent, TransparentCount);
            transparent[TransparentCount++] = cmd;
        }
        else
        {
            Grow(ref opaque, OpaqueCount);
            opaque[OpaqueCount] = cmd;
            opaque[OpaqueCount].Order = OpaqueCount++;
        }
    }

    /// <summary>Adds a UI command after the ones already added.</summary>
    public void AddUi(in UiCommand cmd)
    {
        Grow(ref ui, UiCount);
        ui[UiCount++] = cmd;
    }

    /// <summary>Orders the opaque pass (solid by what a draw switches, nearest first within, then see-through textures as they came) and the transparent pass farthest first; called once everything is collected.</summary>
    public void Sort()
    {
        opaque.AsSpan(0, OpaqueCount).Sort(FrontToBack);
        transparent.AsSpan(0, TransparentCount).Sort(BackToFront);
    }

    /// <summary>
    /// Leaves out whatever the last opaque full-screen rectangle of the UI covers: the 3D scene and
    /// the UI drawn before it. Called once everything is collected; true when something was covered.
    /// </summary>
    public bool DropCovered(float width, float height)
    {
        for (int i = UiCount - 1; i >= 0; i--)
        {
            ref readonly var u = ref ui[i];
            if (u.Kind != UiCommandKind.Rounded || u.Color.A != 255 || u.Roundness > 0f
                || u.Rect.X > 0f || u.Rect.Y > 0f || u.Rect.X + u.Rect.Width < width || u.Rect.Y + u.Rect.Height < height)
            {
                continue;
            }

            Array.Copy(ui, i, ui, 0, UiCount - i);
            Array.Clear(ui, UiCount - i, i);
            UiCount -= i;
            Array.Clear(transparent, 0, TransparentCount);
            OpaqueCount = 0;
            TransparentCount = 0;
            HasCamera = false;
            return true;
        }

        return false;
    }

    /// <summary>Copies this frame's lists into another list (a benchmark replays the copy).</summary>
    public void CopyTo(DrawList other)
    {
        other.Clear();
        other.CopyHeaderFrom(this);
        foreach (ref readonly var m in Opaque)
        {
            other.AddMesh(m, false);
        }

        foreach (ref readonly var m in Transparent)
        {
            other.AddMesh(m, true);
        }

        foreach (ref readonly var u in Ui)
        {
            other.AddUi(u);
        }
    }

    // The shader variant, sidedness and texture a draw binds, as one number to order by.
    private static long StateOf(in MeshCommand c) =>
        ((long)LitShader.VariantOf(c.Textured, c.Unlit, c.TwoSided) << 33) | ((c.TwoSided ? 1L : 0L) << 32) | (c.Textured ? c.Texture.Id : 0u);

    private static void Grow<T>(ref T[] array, int count)
    {
        if (count == array.Length)
        {
            Array.Resize(ref array, array.Length * 2);
        }
    }
}
