using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Engine.Rendering;

/// <summary>How a surface looks: a colour with alpha, an optional texture and its offset and tiling.</summary>
public sealed class Material
{
    /// <summary>Makes a material of a colour.</summary>
    public Material(Color color)
    {
        Color = color;
    }

    /// <summary>Makes a white material.</summary>
    public Material()
        : this(Color.White)
    {
    }

    /// <summary>Tint colour; alpha below 1 draws the surface transparent (sorted back to front).</summary>
    public Color Color { get; set; }

    /// <summary>The main texture, or null for plain colour.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>Offset of the texture coordinates (scrolling textures).</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Tiling of the texture coordinates.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Whether lighting is skipped (flat colour, for signs and effects).</summary>
    public bool Unlit { get; set; }

    /// <summary>Whether the surface is drawn in the transparent pass.</summary>
    public bool IsTransparent => Color.A < 0.999f;

    /// <summary>A copy with the same settings (each renderer owns its own instance).</summary>
    public Material Copy() => new(Color) { MainTexture = MainTexture, TextureOffset = TextureOffset, TextureScale = TextureScale, Unlit = Unlit };
}
