using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Input;
using Homeday.Engine.Physics;
using Homeday.Engine.Scenes;
using Homeday.Engine.Storage;
using Homeday.Engine.Timing;

namespace Homeday.Engine.Core;

/// <summary>
/// A piece of behaviour or data attached to a scene object. Hooks, in the order they first run:
/// <see cref="OnCreated"/> (when the object is created, cloned or its scene finishes building; deferred
/// until first activation for objects built inactive), <see cref="OnActivated"/>, <see cref="OnFirstFrame"/>
/// (once, at the start of the component's first frame), then every frame <see cref="OnPhysicsStep"/> (per
/// fixed step), <see cref="OnFrame"/> and <see cref="OnAfterFrame"/>; <see cref="OnDeactivated"/> and
/// <see cref="OnDestroyed"/> at the end. Frame hooks run only for components that override them.
/// Within each of the frame, after-frame and physics passes, components run by ascending
/// <see cref="UpdateOrder"/>, and in the order they were added where the orders are equal.
/// </summary>
[System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(HookScanner.Hooks)]
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? owner;
    private int updateOrder;

    /// <summary>The scene object carrying this component.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("The component is not attached to a scene object.");

    /// <summary>The world the component lives in.</summary>
    public World World => SceneObject.World;

    /// <summary>The carrying object's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>Whether the component gets frame, after-frame and physics hooks; routines go on either way.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            bool wasLive = IsLive;
            enabled = value;
            owner?.World.OnComponentLiveChanged(this, wasLive);
        }
    }

    /// <summary>
    /// Where the component runs within each frame, after-frame and physics pass: lower first, equal
    /// values in the order they were added (see <see cref="FrameOrder"/> for the game's bands);
    /// a change counts from the next pass.
    /// </summary>
    public int UpdateOrder
    {
        get => updateOrder;
        set
        {
            if (updateOrder != value)
            {
                updateOrder = value;
                owner?.World.OnUpdateOrderChanged();
            }
        }
    }

    /// <summary>Enabled, attached, not destroyed and its object active in the hierarchy.</summary>
    public bool IsLive => enabled && owner != null && !owner.IsRemoved && owner.ActiveInHierarchy;

    /// <summary>Shortcut to the clock of the world.</summary>
    protected Clock Time => World.Time;

    /// <summary>Shortcut to the world's input state for this frame.</summary>
    protected InputState Input => World.Input;

    /// <summary>Shortcut to the world's preferences store.</summary>
    protected Preferences Prefs => World.Prefs;

    /// <summary>Shortcut to the world's log.</summary>
    protected Log Log => World.Log;

    /// <summary>Shortcut to the world's physics queries.</summary>
    protected PhysicsWorld Physics => World.Physics;

    /// <summary>Shortcut to the world's scene loader.</summary>
    protected SceneLoader Scenes => World.Scenes;

    /// <summary>Shortcut to the world's global audio listener.</summary>
    protected AudioListener Listener => World.Audio;

    internal bool IsAttached => owner != null;

    internal bool CreatedRan { get; set; }

    internal bool FirstFrameRan { get; set; }

    internal bool FirstFramePending { get; set; }

    internal HookMask Hooks { get; set; }

    /// <summary>Another component of the same object, or null.</summary>
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>Starts a timed routine owned by this component; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine) => World.Routines.Start(this, routine);

    /// <summary>
    /// Starts a routine that outlives its object's deactivation: it sleeps while the object is
    /// inactive and goes on where it was once it is active again; it ends like any other otherwise.
    /// A pooled object runs one such routine for its whole life instead of one per use.
    /// </summary>
    public Routine StartLastingRoutine(IEnumerator<Wait> routine) => World.Routines.Start(this, routine, lasting: true);

    /// <summary>Stops one routine of this component.</summary>
    public void StopRoutine(Routine? routine) => World.Routines.Stop(routine);

    /// <summary>Stops every routine this component owns.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Calls the method once after delay seconds of scaled time.</summary>
    public void CallLater(Action method, float delay) => World.Calls.Add(this, method, delay, -1f);

    /// <summary>Calls the method after delay seconds, then every interval seconds (scaled time).</summary>
    public void CallRepeating(Action method, float delay, float interval) => World.Calls.Add(this, method, delay, interval);

    /// <summary>Cancels pending delayed or repeating calls of that method on this component.</summary>
    public void CancelCalls(Action method) => World.Calls.Cancel(this, method);

    /// <summary>Cancels every pending delayed or repeating call of this component.</summary>
    public void CancelAllCalls() => World.Calls.CancelAll(this);

    /// <summary>Whether a call of that method is pending on this component.</summary>
    public bool IsCallPending(Action method) => World.Calls.IsPending(this, method);

    /// <summary>Clones a template at a world position and rotation; the clone takes the template's name.</summary>
    protected SceneObject Clone(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Clone(template, position, rotation, parent);

    /// <summary>Destroys an object at the end of this frame, or after delay seconds of scaled time.</summary>
    protected void Destroy(SceneObject obj, float delay = 0f) => World.Destroy(obj, delay);

    /// <summary>Called when the component is created (see the class summary for when exactly).</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Called once, before the component's first frame step.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    /// <summary>Called every frame (scaled frame time in <see cref="Clock.DeltaTime"/>) while live.</summary>
    protected virtual void OnFrame()
    {
    }

    /// <summary>Called every frame after all frame hooks and timed routines, while live.</summary>
    protected virtual void OnAfterFrame()
    {
    }

    /// <summary>Called every fixed physics step of scaled time while live.</summary>
    protected virtual void OnPhysicsStep()
    {
    }

    /// <summary>Called in the physics step when a collider of this object and another start overlapping and one of them is a trigger (enabled components only; see <see cref="Collider"/> for which pairs count).</summary>
    protected virtual void OnTriggerEntered(Collider other)
    {
    }

    /// <summary>Called once when an overlap that entered ends: in the physics step when they part or a party is disabled or deactivated, at the end of the frame when the other party is destroyed.</summary>
    protected virtual void OnTriggerLeft(Collider other)
    {
    }

    /// <summary>Called in the physics step when a solid collider of this object starts touching another solid one (within <see cref="PhysicsWorld.ContactOffset"/>).</summary>
    protected virtual void OnCollided(Collider other)
    {
    }

    /// <summary>Called when the component becomes live (enabled on an active object).</summary>
    protected virtual void OnActivated()
    {
    }

    /// <summary>Called when the component stops being live.</summary>
    protected virtual void OnDeactivated()
    {
    }

    /// <summary>Called when the object is removed at the end of the frame of its destruction.</summary>
    protected virtual void OnDestroyed()
    {
    }

    internal void InvokeCreated() => OnCreated();

    internal void InvokeFirstFrame() => OnFirstFrame();

    internal void InvokeFrame() => OnFrame();

    internal void InvokeAfterFrame() => OnAfterFrame();

    internal void InvokePhysicsStep() => OnPhysicsStep();

    internal void InvokeActivated() => OnActivated();

    internal void InvokeDeactivated() => OnDeactivated();

    internal void InvokeDestroyed() => OnDestroyed();

    internal void InvokeTriggerEntered(Collider other) => OnTriggerEntered(other);

    internal void InvokeTriggerLeft(Collider other) => OnTriggerLeft(other);

    internal void InvokeCollided(Collider other) => OnCollided(other);

    internal void Attach(SceneObject obj) => owner = obj;

    /// <summary>Called when the component joins its world; engine parts register themselves here.</summary>
    internal virtual void Register(World world)
    {
    }

    /// <summary>Called when the component's object is removed from its world.</summary>
    internal virtual void Unregister(World world)
    {
    }
}
