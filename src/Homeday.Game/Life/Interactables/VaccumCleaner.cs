using Homeday.Engine.Core;
using Homeday.Engine.Physics;

namespace Homeday.Game.Life.Interactables;

/// <summary>The vacuum cleaner: dirt it passes over goes for good.</summary>
public sealed class VaccumCleaner : Component
{
    /// <summary>Called when a collider enters: a "Dirt" object is taken away.</summary>
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag != "Dirt")
        {
            return;
        }

        other.SceneObject.SetActive(false);
        Log.Info("Dirt removed!!!");
    }
}
