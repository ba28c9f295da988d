/*
 * Keeps the set of touching collider pairs current and turns its changes into hook calls. Sync
 * reports changed colliders through MarkChanged; DetectPairs then tests each against its grid
 * neighbours, where Confirm stamps or creates a pair and End retires those left unstamped. Both
 * only queue events, and Dispatch delivers them after detection, so hooks do not run while the
 * pair lists are being walked. In a step the order must therefore be Sync, DetectPairs, Dispatch.
 */
using System.Numerics;

namespace Homeday.Engine.Physics;

/// <summary>Pairs: which colliders overlap or touch, and the hooks called when that starts or ends.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Holds each pair once under its Key, while both colliders list the same Contact; Confirm and
    /// End must change all three places together.
    /// </summary>
    private readonly Dictionary<long, Contact> contacts = new();
    private readonly Stack<Contact> sparePairs = new();
    /// <summary>
    /// Gathers over every Sync since the last step, including those made by queries, so a change
    /// seen early by a ray cast still gets its pair test.
    /// </summary>
    private readonly List<Collider> changed = new();
    private readonly List<Collider> candidates = new();
    private readonly List<PhysicsEvent> events = new();
    private int stamp;
    private bool dispatching;

    /// <summary>
    /// The smaller id goes in the high half, so both argument orders give one key: ids 3 and 7 give
    /// (3 &lt;&lt; 32) | 7 either way.
    /// </summary>
    private static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private void MarkChanged(Collider c)
    {
        if (!c.ChangedMark)
        {
            c.ChangedMark = true;
            changed.Add(c);
        }
    }

    private void DetectPairs()
    {
        // Confirm writes this new number on the pairs it sees, so an older stamp on a changed
        // collider's pair means it was not found this time.
        stamp++;
        int tests = 0;
        float offset = ContactOffset;
        for (int i = 0; i < changed.Count; i++)
        {
            var c = changed[i];
            // Marked as changed but since taken out of the grid; EndAll has already ended its
            // pairs.
            if (!c.InGrid)
            {
                continue;
            }

            candidates.Clear();
            var b = c.Shape.Bounds;
            // Grown by the offset for solid pairs; the Near test below narrows trigger pairs back
            // to a margin of zero.
            grid.Query(new Bounds(b.Center, b.Extents + new Vector3(offset)), candidates);
            bool body = c.IsBody;
            for (int j = 0; j < candidates.Count; j++)
            {
                var o = candidates[j];

                // A pair of two changed colliders is tested once, from the older one.
                if (o == c || (o.ChangedMark && o.Id < c.Id) || !(body || o.IsBody))
                {
                    continue;
                }

                bool trigger = c.IsTrigger || o.IsTrigger;
                float margin = trigger ? 0f : offset;
                if (!Near(b, o.Shape.Bounds, margin) || Related(c, o))
                {
                    continue;
                }

                tests++;
                if (Narrowphase.Overlaps(c.Shape, o.Shape, margin))
                {
                    Confirm(c, o, trigger);
                }
            }
        }

        // Pairs of a changed collider that were not seen again have ended.
        for (int i = 0; i < changed.Count; i++)
        {
            var c = changed[i];
            // Marks are cleared only after all tests, since the rule that tests a changed pair
            // once reads them.
            c.ChangedMark = false;
            var list = c.Contacts;
            // End removes the entry from this very list, so walking backwards keeps the remaining
            // indexes valid. Pairs between two unchanged colliders are not visited and keep their
            // old stamp.
            for (int k = list.Count - 1; k >= 0; k--)
            {
                if (k < list.Count && list[k].Stamp != stamp)
                {
                    End(list[k]);
                }
            }
        }

        changed.Clear();
        candidates.Clear();
        PairTestsLastStep = tests;
    }

    private static bool Near(in Bounds a, in Bounds b, float margin) =>
        MathF.Abs(a.Center.X - b.Center.X) <= a.Extents.X + b.Extents.X + margin &&
        MathF.Abs(a.Center.Y - b.Center.Y) <= a.Extents.Y + b.Extents.Y + margin &&
        MathF.Abs(a.Center.Z - b.Center.Z) <= a.Extents.Z + b.Extents.Z + margin;

    private void Confirm(Collider c, Collider o, bool trigger)
    {
        long key = Key(c, o);
        if (contacts.TryGetValue(key, out var pair))
        {
            if (pair.IsTrigger == trigger)
            {
                // A continuing pair is only stamped, so Collided and TriggerEntered are raised at
                // the start of contact, not on every step.
                pair.Stamp = stamp;
                return;
            }

            // A collider switched between trigger and solid while touching: the old kind of pair ends.
            End(pair);
        }

        pair = sparePairs.Count > 0 ? sparePairs.Pop() : new Contact();
        pair.A = c.Id < o.Id ? c : o;
        pair.B = c.Id < o.Id ? o : c;
        pair.IsTrigger = trigger;
        pair.Stamp = stamp;
        contacts.Add(key, pair);
        c.Contacts.Add(pair);
        o.Contacts.Add(pair);
        var kind = trigger ? PhysicsEventKind.TriggerEntered : PhysicsEventKind.Collided;
        // Both sides get an event, each as Self once.
        events.Add(new PhysicsEvent(kind, pair.A, pair.B));
        events.Add(new PhysicsEvent(kind, pair.B, pair.A));
    }

    private void End(Contact pair)
    {
        // The key needs both colliders, so this comes before they are cleared. Queued events refer
        // to the colliders and not to the Contact, which can therefore be reused at once.
        contacts.Remove(Key(pair.A, pair.B));
        pair.A.Contacts.Remove(pair);
        pair.B.Contacts.Remove(pair);
        // Only trigger pairs announce their end; solid pairs end silently.
        if (pair.IsTrigger)
        {
            events.Add(new PhysicsEvent(PhysicsEventKind.TriggerLeft, pair.A, pair.B));
            events.Add(new PhysicsEvent(PhysicsEventKind.TriggerLeft, pair.B, pair.A));
        }

        pair.A = null!;
        pair.B = null!;
        sparePairs.Push(pair);
    }

    private void EndAll(Collider c)
    {
        var list = c.Contacts;
        // Each End shortens this list by one, which is what finishes the loop.
        while (list.Count > 0)
        {
            End(list[^1]);
        }
    }

    private void Dispatch()
    {
        // A hook that removes a collider calls Dispatch again; the inner call returns and the
        // outer loop, which rereads Count, delivers the new events in order.
        if (dispatching)
        {
            return;
        }

        dispatching = true;
        try
        {
            // Hooks may end more pairs (a query syncs); those join the end of the list.
            for (int i = 0; i < events.Count; i++)
            {
                Deliver(events[i]);
            }
        }
        finally
        {
            events.Clear();
            dispatching = false;
        }
    }

    private void Deliver(in PhysicsEvent e)
    {
        var obj = e.Self.SceneObject;
        // Checked at delivery rather than when queued, because an earlier hook may have removed or
        // switched off the receiver.
        if (obj.IsRemoved || obj.IsDestroyed || !obj.ActiveInHierarchy)
        {
            return;
        }

        for (int i = 0; i < obj.ComponentCount; i++)
        {
            var k = obj.GetComponentAt(i);
            if (!k.Enabled)
            {
                continue;
            }

            try
            {
                switch (e.Kind)
                {
                    case PhysicsEventKind.TriggerEntered:
                        k.InvokeTriggerEntered(e.Other);
                        break;
                    case PhysicsEventKind.TriggerLeft:
                        k.InvokeTriggerLeft(e.Other);
                        break;
                    default:
                        k.InvokeCollided(e.Other);
                        break;
                }
            }
            catch (Exception ex)
            {
                // Caught per component, so one failing hook does not keep the event from the
                // others.
                world.ReportHookFailure(k, e.Kind.ToString(), ex);
            }
        }
    }
}
