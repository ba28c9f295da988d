/*
 * Tests how the world's clock treats a time scale of zero and an overlong frame. Work that falls
 * due within a single 0.02 s step is set up just before the pause, so fifty paused steps must
 * leave it undone and one normal step must finish it.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Tests.Fixtures;
using Homeday.Engine.Timing;

namespace Homeday.Engine.Tests.Timing;

public class TimeScaleTests
{
    [Fact]
    public void A_time_scale_of_zero_holds_frame_time_physics_triggers_waits_delayed_calls_and_delayed_destroys()
    {
        var journal = new List<string>();
        var t = new TestWorld().Scene(w =>
        {
            var gate = w.Create("gate");
            gate.Add(new BoxCollider { IsTrigger = true });
            gate.Add(new Probe(journal, "gate"));
            var mover = w.Create("mover");
            mover.Transform.Position = new Vector3(5, 0, 0);
            mover.Add(new SphereCollider { IsBody = true, Radius = 0.2f });
            w.Create("doomed");
        });
        var gateProbe = t.World.FindInstance<Probe>()!;
        t.Step();
        var r = gateProbe.StartRoutine(Wait1());
        gateProbe.CallLater(() => journal.Add("call"), 0.02f);
        t.World.Destroy(t.World.Find("doomed"), 0.02f);
        double gameTime = t.World.Time.GameTime;
        double realTime = t.World.Time.RealTime;
        t.World.Time.TimeScale = 0f;
        // Moved into the gate only once time stands still, so the trigger has an overlap to report
        // that must wait for physics.
        t.World.Find("mover")!.Transform.Position = Vector3.Zero;
        // Drops what was logged before the pause, which the checks below must not see.
        journal.Clear();

        t.Step(50);

        Assert.Equal(0f, t.World.Time.DeltaTime);
        Assert.Equal(gameTime, t.World.Time.GameTime);
        // Fifty steps of 0.02 s, since real time ignores the scale.
        Assert.Equal(realTime + 1.0, t.World.Time.RealTime, 4);
        Assert.DoesNotContain("gate:physics", journal);
        Assert.DoesNotContain("gate:entered mover", journal);
        Assert.DoesNotContain("call", journal);
        Assert.False(r.IsDone);
        Assert.NotNull(t.World.Find("doomed"));
        Assert.Contains("gate:frame", journal);

        t.World.Time.TimeScale = 1f;
        t.Step();
        Assert.Contains("gate:entered mover", journal);
        Assert.Contains("call", journal);
        Assert.True(r.IsDone);
        Assert.Null(t.World.Find("doomed"));
    }

    [Fact]
    public void A_long_stall_counts_as_the_capped_frame_time()
    {
        var t = new TestWorld().Scene(_ => { });
        t.World.Step(3f);
        Assert.Equal(t.World.Time.MaxDeltaTime, t.World.Time.DeltaTime);
        // The three seconds are cut to one capped frame, not split into several, and the excess
        // never reaches TimeSinceStart.
        Assert.Equal(1, t.World.Time.FrameCount);
        Assert.Equal(t.World.Time.MaxDeltaTime, t.World.Time.TimeSinceStart, 5);
    }

    private static IEnumerator<Wait> Wait1()
    {
        yield return Wait.ForSeconds(0.02f);
    }
}
