using Raylib_cs;

namespace Homeday.Desktop;

/// <summary>The game's icon, drawn in code: a red-roofed house on a sky-blue rounded square; set on the window once it opens.</summary>
internal static class WindowIcon
{
    /// <summary>Pixel size of the icon handed to the window.</summary>
    public const int Size = 64;

    /// <summary>Gives the open window the icon.</summary>
    public static unsafe void Apply()
    {
        var pixels = Pixels(Size);
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }

    /// <summary>The icon as RGBA bytes, row by row from the top.</summary>
    public static byte[] Pixels(int size)
    {
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Work in a 0..1 square so every size draws the same picture.
                float u = (x + 0.5f) / size, v = (y + 0.5f) / size;
                var (r, g, b, a) = ColourAt(u, v);
                int i = ((y * size) + x) * 4;
                rgba[i] = r;
                rgba[i + 1] = g;
                rgba[i + 2] = b;
                rgba[i + 3] = a;
            }
        }

        return rgba;
    }

    private static (byte R, byte G, byte B, byte A) ColourAt(float u, float v)
    {
        if (!InRoundedSquare(u, v, 0.2f))
        {
            return (0, 0, 0, 0);
        }

        bool door = u > 0.44f && u < 0.56f && v > 0.62f && v < 0.82f;
        bool window = u > 0.28f && u < 0.38f && v > 0.58f && v < 0.68f;
        bool window2 = u > 0.62f && u < 0.72f && v > 0.58f && v < 0.68f;
        bool wall = u > 0.22f && u < 0.78f && v > 0.5f && v < 0.82f;
        bool roof = v > 0.2f && v <= 0.52f && MathF.Abs(u - 0.5f) < (v - 0.2f) * 1.1f;
        bool chimney = u > 0.64f && u < 0.72f && v > 0.22f && v < 0.38f;
        bool grass = v >= 0.82f;
        if (door)
        {
            return (0x8B, 0x5A, 0x3C, 255);
        }

        if (window || window2)
        {
            return (0x9E, 0xD8, 0xF0, 255);
        }

        if (wall)
        {
            return (0xFF, 0xE3, 0xB8, 255);
        }

        if (roof || chimney)
        {
            return (0xD8, 0x55, 0x3F, 255);
        }

        if (grass)
        {
            return (0x5F, 0xA0, 0x3E, 255);
        }

        return (0x7E, 0xC8, 0xF2, 255);
    }

    private static bool InRoundedSquare(float u, float v, float radius)
    {
        float dx = MathF.Max(MathF.Max(radius - u, u - (1 - radius)), 0f);
        float dy = MathF.Max(MathF.Max(radius - v, v - (1 - radius)), 0f);
        return (dx * dx) + (dy * dy) <= radius * radius;
    }
}
