using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Game.Life.Level.Components;

/// <summary>Bobs and spins a marker so the active task point catches the eye.</summary>
public sealed class Bob : Component
{
    public float amplitude = 0.18f;
    public float speed = 2.6f;
    public float spin = 90f;

    private Vector3 rest;
    private float phase;

    /// <summary>Called before the first frame: remembers where the marker rests.</summary>
    protected override void OnFirstFrame() => rest = Transform.LocalPosition;

    /// <summary>Called every frame: up and down about the rest place, turning about y.</summary>
    protected override void OnFrame()
    {
        phase += Time.DeltaTime * speed;
        Transform.LocalPosition = rest + new Vector3(0f, MathF.Sin(phase) * amplitude, 0f);
        Transform.Rotate(new Vector3(0f, spin * Time.DeltaTime, 0f));
    }
}
