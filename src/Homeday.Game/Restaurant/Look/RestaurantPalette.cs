using Homeday.Engine.Core;

namespace Homeday.Game.Restaurant.Look;

/// <summary>The diner's warm colours, shared by the restaurant's menu, career map, shop and coin packs.</summary>
public static class RestaurantPalette
{
    /// <summary>Background the camera clears to (never seen behind the wall, but warm if it is).</summary>
    public static readonly Color Sky = Color.FromHex(0xFFE9C7);

    /// <summary>Wallpaper, light stripe.</summary>
    public static readonly Color WallLight = Color.FromHex(0xFFF3DD);

    /// <summary>Wallpaper, darker stripe.</summary>
    public static readonly Color WallStripe = Color.FromHex(0xFBE2BE);

    /// <summary>Wooden wainscot and frames.</summary>
    public static readonly Color Wood = Color.FromHex(0xA8683E);

    /// <summary>Lighter wood for rails and edges.</summary>
    public static readonly Color WoodLight = Color.FromHex(0xD08C55);

    /// <summary>Dark wood for the deepest parts.</summary>
    public static readonly Color WoodDark = Color.FromHex(0x7A4527);

    /// <summary>The awning's and the tiles' red.</summary>
    public static readonly Color Tomato = Color.FromHex(0xE5483A);

    /// <summary>The awning's and the tiles' white.</summary>
    public static readonly Color Cream = Color.FromHex(0xFFF8EE);

    /// <summary>Dark brown for text on light surfaces.</summary>
    public static readonly Color Ink = Color.FromHex(0x4A2C1A);

    /// <summary>Softer brown for secondary text.</summary>
    public static readonly Color InkSoft = Color.FromHex(0x8A5E43);

    /// <summary>Chalkboard of the title signs.</summary>
    public static readonly Color Chalkboard = Color.FromHex(0x2F4F44);

    /// <summary>Chalk writing.</summary>
    public static readonly Color Chalk = Color.FromHex(0xFFF6E0);

    /// <summary>Free play, and the career map's level numbers.</summary>
    public static readonly Color Red = Color.FromHex(0xE8553D);

    /// <summary>Career.</summary>
    public static readonly Color Mustard = Color.FromHex(0xEA941E);

    /// <summary>Shop, and the buy buttons.</summary>
    public static readonly Color Mint = Color.FromHex(0x3FB67A);

    /// <summary>Coin packs.</summary>
    public static readonly Color Teal = Color.FromHex(0x2D9FB3);

    /// <summary>Back buttons.</summary>
    public static readonly Color Plum = Color.FromHex(0x8E5BB8);

    /// <summary>Coins.</summary>
    public static readonly Color Gold = Color.FromHex(0xF7C632);

    /// <summary>Coin rims.</summary>
    public static readonly Color GoldDeep = Color.FromHex(0xD99A1E);

    /// <summary>Placemats under the career map's plates, in turn.</summary>
    public static readonly Color[] Placemats =
    {
        Color.FromHex(0x2D9FB3),
        Color.FromHex(0x3FA66F),
        Color.FromHex(0xE59A2A),
        Color.FromHex(0x8E5BB8),
    };

    /// <summary>Soft shadow laid under buttons.</summary>
    public static readonly Color Shadow = new(0.3f, 0.15f, 0.05f, 0.25f);
}
