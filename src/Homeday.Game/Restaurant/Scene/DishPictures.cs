/*
 * Turns a dish's recipe into a small texture. Paint draws the plate, then passes a running height
 * through Layer once per ingredient id: each call draws one layer standing on that height and
 * returns where the next one stands. The painter's y grows downwards, so the stack climbs by
 * subtracting. Flip then copies the finished picture upside down for the plane that shows it. Each
 * call paints a new texture; Dishes does so once per dish and keeps the result in its templates.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Services.Art;
using I = Homeday.Game.Restaurant.Items.Ingredients;

namespace Homeday.Game.Restaurant.Scene;

/// <summary>Paints a dish's picture for the order bubble: its layers stacked bottom first on a plate, in the ingredients' colours.</summary>
public static class DishPictures
{
    /// <summary>
    /// Layer's left edge of 36 and width of 108 centre the stack in these 180 pixels. The height
    /// leaves room for the tallest dish on the menu, whose top bun reaches up to y 12.
    /// </summary>
    private const int W = 180, H = 130;

    private static readonly Color Bun = Color.FromHex(0xF2B24C);
    private static readonly Color BunDark = Color.FromHex(0xD98F2B);

    /// <summary>The picture of one dish.</summary>
    public static Texture Paint(Dish dish)
    {
        var p = new IconPainter(W, H);
        p.Fill(IconPainter.RoundRect(18, 104, 144, 18, 9), Color.FromHex(0xDCE6EA));
        p.Fill(IconPainter.RoundRect(28, 100, 124, 14, 7), Color.White);

        // Each layer's thickness in pixels; the stack is drawn from the bottom up.
        float y = 102f;
        // Recipe order is drawing order, so a later layer paints over the edge of the one below.
        // For the Classic Burger y goes 102, 85 after the bottom bun, 71 after the patty and 35
        // after the top bun.
        foreach (int id in dish.Recipe)
        {
            y = Layer(p, id, y);
        }

        var t = p.ToTexture("dish-" + dish.Number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return Flip(t);
    }

    /// <summary>
    /// Draws one ingredient with its underside at bottom and returns the underside for the next.
    /// The step is a little less than the drawn thickness, such as 17 for an 18 pixel bun, so
    /// layers overlap and no gap shows between them.
    /// </summary>
    private static float Layer(IconPainter p, int id, float bottom)
    {
        const float left = 36f, width = 108f;
        switch (id)
        {
            case I.BottomBun:
                p.Fill(IconPainter.RoundRect(left, bottom - 18, width, 18, 8), BunDark);
                p.Fill(IconPainter.RoundRect(left, bottom - 18, width, 11, 5), Bun);
                return bottom - 17;
            case I.Patty:
                p.Fill(IconPainter.RoundRect(left - 4, bottom - 16, width + 8, 16, 8), Color.FromHex(0x8A4B2A));
                p.Fill(IconPainter.Line(new Vector2(left + 6, bottom - 11), new Vector2(left + width - 6, bottom - 11), 2.5f), Color.FromHex(0x6B3520));
                return bottom - 14;
            case I.Cheese:
                p.Fill(IconPainter.Polygon(new Vector2(left - 6, bottom - 7), new Vector2(left + width + 6, bottom - 7), new Vector2(left + width + 6, bottom), new Vector2(left - 6, bottom)), Color.FromHex(0xFFC53A));
                // Two melted corners hang below the slice, 9 and 8 pixels over the layer
                // underneath; they show because that layer is already painted.
                p.Fill(IconPainter.Polygon(new Vector2(left + 20, bottom), new Vector2(left + 34, bottom), new Vector2(left + 27, bottom + 9)), Color.FromHex(0xFFC53A));
                p.Fill(IconPainter.Polygon(new Vector2(left + 70, bottom), new Vector2(left + 84, bottom), new Vector2(left + 77, bottom + 8)), Color.FromHex(0xFFC53A));
                return bottom - 6;
            case I.Lettuce:
                for (int i = 0; i < 7; i++)
                {
                    // Seven overlapping circles make a frilly edge that sticks out past the bun on
                    // both sides, from x 27 to about 153.
                    p.Fill(IconPainter.Circle(new Vector2(left - 2 + (i * 18.6f), bottom - 4), 7), Color.FromHex(0x6CC644));
                }

                return bottom - 7;
            case I.Tomato:
                p.Fill(IconPainter.RoundRect(left + 2, bottom - 9, (width / 2f) - 4, 9, 4), Color.FromHex(0xE8483A));
                p.Fill(IconPainter.RoundRect(left + (width / 2f) + 2, bottom - 9, (width / 2f) - 4, 9, 4), Color.FromHex(0xE8483A));
                return bottom - 8;
            case I.Onion:
                p.Fill(IconPainter.RoundRect(left + 4, bottom - 7, width - 8, 7, 3.5f), Color.FromHex(0xB77BD0));
                p.Fill(IconPainter.RoundRect(left + 14, bottom - 5, width - 28, 3, 1.5f), Color.FromHex(0xF1E3F7));
                return bottom - 6;
            case I.Bacon:
                for (int i = 0; i < 6; i++)
                {
                    float x = left + (i * 18f);
                    // Even pieces rise from 3 to 7 pixels above the bottom and odd ones fall back,
                    // so each starts where the last ended and six 18 pixel pieces form one wavy
                    // strip across the full width.
                    p.Fill(IconPainter.Line(new Vector2(x, bottom - (i % 2 == 0 ? 3 : 7)), new Vector2(x + 18, bottom - (i % 2 == 0 ? 7 : 3)), 6), Color.FromHex(0xB5442C));
                }

                return bottom - 9;
            case I.Pickles:
                for (int i = 0; i < 4; i++)
                {
                    p.Fill(IconPainter.RoundRect(left + 6 + (i * 25), bottom - 6, 20, 6, 3), Color.FromHex(0x5B9A32));
                }

                return bottom - 5;
            case I.TopBun:
                p.Fill(IconPainter.RoundRect(left - 2, bottom - 38, width + 4, 40, 20), Bun);
                p.Fill(IconPainter.RoundRect(left - 2, bottom - 10, width + 4, 11, 5), BunDark);
                for (int i = 0; i < 5; i++)
                {
                    // The seeds sit at x 54 to 126, centred on the picture, and every second one
                    // is 6 pixels lower.
                    p.Fill(IconPainter.Circle(new Vector2(left + 18 + (i * 18), bottom - 28 + ((i % 2) * 6)), 2.2f), Color.FromHex(0xFFF3D6));
                }

                return bottom - 36;
            default:
                // An id without a case draws nothing and takes no height, so the rest of the stack
                // closes up over it.
                return bottom;
        }
    }

    // The bubble shows the plane turned face on to the camera, which reads the rows bottom up.
    private static Texture Flip(Texture t)
    {
        var f = new Texture(t.Width, t.Height, t.Name);
        for (int y = 0; y < t.Height; y++)
        {
            for (int x = 0; x < t.Width; x++)
            {
                // Row 0 takes the last row, 129 in a picture 130 high. The copy goes into a second
                // texture because swapping in place would overwrite rows still to be read.
                f.SetPixel(x, y, t.GetPixel(x, t.Height - 1 - y));
            }
        }

        f.Apply();
        return f;
    }
}
