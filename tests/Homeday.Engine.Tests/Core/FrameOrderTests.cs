/*
 * Plays out set-up scenes frame by frame and compares a shared journal of strings with the
 * expected sequence. Probe components and small helpers append to the journal, so the order of its
 * entries is the order in which the engine ran its hooks. The journal is cleared just before the
 * measured frame, which keeps set-up noise out of the comparison. A second test counts physics
 * steps instead of ordering them.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Tests.Fixtures;
using Homeday.Engine.Timing;

namespace Homeday.Engine.Tests.Core;

public class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_first_frame_hooks_physics_and_triggers_frame_hooks_routines_calls_after_frame_destruction_then_the_scene_load()
    {
        var journal = new List<string>();
        var t = new TestWorld();
        Probe probe = null!;
        SceneObject mover = null!, doomed = null!;
        t.Scene(w =>
        {
            var gate = w.Create("gate");
            gate.SurvivesLoads = true;
            gate.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2) });
            probe = gate.Add(new Probe(journal, "gate"));
            mover = w.Create("mover");
            mover.SurvivesLoads = true;
            mover.Transform.Position = new Vector3(10, 0, 0);
            mover.Add(new SphereCollider { Radius = 0.5f, IsBody = true });
            doomed = w.Create("doomed");
            doomed.Add(new DestroyNote(journal));
        });
        t.World.Scenes.Catalogue.Register("Next", _ => journal.Add("load Next"));
        // Uses up the first-frame hooks of gate, so that in the measured frame just the newcomer
        // "late" still has one to run.
        t.Step(2);
        journal.Clear();

        // Everything below is set up between frames; the next frame must play it out in order.
        mover.Transform.Position = Vector3.Zero;
        probe.StartRoutine(Resume(journal));
        probe.CallLater(() => journal.Add("call"), 0.01f);
        t.World.Destroy(doomed);
        t.World.Scenes.Load("Next");
        t.World.Create("late").Add(new Probe(journal, "late"));
        // Adding a Probe to an active object notes "created" and "activated" at once; those
        // entries are dropped here.
        journal.Clear();
        t.Step();

        Assert.Equal(
            new[]
            {
                "late:first", "gate:physics", "late:physics", "gate:entered mover",
                "gate:frame", "late:frame", "routine", "call", "gate:after", "late:after",
                "doomed:destroyed", "late:deactivated", "late:destroyed", "load Next",
            },
            journal);
    }

    [Fact]
    public void Physics_steps_run_as_often_as_scaled_time_has_accumulated()
    {
        var journal = new List<string>();
        var t = new TestWorld();
        t.Scene(w => w.Create("p").Add(new Probe(journal, "p")));
        t.World.Step(0.05f);
        t.World.Step(0.05f);
        // Two steps of 0.05 s make 0.1 s, which is five physics steps of 0.02 s; at double time
        // scale, one more 0.05 s step yields another five.
        Assert.Equal(5, journal.Count(j => j == "p:physics"));
        t.World.Time.TimeScale = 2f;
        t.World.Step(0.05f);
        Assert.Equal(10, journal.Count(j => j == "p:physics"));
    }

    private sealed class DestroyNote(List<string> journal) : Component
    {
        protected override void OnDestroyed() => journal.Add("doomed:destroyed");
    }

    private static IEnumerator<Wait> Resume(List<string> journal)
    {
        // The wait puts the note into the coming frame rather than into the StartRoutine call.
        yield return Wait.Frame;
        journal.Add("routine");
    }
}
