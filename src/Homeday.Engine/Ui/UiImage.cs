using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Engine.Ui;

/// <summary>A picture (or a plain tinted rect when no texture) in the screen UI.</summary>
public sealed class UiImage : UiElement
{
    /// <summary>The picture, or null for a plain rect.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Tint.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the picture keeps its aspect ratio inside the rect.</summary>
    public bool PreserveAspect { get; set; } = true;
}
