using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Diagnostics;
using Homeday.Game.Services;

namespace Homeday.Game.Frontend;

/// <summary>
/// Runs the main menu: restores the music and sound settings, leads to the level selection, opens
/// the settings, rate-us and exit panels and the store pages. The object carrying it also carries
/// the menu's music source.
/// </summary>
public sealed partial class MenuManager : Component
{
    /// <summary>Scene name the Play button leads to.</summary>
    public const string LevelSelectionScene = SceneNames.LevelSelection;

    public SceneObject? exitPanel;

    /// <summary>The exit question's No, which takes the focus first so a stray Enter never quits.</summary>
    public Engine.Ui.UiElement? exitNoBtn;
    public SceneObject? settingPanel;
    public SceneObject? menuPanel;
    public SceneObject? rateUspanel;
    public SceneObject? musicOffBtn;
    public SceneObject? soundOffBtn;

    // Wired to MusicOn / SoundOn by the scene; lying under the off buttons, they show when those hide.
    public SceneObject? musicOnBtn;
    public SceneObject? soundOnBtn;

    private AudioSource? music;

    /// <summary>The menu's music source (the one on this object), or null when the scene has none.</summary>
    public AudioSource? Music => music;

    /// <summary>Called when the menu is created: first-run audio defaults, then the music and the listener follow them.</summary>
    protected override void OnCreated()
    {
        music = GetComponent<AudioSource>();
        AudioSettings.ApplyFirstRunDefaults(Prefs);
        if (music != null)
        {
            music.Mute = !AudioSettings.MusicOn(Prefs);
        }

        Listener.Paused = !AudioSettings.SoundOn(Prefs);
        DisplaySettings.Apply(World);

        // The switches start as stored: the scene lays both "on" buttons out, which showed a stored Off as On.
        musicOffBtn?.SetActive(AudioSettings.MusicOn(Prefs));
        soundOffBtn?.SetActive(AudioSettings.SoundOn(Prefs));
        ShowSettings();
    }

    /// <summary>Called before the first frame: a scene left while paused comes back running.</summary>
    protected override void OnFirstFrame()
    {
        Time.TimeScale = 1f;
        CallLater(Loadads, 1f);
    }

    /// <summary>Play button: an advert, then the level selection.</summary>
    public void Play()
    {
        ShowAd();
        Scenes.Load(LevelSelectionScene);
    }

    /// <summary>Settings button: the settings panel replaces the menu.</summary>
    public void Setting()
    {
        // F11 may have changed the window since the menu opened.
        ShowSettings();
        settingPanel?.SetActive(true);
        menuPanel?.SetActive(false);
        ShowAd();
    }

    /// <summary>Back button of the settings panel: the menu returns.</summary>
    public void Back()
    {
        ShowAd();
        settingPanel?.SetActive(false);
        menuPanel?.SetActive(true);
    }

    /// <summary>Exit button: the confirmation panel replaces the menu.</summary>
    public void Exit()
    {
        exitPanel?.SetActive(true);
        menuPanel?.SetActive(false);
        World.Ui.Focus(exitNoBtn, World.Ui.FocusVisible);
        ShowAd();
    }

    /// <summary>Yes on the exit panel: the application closes.</summary>
    public void ExitYes() => World.App.Quit();

    /// <summary>No on the exit panel: the menu returns.</summary>
    public void ExitNo()
    {
        exitPanel?.SetActive(false);
        menuPanel?.SetActive(true);
    }

    /// <summary>Rate Us button: the rate-us panel opens over the menu.</summary>
    public void RateUs() => rateUspanel?.SetActive(true);

    /// <summary>Later on the rate-us panel.</summary>
    public void RateLater() => rateUspanel?.SetActive(false);

    /// <summary>Rate on the rate-us panel: the game's store page opens and the panel closes.</summary>
    public void Rate()
    {
        Open(FrontendSettings.StoreUrl);
        rateUspanel?.SetActive(false);
    }

    /// <summary>More Games button: the maker's developer page opens.</summary>
    public void MoreGames() => Open(FrontendSettings.DeveloperUrl);

    /// <summary>The music-off button hides itself (revealing music-on), stores "Music" = 0 and mutes the menu music.</summary>
    public void MusicOff()
    {
        musicOffBtn?.SetActive(false);
        AudioSettings.SetMusic(Prefs, false);
        if (music != null)
        {
            music.Mute = true;
        }
    }

    /// <summary>The music-on button brings music-off back, stores "Music" = 1 and unmutes the menu music.</summary>
    public void MusicOn()
    {
        musicOffBtn?.SetActive(true);
        AudioSettings.SetMusic(Prefs, true);
        if (music != null)
        {
            music.Mute = false;
        }
    }

    /// <summary>The sound-off button hides itself, stores "Sound" = 0 and pauses the global listener.</summary>
    public void SoundOff()
    {
        soundOffBtn?.SetActive(false);
        AudioSettings.SetSound(Prefs, false);
        Listener.Paused = true;
    }

    /// <summary>The sound-on button brings sound-off back, stores "Sound" = 1 and resumes the global listener.</summary>
    public void SoundOn()
    {
        soundOffBtn?.SetActive(true);
        AudioSettings.SetSound(Prefs, true);
        Listener.Paused = false;
    }

    /// <summary>Requests an interstitial when the ad facade exists; without it nothing happens.</summary>
    public void ShowAd() => AdsManager.instance?.ShowInterstitial();

    /// <summary>Scheduled 1 s after start; does nothing.</summary>
    public void Loadads()
    {
    }

    private void Open(string url)
    {
        if (!World.App.OpenUrl(url))
        {
            Log.Error("The store address " + LogText.Quote(url) + " is not an http or https address; nothing was opened.");
        }
    }
}
