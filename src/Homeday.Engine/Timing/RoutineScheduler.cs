/*
 * Runs iterator bodies that yield Wait values, turning each wait into a frame number and a
 * deadline on the shared Clock. Start runs a body straight away to its first wait; Step then
 * resumes the bodies whose wait is over, through IsDue and Advance. Stopping only marks a routine
 * done and disposes its body, and the entry leaves the list at the end of a Step. The clock must
 * begin its new frame before Step, since a wait is not over in the frame that made it.
 */
using Homeday.Engine.Core;

namespace Homeday.Engine.Timing;

/// <summary>Runs the timed routines of a world once per frame, after the frame hooks.</summary>
public sealed class RoutineScheduler
{
    private readonly Clock clock;
    private readonly List<Routine> running = new();
    private readonly List<Routine> added = new();
    private bool stepping;

    internal RoutineScheduler(Clock clock)
    {
        this.clock = clock;
    }

    /// <summary>Number of routines running now.</summary>
    public int Count => running.Count + added.Count;

    internal Routine Start(Component owner, IEnumerator<Wait> body, bool lasting = false)
    {
        var r = new Routine(owner, body, lasting);
        // The handle comes back already done and its body never advanced, so a routine waiting for
        // it is not held up.
        if (!owner.SceneObject.ActiveInHierarchy || owner.SceneObject.IsRemoved)
        {
            owner.World.Log.Warning("A routine was started on the inactive object \"" + owner.SceneObject.Name + "\" and does not run.");
            r.IsDone = true;
            return r;
        }

        Advance(r);
        // A routine started by a body inside Step's loop goes to the second list and joins the
        // first after the loop.
        if (!r.IsDone)
        {
            (stepping ? added : running).Add(r);
        }

        return r;
    }

    internal void Stop(Routine? r)
    {
        if (r != null && !r.IsDone)
        {
            // Set before disposing, so a finally block that stops the same routine again does
            // nothing.
            r.IsDone = true;
            r.Body.Dispose();
        }
    }

    internal void StopAll(Component owner)
    {
        StopOwnedBy(running, owner, null);
        StopOwnedBy(added, owner, null);
    }

    internal void StopAllOf(SceneObject obj, bool keepLasting = false)
    {
        StopOwnedBy(running, null, obj, keepLasting);
        StopOwnedBy(added, null, obj, keepLasting);
    }

    internal void StopWhere(Predicate<Routine> match)
    {
        foreach (var r in running)
        {
            if (!r.IsDone && match(r))
            {
                Stop(r);
            }
        }

        foreach (var r in added)
        {
            if (!r.IsDone && match(r))
            {
                Stop(r);
            }
        }
    }

    internal void Step()
    {
        stepping = true;
        try
        {
            for (int i = 0; i < running.Count; i++)
            {
                var r = running[i];
                if (!r.IsDone && r.Owner.SceneObject.IsRemoved)
                {
                    // A lasting routine on an inactive object is only skipped; its deadline is
                    // absolute, so a wait that ran out meanwhile ends in the first Step after
                    // reactivation.
                    Stop(r);
                }
                else if (!r.IsDone && (!r.Lasting || r.Owner.SceneObject.ActiveInHierarchy) && IsDue(r))
                {
                    Advance(r);
                }
            }
        }
        finally
        {
            stepping = false;
        }

        // Removal waits until the loop is over so that its indexes stay valid.
        running.RemoveAll(static r => r.IsDone);
        if (added.Count > 0)
        {
            running.AddRange(added);
            added.Clear();
        }
    }

    private void StopOwnedBy(List<Routine> list, Component? owner, SceneObject? obj, bool keepLasting = false)
    {
        // Indexed: stopping disposes the iterator, whose finally blocks may start or stop routines.
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!r.IsDone && !(keepLasting && r.Lasting) && (r.Owner == owner || (obj != null && r.Owner.SceneObject == obj)))
            {
                Stop(r);
            }
        }
    }

    private bool IsDue(Routine r)
    {
        if (clock.FrameCount < r.ResumeFrame)
        {
            return false;
        }

        var w = r.Current;
        // A routine waiting for one earlier in the list can resume in the same Step that finishes
        // it.
        return w.Kind switch
        {
            WaitKind.Seconds => clock.GameTime >= r.ResumeAt - Clock.Tolerance,
            WaitKind.RealSeconds => clock.RealTime >= r.ResumeAt - Clock.Tolerance,
            WaitKind.Until => Holds(r),
            WaitKind.Routine => w.Routine == null || w.Routine.IsDone,
            _ => true,
        };
    }

    private static bool Holds(Routine r)
    {
        try
        {
            return r.Current.Condition == null || r.Current.Condition();
        }
        catch (Exception e)
        {
            r.Owner.World.Log.Error("Wait condition of a routine of \"" + r.Owner.SceneObject.Name + "\" failed: " + e);
            r.IsDone = true;
            r.Body.Dispose();
            // False keeps Step from advancing the routine just ended.
            return false;
        }
    }

    private void Advance(Routine r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            r.Owner.World.Log.Error("Routine of \"" + r.Owner.SceneObject.Name + "\" failed: " + e);
            more = false;
        }

        // A body can stop its own routine while MoveNext runs, so IsDone is checked again here.
        if (!more || r.IsDone)
        {
            r.IsDone = true;
            return;
        }

        var w = r.Body.Current;
        r.Current = w;
        // Frames(3) yielded in frame 10 gives 13; other kinds give 11, even for zero seconds. Max
        // also covers a default Wait, whose FrameCount is 0.
        r.ResumeFrame = clock.FrameCount + (w.Kind == WaitKind.Frame ? Math.Max(1, w.FrameCount) : 1);
        r.ResumeAt = w.Kind switch
        {
            WaitKind.Seconds => clock.GameTime + w.Duration,
            WaitKind.RealSeconds => clock.RealTime + w.Duration,
            _ => 0,
        };
    }
}
