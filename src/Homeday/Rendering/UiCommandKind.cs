namespace Homeday.Rendering;

/// <summary>The drawing primitive of a screen UI command.</summary>
internal enum UiCommandKind
{
    /// <summary>A filled rectangle with rounded corners (roundness 0 for square).</summary>
    Rounded,

    /// <summary>The outline of a rounded rectangle.</summary>
    Outline,

    /// <summary>A texture stretched over a rectangle.</summary>
    Image,

    /// <summary>A block of text.</summary>
    Text,
}
