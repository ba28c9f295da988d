using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Kits.Car;
using Homeday.Kits.Walker;

namespace Homeday.Game.Life.Places;

/// <summary>
/// Tall scenery above head height (a tree's crown) that turns see-through while it stands on, or
/// near, the line from the live camera to what that camera follows (the car, the mother), and comes
/// back when the view is clear. Its parts keep their shared material until they first fade, so a
/// crown nobody looks through stays in its merged batch.
/// </summary>
public sealed class SeeThrough : Component
{
    /// <summary>Alpha of a part at its most see-through.</summary>
    public const float FadedAlpha = 0.3f;

    /// <summary>Seconds a fade takes, either way.</summary>
    public const float FadeTime = 0.2f;

    // How far past its own radius the line may pass and still count as looking through it.
    private const float Margin = 0.35f;

    private readonly MeshRenderer[] parts;
    private bool ownMaterials;
    private float fade;

    /// <summary>Fades the given parts of this object.</summary>
    public SeeThrough(params MeshRenderer[] parts)
    {
        this.parts = parts;
        UpdateOrder = FrameOrder.Cameras + 1;
    }

    /// <summary>Centre of the sphere the parts fill, in the object's local space.</summary>
    public Vector3 Centre { get; set; }

    /// <summary>Radius of that sphere, in world units.</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>How far faded it is now: 0 opaque, 1 at <see cref="FadedAlpha"/>.</summary>
    public float Fade => fade;

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        float goal = InTheWay() ? 1f : 0f;
        if (fade == goal)
        {
            return;
        }

        fade = goal > fade ? MathF.Min(goal, fade + (Time.DeltaTime / FadeTime)) : MathF.Max(goal, fade - (Time.DeltaTime / FadeTime));
        if (!ownMaterials)
        {
            // The shared material serves every prop of its colour, so each part takes its own before it fades.
            for (int i = 0; i < parts.Length; i++)
            {
                parts[i].Material = parts[i].Material.Copy();
            }

            ownMaterials = true;
        }

        float eased = fade * fade * (3f - (2f * fade));
        float alpha = 1f + ((FadedAlpha - 1f) * eased);
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i].Material.Color = parts[i].Material.Color.WithAlpha(fade == 0f ? 1f : alpha);
        }
    }

    private bool InTheWay()
    {
        var camera = World.MainCamera;
        if (camera == null || !Watched(camera.SceneObject, out var look))
        {
            return false;
        }

        var from = camera.Transform.Position;
        var way = look - from;
        var centre = Transform.TransformPoint(Centre);
        float t = Math.Clamp(Vector3.Dot(centre - from, way) / MathF.Max(way.LengthSquared(), 1e-6f), 0f, 1f);
        float reach = Radius + Margin;
        return Vector3.DistanceSquared(from + (way * t), centre) < reach * reach;
    }

    // The point the camera keeps in view: a little above the car's or the mother's origin.
    private static bool Watched(SceneObject camera, out Vector3 look)
    {
        var car = camera.GetComponent<CarCamera>();
        if (car?.Target != null)
        {
            look = car.Target.Position + new Vector3(0f, car.LookHeight, 0f);
            return true;
        }

        var follow = camera.GetComponent<FollowCamera>();
        if (follow?.Target != null)
        {
            look = follow.Target.Position + new Vector3(0f, follow.FocusHeight, 0f);
            return true;
        }

        look = default;
        return false;
    }
}
