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

    internal Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var r = new Routine(owner, body);
        if (!owner.SceneObject.ActiveInHierarchy || owner.SceneObject.IsRemoved)
        {
            owner.World.Log.Warning("A routine was started on the inactive object \"" + owner.SceneObject.Name + "\" and does not run.");
            r.IsDone = true;
            return r;
        }

        Advance(r);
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
            r.IsDone = true;
            r.Body.Dispose();
        }
    }

    internal void StopAll(Component owner)
    {
        StopWhere(r => r.Owner == owner);
    }

    internal void StopAllOf(SceneObject obj)
    {
        foreach (var list in new[] { running, added })
        {
            foreach (var r in list)
            {
                if (!r.IsDone && r.Owner.SceneObject == obj)
                {
                    Stop(r);
                }
            }
        }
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
                if (!r.IsDone && IsDue(r))
                {
                    Advance(r);
                }
            }
        }
        finally
        {
            stepping = false;
        }

        running.RemoveAll(static r => r.IsDone);
        if (added.Count > 0)
        {
            running.AddRange(added);
            added.Clear();
        }
    }

    private bool IsDue(Routine r)
    {
        if (clock.FrameCount < r.ResumeFrame)
        {
            return false;
        }

        var w = r.Current;
        return w.Kind switch
        {
            WaitKind.Seconds => clock.GameTime >= r.ResumeAt - 1e-9,
            WaitKind.RealSeconds => clock.RealTime >= r.ResumeAt - 1e-9,
            WaitKind.Until => w.Condition!(),
            WaitKind.Routine => w.Routine!.IsDone,
            _ => true,
        };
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

        if (!more || r.IsDone)
        {
            r.IsDone = true;
            return;
        }

        var w = r.Body.Current;
        r.Current = w;
        r.ResumeFrame = clock.FrameCount + 1;
        r.ResumeAt = w.Kind switch
        {
            WaitKind.Seconds => clock.GameTime + w.Seconds,
            WaitKind.RealSeconds => clock.RealTime + w.Seconds,
            _ => 0,
        };
    }
}
