using Homeday.Engine.Core;

namespace Homeday.Engine.Timing;

/// <summary>Delayed and repeating calls by method, on the scaled game clock; run after the routines.</summary>
public sealed class DelayedCalls
{
    private readonly Clock clock;
    private readonly List<Entry> entries = new();
    private readonly List<Entry> due = new();
    private long made;

    internal DelayedCalls(Clock clock)
    {
        this.clock = clock;
    }

    /// <summary>Number of calls pending.</summary>
    public int Count => entries.Count;

    internal void Add(Component owner, Action method, float delay, float interval)
    {
        entries.Add(new Entry(owner, method, clock.GameTime + Math.Max(0f, delay), interval, clock.FrameCount + 1, ++made));
    }

    internal void Cancel(Component owner, Action method)
    {
        foreach (var e in entries)
        {
            if (e.Owner == owner && SameMethod(e.Method, method))
            {
                e.Cancelled = true;
            }
        }

        entries.RemoveAll(static e => e.Cancelled);
    }

    internal void CancelAll(Component owner)
    {
        foreach (var e in entries)
        {
            if (e.Owner == owner)
            {
                e.Cancelled = true;
            }
        }

        entries.RemoveAll(static e => e.Cancelled);
    }

    internal void CancelAllOf(SceneObject obj)
    {
        foreach (var e in entries)
        {
            if (e.Owner.SceneObject == obj)
            {
                e.Cancelled = true;
            }
        }

        entries.RemoveAll(static e => e.Cancelled);
    }

    internal bool IsPending(Component owner, Action method)
    {
        foreach (var e in entries)
        {
            if (!e.Cancelled && e.Owner == owner && SameMethod(e.Method, method))
            {
                return true;
            }
        }

        return false;
    }

    internal void Step()
    {
        due.Clear();
        foreach (var e in entries)
        {
            if (!e.Cancelled && clock.FrameCount >= e.FirstFrame && clock.GameTime >= e.At - Clock.Tolerance)
            {
                due.Add(e);
            }
        }

        // Calls come in the order they fall due; equal times keep the order they were made.
        if (due.Count > 1)
        {
            due.Sort(static (a, b) => a.At != b.At ? a.At.CompareTo(b.At) : a.Order.CompareTo(b.Order));
        }

        foreach (var e in due)
        {
            if (e.Cancelled || e.Owner.SceneObject.IsRemoved)
            {
                e.Cancelled = true;
                continue;
            }

            if (e.Interval > 0f)
            {
                e.At += e.Interval;
            }
            else
            {
                e.Cancelled = true;
            }

            try
            {
                e.Method();
            }
            catch (Exception ex)
            {
                e.Owner.World.Log.Error("Delayed call " + e.Method.Method.Name + " of \"" + e.Owner.SceneObject.Name + "\" failed: " + ex);
            }
        }

        if (due.Count > 0)
        {
            entries.RemoveAll(static e => e.Cancelled);
        }
    }

    private static bool SameMethod(Action a, Action b) => a.Method == b.Method && ReferenceEquals(a.Target, b.Target);

    private sealed class Entry(Component owner, Action method, double at, float interval, long firstFrame, long order)
    {
        public Component Owner { get; } = owner;

        public Action Method { get; } = method;

        public double At { get; set; } = at;

        public float Interval { get; } = interval;

        public long FirstFrame { get; } = firstFrame;

        public long Order { get; } = order;

        public bool Cancelled { get; set; }
    }
}
