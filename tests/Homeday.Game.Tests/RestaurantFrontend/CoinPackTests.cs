/*
 * Buys coin packs by clicking them and checks the stored coins, the confirmation text, the sound
 * and the later reload. Coins are saved at the click, while the balance label is checked after the
 * scene has loaded again about a second and a half later.
 */
using Homeday.Engine.Rendering;
using Homeday.Game.RestaurantFrontend;
using Homeday.Game.Services;

namespace Homeday.Game.Tests.RestaurantFrontend;

public sealed class CoinPackTests
{
    private const string Packs = "BuyCoinPack-ck";

    /// <summary>
    /// The last row starts 100 below the largest int. Adding 1500 would overflow, so the balance
    /// stops at int.MaxValue and the pack reports "+100 added!", the coins really gained.
    /// </summary>
    [Theory]
    [InlineData("coinPack-1", 40, 290, "290")]
    [InlineData("coinPack-2", 40, 640, "640")]
    [InlineData("coinPack-3", 40, 1540, "1540")]
    [InlineData("coinPack-3", int.MaxValue - 100, int.MaxValue, "2.14B")] // abbreviated to fit the badge, rounded down
    public void A_pack_adds_its_own_fixed_coins_at_once_whatever_value_it_shows(string pack, int before, int after, string shown)
    {
        var game = RestaurantFrontendWorld.Make(Packs, p => p.SetInt(Keys.PlayerMoney, before));
        // Spoils the value the pack carries; the full amount must still be paid, so it cannot come
        // from this field.
        game.Component<CoinpackProperties>(pack).itemValue = 1;
        // The screen reloads itself, so the scene name stays the same and only the load count can
        // show it.
        int loads = game.World.Scenes.LoadCount;

        game.ClickObject(pack);

        Assert.Equal(after, game.Prefs.GetInt(Keys.PlayerMoney));
        Assert.True(game.Lines.Contains(pack));
        Assert.True(game.Sounding("MoneyController"));
        Assert.Equal("+" + (after - before) + " added!", game.Component<CoinpackProperties>(pack).priceGo!.GetComponent<Engine.Rendering.TextLabel>()!.Text);
        game.Run(1.4f);
        Assert.Equal(loads, game.World.Scenes.LoadCount);
        game.Run(0.15f);
        Assert.Equal(loads + 1, game.World.Scenes.LoadCount);
        Assert.Equal(Packs, game.Scene);
        Assert.Equal("Coins: " + shown, game.Text("PlayerMoney"));
    }

    [Fact]
    public void Each_pack_shows_its_coins_and_price()
    {
        var game = RestaurantFrontendWorld.Make(Packs);
        string[] shown = new[] { 1, 2, 3 }.Select(i =>
        {
            var pack = game.Component<CoinpackProperties>("coinPack-" + i);
            return pack.nameGo!.GetComponent<TextLabel>()!.Text + " / " + pack.priceGo!.GetComponent<TextLabel>()!.Text;
        }).ToArray();

        Assert.Equal(new[] { "250 Coins / Buy for $0.99", "600 Coins / Buy for $1.99", "1500 Coins / Buy for $3.99" }, shown);
        Assert.Equal("Coins: 0", game.Text("PlayerMoney"));
    }
}
