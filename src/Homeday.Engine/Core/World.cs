using Homeday.Engine.Audio;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Input;
using Homeday.Engine.Physics;
using Homeday.Engine.Platform;
using Homeday.Engine.Rendering;
using Homeday.Engine.Scenes;
using Homeday.Engine.Storage;
using Homeday.Engine.Timing;
using Homeday.Engine.Ui;

namespace Homeday.Engine.Core;

/// <summary>
/// The running game: every scene object, the clocks, input, physics, audio, the preferences store and
/// the scene loader. <see cref="Step"/> runs one frame in the order: input, pending first-frame hooks,
/// screen UI events, physics steps with their trigger events, frame hooks, timed routines and delayed
/// calls, after-frame hooks, destruction, then a requested scene load.
/// </summary>
public sealed partial class World
{
    private readonly List<SceneObject> objects = new();
    private readonly List<Component> frameHooks = new();
    private readonly List<Component> afterFrameHooks = new();
    private readonly List<Component> physicsHooks = new();
    private readonly List<Component> pendingFirstFrame = new();
    private readonly List<Component> pendingCreated = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<(SceneObject Obj, double At)> delayedDestroys = new();
    private Component[] buffer = new Component[64];
    private long serial;
    private int buildDepth;
    private double physicsAccumulator;

    /// <summary>Makes an empty world; the backend or a test then sets its devices and loads a scene.</summary>
    public World(Preferences? prefs = null, Log? log = null, IPlatform? platform = null)
    {
        Log = log ?? new Log();
        Prefs = prefs ?? Preferences.InMemory(Log);
        Time = new Clock();
        Input = new InputState();
        Routines = new RoutineScheduler(Time);
        Calls = new DelayedCalls(Time);
        Scenes = new SceneLoader(this);
        Services = new SceneServices();
        Physics = new PhysicsWorld(this);
        Audio = new AudioListener(this);
        App = new Application(platform ?? new NullPlatform(), Time);
        Rendering = new RenderSettings();
        Ui = new UiSystem(this);
    }

    /// <summary>The clocks, advanced at the start of each frame.</summary>
    public Clock Time { get; }

    /// <summary>Input of this frame.</summary>
    public InputState Input { get; }

    /// <summary>The diagnostic log.</summary>
    public Log Log { get; }

    /// <summary>The persistent preferences store.</summary>
    public Preferences Prefs { get; }

    /// <summary>Timed routines of every component.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>Delayed and repeating calls of every component.</summary>
    public DelayedCalls Calls { get; }

    /// <summary>The scene loader and its catalogue.</summary>
    public SceneLoader Scenes { get; }

    /// <summary>The objects of the scene that last exactly as long as it (dropped when the next scene loads).</summary>
    public SceneServices Services { get; }

    /// <summary>Colliders, trigger events and ray casts.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>The global audio listener and the sound device.</summary>
    public AudioListener Audio { get; }

    /// <summary>Quit, open addresses, frame rate.</summary>
    public Application App { get; }

    /// <summary>What the renderer draws: lists of renderers, labels, cameras, lights and the ambient light.</summary>
    public RenderSettings Rendering { get; }

    /// <summary>The screen UI: layout and pointer events of panels and buttons.</summary>
    public UiSystem Ui { get; }

    /// <summary>The first live camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera => Rendering.MainCamera;

    /// <summary>Every object in the world, in creation order (read only; do not change while iterating).</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>Creates an empty object (a child when parent is given); active, named, at the origin.</summary>
    public SceneObject Create(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name) { Serial = ++serial };
        objects.Add(obj);
        if (parent != null)
        {
            obj.Transform.SetParent(parent, false);
        }

        return obj;
    }

    /// <summary>Runs build with created hooks held until it returns, as a scene build or clone does.</summary>
    public T Batch<T>(Func<T> build)
    {
        buildDepth++;
        try
        {
            return build();
        }
        finally
        {
            EndBatch();
        }
    }

    /// <summary>Destroys an object and its children at the end of this frame, or after delay seconds of scaled time.</summary>
    public void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj == null || obj.IsRemoved)
        {
            return;
        }

        if (delay > 0f)
        {
            delayedDestroys.Add((obj, Time.GameTime + delay));
            return;
        }

        if (!obj.IsDestroyed)
        {
            obj.IsDestroyed = true;
            destroyQueue.Add(obj);
        }
    }

    /// <summary>Clones a template: the root takes the template's name and the given world placement; created hooks run before this returns.</summary>
    public SceneObject Clone(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        buildDepth++;
        SceneObject root;
        try
        {
            root = Create(template.Name, parent);
            template.Build(root);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
        }
        finally
        {
            EndBatch();
        }

        return root;
    }

    /// <summary>Clones a template at its own placement under an optional parent.</summary>
    public SceneObject Clone(Template template, Transform? parent = null)
    {
        buildDepth++;
        SceneObject root;
        try
        {
            root = Create(template.Name, parent);
            template.Build(root);
        }
        finally
        {
            EndBatch();
        }

        return root;
    }

    /// <summary>Runs one frame of realDelta seconds (capped and scaled by the clock).</summary>
    public void Step(float realDelta)
    {
        Time.BeginFrame(realDelta);
        Input.BeginFrame();
        RunFirstFrames();
        Ui.ProcessPointer();
        RunPhysics();
        RunHooks(frameHooks, HookMask.Frame);
        Routines.Step();
        Calls.Step();
        RunHooks(afterFrameHooks, HookMask.AfterFrame);
        Audio.Advance(Time.UnscaledDeltaTime);
        FlushDestroys();
        Scenes.ApplyPending();
    }

    internal void BuildScene(Action<World> builder)
    {
        buildDepth++;
        try
        {
            builder(this);
        }
        catch (Exception e)
        {
            Log.Error("Building scene '" + Scenes.ActiveScene + "' failed: " + e);
        }
        finally
        {
            Time.SceneLoadedAt = Time.GameTime;
            EndBatch();
        }
    }

    internal void ClearForLoad()
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Transform.Parent == null && !o.SurvivesLoads && !o.IsRemoved)
            {
                o.IsDestroyed = true;
                destroyQueue.Add(o);
            }
        }

        delayedDestroys.RemoveAll(d => d.Obj.IsDestroyed);
        FlushDestroys();
    }

    private void EndBatch()
    {
        if (--buildDepth > 0)
        {
            return;
        }

        // Components of objects built inactive are created later, on their first activation.
        var batch = pendingCreated.ToArray();
        pendingCreated.Clear();
        foreach (var c in batch)
        {
            if (!c.CreatedRan && !c.SceneObject.IsRemoved && c.SceneObject.ActiveInHierarchy)
            {
                RunCreated(c);
            }
        }
    }
}
