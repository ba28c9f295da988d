using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Physics;

namespace Homeday.Game.Tests.Life.Interactables;

/// <summary>A bare world with the props under test and visitors that walk in and out of their triggers.</summary>
public sealed class InteractablesWorld
{
    public const float Frame = 1f / 60f;

    public InteractablesWorld()
    {
        Fixtures.TestStatics.Reset();
        Log.AddSink(Lines);
        World = new World(log: Log);
    }

    public World World { get; }

    public Log Log { get; } = new();

    public MemoryLogSink Lines { get; } = new();

    /// <summary>Where visitors wait, away from every prop.</summary>
    public static readonly Vector3 Away = new(0f, 0f, -30f);

    /// <summary>A moving body with a tag, waiting away from the props.</summary>
    public SceneObject Visitor(string tag = "Player", string name = "Visitor")
    {
        var v = World.Create(name);
        v.Tag = tag;
        v.Transform.Position = Away;
        v.Add(new SphereCollider { Radius = 0.3f, Center = new Vector3(0f, 0.9f, 0f), IsBody = true });
        return v;
    }

    public void Run(float seconds)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds / Frame));
        for (int i = 0; i < frames; i++)
        {
            World.Step(Frame);
        }
    }

    public int Count(string line) => Lines.Count(LogLevel.Info, line);
}
