/*
 * Drives the delayed calls of a Component through a TestWorld, stepping frame by frame and reading
 * how often Counter's methods ran. The counts rest on a step of 0.02 s of game time. Calls are
 * told apart by their method and owner, and World.Calls counts those still pending.
 */
using Homeday.Engine.Core;
using Homeday.Engine.Tests.Fixtures;

namespace Homeday.Engine.Tests.Timing;

public class DelayedCallTests
{
    [Fact]
    public void CallLater_fires_once_after_its_delay_and_CallRepeating_keeps_its_interval()
    {
        var t = new TestWorld().Scene(w => w.Create("host").Add(new Counter()));
        var c = t.World.FindInstance<Counter>()!;
        c.CallLater(c.Once, 0.1f);
        c.CallRepeating(c.Tick, 0.04f, 0.1f);
        // Four steps reach 0.08 s, past the first Tick at 0.04 s but short of Once at 0.1 s, which
        // the fifth step brings.
        t.Step(4);
        Assert.Equal((0, 1), (c.Ones, c.Ticks));
        t.Step();
        Assert.Equal((1, 1), (c.Ones, c.Ticks));
        // Thirty steps make 0.6 s, with ticks at 0.04, 0.14, 0.24, 0.34, 0.44 and 0.54 s, six in
        // all.
        t.Step(25);
        Assert.Equal((1, 6), (c.Ones, c.Ticks));
        Assert.True(c.IsCallPending(c.Tick));
        Assert.False(c.IsCallPending(c.Once));
    }

    [Fact]
    public void Cancelling_by_method_leaves_other_methods_and_other_components_alone()
    {
        var t = new TestWorld().Scene(w =>
        {
            w.Create("a").Add(new Counter());
            w.Create("b").Add(new Counter());
        });
        var a = t.World.Find("a")!.GetComponent<Counter>()!;
        var b = t.World.Find("b")!.GetComponent<Counter>()!;
        a.CallRepeating(a.Tick, 0f, 0.02f);
        a.CallLater(a.Once, 0.02f);
        b.CallRepeating(b.Tick, 0f, 0.02f);
        // Each use of a.Tick makes a new delegate, so the match has to go by method and target,
        // not by reference.
        a.CancelCalls(a.Tick);
        t.Step(3);
        Assert.Equal((1, 0), (a.Ones, a.Ticks));
        Assert.Equal(3, b.Ticks);
    }

    [Fact]
    public void Calls_due_together_run_in_the_order_they_were_made_and_die_with_a_destroyed_owner()
    {
        var t = new TestWorld().Scene(w => w.Create("host").Add(new Counter()));
        var c = t.World.FindInstance<Counter>()!;
        var order = new List<int>();
        for (int i = 0; i < 20; i++)
        {
            // A copy for each turn, since the lambdas would otherwise share i and all add 20.
            int n = i;
            c.CallLater(() => order.Add(n), 0.02f);
        }

        c.CallRepeating(c.Tick, 0.1f, 0.02f);
        t.Step();
        Assert.Equal(Enumerable.Range(0, 20), order);
        t.World.Destroy(c.SceneObject);
        // The repeating call was due at 0.1 s, which these steps pass, so a count of zero shows
        // that it died with its owner.
        t.Step(5);
        Assert.Equal(0, c.Ticks);
        Assert.Equal(0, t.World.Calls.Count);
    }

    [Fact]
    public void A_failing_call_is_logged_and_the_repeating_call_goes_on()
    {
        var t = new TestWorld().Scene(w => w.Create("host").Add(new Counter()));
        var c = t.World.FindInstance<Counter>()!;
        c.CallRepeating(c.Fail, 0f, 0.02f);
        t.Step(3);
        Assert.Equal(3, c.Fails);
        Assert.True(t.Lines.Contains("Fail"));
    }

    [Fact]
    public void A_call_scheduled_every_frame_and_cancelled_from_inside_a_call_allocates_nothing_and_runs_on_time()
    {
        // A door schedules its clearing call every physics step; a call that cancels another must not let
        // the cancelled entry be reused by a call scheduled in the same pass.
        var t = new TestWorld().Scene(w => w.Create("host").Add(new Counter()));
        var c = t.World.FindInstance<Counter>()!;
        // Holding the delegates in locals keeps method group conversions from allocating inside
        // the measured loop.
        Action once = c.Once, tick = c.Tick, cancelAndRequeue = () =>
        {
            c.CancelCalls(once);
            c.CallLater(tick, 0f);
        };
        // A warm-up, so that one-time allocations are over before the counting starts.
        for (int i = 0; i < 50; i++)
        {
            c.CallLater(once, 0.1f);
            t.Step();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            c.CallLater(once, 0.1f);
            t.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        int ticks = c.Ticks, ones = c.Ones;
        // The first call cancels the second, due in the same pass, and the earlier ones still
        // pending, then queues tick. Even with a delay of zero, tick waits for the next step, so
        // neither count changes in this one.
        c.CallLater(cancelAndRequeue, 0f);
        c.CallLater(once, 0f);
        t.Step();
        Assert.Equal((ones, ticks), (c.Ones, c.Ticks));
        t.Step();
        Assert.Equal(ticks + 1, c.Ticks);
    }

    private sealed class Counter : Component
    {
        public int Ones { get; private set; }

        public int Ticks { get; private set; }

        public int Fails { get; private set; }

        public void Once() => Ones++;

        public void Tick() => Ticks++;

        public void Fail()
        {
            Fails++;
            throw new InvalidOperationException("nope");
        }
    }
}
