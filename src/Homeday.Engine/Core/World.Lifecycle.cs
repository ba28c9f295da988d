/*
 * Runs component hooks from creation to destruction and keeps the lists of components called each
 * frame. A component enters through OnComponentAdded and gets its created hook at once, when the
 * running batch ends, or when its object first becomes active. Activation then queues it for its
 * first-frame hook, and frame, after-frame and physics hooks skip it until that has run.
 * Destruction is queued, carried out by FlushDestroys, and finished by purging the lists in one
 * go. RunFirstFrames and RunHooks share one scratch buffer, and a hook that throws is logged so
 * the remaining components still run.
 */
using Homeday.Engine.Timing;

namespace Homeday.Engine.Core;

/// <summary>Component hooks: creation, activation, first frame and destruction.</summary>
public sealed partial class World
{
    private bool removedSinceCompact;
    /// <summary>
    /// One flag covers all three hook lists; the sort waits until the next RunHooks, so many order
    /// changes cost one pass.
    /// </summary>
    private bool hookOrderDirty;

    internal void OnComponentAdded(Component c)
    {
        c.Hooks = HookScanner.For(c.GetType());
        if ((c.Hooks & HookMask.Frame) != 0)
        {
            AddHook(frameHooks, c);
        }

        if ((c.Hooks & HookMask.AfterFrame) != 0)
        {
            AddHook(afterFrameHooks, c);
        }

        if ((c.Hooks & HookMask.Physics) != 0)
        {
            AddHook(physicsHooks, c);
        }

        c.Register(this);
        // During a batch the created hook waits for EndBatch, so it sees the finished objects.
        // Outside one, a component on an inactive object gets it later from PropagateActive.
        if (buildDepth > 0)
        {
            pendingCreated.Add(c);
        }
        else if (c.SceneObject.ActiveInHierarchy)
        {
            RunCreated(c);
        }
    }

    internal void OnUpdateOrderChanged() => hookOrderDirty = true;

    private void AddHook(List<Component> list, Component c)
    {
        // Appending keeps the lists sorted unless the newcomer runs before the last one.
        if (list.Count > 0 && list[^1].UpdateOrder > c.UpdateOrder)
        {
            hookOrderDirty = true;
        }

        list.Add(c);
    }

    private void SortHooksIfNeeded()
    {
        if (!hookOrderDirty)
        {
            return;
        }

        hookOrderDirty = false;
        StableSortByOrder(frameHooks);
        StableSortByOrder(afterFrameHooks);
        StableSortByOrder(physicsHooks);
    }

    // Insertion sort: stable, in place, no allocation, and linear on the nearly sorted lists it gets.
    private static void StableSortByOrder(List<Component> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var c = list[i];
            int order = c.UpdateOrder;
            int j = i - 1;
            // The strict comparison keeps equal orders in the order they were added: with 0, 5, 5,
            // 2 the 2 moves past both 5s and stops after the 0.
            while (j >= 0 && list[j].UpdateOrder > order)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = c;
        }
    }

    internal void OnComponentLiveChanged(Component c, bool wasLive)
    {
        if (c is Homeday.Engine.Physics.Collider collider)
        {
            collider.MarkDirty();
        }

        // Before the created hook there is nothing to pair with; RunCreated checks IsLive itself
        // and activates then.
        if (!c.CreatedRan)
        {
            return;
        }

        bool live = c.IsLive;
        if (live && !wasLive)
        {
            Activate(c);
        }
        else if (!live && wasLive)
        {
            Guard(c, static x => x.InvokeDeactivated(), "deactivated");
        }
    }

    internal void OnActiveChanged(SceneObject obj, bool wasActive)
    {
        bool now = obj.ActiveInHierarchy;
        if (now == wasActive || obj.IsRemoved)
        {
            return;
        }

        Physics.MarkSubtreeDirty(obj);

        if (buildDepth > 0 && now)
        {
            // Still building: the batch creates these components when it ends.
            return;
        }

        PropagateActive(obj, now, true);
    }

    /// <summary>
    /// A child that is itself switched off did not change state with its ancestor, so its whole
    /// subtree is skipped. The root is exempt from that test, because on deactivation its own
    /// ActiveSelf may be the flag that was just cleared.
    /// </summary>
    private void PropagateActive(SceneObject obj, bool nowActive, bool isRoot)
    {
        if (!isRoot && !obj.ActiveSelf)
        {
            return;
        }

        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (nowActive)
            {
                if (!c.CreatedRan)
                {
                    RunCreated(c);
                }
                else if (c.Enabled)
                {
                    Activate(c);
                }
            }
            else if (c.CreatedRan && c.Enabled)
            {
                Guard(c, static x => x.InvokeDeactivated(), "deactivated");
            }
        }

        if (!nowActive)
        {
            Routines.StopAllOf(obj, keepLasting: true);
        }

        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            PropagateActive(obj.Transform.GetChild(i).SceneObject, nowActive, false);
        }
    }

    private void RunCreated(Component c)
    {
        // Set before the call, so a hook that toggles its object cannot run created twice, and one
        // that throws is not retried.
        c.CreatedRan = true;
        Guard(c, static x => x.InvokeCreated(), "created");
        if (c.IsLive)
        {
            Activate(c);
        }
    }

    private void Activate(Component c)
    {
        Guard(c, static x => x.InvokeActivated(), "activated");
        // Both flags are needed: a component switched off and on before its first frame is queued
        // once, and one that has had its first frame is not queued again.
        if (!c.FirstFrameRan && !c.FirstFramePending)
        {
            c.FirstFramePending = true;
            pendingFirstFrame.Add(c);
        }
    }

    private void RunFirstFrames()
    {
        int n = pendingFirstFrame.Count;
        if (n == 0)
        {
            return;
        }

        EnsureBuffer(n);
        pendingFirstFrame.CopyTo(buffer);
        // Emptied before the hooks run, so components they activate queue for the next frame's
        // pass instead of joining this one.
        pendingFirstFrame.Clear();
        for (int i = 0; i < n; i++)
        {
            var c = buffer[i];
            buffer[i] = null!;
            // Cleared even when the component is no longer live, so that a later activation can
            // queue it again.
            c.FirstFramePending = false;
            if (c.IsLive && !c.FirstFrameRan)
            {
                c.FirstFrameRan = true;
                Guard(c, static x => x.InvokeFirstFrame(), "first frame");
            }
        }
    }

    private void RunHooks(List<Component> list, HookMask which)
    {
        SortHooksIfNeeded();
        int n = list.Count;
        if (n == 0)
        {
            return;
        }

        EnsureBuffer(n);
        list.CopyTo(buffer);
        for (int i = 0; i < n; i++)
        {
            var c = buffer[i];
            // Clearing the slot keeps the shared buffer from holding on to removed components.
            buffer[i] = null!;
            if (!c.IsLive || !c.FirstFrameRan)
            {
                continue;
            }

            try
            {
                if (which == HookMask.Frame)
                {
                    c.InvokeFrame();
                }
                else if (which == HookMask.AfterFrame)
                {
                    c.InvokeAfterFrame();
                }
                else
                {
                    c.InvokePhysicsStep();
                }
            }
            catch (Exception e)
            {
                ReportHookFailure(c, which.ToString(), e);
            }
        }
    }

    private void RunPhysics()
    {
        if (Time.DeltaTime <= 0f)
        {
            return;
        }

        physicsAccumulator += Time.DeltaTime;
        int steps = 0;
        float step = Time.FixedDeltaTime;
        // With a step of 0.02 and a frame of 0.05, two steps run and about 0.01 carries over. The
        // small tolerance stops rounding from postponing a step that is due. After eight steps the
        // remaining backlog is dropped, so a slow frame cannot pile up ever more physics work.
        while (physicsAccumulator >= step - 1e-7 && steps < 8)
        {
            physicsAccumulator -= step;
            steps++;
            RunHooks(physicsHooks, HookMask.Physics);
            Physics.Step(step);
        }

        if (steps == 8)
        {
            physicsAccumulator = 0;
        }
    }

    private void FlushDestroys()
    {
        // Runs backwards so RemoveAt shifts only entries already visited. Destroy merely queues
        // here; the hooks run in the loop below.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, at) = delayedDestroys[i];
            if (Time.GameTime >= at - Clock.Tolerance)
            {
                delayedDestroys.RemoveAt(i);
                Destroy(obj);
            }
        }

        // Destroying may queue more (OnDestroyed hooks); keep going until the queue is empty.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            Remove(destroyQueue[i]);
        }

        destroyQueue.Clear();
        CompactRemoved();
    }

    /// <summary>
    /// Children go first, so their hooks run while the parent is still intact. The backward loop
    /// suits a child list that shrinks as each child detaches, and the IsRemoved test covers a
    /// child queued both on its own and through its parent.
    /// </summary>
    private void Remove(SceneObject obj)
    {
        if (obj.IsRemoved)
        {
            return;
        }

        for (int i = obj.Transform.ChildCount - 1; i >= 0; i--)
        {
            Remove(obj.Transform.GetChild(i).SceneObject);
        }

        // Read once before the hooks, so every component of the object is judged by the same
        // state.
        bool active = obj.ActiveInHierarchy;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.CreatedRan && c.Enabled && active)
            {
                Guard(c, static x => x.InvokeDeactivated(), "deactivated");
            }

            if (c.CreatedRan)
            {
                Guard(c, static x => x.InvokeDestroyed(), "destroyed");
            }
        }

        // After the hooks, so routines and calls they start die with the object too.
        Routines.StopAllOf(obj);
        Calls.CancelAllOf(obj);
        obj.IsDestroyed = true;
        obj.IsRemoved = true;
        for (int i = 0; i < comps.Count; i++)
        {
            comps[i].Unregister(this);
        }

        obj.Transform.DetachFromParentForDestroy();
        removedSinceCompact = true;
    }

    // One pass over each list after a flush, rather than a search per removed object: unloading a
    // scene of thousands of objects stays linear.
    private void CompactRemoved()
    {
        if (!removedSinceCompact)
        {
            return;
        }

        removedSinceCompact = false;
        objects.RemoveAll(static o => o.IsRemoved);
        frameHooks.RemoveAll(static c => c.SceneObject.IsRemoved);
        afterFrameHooks.RemoveAll(static c => c.SceneObject.IsRemoved);
        physicsHooks.RemoveAll(static c => c.SceneObject.IsRemoved);
        Rendering.CompactRemoved();
    }

    private void EnsureBuffer(int n)
    {
        if (buffer.Length < n)
        {
            // Grows to at least double: from 64, a need of 100 gives 128 and a need of 300 gives
            // 300. Old contents are not copied, so call this before filling.
            buffer = new Component[Math.Max(n, buffer.Length * 2)];
        }
    }

    /// <summary>
    /// Swallows the exception after logging it, so callers carry on: RunCreated still activates a
    /// live component whose created hook threw.
    /// </summary>
    private void Guard(Component c, Action<Component> hook, string what)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            ReportHookFailure(c, what, e);
        }
    }

    internal void ReportHookFailure(Component c, string what, Exception e) =>
        Log.Error(c.GetType().Name + " on \"" + c.SceneObject.Name + "\" failed in its " + what + " hook: " + e);
}
