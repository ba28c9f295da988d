/*
 * Checks every kind of door by walking visitors in and out of its trigger and measuring how far it
 * has turned. The stepped kinds share their tests: SteppedDoor builds one by name, and Angle
 * compares the hinge with the shut rotation taken before anyone enters. Timing matters throughout,
 * because a stepped door turns about 100 degrees in the second after entry, so the seconds passed
 * to Run decide which part of the swing is measured. The wardrobe, hotel, animated and gate doors
 * have tests of their own, which read positions, active flags, animator states or log lines.
 */
using System.Numerics;
using Homeday.Engine.Animation;
using Homeday.Engine.Core;
using Homeday.Game.Life.Interactables;

namespace Homeday.Game.Tests.Life.Interactables;

public sealed class DoorTests
{
    private readonly InteractablesWorld w = new();

    /// <summary>
    /// Each name selects a builder in SteppedDoor below. A name added here without a case there
    /// falls through to the last builder.
    /// </summary>
    public static TheoryData<string> SteppedKinds => new() { "DoorScript", "HouseDoor", "OpenD" };

    /// <summary>
    /// At 100 degrees a second the door is at about 50 after 0.5 s. She leaves then, and for the
    /// next half second the rest of the opening and the start of the closing cancel out, so the
    /// angle stays near 50. The opening ends at 1 s, and the closing alone brings the door back to
    /// about 0 by 1.5 s. The ranges leave room for a few steps of 2 degrees, since frames and
    /// physics steps do not line up.
    /// </summary>
    [Theory]
    [MemberData(nameof(SteppedKinds))]
    public void A_stepped_door_left_half_a_second_after_entry_opens_holds_closes_and_ends_where_it_started(string kind)
    {
        var door = SteppedDoor(kind);
        var hinge = door.Child("Hinge")!.Transform;
        var shut = hinge.Rotation;
        var mother = w.Visitor();
        w.Run(0.2f);

        mother.Transform.Position = Vector3.Zero;
        w.Run(0.5f);
        float afterOpening = Angle(shut, hinge);
        mother.Transform.Position = InteractablesWorld.Away;
        w.Run(0.5f);
        float whileBoth = Angle(shut, hinge);
        w.Run(0.5f);
        float afterClosing = Angle(shut, hinge);
        // A further 1.5 s shows that the door rests at shut and does not turn on past it. Angle
        // has no sign, so overshooting would show as well.
        w.Run(1.5f);

        Assert.InRange(afterOpening, 44f, 56f);
        Assert.InRange(whileBoth, afterOpening - 4.5f, afterOpening + 4.5f);
        Assert.True(afterClosing < 6f, $"{kind} is still {afterClosing:0.0} degrees open after closing.");
        Assert.True(Angle(shut, hinge) < 2.5f, $"{kind} ends {Angle(shut, hinge):0.0} degrees from where it started.");
        Assert.False(door.GetComponent<SteppedDoor>()!.triggerExitBool);
    }

    [Theory]
    [MemberData(nameof(SteppedKinds))]
    public void Walking_back_in_while_a_stepped_door_swings_shut_opens_it_fully_and_it_still_ends_shut(string kind)
    {
        var door = SteppedDoor(kind);
        var hinge = door.Child("Hinge")!.Transform;
        var shut = hinge.Rotation;
        var mother = w.Visitor();
        w.Run(0.2f);

        // Through the door, out, and straight back in while it closes; then out for good.
        mother.Transform.Position = Vector3.Zero;
        w.Run(1.5f);
        mother.Transform.Position = InteractablesWorld.Away;
        // 0.3 s is too short to close: at 2 degrees a step the door has come back by only about 30
        // of its 100 degrees when she returns.
        w.Run(0.3f);
        mother.Transform.Position = Vector3.Zero;
        w.Run(1.5f);
        float reopened = Angle(shut, hinge);
        mother.Transform.Position = InteractablesWorld.Away;
        w.Run(2f);

        // A full swing of 100 added to the roughly 70 degrees still open would give 170, so this
        // range shows that the door ends at its usual open angle.
        Assert.InRange(reopened, 94f, 104f);
        Assert.True(Angle(shut, hinge) < 2.5f, $"{kind} ends {Angle(shut, hinge):0.0} degrees from shut.");
    }

    [Theory]
    [MemberData(nameof(SteppedKinds))]
    public void A_stepped_door_opens_for_one_second_and_stays_open_while_the_mother_stays(string kind)
    {
        var door = SteppedDoor(kind);
        var hinge = door.Child("Hinge")!.Transform;
        var shut = hinge.Rotation;
        var mother = w.Visitor();
        w.Run(0.2f);
        mother.Transform.Position = Vector3.Zero;
        // 3 s is well past the one second of opening, so a door that kept turning or closed by
        // itself would fall outside the range.
        w.Run(3f);

        // 50 physics steps of 2 degrees in the second after entry.
        Assert.InRange(Angle(shut, hinge), 96f, 104f);
    }

    [Fact]
    public void The_wardrobe_door_swings_out_towards_the_mother_standing_in_front()
    {
        var wardrobe = Doors.Wardrobe(w.World, "Wardrobe", Vector3.Zero, 0f);
        var knob = wardrobe.Child("Knob")!.Transform;
        float shutZ = knob.Position.Z;
        var mother = w.Visitor();
        w.Run(0.2f);
        // She stands on the +Z side, so a knob that gains more than 0.9 in Z has swung towards
        // her.
        mother.Transform.Position = new Vector3(0f, 0f, 0.8f);
        w.Run(1.5f);

        Assert.True(knob.Position.Z > shutZ + 0.9f, $"The wardrobe door's knob only came {knob.Position.Z - shutZ:0.00} forward.");
    }

    [Fact]
    public void Something_that_is_not_the_mother_moves_no_stepped_door()
    {
        var door = SteppedDoor("DoorScript");
        var hinge = door.Child("Hinge")!.Transform;
        var shut = hinge.Rotation;
        var ball = w.Visitor("Untagged", "Ball");
        w.Run(0.2f);
        // Both the entry and the exit are tried, since either one could start a swing.
        ball.Transform.Position = Vector3.Zero;
        w.Run(1f);
        ball.Transform.Position = InteractablesWorld.Away;
        w.Run(1f);

        Assert.True(Angle(shut, hinge) < 0.01f);
    }

    [Fact]
    public void A_paused_level_freezes_a_stepped_door_mid_swing()
    {
        var door = SteppedDoor("DoorScript");
        var hinge = door.Child("Hinge")!.Transform;
        var shut = hinge.Rotation;
        var mother = w.Visitor();
        w.Run(0.2f);
        mother.Transform.Position = Vector3.Zero;
        w.Run(0.3f);
        float before = Angle(shut, hinge);

        w.World.Time.TimeScale = 0f;
        // Run still steps 120 frames here, but with a time scale of 0 they must not move the
        // hinge.
        w.Run(2f);
        Assert.Equal(before, Angle(shut, hinge), 2);

        w.World.Time.TimeScale = 1f;
        // The opening has to pick up where it stopped, about 30 degrees in, and still reach 100.
        // Time spent paused must not use up the second of opening.
        w.Run(2f);
        Assert.InRange(Angle(shut, hinge), 96f, 104f);
    }

    [Fact]
    public void The_hotel_door_vanishes_for_the_mother_and_comes_back_when_anything_leaves()
    {
        var door = Doors.Hotel(w.World, "HotelDoor", Vector3.Zero, 0f);
        var glass = door.Child("Glass")!;
        var lamp = door.Child("Lamp")!.GetComponent<Animator>()!;
        var ball = w.Visitor("Untagged", "Ball");
        var mother = w.Visitor();
        w.Run(0.2f);

        // The ball stays in the trigger while the mother comes in, so that later it can be the one
        // that leaves.
        ball.Transform.Position = Vector3.Zero;
        w.Run(0.2f);
        Assert.True(glass.ActiveSelf, "Something other than the mother took the glass away.");

        mother.Transform.Position = new Vector3(0f, 0f, -1f);
        w.Run(0.2f);
        Assert.False(glass.ActiveSelf);
        Assert.Equal(1, w.Count("Door removed!!!"));
        Assert.Equal("Open", lamp.CurrentState);

        // The ball leaving (no tag test) brings the glass back, though the mother is still there.
        ball.Transform.Position = InteractablesWorld.Away;
        w.Run(0.2f);
        Assert.True(glass.ActiveSelf);
        // The lamp outlasts the returned glass, so it is read only after a further WelcomeSeconds
        // with 0.2 s to spare.
        w.Run(Doors.WelcomeSeconds + 0.2f);
        Assert.Equal("Closed", lamp.CurrentState);
    }

    [Fact]
    public void The_animated_door_opens_on_open_and_closes_on_close_from_where_it_is()
    {
        var door = Doors.Animated(w.World, "AnimatedDoor", Vector3.Zero, 0f);
        var swing = door.GetComponent<DoorSwing>()!;
        var mother = w.Visitor();
        var ball = w.Visitor("Untagged", "Ball");
        w.Run(0.2f);
        ball.Transform.Position = Vector3.Zero;
        w.Run(0.5f);
        Assert.Equal(0f, swing.Angle);

        mother.Transform.Position = Vector3.Zero;
        w.Run(0.3f);
        float partway = swing.Angle;
        mother.Transform.Position = InteractablesWorld.Away;
        w.Run(0.1f);

        // The range makes sure she left in mid swing. Only then does a smaller angle 0.1 s later
        // prove that the door turned round where it was instead of first opening fully.
        Assert.InRange(partway, 20f, Doors.OpenAngle - 10f);
        Assert.True(swing.Angle < partway, "The door does not turn back from where it was.");
        w.Run(1.5f);
        // Exact equality holds only if the swing stops precisely at its ends, here 0 and below
        // OpenAngle.
        Assert.Equal(0f, swing.Angle);

        mother.Transform.Position = Vector3.Zero;
        w.Run(1.5f);
        Assert.Equal(Doors.OpenAngle, swing.Angle);
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Untagged", false)]
    public void The_gate_snaps_open_for_anything_and_says_button_activated_only_for_the_mother(string tag, bool button)
    {
        var gate = Doors.Gate(w.World, "Gate", Vector3.Zero);
        var arm = gate.Child("Gate")!.Transform;
        var pad = gate.Child("Pad")!;
        var visitor = w.Visitor(tag);
        w.Run(0.2f);
        // The trigger is on the pad and not on the arm, so the visitor is sent to the pad's
        // position.
        visitor.Transform.Position = pad.Transform.Position;
        w.Run(0.2f);
        visitor.Transform.Position = InteractablesWorld.Away;
        w.Run(1f);

        var open = MathX.Euler(0f, 0f, 90f);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // above 0.9999 means within about 1.6 degrees. The visitor has been gone for a second by
        // now, so the arm must also stay up.
        Assert.True(MathF.Abs(Quaternion.Dot(arm.Rotation, open)) > 0.9999f, "The arm is not at 90 degrees about z.");
        var component = pad.GetComponent<OpenDoor>()!;
        Assert.Equal(component.DoorOpen, component.DoorClosed);
        Assert.Equal(button ? 1 : 0, w.Count("button activated"));
        Assert.Equal(1, w.Count("Door Opened"));
        if (button)
        {
            // For the mother both lines are logged, and the button has to be reported before the
            // door.
            Assert.True(w.Lines.Lines.FindIndex(l => l.Line == "button activated") < w.Lines.Lines.FindIndex(l => l.Line == "Door Opened"));
        }
    }

    /// <summary>
    /// Every builder must give the door a child named Hinge, which the tests measure. The last one
    /// takes its turn per step as an argument, 2 degrees about y, in keeping with the 2 degree
    /// steps the shared ranges expect.
    /// </summary>
    private SceneObject SteppedDoor(string kind) => kind switch
    {
        "DoorScript" => Doors.Swing(w.World, kind, Vector3.Zero, 0f),
        "HouseDoor" => Doors.House(w.World, kind, Vector3.Zero, 0f),
        _ => Doors.Stepped(w.World, kind, Vector3.Zero, 0f, new Vector3(0f, 2f, 0f)),
    };

    /// <summary>
    /// The dot of two unit quaternions is the cosine of half the angle between them: 100 degrees
    /// apart gives cos 50, about 0.643, and doubling the arc cosine returns 100. The result is
    /// unsigned, from 0 to 180. Capping at 1 matters because rounding can push the dot slightly
    /// above it, and Acos would then return NaN.
    /// </summary>
    private static float Angle(Quaternion from, Transform t)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(from, t.Rotation)));
        return 2f * MathF.Acos(dot) * MathX.Rad2Deg;
    }
}
