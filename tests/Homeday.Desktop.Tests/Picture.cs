/*
 * Holds a decoded image as packed RGB bytes and answers the pixel questions the desktop tests ask
 * of it. Load picks a decoder by the file's first bytes, and both decoders reduce their format to
 * three bytes per pixel, so nothing after them depends on the source. Count, Mean and MeanNear
 * then measure rectangles through the indexer, while DistinctColours and Crop work on the bytes
 * directly. No member alters the pixels once a picture is built; Crop gives its result as a
 * picture, and Keep writes one to disk for viewing.
 */
using System.IO.Compression;
using System.Text;

namespace Homeday.Desktop.Tests;

/// <summary>
/// An RGB picture read from a PNG (8-bit grey, grey+alpha, RGB or RGBA, not interlaced: what the
/// game writes) or a binary PPM (what ImageMagick's import writes), with pixel reads for checks.
/// </summary>
public sealed class Picture
{
    /// <summary>
    /// Rows run top to bottom without padding, so the length must be Width * Height * 3. The
    /// constructor keeps the caller's array without copying or checking it.
    /// </summary>
    private readonly byte[] rgb;

    /// <summary>Makes a picture from packed RGB bytes.</summary>
    public Picture(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        this.rgb = rgb;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The colour at a pixel.</summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // With a width of 1280, pixel (2, 1) starts at (1280 + 2) * 3 = 3846. Callers keep x
            // inside the row, because an x equal to Width addresses the next row's first pixel.
            int i = ((y * Width) + x) * 3;
            return (rgb[i], rgb[i + 1], rgb[i + 2]);
        }
    }

    /// <summary>Reads a .png or .ppm file.</summary>
    public static Picture Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // The content decides, not the file extension. Whatever does not start with P6 goes to
        // FromPng, which throws if the PNG signature is missing.
        return bytes.Length > 2 && bytes[0] == 'P' && bytes[1] == '6' ? FromPpm(bytes) : FromPng(bytes);
    }

    /// <summary>Writes the picture into a folder as name.ppm and name.png, for a person to look at.</summary>
    public void Keep(string folder, string name)
    {
        string ppm = Path.Combine(folder, name + ".ppm");
        // The block closes the stream before convert runs, so the tool reads a complete file.
        using (var f = File.Create(ppm))
        {
            f.Write(System.Text.Encoding.ASCII.GetBytes("P6\n" + Width + " " + Height + "\n255\n"));
            for (int y = 0; y < Height; y++)
            {
                for (int x = 0; x < Width; x++)
                {
                    var (r, g, b) = this[x, y];
                    f.WriteByte(r);
                    f.WriteByte(g);
                    f.WriteByte(b);
                }
            }
        }

        DesktopHarness.Tool("convert", ppm, Path.Combine(folder, name + ".png"));
    }

    /// <summary>How many pixels of a rect match.</summary>
    public int Count(int x, int y, int width, int height, Func<(byte R, byte G, byte B), bool> match)
    {
        int n = 0;
        // The rect is clipped to the picture: x = -10 with width 30 covers columns 0 to 19, and a
        // rect wholly outside counts 0.
        for (int py = Math.Max(0, y); py < Math.Min(Height, y + height); py++)
        {
            for (int px = Math.Max(0, x); px < Math.Min(Width, x + width); px++)
            {
                if (match(this[px, py]))
                {
                    n++;
                }
            }
        }

        return n;
    }

    /// <summary>The average colour of a rect.</summary>
    public (double R, double G, double B) Mean(int x, int y, int width, int height)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int py = Math.Max(0, y); py < Math.Min(Height, y + height); py++)
        {
            for (int px = Math.Max(0, x); px < Math.Min(Width, x + width); px++)
            {
                var c = this[px, py];
                r += c.R;
                g += c.G;
                b += c.B;
                n++;
            }
        }

        // A rect with no pixels inside the picture yields black instead of dividing by zero.
        return n == 0 ? (0, 0, 0) : (r / n, g / n, b / n);
    }

    /// <summary>Whether a rect's average colour is within the tolerance of 0xRRGGBB in every channel.</summary>
    public bool MeanNear(int x, int y, int width, int height, int rgb, double tolerance = 40)
    {
        var c = Mean(x, y, width, height);
        // The limit is inclusive: for 0x3DBB6C, which is 61, 187, 108, the default tolerance
        // accepts a mean red from 21 to 101.
        return Math.Abs(c.R - ((rgb >> 16) & 0xFF)) <= tolerance && Math.Abs(c.G - ((rgb >> 8) & 0xFF)) <= tolerance && Math.Abs(c.B - (rgb & 0xFF)) <= tolerance;
    }

    /// <summary>Number of different colours in the picture.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < rgb.Length; i += 3)
        {
            seen.Add((rgb[i] << 16) | (rgb[i + 1] << 8) | rgb[i + 2]);
        }

        return seen.Count;
    }

    /// <summary>A part of the picture resampled (nearest pixel) to a new size: a window cut out of a screen capture, shown at reference size.</summary>
    public Picture Crop(double x, double y, double width, double height, int toWidth, int toHeight)
    {
        // The whole picture at its own size (a window filling its screen): nothing to resample.
        if (x == 0 && y == 0 && width == Width && height == Height && toWidth == Width && toHeight == Height)
        {
            // The caller gets this same object, not a copy.
            return this;
        }

        var outRgb = new byte[toWidth * toHeight * 3];
        for (int oy = 0; oy < toHeight; oy++)
        {
            // The half samples the middle of each output row: shrinking 4 rows to 2 from y = 0
            // reads rows 1 and 3. Clamping repeats the border pixels where the rect reaches beyond
            // the picture.
            int sy = Math.Clamp((int)(y + ((oy + 0.5) * height / toHeight)), 0, Height - 1);
            for (int ox = 0; ox < toWidth; ox++)
            {
                int sx = Math.Clamp((int)(x + ((ox + 0.5) * width / toWidth)), 0, Width - 1);
                Array.Copy(rgb, ((sy * Width) + sx) * 3, outRgb, ((oy * toWidth) + ox) * 3, 3);
            }
        }

        return new Picture(toWidth, toHeight, outRgb);
    }

    private static Picture FromPpm(byte[] bytes)
    {
        int pos = 2;
        // The header order is width, height, maximum; each call moves pos on for the next.
        int width = NextNumber(bytes, ref pos), height = NextNumber(bytes, ref pos), max = NextNumber(bytes, ref pos);
        // Exactly one whitespace byte ends the header. Skipping more could swallow pixel bytes
        // that happen to have a whitespace value.
        pos++;
        if (max != 255)
        {
            throw new InvalidDataException("Only 8-bit PPM pictures are read.");
        }

        var rgb = new byte[width * height * 3];
        Array.Copy(bytes, pos, rgb, 0, rgb.Length);
        return new Picture(width, height, rgb);
    }

    private static int NextNumber(byte[] b, ref int pos)
    {
        // A comment is skipped up to its newline, and the shared step below then passes that
        // newline or a plain whitespace byte.
        while (char.IsWhiteSpace((char)b[pos]) || b[pos] == '#')
        {
            if (b[pos] == '#')
            {
                while (b[pos] != '\n')
                {
                    pos++;
                }
            }

            pos++;
        }

        int start = pos;
        while (char.IsDigit((char)b[pos]))
        {
            pos++;
        }

        return int.Parse(Encoding.ASCII.GetString(b, start, pos - start));
    }

    private static Picture FromPng(byte[] bytes)
    {
        if (bytes.Length < 8 || bytes[1] != 'P' || bytes[2] != 'N' || bytes[3] != 'G')
        {
            throw new InvalidDataException("Not a PNG file.");
        }

        int width = 0, height = 0, depth = 0, type = 0, interlace = 0;
        using var idat = new MemoryStream();
        // Starts after the 8-byte signature. Each chunk is a 4-byte big-endian length, a 4-byte
        // name, the data and a 4-byte checksum.
        for (int pos = 8; pos + 8 <= bytes.Length;)
        {
            int length = (bytes[pos] << 24) | (bytes[pos + 1] << 16) | (bytes[pos + 2] << 8) | bytes[pos + 3];
            string kind = Encoding.ASCII.GetString(bytes, pos + 4, 4);
            int data = pos + 8;
            if (kind == "IHDR")
            {
                width = (bytes[data] << 24) | (bytes[data + 1] << 16) | (bytes[data + 2] << 8) | bytes[data + 3];
                height = (bytes[data + 4] << 24) | (bytes[data + 5] << 16) | (bytes[data + 6] << 8) | bytes[data + 7];
                depth = bytes[data + 8];
                type = bytes[data + 9];
                interlace = bytes[data + 12];
            }
            else if (kind == "IDAT")
            {
                // The IDAT chunks are slices of one zlib stream, so they are joined before
                // decompressing.
                idat.Write(bytes, data, length);
            }
            else if (kind == "IEND")
            {
                break;
            }

            // The 4 passes over the checksum, which is not verified. A 13-byte IHDR at 8 has its
            // data at 16, and the next chunk at 33.
            pos = data + length + 4;
        }

        // Palette pictures (type 3) get 0 channels and are refused below, as is a file without
        // IHDR, whose depth stays 0.
        int channels = type switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => 0 };
        if (depth != 8 || channels == 0 || interlace != 0)
        {
            throw new InvalidDataException($"PNG of colour type {type}, depth {depth}, interlace {interlace} is not read here.");
        }

        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        int stride = width * channels;
        // Each row carries one leading filter byte. ReadExactly throws if the data ends early.
        var raw = new byte[(stride + 1) * height];
        z.ReadExactly(raw);
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                // The same channel's byte to the left, above and above-left, taken as 0 outside
                // the picture. They come from already decoded pixels, so rows and bytes must be
                // processed in ascending order.
                int a = x >= channels ? pixels[(y * stride) + x - channels] : 0;
                int b = y > 0 ? pixels[((y - 1) * stride) + x] : 0;
                int c = x >= channels && y > 0 ? pixels[((y - 1) * stride) + x - channels] : 0;
                int v = raw[(y * (stride + 1)) + 1 + x];
                // The cast wraps modulo 256, as PNG filters require: 200 + 100 gives 44.
                pixels[(y * stride) + x] = (byte)(filter switch
                {
                    1 => v + a,
                    2 => v + b,
                    3 => v + ((a + b) >> 1),
                    4 => v + Paeth(a, b, c),
                    _ => v,
                });
            }
        }

        var rgb = new byte[width * height * 3];
        for (int i = 0; i < width * height; i++)
        {
            int s = i * channels;
            // Grey is repeated into all three channels; alpha is dropped without blending.
            bool grey = channels <= 2;
            rgb[i * 3] = pixels[s];
            rgb[(i * 3) + 1] = grey ? pixels[s] : pixels[s + 1];
            rgb[(i * 3) + 2] = grey ? pixels[s] : pixels[s + 2];
        }

        return new Picture(width, height, rgb);
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties prefer left, then above, as PNG demands. For a = 10, b = 20, c = 15, p is 15 and
        // the distances are 5, 5, 0, so c wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
