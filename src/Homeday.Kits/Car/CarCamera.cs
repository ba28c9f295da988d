using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Kits.Car;

/// <summary>
/// The car's own chase camera: it eases to a place <see cref="Distance"/> behind and
/// <see cref="Height"/> above the car, swinging round as the car turns, and looks at a point just
/// above the bonnet. It moves in the after-frame step, after the car has moved.
/// </summary>
public sealed class CarCamera : Component
{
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
        var goal = Target.Position - (fwd * Distance) + new Vector3(0f, Height, 0f);
        Transform.Position = placed ? Vector3.Lerp(Transform.Position, goal, 1f - MathF.Exp(-Stiffness * dt)) : goal;
        placed = true;
        Transform.LookAt(Target.Position + new Vector3(0f, LookHeight, 0f));
    }
}
