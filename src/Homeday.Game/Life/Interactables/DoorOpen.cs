using Homeday.Engine.Animation;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;

namespace Homeday.Game.Life.Interactables;

/// <summary>A door played by its own animator: the mother entering fires "open", leaving fires "close".</summary>
public sealed class DoorOpen : Component
{
    /// <summary>The animator of this object, taken before the first frame (set by code).</summary>
    public Animator? animator;

    /// <summary>Called before the first frame: takes the object's own animator.</summary>
    protected override void OnFirstFrame()
    {
        animator = GetComponent<Animator>();
    }

    /// <summary>Called when a collider enters: the mother opens the door.</summary>
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
        {
            animator?.SetTrigger("open");
        }
    }

    /// <summary>Called when a collider leaves: the mother going closes it.</summary>
    protected override void OnTriggerLeft(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
        {
            animator?.SetTrigger("close");
        }
    }
}
