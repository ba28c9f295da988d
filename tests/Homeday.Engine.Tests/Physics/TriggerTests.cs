/*
 * Checks when enter, leave and collide events are sent, and to whom, as overlaps begin and end.
 * The constructor sets up a trigger box and a sphere that start apart, each with a Probe that
 * writes to one shared journal. A test changes something, steps the world and compares the
 * filtered journal with the expected lines. Where the setup itself causes events, the journal is
 * cleared first so that just the later ones are compared.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Tests.Fixtures;

namespace Homeday.Engine.Tests.Physics;

public class TriggerTests
{
    private readonly List<string> journal = new();
    private readonly TestWorld t = new();
    private SceneObject gate = null!;
    private SceneObject mover = null!;

    /// <summary>
    /// The gate reaches 1 from the origin and the mover has radius 0.5, so along x they overlap
    /// when the mover is closer than 1.5. It starts at 5, and the step lets physics see it there
    /// before a test moves it.
    /// </summary>
    public TriggerTests()
    {
        t.Scene(w =>
        {
            gate = w.Create("gate");
            gate.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2, 2, 2) });
            gate.Add(new Probe(journal, "gate"));
            mover = w.Create("mover");
            mover.Transform.Position = new Vector3(5, 0, 0);
            mover.Add(new SphereCollider { Radius = 0.5f });
            mover.Add(new Probe(journal, "mover"));
        });
        t.Step();
    }

    /// <summary>
    /// The probes write other lines too, such as "gate:after", so these are filtered out. The order
    /// of the journal is kept, and the list is built anew on each read.
    /// </summary>
    private string[] Events => journal.Where(j => j.Contains("entered") || j.Contains("left") || j.Contains("collided")).ToArray();

    [Fact]
    public void Entering_and_leaving_fire_once_each_on_both_objects()
    {
        // At 1.2 the mover is inside the limit of 1.5 and at 0.5 it still is, so the second move
        // adds nothing. At 1.6 it is out. The extra steps would show an event that repeats.
        MoveTo(1.2f);
        t.Step();
        MoveTo(0.5f);
        t.Step(3);
        Assert.Equal(new[] { "gate:entered mover", "mover:entered gate" }, Events);
        MoveTo(1.6f);
        t.Step(3);
        Assert.Equal(new[] { "gate:entered mover", "mover:entered gate", "gate:left mover", "mover:left gate" }, Events);
    }

    /// <summary>
    /// Disabling a collider leaves its object active, so both sides hear the leave. An object that
    /// is deactivated or destroyed hears nothing itself, and the other side is still told.
    /// </summary>
    public static TheoryData<string, string[]> Endings => new()
    {
        // How the overlap ends while the two still overlap, and who hears of it.
        { "disable the gate's collider", new[] { "gate:left mover", "mover:left gate" } },
        { "disable the mover's collider", new[] { "gate:left mover", "mover:left gate" } },
        { "deactivate the mover", new[] { "gate:left mover" } },
        { "deactivate the gate", new[] { "mover:left gate" } },
        { "destroy the mover", new[] { "gate:left mover" } },
        { "destroy the gate", new[] { "mover:left gate" } },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void An_overlap_ends_exactly_once_when_a_party_is_disabled_deactivated_or_destroyed(string how, string[] expected)
    {
        MoveTo(0f);
        t.Step();
        journal.Clear();

        switch (how)
        {
            case "disable the gate's collider": gate.GetComponent<Collider>()!.Enabled = false; break;
            case "disable the mover's collider": mover.GetComponent<Collider>()!.Enabled = false; break;
            case "deactivate the mover": mover.SetActive(false); break;
            case "deactivate the gate": gate.SetActive(false); break;
            case "destroy the mover": t.World.Destroy(mover); break;
            default: t.World.Destroy(gate); break;
        }

        // Four steps rather than one, so that a leave sent again in a later step would show.
        t.Step(4);
        Assert.Equal(expected, Events);
    }

    public static TheoryData<string> Arrivals => new()
    {
        "move the mover", "move the mover and read its bounds", "move the mover's parent", "re-parent the mover under a box at the gate",
        "grow the gate", "enable the mover's collider late",
    };

    /// <summary>
    /// Each case must leave the pair overlapping but not yet stepped, because the lines after the
    /// switch expect no events before the final step and both enter events after it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Arrivals))]
    public void Every_way_of_coming_to_overlap_is_noticed_at_the_next_step(string how)
    {
        // A body from the start: some of these never move the mover while its collider takes part.
        mover.GetComponent<Collider>()!.IsBody = true;
        t.Step();
        var carrier = t.World.Create("carrier");
        carrier.Transform.Position = new Vector3(5, 0, 0);
        switch (how)
        {
            case "move the mover": MoveTo(0f); break;
            // Reading the bounds between the move and the step must not make the step overlook the
            // move.
            case "move the mover and read its bounds": MoveTo(0f); _ = mover.GetComponent<Collider>()!.WorldBounds; break;
            case "move the mover's parent":
                mover.Transform.SetParent(carrier.Transform);
                t.Step();
                // The carrier was at the mover's own place, x = 5, when it became the parent, so
                // moving it to 0.5 brings the mover to 0.5 as well.
                carrier.Transform.Position = new Vector3(0.5f, 0, 0);
                break;
            case "re-parent the mover under a box at the gate":
                carrier.Transform.Position = Vector3.Zero;
                t.Step();
                mover.Transform.SetParent(carrier.Transform, false);
                mover.Transform.LocalPosition = Vector3.Zero;
                break;
            // A width of 12 makes the gate reach x = 6, past the mover standing at 5.
            case "grow the gate": gate.GetComponent<BoxCollider>()!.Size = new Vector3(12, 2, 2); break;
            default:
                mover.GetComponent<Collider>()!.Enabled = false;
                t.Step();
                MoveTo(0f);
                // This step passes with the mover inside the gate but its collider disabled.
                // Enabling it is then the one change left for the final step to notice.
                t.Step();
                mover.GetComponent<Collider>()!.Enabled = true;
                break;
        }

        Assert.Empty(Events);
        t.Step();
        Assert.Equal(new[] { "gate:entered mover", "mover:entered gate" }, Events);
    }

    [Fact]
    public void Switching_a_trigger_back_on_where_a_body_stands_enters_again()
    {
        MoveTo(0f);
        t.Step();
        gate.SetActive(false);
        t.Step();
        journal.Clear();
        // The mover has not moved since it entered, so the new enter events come from the gate's
        // return alone.
        gate.SetActive(true);
        t.Step();
        Assert.Equal(new[] { "gate:entered mover", "mover:entered gate" }, Events);
    }

    [Fact]
    public void A_destroyed_party_leaves_at_the_end_of_its_frame_before_the_next_one()
    {
        MoveTo(0f);
        t.Step();
        journal.Clear();
        t.World.Destroy(mover);
        // Runs a single frame, in which the leave event must already arrive. The journal was
        // cleared before, so both positions compared below belong to this frame.
        t.World.Step(TestWorld.Frame);
        Assert.Equal(new[] { "gate:left mover" }, Events);
        Assert.True(journal.IndexOf("gate:left mover") > journal.IndexOf("gate:after"));
    }

    [Fact]
    public void Scenery_that_never_moves_stays_quiet_however_it_overlaps()
    {
        // The floor spans y from -1 to 0 and x from -10 to 10, so it overlaps both the gate and
        // the waiting mover from the start.
        var floor = t.World.Create("floor");
        floor.Add(new BoxCollider { Size = new Vector3(20, 1, 20) });
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        t.Step(3);
        Assert.Empty(Events);

        // Once the mover moves it is a body; it reaches the floor and the gate.
        MoveTo(0f);
        t.Step();
        // Sorted before comparing, so the order between the floor and the gate is left open. The
        // floor has no Probe, so its side of the collision is not in the list.
        Assert.Equal(new[] { "gate:entered mover", "mover:collided floor", "mover:entered gate" }, Events.Order());
    }

    [Fact]
    public void A_turned_box_is_tested_as_turned()
    {
        gate.Transform.EulerAngles = new Vector3(0, 45, 0);

        // Inside the bounds of the turned box but outside the box itself.
        MoveTo(1.35f, 1.35f);
        t.Step(2);
        Assert.Empty(Events);
        MoveTo(0.9f, 0.9f);
        t.Step();
        Assert.Contains("gate:entered mover", Events);
    }

    [Fact]
    public void Solid_colliders_report_collided_once_when_they_start_touching()
    {
        gate.GetComponent<Collider>()!.IsTrigger = false;
        MoveTo(1.5f);
        t.Step(3);
        MoveTo(1.4f);
        t.Step(3);
        Assert.Equal(new[] { "gate:collided mover", "mover:collided gate" }, Events);
        // Moving apart adds no event for solids, and coming back reports the collision again: 2 +
        // 2 = 4. At exactly 1.5 the surfaces just meet, which counts as touching.
        MoveTo(3f);
        t.Step();
        MoveTo(1.5f);
        t.Step();
        Assert.Equal(4, Events.Length);
    }

    [Fact]
    public void Turning_a_solid_into_a_trigger_while_touching_enters_it()
    {
        gate.GetComponent<Collider>()!.IsTrigger = false;
        MoveTo(1f);
        t.Step();
        journal.Clear();
        // The pair is already in contact and nothing moves, so the change of kind alone must bring
        // the enter events.
        gate.GetComponent<Collider>()!.IsTrigger = true;
        t.Step();
        Assert.Equal(new[] { "gate:entered mover", "mover:entered gate" }, Events);
    }

    [Fact]
    public void Colliders_of_one_object_or_of_an_object_and_its_children_ignore_each_other()
    {
        var hand = mover.CreateChild("hand");
        hand.Add(new BoxCollider { IsTrigger = true });
        hand.Add(new Probe(journal, "hand"));
        mover.Add(new CapsuleCollider { IsTrigger = true });
        // The hand, the capsule and the sphere all overlap at the mover's place. Moving them makes
        // physics consider them, and 20 is far from the gate, so an event could come only from
        // within the group.
        MoveTo(20f);
        t.Step(2);
        Assert.Empty(Events);
    }

    [Fact]
    public void Disabled_components_of_the_object_get_no_trigger_hooks()
    {
        // The gate's collider stays enabled, so the overlap still happens and the mover hears of
        // it.
        gate.GetComponent<Probe>()!.Enabled = false;
        MoveTo(0f);
        t.Step();
        Assert.Equal(new[] { "mover:entered gate" }, Events);
    }

    private void MoveTo(float x, float z = 0f) => mover.Transform.Position = new Vector3(x, 0, z);
}
