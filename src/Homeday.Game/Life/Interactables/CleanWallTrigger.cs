using Homeday.Engine.Core;
using Homeday.Engine.Physics;

namespace Homeday.Game.Life.Interactables;

/// <summary>A stain on a wall: every time the mother walks up to it, her animator plays "WallClean" from the start.</summary>
public sealed class CleanWallTrigger : Component
{
    /// <summary>The mother's object, which carries her animator (on it or a child).</summary>
    public SceneObject? player;

    private bool warned;

    /// <summary>Called when a collider enters: the mother starts scrubbing the wall.</summary>
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
        {
            PlayerAnimation.Play(this, player, "WallClean", ref warned);
        }
    }
}
