/*
 * Supplies the texts, accent colours and pictures of the house campaigns, plus the present shown
 * on the rewarded card. A campaign carries its picture as a delegate, which BuildInterstitial
 * calls with an empty box. The drawing method then fills that box through Layer, which adds one
 * child panel per shape, placed by an offset from the box's centre with y growing downwards. The
 * order of the Layer calls matters, because later shapes are meant to lie over earlier ones.
 */
using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Kits.Ads;

/// <summary>The house campaigns and their little pictures, drawn from rounded panels.</summary>
internal static partial class HouseAds
{
    /// <summary>
    /// BuildInterstitial walks this array in order and wraps by its length, so an entry can be
    /// added without touching that code. The initialisers must not read Ink or Cream: those fields
    /// are set in another part of the class, and C# leaves the order between parts undefined. The
    /// drawing methods may use them, as they run later. Burger needs a lambda because it takes a
    /// scale as well.
    /// </summary>
    private static readonly Campaign[] Campaigns =
    {
        new(
            "Homeday \u2014 Restaurant mode",
            "Cook for your customers!",
            "Stack burgers in the right order, brew coffee, hand out candy and collect your tips before the customers lose patience.",
            "Play now",
            Color.FromHex(0xFF7A45),
            p => Burger(p, 1f)),
        new(
            "Homeday \u2014 A busy mom's day",
            "24 levels of home, school and work",
            "Wake the children, cook, shop from the list and clean the house before the clock runs out. Every win opens the next day.",
            "Play now",
            Color.FromHex(0x2E9BE6),
            Clock),
        new(
            "Homeday \u2014 Decorate your diner",
            "Every decoration earns you more",
            "Win career levels, save up your coins and buy decorations: each one adds extra coins to every order you serve.",
            "Visit the shop",
            Color.FromHex(0xE5488A),
            Coffee),
    };

    /// <summary>A burger of five layers, scaled about the picture's centre.</summary>
    private static void Burger(SceneObject picture, float scale)
    {
        var bun = Color.FromHex(0xE9A23B);
        // The layers overlap or touch so that no gap shows: the top bun spans y -84 to -20, the
        // lettuce starts at -25, and the patty ends at 47 where the lower bun starts at 46.
        Layer(picture, "BunTop", new Vector2(0, -52), new Vector2(170, 64), bun, 1f, scale);
        Layer(picture, "Lettuce", new Vector2(0, -14), new Vector2(196, 22), Color.FromHex(0x5CC84A), 1f, scale);
        Layer(picture, "Cheese", new Vector2(0, 6), new Vector2(186, 18), Color.FromHex(0xFFD23F), 0.4f, scale);
        Layer(picture, "Patty", new Vector2(0, 30), new Vector2(184, 34), Color.FromHex(0x7A3E1D), 1f, scale);
        Layer(picture, "BunBottom", new Vector2(0, 62), new Vector2(170, 32), bun, 1f, scale);
        // The seeds come after the bun because they lie on it; all three fall within its span of
        // -84 to -20.
        Layer(picture, "Seed1", new Vector2(-40, -64), new Vector2(14, 8), Cream, 1f, scale);
        Layer(picture, "Seed2", new Vector2(6, -70), new Vector2(14, 8), Cream, 1f, scale);
        Layer(picture, "Seed3", new Vector2(44, -60), new Vector2(14, 8), Cream, 1f, scale);
    }

    /// <summary>An alarm clock showing three o'clock: the countdown of a busy day.</summary>
    private static void Clock(SceneObject picture)
    {
        var red = Color.FromHex(0xF0544F);
        Layer(picture, "BellLeft", new Vector2(-62, -78), new Vector2(54, 40), red, 1f, 1f);
        Layer(picture, "BellRight", new Vector2(62, -78), new Vector2(54, 40), red, 1f, 1f);
        Layer(picture, "Rim", new Vector2(0, 6), new Vector2(190, 190), red, 1f, 1f);
        // The face is 34 units smaller than the rim and shares its centre, which leaves a red ring
        // 17 wide.
        Layer(picture, "Face", new Vector2(0, 6), new Vector2(156, 156), Color.White, 1f, 1f);
        // The hands turn about (0, 6), the centre of the face: this one spans x -4 to 52 and so
        // points right, while the minute hand spans y -59 to 11 and points up. Moving the face
        // means moving both hands and the pin.
        Layer(picture, "HourHand", new Vector2(24, 6), new Vector2(56, 12), Ink, 1f, 1f);
        Layer(picture, "MinuteHand", new Vector2(0, -24), new Vector2(10, 70), Ink, 1f, 1f);
        Layer(picture, "Pin", new Vector2(0, 6), new Vector2(22, 22), red, 1f, 1f);
    }

    /// <summary>A steaming cup of coffee on a saucer.</summary>
    private static void Coffee(SceneObject picture)
    {
        var cup = Color.White;
        Layer(picture, "Steam1", new Vector2(-30, -88), new Vector2(14, 44), Color.White.WithAlpha(0.8f), 1f, 1f);
        Layer(picture, "Steam2", new Vector2(0, -98), new Vector2(14, 54), Color.White.WithAlpha(0.8f), 1f, 1f);
        Layer(picture, "Steam3", new Vector2(30, -88), new Vector2(14, 44), Color.White.WithAlpha(0.8f), 1f, 1f);
        Layer(picture, "Handle", new Vector2(74, 0), new Vector2(70, 70), Color.FromHex(0xE5488A), 1f, 1f);
        // The hole is a painted disc, not a cut-out. The cup, added next, reaches x 75 and covers
        // the left part of both discs, so only a handle-shaped arc remains.
        Layer(picture, "HandleHole", new Vector2(74, 0), new Vector2(38, 38), Cream, 1f, 1f);
        Layer(picture, "Cup", new Vector2(0, 4), new Vector2(150, 130), cup, 0.45f, 1f);
        Layer(picture, "Coffee", new Vector2(0, -48), new Vector2(134, 22), Color.FromHex(0x7A3E1D), 1f, 1f);
        // As wide as the cup and with no rounding, so the band runs from edge to edge.
        Layer(picture, "Stripe", new Vector2(0, 20), new Vector2(150, 18), Color.FromHex(0xE5488A), 0f, 1f);
        Layer(picture, "Saucer", new Vector2(0, 78), new Vector2(220, 26), Color.FromHex(0xFFD23F), 1f, 1f);
    }

    /// <summary>A wrapped present: the reward waiting at the end of the video.</summary>
    private static void Gift(SceneObject picture)
    {
        var box = Color.FromHex(0xFF5D8F);
        var ribbon = Color.FromHex(0xFFD23F);
        Layer(picture, "BowLeft", new Vector2(-30, -76), new Vector2(56, 40), ribbon, 1f, 1f);
        Layer(picture, "BowRight", new Vector2(30, -76), new Vector2(56, 40), ribbon, 1f, 1f);
        Layer(picture, "Box", new Vector2(0, 24), new Vector2(150, 120), box, 0.15f, 1f);
        // The lid spans y -64 to -24 and overlaps the box, which starts at -36; it also stands out
        // 13 units on each side.
        Layer(picture, "Lid", new Vector2(0, -44), new Vector2(176, 40), box.Scaled(0.85f), 0.25f, 1f);
        Layer(picture, "RibbonDown", new Vector2(0, 6), new Vector2(26, 160), ribbon, 0f, 1f);
        // The knot goes last to hide the 4-unit gap between the bows and the top end of the
        // ribbon.
        Layer(picture, "Knot", new Vector2(0, -70), new Vector2(30, 30), ribbon.Scaled(0.9f), 1f, 1f);
    }

    /// <summary>
    /// Offset and size are multiplied by the same scale, so a picture keeps its proportions;
    /// roundness is passed on unscaled. The panel lets the pointer through, so a picture never
    /// takes a click.
    /// </summary>
    private static void Layer(SceneObject picture, string name, Vector2 offset, Vector2 size, Color color, float roundness, float scale)
    {
        var obj = Child(picture, name);
        obj.Add(new Engine.Ui.Panel
        {
            Position = offset * scale,
            Size = size * scale,
            Color = color,
            Roundness = roundness,
            BlocksPointer = false,
        });
    }

    /// <summary>One house advert: its texts, colour and picture.</summary>
    private sealed record Campaign(string Title, string Tagline, string Body, string Button, Color Accent, Action<SceneObject> Picture);
}
