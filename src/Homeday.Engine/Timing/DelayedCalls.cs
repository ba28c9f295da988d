using Homeday.Engine.Core;

namespace Homeday.Engine.Timing;

/// <summary>Delayed and repeating calls by method, on the scaled game clock; run after the routines.</summary>
public sealed class DelayedCalls
{
    private readonly Clock clock;
    private readonly List<Entry> entries = new();
    private readonly List<Entry> due = new();
    private readonly Stack<Entry> spare = new();
    private long made;
    private bool stepping;

    internal DelayedCalls(Clock clock)
    {
        this.clock = clock;
    }

    /// <summary>Number of calls pending.</summary>
    public int Count => entries.Count;

    internal void Add(Component owner, Action method, float delay, float interval)
    {
        // Entries are reused: doors and timers schedule a call every physics step, which must not feed the collector.
        var e = spare.Count > 0 ? spare.Pop() : new Entry();
        e.Owner = owner;
        e.Method = method;
        e.At = clock.GameTime + Math.Max(0f, delay);
        e.Interval = interval;
        e.FirstFrame = clock.FrameCount + 1;
        e.Order = ++made;
        e.Cancelled = false;
        entries.Add(e);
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

        Compact();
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

        Compact();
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

        Compact();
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

    // One comparer for every sort: a lambda handed to Sort is wrapped in a new comparer each time.
    private static readonly Comparer<Entry> ByDue = Comparer<Entry>.Create(static (a, b) => a.At != b.At ? a.At.CompareTo(b.At) : a.Order.CompareTo(b.Order));

    internal void Step()
    {
        due.Clear();
        stepping = true;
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
            due.Sort(ByDue);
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

        stepping = false;
        if (due.Count > 0)
        {
            Compact();
        }

        due.Clear();
    }

    // Drops cancelled entries into the spare stack; while calls run, entries still listed as due stay
    // out of it (a call made by a call must not reuse an entry the loop has yet to reach).
    private void Compact()
    {
        if (stepping)
        {
            return;
        }

        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Cancelled)
            {
                e.Owner = null!;
                e.Method = null!;
                spare.Push(e);
            }
            else
            {
                entries[kept++] = e;
            }
        }

        entries.RemoveRange(kept, entries.Count - kept);
    }

    private static bool SameMethod(Action a, Action b) => a.Method == b.Method && ReferenceEquals(a.Target, b.Target);

    private sealed class Entry
    {
        public Component Owner { get; set; } = null!;

        public Action Method { get; set; } = null!;

        public double At { get; set; }

        public float Interval { get; set; }

        public long FirstFrame { get; set; }

        public long Order { get; set; }

        public bool Cancelled { get; set; }
    }
}
