/*
 * Tests the level selection: which levels open, what a tap stores, the delayed load of GamePlay,
 * and the ways back to the menu. The tests make a front-end world, seed the unlock mark where they
 * need one, and click or press keys through the harness. The ad facade comes into being with the
 * Menu scene, so a test that counts adverts enters through Menu, while one that loads
 * LevelSelection directly runs without it. One advert request adds two to Interstitials().
 */
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Ui;
using Homeday.Game.Frontend;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Frontend;

public sealed class LevelSelectionTests
{
    /// <summary>
    /// The mark is the highest open level, counted from 0. With nothing stored, loading the scene
    /// writes 0 and opens the first level alone. A mark of 40 opens everything up to the last
    /// level, 23, and stays stored as 40.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(5, 5)]
    [InlineData(23, 23)]
    [InlineData(40, 23)]
    public void Levels_up_to_the_unlock_mark_open_and_the_rest_stay_locked(int? stored, int highestOpen)
    {
        var game = FrontendWorld.Make(p =>
        {
            if (stored is int s)
            {
                p.SetInt(Keys.ULockLevel, s);
            }
        });
        game.Load("LevelSelection");

        Assert.True(game.Prefs.HasKey(Keys.ULockLevel));
        Assert.Equal(stored ?? 0, game.Prefs.GetInt(Keys.ULockLevel));
        for (int n = 0; n < LevelSelectionScene.Levels; n++)
        {
            var button = game.Button(LevelSelectionScene.ButtonName(n));
            bool open = n <= highestOpen;
            Assert.True(open == button.Interactable, "level " + n);
            Assert.True(open != button.SceneObject.Child("Lock")!.ActiveSelf, "padlock of level " + n);
            Assert.Equal((n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), button.Label);
        }
    }

    [Fact]
    public void A_locked_level_ignores_taps()
    {
        var game = FrontendWorld.Make(p => p.SetInt(Keys.ULockLevel, 2));
        game.Load("LevelSelection");

        game.ClickButton(LevelSelectionScene.ButtonName(3));
        // Three seconds is longer than the 2.5 second loading delay, so a load started by mistake
        // would show up here.
        game.Run(3f);

        Assert.False(game.Prefs.HasKey(Keys.Level));
        Assert.True(game.Shown("LevelPanel"));
        Assert.Equal("LevelSelection", game.Scene);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void A_tapped_level_is_stored_before_the_advert_and_the_level_loads_after_two_and_a_half_scaled_seconds(float timeScale)
    {
        var game = FrontendWorld.Make(p => p.SetInt(Keys.ULockLevel, 5));
        var levelAtAdvert = new LevelAtAdvert(game);
        // Added before the tap so that it sees the advert's log line at the moment it is written.
        game.Log.AddSink(levelAtAdvert);
        game.Load("Menu");
        game.ClickButton("PlayBtn");
        game.Step();
        int before = game.Interstitials();
        Assert.False(game.Shown("LoadingPanel"));

        // Set only now, because loading Menu puts the time scale back to 1.
        game.World.Time.TimeScale = timeScale;
        game.ClickButton(LevelSelectionScene.ButtonName(4));

        Assert.Equal(4, levelAtAdvert.Seen);
        Assert.Equal(4, game.Prefs.GetInt(Keys.Level));
        Assert.Equal(before + 2, game.Interstitials());
        Assert.False(game.Shown("LevelPanel"));
        Assert.True(game.Shown("LoadingPanel"));

        float realSeconds = 2.5f / timeScale;
        // The wait runs in scaled time: 2.5 real seconds at scale 1, 5 at scale 0.5. At scale 1
        // each half is 75 frames less 2, about 73, so the bar is read near the middle and the
        // scene is checked about four frames before the load is due. The last four frames then
        // cross the limit.
        game.Run((realSeconds / 2f) - (2 * GameHarness.FrameTime));
        var bar = game.Object("LoadingBar").GetComponent<ProgressBar>()!;
        Assert.InRange(bar.Value, 0.4f, 0.6f);

        game.Run((realSeconds / 2f) - (2 * GameHarness.FrameTime));
        Assert.Equal("LevelSelection", game.Scene);
        game.Run(4 * GameHarness.FrameTime);
        Assert.Equal("GamePlay", game.Scene);
    }

    [Fact]
    public void Back_and_the_level_buttons_work_without_the_ad_facade()
    {
        var game = FrontendWorld.Make();
        game.Load("LevelSelection");
        Assert.Null(AdsManager.instance);
        game.ClickButton(LevelSelectionScene.ButtonName(0));
        game.Run(2.6f);
        Assert.Equal("GamePlay", game.Scene);
        Assert.Equal(0, game.Prefs.GetInt(Keys.Level));

        // The first world has already left for GamePlay, so Back needs a new one; making it also
        // resets the class-wide instances.
        var back = FrontendWorld.Make();
        back.Load("LevelSelection");
        back.ClickButton("BackBtn");
        back.Step();
        Assert.Equal("Menu", back.Scene);
        Assert.Equal(0, game.Interstitials() + back.Interstitials());
    }

    [Fact]
    public void Back_requests_an_interstitial_when_the_facade_exists()
    {
        var game = FrontendWorld.Make();
        game.Load("Menu");
        game.ClickButton("PlayBtn");
        game.Step();
        // Taken after Play, whose own request would otherwise be counted with the one from Back.
        int before = game.Interstitials();

        game.ClickButton("BackBtn");
        game.Step();

        Assert.Equal("Menu", game.Scene);
        Assert.Equal(before + 2, game.Interstitials());
    }

    /// <summary>
    /// Notes which level was stored when the first advert line was written in LevelSelection. Lines
    /// written under another scene are ignored, and later ones don't replace the value. A result of
    /// -1 would mean the advert came before the level was stored; null means no such line came.
    /// </summary>
    private sealed class LevelAtAdvert(GameHarness game) : ILogSink
    {
        public int? Seen { get; private set; }

        public void Write(LogLevel level, string line)
        {
            if (line == FrontendWorld.Interstitial && game.Scene == "LevelSelection")
            {
                Seen ??= game.Prefs.GetInt(Keys.Level, -1);
            }
        }
    }

    [Fact]
    public void Escape_goes_back_to_the_menu_and_the_keyboard_picks_only_open_levels()
    {
        var game = FrontendWorld.Make(p => p.SetInt(Keys.ULockLevel, 1));
        game.Load("LevelSelection");
        game.PressKey(Engine.Input.Key.Tab);
        Assert.Equal("BackBtn", game.World.Ui.Focused?.SceneObject.Name);
        game.PressKey(Engine.Input.Key.Down);
        Assert.Equal(LevelSelectionScene.ButtonName(0), game.World.Ui.Focused?.SceneObject.Name);
        game.PressKey(Engine.Input.Key.Right);
        game.PressKey(Engine.Input.Key.Right); // level 3 is locked: the focus stays on level 2
        Assert.Equal(LevelSelectionScene.ButtonName(1), game.World.Ui.Focused?.SceneObject.Name);

        game.PressKey(Engine.Input.Key.Escape);
        Assert.Equal("Menu", game.Scene);
    }

    [Fact]
    public void A_level_scene_that_cannot_load_brings_the_levels_back_with_a_word_on_why()
    {
        var game = FrontendWorld.Make(p => p.SetInt(Keys.ULockLevel, 3));
        game.World.Scenes.Catalogue.Remove("GamePlay");
        game.Load("LevelSelection");
        game.ClickButton(LevelSelectionScene.ButtonName(2));
        Assert.True(game.Shown("LoadingPanel"));

        game.Run(2.6f);
        Assert.Equal("LevelSelection", game.Scene);
        Assert.False(game.Shown("LoadingPanel"));
        Assert.True(game.Shown("LevelPanel"));
        Assert.Equal(Homeday.Game.Frontend.LevelManager.LoadFailedText, game.Object("LevelHint").GetComponent<Engine.Ui.UiText>()!.Text);
        Assert.True(game.Lines.Contains("Scene 'GamePlay' couldn't be loaded"));

        // The screen must still be usable after the failed load, not just visible again.
        game.ClickButton("BackBtn");
        Assert.Equal("Menu", game.Scene);
    }
}
