/*
 * Draws a customer's face as four textures, one for each mood, out of simple shapes laid over one
 * another. Moods calls Paint once per mood, and Paint stacks hair, face, eyes, mouth and blush on
 * a fresh painter, so a later fill covers an earlier one and the order of the calls matters.
 * Shapes are distance functions that are negative inside, so MathF.Max of two keeps only their
 * overlap; that is how circles and rings are cut into fringes and mouths. Y grows downwards.
 * Nothing is cached here: each call to Moods paints again.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Services.Art;

namespace Homeday.Game.Restaurant.Customers;

/// <summary>
/// Customers' faces, painted once per look and mood: 0 content, 1 getting impatient, 2 delighted
/// (paid), 3 cross (a wrong delivery). A face fills a round cut-out of the texture; the rest is clear.
/// </summary>
public static class CustomerFaces
{
    private const int S = 128;

    /// <summary>The four moods of a face with this skin and hair.</summary>
    public static Texture[] Moods(string name, Color skin, Color hair, bool longHair)
    {
        // The array index is the mood number, so the order must match the cases in Paint.
        var list = new Texture[4];
        for (int mood = 0; mood < 4; mood++)
        {
            list[mood] = Paint(name + "-" + mood.ToString(System.Globalization.CultureInfo.InvariantCulture), skin, hair, longHair, mood);
        }

        return list;
    }

    private static Texture Paint(string name, Color skin, Color hair, bool longHair, int mood)
    {
        var p = new IconPainter(S, S);
        // The centre is (64, 68), so the face of radius 50 spans y 18 to 118 and leaves room for
        // hair above.
        var c = new Vector2(S / 2f, (S / 2f) + 4);
        var ink = Color.FromHex(0x3B2417);
        var face = mood == 3 ? Color.Lerp(skin, Color.FromHex(0xF06A5A), 0.35f) : skin;
        if (longHair)
        {
            // Filled before the face, which then hides all but the hair around its edge.
            p.Fill(IconPainter.RoundRect(14, 30, 100, 94, 30), hair);
        }

        p.Fill(IconPainter.Circle(c, 50), face);

        // Hair over the forehead.
        p.Fill(p2 => MathF.Max(IconPainter.Circle(c, 52)(p2), p2.Y - 38f), hair);
        // A lock on one side only; it reaches down to y 54, past the fringe's cut at y 38.
        p.Fill(IconPainter.Circle(new Vector2(c.X - 32, 40), 14), hair);

        var eyeL = new Vector2(c.X - 18, c.Y + 2);
        var eyeR = new Vector2(c.X + 18, c.Y + 2);
        switch (mood)
        {
            case 0:
                p.Fill(IconPainter.Circle(eyeL, 6), ink).Fill(IconPainter.Circle(eyeR, 6), ink);
                p.Fill(IconPainter.Circle(eyeL + new Vector2(2, -2), 2), Color.White).Fill(IconPainter.Circle(eyeR + new Vector2(2, -2), 2), Color.White);
                Smile(p, c + new Vector2(0, 20), 14, 5, ink);
                break;
            case 1:
                p.Fill(IconPainter.Circle(eyeL, 5), ink).Fill(IconPainter.Circle(eyeR, 5), ink);
                p.Fill(IconPainter.Line(eyeL + new Vector2(-8, -13), eyeL + new Vector2(7, -9), 4), ink);
                p.Fill(IconPainter.Line(eyeR + new Vector2(8, -13), eyeR + new Vector2(-7, -9), 4), ink);
                p.Fill(IconPainter.Line(c + new Vector2(-11, 24), c + new Vector2(11, 21), 4.5f), ink);
                p.Fill(IconPainter.Circle(c + new Vector2(38, -6), 5), Color.FromHex(0x7CC8F0));
                break;
            case 2:
                p.Fill(IconPainter.Line(eyeL + new Vector2(-7, 2), eyeL + new Vector2(0, -4), 4.5f), ink).Fill(IconPainter.Line(eyeL + new Vector2(0, -4), eyeL + new Vector2(7, 2), 4.5f), ink);
                p.Fill(IconPainter.Line(eyeR + new Vector2(-7, 2), eyeR + new Vector2(0, -4), 4.5f), ink).Fill(IconPainter.Line(eyeR + new Vector2(0, -4), eyeR + new Vector2(7, 2), 4.5f), ink);
                // The circle around y 82 is kept only below y 84, giving an open mouth with a flat
                // top; the red fill after it shows from y 92 to 94.
                p.Fill(p2 => MathF.Max(IconPainter.Circle(c + new Vector2(0, 14), 18)(p2), (c.Y + 16) - p2.Y), ink);
                p.Fill(p2 => MathF.Max(IconPainter.Circle(c + new Vector2(0, 14), 12)(p2), (c.Y + 24) - p2.Y), Color.FromHex(0xF26D6D));
                break;
            default:
                p.Fill(IconPainter.Circle(eyeL, 5), ink).Fill(IconPainter.Circle(eyeR, 5), ink);
                p.Fill(IconPainter.Line(eyeL + new Vector2(-8, -12), eyeL + new Vector2(7, -6), 5), ink);
                p.Fill(IconPainter.Line(eyeR + new Vector2(8, -12), eyeR + new Vector2(-7, -6), 5), ink);
                // Keeping only the ring's top, above y 98, turns the mouth down.
                p.Fill(p2 => MathF.Max(IconPainter.Ring(c + new Vector2(0, 36), 14, 5)(p2), p2.Y - (c.Y + 30)), ink);
                break;
        }

        if (mood != 3)
        {
            var blush = Color.FromHex(0xF59A9A).WithAlpha(0.6f);
            p.Fill(IconPainter.Circle(c + new Vector2(-30, 16), 7), blush).Fill(IconPainter.Circle(c + new Vector2(30, 16), 7), blush);
        }

        return p.ToTexture(name);
    }

    /// <summary>
    /// Keeps the bottom arc of a ring whose middle lies above the given centre: for radius 14 at y
    /// 88, the ring sits at y 79.6 and is cut off above y 83.8.
    /// </summary>
    private static void Smile(IconPainter p, Vector2 centre, float radius, float thickness, Color ink) =>
        p.Fill(p2 => MathF.Max(IconPainter.Ring(centre - new Vector2(0, radius * 0.6f), radius, thickness)(p2), (centre.Y - (radius * 0.3f)) - p2.Y), ink);
}
