using Homeday.Game.Life.Level.Components;
using Homeday.Game.Services;
using Homeday.Kits.Analytics;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>The win and fail paths, the stars, and the outcome panels' Next, Restart and Home.</summary>
public sealed partial class UIManagerGame
{
    /// <summary>Seconds between a win and its panel.</summary>
    public const float CompletePanelDelay = 1.5f;

    /// <summary>Seconds the won level runs on behind its panel before it freezes.</summary>
    public const float WonFreezeDelay = 2f;

    /// <summary>Seconds between a timeout and the failed panel.</summary>
    public const float FailedPanelDelay = 1f;

    /// <summary>The last level layout; Next never stores a level past it.</summary>
    public const int LastLevel = LevelProgress.LastLevel;

    /// <summary>
    /// Wins the level: called by the task flow past its last task, by trigger points and by the
    /// finish point. Only the level's first outcome counts: a second win, or a win after the
    /// countdown ran out, is logged and changes nothing.
    /// </summary>
    public void Complete()
    {
        if (IsOn(failedPanel) || !Run.Win())
        {
            Log.Info("UIManagerGame: Complete ignored, the level is already " + Decided());
            return;
        }

        // The level is over: its remaining points go and the HUD praises instead of promising more.
        World.FindInstance<TaskFlowController>()?.StandDown();

        // Two levels close with a last touch in the room: the children wake, or the thing shown on a win appears.
        int level = Run.Level;
        if (level == 4)
        {
            WakeLevel4Children();
        }
        else if (level == 2)
        {
            if (obj.Count > 0)
            {
                obj[0].SetActive(true);
            }

            HideCarried(1);
        }

        LevelProgress.UnlockAfterWin(Prefs);

        int shown = Run.Stars;
        for (int i = 0; i < stars.Count; i++)
        {
            stars[i].SceneObject.SetActive(i < shown);
        }

        KeepRecord();

        ShowAd();

        CallLater(CompleteWait, CompletePanelDelay);
    }

    /// <summary>Called 1.5 s after a win: the complete panel, the win's event, advert and counter.</summary>
    public void CompleteWait()
    {
        completePanel?.SetActive(true);

        CallLater(TimeS, WonFreezeDelay);

        StopMusic();

        SendEvent(AnalyticsEvent.LevelComplete);

        ShowAd();

        AdCounter.Step(Prefs, Keys.WinAdCount);
    }

    /// <summary>Called 2 s after the complete panel opens: the won level freezes.</summary>
    public void TimeS() => Time.TimeScale = 0f;

    /// <summary>
    /// Loses the level: called by the level setup when the countdown reaches 0. Only the level's
    /// first outcome counts: a timeout after a win is logged and changes nothing. From the timeout
    /// on the level holds still (time scale 0, no control) until Revive, Restart or Home; the failed
    /// panel opens 1 s of real time later.
    /// </summary>
    public void Failed()
    {
        if (IsOn(completePanel) || !Run.Lose())
        {
            Log.Info("UIManagerGame: Failed ignored, the level is already " + Decided());
            return;
        }

        Time.TimeScale = 0f;

        ShowAd();

        StartRoutine(FailAfterDelay());
    }

    /// <summary>Called 1 s after a timeout: the failed panel, the loss's event and counter; the level holds still behind it.</summary>
    public void FailWait()
    {
        failedPanel?.SetActive(true);

        StopMusic();

        SendEvent(AnalyticsEvent.LevelFail);

        AdCounter.Step(Prefs, Keys.LoseAdCount);
    }

    /// <summary>
    /// The complete panel's Next button: raises the puzzle kit's last-selected level, loads the
    /// puzzle scene and moves on to the next level, never past the last one. Without the kit's
    /// manager the button does nothing.
    /// </summary>
    public void Next()
    {
        if (!PuzzleLink.Advance(World))
        {
            Log.Warning("UIManagerGame: Next does nothing, the puzzle kit's manager is missing.");
            return;
        }

        Scenes.Load(SceneNames.Puzzle);

        int level = LevelProgress.Current(Prefs);
        if (level >= LastLevel)
        {
            Log.Info("UIManagerGame: level " + level + " is the last; \"Level\" stays at " + LastLevel + ".");
        }

        LevelProgress.Advance(Prefs);

        Time.TimeScale = 1f;

        if (AdCounter.Step(Prefs, Keys.NextAdCount))
        {
            AdsManager.instance?.ShowInterstitial();
        }
    }

    /// <summary>The Restart button of the complete, failed and pause panels: the same level again.</summary>
    public void Restart()
    {
        Scenes.Load(SceneNames.GamePlay);
        AdsManager.instance?.ShowInterstitial();
    }

    /// <summary>The Home button of the complete, failed and pause panels: back to the main menu.</summary>
    public void Home()
    {
        Scenes.Load(SceneNames.Menu);
        AdsManager.instance?.ShowInterstitial();
        SendEvent(AnalyticsEvent.LevelQuit);
    }

    private IEnumerator<Engine.Timing.Wait> FailAfterDelay()
    {
        yield return Engine.Timing.Wait.ForRealSeconds(FailedPanelDelay);
        FailWait();
    }

    private string Decided() => Run.Phase == LevelPhase.Won ? "won." : "lost.";

    // The level goes on whatever the analytics service does; its failures are only logged.
    private void SendEvent(AnalyticsEvent kind)
    {
        try
        {
            Analytics.Send(kind, Scenes.ActiveScene, Run.Level);
        }
        catch (Exception e)
        {
            Log.Warning("UIManagerGame: analytics " + Analytics.Name(kind) + " event not sent: " + e.Message);
        }
    }
}
