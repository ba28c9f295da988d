/*
 * Checks when components get their created, activated, first-frame, deactivated and destroyed
 * hooks, and what becomes of their routines and calls. Scenes are built through TestWorld, and
 * Probe, Ticker or LastWords record what reaches them in a journal or in counters. A test then
 * changes the state of an object, steps the world and compares the record. Clearing the journal
 * between phases matters, since many assertions compare its whole content or its first entry.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Tests.Fixtures;
using Homeday.Engine.Timing;

namespace Homeday.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void A_scene_runs_created_hooks_after_every_object_of_it_exists_and_first_frame_hooks_in_the_next_frame()
    {
        var journal = new List<string>();
        var t = new TestWorld();
        t.Scene(w =>
        {
            // Object b is made after this line, so finding it from the created hook shows that the
            // hook waits until the builder has returned.
            w.Create("a").Add(new Probe(journal, "a") { WhenCreated = p => p.Note("sees b " + (p.World.Find("b") != null)) });
            journal.Add("built a");
            w.Create("b").Add(new Probe(journal, "b"));
        });
        Assert.Equal(new[] { "built a", "a:created", "a:sees b True", "a:activated", "b:created", "b:activated" }, journal);
        journal.Clear();
        t.Step();
        // Just the first two entries are compared because the same frame goes on to add physics,
        // frame and after notes.
        Assert.Equal(new[] { "a:first", "b:first" }, journal.Take(2));
    }

    [Fact]
    public void A_clone_runs_created_hooks_inside_the_clone_call_once_the_whole_tree_is_placed()
    {
        var journal = new List<string>();
        var t = new TestWorld().Scene(_ => { });
        var template = new Template("crate", root =>
        {
            root.Add(new Probe(journal, "root")
            {
                WhenCreated = p => p.Note("child " + (p.SceneObject.Child("lid") != null) + " at " + p.Transform.Position.X),
            });
            root.CreateChild("lid").Add(new Probe(journal, "lid"));
        });

        var clone = t.World.Clone(template, new Vector3(3, 0, 0), Quaternion.Identity);

        Assert.Equal("crate", clone.Name);
        // The journal is compared before any step, which shows that the hooks ran inside the Clone
        // call, and for root before lid.
        Assert.Equal(new[] { "root:created", "root:child True at 3", "root:activated", "lid:created", "lid:activated" }, journal);
        t.World.Clone(template, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(2, t.World.Objects.Count(o => o.Name == "crate"));
    }

    [Fact]
    public void An_object_built_inactive_is_created_on_its_first_activation_only()
    {
        var journal = new List<string>();
        SceneObject hidden = null!;
        var t = new TestWorld().Scene(w =>
        {
            hidden = w.Create("hidden");
            hidden.Add(new Probe(journal, "hidden"));
            // Switched off while the scene is still being built, before the created hooks would
            // run; hence the journal stays empty through three frames.
            hidden.SetActive(false);
        });
        t.Step(3);
        Assert.Empty(journal);

        hidden.SetActive(true);
        Assert.Equal(new[] { "hidden:created", "hidden:activated" }, journal);
        // Lets the first-frame hook run, so that the off and on switch below can show that neither
        // it nor the created hook is repeated.
        t.Step();
        hidden.SetActive(false);
        hidden.SetActive(true);
        Assert.Equal(1, journal.Count(j => j == "hidden:created"));
        Assert.Equal(1, journal.Count(j => j == "hidden:first"));
        Assert.Equal(new[] { "hidden:deactivated", "hidden:activated" }, journal.TakeLast(2));
    }

    [Fact]
    public void Deactivating_a_parent_deactivates_active_children_and_reactivation_brings_them_back()
    {
        var journal = new List<string>();
        SceneObject parent = null!, off = null!;
        var t = new TestWorld().Scene(w =>
        {
            parent = w.Create("parent");
            parent.CreateChild("on").Add(new Probe(journal, "on"));
            off = parent.CreateChild("off");
            off.Add(new Probe(journal, "off"));
            // This child is inactive in its own right, so it must stay silent when its parent goes
            // off and must not be woken when the parent comes back.
            off.SetActive(false);
        });
        journal.Clear();

        parent.SetActive(false);
        Assert.Equal(new[] { "on:deactivated" }, journal);
        Assert.False(parent.Transform.GetChild(0).SceneObject.ActiveInHierarchy);
        parent.SetActive(true);
        Assert.Equal(new[] { "on:deactivated", "on:activated" }, journal);
        Assert.False(off.ActiveInHierarchy);
    }

    public static TheoryData<string> SwitchOffs => new() { "disable component", "deactivate object" };

    [Theory]
    [MemberData(nameof(SwitchOffs))]
    public void A_disabled_component_loses_its_frame_hooks_but_keeps_routines_while_an_inactive_object_loses_everything(string how)
    {
        var journal = new List<string>();
        Ticker ticker = null!;
        var t = new TestWorld().Scene(w => ticker = w.Create("t").Add(new Ticker(journal)));
        // The first frame starts the Tick routine, which runs up to its wait; without this step
        // there would be no routine to keep or lose.
        t.Step();
        journal.Clear();

        if (how == "disable component")
        {
            ticker.Enabled = false;
        }
        else
        {
            ticker.SceneObject.SetActive(false);
        }

        t.Step(3);
        Assert.DoesNotContain("frame", journal);
        Assert.DoesNotContain("after", journal);
        Assert.DoesNotContain("physics", journal);
        // A routine that survives resumes once per frame, giving 3 ticks in 3 steps; deactivating
        // the object ended it, giving 0.
        Assert.Equal(how == "disable component" ? 3 : 0, journal.Count(j => j == "tick"));
        Assert.Equal("deactivated", journal[0]);

        // Both switches are turned on whichever was turned off, so the two cases share the code
        // below.
        ticker.Enabled = true;
        ticker.SceneObject.SetActive(true);
        journal.Clear();
        t.Step();
        Assert.Contains("frame", journal);
        // The deactivated object gets its frame hook back but not its routine: Tick is started
        // from OnFirstFrame, which does not run again on reactivation.
        Assert.Equal(how == "disable component" ? 1 : 0, journal.Count(j => j == "tick"));
    }

    [Fact]
    public void A_component_added_at_run_time_to_an_active_object_is_created_at_once()
    {
        var journal = new List<string>();
        var t = new TestWorld().Scene(w => w.Create("host"));
        t.Step();
        t.World.Find("host")!.Add(new Probe(journal, "late"));
        Assert.Equal(new[] { "late:created", "late:activated" }, journal);
    }

    [Fact]
    public void Routines_and_calls_started_while_an_object_is_destroyed_die_with_it()
    {
        var t = new TestWorld().Scene(w => w.Create("last words").Add(new LastWords()));
        var words = t.World.FindInstance<LastWords>()!;
        t.World.Destroy(words.SceneObject);
        t.Step(5);
        // StartRoutine runs Forever up to its first wait at once, so Steps reaches 1 and would
        // climb over the five frames if the routine outlived its object.
        Assert.Equal(1, words.Steps);
        Assert.Equal(0, words.Calls);
        // Empty lists show that the entries were removed, not merely skipped.
        Assert.Equal(0, t.World.Routines.Count);
        Assert.Equal(0, t.World.Calls.Count);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        var journal = new List<string>();
        var t = new TestWorld().Scene(w =>
        {
            // Probe notes "frame" and then calls this delegate, so the exception leaves the frame
            // hook itself. The good object's "after" note shows that both the rest of the pass and
            // the later pass still ran.
            w.Create("bad").Add(new Probe(journal, "bad") { EveryFrame = _ => throw new InvalidOperationException("boom") });
            w.Create("good").Add(new Probe(journal, "good"));
        });
        t.Step();
        Assert.Contains("good:after", journal);
        Assert.True(t.Lines.Contains("boom"));
    }

    /// <summary>
    /// Starts a routine and a repeating call from its own destroyed hook, the last moment at which
    /// it could leave work behind.
    /// </summary>
    private sealed class LastWords : Component
    {
        public int Steps { get; private set; }

        public int Calls { get; private set; }

        protected override void OnDestroyed()
        {
            StartRoutine(Forever());
            CallRepeating(() => Calls++, 0f, 0.02f);
        }

        private IEnumerator<Wait> Forever()
        {
            while (true)
            {
                Steps++;
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>
    /// Journals its hooks without a label and runs an endless routine beside them, so hook and
    /// routine activity can be told apart.
    /// </summary>
    private sealed class Ticker(List<string> journal) : Component
    {
        protected override void OnFirstFrame() => StartRoutine(Tick());

        protected override void OnFrame() => journal.Add("frame");

        protected override void OnAfterFrame() => journal.Add("after");

        protected override void OnPhysicsStep() => journal.Add("physics");

        protected override void OnDeactivated() => journal.Add("deactivated");

        private IEnumerator<Wait> Tick()
        {
            while (true)
            {
                yield return Wait.Frame;
                journal.Add("tick");
            }
        }
    }
}
