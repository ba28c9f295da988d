/*
 * Builds props out of simple coloured shapes, chosen by a text label. A caller can ask
 * RestsOnFurniture whether the label needs the height of a furniture top, then hands Dress the
 * root, that height and a trim colour. Dress picks one private builder, which adds its shapes to
 * the root through the shared Build helpers. Sizes and offsets are fixed numbers relative to the
 * root, with -z as the front. No state is kept between calls and no builder clears the root first,
 * so a root is meant to be dressed once.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using static Homeday.Game.Services.Art.Build;

namespace Homeday.Game.Life.Places;

/// <summary>
/// The small things a task shows, hides or takes, as low-poly props by their layout label: a plate
/// on the table, lunch boxes on the counter, folded uniforms, a shopping trolley, a parcel. Each
/// dresses an empty root standing where the layout puts it; those that belong on a piece of furniture
/// rest on its top (the caller passes its height), the rest stand on the floor, fronts towards -z.
/// </summary>
internal static class Things
{
    private static readonly Color Navy = Color.FromHex(0x2F4A7A);
    /// <summary>
    /// Shared by the shopping bags and the parcel, so a change here recolours both.
    /// </summary>
    private static readonly Color Card = Color.FromHex(0xC8955C);

    /// <summary>Whether a thing with this label rests on the furniture under it rather than on the floor.</summary>
    public static bool RestsOnFurniture(string label) => label is "Breakfast plate" or "Empty plate" or "Boy's lunch box" or "Girl's lunch box" or "Parcel on the desk";

    /// <summary>Dresses the root as the thing named by the label, its base at height y; false for a label no prop knows.</summary>
    public static bool Dress(SceneObject o, string label, float y, Color trim)
    {
        // Labels match by exact, case-sensitive text. Only the plate, lunch box and parcel cases
        // use y, and they are the same five labels RestsOnFurniture lists, so a new furniture-top
        // prop has to be added in both places. Only the front door uses trim.
        switch (label)
        {
            case "Folded uniforms":
                Stool(o, new Vector3(0f, 0f, -0.75f));
                Uniform(o, new Vector3(0f, 0.47f, -0.75f), Navy);
                // Each uniform is about 0.09 high, so a step of 0.08 sinks the lower one's tie
                // into the upper one's cloth and the pile shows no gap.
                Uniform(o, new Vector3(0f, 0.55f, -0.75f), Color.FromHex(0x7A2F3A));
                return true;
            case "Uniforms laid out":
                Stool(o, Vector3.Zero);
                Uniform(o, new Vector3(-0.12f, 0.47f, 0f), Navy);
                Uniform(o, new Vector3(0.12f, 0.55f, 0.02f), Color.FromHex(0x7A2F3A));
                return true;
            case "Breakfast plate":
                Plate(o, y, full: true);
                return true;
            case "Empty plate":
                Plate(o, y, full: false);
                return true;
            case "Open cupboard":
                Cupboard(o);
                return true;
            case "Boy's lunch box":
                LunchBox(o, y, Palette.Blue);
                return true;
            case "Girl's lunch box":
                LunchBox(o, y, Palette.Pink);
                return true;
            case "Open front door":
                OpenDoor(o, trim);
                return true;
            case "Trolley":
                Trolley(o);
                return true;
            case "Full boot":
                Bags(o);
                return true;
            case "Files on the shelf":
                Files(o);
                return true;
            case "Parcel on the desk":
                Parcel(o, y);
                return true;
            case "Apron on the hook":
                Apron(o);
                return true;
        }

        // An unknown label leaves the root untouched, and the caller learns of it only through
        // this result.
        return false;
    }

    /// <summary>
    /// Only at.X and at.Z reach the legs, so at.Y must be 0 or the seat would leave them.
    /// </summary>
    private static void Stool(SceneObject o, Vector3 at)
    {
        Box(o, "Seat", at + new Vector3(0f, 0.42f, 0f), new Vector3(0.6f, 0.06f, 0.45f), Palette.Wood);
        for (int i = 0; i < 4; i++)
        {
            // The lowest bit of i picks the x side and i < 2 picks the z side, which gives each
            // corner once: i = 1 lands at (0.24, -0.17) and i = 2 at (-0.24, 0.17).
            float x = (i % 2 == 0 ? -1 : 1) * 0.24f, z = (i < 2 ? -1 : 1) * 0.17f;
            Block(o, "Leg", at.X + x, at.Z + z, new Vector3(0.05f, 0.4f, 0.05f), Palette.DarkWood);
        }
    }

    // Folded school clothes: trousers or skirt under a white shirt with a tie.
    private static void Uniform(SceneObject o, Vector3 at, Color cloth)
    {
        // The point given is the underside of the pile: the cloth is 0.05 thick and centred 0.025
        // up. The shirt and tie are centred higher, each sinking slightly into the layer below.
        Box(o, "Cloth", at + new Vector3(0f, 0.025f, 0f), new Vector3(0.46f, 0.05f, 0.34f), cloth);
        Box(o, "Shirt", at + new Vector3(0f, 0.065f, 0.01f), new Vector3(0.4f, 0.04f, 0.3f), Palette.White);
        Box(o, "Tie", at + new Vector3(0f, 0.09f, -0.04f), new Vector3(0.06f, 0.012f, 0.18f), Palette.Red);
    }

    private static void Plate(SceneObject o, float y, bool full)
    {
        Post(o, "Plate", new Vector3(0f, y, 0f), 0.42f, 0.03f, Palette.White);
        // Wider than the plate but thinner, so it shows only as a band around the edge.
        Post(o, "Rim", new Vector3(0f, y + 0.005f, 0f), 0.46f, 0.02f, Palette.Steel);
        if (full)
        {
            // Egg and toast have their undersides at y + 0.03, the plate's thickness. The yolk is
            // centred on the egg's top at y + 0.06, so half of it stands out.
            Ball(o, "Egg", new Vector3(-0.07f, y + 0.045f, 0.02f), new Vector3(0.16f, 0.03f, 0.14f), Palette.White);
            Ball(o, "Yolk", new Vector3(-0.07f, y + 0.06f, 0.02f), new Vector3(0.07f, 0.03f, 0.07f), Palette.Orange);
            Box(o, "Toast", new Vector3(0.09f, y + 0.05f, -0.02f), new Vector3(0.14f, 0.04f, 0.14f), Palette.PaleWood);
            // At x = 0.32 the glass is beyond the rim's radius of 0.23, so it starts at y, on the
            // furniture itself.
            Post(o, "Juice", new Vector3(0.32f, y, 0.12f), 0.1f, 0.16f, Palette.Orange);
        }
        else
        {
            Ball(o, "Crumbs", new Vector3(0.05f, y + 0.035f, 0.03f), new Vector3(0.08f, 0.02f, 0.06f), Palette.PaleWood);
            Box(o, "Fork", new Vector3(0.12f, y + 0.04f, 0f), new Vector3(0.03f, 0.015f, 0.26f), Palette.Steel);
        }
    }

    // A tall cupboard with both doors swung wide and the bags' empty shelf inside.
    private static void Cupboard(SceneObject o)
    {
        Block(o, "Body", 0f, 0.1f, new Vector3(1.1f, 1.6f, 0.5f), Palette.PaleWood);
        Box(o, "Inside", new Vector3(0f, 0.85f, -0.14f), new Vector3(1f, 1.45f, 0.02f), Palette.Wood.Scaled(0.8f));
        // The body is one solid block with its front at z = -0.15, so the shelf reaches forward to
        // -0.23 to be seen.
        Box(o, "Shelf", new Vector3(0f, 0.9f, -0.05f), new Vector3(1f, 0.04f, 0.36f), Palette.PaleWood.Scaled(0.9f));
        for (int side = -1; side <= 1; side += 2)
        {
            // The side flips both x and the turn, making the doors mirror images. At 70 degrees a
            // 0.5 wide door spans about 0.235 either way in z, so its rear edge ends near -0.165,
            // just clear of the body's front.
            Shape(o, "Door", PrimitiveMesh.Cube, new Vector3(side * 0.72f, 0.85f, -0.4f), new Vector3(0.5f, 1.5f, 0.04f), Palette.PaleWood.Scaled(1.06f), new Vector3(0f, side * 70f, 0f));
        }
    }

    private static void LunchBox(SceneObject o, float y, Color colour)
    {
        Box(o, "Box", new Vector3(0f, y + 0.08f, 0f), new Vector3(0.38f, 0.16f, 0.26f), colour);
        Box(o, "Lid", new Vector3(0f, y + 0.175f, 0f), new Vector3(0.4f, 0.03f, 0.28f), colour.Scaled(0.85f));
        Box(o, "Clip", new Vector3(0f, y + 0.13f, -0.135f), new Vector3(0.08f, 0.06f, 0.02f), Palette.White);
        // The cylinder stands along y by default, so a quarter turn about z lays it across the
        // lid.
        Shape(o, "Handle", PrimitiveMesh.Cylinder, new Vector3(0f, y + 0.21f, 0f), new Vector3(0.04f, 0.1f, 0.04f), Palette.White, new Vector3(0f, 0f, 90f));
    }

    // The way out: a frame with its door swung in and daylight beyond.
    private static void OpenDoor(SceneObject o, Color trim)
    {
        // Fills the opening near the back of the frame, between jambs whose inner faces are at x =
        // -0.47 and 0.47.
        Box(o, "Daylight", new Vector3(0f, 1f, 0.06f), new Vector3(0.9f, 2f, 0.02f), Palette.Sky);
        Box(o, "Lintel", new Vector3(0f, 2.05f, 0f), new Vector3(1.15f, 0.1f, 0.14f), trim);
        for (int side = -1; side <= 1; side += 2)
        {
            Block(o, "Jamb", side * 0.52f, 0f, new Vector3(0.1f, 2f, 0.14f), trim);
        }

        // Turned 80 degrees and centred at x = -0.75, the door stays outside the left jamb, whose
        // outer face is at -0.57, and leaves the daylight uncovered.
        Shape(o, "Door", PrimitiveMesh.Cube, new Vector3(-0.75f, 1f, 0.35f), new Vector3(0.9f, 1.95f, 0.06f), Palette.DarkWood, new Vector3(0f, 80f, 0f));
        Patch(o, "Mat", 0f, -0.45f, 0.9f, 0.5f, Palette.Red.Scaled(0.8f), 0.015f);
    }

    private static void Trolley(SceneObject o)
    {
        var wire = Palette.Steel;
        Box(o, "Floor", new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.03f, 0.85f), wire);
        for (int side = -1; side <= 1; side += 2)
        {
            Box(o, "Side", new Vector3(side * 0.3f, 0.72f, 0f), new Vector3(0.03f, 0.55f, 0.85f), wire.WithAlpha(0.9f));
            Box(o, "Rail", new Vector3(side * 0.3f, 1f, 0f), new Vector3(0.05f, 0.05f, 0.87f), Palette.DarkSteel);
            for (int end = -1; end <= 1; end += 2)
            {
                // Centred at half its height of 0.16, so it touches the floor. The leg above runs
                // from 0.09 to 0.45, joining the wheel to the basket floor.
                Ball(o, "Wheel", new Vector3(side * 0.26f, 0.08f, end * 0.36f), new Vector3(0.12f, 0.16f, 0.16f), Palette.Black);
                Box(o, "Leg", new Vector3(side * 0.26f, 0.27f, end * 0.36f), new Vector3(0.03f, 0.36f, 0.03f), Palette.DarkSteel);
            }
        }

        Box(o, "Front", new Vector3(0f, 0.72f, 0.42f), new Vector3(0.6f, 0.55f, 0.03f), wire.WithAlpha(0.9f));
        Box(o, "Back", new Vector3(0f, 0.72f, -0.42f), new Vector3(0.6f, 0.55f, 0.03f), wire.WithAlpha(0.9f));
        // The handle is on the -z side, so the end named Back is the one that faces the front of
        // the prop.
        Box(o, "Handle", new Vector3(0f, 1.05f, -0.52f), new Vector3(0.66f, 0.06f, 0.06f), Palette.Red);
    }

    // The shopping packed and ready by the car: paper bags with greens and a loaf sticking out.
    private static void Bags(SceneObject o)
    {
        for (int i = 0; i < 3; i++)
        {
            // Bags stand at x = -0.45, 0 and 0.45 with heights 0.45, 0.52 and 0.45, so the middle
            // one is tallest.
            float x = (i - 1) * 0.45f, h = 0.45f + (0.07f * (i % 2));
            Block(o, "Bag", x, 0f, new Vector3(0.38f, h, 0.28f), Card.Scaled(1f + (0.06f * i)));
            Box(o, "Fold", new Vector3(x, h + 0.01f, 0f), new Vector3(0.39f, 0.04f, 0.29f), Card.Scaled(0.85f));
        }

        // The food is placed by hand to match the bag positions and heights above, so changing
        // those means moving these three shapes too.
        Ball(o, "Greens", new Vector3(-0.45f, 0.55f, 0f), new Vector3(0.26f, 0.2f, 0.2f), Palette.Leaf);
        Shape(o, "Loaf", PrimitiveMesh.Capsule, new Vector3(0f, 0.62f, 0.02f), new Vector3(0.1f, 0.16f, 0.1f), Palette.PaleWood, new Vector3(0f, 0f, 15f));
        Ball(o, "Apples", new Vector3(0.45f, 0.56f, 0f), new Vector3(0.2f, 0.14f, 0.18f), Palette.Red);
    }

    // Ring binders standing on the shelf's middle board.
    private static void Files(SceneObject o)
    {
        var colours = new[] { Palette.Blue, Palette.Red, Palette.Yellow, Palette.Teal, Palette.Purple };
        for (int i = 0; i < colours.Length; i++)
        {
            // Binders 0.1 wide at a spacing of 0.13 leave gaps of 0.03, running from x = -0.3 to
            // 0.22. Their undersides are at 1.07, and no shelf is built here, so that height and
            // the z of 0.55 must suit the shelf they appear on.
            Box(o, "Binder", new Vector3(-0.3f + (i * 0.13f), 1.23f, 0.55f), new Vector3(0.1f, 0.32f, 0.3f), colours[i]);
            Box(o, "Label", new Vector3(-0.3f + (i * 0.13f), 1.28f, 0.395f), new Vector3(0.06f, 0.08f, 0.01f), Palette.White);
        }
    }

    private static void Parcel(SceneObject o, float y)
    {
        Box(o, "Box", new Vector3(0f, y + 0.18f, 0f), new Vector3(0.5f, 0.36f, 0.4f), Card);
        // Lies on the box top at y + 0.36 and is 0.01 deeper than the box, so its ends show past
        // the front and back edges.
        Box(o, "Tape", new Vector3(0f, y + 0.365f, 0f), new Vector3(0.1f, 0.01f, 0.41f), Palette.Yellow.Scaled(0.9f));
        Box(o, "Address", new Vector3(0.1f, y + 0.2f, -0.205f), new Vector3(0.2f, 0.12f, 0.01f), Palette.White);
    }

    // A chef's apron hanging from a hook board on its stand.
    private static void Apron(SceneObject o)
    {
        Block(o, "Pole", 0f, 0f, new Vector3(0.08f, 1.75f, 0.08f), Palette.DarkWood);
        Post(o, "Foot", Vector3.Zero, 0.45f, 0.05f, Palette.DarkWood);
        Ball(o, "Hook", new Vector3(0f, 1.62f, -0.08f), new Vector3(0.07f, 0.07f, 0.07f), Palette.Yellow);
        // The bib's lower edge at 1.22 overlaps the skirt's top at 1.23, so no slit shows between
        // them. Both hang at z = -0.1, clear of the pole's front at -0.04.
        Box(o, "Bib", new Vector3(0f, 1.38f, -0.1f), new Vector3(0.3f, 0.32f, 0.03f), Palette.White);
        Box(o, "Skirt", new Vector3(0f, 0.98f, -0.1f), new Vector3(0.46f, 0.5f, 0.03f), Palette.White);
        Box(o, "Pocket", new Vector3(0f, 0.95f, -0.12f), new Vector3(0.26f, 0.14f, 0.01f), Palette.Red);
        Box(o, "Strap", new Vector3(0f, 1.56f, -0.1f), new Vector3(0.24f, 0.04f, 0.02f), Palette.Red);
    }
}
