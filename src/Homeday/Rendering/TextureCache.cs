using Raylib_cs;
using EngineTexture = Homeday.Engine.Rendering.Texture;

namespace Homeday.Rendering;

/// <summary>
/// GPU copies of the textures the game makes in code. A texture is uploaded on first use and again
/// when its version changes (as a new GPU texture, so its mipmaps follow); copies not drawn for a
/// while are released.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int SweepEvery = 300;
    private const int ForgetAfter = 600;

    private readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> stale = new();
    private int frame;

    /// <summary>Counts the uploads, so a frame's picture can tell that a texture changed.</summary>
    public int Uploads { get; private set; }

    /// <summary>Number of textures on the GPU.</summary>
    public int Count => entries.Count;

    /// <summary>The GPU texture of an engine texture, uploading it if new or changed; called while collecting a frame.</summary>
    public Texture2D Get(EngineTexture texture) => Get(texture, out _);

    /// <summary>The GPU texture of an engine texture and whether any of its texels is see-through.</summary>
    public Texture2D Get(EngineTexture texture, out bool seeThrough)
    {
        if (entries.TryGetValue(texture, out var e) && e.Version == texture.Version)
        {
            e.LastUsed = frame;
            seeThrough = e.SeeThrough;
            return e.Gpu;
        }

        if (e != null)
        {
            Raylib.UnloadTexture(e.Gpu);
        }

        e ??= new Entry();
        Uploads++;
        fixed (byte* p = texture.Pixels)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            if (texture.Smooth)
            {
                // Tiled ground and walls shimmer in the distance without mipmaps; they are made on
                // the CPU because the software GL driver is slow to make its first ones.
                var copy = Raylib.ImageCopy(image);
                Raylib.ImageMipmaps(ref copy);
                e.Gpu = Raylib.LoadTextureFromImage(copy);
                Raylib.UnloadImage(copy);
            }
            else
            {
                e.Gpu = Raylib.LoadTextureFromImage(image);
            }
        }

        Raylib.SetTextureWrap(e.Gpu, TextureWrap.Repeat);
        Raylib.SetTextureFilter(e.Gpu, texture.Smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        entries[texture] = e;
        e.SeeThrough = HasSeeThroughTexels(texture.Pixels);
        seeThrough = e.SeeThrough;
        e.Version = texture.Version;
        e.LastUsed = frame;
        return e.Gpu;
    }

    /// <summary>Counts a frame and now and then releases textures nobody drew lately; called once per drawn frame.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEvery != 0)
        {
            return;
        }

        foreach (var kv in entries)
        {
            if (frame - kv.Value.LastUsed > ForgetAfter)
            {
                stale.Add(kv.Key);
            }
        }

        for (int i = 0; i < stale.Count; i++)
        {
            Raylib.UnloadTexture(entries[stale[i]].Gpu);
            entries.Remove(stale[i]);
        }

        stale.Clear();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            Raylib.UnloadTexture(e.Gpu);
        }

        entries.Clear();
    }

    /// <summary>Whether any texel of RGBA bytes is less than fully opaque.</summary>
    public static bool HasSeeThroughTexels(ReadOnlySpan<byte> rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
            {
                return true;
            }
        }

        return false;
    }

    private sealed class Entry
    {
        public Texture2D Gpu;
        public bool SeeThrough;
        public int Version = -1;
        public int LastUsed;
    }
}
