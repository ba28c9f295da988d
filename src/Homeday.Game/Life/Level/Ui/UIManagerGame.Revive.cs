using Homeday.Game.Services;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>The revive offer: a rewarded video that gives a failed level 30 more seconds.</summary>
public sealed partial class UIManagerGame
{
    /// <summary>Seconds a paid revive adds to the countdown.</summary>
    public const int ReviveSeconds = 30;

    /// <summary>
    /// The failed panel's revive button: asks for a rewarded video; nothing else until it pays. A
    /// run that may not be revived again (the challenge allows one) asks for none.
    /// </summary>
    public void ReviveCall()
    {
        if (!Run.MayRevive)
        {
            Log.Info("UIManagerGame: no revive asked for, this run has used the revives its rules allow.");
            return;
        }

        AdsManager.instance?.ShowRewarded();
    }

    /// <summary>
    /// Called by the advertising facade when the rewarded video pays: the revive panel replaces the
    /// failed panel and the countdown gets 30 s more, which can run out again. Sound follows the
    /// player's setting (the facade has just switched it on), and the level stays frozen until the
    /// revive panel's OK, although the facade sets the time scale back right after this call.
    /// </summary>
    public void Revive()
    {
        if (!Run.Revive(ReviveSeconds))
        {
            Log.Info("UIManagerGame: Revive ignored, " + (Run.MayRevive ? "the level has not failed." : "the run has no revive left."));
            return;
        }

        failedPanel?.SetActive(false);
        revivePanel?.SetActive(true);

        Listener.Paused = !AudioSettings.SoundOn(Prefs);

        Time.TimeScale = 0f;
    }

    /// <summary>The revive panel's OK button: the level runs again with its music.</summary>
    public void ReviveOkBtn()
    {
        Run.ReviveOk();
        revivePanel?.SetActive(false);
        Time.TimeScale = 1f;
        PlayMusic();
    }
}
