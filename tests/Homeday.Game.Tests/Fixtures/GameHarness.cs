using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Input;
using Homeday.Engine.Platform;
using Homeday.Engine.Ui;

namespace Homeday.Game.Tests.Fixtures;

/// <summary>
/// A headless world with every game scene registered, driven by scripted input and fixed frames,
/// the way a player would drive it: pointer moves, presses and releases, key presses.
/// </summary>
public sealed class GameHarness
{
    public const float FrameTime = 1f / 60f;

    public GameHarness(Action<Engine.Storage.Preferences>? seed = null)
    {
        TestStatics.Reset();
        Log.AddSink(Lines);
        World = new World(log: Log, platform: Platform);
        World.Input.Source = Input;
        World.Audio.Device = Audio;
        seed?.Invoke(World.Prefs);
        GameScenes.Register(World.Scenes.Catalogue);
    }

    public World World { get; }

    public Log Log { get; } = new();

    public MemoryLogSink Lines { get; } = new();

    public ScriptedInput Input { get; } = new();

    public NullPlatform Platform { get; } = new();

    public SilentAudioDevice Audio { get; } = new();

    public Engine.Storage.Preferences Prefs => World.Prefs;

    public string Scene => World.Scenes.ActiveScene;

    /// <summary>Loads a scene now and runs its first frame.</summary>
    public GameHarness Load(string scene)
    {
        World.Scenes.LoadNow(scene);
        Step();
        return this;
    }

    /// <summary>Runs frames of 1/60 s.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            World.Step(FrameTime);
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            if (made > 0)
            {
                FrameBytes += made;
                AllocatingFrames++;
            }
        }
    }

    /// <summary>Bytes the world's frames allocated on this thread since the count was last cleared (not the test's own work between frames).</summary>
    public long FrameBytes { get; private set; }

    /// <summary>How many of those frames allocated anything.</summary>
    public int AllocatingFrames { get; private set; }

    /// <summary>Starts the frames' allocation count again.</summary>
    public void ClearFrameBytes() => (FrameBytes, AllocatingFrames) = (0, 0);

    /// <summary>Runs frames until seconds of real frame time have passed.</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Clicks the screen UI button on the named object with the mouse, over three frames.</summary>
    public void ClickButton(string objectName)
    {
        var obj = World.Find(objectName) ?? throw new InvalidOperationException("No active object named " + objectName);
        var b = obj.GetComponent<UiElement>() ?? throw new InvalidOperationException(objectName + " has no UI element");
        ClickAt(b.ScreenRect.Center);
    }

    /// <summary>Presses and releases the primary mouse button at a screen point.</summary>
    public void ClickAt(Vector2 point)
    {
        Input.MoveMouse(point);
        Step();
        Input.SetMouse(MouseButton.Primary, true);
        Step();
        Input.SetMouse(MouseButton.Primary, false);
        Step();
    }

    /// <summary>Clicks where the main camera sees the named object's centre (3D buttons).</summary>
    public void ClickObject(string objectName)
    {
        var obj = World.Find(objectName) ?? throw new InvalidOperationException("No active object named " + objectName);
        ClickAt(ScreenPointOf(obj));
    }

    /// <summary>Where the main camera shows an object's centre.</summary>
    public Vector2 ScreenPointOf(SceneObject obj)
    {
        var cam = World.MainCamera ?? throw new InvalidOperationException("No main camera");
        var p = cam.WorldToScreenPoint(obj.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    public void PressKey(Key key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }
}
