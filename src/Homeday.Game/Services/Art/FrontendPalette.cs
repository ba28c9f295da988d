using Homeday.Engine.Core;

namespace Homeday.Game.Services.Art;

/// <summary>The warm home colours of the main menu and the level selection.</summary>
public static class FrontendPalette
{
    /// <summary>Dark brown for text on light cards.</summary>
    public static readonly Color Ink = Color.FromHex(0x4A3426);

    /// <summary>Softer brown for secondary text.</summary>
    public static readonly Color InkSoft = Color.FromHex(0x8A6A55);

    /// <summary>Card background: warm cream.</summary>
    public static readonly Color Cream = Color.FromHex(0xFFF8EC);

    /// <summary>Rim drawn around cream cards.</summary>
    public static readonly Color CardRim = Color.FromHex(0xF2C98F);

    /// <summary>Soft drop shadow under cards and buttons.</summary>
    public static readonly Color Shadow = new(0.25f, 0.12f, 0.05f, 0.28f);

    /// <summary>Veil laid over the screen behind a dialog.</summary>
    public static readonly Color Veil = new(0.3f, 0.18f, 0.1f, 0.38f);

    /// <summary>The main call to action.</summary>
    public static readonly Color Play = Color.FromHex(0x3DBB6C);

    /// <summary>Settings and other calm buttons.</summary>
    public static readonly Color Teal = Color.FromHex(0x2EA9C4);

    /// <summary>Rate us.</summary>
    public static readonly Color Sun = Color.FromHex(0xF5A623);

    /// <summary>More games.</summary>
    public static readonly Color Plum = Color.FromHex(0x9B6BD3);

    /// <summary>The restaurant.</summary>
    public static readonly Color Coral = Color.FromHex(0xF06B5B);

    /// <summary>Leaving and refusing.</summary>
    public static readonly Color Brick = Color.FromHex(0xD9534F);

    /// <summary>A switch that is off.</summary>
    public static readonly Color Off = Color.FromHex(0xA8A19A);

    /// <summary>Level buttons, by row.</summary>
    public static readonly Color[] LevelRows =
    {
        Color.FromHex(0xF28C38),
        Color.FromHex(0x3DBB6C),
        Color.FromHex(0x2EA9C4),
        Color.FromHex(0x9B6BD3),
    };

    /// <summary>Gold of the rating stars.</summary>
    public static readonly Color Star = Color.FromHex(0xFFC83D);

    /// <summary>Rim of the rating stars.</summary>
    public static readonly Color StarRim = Color.FromHex(0xE08E1B);

    /// <summary>A star not won yet: a faint brown outline of one.</summary>
    public static readonly Color StarSlot = new(0.55f, 0.45f, 0.38f, 0.35f);

    /// <summary>Padlock body.</summary>
    public static readonly Color LockBody = Color.FromHex(0xFFC94A);

    /// <summary>Padlock rim and keyhole.</summary>
    public static readonly Color LockRim = Color.FromHex(0x9A6A1E);

    /// <summary>Padlock shackle.</summary>
    public static readonly Color LockMetal = Color.FromHex(0x7D8A96);

    /// <summary>Roof tiles.</summary>
    public static readonly Color Roof = Color.FromHex(0xD8553F);

    /// <summary>House walls.</summary>
    public static readonly Color Wall = Color.FromHex(0xFFE3B8);

    /// <summary>Front door.</summary>
    public static readonly Color Door = Color.FromHex(0x8B5A3C);

    /// <summary>Window glass.</summary>
    public static readonly Color Window = Color.FromHex(0x9ED8F0);

    /// <summary>Top of the sky.</summary>
    public static readonly Color SkyTop = Color.FromHex(0x7EC8F2);

    /// <summary>Sky near the horizon.</summary>
    public static readonly Color SkyLow = Color.FromHex(0xFFE2C2);

    /// <summary>Lawn.</summary>
    public static readonly Color Grass = Color.FromHex(0x5FA03E);

    /// <summary>Leaves of trees and bushes.</summary>
    public static readonly Color Leaves = Color.FromHex(0x4FA64A);

    /// <summary>Tree trunks and fences.</summary>
    public static readonly Color Wood = Color.FromHex(0x9B6B43);

    /// <summary>Garden path.</summary>
    public static readonly Color Path = Color.FromHex(0xE9D3A8);
}
