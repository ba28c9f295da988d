using Homeday.Engine.Rendering;
using Raylib_cs;

namespace Homeday.Rendering;

/// <summary>Draws laid-out text glyph by glyph from its face's atlas (or records the glyphs for a replay).</summary>
internal static class TextDrawer
{
    // How far the rim of an outlined label reaches, as a share of its text size.
    private const float OutlineReach = 0.07f;

    // The eight directions the rim is drawn in, round the glyph.
    private static readonly (float X, float Y)[] OutlineSteps =
    {
        (1f, 0f), (0.707f, 0.707f), (0f, 1f), (-0.707f, 0.707f), (-1f, 0f), (-0.707f, -0.707f), (0f, -1f), (0.707f, -0.707f),
    };

    /// <summary>Draws a 3D label's text in its own plane: its rim first, when it has one, then the glyphs over it; its colours mixed towards the screen's veil when one dims it.</summary>
    public static void DrawLabel(in MeshCommand cmd, List<GlyphQuad>? capture = null, System.Numerics.Vector4 veil = default)
    {
        var block = cmd.Label!;
        if (cmd.LabelOutline.A > 0)
        {
            float reach = block.Size * OutlineReach;
            foreach (var (dx, dy) in OutlineSteps)
            {
                Draw(block, dx * reach, dy * reach, block.Width, cmd.LabelAlign, UiVeil.Mix(cmd.LabelOutline, veil), false, capture);
            }
        }

        Draw(block, 0f, 0f, block.Width, cmd.LabelAlign, UiVeil.Mix(cmd.LabelTint, veil), false, capture);
    }

    /// <summary>
    /// Draws a block with its lines aligned in a box of the given width starting at (x, y), the top of
    /// the first line. snap puts line starts on whole pixels (screen text); capture, when given,
    /// receives the glyphs instead of the GPU; zoom draws the block that much larger than laid out.
    /// </summary>
    public static void Draw(TextBlock block, float x, float y, float boxWidth, TextAlign align, Color tint, bool snap, List<GlyphQuad>? capture = null, float zoom = 1f)
    {
        var face = block.Face;
        if (face == null)
        {
            return;
        }

        float scale = block.Size / face.BaseSize * zoom;
        var atlas = face.Font.Texture;
        string s = block.Text;
        for (int line = 0; line < block.LineCount; line++)
        {
            float lx = align switch
            {
                TextAlign.Center => x + ((boxWidth - (block.LineWidth(line) * zoom)) * 0.5f),
                TextAlign.Right => x + boxWidth - (block.LineWidth(line) * zoom),
                _ => x,
            };
            float ly = y + (line * block.LineHeight * zoom);
            if (snap)
            {
                lx = MathF.Round(lx);
                ly = MathF.Round(ly);
            }

            int end = block.LineStart(line) + block.LineLength(line);
            for (int i = block.LineStart(line); i < end; i++)
            {
                char ch = s[i];
                int cp = ch;
                if (char.IsHighSurrogate(ch) && i + 1 < end && char.IsLowSurrogate(s[i + 1]))
                {
                    cp = char.ConvertToUtf32(ch, s[i + 1]);
                    i++;
                }

                int g = face.GlyphOf(cp);
                if (ch != ' ' && ch != '\r' && ch != '\t')
                {
                    var src = face.Source(g);
                    var (ox, oy) = face.Offset(g);
                    var dst = new Rectangle(lx + (ox * scale), ly + (oy * scale), src.Width * scale, src.Height * scale);
                    if (capture != null)
                    {
                        capture.Add(new GlyphQuad(atlas, src, dst, tint));
                    }
                    else
                    {
                        Raylib.DrawTexturePro(atlas, src, dst, System.Numerics.Vector2.Zero, 0f, tint);
                    }
                }

                lx += face.Advance(g) * scale;
            }
        }
    }
}
