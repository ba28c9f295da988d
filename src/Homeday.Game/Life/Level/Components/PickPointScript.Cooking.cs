using Homeday.Engine.Animation;
using Homeday.Game.Life.Character;

namespace Homeday.Game.Life.Level.Components;

/// <summary>The 5 s cooking scene of a task point.</summary>
public sealed partial class PickPointScript
{
    /// <summary>Scaled seconds a cooking scene lasts.</summary>
    public const float CookingSeconds = 5f;

    /// <summary>First and last level whose cooking fills slot 5 instead of slot 1.</summary>
    public const int FirstLunchLevel = 8, LastLunchLevel = 10;

    /// <summary>Ends a cooking scene: the food in her hands, the second controller, her place back, the point off, the pick sound, the wait hidden, her control back.</summary>
    public void ControlChange()
    {
        int L = LevelRun.Of(World).Level;
        int slot = L >= FirstLunchLevel && L <= LastLunchLevel ? 5 : 1;
        Carried.Show(player?.GetComponent<PlayerController>(), slot, true, Log);

        GiveSecondController();

        PutBack();

        SceneObject.SetActive(false);

        PlayOneShot(pickSound);

        cookingWaitPanel?.SetActive(false);
        smoke?.SetActive(false);
        foodMakeBar?.SetActive(false);
        LevelRun.Of(World).ControlsHeld = false;
    }

    // A wait is a wait: she stays at the stove, cooking, until the food is ready.
    private void Cooking()
    {
        LevelRun.Of(World).ControlsHeld = true;
        PlayerAnimator()?.Play("Cooking");

        PutBack();

        PlayOneShot(foodMakeSound);

        cookingWaitPanel?.SetActive(true);
        smoke?.SetActive(true);
        foodMakeBar?.SetActive(true);

        CallLater(ControlChange, CookingSeconds);
    }

    private void PutBack()
    {
        if (player != null)
        {
            player.Transform.Position = p;
            player.Transform.Rotation = r;
        }
    }

    private void GiveSecondController()
    {
        var animator = PlayerAnimator();
        if (animator != null && animcontroller2nd != null)
        {
            animator.Controller = animcontroller2nd;
        }
    }

    private Animator? PlayerAnimator() => player?.GetComponentInChildren<Animator>();

    private void PlayOneShot(Engine.Audio.AudioClip? clip)
    {
        if (audiosour != null && clip != null)
        {
            audiosour.PlayOneShot(clip);
        }
    }
}
