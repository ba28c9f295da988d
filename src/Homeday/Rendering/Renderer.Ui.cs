/*
 * Flattens the live UI elements into commands and draws them, skipping what later opaque panels
 * hide. CollectUi walks the elements in draw order and the Collect methods append to the list, so
 * a later command lies over an earlier one. PrepareUi then works out cover and veils for that
 * list, which MaskSceneUnderUi, DrawScene and DrawUi read. Both are looked up by command index, so
 * the list must not change between PrepareUi and DrawUi. Text commands hold the shared block from
 * BlockFor, not a copy, so it must not be laid out anew before it is drawn.
 */
using Homeday.Engine.Rendering;
using Homeday.Engine.Ui;
using System.Numerics;
using Raylib_cs;
using EngineColor = Homeday.Engine.Core.Color;
using EngineTexture = Homeday.Engine.Rendering.Texture;

namespace Homeday.Rendering;

/// <summary>The screen UI: panels, images, texts, buttons and progress bars collected in draw order, then drawn.</summary>
internal sealed partial class Renderer
{
    // The screen's colours mixed towards the veil; the default vertex shader.
    private const string VeiledFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 veil;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(mix(c.rgb, veil.rgb, veil.a), c.a);
        }
        """;

    private readonly UiCover cover = new();

    /// <summary>Whether the frame is drawn plainly: every UI command whole and blended, veils (the screen's and the scene's) over the picture (a benchmark's reference).</summary>
    public bool PlainUi { get; set; }

    private readonly UiVeil veils = new();
    private readonly SceneVeil sceneVeils = new();
    private Shader veiledUi;
    private int veiledUiVeil = -1;

    /// <summary>
    /// Works out what the frame's UI covers and the veils that dim the picture; returns the colour to
    /// clear to. A veil is not blended over the screen: what is drawn before it, the 3D pass
    /// included, has its colours mixed towards it, the same picture for one full-screen layer less.
    /// Called before anything of the frame is drawn.
    /// </summary>
    private Color PrepareUi(DrawList list)
    {
        // Plain mode runs the same steps on empty input instead of skipping them, so no cover or
        // veil of an earlier frame is used.
        var ui = PlainUi ? ReadOnlySpan<UiCommand>.Empty : list.Ui;
        cover.Compute(ui);
        veils.Find(ui, Engine.Rendering.Screen.Width, Engine.Rendering.Screen.Height);
        sceneVeils.Find(PlainUi ? EmptyList : list, veils.First);
        // The clear colour gets the mix too, as no shader runs on pixels where only the background
        // shows.
        return UiVeil.Mix(list.Background, sceneVeils.Behind);
    }

    private static readonly DrawList EmptyList = new();

    // The UI shader's mix for what comes next; the shader in use only while there is a mix to make.
    private void SetUiVeil(Vector4 mix, bool inUse)
    {
        // W is the strength and XYZ the colour: a strength of 0.6 towards black turns a channel of
        // 1 into 0.4. Zero means no mix, so the default shader comes back. inUse is the caller's
        // word on whether shader mode is on; a wrong value would leave Begin and End unpaired.
        if (mix.W <= 0f)
        {
            if (inUse)
            {
                Raylib.EndShaderMode();
            }

            return;
        }

        // Compiled at the first mix, so a run without veils does not load it; DisposeUi tests the
        // same id.
        if (veiledUi.Id == 0)
        {
            veiledUi = Raylib.LoadShaderFromMemory(null, VeiledFragment);
            veiledUiVeil = Raylib.GetShaderLocation(veiledUi, "veil");
        }

        // What is already queued has to go out under the old mix before the uniform changes.
        Rlgl.DrawRenderBatchActive();
        Raylib.SetShaderValue(veiledUi, veiledUiVeil, mix, ShaderUniformDataType.Vec4);
        if (!inUse)
        {
            Raylib.BeginShaderMode(veiledUi);
        }
    }

    private void DisposeUi()
    {
        if (veiledUi.Id != 0)
        {
            Raylib.UnloadShader(veiledUi);
        }
    }

    // The 3D pass leaves out what opaque panels will cover: their filled parts go into the depth buffer
    // first, nearer than anything, so the scene's pixels there fail the depth test before they are shaded.
    private void MaskSceneUnderUi(DrawList list)
    {
        if (cover.OccluderCount == 0)
        {
            return;
        }

        // Flushed on both sides of the mask: what was queued before must still write colour, and
        // the quads must be drawn while colour writes are off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < cover.OccluderCount; i++)
        {
            // Depth 0 under the 2D projection: the near plane.
            var b = cover.Occluder(i);
            Rlgl.Vertex3f(b.X0, b.Y0, 0f);
            Rlgl.Vertex3f(b.X0, b.Y1, 0f);
            Rlgl.Vertex3f(b.X1, b.Y1, 0f);
            Rlgl.Vertex3f(b.X1, b.Y0, 0f);
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableDepthTest();
    }

    // Only what the opaque panels drawn later leave seen; opaque fills without blending, which costs each
    // pixel a read; what lies under a veil mixed towards it in the shader instead of the veil drawn over it.
    private void DrawUi(DrawList list)
    {
        var ui = list.Ui;
        bool blending = true;
        bool veiled = veils.Any;
        if (veiled)
        {
            SetUiVeil(veils.First, false);
        }

        for (int i = 0; i < ui.Length; i++)
        {
            ref readonly var cmd = ref ui[i];
            // The veil itself is not drawn; it only sets the mix for the commands after it. Once
            // that mix is zero the shader is off and later commands skip this test.
            if (veiled && veils.IsVeil(i, out var after))
            {
                SetUiVeil(after, true);
                veiled = after.W > 0f;
                continue;
            }

            // Zero means wholly hidden, Whole means draw in one go, and another count means draw
            // once per visible piece.
            int n = PlainUi ? UiCover.Whole : cover.Count(i);
            if (n == 0)
            {
                continue;
            }

            // Only a filled shape of alpha exactly 255 counts as opaque; images and text can have
            // see-through texels whatever their tint.
            bool opaque = !PlainUi && cmd.Kind == UiCommandKind.Rounded && cmd.Color.A == 255;
            // True just when the state is wrong, since opaque wants blending off: runs of the same
            // kind switch nothing and need no flush here.
            if (opaque == blending)
            {
                Rlgl.DrawRenderBatchActive();
                if (opaque)
                {
                    Rlgl.DisableColorBlend();
                }
                else
                {
                    Rlgl.EnableColorBlend();
                }

                blending = !opaque;
            }

            if (n == UiCover.Whole)
            {
                DrawUiCommand(cmd);
                continue;
            }

            foreach (var p in cover.Pieces(i))
            {
                // Within the part of the picture being drawn, when only a part is.
                var piece = clip is { } c ? p.Within(c) : p;
                if (piece.Area == 0)
                {
                    continue;
                }

                // Queued vertices are drawn with the scissor in force at the flush, so one flush
                // keeps earlier commands out of this piece and the next keeps this command inside
                // it. Afterwards the part's own scissor is put back, if there is one.
                Rlgl.DrawRenderBatchActive();
                Scissor(piece);
                DrawUiCommand(cmd);
                Rlgl.DrawRenderBatchActive();
                if (clip is { } part)
                {
                    Scissor(part);
                }
                else
                {
                    Rlgl.DisableScissorTest();
                }
            }
        }

        if (!blending)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    private static void DrawUiCommand(in UiCommand cmd)
    {
        switch (cmd.Kind)
        {
            // Tested before the general Rounded case, so a command that leaves Roundness at 0, as
            // CollectImage's untextured fill does, becomes a plain rectangle.
            case UiCommandKind.Rounded when cmd.Roundness <= 0f:
                Raylib.DrawRectangleRec(cmd.Rect, cmd.Color);
                break;
            case UiCommandKind.Rounded:
                Raylib.DrawRectangleRounded(cmd.Rect, cmd.Roundness, 0, cmd.Color);
                break;
            case UiCommandKind.Outline:
                Raylib.DrawRectangleRoundedLinesEx(cmd.Rect, cmd.Roundness, 0, cmd.Thickness, cmd.Color);
                break;
            case UiCommandKind.Image:
                Raylib.DrawTexturePro(cmd.Texture, cmd.Source, cmd.Rect, System.Numerics.Vector2.Zero, 0f, cmd.Color);
                break;
            case UiCommandKind.Text:
                TextDrawer.Draw(cmd.Text!, cmd.Rect.X, cmd.Rect.Y, cmd.Rect.Width, cmd.Align, cmd.Color, true, zoom: cmd.TextZoom);
                break;
        }
    }

    // Below this drawn scale a text is left out (a pop-in's first frames).
    private const float MinTextZoom = 0.05f;

    private void CollectUi(Engine.Core.World world, DrawList list)
    {
        var elements = world.Ui.DrawList;
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (!e.IsLive)
            {
                continue;
            }

            var r = e.ScreenRect;
            var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
            switch (e)
            {
                case Panel p:
                    CollectPanel(list, p, rect);
                    break;
                case UiImage img:
                    CollectImage(list, img.Texture, img.Color, img.PreserveAspect, rect);
                    break;
                case UiText t:
                    // Boldness goes by the unscaled font size, so a larger text scale does not
                    // turn a regular text bold.
                    CollectText(list, t, t.Text, t.FontSize, t.FontSize >= FontLibrary.BoldFromSize, t.Wrap, t.Align, t.Color, t.Shadow, rect, world.Ui.TextScale, t.DrawnScale);
                    break;
                case UiButton b:
                    CollectButton(list, b, rect, world.Ui.TextScale);
                    break;
                case ProgressBar bar:
                    CollectBar(list, bar, rect);
                    break;
                case UiSlider slider:
                    CollectSlider(list, slider, rect);
                    break;
            }
        }

        CollectFocusRing(world.Ui, list);
    }

    private static void CollectFocusRing(UiSystem ui, DrawList list)
    {
        var f = ui.Focused;
        if (!ui.FocusVisible || f == null || !ui.IsReachable(f))
        {
            return;
        }

        // A dark ring inside a bright one reads on light cards and dark veils alike.
        var r = f.ScreenRect;
        float roundness = f is UiButton b ? b.Roundness : 0.5f;
        const float gap = 7f;
        // The ring stands 7 out at the top and sides and 11 below, where a button's lip sticks
        // out: a 100x50 box at (20, 20) gives 114x68 at (13, 13).
        var outer = new Rectangle(r.X - gap, r.Y - gap, r.Width + (2 * gap), r.Height + (2 * gap) + 4f);
        list.AddUi(new UiCommand { Kind = UiCommandKind.Outline, Rect = outer, Color = new Color((byte)255, (byte)214, (byte)10, (byte)255), Roundness = roundness, Thickness = 6f });
        var inner = new Rectangle(outer.X + 5f, outer.Y + 5f, outer.Width - 10f, outer.Height - 10f);
        list.AddUi(new UiCommand { Kind = UiCommandKind.Outline, Rect = inner, Color = new Color((byte)40, (byte)30, (byte)60, (byte)230), Roundness = roundness, Thickness = 2.5f });
    }

    private static void CollectSlider(DrawList list, UiSlider s, Rectangle rect)
    {
        float h = rect.Height;
        float trackH = MathF.Round(h * 0.36f);
        // The knob is as wide as the slider is high, so its centre runs from h/2 inside one end to
        // h/2 inside the other, and the track goes half its own height past both. At 200x50 the
        // track is 18 high and runs from 16 to 184.
        var track = new Rectangle(rect.X + (h * 0.5f) - (trackH * 0.5f), rect.Y + ((h - trackH) * 0.5f), rect.Width - h + trackH, trackH);
        var fill = ColorConvert.ToRaylib(s.Fill);
        if (!s.Interactable)
        {
            fill = ColorConvert.Mix(fill, new Color((byte)150, (byte)155, (byte)165, fill.A), 0.75f);
        }

        list.AddUi(new UiCommand { Kind = UiCommandKind.Rounded, Rect = track, Color = ColorConvert.ToRaylib(s.Track), Roundness = 1f });
        float knobX = rect.X + (h * 0.5f) + ((rect.Width - h) * s.Value);
        // At least one track height wide, so the rounded ends keep their shape at low values: at 0
        // it spans 16 to 34, under the knob's 0 to 50.
        list.AddUi(new UiCommand { Kind = UiCommandKind.Rounded, Rect = new Rectangle(track.X, track.Y, MathF.Max(trackH, knobX - track.X), trackH), Color = fill, Roundness = 1f });
        var knob = new Rectangle(knobX - (h * 0.5f), rect.Y, h, h);
        list.AddUi(new UiCommand { Kind = UiCommandKind.Rounded, Rect = new Rectangle(knob.X, knob.Y + 3f, h, h), Color = new Color((byte)0, (byte)0, (byte)0, (byte)45), Roundness = 1f });
        list.AddUi(new UiCommand { Kind = UiCommandKind.Rounded, Rect = knob, Color = Color.White, Roundness = 1f });
        list.AddUi(new UiCommand { Kind = UiCommandKind.Outline, Rect = knob, Color = fill, Roundness = 1f, Thickness = 5f });
    }

    private void CollectPanel(DrawList list, Panel p, Rectangle rect)
    {
        if (p.Texture != null)
        {
            AddImage(list, p.Texture, ColorConvert.ToRaylib(p.Color), rect);
        }
        else if (p.Color.A > 0f)
        {
            list.AddUi(new UiCommand { Kind = UiCommandKind.Rounded, Rect = rect, Color = ColorConvert.ToRaylib(p.Color), Roundness = p.Roundness });
        }

        if (p.Outline.A > 0f && p.OutlineWidth > 0f)
        {
            list.AddUi(new UiCommand { Kind = UiCommandKind.Outline, Rect = rect, Color = ColorConvert.ToRaylib(p.Outline), Roundness = p.Roundness, Thickness = p.OutlineWidth });
        }
    }

    private void CollectImage(DrawList list, EngineTexture? texture, EngineColor color, bool preserveAspect, Rectangle rect)
    {
        if (texture == null)
        {
            if (color.A > 0f)
            {
                list.AddUi(new UiCommand { Kind = UiCommandKind.Rounded, Rect = rect, Color = ColorConvert.ToRaylib(color) });
            }

            return;
        }

        // Shrinks one side to fit and centres the result: a 200x100 texture in a 100x100 box
        // becomes 100x50, moved down 25. A zero height skips this, as it would be divided by.
        if (preserveAspect && texture.Height > 0 && rect.Height > 0)
        {
            float aspect = texture.Width / (float)texture.Height;
            float w = rect.Width, h = rect.Height;
            if (w / h > aspect)
            {
                w = h * aspect;
            }
            else
            {
                h = w / aspect;
            }

            rect = new Rectangle(rect.X + ((rect.Width - w) * 0.5f), rect.Y + ((rect.Height - h) * 0.5f), w, h);
        }

        AddImage(list, texture, ColorConvert.ToRaylib(color), rect);
    }

    private void AddImage(DrawList list, EngineTexture texture, Color tint, Rectangle rect)
    {
        var gpu = Textures.Get(texture);
        list.AddUi(new UiCommand { Kind = UiCommandKind.Image, Rect = rect, Color = tint, Texture = gpu, Source = new Rectangle(0, 0, gpu.Width, gpu.Height) });
    }

    // zoom: the element's drawn scale; the text is laid out in its unscaled box and drawn that much larger.
    private void CollectText(DrawList list, Engine.Core.Component owner, string text, float size, bool bold, bool wrap, TextAlign align, EngineColor color, EngineColor shadow, Rectangle rect, float scale = 1f, float zoom = 1f)
    {
        // A pop-in starts from almost nothing: no glyph shows at that size.
        if (string.IsNullOrEmpty(text) || size <= 0f || zoom < MinTextZoom)
        {
            return;
        }

        // Two boxes from here on: drawn is on the screen, rect is for layout. At zoom 0.5 a box
        // drawn 150 wide is laid out 300 wide, so the line breaks hold still while the element
        // scales and need no new layout each frame. The smallest zoom let through also keeps this
        // division off zero.
        var drawn = rect;
        rect = new Rectangle(rect.X, rect.Y, rect.Width / zoom, rect.Height / zoom);
        var block = BlockFor(owner);
        // At least one font size wide, so a box narrowed to nothing by padding still gives a
        // usable wrap width.
        float maxWidth = wrap ? MathF.Max(rect.Width, size) : float.PositiveInfinity;
        if (scale == 1f)
        {
            block.Update(Fonts.Pick(size, bold), text, size, maxWidth);
        }
        else if (block.Requested != size * scale || block.MaxWidth != maxWidth || !string.Equals(block.Text, text, StringComparison.Ordinal))
        {
            // The larger text size only where the text still fits its box; else the size it was laid out for.
            float larger = size * scale;
            block.Update(Fonts.Pick(larger, bold), text, larger, maxWidth);
            // One pixel of overflow is allowed. Width is tested only without wrapping, where
            // nothing else limits it.
            if (block.Height > rect.Height + 1f || (!wrap && block.Width > rect.Width + 1f))
            {
                block.Update(Fonts.Pick(size, bold), text, size, maxWidth);
            }

            // Holds the size tried, not the one kept. With size 20 and scale 1.5 a text that does
            // not fit ends at 20 with 30 here, so the next frame finds its request unchanged and
            // skips both layouts.
            block.Requested = larger;
        }

        size = block.Size;
        float height = block.Height * zoom;
        float top = drawn.Y + ((drawn.Height - height) * 0.5f);
        float z = zoom == 1f ? 0f : zoom;
        if (shadow.A > 0f)
        {
            // One pixel per 14 of drawn size, at least 1: 28 gives 2. The shadow goes in before
            // the text to lie under it.
            float d = MathF.Max(1f, MathF.Round(size * zoom / 14f));
            list.AddUi(new UiCommand { Kind = UiCommandKind.Text, Rect = new Rectangle(drawn.X + d, top + d, drawn.Width, height), Color = ColorConvert.ToRaylib(shadow), Text = block, Align = align, Zoom = z });
        }

        if (color.A > 0f)
        {
            list.AddUi(new UiCommand { Kind = UiCommandKind.Text, Rect = new Rectangle(drawn.X, top, drawn.Width, height), Color = ColorConvert.ToRaylib(color), Text = block, Align = align, Zoom = z });
        }
    }

    private void CollectButton(DrawList list, UiButton b, Rectangle rect, float textScale)
    {
        var fill = ColorConvert.ToRaylib(b.Color);
        var label = ColorConvert.ToRaylib(b.LabelColor);
        float lift = MathF.Max(2f, MathF.Round(rect.Height * 0.06f));
        // Disabled wins over pressed, and pressed over hovered. Each mix is given the colour's own
        // alpha in its target, so there is no other alpha to move towards.
        if (!b.Interactable)
        {
            var grey = new Color((byte)150, (byte)155, (byte)165, fill.A);
            fill = ColorConvert.Mix(fill, grey, 0.75f);
            label = ColorConvert.Mix(label, new Color((byte)225, (byte)225, (byte)230, label.A), 0.6f);
        }
        else if (b.IsPressed)
        {
            fill = ColorConvert.Scale(fill, 0.82f);
            const float shrink = 0.96f;
            // Shrinks around the centre and sinks by half the lift: 100x50 with a lift of 3
            // becomes 96x48 at (2, 2.5), and its lip then shows 1.2 instead of 3.
            rect = new Rectangle(rect.X + (rect.Width * (1 - shrink) * 0.5f), rect.Y + (rect.Height * (1 - shrink) * 0.5f) + (lift * 0.5f), rect.Width * shrink, rect.Height * shrink);
            lift *= 0.4f;
        }
        else if (b.IsHovered)
        {
            fill = ColorConvert.Mix(fill, new Color((byte)255, (byte)255, (byte)255, fill.A), 0.16f);
        }

        // A darker lip under the button gives it a little height; pressing sinks it.
        var lip = ColorConvert.Scale(fill, 0.65f);
        // Added first and hidden by the face except for its lowest strip, lift pixels high.
        list.AddUi(new UiCommand { Kind = UiCommandKind.Rounded, Rect = new Rectangle(rect.X, rect.Y + lift, rect.Width, rect.Height), Color = lip, Roundness = b.Roundness });
        list.AddUi(new UiCommand { Kind = UiCommandKind.Rounded, Rect = rect, Color = fill, Roundness = b.Roundness });

        float pad = MathF.Min(rect.Height * 0.25f, 18f);
        var content = new Rectangle(rect.X + pad, rect.Y, rect.Width - (2 * pad), rect.Height);
        if (b.Icon != null)
        {
            float iconSize = rect.Height * 0.6f;
            bool alone = string.IsNullOrEmpty(b.Label);
            var iconRect = alone
                ? new Rectangle(rect.X + ((rect.Width - iconSize) * 0.5f), rect.Y + ((rect.Height - iconSize) * 0.5f), iconSize, iconSize)
                : new Rectangle(content.X, rect.Y + ((rect.Height - iconSize) * 0.5f), iconSize, iconSize);
            CollectImage(list, b.Icon, b.Interactable ? EngineColor.White : new EngineColor(1, 1, 1, 0.6f), true, iconRect);
            if (!alone)
            {
                // The label is centred in what the icon leaves: at 200x50 the pad is 12.5 and the
                // icon 30, so the content starts at 48.75 and is 138.75 wide.
                content = new Rectangle(content.X + iconSize + (pad * 0.5f), content.Y, content.Width - iconSize - (pad * 0.5f), content.Height);
            }
        }

        if (!string.IsNullOrEmpty(b.Label))
        {
            var labelColor = new EngineColor(label.R / 255f, label.G / 255f, label.B / 255f, label.A / 255f);
            // The button itself owns the block, so its label is cached like a UiText's. When
            // disabled the shadow's alpha is 0 and CollectText adds no shadow.
            CollectText(list, b, b.Label, b.FontSize, true, true, TextAlign.Center, labelColor, new EngineColor(0, 0, 0, b.Interactable ? 0.18f : 0f), content, textScale, b.DrawnScale);
        }
    }

    private static void CollectBar(DrawList list, ProgressBar bar, Rectangle rect)
    {
        list.AddUi(new UiCommand { Kind = UiCommandKind.Rounded, Rect = rect, Color = ColorConvert.ToRaylib(bar.Track), Roundness = 1f });
        if (bar.Value > 0f)
        {
            float inset = MathF.Max(2f, MathF.Round(rect.Height * 0.12f));
            var inner = new Rectangle(rect.X + inset, rect.Y + inset, rect.Width - (2 * inset), rect.Height - (2 * inset));
            // Never narrower than it is high, so the ends stay round: a 200x20 bar has an inner
            // box of 196x16, and a value of 0.05 gives 16 rather than 9.8. Zero adds no fill.
            float w = MathF.Max(inner.Height, inner.Width * bar.Value);
            list.AddUi(new UiCommand { Kind = UiCommandKind.Rounded, Rect = new Rectangle(inner.X, inner.Y, w, inner.Height), Color = ColorConvert.ToRaylib(bar.Fill), Roundness = 1f });
        }
    }
}
