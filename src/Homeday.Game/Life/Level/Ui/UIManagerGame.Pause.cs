using Homeday.Engine.Input;
using Homeday.Kits.Touch;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>Pause and resume, from the HUD's button, the pause panel or the Escape key.</summary>
public sealed partial class UIManagerGame
{
    /// <summary>
    /// The HUD's pause button: an advert, the pause panel, the music stops and the level freezes.
    /// Only a level being played pauses (the clock stops first, so the advert never shows over a
    /// running clock); over the intro, a win or a loss the button does nothing.
    /// </summary>
    public void Paused()
    {
        if (!Run.Pause())
        {
            Log.Info("UIManagerGame: pause ignored, the level is not being played.");
            return;
        }

        ShowAd();
        pausedPanel?.SetActive(true);
        StopMusic();
        Time.TimeScale = 0f;
    }

    /// <summary>The pause panel's Resume button: the level runs again with its music.</summary>
    public void Resume()
    {
        Run.Resume();
        Time.TimeScale = Run.Frozen ? 0f : 1f;
        PlayMusic();
        pausedPanel?.SetActive(false);
    }

    /// <summary>Every frame: the Pause action (Escape, the gamepad's Start, or what the player bound), or the device's back key, pauses a running level and resumes a paused one; it does nothing over the other panels.</summary>
    protected override void OnFrame()
    {
        bool pause = World.Services.Get<PlayerInput>()?.Consume(InputAction.Pause) == true;
        if (!pause && !Input.WasBackPressed)
        {
            return;
        }

        if (IsOn(pausedPanel))
        {
            Resume();
        }
        else if (Run.Phase == Components.LevelPhase.Playing)
        {
            Paused();
        }
    }
}
