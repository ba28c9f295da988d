using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Game.Restaurant.Items;

/// <summary>
/// Textures painted in code for the kitchen's appliances: plain colours for bodies whose material
/// colour is a drop hint (white leaves the texture as it is), and the trash bin's closed and open door.
/// </summary>
public static class ItemTextures
{
    private static readonly Dictionary<uint, Texture> Solids = new();
    private static Texture? binClosed;
    private static Texture? binOpen;

    /// <summary>A material showing a colour through its texture, so that tinting it white or grey reads as a hint.</summary>
    public static Material Tinted(uint rgb) => new(Color.White) { MainTexture = Solid(rgb) };

    /// <summary>A small texture of one colour, shared.</summary>
    public static Texture Solid(uint rgb)
    {
        if (!Solids.TryGetValue(rgb, out var t))
        {
            t = new Texture(4, 4, "solid-" + rgb.ToString("X6", System.Globalization.CultureInfo.InvariantCulture));
            t.Fill(Color.FromHex(rgb));
            t.Apply();
            Solids[rgb] = t;
        }

        return t;
    }

    /// <summary>The bin with its swing door shut.</summary>
    public static Texture BinClosed => binClosed ??= PaintBin(false);

    /// <summary>The bin with its swing door open, dark inside.</summary>
    public static Texture BinOpen => binOpen ??= PaintBin(true);

    private static Texture PaintBin(bool open)
    {
        const int size = 64;
        var t = new Texture(size, size, open ? "bin-open" : "bin-closed");
        var body = Color.FromHex(0x3FA66F);
        var rib = Color.FromHex(0x34905E);
        var lid = Color.FromHex(0x2E7F52);
        var dark = Color.FromHex(0x1E2B24);
        var mark = Color.FromHex(0xE9F7EE);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var c = (x / 8) % 2 == 0 ? body : rib;
                if (y < 16)
                {
                    bool hole = open && y >= 4 && x >= 8 && x < size - 8;
                    c = hole ? dark : lid;
                }
                else if (y < 19)
                {
                    c = dark;
                }

                t.SetPixel(x, y, c);
            }
        }

        // A white arrow loop on the front, so it reads as a bin at a glance.
        for (int i = 0; i < 360; i += 4)
        {
            float a = i * MathX.Deg2Rad;
            int px = 32 + (int)MathF.Round(10f * MathF.Cos(a));
            int py = 34 + (int)MathF.Round(10f * MathF.Sin(a));
            if (i % 120 < 96)
            {
                t.SetPixel(px, py, mark);
                t.SetPixel(px + 1, py, mark);
                t.SetPixel(px, py + 1, mark);
            }
        }

        t.Apply();
        return t;
    }
}
