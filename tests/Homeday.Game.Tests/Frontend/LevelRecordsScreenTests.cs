/*
 * Tests how the level selection shows saved records: lit stars on the buttons, a total on the card
 * and a hint line for one level. Seed writes the preferences before the world loads a scene, and
 * the tests then compare texts and star colours. Normal and challenge records live under separate
 * keys, and the Challenge setting picks which set is shown when the scene is loaded again.
 */
using Homeday.Engine.Input;
using Homeday.Engine.Core;
using Homeday.Engine.Ui;
using Homeday.Game.Frontend;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Frontend;

/// <summary>The level selection's stars, times and total, under the challenge setting the settings panel switches.</summary>
public sealed class LevelRecordsScreenTests
{
    /// <summary>
    /// Level numbers in the keys start at 0, while the screen counts from 1, so "LevelStars-1"
    /// belongs to "Level 2". An unlock mark of 3 opens levels 0 to 3. Times are whole seconds: 75
    /// is shown as 1:15.
    /// </summary>
    private static void Seed(Engine.Storage.Preferences p)
    {
        p.SetInt(Keys.ULockLevel, 3);
        p.SetInt("LevelStars-0", 3);
        p.SetInt("LevelBestTime-0", 12);
        p.SetInt("LevelStars-1", 1);
        p.SetInt("LevelBestTime-1", 75);
        p.SetInt("ChallengeStars-0", 2);
        p.SetInt("ChallengeBestTime-0", 9);
        p.SetInt("LevelStars-5", 3); // a record above the unlock mark (an edited file) shows no strip but still counts
    }

    [Fact]
    public void Each_open_level_lights_its_best_stars_the_card_totals_them_and_the_settings_switch_shows_the_challenge_records_instead()
    {
        var game = FrontendWorld.Make(Seed);
        game.Load(SceneNames.LevelSelection);

        Assert.Equal(new[] { 3, 1, 0, 0 }, Enumerable.Range(0, 4).Select(n => LitStars(game, n)));
        Assert.False(game.Object(LevelSelectionScene.ButtonName(5)).Child("Stars")!.ActiveSelf);
        // 3 + 1 + 3 stars, the last 3 from locked level 5, out of 24 levels with 3 stars each.
        Assert.Equal("7 / 72", Text(game, "StarsTotalText"));
        Assert.False(game.Shown("ChallengeBadge"));
        Assert.Equal("Finish a level to open the next one", Text(game, "LevelHint"));

        game.Load(SceneNames.Menu);
        game.ClickButton("SettingBtn");
        Assert.Equal("Off", game.Button("ChallengeBtn").Label);
        game.ClickButton("ChallengeBtn");
        Assert.Equal("On", game.Button("ChallengeBtn").Label);
        Assert.Equal(1, game.Prefs.GetInt(Keys.Challenge));

        game.Load(SceneNames.LevelSelection);
        Assert.True(game.Shown("ChallengeBadge"));
        Assert.StartsWith("Challenge:", Text(game, "LevelHint"), StringComparison.Ordinal);
        Assert.Equal(new[] { 2, 0, 0, 0 }, Enumerable.Range(0, 4).Select(n => LitStars(game, n)));
        Assert.Equal("2 / 72", Text(game, "StarsTotalText"));
        // Showing the challenge records leaves the normal ones as they were stored.
        Assert.Equal(3, game.Prefs.GetInt("LevelStars-0"));
    }

    [Fact]
    public void The_hint_line_tells_the_best_win_of_the_open_level_under_the_pointer_or_the_focus_ring_and_comes_back_after()
    {
        var game = FrontendWorld.Make(Seed);
        game.Load(SceneNames.LevelSelection);
        string hint = Text(game, "LevelHint");

        Point(game, 1);
        Assert.Equal("Level 2: 1 star, best time 1:15", Text(game, "LevelHint"));
        Point(game, 2);
        Assert.Equal("Level 3: not won yet", Text(game, "LevelHint"));
        // A locked level brings back the general hint, not "not won yet", which is for open levels
        // without a win.
        Point(game, 9); // locked
        Assert.Equal(hint, Text(game, "LevelHint"));

        // The pointer still rests on locked level 9, so the hint now has to come from the focus.
        game.World.Ui.Focus(game.Button(LevelSelectionScene.ButtonName(0)), true);
        game.Step();
        Assert.Equal("Level 1: 3 stars, best time 0:12", Text(game, "LevelHint"));
        game.PressKey(Key.Right);
        Assert.Equal("Level 2: 1 star, best time 1:15", Text(game, "LevelHint"));
    }

    private static void Point(GameHarness game, int level)
    {
        game.Input.MoveMouse(game.Button(LevelSelectionScene.ButtonName(level)).ScreenRect.Center);
        game.Step(2);
    }

    /// <summary>
    /// Counts the stars drawn in plain white, which is how a lit star is told from an unlit one. It
    /// also fails if the strip is hidden, so call it for open levels only.
    /// </summary>
    private static int LitStars(GameHarness game, int level)
    {
        var strip = game.Object(LevelSelectionScene.ButtonName(level)).Child("Stars")!;
        Assert.True(strip.ActiveSelf, "star strip of open level " + level);
        int lit = 0;
        for (int i = 0; i < 3; i++)
        {
            lit += strip.Child("Star" + i)!.GetComponent<UiImage>()!.Color == Color.White ? 1 : 0;
        }

        return lit;
    }

    private static string Text(GameHarness game, string name) => game.Object(name).GetComponent<UiText>()!.Text;
}
