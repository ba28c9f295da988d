using System.Numerics;
using Homeday.Rendering;
using Raylib_cs;

namespace Homeday.Bench;

/// <summary>
/// A captured frame reduced to plain raylib values (GPU meshes with their model matrices and
/// colours, rectangles, images and glyph quads), so the direct baseline draws it without any game
/// or renderer code in its loop.
/// </summary>
internal sealed class PlainFrame
{
    /// <summary>One mesh draw: geometry, model matrix (raylib layout), colour, texture and surface values.</summary>
    public readonly record struct Draw(Mesh Mesh, Matrix4x4 Model, Color Color, Texture2D Texture, Vector4 TexTransform, float Unlit, bool TwoSided, int GlyphStart, int GlyphCount);

    /// <summary>One screen element: a rectangle (rounded or not), an outline, an image, or a run of glyphs.</summary>
    public readonly record struct Flat(UiCommandKind Kind, Rectangle Rect, Color Color, float Roundness, float Thickness, Texture2D Texture, Rectangle Source, int GlyphStart, int GlyphCount);

    public bool HasCamera { get; private init; }

    public Color Background { get; private init; }

    public Matrix4x4 View { get; private init; }

    public Matrix4x4 Projection { get; private init; }

    public Vector3 Eye { get; private init; }

    public Vector3 LightDirection { get; private init; }

    public Vector3 LightColor { get; private init; }

    public Vector3 Ambient { get; private init; }

    public Draw[] Opaque { get; private init; } = [];

    /// <summary>Back to front; entries with glyphs are 3D labels (Model is then the text-to-world matrix).</summary>
    public Draw[] Transparent { get; private init; } = [];

    public Flat[] Ui { get; private init; } = [];

    public GlyphQuad[] Glyphs { get; private init; } = [];

    /// <summary>Reduces a capture to plain values.</summary>
    public static PlainFrame From(CapturedFrame f)
    {
        var list = f.List;
        var opaque = new Draw[list.OpaqueCount];
        for (int i = 0; i < opaque.Length; i++)
        {
            opaque[i] = Plain(list.Opaque[i], 0, 0);
        }

        var transparent = new Draw[list.TransparentCount];
        for (int i = 0; i < transparent.Length; i++)
        {
            var (start, count) = f.LabelGlyphs[i];
            transparent[i] = Plain(list.Transparent[i], start, count);
        }

        var ui = new Flat[list.UiCount];
        for (int i = 0; i < ui.Length; i++)
        {
            var c = list.Ui[i];
            var (start, count) = f.UiGlyphs[i];
            ui[i] = new Flat(c.Kind, c.Rect, c.Color, c.Roundness, c.Thickness, c.Texture, c.Source, start, count);
        }

        return new PlainFrame
        {
            HasCamera = list.HasCamera,
            Background = list.Background,
            View = list.View,
            Projection = list.Projection,
            Eye = list.Eye,
            LightDirection = list.LightDirection,
            LightColor = list.LightColor,
            Ambient = list.Ambient,
            Opaque = opaque,
            Transparent = transparent,
            Ui = ui,
            Glyphs = [.. f.Glyphs],
        };
    }

    private static Draw Plain(in MeshCommand c, int glyphStart, int glyphCount)
    {
        var color = new Color((byte)(c.Color.X * 255f), (byte)(c.Color.Y * 255f), (byte)(c.Color.Z * 255f), (byte)(c.Color.W * 255f));
        return new Draw(c.Geometry, c.Transform, color, c.Texture, c.TexTransform, c.Unlit ? 1f : 0f, c.TwoSided, glyphStart, glyphCount);
    }
}
