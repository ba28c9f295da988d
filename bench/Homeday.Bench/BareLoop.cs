/*
 * Replays a CapturedFrame on GPU resources borrowed from a Renderer. The constructor settles once
 * how meshes are drawn and which targets the frame passes through, so a later change of the
 * renderer's modes does not reach an existing loop. DrawFrame then draws opaque meshes,
 * transparent meshes and labels, the optional smoothing pass, the UI and the copy to the window,
 * in that order. GL state outlives a frame, so depth, culling and blend switches are undone before
 * it ends.
 */
using System.Numerics;
using Homeday.Rendering;
using Raylib_cs;

namespace Homeday.Bench;

/// <summary>
/// The replay: a captured frame drawn again in the game's own passes (its render target and copy
/// unless it drew straight into the window, smoothing pass when on, meshes through its submit path
/// or, when asked, raylib's DrawMesh, shader, font atlases and textures), without the engine or the
/// renderer's collection. What the game spends beyond this is the engine's cost.
/// </summary>
internal sealed unsafe class BareLoop
{
    private readonly RenderTexture2D target;
    /// <summary>
    /// Same texture as target when smoothing is off, so scene and UI then share one target and need
    /// no pass between them.
    /// </summary>
    private readonly RenderTexture2D sceneTarget;
    private readonly Shader smoothing;
    private readonly bool smoothed;
    private readonly bool direct;
    private readonly LitShader shader;
    private readonly MeshSubmit? submit;
    private readonly Renderer.MeshDraw drawMesh;
    /// <summary>
    /// Not readonly because Mesh passes it by ref to the shader. The struct is a copy, but its Maps
    /// pointer is the renderer's, so Mesh writes into the renderer's own map entries.
    /// </summary>
    private Material material;

    /// <summary>Takes the GPU resources the renderer already made; meshes go through its submit path unless drawn by DrawMesh.</summary>
    public BareLoop(Renderer renderer, bool drawMeshEach = false)
    {
        // A null submit selects DrawMesh mode: drawMesh becomes Mesh, and the submit calls in
        // DrawFrame turn into no-ops.
        submit = drawMeshEach ? null : renderer.Submit;
        drawMesh = submit != null ? submit.Draw : Mesh;
        smoothed = renderer.SmoothEdges;
        direct = renderer.DrewDirect;
        target = direct ? default : renderer.Target;
        sceneTarget = smoothed ? renderer.Smoothing.SceneTarget : renderer.Target;
        smoothing = smoothed ? renderer.Smoothing.Shader : default;
        material = renderer.Material;
        shader = renderer.Shader;
    }

    /// <summary>Draws one frame of the capture into the target and shows it in the window.</summary>
    public void DrawFrame(CapturedFrame f, Rectangle destination)
    {
        var list = f.List;
        if (direct)
        {
            Raylib.BeginDrawing();
        }
        else
        {
            Raylib.BeginTextureMode(list.HasCamera ? sceneTarget : target);
        }

        Raylib.ClearBackground(list.Background);
        if (list.HasCamera)
        {
            Renderer.BeginCamera(list);
            shader.SetFrame(list.LightDirection, list.LightColor, list.Ambient, list.Eye);
            submit?.Begin(list);
            Renderer.OpaquePass(list, drawMesh);

            // Flushes quads raylib still holds before the depth mask changes. Transparent surfaces
            // are then tested against opaque depth but write none, so they blend in list order
            // without cutting each other out.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            for (int i = 0; i < list.TransparentCount; i++)
            {
                ref readonly var cmd = ref list.Transparent[i];
                if (cmd.Label == null)
                {
                    drawMesh(cmd);
                    continue;
                }

                var m = cmd.Transform;
                Rlgl.DisableBackfaceCulling();
                Rlgl.PushMatrix();
                Rlgl.MultMatrixf(&m.M11);
                Glyphs(f, f.LabelGlyphs[i]);
                Rlgl.PopMatrix();
                // Vertices take the label's matrix as they are queued, so the pop may come first,
                // but the flush must come before culling returns, or quads seen from behind would
                // vanish.
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableBackfaceCulling();
                submit?.Forget();
            }

            Rlgl.EnableDepthMask();
            submit?.End();
            Raylib.EndMode3D();
            if (smoothed)
            {
                // The scene target has to be unbound before it is sampled. Render textures are
                // stored bottom-up, so the source height is negative: a 720 high target is read
                // with -720.
                Raylib.EndTextureMode();
                Raylib.BeginTextureMode(target);
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableColorBlend();
                Raylib.BeginShaderMode(smoothing);
                Raylib.DrawTexturePro(sceneTarget.Texture, new Rectangle(0, 0, sceneTarget.Texture.Width, -sceneTarget.Texture.Height), new Rectangle(0, 0, sceneTarget.Texture.Width, sceneTarget.Texture.Height), Vector2.Zero, 0f, Color.White);
                // Leaving the shader flushes the quad, so it is drawn while blending is still off
                // and the scene's alpha cannot mix it with the target's old pixels.
                Raylib.EndShaderMode();
                Rlgl.EnableColorBlend();
            }
        }

        for (int i = 0; i < list.UiCount; i++)
        {
            ref readonly var cmd = ref list.Ui[i];
            switch (cmd.Kind)
            {
                case UiCommandKind.Rounded when cmd.Roundness <= 0f:
                    Raylib.DrawRectangleRec(cmd.Rect, cmd.Color);
                    break;
                case UiCommandKind.Rounded:
                    Raylib.DrawRectangleRounded(cmd.Rect, cmd.Roundness, 0, cmd.Color);
                    break;
                case UiCommandKind.Outline:
                    Raylib.DrawRectangleRoundedLinesEx(cmd.Rect, cmd.Roundness, 0, cmd.Thickness, cmd.Color);
                    break;
                case UiCommandKind.Image:
                    Raylib.DrawTexturePro(cmd.Texture, cmd.Source, cmd.Rect, Vector2.Zero, 0f, cmd.Color);
                    break;
                case UiCommandKind.Text:
                    Glyphs(f, f.UiGlyphs[i]);
                    break;
            }
        }

        // The black clear shows wherever destination leaves the window uncovered, and the two
        // flushes limit the blend switch to this one quad.
        if (!direct)
        {
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height), destination, Vector2.Zero, 0f, Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }

        Raylib.EndDrawing();
    }

    /// <summary>
    /// Ranges index one flat glyph list: (5, 3) draws glyphs 5, 6 and 7, and a zero count draws
    /// nothing.
    /// </summary>
    private static void Glyphs(CapturedFrame f, (int Start, int Count) range)
    {
        var glyphs = f.Glyphs;
        for (int g = range.Start; g < range.Start + range.Count; g++)
        {
            var q = glyphs[g];
            Raylib.DrawTexturePro(q.Atlas, q.Source, q.Dest, Vector2.Zero, 0f, q.Tint);
        }
    }

    private void Mesh(in MeshCommand cmd)
    {
        shader.Use(ref material, cmd.Textured, cmd.Unlit, cmd.TwoSided, cmd.TexTransform);
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = cmd.Texture;
        // Components are expected in 0 to 1 and are truncated: 0.5 becomes 127.
        map->Color = new Color((byte)(cmd.Color.X * 255f), (byte)(cmd.Color.Y * 255f), (byte)(cmd.Color.Z * 255f), (byte)(cmd.Color.W * 255f));
        if (cmd.TwoSided)
        {
            Rlgl.DisableBackfaceCulling();
        }

        Raylib.DrawMesh(cmd.Geometry, material, cmd.Transform);
        if (cmd.TwoSided)
        {
            Rlgl.EnableBackfaceCulling();
        }
    }
}
