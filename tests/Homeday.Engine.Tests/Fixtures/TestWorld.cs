using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Input;

namespace Homeday.Engine.Tests.Fixtures;

/// <summary>A headless world with a captured log and scripted input, stepped in frames of one physics step.</summary>
internal sealed class TestWorld
{
    public const float Frame = 0.02f;

    public TestWorld()
    {
        var log = new Log();
        log.AddSink(Lines);
        World = new World(log: log);
        World.Input.Source = Input;
    }

    public World World { get; }

    public MemoryLogSink Lines { get; } = new();

    public ScriptedInput Input { get; } = new();

    public static bool Near(Vector3 a, Vector3 b, float tolerance = 1e-3f) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>Registers a scene and loads it now (created hooks have run when this returns).</summary>
    public TestWorld Scene(Action<World> build, string name = "Test")
    {
        World.Scenes.Catalogue.Register(name, build);
        World.Scenes.LoadNow(name);
        return this;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(Frame);
        }
    }

    public SceneObject Create(string name, Vector3 position = default)
    {
        var o = World.Create(name);
        o.Transform.Position = position;
        return o;
    }
}
