using Homeday.Engine.Core;
using Homeday.Engine.Physics;

namespace Homeday.Game.Life.Level.Components;

/// <summary>A way-marker on the route of levels 1, 6, 7 and 9: it switches itself off when the mother reaches it.</summary>
public sealed class StepsArrowTrigger : Component
{
    /// <summary>Called when a collider enters: the player reaching it puts it away.</summary>
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
        {
            SceneObject.SetActive(false);
        }
    }
}
