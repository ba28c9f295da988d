/*
 * Builds the shop from the Items table: the surroundings and coins badge, one card per row, then
 * the object whose ShopController receives the badge and the cards. ItemCard gives each card its
 * texts, picture and a ShopItemProperties, which ShopController reads when a tap hits the card.
 * Taps are matched by object name, so the numbers in Items, the "shopItem-" names and the cases in
 * ShopController.onTarget have to agree. ShopItemProperties writes the price and ShopController
 * replaces it with "Owned", so the cards must be created first for an owned item to keep that
 * word.
 */
using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Look;
using Homeday.Game.Services.Art;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>
/// Lays out "Shop-ck": three decorations on framed cards, each with its picture, what it earns and
/// its price tag, the coins badge and the back button.
/// </summary>
public static class ShopScene
{
    /// <summary>The decorations for sale: number (the end of the object's name), name, price, and extra coins per order.</summary>
    public static readonly (int Index, string Name, int Price, int Bonus)[] Items =
    {
        (1, "Potted Palm", 300, 2),
        (2, "Jukebox", 800, 5),
        (3, "Fish Tank", 2000, 8),
    };

    /// <summary>Builds the scene into the world.</summary>
    public static void Build(World world)
    {
        DinerBackdrop.Build(world);
        Buttons.Sign(world, "Decoration Shop", new Vector3(0, 3.25f, 1), 6.4f);
        // This object is handed on as playerMoney, the label ShopController rewrites when the
        // screen opens and after a purchase.
        var balance = Buttons.Balance(world, new Vector3(6.45f, 3.35f, 0), 4.3f);

        var items = new SceneObject[Items.Length];
        for (int i = 0; i < Items.Length; i++)
        {
            // Cards stand 5.4 apart around the middle one: x is -5.4, 0 and 5.4 for i = 0, 1 and
            // 2. At 4.4 wide they leave a gap of 1.0. A fourth row would land at 10.8, off centre.
            items[i] = ItemCard(world, Items[i], new Vector3((i - 1) * 5.4f, -0.35f, 0));
        }

        var shopObject = world.Create("ShopController");
        // The audio source must sit on the same object as the controller, because playSfx looks it
        // up with GetComponent.
        shopObject.Add(new AudioSource());
        shopObject.Add(new EscapeKeyBack { backTo = FrontendScenes.Menu });
        // The fields are set in the initializer, so the badge and the cards are in place before
        // the component is added and OnCreated can use them.
        shopObject.Add(new ShopController
        {
            coinsCheckout = RestaurantSounds.Checkout,
            tapSfx = RestaurantSounds.Tap,
            playerMoney = balance,
            totalItemsForSale = items,
        });

        // The shop's own tap handling takes the back button to the restaurant's menu.
        RestaurantMenuScene.BackPill(world);
    }

    private static SceneObject ItemCard(World world, (int Index, string Name, int Price, int Bonus) item, Vector3 at)
    {
        string index = item.Index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The card itself is the tap target: its name is what onTarget compares with the object
        // the ray hit.
        var card = Buttons.Card(world, null, "shopItem-" + index, at, 4.4f, 5.2f, RestaurantPalette.Cream, RestaurantPalette.Wood);
        Props.Label(world, card, "ItemName", item.Name, 0.48f, RestaurantPalette.Ink, new Vector3(0, 2.0f, -0.2f), room: 4.0f);
        Picture(world, card, item.Index);
        // The bonus is only printed here; ShopItemProperties receives the number and the price,
        // not the bonus.
        Props.Label(world, card, "ItemBonus", "+" + item.Bonus.ToString(System.Globalization.CultureInfo.InvariantCulture) + " coins per order", 0.3f, RestaurantPalette.Ink, new Vector3(0, -1.15f, -0.2f), room: 4.0f);
        // No collider, because the pill lies in front of the card: a ray stopping at
        // "PriceTagPill" would match no case in onTarget and the tap would be lost.
        var tag = Buttons.Pill(world, card, "PriceTagPill", new Vector3(0, -1.95f, -0.2f), 2.4f, 0.8f, RestaurantPalette.Red, collider: false);
        // The text is written later through priceTag: "$300" for the palm, then "Owned" or
        // "Bought!".
        var price = Props.Label(world, tag, "PriceTag", string.Empty, 0.44f, RestaurantPalette.Cream, new Vector3(0, 0.01f, -0.3f), room: 2.1f);
        card.Add(new ShopItemProperties { itemIndex = item.Index, itemPrice = item.Price, priceTag = price });
        return card;
    }

    private static void Picture(World world, SceneObject card, int index)
    {
        // The picture's centre in the card's own space. The parts are placed relative to it, and a
        // smaller z brings a part closer to the viewer.
        var c = new Vector3(0, 0.45f, -0.3f);
        switch (index)
        {
            case 1:
                // A palm in a terracotta pot.
                Props.Shape(world, card, "Pot", PrimitiveMesh.Cube, Color.FromHex(0xC8623A), c + new Vector3(0, -0.75f, 0), new Vector3(1.1f, 0.8f, 0.4f));
                Props.Shape(world, card, "PotRim", PrimitiveMesh.Cube, Color.FromHex(0xE07A4E), c + new Vector3(0, -0.33f, -0.05f), new Vector3(1.3f, 0.2f, 0.4f));
                Props.Shape(world, card, "Trunk", PrimitiveMesh.Cube, Color.FromHex(0x8A5A32), c + new Vector3(0, 0.05f, 0.02f), new Vector3(0.18f, 0.7f, 0.2f));
                Props.Shape(world, card, "Leaves", PrimitiveMesh.Sphere, Color.FromHex(0x3FA65A), c + new Vector3(0, 0.55f, 0), new Vector3(1.0f, 0.7f, 0.3f));
                Props.Shape(world, card, "LeafLeft", PrimitiveMesh.Sphere, Color.FromHex(0x53BE6C), c + new Vector3(-0.55f, 0.35f, -0.05f), new Vector3(0.8f, 0.5f, 0.3f));
                Props.Shape(world, card, "LeafRight", PrimitiveMesh.Sphere, Color.FromHex(0x53BE6C), c + new Vector3(0.55f, 0.35f, -0.05f), new Vector3(0.8f, 0.5f, 0.3f));
                break;
            case 2:
                // A jukebox with a round top, a record window and speaker grille.
                Props.Shape(world, card, "Cabinet", PrimitiveMesh.Cube, Color.FromHex(0xC0392B), c + new Vector3(0, -0.35f, 0), new Vector3(1.3f, 1.3f, 0.4f));
                // The disc's centre is at the cabinet's top edge (-0.35 + 1.3 / 2 = 0.3) and it is
                // as wide as the cabinet, so its upper half forms the round top.
                Props.Disc(world, card, "Crown", Color.FromHex(0xC0392B), c + new Vector3(0, 0.3f, 0), 1.3f, 0.4f);
                Props.Disc(world, card, "Window", Color.FromHex(0xFFD66B), c + new Vector3(0, 0.3f, -0.22f), 0.9f, 0.1f);
                Props.Disc(world, card, "Record", Color.FromHex(0x2B2B2B), c + new Vector3(0, 0.3f, -0.3f), 0.55f, 0.06f);
                Props.Shape(world, card, "Grille", PrimitiveMesh.Cube, Color.FromHex(0x7A2219), c + new Vector3(0, -0.55f, -0.22f), new Vector3(0.9f, 0.55f, 0.06f));
                break;
            // Any number other than 1 or 2 gets the tank, so a new row in Items needs its own case
            // to look different.
            default:
                // A fish tank with sand, weed, a goldfish and bubbles.
                Props.Shape(world, card, "Water", PrimitiveMesh.Cube, Color.FromHex(0x7FD3E8), c, new Vector3(2.2f, 1.5f, 0.3f));
                // The sand spans -0.75 to -0.49, flush with the bottom of the 1.5 high water, and
                // sits slightly forward so that its front is not hidden inside the water.
                Props.Shape(world, card, "Sand", PrimitiveMesh.Cube, Color.FromHex(0xF2D08A), c + new Vector3(0, -0.62f, -0.06f), new Vector3(2.2f, 0.26f, 0.3f));
                Props.Shape(world, card, "Weed", PrimitiveMesh.Sphere, Color.FromHex(0x3FA65A), c + new Vector3(-0.7f, -0.3f, -0.1f), new Vector3(0.3f, 0.8f, 0.2f));
                Props.Shape(world, card, "Fish", PrimitiveMesh.Sphere, Color.FromHex(0xF58A1F), c + new Vector3(0.15f, 0.1f, -0.12f), new Vector3(0.7f, 0.42f, 0.2f));
                // Turned 45 degrees, the square stands on its corner and its inner point runs into
                // the body.
                Props.Shape(world, card, "Tail", PrimitiveMesh.Cube, Color.FromHex(0xF58A1F), c + new Vector3(0.55f, 0.1f, -0.1f), new Vector3(0.3f, 0.3f, 0.15f), MathX.Euler(0, 0, 45));
                Props.Shape(world, card, "Bubble", PrimitiveMesh.Sphere, Color.White, c + new Vector3(-0.2f, 0.48f, -0.15f), new Vector3(0.14f, 0.14f, 0.1f));
                Props.Shape(world, card, "Bubble", PrimitiveMesh.Sphere, Color.White, c + new Vector3(-0.05f, 0.62f, -0.15f), new Vector3(0.1f, 0.1f, 0.1f));
                Props.Shape(world, card, "TankRim", PrimitiveMesh.Cube, Color.FromHex(0x4A4A4A), c + new Vector3(0, 0.8f, -0.05f), new Vector3(2.3f, 0.12f, 0.35f));
                break;
        }
    }
}
