using Homeday.Engine.Core;

namespace Homeday.Game.Restaurant.Scene;

/// <summary>The restaurant game's own colours, beside the diner's shared palette.</summary>
public static class RestaurantGamePalette
{
    /// <summary>The bar's front, a friendly teal.</summary>
    public static readonly Color BarFront = Color.FromHex(0x2D9FB3);

    /// <summary>The bar's darker trim.</summary>
    public static readonly Color BarTrim = Color.FromHex(0x1F7A8C);

    /// <summary>The kitchen's back wall tiles.</summary>
    public static readonly Color KitchenTile = Color.FromHex(0xE8F4F2);

    /// <summary>The kitchen's tile grout.</summary>
    public static readonly Color KitchenGrout = Color.FromHex(0xC9DEDB);

    /// <summary>Steel of shelves and appliances.</summary>
    public static readonly Color Steel = Color.FromHex(0xB8C4CC);

    /// <summary>The sky through the diner's window.</summary>
    public static readonly Color SkyTop = Color.FromHex(0x8FD3F4);

    /// <summary>The sky near the street.</summary>
    public static readonly Color SkyLow = Color.FromHex(0xD6F1FF);

    /// <summary>The bubbles customers speak in.</summary>
    public static readonly Color Bubble = Color.FromHex(0xFFFFFF);

    /// <summary>A full patience bar.</summary>
    public static readonly Color PatienceFull = Color.FromHex(0x4CC46A);

    /// <summary>An empty patience bar.</summary>
    public static readonly Color PatienceLow = Color.FromHex(0xE8453C);

    /// <summary>The patience bar's frame.</summary>
    public static readonly Color PatienceFrame = Color.FromHex(0x4A2C1A);

    /// <summary>Money earned.</summary>
    public static readonly Color MoneyGreen = Color.FromHex(0x2E9E4F);

    /// <summary>Money lost.</summary>
    public static readonly Color MoneyRed = Color.FromHex(0xD93A2B);

    /// <summary>The pause page and end panel's dim veil.</summary>
    public static readonly Color Veil = new(0.16f, 0.09f, 0.05f, 0.55f);
}
