/*
 * Tests the routines a Component starts: iterators that yield a Wait and are resumed by the
 * world's steps, each 0.02 s at normal speed. A start call runs the body up to its first yield,
 * and World.Routines counts what is still running. The private iterators at the end are the bodies
 * under test; several record their progress in a list or counter, which the tests compare after a
 * known number of steps.
 */
using Homeday.Engine.Core;
using Homeday.Engine.Tests.Fixtures;
using Homeday.Engine.Timing;

namespace Homeday.Engine.Tests.Timing;

public class RoutineTests
{
    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_waits_count_scaled_seconds()
    {
        var t = new TestWorld().Scene(w => w.Create("host").Add(new Host()));
        var host = t.World.FindInstance<Host>()!;
        var marks = new List<double>();
        // Both waits are built before the start, yet each counts from the moment it is yielded, so
        // the marks come at 0, 0.1 and 0.2 s.
        host.StartRoutine(Steps(marks, host.World.Time, Wait.ForSeconds(0.1f), Wait.Seconds(0.1f)));
        Assert.Equal(new[] { 0.0 }, marks);

        t.Step(4);
        Assert.Single(marks);
        t.Step();
        Assert.Equal(2, marks.Count);

        // Half speed: the next 0.1 s of scaled time takes ten frames.
        t.World.Time.TimeScale = 0.5f;
        t.Step(9);
        Assert.Equal(2, marks.Count);
        t.Step();
        Assert.Equal(3, marks.Count);
        Assert.Equal(0.2, marks[2], 4);
    }

    public static TheoryData<string> Stoppers => new() { "StopRoutine", "StopAllRoutines", "deactivate", "destroy" };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void A_routine_stops_when_stopped_or_when_its_owner_is_deactivated_or_destroyed(string how)
    {
        var t = new TestWorld().Scene(w => w.Create("host").Add(new Host()));
        var host = t.World.FindInstance<Host>()!;
        int ticks = 0;
        var routine = host.StartRoutine(Forever(() => ticks++));
        t.Step(2);
        // One tick inside the start call and one for each of the two steps.
        Assert.Equal(3, ticks);

        switch (how)
        {
            case "StopRoutine": host.StopRoutine(routine); break;
            case "StopAllRoutines": host.StopAllRoutines(); break;
            case "deactivate": host.SceneObject.SetActive(false); break;
            default: host.World.Destroy(host.SceneObject); break;
        }

        t.Step(3);
        Assert.True(routine.IsDone);
        // The routine of a destroyed owner still gets one turn in the next step, so its count is 4
        // where the other ways stop it at 3.
        Assert.Equal(how == "destroy" ? 4 : 3, ticks);
        Assert.Equal(0, t.World.Routines.Count);
    }

    [Fact]
    public void A_lasting_routine_sleeps_while_its_owner_is_inactive_and_ends_with_it_destroyed_or_stopped()
    {
        var t = new TestWorld().Scene(w => w.Create("host").Add(new Host()));
        var host = t.World.FindInstance<Host>()!;
        int ticks = 0;
        var lasting = host.StartLastingRoutine(Forever(() => ticks++));
        // Inactivity would end a routine from StartRoutine; this one only pauses, keeping the
        // single tick from its start.
        host.SceneObject.SetActive(false);
        t.Step(3);
        Assert.Equal(1, ticks);
        Assert.False(lasting.IsDone);

        host.SceneObject.SetActive(true);
        t.Step(2);
        Assert.Equal(3, ticks);

        host.StopAllRoutines();
        // StopAllRoutines takes lasting routines too, and the flag is set at once, before another
        // step.
        Assert.True(lasting.IsDone);
        var again = host.StartLastingRoutine(Forever(() => ticks++));
        host.World.Destroy(host.SceneObject);
        t.Step(2);
        Assert.True(again.IsDone);
        Assert.Equal(0, t.World.Routines.Count);
    }

    [Fact]
    public void Until_resumes_in_the_first_later_frame_where_the_condition_holds_and_For_when_the_other_routine_ends()
    {
        var t = new TestWorld().Scene(w => w.Create("host").Add(new Host()));
        var host = t.World.FindInstance<Host>()!;
        bool open = true;

        // The condition holds already, yet it is first read in the next frame, not inside the start call.
        var journal = new List<string>();
        var gate = host.StartRoutine(Gate(journal, () => open));
        host.StartRoutine(Follower(journal, gate));
        Assert.Equal(new[] { "gate waits" }, journal);

        // Closed before any step has read it, the gate must keep waiting; the value it had at the
        // start counts for nothing.
        open = false;
        t.Step(3);
        Assert.Equal(new[] { "gate waits" }, journal);
        open = true;
        // One step serves both: the gate ends, and the follower, started after it, resumes in the
        // same frame.
        t.Step();
        Assert.Equal(new[] { "gate waits", "gate passed", "follower goes" }, journal);
    }

    [Fact]
    public void A_failing_routine_or_condition_is_logged_and_stops_alone()
    {
        var t = new TestWorld().Scene(w => w.Create("host").Add(new Host()));
        var host = t.World.FindInstance<Host>()!;
        int ticks = 0;
        var bad = host.StartRoutine(Failing());
        // The condition throws when a step polls it, so this error comes from the wait and not
        // from the routine's body.
        var badWait = host.StartRoutine(Waits(Wait.Until(() => throw new InvalidOperationException("cond"))));
        var good = host.StartRoutine(Forever(() => ticks++));
        t.Step(3);
        Assert.True(bad.IsDone);
        Assert.True(badWait.IsDone);
        Assert.False(good.IsDone);
        // One tick from the start and three from the steps, so neither failure cost the good
        // routine a turn.
        Assert.Equal(4, ticks);
        Assert.True(t.Lines.Contains("boom"));
        Assert.True(t.Lines.Contains("cond"));
    }

    [Fact]
    public void Frames_waits_that_many_frames()
    {
        var t = new TestWorld().Scene(w => w.Create("host").Add(new Host()));
        var host = t.World.FindInstance<Host>()!;
        var r = host.StartRoutine(Waits(Wait.Frames(3)));
        t.Step(2);
        Assert.False(r.IsDone);
        t.Step();
        Assert.True(r.IsDone);
    }

    private static IEnumerator<Wait> Steps(List<double> marks, Clock clock, params Wait[] waits)
    {
        marks.Add(clock.GameTime);
        foreach (var w in waits)
        {
            yield return w;
            marks.Add(clock.GameTime);
        }
    }

    private static IEnumerator<Wait> Forever(Action tick)
    {
        while (true)
        {
            // Ticks before it yields, so the first tick falls inside the start call.
            tick();
            yield return Wait.Frame;
        }
    }

    private static IEnumerator<Wait> Gate(List<string> journal, Func<bool> open)
    {
        journal.Add("gate waits");
        yield return Wait.Until(open);
        journal.Add("gate passed");
    }

    private static IEnumerator<Wait> Follower(List<string> journal, Routine gate)
    {
        yield return Wait.For(gate);
        journal.Add("follower goes");
    }

    private static IEnumerator<Wait> Failing()
    {
        // Yields once so that the throw comes in a step and not in the start call.
        yield return Wait.Frame;
        throw new InvalidOperationException("boom");
    }

    private static IEnumerator<Wait> Waits(Wait w)
    {
        yield return w;
    }

    private sealed class Host : Component
    {
    }
}
