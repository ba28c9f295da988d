using Homeday.Engine.Input;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>Pause and resume, from the HUD's button, the pause panel or the Escape key.</summary>
public sealed partial class UIManagerGame
{
    /// <summary>The HUD's pause button: an advert, the pause panel, the music stops and the level freezes.</summary>
    public void Paused()
    {
        ShowAd();
        pausedPanel?.SetActive(true);
        StopMusic();
        Time.TimeScale = 0f;
    }

    /// <summary>The pause panel's Resume button: the level runs again with its music.</summary>
    public void Resume()
    {
        Time.TimeScale = 1f;
        PlayMusic();
        pausedPanel?.SetActive(false);
    }

    /// <summary>Every frame: Escape (or the gamepad's B) pauses a running level and resumes a paused one; it does nothing over the other panels.</summary>
    protected override void OnFrame()
    {
        if (!Input.WasBackPressed)
        {
            return;
        }

        if (IsOn(pausedPanel))
        {
            Resume();
        }
        else if (!IsDecided && !IsOn(TextPanel) && !IsOn(revivePanel) && Time.TimeScale != 0f)
        {
            Paused();
        }
    }
}
