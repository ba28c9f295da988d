/*
 * Gives the place kits one set of named colours, built once when the class is first used and then
 * read as plain static fields. Goods is the exception in shape: an array of eight colours picked
 * by index, and PlaceDecor masks some of its indexes with & 7, so its length has to stay at eight
 * or more. Its entries repeat the hex values of Red, Yellow, Blue, Leaf, Orange, Purple, Pink and
 * Teal rather than referring to them, so a change to one of those fields doesn't reach the
 * shelves.
 */
using Homeday.Engine.Core;

namespace Homeday.Game.Life.Places;

/// <summary>The colours the place kits share: woods, fabrics, metals and greens that sit in every room.</summary>
internal static class Palette
{
    /// <summary>
    /// The hex digits run red, green, blue: 0xC98B56 is 201, 139, 86.
    /// </summary>
    public static readonly Color Wood = Color.FromHex(0xC98B56);
    public static readonly Color DarkWood = Color.FromHex(0x8C5A3C);
    public static readonly Color PaleWood = Color.FromHex(0xE7C08D);
    public static readonly Color White = Color.FromHex(0xFAF7F0);
    public static readonly Color Steel = Color.FromHex(0xC9D1DC);
    public static readonly Color DarkSteel = Color.FromHex(0x5B6472);
    public static readonly Color Black = Color.FromHex(0x2E3440);
    public static readonly Color Screen = Color.FromHex(0x6EC6F0);
    public static readonly Color Leaf = Color.FromHex(0x5DBB63);
    public static readonly Color DarkLeaf = Color.FromHex(0x3E9651);
    public static readonly Color Pot = Color.FromHex(0xE07A4F);
    /// <summary>
    /// The second argument sets this one apart from the other colours; the freezer's lid is drawn
    /// with it.
    /// </summary>
    public static readonly Color Glass = Color.FromHex(0xBFE9FA, 0.55f);
    public static readonly Color Sky = Color.FromHex(0xA9DDF7);
    public static readonly Color Pillow = Color.FromHex(0xFFFDF8);
    public static readonly Color Pink = Color.FromHex(0xF7A1C4);
    public static readonly Color Blue = Color.FromHex(0x6FA8F2);
    public static readonly Color Yellow = Color.FromHex(0xFFD25E);
    public static readonly Color Red = Color.FromHex(0xEF5B5B);
    public static readonly Color Orange = Color.FromHex(0xF59E42);
    public static readonly Color Purple = Color.FromHex(0xA884E0);
    public static readonly Color Teal = Color.FromHex(0x3FBFAE);
    public static readonly Color Paper = Color.FromHex(0xFFFFFF);
    public static readonly Color Brick = Color.FromHex(0xD9795B);
    public static readonly Color Roof = Color.FromHex(0xB9514A);
    public static readonly Color Asphalt = Color.FromHex(0x5E6470);
    public static readonly Color Grass = Color.FromHex(0x7CC35A);
    public static readonly Color Soil = Color.FromHex(0x8A5E3C);
    public static readonly Color Ink = Color.FromHex(0x3A2E28);
    public static readonly Color Tile = Color.FromHex(0xEDEFF2);

    /// <summary>Bright goods on shelves, in turn.</summary>
    public static readonly Color[] Goods =
    {
        Color.FromHex(0xEF5B5B), Color.FromHex(0xFFD25E), Color.FromHex(0x6FA8F2), Color.FromHex(0x5DBB63),
        Color.FromHex(0xF59E42), Color.FromHex(0xA884E0), Color.FromHex(0xF7A1C4), Color.FromHex(0x3FBFAE),
    };
}
