using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Game.Frontend;

/// <summary>Moves a backdrop cloud slowly sideways and brings it back in on the other side.</summary>
public sealed class CloudDrift : Component
{
    /// <summary>World units per second along x.</summary>
    public float speed = 0.4f;

    /// <summary>The x the cloud leaves at (and comes back from minus the span).</summary>
    public float right = 24f;

    /// <summary>Width of the band the cloud wraps in.</summary>
    public float span = 48f;

    /// <summary>Called every frame on real time, so clouds keep drifting in a paused menu.</summary>
    protected override void OnFrame()
    {
        var p = Transform.Position;
        p.X += speed * Time.UnscaledDeltaTime;
        if (p.X > right)
        {
            p.X -= span;
        }

        Transform.Position = new Vector3(p.X, p.Y, p.Z);
    }
}
