using System.Numerics;
using Homeday.Engine.Animation;
using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Engine.Physics;
using Homeday.Kits.Touch;

namespace Homeday.Kits.Walker;

/// <summary>
/// Walks a character by the player's move (<see cref="PlayerInput.Move"/>), relative to where
/// <see cref="View"/> looks: she turns to face where she goes, runs while the Run action is held, slides
/// along walls and stays on the ground through the object's <see cref="CharacterMotor"/>, and writes
/// the animation float "Forward" (0 standing, about 0.5 walking, 1 running). A mover: it runs in the
/// default band, after the input writers of the frame.
/// </summary>
public sealed class ThirdPersonWalker : Component
{
    /// <summary>Name of the animation float written every frame.</summary>
    public const string ForwardParameter = "Forward";

    private CharacterMotor? motor;
    private float forward;

    /// <summary>The camera (or any transform) whose view the axes are read in; without one, world axes.</summary>
    public Transform? View { get; set; }

    /// <summary>Animator that gets "Forward"; found on the object or its children when not set.</summary>
    public Animator? Animator { get; set; }

    /// <summary>Walking speed in units per second at full tilt.</summary>
    public float WalkSpeed { get; set; } = 2.4f;

    /// <summary>Running speed in units per second at full tilt.</summary>
    public float RunSpeed { get; set; } = 5f;

    /// <summary>How fast she turns to face her way, in degrees per second.</summary>
    public float TurnSpeed { get; set; } = 720f;

    /// <summary>Whether she takes input; when false she stands (and still falls to the ground).</summary>
    public bool CanMove { get; set; } = true;

    /// <summary>The last value written to "Forward".</summary>
    public float Forward => forward;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        motor = SceneObject.GetComponent<CharacterMotor>();
        Animator ??= SceneObject.GetComponentInChildren<Animator>();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        var move = Vector2.Zero;
        var player = World.Services.Get<PlayerInput>();
        if (CanMove && player != null)
        {
            move = player.Move;
            if (move.LengthSquared() > 1f)
            {
                move = Vector2.Normalize(move);
            }
        }

        float amount = move.Length();
        bool running = player?.IsHeld(InputAction.Run) == true;
        var direction = WorldDirection(move);
        float speed = amount * (running ? RunSpeed : WalkSpeed);
        if (motor != null)
        {
            motor.MoveWithGravity(direction * speed);
        }
        else
        {
            Transform.Position += direction * speed * dt;
        }

        if (amount > 0.01f && dt > 0f)
        {
            var target = MathX.LookRotation(direction, Vector3.UnitY);
            Transform.Rotation = RotateTowards(Transform.Rotation, target, TurnSpeed * dt);
        }

        // Eased, so the walk cycle blends in and out instead of snapping.
        float goal = amount * (running ? 1f : 0.5f);
        forward = MathX.MoveTowards(forward, goal, dt * 4f);
        Animator?.SetFloat(ForwardParameter, forward);
    }

    private Vector3 WorldDirection(Vector2 move)
    {
        if (move == Vector2.Zero)
        {
            return Vector3.Zero;
        }

        var fwd = View != null ? View.Forward : Vector3.UnitZ;
        fwd.Y = 0f;
        fwd = fwd.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(fwd);
        var right = new Vector3(fwd.Z, 0f, -fwd.X);
        var dir = (fwd * move.Y) + (right * move.X);
        return dir.LengthSquared() > 1e-6f ? Vector3.Normalize(dir) : Vector3.Zero;
    }

    private static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float dot = Math.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        float angle = 2f * MathF.Acos(dot) * MathX.Rad2Deg;
        return angle <= maxDegrees || angle < 1e-3f ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }
}
