using Homeday.Engine.Core;
using Homeday.Engine.Physics;

namespace Homeday.Game.Life.Interactables;

/// <summary>A cleaning spot: every time the mother walks in, her animator plays "Cleaning" from the start.</summary>
public sealed class CleanTrigger : Component
{
    /// <summary>The mother's object, which carries her animator (on it or a child).</summary>
    public SceneObject? player;

    private bool warned;

    /// <summary>Called when a collider enters: the mother starts cleaning.</summary>
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
        {
            PlayerAnimation.Play(this, player, "Cleaning", ref warned);
        }
    }
}
