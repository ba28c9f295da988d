using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Game.Life.Character;

/// <summary>A spinner: turns its object about Y at 100 degrees per second of scaled time.</summary>
public sealed class Rotate : Component
{
    /// <summary>The object's Euler angles in degrees, taken before the first frame.</summary>
    public Vector3 angle;

    /// <inheritdoc />
    protected override void OnFirstFrame() => angle = Transform.EulerAngles;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        angle.Y += 100f * Time.DeltaTime;
        Transform.EulerAngles = angle;
    }
}
