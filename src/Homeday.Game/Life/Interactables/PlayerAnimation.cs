using Homeday.Engine.Animation;
using Homeday.Engine.Core;

namespace Homeday.Game.Life.Interactables;

/// <summary>Plays a state on the animator a player object carries, on itself or on its body below it.</summary>
internal static class PlayerAnimation
{
    public static void Play(SceneObject? player, string state)
    {
        var animator = player?.GetComponent<Animator>() ?? player?.GetComponentInChildren<Animator>(includeInactive: true);
        animator?.Play(state);
    }
}
