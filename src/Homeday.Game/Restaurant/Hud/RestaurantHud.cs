/*
 * Lays out the strip of the shift's readouts at the top of the scene and the pause button beside
 * it. Build places three badges and the button at fixed points, and hands back only the badges'
 * value labels. Those start empty, so nothing shows beside a caption until the caller writes to
 * its label.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Look;
using Homeday.Game.Restaurant.Scene;
using Homeday.Game.Services.Art;

namespace Homeday.Game.Restaurant.Hud;

/// <summary>The labels along the awning (money made, goal, clock) and the round pause button.</summary>
public static class RestaurantHud
{
    /// <summary>The three labels the game controller writes.</summary>
    public readonly record struct Labels(SceneObject Money, SceneObject Goal, SceneObject Clock);

    /// <summary>Builds the HUD and returns its labels.</summary>
    public static Labels Build(World world)
    {
        const float y = 4.5f;
        // Centres and widths go together: this badge spans x -7.7 to -4.1 and the next starts at
        // -3.6, so widening one means moving its neighbours.
        var money = Badge(world, "MoneyBadge", new Vector3(-5.9f, y, 1.5f), 3.6f, "Earned", RestaurantGamePalette.MoneyGreen);
        var goal = Badge(world, "GoalBadge", new Vector3(-1.9f, y, 1.5f), 3.4f, "Goal", RestaurantPalette.Mustard);
        var clock = Badge(world, "ClockBadge", new Vector3(2.1f, y, 1.5f), 3.4f, "Time", RestaurantPalette.Teal);
        // In front of the pause page's veil (z -6), so the same button resumes; behind the end panel's (z -7).
        PauseButton(world, new Vector3(7.75f, y, -6.5f));
        return new Labels(money, goal, clock);
    }

    /// <summary>
    /// Returns the value label, not the pill, so the caller can change the text without touching
    /// the caption.
    /// </summary>
    private static SceneObject Badge(World world, string name, Vector3 at, float width, string caption, Color accent)
    {
        var pill = Buttons.Pill(world, null, name, at, width, 0.82f, RestaurantPalette.Cream, collider: false);
        float left = -width / 2f;
        var tag = Buttons.Pill(world, pill, name + "Caption", new Vector3(left + 0.78f, 0, -0.3f), 1.5f, 0.6f, accent, collider: false, shadow: false);
        Props.Label(world, tag, "Caption", caption, 0.3f, RestaurantPalette.Cream, new Vector3(0, 0.01f, -0.3f), room: 1.35f);
        // Left-aligned just past the caption, which ends at left + 1.53. For width 3.6 the text
        // runs from -0.1 to 1.45, 0.35 short of the pill's right edge.
        return Props.Label(world, pill, name + "Value", string.Empty, 0.46f, RestaurantPalette.Ink, new Vector3(left + 1.7f, 0.01f, -0.3f), TextAlign.Left, room: width - 2.05f);
    }

    private static void PauseButton(World world, Vector3 at)
    {
        var button = Props.Disc(world, null, "PauseBtn", RestaurantPalette.Plum, at, 0.95f, 0.4f);
        // The collider sits on the face disc, so that is the object a tap finds.
        button.Add(new BoxCollider());
        Props.Disc(world, null, "PauseBtnBase", RestaurantPalette.Plum.Scaled(0.7f), at + new Vector3(0, -0.07f, 0.1f), 0.95f, 0.4f);
        for (int side = -1; side <= 1; side += 2)
        {
            // Side is -1, then 1: two bars 0.12 wide, centred 0.12 either side, leave an equal gap
            // between them.
            Props.Shape(world, null, "PauseBar", PrimitiveMesh.Cube, RestaurantPalette.Cream, at + new Vector3(side * 0.12f, 0, -0.25f), new Vector3(0.12f, 0.42f, 0.05f));
        }
    }
}
