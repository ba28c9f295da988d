using Raylib_cs;

namespace Homeday.Rendering;

/// <summary>One glyph as drawn: the atlas texture, where in it, where on the target and the tint.</summary>
internal readonly record struct GlyphQuad(Texture2D Atlas, Rectangle Source, Rectangle Dest, Color Tint);
