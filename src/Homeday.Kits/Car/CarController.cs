using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Kits.Touch;

namespace Homeday.Kits.Car;

/// <summary>
/// The family car, driven by the player's move (<see cref="PlayerInput.Move"/>): forward accelerates, back brakes: a
/// held brake stops the car and holds it a moment before it starts to reverse. Sideways steers: the
/// wheels turn in over a fraction of a second, bite as the car gets going, turn it less sharply near
/// top speed, and steer the other way when reversing. It drives on flat ground at the height it was placed, and stops with a bump where its
/// front or back would run into a solid collider (<see cref="Bumpers"/> spheres along its length). A
/// solid body collider on the car's own object lets task points and doors see it (give the object
/// the tag they react to). A mover: it runs in the default band, after the input writers.
/// </summary>
public sealed class CarController : Component
{
    private readonly Collider[] overlaps = new Collider[16];
    private float stoppedFor;
    private float brakedWith;

    /// <summary>Top speed forward, units per second.</summary>
    public float MaxSpeed { get; set; } = 11f;

    /// <summary>Top speed in reverse, units per second.</summary>
    public float MaxReverseSpeed { get; set; } = 4f;

    /// <summary>Acceleration at full throttle, units per second squared.</summary>
    public float Acceleration { get; set; } = 7f;

    /// <summary>Deceleration while braking against the motion, units per second squared.</summary>
    public float BrakeDeceleration { get; set; } = 16f;

    /// <summary>Deceleration while coasting, units per second squared (a car let go at top speed rolls about 12 units).</summary>
    public float Drag { get; set; } = 5f;

    /// <summary>Turn rate at full lock and town speed, degrees per second.</summary>
    public float SteerRate { get; set; } = 95f;

    /// <summary>Share of the turn rate left at top speed.</summary>
    public float SteerAtTopSpeed { get; set; } = 0.55f;

    /// <summary>How quickly the wheels follow the steering input, lock to lock per second.</summary>
    public float SteerSpeed { get; set; } = 4f;

    /// <summary>Seconds a car stopped by a held brake waits before the held pedal reverses it.</summary>
    public float ReverseDelay { get; set; } = 0.4f;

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
        Steer = MathX.MoveTowards(Steer, move.X, SteerSpeed * dt);
        Speed = NextSpeed(Speed, throttle, dt);

        // Steering bites with speed, up to full at 4 units per second, eases off towards top speed, and mirrors in reverse.
        float grip = Math.Clamp(Speed / 4f, -1f, 1f);
        float ease = 1f - ((1f - SteerAtTopSpeed) * Math.Clamp(MathF.Abs(Speed) / MaxSpeed, 0f, 1f));
        float yaw = Steer * SteerRate * grip * ease * dt;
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
            brakedWith = 0f;
            return MathX.MoveTowards(speed, 0f, Drag * dt);
        }

        // Against the motion the pedal brakes first; a car it has stopped stands a moment before it starts the other way.
        if ((throttle < 0f && speed > 0.05f) || (throttle > 0f && speed < -0.05f))
        {
            stoppedFor = 0f;
            brakedWith = MathF.Sign(throttle);
            return MathX.MoveTowards(speed, 0f, BrakeDeceleration * MathF.Abs(throttle) * dt);
        }

        if (brakedWith == MathF.Sign(throttle) && stoppedFor < ReverseDelay)
        {
            stoppedFor += dt;
            return 0f;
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
