using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;

namespace Homeday.Engine.Rendering;

/// <summary>
/// A camera looking along its object's +z. The main camera is the first active one tagged
/// "MainCamera". Screen points are reference pixels (1280x720, origin top left, y down).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Perspective or orthographic.</summary>
    public Projection Projection { get; set; } = Projection.Perspective;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the visible height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Near clip distance.</summary>
    public float Near { get; set; } = 0.1f;

    /// <summary>Far clip distance.</summary>
    public float Far { get; set; } = 500f;

    /// <summary>Colour the frame is cleared to before this camera draws.</summary>
    public Color Background { get; set; } = new(0.55f, 0.75f, 0.95f);

    /// <summary>Draw order among cameras: lower first.</summary>
    public int Depth { get; set; }

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var (nx, ny) = Ndc(screen);
        var t = Transform;
        var rot = t.Rotation;
        if (Projection == Projection.Orthographic)
        {
            var offset = new Vector3(nx * OrthographicSize * Screen.Aspect, ny * OrthographicSize, Near);
            return new Ray(t.Position + Vector3.Transform(offset, rot), Vector3.Transform(Vector3.UnitZ, rot));
        }

        float tan = MathF.Tan(FieldOfView * MathX.Deg2Rad * 0.5f);
        var local = Vector3.Normalize(new Vector3(nx * tan * Screen.Aspect, ny * tan, 1f));
        var dir = Vector3.Transform(local, rot);
        return new Ray(t.Position + (dir * (Near / local.Z)), dir);
    }

    /// <summary>The world point at a screen point and a depth (distance along the camera's forward axis).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (nx, ny) = Ndc(new Vector2(screen.X, screen.Y));
        var t = Transform;
        Vector3 local = Projection == Projection.Orthographic
            ? new Vector3(nx * OrthographicSize * Screen.Aspect, ny * OrthographicSize, screen.Z)
            : new Vector3(nx * MathF.Tan(FieldOfView * MathX.Deg2Rad * 0.5f) * Screen.Aspect * screen.Z, ny * MathF.Tan(FieldOfView * MathX.Deg2Rad * 0.5f) * screen.Z, screen.Z);
        return t.Position + Vector3.Transform(local, t.Rotation);
    }

    /// <summary>The screen point (x, y in reference pixels, z the depth along forward) of a world point.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var t = Transform;
        var local = Vector3.Transform(world - t.Position, Quaternion.Inverse(t.Rotation));
        float nx, ny;
        if (Projection == Projection.Orthographic)
        {
            nx = local.X / (OrthographicSize * Screen.Aspect);
            ny = local.Y / OrthographicSize;
        }
        else
        {
            float tan = MathF.Tan(FieldOfView * MathX.Deg2Rad * 0.5f);
            float z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
            nx = local.X / (z * tan * Screen.Aspect);
            ny = local.Y / (z * tan);
        }

        return new Vector3((nx + 1f) * 0.5f * Screen.Width, (1f - ny) * 0.5f * Screen.Height, local.Z);
    }

    internal override void Register(World world) => world.Rendering.Cameras.Add(this);

    internal override void Unregister(World world) => world.Rendering.Cameras.Remove(this);

    private static (float X, float Y) Ndc(Vector2 screen) =>
        ((screen.X / Screen.Width * 2f) - 1f, 1f - (screen.Y / Screen.Height * 2f));
}
