using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Game.Life.Character;

/// <summary>
/// A follow camera: after every mover of the frame has moved, it turns to look at <see cref="Player"/>
/// and, only when farther than <see cref="MinDist"/>, closes one eighth of the way to it (a fixed
/// fraction per frame, not scaled by frame time).
/// </summary>
public sealed class FollowPlayer : Component
{
    /// <summary>The followed transform (scene data).</summary>
    public Transform? Player;

    /// <summary>Distance within which the camera only turns, in world units.</summary>
    public float MinDist = 2f;

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        if (Player == null)
        {
            return;
        }

        var target = Player.Position;
        Transform.LookAt(target);
        if (Vector3.Distance(Transform.Position, target) > MinDist)
        {
            Transform.Position = Vector3.Lerp(Transform.Position, target, 0.125f);
        }
    }
}
