/*
 * Turns the world's camera, sun, mesh renderers and labels into one frame's draw list, converting
 * from the engine's handedness to the renderer's on the way. CollectScene picks the camera first,
 * since the view, the frustum and the depths all come from it; without one only the background is
 * set. Meshes then either go into a batch or become a command each, and the batches are emitted
 * once the loop has offered them the live renderers. Labels follow, laid out through BlockFor and
 * placed by LabelCommand.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using EngineCamera = Homeday.Engine.Rendering.Camera;

namespace Homeday.Rendering;

/// <summary>Collecting the 3D scene: camera, light, mesh renderers and text labels.</summary>
internal sealed partial class Renderer
{
    private static readonly Engine.Core.Color NoCameraBackground = new(0.55f, 0.75f, 0.95f);

    private void CollectScene(World world, DrawList list)
    {
        var rendering = world.Rendering;
        var camera = PickCamera(rendering);
        list.Background = ColorConvert.ToRaylib(camera?.Background ?? NoCameraBackground);
        if (camera == null)
        {
            return;
        }

        var camTransform = camera.Transform;
        var camRotation = camTransform.Rotation;
        var view = CameraMatrices.View(camera);
        list.HasCamera = true;
        list.View = view;
        list.Projection = CameraMatrices.Projection(camera);
        list.Eye = Handedness.Convert(camTransform.Position);

        var sun = rendering.Sun;
        if (sun != null)
        {
            list.LightDirection = Handedness.Convert(Vector3.Normalize(sun.Transform.Forward));
            var c = sun.Color;
            list.LightColor = new Vector3(c.R, c.G, c.B) * sun.Intensity;
        }
        else
        {
            list.LightDirection = -Vector3.UnitY;
            list.LightColor = Vector3.Zero;
        }

        var amb = rendering.Ambient;
        list.Ambient = new Vector3(amb.R, amb.G, amb.B);

        var frustum = Frustum.Of(view, list.Projection);

        // Half the screen's height in pixels over the projection's scale: a metre's size in pixels at unit depth.
        bool orthographic = camera.Projection == Projection.Orthographic;
        // With M22 = 1.5 and a height of 1080 this is 810, so a round radius of 0.5 at depth 10
        // picks its detail for 40.5 pixels.
        float pixelsPerMetre = list.Projection.M22 * Engine.Rendering.Screen.Height * 0.5f;
        Batches.BeginFrame(world.Scenes.LoadCount);
        var renderers = rendering.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsLive)
            {
                continue;
            }

            var m = r.Material ?? DefaultMaterial;
            // An absorbed renderer must get no command of its own, or it would be drawn twice:
            // Emit adds the batches after the loop.
            if (Batches.Absorb(r, m))
            {
                continue;
            }

            var world4 = Handedness.Convert(r.Transform.LocalToWorld);
            // The longest axis scales the radius so that the sphere still holds a stretched mesh:
            // scale (1, 3, 2) triples it.
            float radius = Meshes.Radius(r.Mesh) * LargestScale(world4);
            if (Culling && !frustum.Sees(world4.Translation, radius))
            {
                continue;
            }

            float depth = -Vector3.Transform(world4.Translation, view).Z;
            bool seeThrough = false;
            var texture = m.MainTexture != null ? Textures.Get(m.MainTexture, out seeThrough) : WhiteTexture;
            // Perspective divides the size by depth, held to at least 0.01 so that an origin at or
            // behind the eye gives no zero or negative divisor; orthographic size ignores depth.
            var cmd = new MeshCommand
            {
                Mesh = r.Mesh,
                Geometry = Meshes.Get(r.Mesh, MeshLibrary.DetailForPixels(MeshLibrary.RoundRadius(r.Mesh, world4) * pixelsPerMetre / (orthographic ? 1f : MathF.Max(depth, 0.01f)))),
                TwoSided = MeshLibrary.IsTwoSided(r.Mesh),
                Transform = Matrix4x4.Transpose(world4),
                Color = ColorConvert.ToVector(m.Color),
                Texture = texture,
                Textured = m.MainTexture != null,
                SeeThrough = seeThrough,
                TexTransform = new Vector4(m.TextureOffset.X, m.TextureOffset.Y, m.TextureScale.X, m.TextureScale.Y),
                Unlit = m.Unlit,
                Depth = depth,
                Bounds = new Vector4(world4.Translation, radius),
            };
            list.AddMesh(cmd, m.IsTransparent);
        }

        Batches.Emit(list, frustum, Textures, WhiteTexture);
        var labels = rendering.Labels;
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            // Skipped labels do not reach BlockFor, so a label hidden long enough loses its layout
            // to the sweep.
            if (!label.IsLive || string.IsNullOrEmpty(label.Text) || label.Color.A <= 0f)
            {
                continue;
            }

            var block = BlockFor(label);
            // Laid out at one fixed size with no wrapping; CharacterSize enters only in
            // LabelCommand's matrix, so changing it needs no new layout.
            block.Update(Fonts.Pick(FontLibrary.LabelSize, true), label.Text, FontLibrary.LabelSize, float.PositiveInfinity);
            list.AddMesh(LabelCommand(label, block, camRotation, view, label.FollowsTextSize ? world.Ui.TextScale : 1f), true);
        }
    }

    private static readonly Engine.Rendering.Material DefaultMaterial = new();

    /// <summary>The longest of the matrix's axes: a bounding sphere scaled by it holds the scaled shape.</summary>
    public static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        (m.M11 * m.M11) + (m.M12 * m.M12) + (m.M13 * m.M13),
        MathF.Max((m.M21 * m.M21) + (m.M22 * m.M22) + (m.M23 * m.M23), (m.M31 * m.M31) + (m.M32 * m.M32) + (m.M33 * m.M33))));

    /// <summary>
    /// The main camera wins; otherwise the live camera of lowest Depth, the earlier one on a tie:
    /// depths 2, 0, 0 pick the second. Null when there is neither.
    /// </summary>
    private static EngineCamera? PickCamera(RenderSettings rendering)
    {
        var main = rendering.MainCamera;
        if (main != null)
        {
            return main;
        }

        EngineCamera? best = null;
        var cams = rendering.Cameras;
        for (int i = 0; i < cams.Count; i++)
        {
            if (cams[i].IsLive && (best == null || cams[i].Depth < best.Depth))
            {
                best = cams[i];
            }
        }

        return best;
    }

    private MeshCommand LabelCommand(TextLabel label, TextBlock block, Quaternion camRotation, Matrix4x4 view, float textScale)
    {
        // Text pixels (x right, y down from the block's top left) to the label's plane, aligned on the
        // object's position and centred vertically; z collapses so glyphs lie exactly in the plane.
        float s = label.CharacterSize / FontLibrary.LabelSize;
        if (textScale > 1f && label.MaxWidth > 0f)
        {
            // A larger text size grows the label only as far as its room allows.
            float wide = block.Width * s * MathF.Abs(label.Transform.LossyScale.X);
            // A label 2 wide with room for 2.5 and a text scale of 1.5 grows by 1.25. One already
            // too wide stays at 1, not shrunk, and a zero width skips the division.
            textScale = wide <= 0f ? textScale : Math.Clamp(label.MaxWidth / wide, 1f, textScale);
        }

        s *= textScale;
        float anchorX = label.Align switch
        {
            TextAlign.Left => 0f,
            TextAlign.Right => block.Width,
            _ => block.Width * 0.5f,
        };
        // Row vectors, so text * placement applies this matrix first. With s = 0.1 and a block 20
        // high, pixel y 0 lands at +1 and y 20 at -1.
        var text = new Matrix4x4(s, 0, 0, 0, 0, -s, 0, 0, 0, 0, 0, 0, -anchorX * s, block.Height * 0.5f * s, 0, 1);
        var t = label.Transform;
        // A billboard keeps its own scale and position but takes the camera's rotation, all still
        // in engine space; the conversion follows.
        var placement = label.Billboard
            ? Matrix4x4.CreateScale(t.LossyScale) * Matrix4x4.CreateFromQuaternion(camRotation) * Matrix4x4.CreateTranslation(t.Position)
            : t.LocalToWorld;
        var world4 = Handedness.Convert(text * placement);
        return new MeshCommand
        {
            Transform = world4,
            Label = block,
            LabelTint = ColorConvert.ToRaylib(label.Color),
            LabelOutline = ColorConvert.ToRaylib(label.Outline),
            LabelAlign = label.Align,
            Depth = -Vector3.Transform(Handedness.Convert(t.Position), view).Z,
        };
    }
}
