/*
 * Drives the menu scene through a scripted harness and checks that settings, dialogs and keyboard
 * focus change both the stored preferences and the live game. Each test builds its own game,
 * optionally seeding preferences before the scene loads, then clicks, presses keys or steps
 * frames. Results are read back in three places: the preferences, the world's audio, window,
 * rendering and UI state, and what the panels show. The order matters, because the seed has to be
 * in place before Menu loads for the widgets to start from it.
 */
using Homeday.Engine.Input;
using Homeday.Engine.Ui;
using Homeday.Game.Frontend;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;
using Homeday.Kits.Ads;

namespace Homeday.Game.Tests.Frontend;

public sealed class SettingsTests
{
    /// <summary>
    /// The seed goes in while the game is being made, ahead of the Menu load, so the panel opens on
    /// seeded values. With a null seed the test starts from whatever the harness stores itself.
    /// </summary>
    private static GameHarness OpenSettings(Action<Engine.Storage.Preferences>? seed = null)
    {
        var game = FrontendWorld.Make(seed);
        game.Load("Menu");
        game.ClickButton("SettingBtn");
        return game;
    }

    /// <summary>
    /// The buttons are named after what a click does, while their labels tell the present state.
    /// Row { 0, 1 } therefore expects MusicOnBtn labelled "Off" beside SoundOffBtn labelled "On".
    /// </summary>
    public static TheoryData<int, int, string, string> StoredSwitches => new()
    {
        // stored Music, stored Sound, the music button shown, the sound button shown
        { 1, 1, "MusicOffBtn", "SoundOffBtn" },
        { 0, 1, "MusicOnBtn", "SoundOffBtn" },
        { 1, 0, "MusicOffBtn", "SoundOnBtn" },
        { 0, 0, "MusicOnBtn", "SoundOnBtn" },
    };

    [Theory]
    [MemberData(nameof(StoredSwitches))]
    public void The_music_and_sound_buttons_start_as_stored(int music, int sound, string musicShown, string soundShown)
    {
        var game = OpenSettings(p =>
        {
            p.SetInt(Keys.Music, music);
            p.SetInt(Keys.Sound, sound);
        });

        Assert.True(game.Shown(musicShown));
        Assert.True(game.Shown(soundShown));
        Assert.Equal(music == 1 ? "On" : "Off", game.Button(musicShown).Label);
        Assert.Equal(sound == 1 ? "On" : "Off", game.Button(soundShown).Label);
    }

    [Fact]
    public void The_volume_sliders_show_what_is_stored_and_a_drag_is_stored_heard_and_kept_for_the_next_visit()
    {
        // Volumes are stored as whole percentages and used as fractions, so 40 becomes 0.4. Music
        // volume is left unseeded, which makes the 1 expected below its default.
        var game = OpenSettings(p => p.SetInt(Keys.SoundVolume, 40));
        var music = Slider(game, "MusicVolumeSlider");
        var sound = Slider(game, "SoundVolumeSlider");
        Assert.Equal(1f, music.Value, 3);
        Assert.Equal(0.4f, sound.Value, 3);
        Assert.Equal(0.4f, game.World.Audio.Volume, 3);

        var r = music.ScreenRect;
        // The handle is taken to be as wide as the slider is high, so its centre travels Width -
        // Height, starting half a height from the left edge. On a slider 200 wide and 20 high, a
        // quarter is 10 + 180 * 0.25 = 55 from the left, which must store 25.
        game.ClickAt(new System.Numerics.Vector2(r.X + (r.Height / 2f) + ((r.Width - r.Height) * 0.25f), r.Center.Y));
        Assert.Equal(25, game.Prefs.GetInt(Keys.MusicVolume));
        Assert.Equal(0.25f, game.World.Audio.MusicVolume, 3);
        Assert.Equal(1, game.Prefs.GetInt(Keys.Music)); // the switch keeps its 0/1 meaning

        // Keys reach the focused element, so the slider takes focus first. One press of Right then
        // moves it ten percentage points, from 40 to 50.
        game.World.Ui.Focus(sound, true);
        game.PressKey(Key.Right);
        Assert.Equal(50, game.Prefs.GetInt(Keys.SoundVolume));
        Assert.Equal(0.5f, game.World.Audio.Volume, 3);

        // Loading the scene again makes the sliders start over, so the values below have to come
        // from the preferences.
        game.Load("Menu");
        game.ClickButton("SettingBtn");
        Assert.Equal(0.25f, Slider(game, "MusicVolumeSlider").Value, 3);
        Assert.Equal(0.5f, Slider(game, "SoundVolumeSlider").Value, 3);
    }

    [Fact]
    public void The_full_screen_switch_follows_the_window_when_F11_switches_it_with_the_panel_open()
    {
        var game = OpenSettings();
        Assert.Equal("Off", game.Button("FullScreenBtn").Label);

        // F11 is the window's own key: the backend flips the application's state.
        game.World.App.FullScreen = true;
        // Nothing was clicked, so the label can change just because the open panel looks at the
        // window state while a frame runs.
        game.Step();
        Assert.Equal("On", game.Button("FullScreenBtn").Label);
        game.World.App.FullScreen = false;
        game.Step();
        Assert.Equal("Off", game.Button("FullScreenBtn").Label);
    }

    [Fact]
    public void Each_switch_shows_the_stored_state_in_words_and_a_click_flips_store_and_effect()
    {
        // Seeding 125 makes the first click on the size button go to 100 and a second one return
        // to 125, so both directions are covered.
        var game = OpenSettings(p => p.SetInt(Keys.TextSize, 125));
        Assert.Equal("Off", game.Button("AdsBtn").Label); // the harness stores adverts off
        Assert.Equal("Off", game.Button("FullScreenBtn").Label);
        Assert.Equal("Hidden", game.Button("SticksBtn").Label);
        Assert.Equal("125 %", game.Button("TextSizeBtn").Label);
        Assert.Equal("On", game.Button("SmoothingBtn").Label);

        game.ClickButton("AdsBtn");
        game.ClickButton("FullScreenBtn");
        game.ClickButton("SticksBtn");
        game.ClickButton("TextSizeBtn");
        game.ClickButton("SmoothingBtn");

        Assert.False(game.World.Rendering.EdgeSmoothing);
        Assert.Equal(0, game.Prefs.GetInt(Keys.EdgeSmoothing));
        // ReadMode looks at the store and Mode at the running kit. Storing a mode does not by
        // itself change the running one, so the click has to do both.
        Assert.Equal(AdMode.Simulated, AdNetwork.ReadMode(game.Prefs));
        Assert.Equal(AdMode.Simulated, AdNetwork.Mode);
        Assert.True(game.World.App.FullScreen);
        Assert.Equal(1, game.Prefs.GetInt(Keys.FullScreen));
        Assert.Equal(1, game.Prefs.GetInt(Keys.ShowTouchControls));
        Assert.Equal(100, game.Prefs.GetInt(Keys.TextSize));
        Assert.Equal(1f, game.World.Ui.TextScale);
        Assert.Equal(new[] { "On", "On", "Shown", "100 %" }, new[] { "AdsBtn", "FullScreenBtn", "SticksBtn", "TextSizeBtn" }.Select(n => game.Button(n).Label));

        // The scale is the stored percentage divided by 100: the first click gave 100 and 1, this
        // one gives 125 and 1.25.
        game.ClickButton("TextSizeBtn");
        Assert.Equal(1.25f, game.World.Ui.TextScale);
    }

    [Fact]
    public void Escape_closes_the_controls_page_then_the_settings_and_on_the_menu_asks_to_exit()
    {
        var game = OpenSettings();
        game.ClickButton("ControlsBtn");
        Assert.True(game.Shown("ControlsPanel"));

        game.PressKey(Key.Escape);
        Assert.False(game.Shown("ControlsPanel"));
        Assert.True(game.Shown("SettingPanel"));

        game.PressKey(Key.Escape);
        Assert.False(game.Shown("SettingPanel"));
        Assert.True(game.Shown("MenuPanel"));

        game.PressKey(Key.Escape);
        Assert.True(game.Shown("ExitPanel"));

        // The question's No has the focus: Enter after the ring shows answers it, and the game stays.
        Assert.Equal("NoBtn", game.World.Ui.Focused?.SceneObject.Name);
        // The first Enter just brings up the focus ring; the second presses No. With a single
        // press the question would still be open.
        game.PressKey(Key.Enter);
        game.PressKey(Key.Enter);
        Assert.False(game.Shown("ExitPanel"));
        Assert.False(game.World.App.QuitRequested);
        game.PressKey(Key.Escape);
        Assert.True(game.Shown("ExitPanel"));
        // Escape on the open question counts as No: the panel closes and no quit is requested.
        game.PressKey(Key.Escape);
        Assert.False(game.Shown("ExitPanel"));
        Assert.True(game.Shown("MenuPanel"));
        Assert.False(game.World.App.QuitRequested);

        game.ClickButton("RateUsBtn");
        // Gamepad B takes the same way back as Escape, here closing a different panel.
        Input(game, GamepadButton.B);
        Assert.False(game.Shown("RateUsPanel"));
    }

    [Fact]
    public void The_menu_is_played_from_the_keyboard_alone()
    {
        var game = FrontendWorld.Make(p =>
        {
            // Music starts at 0 so that the Enter press further down has a visible result, a
            // stored 1.
            p.SetInt(Keys.Music, 0);
            p.SetInt(Keys.Sound, 1);
        });
        game.Load("Menu");

        game.PressKey(Key.Down);   // shows the ring on Play
        Assert.Equal("PlayBtn", game.World.Ui.Focused?.SceneObject.Name);
        game.PressKey(Key.Down);   // Settings
        game.PressKey(Key.Enter);
        Assert.True(game.Shown("SettingPanel"));

        game.PressKey(Key.Enter);  // the music switch, focused first, turns music on
        Assert.Equal(1, game.Prefs.GetInt(Keys.Music));
        Assert.True(game.Shown("MusicOffBtn"));

        // Closing the panel hands focus back to the button that opened it. Up then reaches Play
        // from there, and Space activates it just as Enter would.
        game.PressKey(Key.Escape);
        Assert.Equal("SettingBtn", game.World.Ui.Focused?.SceneObject.Name);
        game.PressKey(Key.Up);
        game.PressKey(Key.Space);
        Assert.Equal("LevelSelection", game.Scene);
    }

    /// <summary>
    /// Holds the button for one frame and releases it in the next, so the game sees a whole press
    /// and the button is up again for later steps.
    /// </summary>
    private static void Input(GameHarness game, GamepadButton button)
    {
        game.Input.SetGamepad(button, true);
        game.Step();
        game.Input.SetGamepad(button, false);
        game.Step();
    }

    /// <summary>
    /// Throws with the object's name when the component is absent, which tells more than a null
    /// reference in the middle of a test.
    /// </summary>
    private static UiSlider Slider(GameHarness game, string name) =>
        game.Object(name).GetComponent<UiSlider>() ?? throw new InvalidOperationException("No slider " + name);

    private static MenuManager Menu(GameHarness game) => game.World.FindInstance<MenuManager>()!;

    [Fact]
    public void A_button_whose_screen_is_missing_says_so_for_a_few_seconds_and_the_menu_stays_usable()
    {
        var game = FrontendWorld.Make();
        // Taking the scene out of the catalogue before the click makes the load behind
        // RestaurantBtn fail, so the game must stay on Menu.
        game.World.Scenes.Catalogue.Remove("Menu-ck");
        game.Load("Menu");
        Assert.False(game.Shown("LoadNotePanel"));

        game.ClickButton("RestaurantBtn");
        Assert.Equal("Menu", game.Scene);
        Assert.True(game.Shown("LoadNotePanel"));
        Assert.Equal(LoadFailureNote.Text, game.Object("LoadNote").GetComponent<UiText>()!.Text);

        // Runs past the time the note stays up. The click that follows proves the failed load left
        // the menu responsive.
        game.Run(4.2f);
        Assert.False(game.Shown("LoadNotePanel"));
        game.ClickButton("SettingBtn");
        Assert.True(game.Shown("SettingPanel"));
    }
}
