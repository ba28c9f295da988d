using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Game.Frontend;

/// <summary>
/// Moves a backdrop cloud slowly sideways and brings it back in on the other side. Every cloud
/// steps on one shared beat of real time, about a pixel a step, so one redraw shows all their
/// steps and the picture holds still in between.
/// </summary>
public sealed class CloudDrift : Component
{
    /// <summary>Seconds between the clouds' steps, the same for every cloud.</summary>
    public const double Beat = 1.0 / 6.0;

    /// <summary>World units per second along x.</summary>
    public float speed = 0.4f;

    /// <summary>The x the cloud leaves at (and comes back from minus the span).</summary>
    public float right = 24f;

    /// <summary>Width of the band the cloud wraps in.</summary>
    public float span = 48f;

    private double firstBeat = double.NaN;
    private float startX;

    /// <summary>Called every frame on real time, so clouds keep drifting in a paused menu.</summary>
    protected override void OnFrame()
    {
        double beat = Math.Floor(Time.RealTime / Beat);
        var p = Transform.Position;
        if (double.IsNaN(firstBeat))
        {
            (firstBeat, startX) = (beat, p.X);
        }

        double x = startX + (speed * (beat - firstBeat) * Beat);
        double left = right - span;
        if (x > right)
        {
            x = left + ((x - left) % span);
        }

        Transform.Position = new Vector3((float)x, p.Y, p.Z);
    }
}
