/*
 * Draws a PlainFrame straight into the window with a shader and material of its own. The
 * constructor compiles the shader and looks up its uniform locations; DrawFrame sets camera and
 * light once, then sends meshes through Mesh and text through Glyphs, opaque first, then
 * transparent, then UI. Construction, drawing and Dispose need the window's GL context to be open.
 * Mesh leaves its texture and uniforms behind, so each draw sets its own again.
 */
using System.Numerics;
using Raylib_cs;

namespace Homeday.Bench;

/// <summary>
/// The direct baseline: a frame drawn with plain raylib calls straight into the window (no render
/// target, no smoothing pass, no copy), meshes through the simplest shader that gives the game's lit
/// look, then the rectangles, images and glyphs. No game or renderer code runs in its loop.
/// </summary>
internal sealed unsafe class DirectLoop : IDisposable
{
    /// <summary>
    /// Attribute and matrix names are raylib's defaults, which it finds by name on loading and
    /// fills in DrawMesh; a renamed one would go unset. texTransform holds the offset in xy and the
    /// scale in zw: coordinate 0.5 with offset 0.1 and scale 2 gives 1.1.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 texTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * texTransform.zw + texTransform.xy;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Diffuse light wraps past the edge: a dot of 1 gives 1, 0 gives about 0.23, and -0.3 or less
    /// gives 0. The ambient factor runs from 0.7 on normals facing down to 1.15 facing up. Back
    /// faces flip the normal so two-sided meshes are lit on both sides, and unlit at 1 returns the
    /// plain tinted texture.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(gl_FrontFacing ? fragNormal : -fragNormal);
            float diffuse = clamp((dot(n, -lightDirection) + 0.3) / 1.3, 0.0, 1.0);
            vec3 ambient = ambientColor * (0.925 + 0.225 * n.y);
            float rim = pow(1.0 - clamp(dot(n, normalize(viewPosition - fragPosition)), 0.0, 1.0), 3.0) * 0.11;
            vec3 lit = base.rgb * (ambient + lightColor * diffuse * 0.85) + rim * (ambientColor + lightColor);
            finalColor = vec4(mix(min(lit, vec3(1.0)), base.rgb, unlit), base.a);
        }
        """;

    private readonly Shader shader;
    /// <summary>
    /// Can be readonly although Mesh changes texture and colour, since those writes go through the
    /// Maps pointer and not into the struct.
    /// </summary>
    private readonly Material material;
    private readonly int texTransformLoc, unlitLoc, lightDirLoc, lightColorLoc, ambientLoc, viewLoc;

    /// <summary>Compiles its own shader and makes its own material; needs the window's GL context.</summary>
    public DirectLoop()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        texTransformLoc = Raylib.GetShaderLocation(shader, "texTransform");
        unlitLoc = Raylib.GetShaderLocation(shader, "unlit");
        lightDirLoc = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColorLoc = Raylib.GetShaderLocation(shader, "lightColor");
        ambientLoc = Raylib.GetShaderLocation(shader, "ambientColor");
        viewLoc = Raylib.GetShaderLocation(shader, "viewPosition");
    }

    /// <summary>Draws the frame into the window and shows it.</summary>
    public void DrawFrame(PlainFrame f)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(f.Background);
        if (f.HasCamera)
        {
            // Does the work of BeginMode3D with the frame's ready matrices. The flush keeps
            // earlier queued work off the new matrices, and the projection pushed here is popped
            // by EndMode3D below, so the two must stay paired.
            Rlgl.DrawRenderBatchActive();
            var projection = f.Projection;
            var view = f.View;
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PushMatrix();
            Rlgl.LoadIdentity();
            Rlgl.MultMatrixf(&projection.M11);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.MultMatrixf(&view.M11);
            Rlgl.EnableDepthTest();
            var light = f.LightDirection;
            var lightColor = f.LightColor;
            var ambient = f.Ambient;
            var eye = f.Eye;
            Raylib.SetShaderValue(shader, lightDirLoc, &light, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, lightColorLoc, &lightColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, ambientLoc, &ambient, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, viewLoc, &eye, ShaderUniformDataType.Vec3);
            foreach (ref readonly var d in f.Opaque.AsSpan())
            {
                Mesh(d);
            }

            // Transparent draws keep the depth test but stop writing depth, so a near one does not
            // hide a later one behind it.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            foreach (ref readonly var d in f.Transparent.AsSpan())
            {
                if (d.GlyphCount == 0)
                {
                    Mesh(d);
                    continue;
                }

                var m = d.Model;
                Rlgl.DisableBackfaceCulling();
                Rlgl.PushMatrix();
                Rlgl.MultMatrixf(&m.M11);
                Glyphs(f, d.GlyphStart, d.GlyphCount);
                Rlgl.PopMatrix();
                // Flushed while culling is still off, since queued quads are drawn with the state
                // in force at the flush.
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableBackfaceCulling();
            }

            Rlgl.EnableDepthMask();
            Raylib.EndMode3D();
        }

        // After a camera pass, EndMode3D has restored the 2D projection and turned the depth test
        // off, so list order alone decides what lies on top.
        foreach (ref readonly var u in f.Ui.AsSpan())
        {
            switch (u.Kind)
            {
                // This guarded case must stay above the plain Rounded one. In the rounded calls, 0
                // segments lets raylib choose the count.
                case Rendering.UiCommandKind.Rounded when u.Roundness <= 0f:
                    Raylib.DrawRectangleRec(u.Rect, u.Color);
                    break;
                case Rendering.UiCommandKind.Rounded:
                    Raylib.DrawRectangleRounded(u.Rect, u.Roundness, 0, u.Color);
                    break;
                case Rendering.UiCommandKind.Outline:
                    Raylib.DrawRectangleRoundedLinesEx(u.Rect, u.Roundness, 0, u.Thickness, u.Color);
                    break;
                case Rendering.UiCommandKind.Image:
                    Raylib.DrawTexturePro(u.Texture, u.Source, u.Rect, Vector2.Zero, 0f, u.Color);
                    break;
                case Rendering.UiCommandKind.Text:
                    Glyphs(f, u.GlyphStart, u.GlyphCount);
                    break;
            }
        }

        Raylib.EndDrawing();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // UnloadMaterial would also unload the map's texture, which is the one last drawn and is
        // not owned here, so the map array is freed alone and the shader separately.
        Raylib.MemFree(material.Maps);
        Raylib.UnloadShader(shader);
    }

    private static void Glyphs(PlainFrame f, int start, int count)
    {
        var glyphs = f.Glyphs;
        for (int g = start; g < start + count; g++)
        {
            var q = glyphs[g];
            Raylib.DrawTexturePro(q.Atlas, q.Source, q.Dest, Vector2.Zero, 0f, q.Tint);
        }
    }

    private void Mesh(in PlainFrame.Draw d)
    {
        var tex = d.TexTransform;
        float unlit = d.Unlit;
        Raylib.SetShaderValue(shader, texTransformLoc, &tex, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, unlitLoc, &unlit, ShaderUniformDataType.Float);
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = d.Texture;
        map->Color = d.Color;
        if (d.TwoSided)
        {
            Rlgl.DisableBackfaceCulling();
        }

        // Draws at once instead of queueing, so the uniforms set above hold for this mesh and
        // culling can be restored without a flush.
        Raylib.DrawMesh(d.Mesh, material, d.Model);
        if (d.TwoSided)
        {
            Rlgl.EnableBackfaceCulling();
        }
    }
}
