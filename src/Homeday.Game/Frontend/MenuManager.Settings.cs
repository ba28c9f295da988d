using Homeday.Engine.Core;
using Homeday.Engine.Ui;
using Homeday.Game.Services;
using Homeday.Kits.Ads;

namespace Homeday.Game.Frontend;

/// <summary>The settings panel's volumes and switches: each shows what is stored, and a change is stored and takes effect at once.</summary>
public sealed partial class MenuManager
{
    public UiSlider? musicSlider;
    public UiSlider? soundSlider;
    public UiButton? fullScreenBtn;
    public UiButton? adsBtn;
    public UiButton? sticksBtn;
    public UiButton? textSizeBtn;
    public UiButton? smoothingBtn;
    public UiButton? challengeBtn;
    public SceneObject? controlsPanel;

    /// <summary>Colours and icons of a switch's two states, set by the scene.</summary>
    public Color switchOnColor = new(0.24f, 0.73f, 0.42f);
    public Color switchOffColor = new(0.66f, 0.63f, 0.6f);
    public Engine.Rendering.Texture? switchOnIcon;
    public Engine.Rendering.Texture? switchOffIcon;

    /// <summary>The music volume slider moved: stored as per cent, heard at once.</summary>
    public void MusicVolume(float value)
    {
        DisplaySettings.SetVolume(Prefs, Keys.MusicVolume, value);
        DisplaySettings.Apply(World);
    }

    /// <summary>The sound volume slider moved: stored as per cent, heard at once.</summary>
    public void SoundVolume(float value)
    {
        DisplaySettings.SetVolume(Prefs, Keys.SoundVolume, value);
        DisplaySettings.Apply(World);
    }

    /// <summary>Full screen switch: the window follows at once and the choice is kept for later runs.</summary>
    public void ToggleFullScreen()
    {
        bool on = !World.App.FullScreen;
        Prefs.SetInt(Keys.FullScreen, on ? 1 : 0);
        World.App.FullScreen = on;
        ShowSettings();
    }

    /// <summary>Adverts switch: the stored ad mode flips and the ad network reads it again at once.</summary>
    public void ToggleAds()
    {
        var mode = AdNetwork.ReadMode(Prefs) == AdMode.Off ? AdMode.Simulated : AdMode.Off;
        AdNetwork.SetMode(Prefs, mode);
        AdNetwork.Initialize(World);
        ShowSettings();
    }

    /// <summary>On-screen sticks switch: stored for the walking scenes, which read it as they start.</summary>
    public void ToggleSticks()
    {
        Prefs.SetInt(Keys.ShowTouchControls, Prefs.GetInt(Keys.ShowTouchControls) == 1 ? 0 : 1);
        ShowSettings();
    }

    /// <summary>Text size switch between 100 % and 125 %: every screen text follows at once.</summary>
    public void ToggleTextSize()
    {
        Prefs.SetInt(Keys.TextSize, DisplaySettings.LargeTextOn(Prefs) ? 100 : DisplaySettings.LargeText);
        DisplaySettings.Apply(World);
        ShowSettings();
    }

    /// <summary>Edge smoothing switch: the 3D picture's edges are smoothed or not from the next frame on.</summary>
    public void ToggleSmoothing()
    {
        Prefs.SetInt(Keys.EdgeSmoothing, World.Rendering.EdgeSmoothing ? 0 : 1);
        DisplaySettings.Apply(World);
        ShowSettings();
    }

    /// <summary>Challenge switch: the next level started runs on its par clock with one revive, and the records shown are the challenge's.</summary>
    public void ToggleChallenge()
    {
        ChallengeSetting.Set(Prefs, !ChallengeSetting.On(Prefs));
        ShowSettings();
    }

    /// <summary>Controls button of the settings panel: the controls page opens over it.</summary>
    public void OpenControls() => controlsPanel?.SetActive(true);

    /// <summary>Back on the controls page: the settings panel returns.</summary>
    public void CloseControls() => controlsPanel?.SetActive(false);

    // The window state the full-screen switch shows; F11 changes the window behind the panel's back.
    private bool shownFullScreen;

    /// <summary>Every frame: the full-screen switch follows the window when F11 has switched it.</summary>
    protected override void OnFrame()
    {
        if (World.App.FullScreen != shownFullScreen)
        {
            ShowSettings();
        }
    }

    /// <summary>Brings every switch and slider of the panel in line with the store.</summary>
    public void ShowSettings()
    {
        shownFullScreen = World.App.FullScreen;
        if (musicSlider != null)
        {
            musicSlider.Value = DisplaySettings.Volume(Prefs, Keys.MusicVolume);
        }

        if (soundSlider != null)
        {
            soundSlider.Value = DisplaySettings.Volume(Prefs, Keys.SoundVolume);
        }

        ShowSwitch(fullScreenBtn, World.App.FullScreen, "On", "Off");
        ShowSwitch(adsBtn, AdNetwork.ReadMode(Prefs) != AdMode.Off, "On", "Off");
        ShowSwitch(sticksBtn, Prefs.GetInt(Keys.ShowTouchControls) == 1, "Shown", "Hidden");
        ShowSwitch(smoothingBtn, World.Rendering.EdgeSmoothing, "On", "Off");
        ShowSwitch(challengeBtn, ChallengeSetting.On(Prefs), "On", "Off");
        ShowSwitch(textSizeBtn, DisplaySettings.LargeTextOn(Prefs), "125 %", "100 %", false);
    }

    private void ShowSwitch(UiButton? button, bool on, string onText, string offText, bool ticks = true)
    {
        if (button == null)
        {
            return;
        }

        button.Label = on ? onText : offText;
        button.Color = on ? switchOnColor : switchOffColor;
        button.Icon = !ticks ? null : on ? switchOnIcon : switchOffIcon;
    }
}
