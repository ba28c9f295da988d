using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using EngineCamera = Homeday.Engine.Rendering.Camera;

namespace Homeday.Rendering;

/// <summary>
/// An engine camera's view and projection in renderer space (row-vector layout, OpenGL depth
/// range), matching the engine's own screen-point maths so what is drawn is what a tap hits.
/// </summary>
internal static class CameraMatrices
{
    /// <summary>World to view: the inverse of the camera's placement, scale ignored.</summary>
    public static Matrix4x4 View(EngineCamera camera)
    {
        var t = camera.Transform;
        var world = Handedness.Convert(Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position));
        Matrix4x4.Invert(world, out var view);
        return view;
    }

    /// <summary>View to clip space for the 1280x720 reference screen, honouring the near and far planes.</summary>
    public static Matrix4x4 Projection(EngineCamera camera)
    {
        float near = MathF.Max(0.001f, camera.Near);
        float far = MathF.Max(near + 0.01f, camera.Far);
        var p = default(Matrix4x4);
        if (camera.Projection == Engine.Rendering.Projection.Orthographic)
        {
            float top = camera.OrthographicSize;
            float right = top * Screen.Aspect;
            p.M11 = 1f / right;
            p.M22 = 1f / top;
            p.M33 = -2f / (far - near);
            p.M43 = -(far + near) / (far - near);
            p.M44 = 1f;
        }
        else
        {
            float f = 1f / MathF.Tan(camera.FieldOfView * MathX.Deg2Rad * 0.5f);
            p.M11 = f / Screen.Aspect;
            p.M22 = f;
            p.M33 = (far + near) / (near - far);
            p.M34 = -1f;
            p.M43 = 2f * far * near / (near - far);
        }

        return p;
    }

    /// <summary>Where an engine world point lands on the reference screen when drawn (x, y in pixels, y down).</summary>
    public static Vector2 ToScreen(EngineCamera camera, Vector3 worldPoint)
    {
        var clip = Vector4.Transform(new Vector4(Handedness.Convert(worldPoint), 1f), View(camera) * Projection(camera));
        return new Vector2((clip.X / clip.W + 1f) * 0.5f * Screen.Width, (1f - (clip.Y / clip.W)) * 0.5f * Screen.Height);
    }
}
