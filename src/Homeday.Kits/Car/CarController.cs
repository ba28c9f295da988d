using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Kits.Touch;

namespace Homeday.Kits.Car;

/// <summary>
/// The family car, driven by the player's move (<see cref="PlayerInput.Move"/>): forward accelerates, back brakes and then
/// reverses, sideways steers, more sharply the faster it goes, and the other way when
/// reversing. It drives on flat ground at the height it was placed, and stops with a bump where its
/// front or back would run into a solid collider (<see cref="Bumpers"/> spheres along its length). A
/// solid body collider on the car's own object lets task points and doors see it (give the object
/// the tag they react to). A mover: it runs in the default band, after the input writers.
/// </summary>
public sealed class CarController : Component
{
    private readonly Collider[] overlaps = new Collider[16];

    /// <summary>Top speed forward, units per second.</summary>
    public float MaxSpeed { get; set; } = 11f;

    /// <summary>Top speed in reverse, units per second.</summary>
    public float MaxReverseSpeed { get; set; } = 4f;

    /// <summary>Acceleration at full throttle, units per second squared.</summary>
    public float Acceleration { get; set; } = 7f;

    /// <summary>Deceleration while braking against the motion, units per second squared.</summary>
    public float BrakeDeceleration { get; set; } = 16f;

    /// <summary>Deceleration while coasting, units per second squared.</summary>
    public float Drag { get; set; } = 2.5f;

    /// <summary>Turn rate at full lock and speed, degrees per second.</summary>
    public float SteerRate { get; set; } = 110f;

    /// <summary>Radius of the bumper spheres.</summary>
    public float BumperRadius { get; set; } = 0.85f;

    /// <summary>Bumper sphere centres in the car's local space (front and back by default).</summary>
    public Vector3[] Bumpers { get; set; } = [new(0f, 0.9f, 1.25f), new(0f, 0.9f, -1.25f)];

    /// <summary>Whether the car takes input; when false it rolls to a stop.</summary>
    public bool CanDrive { get; set; } = true;

    /// <summary>Signed speed along the car's forward axis, units per second.</summary>
    public float Speed { get; private set; }

    /// <summary>The steering input of the last frame, in [-1, 1] (wheels turn with it).</summary>
    public float Steer { get; private set; }

    /// <summary>Whether the last frame's move was stopped by something in the way.</summary>
    public bool Bumped { get; private set; }

    /// <inheritdoc />
    protected override void OnDeactivated()
    {
        Speed = 0f;
        Steer = 0f;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        var move = CanDrive ? World.Services.Get<PlayerInput>()?.Move ?? Vector2.Zero : Vector2.Zero;
        float throttle = move.Y;
        Steer = move.X;
        Speed = NextSpeed(Speed, throttle, dt);

        // Steering bites with speed, up to full at 4 units per second, and mirrors in reverse.
        float grip = Math.Clamp(Speed / 4f, -1f, 1f);
        float yaw = Steer * SteerRate * grip * dt;
        var rotation = Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathX.Deg2Rad);
        var position = Transform.Position + (Vector3.Transform(Vector3.UnitZ, rotation) * (Speed * dt));

        Bumped = Blocked(position, rotation);
        if (Bumped)
        {
            // Bounce back a little, so a car nosed into a wall can back out at once.
            Speed = -Speed * 0.2f;
            Transform.Rotation = Blocked(Transform.Position, rotation) ? Transform.Rotation : rotation;
            return;
        }

        Transform.Rotation = rotation;
        Transform.Position = position;
    }

    private float NextSpeed(float speed, float throttle, float dt)
    {
        if (MathF.Abs(throttle) < 0.05f)
        {
            return MathX.MoveTowards(speed, 0f, Drag * dt);
        }

        // Against the motion the pedal brakes first; only a stopped car starts the other way.
        if ((throttle < 0f && speed > 0.05f) || (throttle > 0f && speed < -0.05f))
        {
            return MathX.MoveTowards(speed, 0f, BrakeDeceleration * MathF.Abs(throttle) * dt);
        }

        float next = speed + (throttle * Acceleration * dt);
        return Math.Clamp(next, -MaxReverseSpeed, MaxSpeed);
    }

    private bool Blocked(Vector3 position, Quaternion rotation)
    {
        for (int b = 0; b < Bumpers.Length; b++)
        {
            var centre = position + Vector3.Transform(Bumpers[b], rotation);
            int n = World.Physics.OverlapSphere(centre, BumperRadius, overlaps, includeTriggers: false);
            for (int i = 0; i < n; i++)
            {
                if (!overlaps[i].Transform.IsWithin(Transform))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
