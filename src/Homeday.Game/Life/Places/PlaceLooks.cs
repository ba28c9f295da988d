using Homeday.Engine.Core;

namespace Homeday.Game.Life.Places;

/// <summary>A clear palette per place: warm wood at home, grey-green streets, cool blue offices, a sandy hotel.</summary>
public static class PlaceLooks
{
    /// <summary>Entry i is the look of <see cref="Place"/> i.</summary>
    public static readonly PlaceLook[] Looks =
    {
        //        place              floor                     wall                      furniture                 trim                     half w  half d
        new(Place.Home,        Color.FromHex(0xC99466), Color.FromHex(0xF6E2C4), Color.FromHex(0xB9825A), Color.FromHex(0xF28C8C), 9.5f,  7f),
        new(Place.Street,      Color.FromHex(0x6FB04E), Color.FromHex(0xCFC7B5), Color.FromHex(0x8A7F73), Color.FromHex(0xF6C85F), 20f,   8f),
        new(Place.School,      Color.FromHex(0xB7C97E), Color.FromHex(0xF2E6B0), Color.FromHex(0x6FA7D8), Color.FromHex(0xF2994A), 12f,   8f),
        new(Place.Supermarket, Color.FromHex(0xB9C4BE), Color.FromHex(0xBFE3CC), Color.FromHex(0x4FB286), Color.FromHex(0xF25C54), 11f,   7.5f),
        new(Place.Office,      Color.FromHex(0x8E9FB6), Color.FromHex(0xDCE5F1), Color.FromHex(0x5D7CA6), Color.FromHex(0x38B6C9), 9.5f,  7f),
        new(Place.Hotel,       Color.FromHex(0xB98C6A), Color.FromHex(0xEFDCC6), Color.FromHex(0x9C6B8E), Color.FromHex(0xD9A441), 9.5f,  7f),
    };

    /// <summary>The look of a place.</summary>
    public static PlaceLook Of(Place place) => Looks[(int)place];
}
