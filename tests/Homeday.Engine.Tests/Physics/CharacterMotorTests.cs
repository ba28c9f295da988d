/*
 * Drives a CharacterMotor over a floor and against walls, triggers, a step and a slope, and checks
 * where it ends up. The constructor builds the floor and the motor afresh for each test, since
 * xUnit makes a new instance every time. Tests call Move or MoveWithGravity for the movement and
 * step the world where they need contact events, which a Probe on the motor's object writes to the
 * journal.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Tests.Fixtures;

namespace Homeday.Engine.Tests.Physics;

public class CharacterMotorTests
{
    private readonly List<string> journal = new();
    private readonly TestWorld t = new();
    private readonly CharacterMotor motor;

    public CharacterMotorTests()
    {
        // The floor is 1 thick and centred at -0.5, so its top is at y = 0. The motor's centre is
        // half its height above its origin, so Position.Y is the height of its feet.
        var floor = t.Create("floor", new Vector3(0, -0.5f, 0));
        floor.Add(new BoxCollider { Size = new Vector3(40, 1, 40) });
        var body = t.Create("mother");
        motor = body.Add(new CharacterMotor { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        body.Add(new Probe(journal, "mother"));
    }

    private Vector3 Position => motor.Transform.Position;

    [Fact]
    public void Gravity_brings_the_motor_down_onto_the_floor_where_it_stays_grounded()
    {
        motor.Transform.Position = new Vector3(0, 3, 0);
        t.Step();
        // A world step alone does not ground the motor; the loop below has to move it down.
        Assert.False(motor.IsGrounded);
        for (int i = 0; i < 100; i++)
        {
            motor.MoveWithGravity(Vector3.Zero);
            t.Step();
        }

        Assert.True(motor.IsGrounded);
        Assert.Equal(0f, Position.Y, 2);
        Assert.Equal(0f, motor.VerticalSpeed);

        // A sideways move keeps it standing.
        motor.Move(new Vector3(0.1f, 0, 0));
        Assert.True(motor.IsGrounded);
    }

    [Fact]
    public void A_wall_stops_the_motor_and_a_slanted_push_slides_along_it()
    {
        // The near face is at 3 - 0.1 = 2.9, so a motor of radius 0.4 stops at x = 2.5 although
        // the loop asks for 6 units.
        Block("wall", new Vector3(3, 1, 0), new Vector3(0.2f, 2, 20));
        for (int i = 0; i < 60; i++)
        {
            motor.Move(new Vector3(0.1f, 0, 0));
        }

        Assert.Equal(2.9f - 0.4f, Position.X, 2);
        Assert.True(motor.HitWall);
        // Move returns the distance really covered: the wall takes the x part and the z part is
        // kept.
        var moved = motor.Move(new Vector3(0.1f, 0, 0.1f));
        Assert.True(TestWorld.Near(new Vector3(0, 0, 0.1f), moved, 0.01f));
        t.Step();
        Assert.Contains("mother:collided wall", journal);
    }

    [Fact]
    public void One_long_move_does_not_pass_through_a_thin_wall()
    {
        Block("wall", new Vector3(3, 1, 0), new Vector3(0.05f, 2, 20));
        motor.Move(new Vector3(10, 0, 0));
        // The near face is at 2.975, so contact is at x = 2.575. The range allows a small gap
        // before the wall but no position inside or beyond it.
        Assert.InRange(Position.X, 2.5f, 2.98f - 0.4f);
    }

    [Fact]
    public void Triggers_are_walked_through_and_entered()
    {
        var point = t.Create("point", new Vector3(2, 1, 0));
        point.Add(new BoxCollider { IsTrigger = true });
        // The trigger covers x from 1.5 to 2.5. With radius 0.4 the motor enters past 1.1 and is
        // clear past 2.9, so 30 moves of 0.1 take it right through.
        for (int i = 0; i < 30; i++)
        {
            motor.Move(new Vector3(0.1f, 0, 0));
            t.Step();
        }

        Assert.Equal(3f, Position.X, 3);
        Assert.Equal(new[] { "mother:entered point", "mother:left point" }, journal.Where(j => j.Contains("point")));
    }

    [Fact]
    public void Colliders_carried_by_the_motor_do_not_block_it()
    {
        // The bag covers x from 0.25 to 0.75 and so overlaps the motor from the start; if it
        // counted as an obstacle, the move of 1 would be cut short.
        var bag = motor.SceneObject.CreateChild("bag", new Vector3(0.5f, 1, 0));
        bag.Add(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
        motor.Move(new Vector3(1, 0, 0));
        Assert.Equal(1f, Position.X, 3);
    }

    [Fact]
    public void A_low_step_is_climbed_and_a_gentle_slope_holds_the_motor_still()
    {
        // The block's top is at 0.05 + 0.05 = 0.1, so that height at the end means the motor has
        // climbed it and is still standing on it.
        Block("step", new Vector3(2, 0.05f, 0), new Vector3(2, 0.1f, 4));
        for (int i = 0; i < 40; i++)
        {
            motor.MoveWithGravity(new Vector3(2, 0, 0));
            t.Step();
        }

        Assert.Equal(0.1f, Position.Y, 2);

        var slope = Block("slope", new Vector3(10, 0, 10), new Vector3(6, 1, 6));
        slope.Transform.EulerAngles = new Vector3(0, 0, 20);
        motor.Transform.Position = new Vector3(10, 2, 10);
        for (int i = 0; i < 60; i++)
        {
            motor.MoveWithGravity(Vector3.Zero);
            t.Step();
        }

        // The first 60 frames let the motor drop and settle; the next 60 measure creep from this
        // resting place.
        var rest = Position;
        for (int i = 0; i < 60; i++)
        {
            motor.MoveWithGravity(Vector3.Zero);
            t.Step();
        }

        Assert.True(motor.IsGrounded);
        Assert.True(TestWorld.Near(rest, Position, 0.01f), "crept from " + rest + " to " + Position);
    }

    /// <summary>
    /// Adds a solid, unturned box whose centre is at the given point, so its faces lie half the
    /// size away.
    /// </summary>
    private SceneObject Block(string name, Vector3 at, Vector3 size)
    {
        var o = t.Create(name, at);
        o.Add(new BoxCollider { Size = size });
        return o;
    }
}
