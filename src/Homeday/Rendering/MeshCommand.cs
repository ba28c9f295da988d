using System.Numerics;
using Homeday.Engine.Rendering;
using Raylib_cs;

namespace Homeday.Rendering;

/// <summary>One thing to draw in the 3D pass: a primitive mesh, or a text label when <see cref="Label"/> is set.</summary>
internal struct MeshCommand
{
    /// <summary>Which primitive (meaningless for a merged batch).</summary>
    public PrimitiveMesh Mesh;

    /// <summary>The GPU mesh drawn: the primitive's, or a merged batch of static props.</summary>
    public Mesh Geometry;

    /// <summary>Whether the surface is open and so drawn without back-face culling.</summary>
    public bool TwoSided;

    /// <summary>
    /// For meshes, the model matrix in raylib's layout (ready for DrawMesh); for labels, the
    /// renderer-space matrix from text pixels to the world in row-vector layout (ready for rlMultMatrixf).
    /// </summary>
    public Matrix4x4 Transform;

    /// <summary>Material colour with alpha.</summary>
    public Vector4 Color;

    /// <summary>The main texture (id 0 for none).</summary>
    public Texture2D Texture;

    /// <summary>Whether the material has a texture of its own (else it samples the white one, or nothing).</summary>
    public bool Textured;

    /// <summary>Whether its texture has see-through texels, so it is drawn blended, after the other opaque meshes.</summary>
    public bool SeeThrough;

    /// <summary>Place in the opaque pass as collected (set by the list).</summary>
    public int Order;

    /// <summary>Texture offset (x, y) and tiling (z, w).</summary>
    public Vector4 TexTransform;

    /// <summary>Whether lighting is skipped.</summary>
    public bool Unlit;

    /// <summary>Distance in front of the camera, for sorting the transparent pass.</summary>
    public float Depth;

    /// <summary>A sphere round the mesh in renderer space, centre and radius (radius 0 when not known, as for merged scenery; a label's is found from its text).</summary>
    public Vector4 Bounds;

    /// <summary>The label's laid-out text, or null for a mesh.</summary>
    public TextBlock? Label;

    /// <summary>The label's glyph colour.</summary>
    public Raylib_cs.Color LabelTint;

    /// <summary>The colour of the rim round the label's glyphs (alpha 0: none).</summary>
    public Raylib_cs.Color LabelOutline;

    /// <summary>The label's alignment of lines within its block.</summary>
    public TextAlign LabelAlign;
}
