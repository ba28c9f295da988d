/*
 * Buys items in the shop and checks coins, ownership, labels and reach. A purchase takes the coins
 * and stores the item at the click, then the scene reloads about a second later and draws the item
 * as owned: green, marked "Owned" and with its collider off. Too few coins change nothing. The
 * tests use the load count to see the reload, as the scene name stays the same.
 */
using Homeday.Engine.Core;
using Homeday.Game.RestaurantFrontend;
using Homeday.Game.Services;

namespace Homeday.Game.Tests.RestaurantFrontend;

public sealed class ShopTests
{
    private const string Shop = "Shop-ck";

    [Fact]
    public void Coins_exactly_at_the_price_buy_the_item_which_after_the_reload_is_green_and_out_of_reach()
    {
        // Exactly the price of item 1, the lowest balance that may buy it; it must leave 0.
        var game = RestaurantFrontendWorld.Make(Shop, p => p.SetInt(Keys.PlayerMoney, 300));
        Assert.Equal("Coins: 300", game.Text("PlayerMoney"));
        Assert.Equal(new[] { "$300", "$800", "$2000" }, new[] { 1, 2, 3 }.Select(i => PriceTag(game, i)));
        int loads = game.World.Scenes.LoadCount;

        game.ClickObject("shopItem-1");

        var shop = game.Only<ShopController>();
        // Coins and ownership are both stored before the reload, which builds the new screen from
        // them.
        Assert.Equal(0, game.Prefs.GetInt(Keys.PlayerMoney));
        Assert.Equal(1, game.Prefs.GetInt(Keys.ShopItem(1)));
        Assert.Equal("shopItem-1", shop.saveName);
        Assert.True(game.Sounding("ShopController"));
        Assert.False(shop.canTap);

        game.Run(1.05f);
        Assert.Equal(Shop, game.Scene);
        Assert.Equal(loads + 1, game.World.Scenes.LoadCount);
        Assert.Equal("Coins: 0", game.Text("PlayerMoney"));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), game.Colour("shopItem-1"));
        Assert.Equal("Owned", PriceTag(game, 1));
        Assert.False(game.Hittable("shopItem-1"));
        Assert.NotEqual(new Color(0f, 1f, 0f, 1f), game.Colour("shopItem-2"));
        Assert.True(game.Hittable("shopItem-2"));

        // The owned item's collider is off, so this click must start no purchase, no sound and no
        // reload.
        game.ClickObject("shopItem-1");
        game.Run(1.2f);
        Assert.Equal(loads + 1, game.World.Scenes.LoadCount);
        Assert.False(game.Sounding("ShopController"));
    }

    [Fact]
    public void Coins_below_the_price_leave_everything_as_it_was()
    {
        // One coin short of the $800 item, the highest balance that must be turned down.
        var game = RestaurantFrontendWorld.Make(Shop, p => p.SetInt(Keys.PlayerMoney, 799));
        var item = game.Object("shopItem-2").Transform;
        var rest = item.LocalScale;
        int loads = game.World.Scenes.LoadCount;

        game.ClickObject("shopItem-2");

        Assert.Equal(rest, item.LocalScale);
        Assert.False(game.Sounding("ShopController"));
        Assert.True(game.Only<ShopController>().canTap);
        // Runs past the usual reload time, so a purchase that takes effect late would be noticed.
        game.Run(1.5f);
        Assert.Equal(799, game.Prefs.GetInt(Keys.PlayerMoney));
        // The key must be absent, not merely 0: a refused purchase writes nothing.
        Assert.False(game.Prefs.HasKey(Keys.ShopItem(2)));
        Assert.Equal(loads, game.World.Scenes.LoadCount);
        Assert.Equal("Coins: 799", game.Text("PlayerMoney"));
    }

    [Theory]
    [InlineData(Shop)]
    [InlineData("BuyCoinPack-ck")]
    public void Back_returns_to_the_restaurant_menu_after_a_second(string scene)
    {
        var game = RestaurantFrontendWorld.Make(scene);
        game.ClickObject("BackButton");
        game.Run(0.9f);
        Assert.Equal(scene, game.Scene);
        game.Run(0.15f);
        Assert.Equal("Menu-ck", game.Scene);
    }

    private static string PriceTag(Fixtures.GameHarness game, int index) =>
        game.Component<ShopItemProperties>("shopItem-" + index).priceTag!.GetComponent<Engine.Rendering.TextLabel>()!.Text;

    [Fact]
    public void A_second_click_on_the_item_before_the_screen_rebuilds_buys_nothing_more()
    {
        // After the first sale 700 coins remain, enough for the $300 item again. Only the item
        // being bought already can stop the later clicks, not a lack of coins.
        var game = RestaurantFrontendWorld.Make(Shop, p => p.SetInt(Keys.PlayerMoney, 1000));

        game.ClickObject("shopItem-1");
        Assert.Equal("Bought!", PriceTag(game, 1));
        Assert.Equal("Coins: 700", game.Text("PlayerMoney"));
        game.Run(0.3f); // the press animation has settled and taps are read again
        game.ClickObject("shopItem-1");
        game.ClickObject("shopItem-1");
        game.Run(1.2f);

        // A repeated sale would leave 400 or 100 here. The check comes after the reload, so a late
        // charge would show too.
        Assert.Equal(700, game.Prefs.GetInt(Keys.PlayerMoney));
        Assert.Equal(1, game.Prefs.GetInt(Keys.ShopItem(1)));
    }
}
