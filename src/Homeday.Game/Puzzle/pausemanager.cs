using Homeday.Engine.Core;
using Homeday.Game.Services;

namespace Homeday.Game.Puzzle;

/// <summary>
/// Pause, resume, restart and home of the puzzle scene, bound to its pause button and the pause
/// panel's buttons. While paused the board's tile pool is hidden, so a paused board can't be studied.
/// Every operation but <see cref="resume"/> first asks for an interstitial.
/// </summary>
#pragma warning disable CS8981 // The class keeps the lower-case name the puzzle scene's buttons know it by.
public sealed class pausemanager : Component
#pragma warning restore CS8981
{
    /// <summary>The pause panel (scene data).</summary>
    public SceneObject? pausePanel;

    /// <summary>The puzzle board's tile pool, hidden while paused (scene data).</summary>
    public SceneObject? tilePool;

    /// <summary>Whether the scene is paused (the panel up, time stopped).</summary>
    public bool IsPaused => pausePanel != null && pausePanel.ActiveSelf;

    /// <summary>Before the first frame: the screen stays awake, the banner goes, the panel starts hidden.</summary>
    protected override void OnFirstFrame()
    {
        World.App.SleepTimeout = -1;
        AdsManager.instance?.HideBanner();
        pausePanel?.SetActive(false);
    }

    /// <summary>The pause button.</summary>
    public void gamePause()
    {
        ShowAd();
        pausePanel?.SetActive(true);
        tilePool?.SetActive(false);
        World.Time.TimeScale = 0f;
    }

    /// <summary>The pause panel's resume button.</summary>
    public void resume()
    {
        World.Time.TimeScale = 1f;
        pausePanel?.SetActive(false);
        tilePool?.SetActive(true);
    }

    /// <summary>The pause panel's home button.</summary>
    public void home()
    {
        ShowAd();
        World.Time.TimeScale = 1f;
        Scenes.Load(SceneNames.Menu);
    }

    /// <summary>The pause panel's restart button; the puzzle scene sets time running again as it starts.</summary>
    public void restart()
    {
        ShowAd();
        Scenes.Load(SceneNames.Puzzle);
    }

    /// <summary>Asks the advertising facade for an interstitial, when there is one.</summary>
    public void ShowAd() => AdsManager.instance?.ShowInterstitial();
}
