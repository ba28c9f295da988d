using Homeday.Engine.Core;

namespace Homeday.Game.Life.Playground;

/// <summary>The sandbox's colours: a sunny suburban street and a warm house.</summary>
public static class PlaygroundPalette
{
    /// <summary>Sky behind everything.</summary>
    public static readonly Color Sky = Color.FromHex(0x9FD8F5);

    /// <summary>Lawn around the house.</summary>
    public static readonly Color Grass = Color.FromHex(0x7CC95A);

    /// <summary>The street's tarmac.</summary>
    public static readonly Color Road = Color.FromHex(0x5E6672);

    /// <summary>Lane markings.</summary>
    public static readonly Color Marking = Color.FromHex(0xFFF3C4);

    /// <summary>Pavement and garden paths.</summary>
    public static readonly Color Pavement = Color.FromHex(0xD9CDB8);

    /// <summary>Outer walls of the house.</summary>
    public static readonly Color Wall = Color.FromHex(0xFFE6C7);

    /// <summary>Inner walls of the house.</summary>
    public static readonly Color InnerWall = Color.FromHex(0xF7D3DC);

    /// <summary>The house's floor boards.</summary>
    public static readonly Color Floor = Color.FromHex(0xD9A66B);

    /// <summary>Wooden furniture.</summary>
    public static readonly Color Wood = Color.FromHex(0xA86B3C);

    /// <summary>Soft furnishings.</summary>
    public static readonly Color Fabric = Color.FromHex(0x5FA8D3);

    /// <summary>Leaves of trees and bushes.</summary>
    public static readonly Color Leaves = Color.FromHex(0x4FAE55);

    /// <summary>Target markers that the bots walk and drive to.</summary>
    public static readonly Color Marker = Color.FromHex(0xFFB940, 0.8f);
}
