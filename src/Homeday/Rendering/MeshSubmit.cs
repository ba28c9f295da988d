using System.Numerics;
using Raylib_cs;

namespace Homeday.Rendering;

/// <summary>
/// Draws mesh commands straight through rlgl, setting only what changed since the draw before:
/// the shader variant, its texture, culling, colour, tiling and matrices. Raylib's DrawMesh binds
/// the shader, every material map and the vertex array and unbinds them again on every call, and
/// sets every matrix, which makes a software driver validate its whole pipeline for each draw.
/// </summary>
internal sealed unsafe class MeshSubmit
{
    private readonly LitShader shader;
    private readonly Uniforms[] set = new Uniforms[LitShader.Variants];
    private Matrix4x4 viewProjection;
    private int variant;
    private uint texture;
    private bool? culling;

    /// <summary>Draws with the given shader's variants.</summary>
    public MeshSubmit(LitShader shader)
    {
        this.shader = shader;
    }

    /// <summary>Starts a pass under the list's camera; nothing set before is trusted (other code may have drawn with these programs).</summary>
    public void Begin(DrawList list)
    {
        viewProjection = Matrix4x4.Transpose(list.View * list.Projection);
        Array.Clear(set);
        Forget();
    }

    /// <summary>Forgets what is bound, after something else drew through rlgl (its batch binds and unbinds its own shader, texture and vertex array).</summary>
    public void Forget()
    {
        variant = -1;
        texture = uint.MaxValue;
        culling = null;
    }

    /// <summary>Draws one mesh command.</summary>
    public void Draw(in MeshCommand cmd)
    {
        int v = LitShader.VariantOf(cmd.Textured, cmd.Unlit, cmd.TwoSided);
        var program = shader[v];
        if (v != variant)
        {
            Rlgl.EnableShader(program.Shader.Id);
            variant = v;
        }

        ref var u = ref set[v];
        if (cmd.Textured && cmd.Texture.Id != texture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(cmd.Texture.Id);
            texture = cmd.Texture.Id;
        }

        bool cull = !cmd.TwoSided;
        if (cull != culling)
        {
            if (cull)
            {
                Rlgl.EnableBackfaceCulling();
            }
            else
            {
                Rlgl.DisableBackfaceCulling();
            }

            culling = cull;
        }

        // The colour as raylib's material colour carries it, a byte a channel.
        var colour = new Vector4((byte)(cmd.Color.X * 255f), (byte)(cmd.Color.Y * 255f), (byte)(cmd.Color.Z * 255f), (byte)(cmd.Color.W * 255f)) / 255f;
        if (!u.Valid || colour != u.Colour)
        {
            Rlgl.SetUniform(program.Colour, &colour, (int)ShaderUniformDataType.Vec4, 1);
            u.Colour = colour;
        }

        if (cmd.Textured && (!u.Valid || cmd.TexTransform != u.TexTransform))
        {
            var t = cmd.TexTransform;
            Rlgl.SetUniform(program.TexTransform, &t, (int)ShaderUniformDataType.Vec4, 1);
            u.TexTransform = t;
        }

        // Merged scenery is drawn with the identity over and over: its model and normal matrices stay set.
        if (program.Model >= 0 && (!u.Valid || cmd.Transform != u.Model))
        {
            var model = cmd.Transform;
            Rlgl.SetUniformMatrix(program.Model, model);
            Rlgl.SetUniformMatrix(program.Normal, Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : model);
            u.Model = model;
        }

        u.Valid = true;
        Rlgl.SetUniformMatrix(program.Mvp, viewProjection * cmd.Transform);
        var mesh = cmd.Geometry;
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null)
        {
            Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        }
        else
        {
            Rlgl.DrawVertexArray(0, mesh.VertexCount);
        }
    }

    /// <summary>Ends the pass: unbinds what rlgl does not expect bound and turns culling back on.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        Forget();
    }

    private struct Uniforms
    {
        public bool Valid;
        public Vector4 Colour;
        public Vector4 TexTransform;
        public Matrix4x4 Model;
    }
}
