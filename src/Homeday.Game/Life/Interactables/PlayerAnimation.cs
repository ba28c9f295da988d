using Homeday.Engine.Animation;
using Homeday.Engine.Core;

namespace Homeday.Game.Life.Interactables;

/// <summary>Plays a state on the animator a player object carries, on itself or on its body below it.</summary>
internal static class PlayerAnimation
{
    /// <summary>Plays the state; a missing player or animator is logged once per trigger (warned) and nothing plays.</summary>
    public static void Play(Component trigger, SceneObject? player, string state, ref bool warned)
    {
        var animator = player?.GetComponent<Animator>() ?? player?.GetComponentInChildren<Animator>(includeInactive: true);
        if (animator != null)
        {
            animator.Play(state);
            return;
        }

        if (!warned)
        {
            warned = true;
            trigger.World.Log.Warning(trigger.GetType().Name + " on \"" + trigger.SceneObject.Name + "\" has no player animator to play \"" + state + "\".");
        }
    }
}
