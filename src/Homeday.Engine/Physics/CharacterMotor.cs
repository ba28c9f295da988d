using System.Numerics;

namespace Homeday.Engine.Physics;

/// <summary>
/// Moves its object as an upright capsule that slides along solid colliders instead of passing
/// through them (triggers are only reported, never blocking). The capsule stands on the object's
/// origin: its centre is <see cref="Center"/> above it. The motor is itself a solid collider, so it
/// enters triggers and others bump into it; colliders on its own object and children are ignored.
/// </summary>
public sealed class CharacterMotor : Collider
{
    private const int MaxSubsteps = 32;
    private const int ResolvePasses = 4;
    private const float GroundSkin = 0.02f;

    // Steeper than about 50 degrees is a wall; flatter holds the motor up without sliding it down.
    private const float GroundNormalY = 0.65f;

    private readonly List<Collider> nearby = new();
    private Vector3 center = new(0f, 1f, 0f);
    private float radius = 0.5f;
    private float height = 2f;

    /// <summary>Capsule radius in local units (scaled with the object); a change counts from the next move.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    /// <summary>Capsule height, caps included, in local units (scaled with the object); a change counts from the next move.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            ShapeChanged();
        }
    }

    /// <summary>Capsule centre in local space (by default half the default height above the origin).</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>Whether the last move ended standing on something flat enough to stand on.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Whether the last move was held back by a wall (anything too steep to stand on).</summary>
    public bool HitWall { get; private set; }

    /// <summary>Downward acceleration <see cref="MoveWithGravity"/> applies, in units per second squared.</summary>
    public float Gravity { get; set; } = 20f;

    /// <summary>Upward speed <see cref="MoveWithGravity"/> carries between calls (negative while falling); set it to jump.</summary>
    public float VerticalSpeed { get; set; }

    internal override bool AlwaysBody => true;

    /// <summary>Moves by delta (world units) now, sliding along solid colliders; returns how far it really moved. Call it from a frame or physics hook.</summary>
    public Vector3 Move(Vector3 delta)
    {
        var physics = World.Physics;
        physics.Sync();
        EnsureShape();
        var start = Transform.Position;
        var shape = Shape;
        var r = shape.Radius;

        // Everything the capsule could touch anywhere along the move.
        var reach = Vector3.Abs(delta) + new Vector3(GroundSkin + 0.01f);
        nearby.Clear();
        physics.QuerySolids(new Bounds(shape.Bounds.Center + (delta * 0.5f), shape.Bounds.Extents + (reach * 0.5f) + new Vector3(GroundSkin)), nearby);
        for (int i = nearby.Count - 1; i >= 0; i--)
        {
            if (IsOwnHierarchy(nearby[i]))
            {
                nearby.RemoveAt(i);
            }
        }

        float stepLength = MathF.Max(r * 0.5f, 0.01f);
        int steps = Math.Clamp((int)MathF.Ceiling(delta.Length() / stepLength), 1, MaxSubsteps);
        var step = delta / steps;
        var offset = Vector3.Zero;
        bool grounded = false, wall = false;
        for (int s = 0; s < steps; s++)
        {
            offset += step;
            offset = Resolve(shape, offset, ref grounded, ref wall);
        }

        nearby.Clear();
        IsGrounded = grounded;
        HitWall = wall;
        if (offset != Vector3.Zero)
        {
            Transform.Position = start + offset;
        }

        return offset;
    }

    /// <summary>Moves by velocity (units per second) over this frame's scaled time, falling under <see cref="Gravity"/>; returns how far it moved. Call it once per frame.</summary>
    public Vector3 MoveWithGravity(Vector3 velocity)
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return Vector3.Zero;
        }

        VerticalSpeed -= Gravity * dt;
        var moved = Move(new Vector3(velocity.X, velocity.Y + VerticalSpeed, velocity.Z) * dt);
        if (IsGrounded && VerticalSpeed < 0f)
        {
            VerticalSpeed = 0f;
        }

        return moved;
    }

    internal override WorldShape BuildShape() => ShapeMath.Capsule(Transform, center, radius, height);

    private Vector3 Resolve(in WorldShape shape, Vector3 offset, ref bool grounded, ref bool wall)
    {
        for (int pass = 0; pass < ResolvePasses; pass++)
        {
            bool pushed = false;
            var moved = shape.Moved(offset);
            for (int i = 0; i < nearby.Count; i++)
            {
                if (!Narrowphase.Penetration(moved, nearby[i].Shape, GroundSkin, out var n, out float depth))
                {
                    continue;
                }

                if (n.Y > GroundNormalY)
                {
                    grounded = true;
                }

                if (depth <= 0f)
                {
                    continue;
                }

                if (n.Y > GroundNormalY)
                {
                    // Straight up, so standing on a slope does not creep downhill.
                    offset.Y += depth / n.Y;
                }
                else
                {
                    if (n.Y < -GroundNormalY && VerticalSpeed > 0f)
                    {
                        VerticalSpeed = 0f;
                    }

                    wall |= n.Y >= -GroundNormalY;
                    offset += n * depth;
                }

                pushed = true;
                moved = shape.Moved(offset);
            }

            if (!pushed)
            {
                break;
            }
        }

        return offset;
    }

    private bool IsOwnHierarchy(Collider other) => other.Transform.IsWithin(Transform);
}
