using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Look;
using Homeday.Game.Restaurant.Scene;
using Homeday.Game.Services.Art;
using Homeday.Kits.Touch;

namespace Homeday.Game.Restaurant.Hud;

/// <summary>
/// The pause page and the end-of-level panel: each a veil over the game that catches every tap, a
/// card, and named pill buttons that the pause controller answers.
/// </summary>
public static class RestaurantPanels
{
    /// <summary>What the game controller needs of the end panel.</summary>
    public readonly record struct EndPanel(SceneObject Plane, SceneObject Status, SceneObject Next, SceneObject Career, SceneObject Result, SceneObject Replay, SceneObject Menu);

    /// <summary>The pause page, built hidden by the pause controller.</summary>
    public static SceneObject PausePage(World world)
    {
        var page = Veil(world, "PausePage", -6f);
        var card = Buttons.Card(world, page, "PauseCard", new Vector3(0, 0.1f, -6.4f), 6.4f, 6.2f, RestaurantPalette.Cream, RestaurantPalette.Wood);
        card.GetComponent<BoxCollider>()!.Enabled = false;
        Props.Label(world, card, "PauseTitle", "Paused", 0.9f, RestaurantPalette.Ink, new Vector3(0, 2.3f, -0.2f));
        Button(world, card, "Btn-Resume", "Resume", new Vector3(0, 0.9f, -0.3f), RestaurantPalette.Mint);
        Button(world, card, "Btn-Restart", "Restart", new Vector3(0, -0.55f, -0.3f), RestaurantPalette.Mustard);
        Button(world, card, "Btn-Menu", "Main Menu", new Vector3(0, -2.0f, -0.3f), RestaurantPalette.Plum);
        return page;
    }

    /// <summary>The end panel, hidden until a career game ends.</summary>
    public static EndPanel End(World world)
    {
        var panel = Veil(world, "EndPanel", -7f);
        var card = Buttons.Card(world, panel, "EndCard", new Vector3(0, 0.35f, -7.4f), 9.4f, 6.5f, RestaurantPalette.Cream, RestaurantPalette.Wood);
        card.GetComponent<BoxCollider>()!.Enabled = false;
        var status = Props.Shape(world, card, "EndStatus", PrimitiveMesh.Quad, Color.White, new Vector3(0, 1.4f, -0.2f), new Vector3(6.4f, 3.2f, 1f), unlit: true);

        // What the shift came to: the prize paid, or how far short of the goal.
        var result = Props.Label(world, card, "EndResult", string.Empty, 0.46f, RestaurantPalette.Ink, new Vector3(0, -0.55f, -0.2f), room: 8.8f);

        // After a win the way on to the next diner level stands out above the row; "End-Next" says it leads to the main game.
        var career = Button(world, card, "End-Career", "Next Diner Level", new Vector3(0, -1.35f, -0.3f), RestaurantPalette.Tomato, 5.4f);

        // The main game's button stands in the middle, so the two left after a lost level still sit evenly.
        var next = Button(world, card, "End-Next", "Main Game", new Vector3(0, -2.5f, -0.3f), RestaurantPalette.Mint, 2.8f, 0.44f);
        var replay = Button(world, card, "End-Restart", "Replay", new Vector3(3.0f, -2.5f, -0.3f), RestaurantPalette.Mustard, 2.8f);
        var menu = Button(world, card, "End-Menu", "Menu", new Vector3(-3.0f, -2.5f, -0.3f), RestaurantPalette.Plum, 2.8f);
        panel.SetActive(false);
        return new EndPanel(panel, status, next, career, result, replay, menu);
    }

    /// <summary>After a lost shift only Menu and Replay stand: they close up side by side under the result, where the win's rows would leave holes.</summary>
    public static void LayOutLost(SceneObject? menu, SceneObject? replay)
    {
        Place(menu, new Vector3(-1.6f, -1.9f, -0.3f));
        Place(replay, new Vector3(1.6f, -1.9f, -0.3f));
    }

    // Card parts are laid out as world offsets from the card, as they were built.
    private static void Place(SceneObject? part, Vector3 offset)
    {
        if (part != null)
        {
            part.Transform.Position = (part.Transform.Parent?.Position ?? Vector3.Zero) + offset;
        }
    }

    /// <summary>The first shift's guide: a strip along the bar front with its words and a skip button, and the glow it lays behind the next thing to use.</summary>
    public static void Guide(World world)
    {
        var root = world.Create("FirstShiftGuide");
        var strip = Buttons.Pill(world, root, "GuideStrip", new Vector3(-1.25f, -0.82f, -0.9f), 14.9f, 0.66f, RestaurantPalette.Cream, collider: false);
        var text = Props.Label(world, strip, "GuideText", string.Empty, 0.3f, RestaurantPalette.Ink, new Vector3(0, 0.01f, -0.3f), room: 14.3f);
        var skip = Buttons.Pill(world, root, Restaurant.Guide.FirstShiftGuide.SkipName, new Vector3(7.55f, -0.82f, -0.9f), 2.2f, 0.66f, RestaurantPalette.Plum);
        Props.Label(world, skip, "GuideSkipLabel", "Skip guide", 0.3f, RestaurantPalette.Cream, new Vector3(0, 0.01f, -0.3f), room: 1.9f);
        var glow = Props.Shape(world, root, "GuideGlow", PrimitiveMesh.Cube, RestaurantPalette.Gold.WithAlpha(0.6f), new Vector3(0, 0, 0.45f), new Vector3(1f, 1f, 0.05f), unlit: true);
        glow.SetActive(false);
        root.Add(new Restaurant.Guide.FirstShiftGuide { strip = strip, text = text, glow = glow });
    }

    /// <summary>The note under the HUD that free play is practice: its money made earns no coins. Hidden until the controller shows it.</summary>
    public static SceneObject FreePlayNote(World world)
    {
        var pill = Buttons.Pill(world, null, "FreePlayNote", new Vector3(0, 3.05f, -0.9f), 11.6f, 0.9f, RestaurantPalette.Cream, collider: false);
        Props.Label(world, pill, "FreePlayNoteText", "Free play is practice: the money made here earns no coins", 0.38f, RestaurantPalette.Ink, new Vector3(0, 0.01f, -0.3f), room: 11.2f);
        pill.SetActive(false);
        return pill;
    }

    /// <summary>The note under the HUD that asks for a second press of the restart key, in front of every panel; hidden until the key is pressed.</summary>
    public static SceneObject RestartNote(World world)
    {
        var pill = Buttons.Pill(world, null, "RestartNote", new Vector3(0, 3.05f, -8.2f), 9.6f, 0.9f, RestaurantPalette.Cream, collider: false);
        Props.Label(world, pill, RestartNoteName, RestartNoteText(Key.R), 0.42f, RestaurantPalette.Red, new Vector3(0, 0.01f, -0.3f), room: 9.2f);
        pill.SetActive(false);
        return pill;
    }

    /// <summary>Name of the restart note's label.</summary>
    public const string RestartNoteName = "RestartNoteText";

    /// <summary>What the restart note asks, naming the key the restart is bound to ("Press R again to restart this shift"); with no key, the on-screen button.</summary>
    public static string RestartNoteText(Key key) => key == Key.None
        ? "Press the restart button again to restart this shift"
        : "Press " + InputBindings.KeyName(key) + " again to restart this shift";

    private static SceneObject Veil(World world, string name, float z)
    {
        var veil = Props.Shape(world, null, name, PrimitiveMesh.Cube, RestaurantGamePalette.Veil, new Vector3(0, 0, z), new Vector3(DinerBackdrop.HalfWidth * 2.2f, DinerBackdrop.HalfHeight * 2.2f, 0.1f), unlit: true);

        // The veil catches every tap, so nothing of the game behind it answers while it shows.
        veil.Add(new BoxCollider());
        return veil;
    }

    private static SceneObject Button(World world, SceneObject card, string name, string text, Vector3 at, Color colour, float width = 4.4f, float size = 0.52f)
    {
        var pill = Buttons.Pill(world, card, name, at, width, 1.0f, colour);
        Props.Label(world, pill, name + "Label", text, size, RestaurantPalette.Cream, new Vector3(0, 0.02f, -0.3f), room: width - 0.4f);
        return pill;
    }
}
