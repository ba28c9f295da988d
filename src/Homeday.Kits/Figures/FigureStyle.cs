using Homeday.Engine.Core;

namespace Homeday.Kits.Figures;

/// <summary>A kind's build and colours: size against the mother, width, head size, skin, hair and shoes.</summary>
public sealed record FigureStyle(float Height, float Width, float HeadScale, Color Skin, Color Hair, Color Shoes, HairStyle Hairdo)
{
    /// <summary>The style of a kind.</summary>
    public static FigureStyle Of(FigureKind kind) => kind switch
    {
        FigureKind.Boy => new(0.66f, 1.05f, 1.32f, Color.FromHex(0xF3C29E), Color.FromHex(0x5A3826), Color.FromHex(0x3A67C9), HairStyle.Short),
        FigureKind.Girl => new(0.64f, 1f, 1.34f, Color.FromHex(0xF6CDAE), Color.FromHex(0x7A4526), Color.FromHex(0xE06A9A), HairStyle.Pigtails),
        FigureKind.Investor => new(1.06f, 1.12f, 0.97f, Color.FromHex(0xE8B48F), Color.FromHex(0xA7ACB6), Color.FromHex(0x2A2320), HairStyle.Grey),
        FigureKind.Guest => new(1.02f, 1.08f, 1f, Color.FromHex(0xC98E66), Color.FromHex(0x2D2A2A), Color.FromHex(0xF4F1EA), HairStyle.SunHat),
        FigureKind.OfficeStaff => new(1.02f, 1.04f, 1f, Color.FromHex(0x9A6B4C), Color.FromHex(0x27232A), Color.FromHex(0x2A2320), HairStyle.Glasses),
        _ => new(1f, 1f, 1.05f, Color.FromHex(0xF5C9A6), Color.FromHex(0x6B3F2A), Color.FromHex(0xC0394B), HairStyle.Bun),
    };
}
