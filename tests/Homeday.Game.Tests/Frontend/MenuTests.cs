/*
 * Tests the main menu: its panels, the audio settings, the store links, quitting and the moves to
 * other scenes. Each test makes a front-end world, loads a scene and clicks buttons by name or by
 * screen point, then checks visible panels, preferences, audio state or what the platform
 * recorded. AdsManager.instance is class-wide and cleared when a world is made, so it is read only
 * after that and after Menu has loaded. Adverts are counted by log lines, two for one request.
 */
using Homeday.Engine.Audio;
using Homeday.Game.Frontend;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Frontend;

public sealed class MenuTests
{
    [Fact]
    public void A_first_run_turns_music_and_sound_on_and_a_paused_game_comes_back_running()
    {
        var game = FrontendWorld.Make();
        // Stands for a game left while paused; loading the menu has to set the scale back to 1.
        game.World.Time.TimeScale = 0f;
        game.Load("Menu");

        Assert.Equal(1, game.Prefs.GetInt(Keys.Music));
        Assert.Equal(1, game.Prefs.GetInt(Keys.Sound));
        var music = MusicOf(game);
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.False(music.Mute);
        Assert.False(game.World.Audio.Paused);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.True(game.Shown("MenuPanel"));
        Assert.False(game.Shown("SettingPanel") || game.Shown("RateUsPanel") || game.Shown("ExitPanel"));
    }

    /// <summary>
    /// A null means that the key is not stored at all, which differs from 0. Music set to 0
    /// normally mutes, but with no "Sound" stored the pair counts as a first run and both go back
    /// to 1. The two settings act on different things: Music mutes the scene's source, Sound pauses
    /// the whole listener.
    /// </summary>
    public static TheoryData<string, int?, int?, bool, bool> StoredAudio => new()
    {
        // scene, stored Music, stored Sound, music muted, listener paused
        { "Menu", 0, 1, true, false },
        { "Menu", 1, 0, false, true },
        { "Menu", 0, 0, true, true },
        { "Menu", 0, null, false, false }, // no "Sound": both reset to 1
        { "Menu", 7, 1, true, false },     // only 1 means on
        { "LevelSelection", 0, 1, true, false },
        { "LevelSelection", 1, 0, false, true },
        { "LevelSelection", 1, 1, false, false },
    };

    [Theory]
    [MemberData(nameof(StoredAudio))]
    public void Stored_settings_mute_the_scene_music_and_pause_the_listener(string scene, int? musicKey, int? soundKey, bool muted, bool paused)
    {
        var game = FrontendWorld.Make(p =>
        {
            // Writes nothing for null, so that the key stays absent and the first-run case can be
            // reached.
            if (musicKey is int m)
            {
                p.SetInt(Keys.Music, m);
            }

            if (soundKey is int s)
            {
                p.SetInt(Keys.Sound, s);
            }
        });
        game.Load(scene);

        Assert.Equal(muted, MusicOf(game).Mute);
        // Muted music keeps playing silently; the setting changes Mute and doesn't stop the
        // source.
        Assert.True(MusicOf(game).IsPlaying);
        Assert.Equal(paused, game.World.Audio.Paused);
    }

    [Fact]
    public void Opening_and_closing_settings_swaps_the_panels_and_requests_two_interstitials()
    {
        var game = FrontendWorld.Make();
        game.Load("Menu");

        game.ClickButton("SettingBtn");
        Assert.True(game.Shown("SettingPanel"));
        Assert.False(game.Shown("MenuPanel"));
        Assert.Equal(2, game.Interstitials());

        game.ClickButton("BackBtn");
        Assert.False(game.Shown("SettingPanel"));
        Assert.True(game.Shown("MenuPanel"));
        // Two more lines than after opening, so closing the panel makes one request of its own.
        Assert.Equal(4, game.Interstitials());
    }

    [Fact]
    public void The_audio_toggles_store_the_setting_and_reveal_the_button_underneath()
    {
        var game = FrontendWorld.Make();
        game.Load("Menu");
        game.ClickButton("SettingBtn");
        var music = MusicOf(game);

        // The off buttons lie exactly over the on buttons.
        Assert.Equal(game.Button("MusicOnBtn").ScreenRect, game.Button("MusicOffBtn").ScreenRect);
        Assert.Equal(game.Button("SoundOnBtn").ScreenRect, game.Button("SoundOffBtn").ScreenRect);
        // The points are taken now and clicked directly later. ClickButton looks for an active
        // object by name, so it would throw for an off button that has just hidden itself.
        var musicSpot = game.Button("MusicOffBtn").ScreenRect.Center;
        var soundSpot = game.Button("SoundOffBtn").ScreenRect.Center;

        game.ClickAt(musicSpot);
        Assert.Equal(0, game.Prefs.GetInt(Keys.Music));
        Assert.True(music.Mute);
        Assert.False(game.Shown("MusicOffBtn"));

        game.ClickAt(soundSpot);
        Assert.Equal(0, game.Prefs.GetInt(Keys.Sound));
        Assert.True(game.World.Audio.Paused);
        Assert.False(game.Shown("SoundOffBtn"));

        // The same points now hit the on buttons, since the off buttons that covered them are
        // hidden.
        game.ClickAt(musicSpot);
        game.ClickAt(soundSpot);
        Assert.Equal(1, game.Prefs.GetInt(Keys.Music));
        Assert.Equal(1, game.Prefs.GetInt(Keys.Sound));
        Assert.False(music.Mute);
        Assert.False(game.World.Audio.Paused);
        Assert.True(game.Shown("MusicOffBtn") && game.Shown("SoundOffBtn"));
    }

    [Fact]
    public void Exit_asks_first_no_returns_to_the_menu_and_yes_quits()
    {
        var game = FrontendWorld.Make();
        game.Load("Menu");

        game.ClickButton("ExitBtn");
        Assert.True(game.Shown("ExitPanel"));
        Assert.False(game.Shown("MenuPanel"));
        Assert.Equal(2, game.Interstitials());
        // Opening the panel must not quit; only Yes does, and the test platform just records the
        // request.
        Assert.False(game.Platform.QuitRequested);

        game.ClickButton("NoBtn");
        Assert.True(game.Shown("MenuPanel"));
        Assert.False(game.Shown("ExitPanel"));

        game.ClickButton("ExitBtn");
        game.ClickButton("YesBtn");
        Assert.True(game.Platform.QuitRequested);
    }

    [Fact]
    public void Rate_opens_the_store_page_over_the_menu_and_more_games_the_developer_page()
    {
        var game = FrontendWorld.Make();
        game.Load("Menu");

        game.ClickButton("RateUsBtn");
        Assert.True(game.Shown("RateUsPanel") && game.Shown("MenuPanel"));
        game.ClickButton("LaterBtn");
        Assert.False(game.Shown("RateUsPanel"));
        // Later closes the panel without opening a page, so the list checked at the end holds just
        // the store page and then the developer page.
        Assert.Empty(game.Platform.OpenedUrls);

        game.ClickButton("RateUsBtn");
        game.ClickButton("RateBtn");
        Assert.False(game.Shown("RateUsPanel"));
        game.ClickButton("MoreGamesBtn");

        Assert.Equal(new[] { FrontendSettings.DefaultStoreUrl, FrontendSettings.DefaultDeveloperUrl }, game.Platform.OpenedUrls);
        Assert.Equal(0, game.Interstitials());
    }

    [Fact]
    public void A_store_address_that_is_not_http_is_refused_with_a_log_line()
    {
        var before = Environment.GetEnvironmentVariable(FrontendSettings.StoreUrlVariable);
        // The variable belongs to the whole process, so the old value is put back in the finally
        // block even when a check fails; a null there removes the variable again. Other tests
        // can't see the changed value meanwhile, because this assembly runs its tests one at a
        // time.
        Environment.SetEnvironmentVariable(FrontendSettings.StoreUrlVariable, "file:///etc/passwd");
        try
        {
            var game = FrontendWorld.Make();
            game.Load("Menu");
            game.ClickButton("RateUsBtn");
            game.ClickButton("RateBtn");

            Assert.Empty(game.Platform.OpenedUrls);
            Assert.True(game.Lines.Contains("file:///etc/passwd"));
            // The panel closes even though the address was refused.
            Assert.False(game.Shown("RateUsPanel"));
        }
        finally
        {
            Environment.SetEnvironmentVariable(FrontendSettings.StoreUrlVariable, before);
        }
    }

    [Fact]
    public void A_refused_store_address_reaches_the_log_quoted_cut_and_on_one_line()
    {
        var before = Environment.GetEnvironmentVariable(FrontendSettings.StoreUrlVariable);
        // Joins three things that could spoil a log: a line break that starts a false entry, a
        // terminal escape character, and a length of over 100,000 characters.
        string hostile = "ftp://x\n[error] forged line\u001b[31m" + new string('a', 100_000);
        Environment.SetEnvironmentVariable(FrontendSettings.StoreUrlVariable, hostile);
        try
        {
            var game = FrontendWorld.Make();
            game.Load("Menu");
            // Skips the lines logged while loading, so that Single checks what the Rate click
            // wrote: exactly one line about the store address.
            int from = game.Lines.Lines.Count;
            game.ClickButton("RateUsBtn");
            game.ClickButton("RateBtn");

            var line = Assert.Single(game.Lines.Lines.Skip(from), l => l.Line.Contains("store address", StringComparison.Ordinal)).Line;
            Assert.DoesNotContain('\n', line);
            Assert.DoesNotContain('\u001b', line);
            // The doubled backslashes match escapes written out as text, a backslash followed by
            // n, not a real line break. The opening quote shows that the address is logged in
            // quotes.
            Assert.Contains("\"ftp://x\\n[error] forged line\\u001b[31maaa", line, StringComparison.Ordinal);
            Assert.True(line.Length < 400, "logged " + line.Length + " characters");
        }
        finally
        {
            Environment.SetEnvironmentVariable(FrontendSettings.StoreUrlVariable, before);
        }
    }

    [Fact]
    public void Without_the_ad_facade_every_button_still_does_its_work()
    {
        var game = FrontendWorld.Make();
        game.Load("Menu");
        // Menu creates the facade, so it has to be removed after the load. A frame runs before the
        // check that the instance is gone.
        game.World.Destroy(AdsManager.instance!.SceneObject);
        game.Step();
        Assert.Null(AdsManager.instance);

        game.ClickButton("SettingBtn");
        Assert.True(game.Shown("SettingPanel"));
        game.ClickButton("BackBtn");
        Assert.True(game.Shown("MenuPanel"));
        game.ClickButton("ExitBtn");
        Assert.True(game.Shown("ExitPanel"));
        game.ClickButton("NoBtn");
        game.ClickButton("PlayBtn");

        Assert.Equal("LevelSelection", game.Scene);
        Assert.Equal(0, game.Interstitials());
    }

    [Fact]
    public void Play_requests_an_interstitial_and_opens_the_level_selection_keeping_the_facade()
    {
        var game = FrontendWorld.Make();
        game.Load("Menu");
        var facade = AdsManager.instance;

        game.ClickButton("PlayBtn");
        game.Step();

        Assert.Equal("LevelSelection", game.Scene);
        Assert.Equal(2, game.Interstitials());
        // Needed beside Same, which would also pass if both references were null.
        Assert.NotNull(facade);
        Assert.Same(facade, AdsManager.instance);
    }

    [Fact]
    public void The_restaurant_button_loads_the_restaurant_menu_named_in_the_scene()
    {
        var game = FrontendWorld.Make();
        game.Load("Menu");

        game.ClickButton("RestaurantBtn");

        Assert.Equal("Menu-ck", game.Scene);
    }

    /// <summary>
    /// Looks for the menu's manager first and then the level selection's, because the stored
    /// settings are tested in both scenes. It throws if neither gives a source, so a missing one
    /// fails with a clear message.
    /// </summary>
    private static AudioSource MusicOf(GameHarness game) =>
        game.World.FindInstance<MenuManager>()?.Music ?? game.World.FindInstance<LevelManager>()?.Music
        ?? throw new InvalidOperationException("No scene music");
}
