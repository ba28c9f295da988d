/*
 * Presses Escape on three restaurant screens and expects the menu right away, without the
 * one-second wait their back buttons have.
 */
using Homeday.Engine.Input;

namespace Homeday.Game.Tests.RestaurantFrontend;

public class EscapeKeyTests
{
    [Theory]
    [InlineData("LevelSelection-ck")]
    [InlineData("Shop-ck")]
    [InlineData("BuyCoinPack-ck")]
    public void Escape_on_a_restaurant_screen_goes_back_to_the_restaurant_menu_at_once(string scene)
    {
        var game = RestaurantFrontendWorld.Make(scene);
        game.PressKey(Key.Escape);
        Assert.Equal("Menu-ck", game.Scene);
    }
}
