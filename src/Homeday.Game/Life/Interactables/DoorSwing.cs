using Homeday.Engine.Core;

namespace Homeday.Game.Life.Interactables;

/// <summary>
/// The hinge of an animator-played door: the door's states ask for an angle and the hinge turns
/// towards it at <see cref="DegreesPerSecond"/> (on scaled time), so a door closed mid-swing turns
/// back from where it is.
/// </summary>
public sealed class DoorSwing : Component
{
    /// <summary>The hinge turned about its upright axis.</summary>
    public Transform? Hinge { get; init; }

    /// <summary>How fast the door swings.</summary>
    public float DegreesPerSecond { get; init; } = 150f;

    /// <summary>The hinge's angle now, in degrees (0 shut).</summary>
    public float Angle { get; private set; }

    /// <summary>Turns the hinge one frame's way towards an angle; the door's state poses call it every frame.</summary>
    public void Toward(float angle)
    {
        Angle = MathX.MoveTowards(Angle, angle, DegreesPerSecond * World.Time.DeltaTime);
        if (Hinge != null)
        {
            Hinge.LocalRotation = MathX.Euler(0f, Angle, 0f);
        }
    }
}
