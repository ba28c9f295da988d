using Homeday.Engine.Core;

namespace Homeday.Engine.Rendering;

/// <summary>Text drawn in the 3D scene in the object's x-y plane, facing -z, centred on the object.</summary>
public sealed class TextLabel : Component
{
    /// <summary>The text shown.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>Height of a line in world units (before the object's scale).</summary>
    public float CharacterSize { get; set; } = 0.5f;

    /// <summary>Colour of the glyphs.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A rim drawn round every glyph, so the label reads on light and dark ground alike (clear: none).</summary>
    public Color Outline { get; set; } = Color.Clear;

    /// <summary>Alignment around the object's position.</summary>
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Whether the player's text size (the UI's text scale) also enlarges this label; read by the renderer each frame.</summary>
    public bool FollowsTextSize { get; set; }

    /// <summary>Widest the label may grow to with the text size, in world units (0: no limit); it never shrinks below its own size.</summary>
    public float MaxWidth { get; set; }

    /// <summary>Whether the text turns to face the main camera.</summary>
    public bool Billboard { get; set; }

    internal override void Register(World world) => world.Rendering.Labels.Add(this);

    // Removed in bulk after the frame's destructions (see RenderSettings.CompactRemoved).
    internal override void Unregister(World world)
    {
    }
}
