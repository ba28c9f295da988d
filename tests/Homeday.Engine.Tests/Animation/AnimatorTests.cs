/*
 * Drives an animator through a test world, with a four-state controller that the constructor
 * builds afresh for each test. The tests set parameters or triggers, step the world, and then read
 * the current state or the poses journal, which the Pose callbacks fill with state names and
 * times. Transitions are taken during a step, so a change is followed by a step before the state
 * is checked. One step is 0.02 s, and the step counts follow from that.
 */
using Homeday.Engine.Animation;
using Homeday.Engine.Core;
using Homeday.Engine.Tests.Fixtures;

namespace Homeday.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The capacity lies above the 200 entries at which Pose starts dropping old ones, so the list
    /// never has to grow while allocations are measured.
    /// </summary>
    private readonly List<(string State, float Time)> poses = new(256);
    private readonly TestWorld t = new();
    private readonly Animator animator;

    public AnimatorTests()
    {
        // Idle is added first, which makes it the default state. A null source lets a transition
        // start from whichever state is current: "open" is fired from Walk below and "wave" from
        // Idle.
        var controller = new AnimatorController("door")
            .State("Idle", Pose("Idle"))
            .State("Walk", Pose("Walk"), length: 0.5f)
            .State("Open", Pose("Open"), length: 0.1f, loop: false)
            .State("Wave", Pose("Wave"), length: 0.1f, loop: false)
            .Parameter("Forward", AnimatorParameterType.Float)
            .Parameter("Speed", AnimatorParameterType.Float, 2f)
            .Parameter("Hurry", AnimatorParameterType.Bool, 1f)
            .Transition("Idle", "Walk", a => a.GetFloat("Forward") > 0.1f)
            .Transition("Walk", "Idle", a => a.GetFloat("Forward") <= 0.1f)
            .OnTrigger(null, "Open", "open")
            .WhenFinished("Open", "Idle")
            .Transition(null, "Wave", a => a.GetInteger("Hello") == 3, trigger: "wave");
        animator = t.Create("door").Add(new Animator { Controller = controller });
        // This step counts towards the state time: with the two in the first test it makes 3 x
        // 0.02 = 0.06 s.
        t.Step();
    }

    [Fact]
    public void The_first_state_plays_by_default_and_its_pose_gets_the_state_time()
    {
        Assert.Equal("Idle", animator.CurrentState);
        t.Step(2);
        Assert.Equal(("Idle", 0.06f), (poses[^1].State, MathF.Round(poses[^1].Time, 4)));
    }

    [Fact]
    public void Conditions_on_parameters_move_between_states_and_a_looping_state_wraps_its_time()
    {
        animator.SetFloat("Forward", 1f);
        t.Step();
        Assert.Equal("Walk", animator.CurrentState);
        // Thirty steps are 0.6 s, longer than Walk's 0.5 s, so a time that did not wrap would
        // leave the range.
        t.Step(30);
        Assert.InRange(poses[^1].Time, 0f, 0.5f);
        animator.SetFloat("Forward", 0f);
        t.Step();
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void A_trigger_fires_its_transition_once_is_consumed_and_a_finished_state_moves_on()
    {
        animator.SetFloat("Forward", 1f);
        t.Step();
        animator.SetTrigger("open");
        Assert.True(animator.GetTrigger("open"));
        t.Step();
        Assert.Equal("Open", animator.CurrentState);
        Assert.False(animator.GetTrigger("open"));
        animator.SetFloat("Forward", 0f);

        // 0.1 s long: it holds its last pose, then goes back to Idle.
        t.Step(4);
        Assert.Equal("Open", animator.CurrentState);
        t.Step();
        Assert.Equal("Idle", animator.CurrentState);
        // The largest time seen in Open is its full length, so the last pose is reached but not
        // overrun.
        Assert.Equal(0.1f, poses.Where(p => p.State == "Open").Max(p => p.Time), 4);
    }

    [Fact]
    public void A_trigger_with_a_condition_waits_set_until_the_condition_holds()
    {
        animator.SetTrigger("wave");
        // "Hello" is not declared and reads 0 until it is set, so the condition fails on these
        // steps and the trigger has to survive them.
        t.Step(3);
        Assert.Equal("Idle", animator.CurrentState);
        Assert.True(animator.GetTrigger("wave"));
        animator.SetInteger("Hello", 3);
        t.Step();
        Assert.Equal("Wave", animator.CurrentState);
        Assert.False(animator.GetTrigger("wave"));
        animator.ResetTrigger("wave");
        // Set and reset with no step between, so no transition gets to see this trigger.
        animator.SetTrigger("open");
        animator.ResetTrigger("open");
        t.Step();
        Assert.NotEqual("Open", animator.CurrentState);
    }

    [Fact]
    public void Parameters_read_their_defaults_until_set()
    {
        Assert.Equal(2f, animator.GetFloat("Speed"));
        Assert.True(animator.GetBool("Hurry"));
        Assert.Equal(0, animator.GetInteger("Unknown"));
        animator.SetBool("Hurry", false);
        animator.SetInteger("Level", 7);
        Assert.False(animator.GetBool("Hurry"));
        Assert.Equal(7, animator.GetInteger("Level"));
    }

    [Fact]
    public void Play_jumps_to_a_named_state_unknown_names_are_logged_and_a_new_controller_starts_at_its_default()
    {
        t.Step(3);
        // Play takes effect at once, without a step, and starts the state from time 0.
        animator.Play("Walk");
        Assert.Equal(("Walk", 0f), (animator.CurrentState, animator.StateTime));
        animator.Play("Fly");
        Assert.Equal("Walk", animator.CurrentState);
        Assert.True(t.Lines.Contains("'Fly'"));

        animator.Controller = new AnimatorController("eating").State("Eat", Pose("Eat"));
        Assert.Equal("Eat", animator.CurrentState);
        t.Step();
        Assert.Equal("Eat", poses[^1].State);
    }

    [Fact]
    public void Steady_playing_allocates_nothing()
    {
        animator.SetFloat("Forward", 1f);
        t.Step(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Ten steps walking alternate with ten idle, so the measured hundred include
            // transitions both ways as well as steady states.
            animator.SetFloat("Forward", i % 20 < 10 ? 1f : 0f);
            animator.GetFloat("Speed");
            t.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Builds the callback for one state. This runs when a controller is set up, so playing only
    /// calls delegates that already exist.
    /// </summary>
    private Action<SceneObject, float> Pose(string state) => (_, time) =>
    {
        // A bounded journal, so the allocation check sees the animator's own work only.
        if (poses.Count == 200)
        {
            poses.RemoveAt(0);
        }

        poses.Add((state, time));
    };
}
