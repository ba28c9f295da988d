using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;
using Homeday.Engine.Ui;
using Homeday.Game.Services.Art;

namespace Homeday.Game.Restaurant.Look;

/// <summary>
/// The chunky 3D buttons of the restaurant screens, built from primitives: a pill with round ends, an
/// oval plate, a round arrow and a framed card. Each button's own renderer is its face (the part a
/// screen recolours), its box collider catches the taps, and its children (ends, shadow, icons,
/// labels) only decorate and never catch a ray.
/// </summary>
public static class Buttons
{
    /// <summary>Depth of a button's face.</summary>
    public const float Depth = 0.5f;

    /// <summary>A pill: a bar with half-round ends and a soft shadow below; tappable unless collider is false.</summary>
    public static SceneObject Pill(World world, SceneObject? parent, string name, Vector3 at, float width, float height, Color face, bool collider = true, bool shadow = true)
    {
        float core = MathF.Max(0.01f, width - height);
        var pill = Props.Shape(world, parent, name, PrimitiveMesh.Cube, face, at, new Vector3(core, height, Depth));
        for (int side = -1; side <= 1; side += 2)
        {
            Props.Disc(world, pill, "End", face, new Vector3(side * core / 2f, 0, 0), height, Depth);
        }

        if (shadow)
        {
            var under = face.Scaled(0.72f);
            var back = new Vector3(0, -0.12f, 0.12f);
            Props.Shape(world, pill, "Base", PrimitiveMesh.Cube, under, back, new Vector3(core, height, Depth));
            for (int side = -1; side <= 1; side += 2)
            {
                Props.Disc(world, pill, "BaseEnd", under, back + new Vector3(side * core / 2f, 0, 0), height, Depth);
            }
        }

        if (collider)
        {
            pill.Add(new BoxCollider { Size = new Vector3(width / core, 1f, 1f) });
            Focusable(pill);
        }

        return pill;
    }

    /// <summary>A flat rounded rectangle that only decorates (a placemat): two crossed bars and four round corners.</summary>
    public static SceneObject RoundedRect(World world, SceneObject? parent, string name, Vector3 at, float width, float height, float radius, Color colour, bool unlit = false)
    {
        var core = Props.Shape(world, parent, name, PrimitiveMesh.Cube, colour, at, new Vector3(width - (2f * radius), height, 0.1f), unlit: unlit);
        Props.Shape(world, core, "Bar", PrimitiveMesh.Cube, colour, Vector3.Zero, new Vector3(width, height - (2f * radius), 0.1f), unlit: unlit);
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sy = -1; sy <= 1; sy += 2)
            {
                Props.Disc(world, core, "Corner", colour, new Vector3(sx * ((width / 2f) - radius), sy * ((height / 2f) - radius), 0), 2f * radius, 0.1f, unlit);
            }
        }

        return core;
    }

    /// <summary>A round button with a chevron pointing right (dir 1) or left (dir −1).</summary>
    public static SceneObject Arrow(World world, SceneObject? parent, string name, Vector3 at, int dir, Color face)
    {
        const float size = 1.5f;
        var arrow = Props.Shape(world, parent, name, PrimitiveMesh.Sphere, face, at, new Vector3(size, size, Depth));
        Props.Shape(world, arrow, "Base", PrimitiveMesh.Sphere, face.Scaled(0.72f), new Vector3(0, -0.1f, 0.1f), new Vector3(size, size, Depth));
        for (int arm = -1; arm <= 1; arm += 2)
        {
            var bar = Props.Shape(world, arrow, "Chevron", PrimitiveMesh.Cube, RestaurantPalette.Cream, new Vector3(0.08f * dir, 0.17f * arm, -0.3f), new Vector3(0.62f, 0.17f, 0.1f));
            bar.Transform.LocalRotation = MathX.Euler(0, 0, -45f * arm * dir);
        }

        arrow.Add(new BoxCollider());
        Focusable(arrow);
        return arrow;
    }

    /// <summary>An oval white plate: the career map's level button (tag and label are added by the map).</summary>
    public static SceneObject Plate(World world, SceneObject? parent, string name, Vector3 at)
    {
        var plate = Props.Shape(world, parent, name, PrimitiveMesh.Sphere, Color.White, at, new Vector3(2.5f, 1.85f, 0.45f));
        plate.Add(new BoxCollider());
        Focusable(plate);
        return plate;
    }

    /// <summary>A framed card: a cream face (the tappable part) on a wooden frame.</summary>
    public static SceneObject Card(World world, SceneObject? parent, string name, Vector3 at, float width, float height, Color face, Color frame)
    {
        var card = Props.Shape(world, parent, name, PrimitiveMesh.Cube, face, at, new Vector3(width, height, 0.3f));
        Props.Shape(world, card, "Frame", PrimitiveMesh.Cube, frame, new Vector3(0, 0, 0.15f), new Vector3(width + 0.3f, height + 0.3f, 0.3f));
        Props.Shape(world, card, "Shadow", PrimitiveMesh.Cube, frame.Scaled(0.6f), new Vector3(0.12f, -0.16f, 0.3f), new Vector3(width + 0.3f, height + 0.3f, 0.3f));
        card.Add(new BoxCollider());
        Focusable(card);
        return card;
    }

    /// <summary>A gold coin seen face on, with a darker rim and a raised middle.</summary>
    public static SceneObject Coin(World world, SceneObject? parent, string name, Vector3 at, float diameter)
    {
        var coin = Props.Disc(world, parent, name, RestaurantPalette.GoldDeep, at, diameter, 0.12f);
        Props.Disc(world, parent, name + "Face", RestaurantPalette.Gold, at + new Vector3(0, 0, -0.05f), diameter * 0.8f, 0.12f);
        Props.Label(world, parent, name + "Mark", "$", diameter * 0.5f, RestaurantPalette.GoldDeep, at + new Vector3(0, 0, -0.13f));
        return coin;
    }

    /// <summary>A chalkboard sign in a wooden frame with the screen's title written on it.</summary>
    public static SceneObject Sign(World world, string title, Vector3 at, float width)
    {
        var board = Props.Shape(world, null, "TitleSign", PrimitiveMesh.Cube, RestaurantPalette.Chalkboard, at, new Vector3(width, 1.15f, 0.2f));
        Props.Shape(world, board, "SignFrame", PrimitiveMesh.Cube, RestaurantPalette.Wood, new Vector3(0, 0, 0.08f), new Vector3(width + 0.28f, 1.43f, 0.2f));
        Props.Label(world, board, "Title", title, 0.72f, RestaurantPalette.Chalk, new Vector3(0, 0.02f, -0.15f), room: width - 0.3f);
        return board;
    }

    /// <summary>
    /// The coins badge: a coin and a cream pill whose label (the returned object) a screen fills with
    /// the balance when it is created.
    /// </summary>
    public static SceneObject Balance(World world, Vector3 at, float width)
    {
        var pill = Pill(world, null, "BalanceBadge", at, width, 0.95f, RestaurantPalette.Cream, collider: false);
        float left = at.X - (width / 2f);
        Coin(world, null, "BalanceCoin", new Vector3(left + 0.2f, at.Y, at.Z - 0.35f), 1.15f);

        // Left-aligned just past the coin, so a growing balance runs right instead of under the coin.
        return Props.Label(world, pill, "PlayerMoney", string.Empty, 0.42f, RestaurantPalette.Ink, new Vector3(0.98f - (width / 2f), 0, -0.3f), TextAlign.Left, room: width - 1.3f);
    }

    /// <summary>A cream strip over the counter with a red 3D label (named as given), hidden until a screen has something to say.</summary>
    public static SceneObject NoteStrip(World world, string labelName)
    {
        var pill = Pill(world, null, labelName + "Pill", new Vector3(0, -3.05f, -0.6f), 11.5f, 0.8f, RestaurantPalette.Cream, collider: false);
        Props.Label(world, pill, labelName, string.Empty, 0.4f, RestaurantPalette.Red, new Vector3(0, 0.01f, -0.3f), room: 11.1f);
        pill.SetActive(false);
        return pill;
    }

    /// <summary>Lets the keyboard and gamepad focus rest on a tappable button and press it as a tap would.</summary>
    private static void Focusable(SceneObject button) =>
        button.Add(new UiWorldTarget { OnPress = () => ScreenPress.press(button) });
}
