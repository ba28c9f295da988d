using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Timing;
using Homeday.Game.Services;

namespace Homeday.Game.Frontend;

/// <summary>
/// Runs the level selection: stores the chosen level, shows the loading panel for 2.5 s and loads
/// the level scene. The object carrying it also carries the scene's music source. It shows the
/// stars collected under the challenge setting in force, and the hint line tells the best win of
/// the level button under the pointer or the focus ring (LevelManager.Records.cs).
/// </summary>
public sealed partial class LevelManager : Component
{
    /// <summary>Scene of the life-simulation levels.</summary>
    public const string GamePlayScene = SceneNames.GamePlay;

    /// <summary>Scene the back button returns to.</summary>
    public const string MenuScene = SceneNames.Menu;

    /// <summary>Scaled seconds the loading panel stays before the level scene loads.</summary>
    public const float LoadingSeconds = 2.5f;

    /// <summary>What the hint line says when the level scene could not be opened.</summary>
    public const string LoadFailedText = "That level could not be opened. Please try again.";

    public SceneObject? levelPanel;

    /// <summary>The hint line under the level buttons, which also reports a level that would not open.</summary>
    public Engine.Ui.UiText? message;
    public SceneObject? loadingPanel;

    private AudioSource? music;

    /// <summary>The scene's music source (the one on this object), or null when the scene has none.</summary>
    public AudioSource? Music => music;

    /// <summary>Called when created: the level panel shows, and the music and the listener follow the settings.</summary>
    protected override void OnCreated()
    {
        loadingPanel?.SetActive(false);
        levelPanel?.SetActive(true);
        music = GetComponent<AudioSource>();
        if (music != null)
        {
            music.Mute = !AudioSettings.MusicOn(Prefs);
        }

        Listener.Paused = !AudioSettings.SoundOn(Prefs);
    }

    /// <summary>Called before the first frame.</summary>
    protected override void OnFirstFrame()
    {
        CallLater(Loadads, 1f);
        ShowRecords();
    }

    /// <summary>A level button: stores the level, swaps to the loading panel, starts the load and asks for an advert.</summary>
    public void Level(int Lev)
    {
        LevelProgress.Select(Prefs, Lev);
        hintLevel = Lev;
        levelPanel?.SetActive(false);
        loadingPanel?.SetActive(true);
        StartRoutine(LoadScene());
        ShowAd();
    }

    /// <summary>The back button: an advert, then the main menu.</summary>
    public void BackBtn()
    {
        ShowAd();
        Scenes.Load(MenuScene);
    }

    /// <summary>Requests an interstitial when the ad facade exists; without it nothing happens.</summary>
    public void ShowAd() => AdsManager.instance?.ShowInterstitial();

    /// <summary>Scheduled 1 s after start; does nothing.</summary>
    public void Loadads()
    {
    }

    /// <summary>Waits 2.5 s of scaled time, then loads the level scene.</summary>
    public IEnumerator<Wait> LoadScene()
    {
        yield return Wait.ForSeconds(LoadingSeconds);
        if (!Scenes.Load(GamePlayScene))
        {
            // Back to the levels with a word on why, instead of a loading bar that never ends.
            loadingPanel?.SetActive(false);
            levelPanel?.SetActive(true);
            ShowHint(LoadFailedText);
        }
    }
}
