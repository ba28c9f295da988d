/*
 * Clicks through the restaurant's menu and checks the game mode it stores, the press animation and
 * the scene that follows. A button stores its mode at once, swells while canTap is false, and
 * opens its scene a second after the click. Taps are accepted again before that second is over, so
 * several tests press another button in the gap. Back and Escape lead out to the main menu.
 */
using Homeday.Engine.Input;
using Homeday.Game.RestaurantFrontend;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.RestaurantFrontend;

public sealed class RestaurantMenuTests
{
    private const string Menu = "Menu-ck";

    /// <summary>
    /// Buttons 01 and 02 start from the opposite mode, so the change is visible. Buttons 03 and 04
    /// start from one mode each and must leave it as it is.
    /// </summary>
    [Theory]
    [InlineData("Button-01", Keys.Career, Keys.FreePlay, "Game-ck")]
    [InlineData("Button-02", Keys.FreePlay, Keys.Career, "LevelSelection-ck")]
    [InlineData("Button-03", Keys.Career, Keys.Career, "Shop-ck")]
    [InlineData("Button-04", Keys.FreePlay, Keys.FreePlay, "BuyCoinPack-ck")]
    public void Each_button_sets_its_mode_at_once_and_opens_its_scene_a_second_later(string button, string modeBefore, string modeAfter, string scene)
    {
        var game = RestaurantFrontendWorld.Make(Menu, p => p.SetText(Keys.GameMode, modeBefore));
        var menu = game.Only<MenuController>();
        var pressed = game.Object(button).Transform;
        var rest = pressed.LocalScale;

        game.ClickObject(button);

        Assert.Equal(modeAfter, game.Prefs.GetText(Keys.GameMode));
        Assert.True(game.Sounding("MenuController"));
        Assert.False(menu.canTap);
        Assert.True(pressed.LocalScale.X > rest.X);
        // By half a second the button is back to its exact size and taps are open, though the
        // scene is still to change.
        game.Run(0.5f);
        Assert.Equal(rest, pressed.LocalScale);
        Assert.True(menu.canTap);
        game.Run(0.4f);
        Assert.Equal(Menu, game.Scene);
        game.Run(0.15f);
        Assert.Equal(scene, game.Scene);
    }

    [Fact]
    public void A_second_button_tapped_while_the_first_swells_is_ignored()
    {
        var game = RestaurantFrontendWorld.Make(Menu, p => p.SetText(Keys.GameMode, Keys.Career));
        var other = game.Object("Button-01").Transform;
        var rest = other.LocalScale;

        game.ClickObject("Button-03");
        // Arrives while the first button is still swelling and canTap is false, so it must neither
        // animate nor set free play.
        game.ClickObject("Button-01");

        Assert.Equal(rest, other.LocalScale);
        Assert.Equal(Keys.Career, game.Prefs.GetText(Keys.GameMode));
        game.Run(1f);
        Assert.Equal("Shop-ck", game.Scene);
    }

    /// <summary>
    /// Here the second tap comes after 0.4 s, when the swell may be over but the first scene is
    /// still pending. The first button's mode must survive, or its scene would open in the wrong
    /// mode.
    /// </summary>
    [Theory]
    [InlineData("Button-01", "Button-02", Keys.FreePlay, "Game-ck")]
    [InlineData("Button-02", "Button-01", Keys.Career, "LevelSelection-ck")]
    public void A_second_mode_tapped_within_the_first_buttons_second_does_not_change_the_mode_the_first_opens(string first, string second, string mode, string scene)
    {
        var game = RestaurantFrontendWorld.Make(Menu);

        game.ClickObject(first);
        game.Run(0.4f);
        game.ClickObject(second);
        game.Run(0.6f);

        Assert.Equal(scene, game.Scene);
        Assert.Equal(mode, game.Prefs.GetText(Keys.GameMode));
        // Another second gives a load queued by the second button time to show itself; the scene
        // and mode must still be the first one's.
        game.Run(1f);
        Assert.Equal(scene, game.Scene);
        Assert.Equal(mode, game.Prefs.GetText(Keys.GameMode));
    }

    /// <summary>
    /// The -1 means that no coins are stored at all, which must read as $0.
    /// </summary>
    [Theory]
    [InlineData(-1, "Coins: $0")]
    [InlineData(1234, "Coins: $1234")]
    public void The_menu_runs_at_normal_speed_after_a_paused_restaurant_and_shows_the_coins(int coins, string label)
    {
        var game = new GameHarness(p =>
        {
            if (coins >= 0)
            {
                p.SetInt(Keys.PlayerMoney, coins);
            }
        });
        // Time is stopped before the menu loads, as a paused restaurant would leave it. That is
        // why the harness is built by hand: Make would load the scene first.
        game.World.Time.TimeScale = 0f;
        game.Load(Menu);

        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Equal(label, game.Text("PlayerMoney"));
    }

    [Fact]
    public void Back_and_Escape_lead_to_the_main_menu()
    {
        var game = RestaurantFrontendWorld.Make(Menu);
        var back = game.Object("BackButton").Transform;
        var rest = back.LocalScale;

        game.ClickObject("BackButton");
        // The press widens X and Z by 0.25 and leaves Y untouched; it shows at the click, before
        // any further time runs.
        Assert.Equal(rest.X + 0.25f, back.LocalScale.X, 4);
        Assert.Equal(rest.Y, back.LocalScale.Y);
        Assert.Equal(rest.Z + 0.25f, back.LocalScale.Z, 4);
        game.Run(0.15f);
        Assert.Equal("Menu", game.Scene);

        // A fresh world is needed because the first one has already left the menu.
        game = RestaurantFrontendWorld.Make(Menu);
        game.PressKey(Key.Escape);
        Assert.Equal("Menu", game.Scene);
    }

    [Fact]
    public void A_screen_missing_from_the_catalogue_is_reported_on_the_menu_which_keeps_taking_taps()
    {
        var game = RestaurantFrontendWorld.Make("Menu-ck");
        // Removed once the menu is up, so the load fails a second after the click and the note has
        // to appear on this screen.
        game.World.Scenes.Catalogue.Remove("Shop-ck");
        game.ClickObject("Button-03");
        game.Run(1.1f);

        Assert.Equal("Menu-ck", game.Scene);
        Assert.True(game.Object("LoadNotePill").ActiveSelf);
        Assert.Equal(Homeday.Game.Services.LoadFailureNote.Text, game.Text("LoadNote"));
        // A different button must still work after the failure, so taps and pending loads have to
        // be reset by it.
        game.ClickObject("Button-04");
        game.Run(1.1f);
        Assert.Equal("BuyCoinPack-ck", game.Scene);
    }
}
