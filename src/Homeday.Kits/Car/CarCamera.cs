using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;

namespace Homeday.Kits.Car;

/// <summary>
/// The car's own chase camera: it eases to a place <see cref="Distance"/> behind and
/// <see cref="Height"/> above the car, swinging round as the car turns, and looks at a point just
/// above the bonnet. Where a solid (a wall, a hedge, a house) stands between the car and that place,
/// it comes in front of it and rises to look down over the car instead. It moves in the after-frame
/// step, after the car has moved.
/// </summary>
public sealed class CarCamera : Component
{
    private readonly RaycastHit[] hits = new RaycastHit[8];
    private bool placed;

    /// <summary>The car followed.</summary>
    public Transform? Target { get; set; }

    /// <summary>Distance behind the car, in world units.</summary>
    public float Distance { get; set; } = 7.5f;

    /// <summary>Height above the car's origin.</summary>
    public float Height { get; set; } = 3.6f;

    /// <summary>Height of the point looked at, above the car's origin.</summary>
    public float LookHeight { get; set; } = 1.1f;

    /// <summary>How quickly the camera catches up (per second; higher is stiffer).</summary>
    public float Stiffness { get; set; } = 5f;

    /// <inheritdoc />
    protected override void OnActivated() => placed = false;

    /// <inheritdoc />
    protected override void OnFirstFrame() => Place(0f);

    /// <inheritdoc />
    protected override void OnAfterFrame() => Place(Time.DeltaTime);

    private void Place(float dt)
    {
        if (Target == null)
        {
            return;
        }

        var fwd = Target.Forward;
        fwd.Y = 0f;
        fwd = fwd.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(fwd);
        var look = Target.Position + new Vector3(0f, LookHeight, 0f);
        var goal = Clear(look, Target.Position - (fwd * Distance) + new Vector3(0f, Height, 0f));
        var at = placed ? Vector3.Lerp(Transform.Position, goal, 1f - MathF.Exp(-Stiffness * dt)) : goal;

        // Easing never carries it through a solid either.
        Transform.Position = Clear(look, at);
        placed = true;
        Transform.LookAt(look);
    }

    // The place on the way from the look point to the goal in front of the nearest solid that is not the car, lifted by what it gave up.
    private Vector3 Clear(Vector3 look, Vector3 goal)
    {
        var way = goal - look;
        float length = way.Length();
        if (length < 1e-3f)
        {
            return goal;
        }

        var direction = way / length;
        int n = World.Physics.RaycastAll(new Ray(look, direction), hits, length + 0.4f, includeTriggers: false);
        float best = length + 0.4f;
        for (int i = 0; i < n; i++)
        {
            var c = hits[i].Collider;
            if (c != null && (Target == null || !c.Transform.IsWithin(Target)) && hits[i].Distance < best)
            {
                best = hits[i].Distance;
            }
        }

        if (best > length)
        {
            return goal;
        }

        float kept = Math.Max(best - 0.4f, 1.2f);
        return look + (direction * kept) + new Vector3(0f, (length - kept) * 0.6f, 0f);
    }
}
