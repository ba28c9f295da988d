using System.Numerics;
using Raylib_cs;

namespace Homeday.Rendering;

/// <summary>Drawing a collected list: the lit opaque pass, the sorted transparent pass, then the UI.</summary>
internal sealed unsafe partial class Renderer
{
    private MeshDraw? submitDraw;

    /// <summary>Sets raylib's matrices to the list's camera, as BeginMode3D would (end with EndMode3D).</summary>
    public static void BeginCamera(DrawList list)
    {
        Rlgl.DrawRenderBatchActive();
        var projection = list.Projection;
        var view = list.View;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&projection.M11);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&view.M11);
        Rlgl.EnableDepthTest();
    }

    private void DrawScene(DrawList list)
    {
        MaskSceneUnderUi(list);
        BeginCamera(list);
        Shader.SetFrame(list.LightDirection, list.LightColor, list.Ambient, list.Eye);
        Shader.SetVeil(sceneVeils.Front, sceneVeils.Behind, sceneVeils.WindowDepth);
        Submit.Begin(list);
        OpaquePass(list, submitDraw ??= Submit.Draw);
        if (list.TransparentCount > 0)
        {
            Rlgl.DisableDepthMask();
            var transparent = list.Transparent;
            bool labels = false;
            for (int i = 0; i < transparent.Length; i++)
            {
                ref readonly var cmd = ref transparent[i];
                if (i == sceneVeils.Folded)
                {
                    continue;
                }

                if (cmd.Label != null)
                {
                    DrawLabel(cmd);
                    labels = true;
                }
                else
                {
                    EndLabels(ref labels);
                    Submit.Draw(cmd);
                }
            }

            EndLabels(ref labels);
            Rlgl.EnableDepthMask();
        }

        Submit.End();
        Raylib.EndMode3D();
    }

    /// <summary>
    /// Draws the opaque meshes with blending off (a blended pixel reads the target back), turned
    /// on again where the ones whose picture has see-through texels start.
    /// </summary>
    public static void OpaquePass(DrawList list, MeshDraw draw)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        bool blending = false;
        foreach (ref readonly var cmd in list.Opaque)
        {
            if (cmd.SeeThrough && !blending)
            {
                Rlgl.EnableColorBlend();
                blending = true;
            }

            draw(cmd);
        }

        if (!blending)
        {
            Rlgl.EnableColorBlend();
        }
    }

    /// <summary>Draws one mesh command.</summary>
    public delegate void MeshDraw(in MeshCommand cmd);

    // A label is seen from both sides. Labels in a row share one batch (their glyphs are placed on the
    // CPU), drawn where a mesh comes between them or the pass ends, not after every label.
    private void DrawLabel(in MeshCommand cmd)
    {
        var m = cmd.Transform;
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(&m.M11);
        TextDrawer.DrawLabel(cmd, veil: sceneVeils.MixFor(cmd));
        Rlgl.PopMatrix();
    }

    private void EndLabels(ref bool labels)
    {
        if (labels)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Submit.Forget();
            labels = false;
        }
    }
}
