using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;

namespace Homeday.Game.Life.Interactables;

/// <summary>Plays the vacuum's looping hum while it moves and stops it a moment after it stands still.</summary>
public sealed class VacuumHum : Component
{
    /// <summary>Seconds of standing still before the hum stops.</summary>
    public const float Linger = 0.4f;

    private AudioSource? source;
    private Vector3 last;
    private float still = Linger;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        source = GetComponent<AudioSource>();
        last = Transform.Position;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var p = Transform.Position;
        bool moved = Vector3.DistanceSquared(p, last) > 1e-6f;
        last = p;
        still = moved ? 0f : still + Time.DeltaTime;
        if (source == null)
        {
            return;
        }

        if (moved && !source.IsPlaying)
        {
            source.Play();
        }
        else if (still >= Linger && source.IsPlaying)
        {
            source.Stop();
        }
    }
}
