using Homeday.Engine.Core;

namespace Homeday.Game.Life.Interactables;

/// <summary>The colours of the doors and cleaning props, bright and warm to sit in any room.</summary>
public static class PropPalette
{
    /// <summary>Door frames and trims.</summary>
    public static readonly Color Trim = Color.FromHex(0xFFF8EE);

    /// <summary>A wooden door panel.</summary>
    public static readonly Color DoorWood = Color.FromHex(0xC9824A);

    /// <summary>The raised panels on a wooden door.</summary>
    public static readonly Color DoorInset = Color.FromHex(0xB06F3C);

    /// <summary>A painted front door.</summary>
    public static readonly Color FrontDoor = Color.FromHex(0x3FA7A0);

    /// <summary>A painted inner door.</summary>
    public static readonly Color InnerDoor = Color.FromHex(0xF4A259);

    /// <summary>Knobs and hinges.</summary>
    public static readonly Color Brass = Color.FromHex(0xF2C14E);

    /// <summary>The hotel door's glass.</summary>
    public static readonly Color Glass = Color.FromHex(0xA8E4F7, 0.5f);

    /// <summary>The hotel door's frame.</summary>
    public static readonly Color HotelFrame = Color.FromHex(0x48506A);

    /// <summary>The gate's striped arm.</summary>
    public static readonly Color GateRed = Color.FromHex(0xE8504A);

    /// <summary>Soapy water on a cleaning spot.</summary>
    public static readonly Color Suds = Color.FromHex(0x9FE3F5, 0.75f);

    /// <summary>A stain on a wall.</summary>
    public static readonly Color Stain = Color.FromHex(0x8B6B4A);

    /// <summary>Dust and dirt on the floor.</summary>
    public static readonly Color Dust = Color.FromHex(0x7D7468);

    /// <summary>The vacuum cleaner's body.</summary>
    public static readonly Color Vacuum = Color.FromHex(0xE84A7F);

    /// <summary>The vacuum's dark parts: wheels, hose, nozzle.</summary>
    public static readonly Color Rubber = Color.FromHex(0x3A3F4B);
}
