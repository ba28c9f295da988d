/*
 * Drives the restaurant screens by keyboard and gamepad alone. Arrows or the D-pad move the focus,
 * Enter, Space or A press the focused object, and the tests follow the focused object's name and
 * the active scene. Locked levels and owned items must be skipped by the focus.
 */
using Homeday.Engine.Input;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.RestaurantFrontend;

public sealed class KeyboardTests
{
    private static string? Focused(GameHarness game) => game.World.Ui.Focused?.SceneObject.Name;

    /// <summary>
    /// Holds the button for one frame and releases it for another, so that a following call with
    /// the same button counts as a new press.
    /// </summary>
    private static void Pad(GameHarness game, GamepadButton button)
    {
        game.Input.SetGamepad(button, true);
        game.Step();
        game.Input.SetGamepad(button, false);
        game.Step();
    }

    [Theory]
    [InlineData("LevelSelection-ck")]
    [InlineData("Shop-ck")]
    [InlineData("BuyCoinPack-ck")]
    [InlineData("Menu-ck")]
    public void The_gamepads_B_goes_back_like_escape(string scene)
    {
        var game = RestaurantFrontendWorld.Make(scene);
        Pad(game, GamepadButton.B);
        game.Run(0.1f);
        // The restaurant menu is itself one step below the main menu, so B leads from there to
        // "Menu" and from the other screens to "Menu-ck".
        Assert.Equal(scene == "Menu-ck" ? "Menu" : "Menu-ck", game.Scene);
    }

    [Fact]
    public void The_restaurant_menu_opens_the_shop_from_the_arrows_and_enter()
    {
        var game = RestaurantFrontendWorld.Make("Menu-ck");
        game.PressKey(Key.Down);
        Assert.Equal("BackButton", Focused(game));
        game.PressKey(Key.Down);
        Assert.Equal("Button-01", Focused(game));
        game.PressKey(Key.Down);
        Assert.Equal("Button-03", Focused(game));

        game.PressKey(Key.Enter);
        // The menu opens a button's scene a second after the press, so the run has to last
        // slightly longer.
        game.Run(1.1f);
        Assert.Equal("Shop-ck", game.Scene);
    }

    [Fact]
    public void The_shop_buys_from_the_gamepad_once_and_an_owned_item_takes_no_focus()
    {
        var game = RestaurantFrontendWorld.Make("Shop-ck", p => p.SetInt(Keys.PlayerMoney, 5000));
        Pad(game, GamepadButton.DpadRight); // shows the ring
        game.World.Ui.Focus(game.Object("shopItem-1").GetComponent<Engine.Ui.UiWorldTarget>(), true);
        Pad(game, GamepadButton.A);
        Pad(game, GamepadButton.A);
        // Two presses of A, one purchase: 5000 - 300 = 4700. A second sale would leave 4400.
        Assert.Equal(4700, game.Prefs.GetInt(Keys.PlayerMoney));

        game.Run(1.1f);
        Assert.Equal("Shop-ck", game.Scene);
        // After the reload the item is owned, so stepping right repeatedly must never land on it.
        for (int i = 0; i < 6; i++)
        {
            Pad(game, GamepadButton.DpadRight);
            Assert.NotEqual("shopItem-1", Focused(game));
        }
    }

    [Fact]
    public void The_career_map_walks_to_an_open_level_and_opens_it()
    {
        // Progress 1 opens levels 1 and 2 only, which makes level 2 the last plate the focus can
        // reach.
        var game = RestaurantFrontendWorld.Make("LevelSelection-ck", p => p.SetInt(Keys.UserLevelAdvance, 1));
        game.Run(0.2f);
        game.World.Ui.Focus(game.Object("Level-1").GetComponent<Engine.Ui.UiWorldTarget>(), true);
        game.PressKey(Key.Right);
        Assert.Equal("Level-2", Focused(game));
        game.PressKey(Key.Right); // levels 3 and 4 are locked: on to the page arrow
        Assert.Equal("ArrowNext", Focused(game));
        game.PressKey(Key.Left);
        Assert.Equal("Level-2", Focused(game));

        game.PressKey(Key.Space);
        // Covers the quarter-second delay between choosing a level and its scene loading.
        game.Run(0.4f);
        Assert.Equal("Game-ck", game.Scene);
        Assert.Equal(2, game.Prefs.GetInt(Keys.CareerLevelID));
    }
}
