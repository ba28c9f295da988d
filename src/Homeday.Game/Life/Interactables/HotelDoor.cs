using Homeday.Engine.Animation;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;

namespace Homeday.Game.Life.Interactables;

/// <summary>
/// The hotel's door that vanishes while the mother passes: her entering fires "Open" on the door's
/// animator and takes the blocking door away; anything leaving brings it back.
/// </summary>
public sealed class HotelDoor : Component
{
    /// <summary>The animator that has the trigger "Open".</summary>
    public Animator? anim;

    /// <summary>The blocking door object.</summary>
    public SceneObject? door;

    /// <summary>Called when a collider enters: the mother opens the way.</summary>
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag != "Player")
        {
            return;
        }

        anim?.SetTrigger("Open");
        door?.SetActive(false);
        Log.Info("Door removed!!!");
    }

    /// <summary>Called when any collider leaves: the door is back.</summary>
    protected override void OnTriggerLeft(Collider other)
    {
        door?.SetActive(true);
    }
}
