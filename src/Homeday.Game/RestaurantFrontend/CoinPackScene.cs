using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Game.Restaurant.Look;
using Homeday.Game.Services.Art;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>
/// Lays out "BuyCoinPack-ck": three coin packs on framed cards, a bigger pile of coins on each, with
/// what it gives and what it costs, the coins badge and the back button.
/// </summary>
public static class CoinPackScene
{
    /// <summary>The packs: number (the end of the object's name), coins shown, price shown, coins in the pile picture.</summary>
    public static readonly (int Index, int Value, float Price, int Pile)[] Packs =
    {
        (1, 250, 0.99f, 3),
        (2, 600, 1.99f, 6),
        (3, 1500, 3.99f, 10),
    };

    /// <summary>Builds the scene into the world.</summary>
    public static void Build(World world)
    {
        DinerBackdrop.Build(world);
        Buttons.Sign(world, "Coin Packs", new Vector3(0, 3.25f, 1), 4.8f);
        var balance = Buttons.Balance(world, new Vector3(6.45f, 3.35f, 0), 4.3f);

        for (int i = 0; i < Packs.Length; i++)
        {
            PackCard(world, Packs[i], new Vector3((i - 1) * 5.4f, -0.35f, 0));
        }

        var moneyObject = world.Create("MoneyController");
        moneyObject.Add(new AudioSource());
        moneyObject.Add(new EscapeKeyBack { backTo = FrontendScenes.Menu });
        moneyObject.Add(new MoneyController
        {
            coinsCheckout = RestaurantSounds.Checkout,
            tapSfx = RestaurantSounds.Tap,
            playerMoney = balance,
        });

        // The packs' own tap handling takes the back button to the restaurant's menu.
        RestaurantMenuScene.BackPill(world);
    }

    private static void PackCard(World world, (int Index, int Value, float Price, int Pile) pack, Vector3 at)
    {
        var card = Buttons.Card(world, null, "coinPack-" + pack.Index.ToString(System.Globalization.CultureInfo.InvariantCulture), at, 4.4f, 5.2f, RestaurantPalette.Cream, RestaurantPalette.Wood);
        var name = Props.Label(world, card, "PackName", string.Empty, 0.56f, RestaurantPalette.Ink, new Vector3(0, 2.0f, -0.2f), room: 4.0f);

        // A pile: rows of overlapping coins, the bottom row widest.
        int left = pack.Pile;
        for (int row = 0; left > 0; row++)
        {
            int inRow = Math.Min(left, 4 - row);
            for (int k = 0; k < inRow; k++)
            {
                float x = (k - ((inRow - 1) / 2f)) * 0.75f;
                Buttons.Coin(world, card, "PileCoin", new Vector3(x, -0.45f + (row * 0.52f), -0.25f - (row * 0.12f)), 0.85f);
            }

            left -= inRow;
        }

        if (pack.Index == Packs.Length)
        {
            var ribbon = Buttons.Pill(world, card, "BestValue", new Vector3(1.4f, 2.6f, -0.45f), 2.3f, 0.66f, RestaurantPalette.Red, collider: false, shadow: false);
            Props.Label(world, ribbon, "BestValueLabel", "\u2605 Best value", 0.32f, RestaurantPalette.Cream, new Vector3(0, 0.01f, -0.3f), room: 2.1f);
        }

        var buy = Buttons.Pill(world, card, "BuyPill", new Vector3(0, -1.95f, -0.2f), 3.4f, 0.8f, RestaurantPalette.Mint, collider: false);
        var price = Props.Label(world, buy, "PackPrice", string.Empty, 0.38f, RestaurantPalette.Cream, new Vector3(0, 0.01f, -0.3f), room: 3.1f);
        card.Add(new CoinpackProperties { itemIndex = pack.Index, itemPrice = pack.Price, itemValue = pack.Value, nameGo = name, priceGo = price });
    }
}
