/*
 * Checks UiVeil against a plain reference: Blend lays one see-through colour over another the slow
 * way, and UiVeil.Mix must land on nearly the same result in one go. Each test hands Find a list
 * of draw commands and the screen size, then reads what it found through First, IsVeil and Any.
 * First stands for the veils over whatever lies beneath all of them, while IsVeil gives the mix
 * still to come above one veil. Order in the list is paint order, so an index decides which veils
 * cover a command.
 */
using System.Numerics;
using Homeday.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Homeday.Desktop.Tests.Rendering;

/// <summary>
/// A dimming veil folded into what lies under it gives the colour blending it over the screen
/// would; only see-through fills over the whole screen count as veils.
/// </summary>
public sealed class UiVeilTests
{
    private static readonly Color Dim = new((byte)76, (byte)46, (byte)26, (byte)97);
    private static readonly Color Dark = new((byte)15, (byte)13, (byte)36, (byte)199);

    /// <summary>
    /// Roundness defaults to 0, a square fill, which is what a veil has to be; the cards pass 0.15.
    /// </summary>
    private static UiCommand Fill(float x, float y, float w, float h, Color c, float roundness = 0f) =>
        new() { Kind = UiCommandKind.Rounded, Rect = new Rectangle(x, y, w, h), Color = c, Roundness = roundness };

    [Fact]
    public void What_lies_under_stacked_veils_is_mixed_as_if_each_were_blended_over_it_in_turn()
    {
        var ui = new[]
        {
            Fill(20, 20, 300, 80, Color.SkyBlue),
            Fill(0, 0, 1280, 720, Dim),
            Fill(300, 190, 680, 340, Color.RayWhite, 0.15f),
            Fill(0, 0, 1280, 720, Dark),
            Fill(400, 200, 480, 300, Color.Beige, 0.15f),
        };
        var veils = new UiVeil();
        veils.Find(ui, 1280f, 720f);

        var scene = new Color((byte)200, (byte)120, (byte)60, (byte)255);
        // Traced for red: 200 under Dim (alpha 97) becomes 153, and that under Dark (alpha 199)
        // becomes 45. Swapping the two veils would give another colour, so the nesting order
        // matters.
        AssertNear(Blend(Blend(scene, Dim), Dark), UiVeil.Mix(scene, veils.First), "the 3D pass under both");
        AssertNear(Blend(Blend(ui[0].Color, Dim), Dark), UiVeil.Mix(ui[0].Color, veils.First), "the HUD under both");

        Assert.True(veils.IsVeil(1, out var afterFirst));
        AssertNear(Blend(ui[2].Color, Dark), UiVeil.Mix(ui[2].Color, afterFirst), "the card between them");
        Assert.True(veils.IsVeil(3, out var afterLast));
        // No veil follows index 3, so nothing is left to mix in and W is 0.
        Assert.Equal(0f, afterLast.W);
        Assert.False(veils.IsVeil(4, out _));
    }

    [Fact]
    public void Only_see_through_square_fills_over_the_whole_screen_are_veils()
    {
        var veils = new UiVeil();
        // Each command breaks one condition only: opaque, rounded, 80 pixels too narrow, fully
        // transparent, and an image instead of a fill. A failure therefore points at a single
        // rule.
        veils.Find(
            [
                Fill(0, 0, 1280, 720, new Color((byte)0, (byte)0, (byte)0, (byte)255)),
                Fill(0, 0, 1280, 720, Dim, 0.1f),
                Fill(0, 0, 1200, 720, Dim),
                Fill(0, 0, 1280, 720, new Color((byte)0, (byte)0, (byte)0, (byte)0)),
                new UiCommand { Kind = UiCommandKind.Image, Rect = new Rectangle(0, 0, 1280, 720), Color = Dim },
            ],
            1280f,
            720f);

        Assert.False(veils.Any);
        Assert.Equal(Vector4.Zero, veils.First);
    }

    /// <summary>The fill blended over an opaque colour, as the GPU does it.</summary>
    internal static Color Blend(Color under, Color over)
    {
        float a = over.A / 255f;
        return new Color(
            (byte)MathF.Round((under.R * (1 - a)) + (over.R * a)),
            (byte)MathF.Round((under.G * (1 - a)) + (over.G * a)),
            (byte)MathF.Round((under.B * (1 - a)) + (over.B * a)),
            under.A);
    }

    /// <summary>Asserts two colours within 1/255 a channel.</summary>
    internal static void AssertNear(Color expected, Color actual, string what)
    {
        // Blend rounds to whole bytes after each layer, so a single fold may differ by one. Alpha
        // gets no such slack, because Blend passes the lower colour's alpha through unchanged.
        Assert.True(
            Math.Abs(expected.R - actual.R) <= 1 && Math.Abs(expected.G - actual.G) <= 1 && Math.Abs(expected.B - actual.B) <= 1 && expected.A == actual.A,
            $"{what}: {actual} against {expected}");
    }
}
