/*
 * Builds furniture and fittings for the game's places out of simple coloured shapes, which the
 * static helpers imported from Build add to the root passed in. A method works out positions and
 * sizes from the footprint vector, with x and z measured from the root's centre and y from the
 * floor, so fronts sit near -s.Z / 2 and backs near +s.Z / 2. Cabinet is the shared base under the
 * stove, counter, sink, fridge, produce stand, coffee machine and printer, and Chair serves Table
 * and Desk. The class holds no state and its methods return nothing, so they can be called in
 * whatever order the caller likes. Many parts have fixed sizes or margins, so a very small
 * footprint can turn a computed size negative.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Services;
using static Homeday.Game.Services.Art.Build;

namespace Homeday.Game.Life.Places;

/// <summary>
/// Shared prop templates: each dresses an empty root standing on the floor within a footprint
/// (width along x, height, depth along z), its front towards -z. The root's solid box is the caller's.
/// </summary>
internal static class Furnishings
{
    /// <summary>
    /// Only the width and depth of s count; the heights are fixed. The head of the bed is at +z, so
    /// the foot faces the front.
    /// </summary>
    public static void Bed(SceneObject o, Vector3 s, Color blanket)
    {
        float w = s.X, d = s.Z;
        Block(o, "Frame", 0f, 0f, new Vector3(w, 0.28f, d), Palette.Wood);
        Box(o, "Mattress", new Vector3(0f, 0.36f, 0f), new Vector3(w - 0.14f, 0.16f, d - 0.12f), Palette.White);
        // The blanket covers 70% of the depth and is shifted towards the foot, running from -0.47d
        // to 0.23d. The fold at 0.22d therefore lies over its upper edge; move one and the other
        // must follow.
        Box(o, "Blanket", new Vector3(0f, 0.46f, -d * 0.12f), new Vector3(w - 0.08f, 0.06f, d * 0.7f), blanket);
        Box(o, "Fold", new Vector3(0f, 0.5f, d * 0.22f), new Vector3(w - 0.1f, 0.05f, 0.16f), blanket.Scaled(1.15f));
        Ball(o, "Pillow", new Vector3(0f, 0.5f, (d / 2f) - 0.35f), new Vector3(w * 0.55f, 0.16f, 0.4f), Palette.Pillow);
        Box(o, "Headboard", new Vector3(0f, 0.5f, (d / 2f) - 0.05f), new Vector3(w, 1f, 0.1f), Palette.DarkWood);
        Box(o, "Footboard", new Vector3(0f, 0.3f, (-d / 2f) + 0.05f), new Vector3(w, 0.6f, 0.08f), Palette.DarkWood);
    }

    /// <summary>
    /// s.Y sets only the height of the posts, which end 0.3 above it. The tiers, rail and rungs
    /// have fixed heights, so a low s.Y would leave the posts short of the upper bunk.
    /// </summary>
    public static void BunkBed(SceneObject o, Vector3 s)
    {
        float w = s.X, d = s.Z;
        for (int x = -1; x <= 1; x += 2)
        {
            for (int z = -1; z <= 1; z += 2)
            {
                Block(o, "Post", x * ((w / 2f) - 0.06f), z * ((d / 2f) - 0.06f), new Vector3(0.1f, s.Y + 0.3f, 0.1f), Palette.DarkWood);
            }
        }

        for (int tier = 0; tier < 2; tier++)
        {
            // The lower tier is centred at 0.25 and the upper at 1.05; quilt and pillow are offset
            // from the same y, so they move with their tier.
            float y = 0.25f + (tier * 0.8f);
            Box(o, "Tier", new Vector3(0f, y, 0f), new Vector3(w - 0.1f, 0.12f, d - 0.1f), Palette.Wood);
            Box(o, "Quilt", new Vector3(0f, y + 0.12f, -0.1f), new Vector3(w - 0.2f, 0.1f, d - 0.4f), tier == 0 ? Palette.Blue : Palette.Pink);
            Ball(o, "Pillow", new Vector3(0f, y + 0.16f, (d / 2f) - 0.3f), new Vector3(0.7f, 0.14f, 0.3f), Palette.Pillow);
        }

        Box(o, "Rail", new Vector3(0f, 1.3f, (-d / 2f) + 0.06f), new Vector3(w - 0.1f, 0.08f, 0.06f), Palette.DarkWood);
        // The rungs climb through 0.25, 0.53, 0.81 and 1.09, the last level with the upper tier,
        // and stand just in front of the frame. A change to the tier spacing needs a matching
        // change here.
        for (int r = 0; r < 4; r++)
        {
            Box(o, "Rung", new Vector3((w / 2f) - 0.35f, 0.25f + (r * 0.28f), (-d / 2f) - 0.02f), new Vector3(0.4f, 0.05f, 0.05f), Palette.PaleWood);
        }
    }

    /// <summary>
    /// The height is fixed at 1.85 and s.Y is not read; the doors and crown follow h.
    /// </summary>
    public static void Wardrobe(SceneObject o, Vector3 s, Color paint)
    {
        float w = s.X, d = s.Z, h = 1.85f;
        Block(o, "Body", 0f, 0f, new Vector3(w, h, d), paint);
        for (int side = -1; side <= 1; side += 2)
        {
            // A quarter of the width is the middle of each half. With w = 1.2 the doors are
            // centred at -0.3 and 0.3 and are 0.52 wide, which leaves a 0.08 strip of body between
            // them. The knobs stay 0.1 from the middle whatever the width, near the doors' inner
            // edges.
            Box(o, "Door", new Vector3(side * w / 4f, h / 2f + 0.05f, (-d / 2f) - 0.02f), new Vector3((w / 2f) - 0.08f, h - 0.3f, 0.04f), paint.Scaled(1.1f));
            Ball(o, "Knob", new Vector3(side * 0.1f, h / 2f, (-d / 2f) - 0.06f), new Vector3(0.07f, 0.07f, 0.07f), Palette.Yellow);
        }

        Box(o, "Crown", new Vector3(0f, h + 0.04f, 0f), new Vector3(w + 0.1f, 0.08f, d + 0.08f), paint.Scaled(0.85f));
    }

    /// <summary>
    /// The cabinet's worktop ends exactly at s.Y, so top is the cooking surface and the other parts
    /// are measured from it.
    /// </summary>
    public static void Stove(SceneObject o, Vector3 s)
    {
        Cabinet(o, s, Palette.White, Palette.DarkSteel);
        float top = s.Y;
        for (int i = 0; i < 4; i++)
        {
            // The lowest bit of i picks the side and i < 2 picks the front pair, giving front
            // left, front right, back left, back right. The pan and pot below repeat the first and
            // last of these positions, so they must change together with the 0.2 factors.
            float x = (i % 2 == 0 ? -1 : 1) * s.X * 0.2f, z = (i < 2 ? -1 : 1) * s.Z * 0.2f;
            Post(o, "Burner", new Vector3(x, top + 0.03f, z), 0.3f, 0.03f, Palette.Black);
        }

        Box(o, "Oven", new Vector3(0f, top * 0.45f, (-s.Z / 2f) - 0.02f), new Vector3(s.X * 0.6f, top * 0.5f, 0.04f), Palette.Black);
        // The glass reaches 0.055 in front of the cabinet and the oven door only 0.04, so the
        // glass shows instead of being buried in the door.
        Box(o, "OvenGlass", new Vector3(0f, top * 0.45f, (-s.Z / 2f) - 0.045f), new Vector3(s.X * 0.45f, top * 0.3f, 0.02f), Palette.Orange.Scaled(0.8f));
        Box(o, "Hood", new Vector3(0f, top + 0.95f, (s.Z / 2f) - 0.2f), new Vector3(s.X * 0.7f, 0.25f, 0.45f), Palette.Steel);
        Post(o, "Pan", new Vector3(-s.X * 0.2f, top + 0.06f, -s.Z * 0.2f), 0.34f, 0.08f, Palette.DarkSteel);
        Post(o, "Pot", new Vector3(s.X * 0.2f, top + 0.06f, s.Z * 0.2f), 0.3f, 0.28f, Palette.Red);
    }

    public static void Counter(SceneObject o, Vector3 s, Color paint) => Cabinet(o, s, paint, Palette.PaleWood);

    public static void Sink(SceneObject o, Vector3 s, Color paint)
    {
        Cabinet(o, s, paint, Palette.Tile);
        // The basin is a thin plate, not a hole: it rises 0.025 above the worktop surface at s.Y,
        // which keeps it visible.
        Box(o, "Basin", new Vector3(0f, s.Y + 0.01f, 0f), new Vector3(s.X * 0.45f, 0.03f, s.Z * 0.55f), Palette.Steel.Scaled(0.8f));
        Post(o, "Tap", new Vector3(0f, s.Y, s.Z * 0.35f), 0.06f, 0.35f, Palette.Steel);
        // The spout is raised by the tap's own height of 0.35 and shifted forward from it, so a
        // taller tap needs the same change here.
        Box(o, "Spout", new Vector3(0f, s.Y + 0.35f, s.Z * 0.25f), new Vector3(0.06f, 0.05f, 0.22f), Palette.Steel);
        Post(o, "Soap", new Vector3(s.X * 0.32f, s.Y, s.Z * 0.2f), 0.1f, 0.2f, Palette.Teal);
    }

    /// <summary>
    /// The body is 1.8 high and the side cabinet 0.9 whatever s.Y is; only the width and depth
    /// scale. The cabinet is moved to the right through Cabinet's x argument.
    /// </summary>
    public static void Fridge(SceneObject o, Vector3 s)
    {
        float h = 1.8f, w = s.X * 0.55f;
        Block(o, "Body", 0f, 0f, new Vector3(w, h, s.Z), Palette.White);
        // The seam lies at 1.116, between the handles at 0.72 and 1.44, so one tall block reads as
        // two doors with a handle each.
        Box(o, "Seam", new Vector3(0f, h * 0.62f, (-s.Z / 2f) - 0.01f), new Vector3(w, 0.03f, 0.02f), Palette.Steel);
        Box(o, "Handle", new Vector3(w * 0.35f, h * 0.8f, (-s.Z / 2f) - 0.05f), new Vector3(0.05f, 0.35f, 0.05f), Palette.Steel);
        Box(o, "Handle2", new Vector3(w * 0.35f, h * 0.4f, (-s.Z / 2f) - 0.05f), new Vector3(0.05f, 0.35f, 0.05f), Palette.Steel);
        Box(o, "Magnet", new Vector3(-w * 0.2f, h * 0.75f, (-s.Z / 2f) - 0.02f), new Vector3(0.15f, 0.15f, 0.02f), Palette.Pink);
        Cabinet(o, new Vector3(s.X * 0.42f, 0.9f, s.Z), Palette.White, Palette.Tile, (s.X * 0.29f));
    }

    /// <summary>
    /// s.Y is the height of the table's upper surface: the top is 0.08 thick and centred 0.04 below
    /// it, and the legs fill the rest. A chairsPerSide of zero gives a table without chairs. Chairs
    /// stand beyond s.Z, their backs ending about 0.38 past the table edge, so leave room for them.
    /// </summary>
    public static void Table(SceneObject o, Vector3 s, Color top, int chairsPerSide, Color chair)
    {
        Box(o, "Top", new Vector3(0f, s.Y - 0.04f, 0f), new Vector3(s.X, 0.08f, s.Z), top);
        for (int x = -1; x <= 1; x += 2)
        {
            for (int z = -1; z <= 1; z += 2)
            {
                Block(o, "Leg", x * ((s.X / 2f) - 0.1f), z * ((s.Z / 2f) - 0.1f), new Vector3(0.08f, s.Y - 0.08f, 0.08f), top.Scaled(0.8f));
            }
        }

        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < chairsPerSide; i++)
            {
                // Each chair gets an equal share of the table's length and stands in the middle of
                // it. Three chairs at a table 1.8 long are 0.6 apart, at -0.6, 0 and 0.6.
                float x = chairsPerSide == 1 ? 0f : ((i - ((chairsPerSide - 1) / 2f)) * (s.X / chairsPerSide));
                // A chair's back is on its own -z side, so the row at the front needs no turn and
                // the row behind is turned by 180 to face the table.
                Chair(o, new Vector3(x, 0f, side * ((s.Z / 2f) + 0.05f)), side < 0 ? 0f : 180f, chair);
            }
        }

        Post(o, "Vase", new Vector3(0f, s.Y, 0f), 0.14f, 0.22f, Palette.Teal);
        Ball(o, "Flowers", new Vector3(0f, s.Y + 0.28f, 0f), new Vector3(0.22f, 0.16f, 0.22f), Palette.Yellow);
    }

    /// <summary>
    /// The parts hang from a child of their own, so one yaw turns them together. At yaw 0 the
    /// sitter looks towards +z, opposite to the way the other props face.
    /// </summary>
    public static void Chair(SceneObject parent, Vector3 at, float yaw, Color color)
    {
        var c = parent.CreateChild("Chair", at);
        c.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        Box(c, "Seat", new Vector3(0f, 0.45f, -0.12f), new Vector3(0.42f, 0.06f, 0.4f), color);
        Box(c, "Back", new Vector3(0f, 0.72f, -0.3f), new Vector3(0.42f, 0.5f, 0.05f), color);
        Block(c, "Legs", 0f, -0.12f, new Vector3(0.36f, 0.42f, 0.34f), color.Scaled(0.75f));
    }

    /// <summary>
    /// The heights are fixed and s.Y is not read.
    /// </summary>
    public static void Sofa(SceneObject o, Vector3 s, Color fabric)
    {
        Block(o, "Base", 0f, 0f, new Vector3(s.X, 0.42f, s.Z), fabric.Scaled(0.85f));
        Box(o, "Back", new Vector3(0f, 0.6f, (s.Z / 2f) - 0.12f), new Vector3(s.X, 0.7f, 0.24f), fabric);
        for (int side = -1; side <= 1; side += 2)
        {
            Box(o, "Arm", new Vector3(side * ((s.X / 2f) - 0.1f), 0.55f, 0f), new Vector3(0.2f, 0.3f, s.Z), fabric);
            // The cushions just fit between the arms: with s.X = 2 they run from 0.09 to 0.79 on
            // each side, and the arms begin at 0.8.
            Box(o, "Cushion", new Vector3(side * s.X * 0.22f, 0.5f, -0.06f), new Vector3((s.X / 2f) - 0.3f, 0.14f, s.Z - 0.34f), fabric.Scaled(1.12f));
        }

        Ball(o, "Pillow", new Vector3(-s.X * 0.3f, 0.72f, (s.Z / 2f) - 0.3f), new Vector3(0.34f, 0.3f, 0.14f), Palette.Yellow);
    }

    /// <summary>
    /// The height comes from its own parameter, not from s.Y. The same seed gives the same goods,
    /// so neighbouring shelves need different seeds to look different. The seed must not be
    /// negative, because it leads to an index into Palette.Goods.
    /// </summary>
    public static void Shelf(SceneObject o, Vector3 s, Color frame, int seed, float height = 1.6f)
    {
        // The unit takes 70% of the depth and is pushed against the rear edge; back is the z of
        // its middle, not of its rear. With s.Z = 1, d is 0.7 and back is 0.15, so the shelf spans
        // -0.2 to 0.5.
        float w = s.X, d = s.Z * 0.7f, back = (s.Z / 2f) - (d / 2f);
        Box(o, "Back", new Vector3(0f, height / 2f, back + (d / 2f) - 0.03f), new Vector3(w, height, 0.06f), frame.Scaled(0.85f));
        for (int side = -1; side <= 1; side += 2)
        {
            Box(o, "Side", new Vector3(side * ((w / 2f) - 0.03f), height / 2f, back), new Vector3(0.06f, height, d), frame);
        }

        for (int b = 0; b < 4; b++)
        {
            // Three equal gaps separate the four boards: at the default height they lie at 0.06,
            // 0.56, 1.06 and 1.56.
            float y = 0.06f + (b * (height - 0.1f) / 3f);
            Box(o, "Board", new Vector3(0f, y, back), new Vector3(w, 0.05f, d), frame);
            if (b == 3)
            {
                // The top board closes the unit and carries no goods.
                break;
            }

            // Goods in varied widths and colours along each board.
            float x = (-w / 2f) + 0.1f;
            // Starting each board three further on varies the order of the colours and heights
            // from board to board. The widths repeat every three steps, so they follow the same
            // pattern on each board.
            int k = seed + (b * 3);
            // No item starts within 0.25 of the right edge. A shelf 0.35 wide or less stays empty,
            // since the start is then already past this limit.
            while (x < (w / 2f) - 0.25f)
            {
                float gw = 0.18f + (0.08f * (k % 3));
                // The heights run from 0.2 to 0.38; k = 5 gives 35 % 4 = 3 and so 0.38, with a
                // width of 0.34. The default gap between boards leaves 0.45 free, but a shelf
                // lower than about 1.39 would let the tallest goods reach the board above.
                float gh = 0.2f + (0.06f * ((k * 7) % 4));
                // Adding 0.025, half the board's thickness, stands the goods on the board instead
                // of in it.
                Box(o, "Goods", new Vector3(x + (gw / 2f), y + 0.025f + (gh / 2f), back - 0.02f), new Vector3(gw - 0.03f, gh, d * 0.75f), Palette.Goods[k % Palette.Goods.Length]);
                x += gw + 0.04f;
                k++;
            }
        }
    }

    /// <summary>
    /// The stand is 0.6 high and s.Y is not read; the crates and produce have fixed heights to
    /// match.
    /// </summary>
    public static void Produce(SceneObject o, Vector3 s, bool fruit)
    {
        Cabinet(o, new Vector3(s.X, 0.6f, s.Z), Palette.Leaf.Scaled(0.9f), Palette.PaleWood);
        var crates = fruit
            ? new[] { Palette.Red, Palette.Orange, Palette.Yellow, Color.FromHex(0x8BD34A) }
            : new[] { Palette.Orange, Palette.DarkLeaf, Color.FromHex(0x9C4F96), Palette.Red };
        for (int i = 0; i < crates.Length; i++)
        {
            // Each crate is centred in an equal share of the width: with s.X = 2 the four stand at
            // -0.75, -0.25, 0.25 and 0.75. The share follows the array's length, so a fifth colour
            // would narrow the crates.
            float x = (-s.X / 2f) + ((i + 0.5f) * s.X / crates.Length);
            Box(o, "Crate", new Vector3(x, 0.66f, 0f), new Vector3((s.X / crates.Length) - 0.05f, 0.12f, s.Z - 0.1f), Palette.Wood);
            for (int j = 0; j < 6; j++)
            {
                // The remainder picks one of three columns 0.12 apart, and the whole-number
                // division j / 3 picks the row, at -0.15 or 0.15. Item 4 is thus in the middle of
                // the back row. The spacing does not scale, so narrow crates would overflow.
                float bx = x + (((j % 3) - 1) * 0.12f), bz = ((j / 3) - 0.5f) * 0.3f;
                Ball(o, "Item", new Vector3(bx, 0.78f, bz), new Vector3(0.14f, 0.14f, 0.14f), crates[i]);
            }
        }

        Box(o, "Board", new Vector3(0f, 1.5f, (s.Z / 2f) - 0.05f), new Vector3(s.X, 0.4f, 0.05f), Palette.White);
        Sign(o, "Sign", new Vector3(0f, 1.52f, (s.Z / 2f) - 0.1f), fruit ? "Fruit" : "Vegetables", 0.3f, Palette.DarkLeaf);
        for (int side = -1; side <= 1; side += 2)
        {
            Post(o, "Stand", new Vector3(side * ((s.X / 2f) - 0.05f), 0.6f, (s.Z / 2f) - 0.05f), 0.05f, 0.7f, Palette.Steel);
        }
    }

    /// <summary>
    /// The heights are fixed, so the belt, till and display match the 0.85 counter whatever s.Y is.
    /// </summary>
    public static void Checkout(SceneObject o, Vector3 s)
    {
        Block(o, "Counter", 0f, 0f, new Vector3(s.X, 0.85f, s.Z), Palette.White);
        Box(o, "Stripe", new Vector3(0f, 0.5f, (-s.Z / 2f) - 0.01f), new Vector3(s.X, 0.14f, 0.02f), Palette.Red);
        Box(o, "Belt", new Vector3(-s.X * 0.15f, 0.87f, 0f), new Vector3(s.X * 0.6f, 0.04f, s.Z * 0.6f), Palette.Black);
        Box(o, "Till", new Vector3(s.X * 0.32f, 1.0f, 0f), new Vector3(0.4f, 0.25f, 0.35f), Palette.DarkSteel);
        Box(o, "Display", new Vector3(s.X * 0.32f, 1.3f, 0f), new Vector3(0.32f, 0.22f, 0.04f), Palette.Screen);
        Post(o, "Lamp", new Vector3(s.X * 0.45f, 0.85f, s.Z * 0.3f), 0.06f, 1.1f, Palette.Steel);
        Box(o, "LampSign", new Vector3(s.X * 0.45f, 2.0f, s.Z * 0.3f), new Vector3(0.35f, 0.2f, 0.06f), Palette.Yellow);
        // The number sits 0.02 in front of the lamp sign's face, which is 0.03 from the sign's
        // middle, so the yellow box does not cover it.
        Sign(o, "Number", new Vector3(s.X * 0.45f, 2.02f, (s.Z * 0.3f) - 0.05f), "1", 0.22f, Palette.Ink);
    }

    /// <summary>
    /// The height is fixed and s.Y is not read. Each screen brings its own keyboard and chair, so
    /// zero screens also means no chair, and an empty plate leaves the name plate off.
    /// </summary>
    public static void Desk(SceneObject o, Vector3 s, Color top, Color chair, int screens, string plate = "")
    {
        Box(o, "Top", new Vector3(0f, 0.74f, 0f), new Vector3(s.X, 0.06f, s.Z), top);
        Block(o, "Drawers", (s.X / 2f) - 0.3f, 0f, new Vector3(0.5f, 0.71f, s.Z - 0.1f), top.Scaled(0.8f));
        Block(o, "Leg", (-s.X / 2f) + 0.06f, 0f, new Vector3(0.06f, 0.71f, s.Z - 0.1f), top.Scaled(0.8f));
        for (int i = 0; i < screens; i++)
        {
            // A single screen is set a little left, away from the drawers; two go to the quarter
            // points. Any index after the first gets the right-hand place, so more than two
            // screens would pile up there.
            float x = screens == 1 ? -0.15f : (i == 0 ? -s.X * 0.25f : s.X * 0.25f);
            Box(o, "Monitor", new Vector3(x, 1.05f, 0.1f), new Vector3(0.6f, 0.38f, 0.05f), Palette.Black);
            Box(o, "Glow", new Vector3(x, 1.05f, 0.07f), new Vector3(0.52f, 0.3f, 0.02f), Palette.Screen);
            Box(o, "Stand", new Vector3(x, 0.83f, 0.15f), new Vector3(0.08f, 0.12f, 0.06f), Palette.DarkSteel);
            Box(o, "Keys", new Vector3(x, 0.78f, -0.2f), new Vector3(0.45f, 0.03f, 0.15f), Palette.Steel);
            // The chair stands 0.3 beyond the desk's rear edge, outside the footprint, and is
            // turned by 180 so that its back points away from the desk.
            Chair(o, new Vector3(x, 0f, (s.Z / 2f) + 0.3f), 180f, chair);
        }

        Box(o, "Papers", new Vector3((s.X / 2f) - 0.3f, 0.8f, -0.1f), new Vector3(0.3f, 0.05f, 0.4f), Palette.Paper);
        Post(o, "Mug", new Vector3((-s.X / 2f) + 0.25f, 0.77f, -0.2f), 0.1f, 0.12f, Palette.Red);
        if (plate.Length > 0)
        {
            Box(o, "Plate", new Vector3(0f, 0.86f, (-s.Z / 2f) + 0.08f), new Vector3(0.7f, 0.18f, 0.04f), Palette.Yellow);
            Sign(o, "PlateText", new Vector3(0f, 0.87f, (-s.Z / 2f) + 0.05f), plate, 0.14f, Palette.Ink);
        }
    }

    public static void Reception(SceneObject o, Vector3 s, Color body, Color top, string sign)
    {
        Block(o, "Body", 0f, 0f, new Vector3(s.X, 1.05f, s.Z), body);
        Box(o, "Top", new Vector3(0f, 1.08f, -0.05f), new Vector3(s.X + 0.1f, 0.06f, s.Z + 0.1f), top);
        Box(o, "Panel", new Vector3(0f, 0.55f, (-s.Z / 2f) - 0.01f), new Vector3(s.X - 0.3f, 0.5f, 0.02f), top);
        Ball(o, "Bell", new Vector3(s.X * 0.3f, 1.15f, -0.1f), new Vector3(0.14f, 0.1f, 0.14f), Palette.Yellow);
        Box(o, "Book", new Vector3(-s.X * 0.2f, 1.13f, -0.05f), new Vector3(0.4f, 0.04f, 0.3f), Palette.Red);
        Box(o, "Screen", new Vector3(0f, 1.3f, 0.25f), new Vector3(0.45f, 0.3f, 0.04f), Palette.Black);
        if (sign.Length > 0)
        {
            // The panel's face is 0.02 in front of the body, so the lettering at 0.03 clears it.
            // An empty sign leaves the panel blank.
            Sign(o, "Sign", new Vector3(0f, 0.58f, (-s.Z / 2f) - 0.03f), sign, 0.2f, Palette.Paper);
        }
    }

    public static void RoomDoor(SceneObject o, Vector3 s, Color wall, Color door, string number)
    {
        // A short stretch of corridor wall with the room's door and its number on its front face.
        float depth = s.Z - 0.3f, f = 0.15f - (depth / 2f);
        // The wall is 0.3 shallower than s.Z and centred at 0.15, which keeps its rear on the
        // footprint's edge and frees the front for the mat. f is its front face: with s.Z = 1 the
        // wall spans -0.2 to 0.5 and f is -0.2. s.Z must be more than 0.3.
        Block(o, "Wall", 0f, 0.15f, new Vector3(s.X, 1.6f, depth), wall);
        Box(o, "Frame", new Vector3(0f, 0.75f, f - 0.02f), new Vector3(0.95f, 1.5f, 0.04f), Palette.White);
        // Frame, door, number plate and lettering each lie further forward from f than the one
        // before, so none hides the next. Keep that order when changing a thickness.
        Box(o, "Door", new Vector3(0f, 0.72f, f - 0.05f), new Vector3(0.8f, 1.4f, 0.04f), door);
        Ball(o, "Knob", new Vector3(0.28f, 0.7f, f - 0.09f), new Vector3(0.08f, 0.08f, 0.08f), Palette.Yellow);
        Box(o, "Mat", new Vector3(0f, 0.01f, f - 0.2f), new Vector3(0.9f, 0.02f, 0.3f), Palette.Red.Scaled(0.8f));
        if (number.Length > 0)
        {
            Box(o, "NumberPlate", new Vector3(0f, 1.3f, f - 0.08f), new Vector3(0.5f, 0.2f, 0.02f), Palette.Yellow);
            Sign(o, "Number", new Vector3(0f, 1.3f, f - 0.1f), number, 0.16f, Palette.Ink);
        }
    }

    public static void CoatRack(SceneObject o, Vector3 s)
    {
        Block(o, "Bench", 0f, 0f, new Vector3(s.X, 0.45f, s.Z * 0.6f), Palette.Wood);
        Box(o, "Board", new Vector3(0f, 1.5f, (s.Z / 2f) - 0.05f), new Vector3(s.X, 0.15f, 0.06f), Palette.DarkWood);
        var coats = new[] { Palette.Red, Palette.Blue, Palette.Yellow };
        // The count of three is also the length of coats and centres the row through i - 1;
        // another coat needs all of these changed.
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * s.X * 0.3f;
            Ball(o, "Hook", new Vector3(x, 1.5f, (s.Z / 2f) - 0.12f), new Vector3(0.06f, 0.06f, 0.06f), Palette.Yellow);
            Shape(o, "Coat", PrimitiveMesh.Capsule, new Vector3(x, 1.1f, (s.Z / 2f) - 0.2f), new Vector3(0.32f, 0.38f, 0.14f), coats[i]);
        }

        Block(o, "Boots", -s.X * 0.3f, -0.35f, new Vector3(0.3f, 0.3f, 0.2f), Palette.Black);
    }

    public static void Bench(SceneObject o, Vector3 s, Color wood)
    {
        // The seat is never higher than 0.5: an s.Y of 0.9 gives 0.5, while 0.4 stays 0.4. The
        // seat's upper face is at h and the legs stop at its underside.
        float h = MathF.Min(s.Y, 0.5f);
        Box(o, "Seat", new Vector3(0f, h - 0.04f, 0f), new Vector3(s.X, 0.08f, s.Z * 0.8f), wood);
        Box(o, "Back", new Vector3(0f, h + 0.3f, (s.Z / 2f) - 0.06f), new Vector3(s.X, 0.35f, 0.06f), wood);
        for (int side = -1; side <= 1; side += 2)
        {
            Block(o, "Leg", side * ((s.X / 2f) - 0.1f), 0f, new Vector3(0.08f, h - 0.08f, s.Z * 0.7f), Palette.DarkSteel);
        }
    }

    /// <summary>
    /// The things on the counter have fixed x positions that do not scale with s.X. The mug is 0.6
    /// from the middle, so a footprint much narrower than 1.2 would leave it over the edge.
    /// </summary>
    public static void CoffeeMachine(SceneObject o, Vector3 s)
    {
        Cabinet(o, s, Palette.Teal, Palette.PaleWood);
        Box(o, "Machine", new Vector3(-0.3f, s.Y + 0.3f, 0.1f), new Vector3(0.5f, 0.6f, 0.45f), Palette.Black);
        Box(o, "Spout", new Vector3(-0.3f, s.Y + 0.35f, -0.14f), new Vector3(0.2f, 0.1f, 0.1f), Palette.Steel);
        Post(o, "Cup", new Vector3(-0.3f, s.Y, -0.14f), 0.12f, 0.12f, Palette.White);
        Post(o, "Jar", new Vector3(0.3f, s.Y, 0f), 0.2f, 0.3f, Palette.Glass);
        Post(o, "Mug", new Vector3(0.6f, s.Y, -0.15f), 0.12f, 0.12f, Palette.Orange);
    }

    public static void Printer(SceneObject o, Vector3 s)
    {
        Cabinet(o, new Vector3(s.X, 0.7f, s.Z), Palette.Steel, Palette.DarkSteel);
        // The printer's underside is at 0.7, the height given to the cabinet above, so the two
        // numbers must change together.
        Box(o, "Printer", new Vector3(0f, 0.95f, 0f), new Vector3(s.X * 0.55f, 0.5f, s.Z * 0.7f), Palette.White);
        Box(o, "Tray", new Vector3(0f, 0.85f, -s.Z * 0.38f), new Vector3(s.X * 0.4f, 0.04f, 0.2f), Palette.DarkSteel);
        Box(o, "Sheet", new Vector3(0f, 0.88f, -s.Z * 0.38f), new Vector3(s.X * 0.3f, 0.02f, 0.18f), Palette.Paper);
        Box(o, "Panel", new Vector3(s.X * 0.18f, 1.21f, -0.1f), new Vector3(0.2f, 0.03f, 0.15f), Palette.Screen);
    }

    public static void FilingCabinet(SceneObject o, Vector3 s, Color metal)
    {
        for (int i = 0; i < 2; i++)
        {
            // The two cabinets are centred in the halves of the width: with s.X = 1.6 they stand
            // at -0.4 and 0.4, each 0.75 wide, with 0.05 between them.
            float x = (i - 0.5f) * s.X / 2f;
            Block(o, "Cabinet", x, 0f, new Vector3((s.X / 2f) - 0.05f, 1.3f, s.Z * 0.8f), metal);
            for (int r = 0; r < 3; r++)
            {
                // The cabinet is only 0.8 of s.Z deep, so its face is at -0.4 of s.Z and not at
                // half. The drawers are centred at 0.25, 0.65 and 1.05 with gaps of 0.08.
                Box(o, "Drawer", new Vector3(x, 0.25f + (r * 0.4f), -s.Z * 0.4f - 0.01f), new Vector3((s.X / 2f) - 0.2f, 0.32f, 0.02f), metal.Scaled(1.12f));
                Box(o, "Pull", new Vector3(x, 0.33f + (r * 0.4f), -s.Z * 0.4f - 0.04f), new Vector3(0.2f, 0.04f, 0.04f), Palette.DarkSteel);
            }
        }

        Box(o, "Folders", new Vector3(0f, 1.4f, 0f), new Vector3(0.6f, 0.2f, 0.3f), Palette.Yellow);
    }

    public static void CleaningCart(SceneObject o, Vector3 s)
    {
        Box(o, "Base", new Vector3(0f, 0.17f, 0f), new Vector3(s.X * 0.8f, 0.1f, s.Z * 0.7f), Palette.DarkSteel);
        Box(o, "Shelf", new Vector3(0f, 0.75f, 0f), new Vector3(s.X * 0.8f, 0.06f, s.Z * 0.7f), Palette.DarkSteel);
        for (int x = -1; x <= 1; x += 2)
        {
            Block(o, "Pole", x * s.X * 0.38f, 0f, new Vector3(0.05f, 1.1f, 0.05f), Palette.Steel);
            Ball(o, "Wheel", new Vector3(x * s.X * 0.35f, 0.07f, -s.Z * 0.3f), new Vector3(0.14f, 0.14f, 0.14f), Palette.Black);
        }

        // The bin exactly fills the space from the base's upper face at 0.22 to the shelf's
        // underside at 0.72. The bucket starts from the same 0.22, so moving the base or shelf
        // means moving these too.
        Box(o, "Bin", new Vector3(-s.X * 0.2f, 0.47f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Palette.Blue);
        Post(o, "Bucket", new Vector3(s.X * 0.2f, 0.22f, 0f), 0.4f, 0.35f, Palette.Yellow);
        Box(o, "Mop", new Vector3(s.X * 0.2f, 0.95f, 0f), new Vector3(0.04f, 1.2f, 0.04f), Palette.PaleWood);
        Box(o, "Towels", new Vector3(0f, 0.85f, 0f), new Vector3(0.5f, 0.16f, 0.4f), Palette.White);
        Post(o, "Spray", new Vector3(s.X * 0.3f, 0.78f, 0.1f), 0.1f, 0.25f, Palette.Teal);
    }

    public static void Bathtub(SceneObject o, Vector3 s)
    {
        Block(o, "Tub", 0f, 0f, new Vector3(s.X, 0.6f, s.Z), Palette.White);
        Box(o, "Water", new Vector3(0f, 0.58f, 0f), new Vector3(s.X - 0.2f, 0.03f, s.Z - 0.2f), Palette.Sky);
        Post(o, "Tap", new Vector3(s.X * 0.4f, 0.6f, s.Z * 0.3f), 0.06f, 0.3f, Palette.Steel);
        Ball(o, "Duck", new Vector3(-s.X * 0.2f, 0.64f, 0f), new Vector3(0.14f, 0.12f, 0.14f), Palette.Yellow);
        Box(o, "Towel", new Vector3(0f, 0.5f, (-s.Z / 2f) - 0.03f), new Vector3(0.5f, 0.35f, 0.04f), Palette.Pink);
    }

    public static void Shed(SceneObject o, Vector3 s)
    {
        Block(o, "Walls", 0f, 0f, new Vector3(s.X, 1.4f, s.Z), Palette.Wood);
        // The halves tilt in opposite directions to form a gable. Tilted by 20 degrees, a length
        // of 0.62 covers about 0.58 of the depth, so the halves overlap slightly at the ridge and
        // overhang the walls.
        Shape(o, "RoofL", PrimitiveMesh.Cube, new Vector3(0f, 1.55f, -s.Z * 0.25f), new Vector3(s.X + 0.2f, 0.08f, (s.Z * 0.62f)), Palette.Roof, new Vector3(-20f, 0f, 0f));
        Shape(o, "RoofR", PrimitiveMesh.Cube, new Vector3(0f, 1.55f, s.Z * 0.25f), new Vector3(s.X + 0.2f, 0.08f, (s.Z * 0.62f)), Palette.Roof, new Vector3(20f, 0f, 0f));
        Box(o, "Door", new Vector3(0f, 0.6f, (-s.Z / 2f) - 0.02f), new Vector3(0.6f, 1.15f, 0.04f), Palette.DarkWood);
        Post(o, "Can", new Vector3(s.X * 0.35f, 0f, (-s.Z / 2f) - 0.25f), 0.22f, 0.25f, Palette.Teal);
    }

    public static void FlowerBed(SceneObject o, Vector3 s)
    {
        Block(o, "Edge", 0f, 0f, new Vector3(s.X, s.Y, s.Z), Palette.DarkWood);
        Box(o, "Soil", new Vector3(0f, s.Y, 0f), new Vector3(s.X - 0.12f, 0.04f, s.Z - 0.12f), Palette.Soil);
        var petals = new[] { Palette.Red, Palette.Yellow, Palette.Pink, Palette.Purple, Palette.White };
        for (int i = 0; i < 10; i++)
        {
            // The first five flowers form the front row and the rest the back one, spread between
            // margins of 0.2. With s.X = 2 the columns are at -0.8, -0.4, 0, 0.4 and 0.8.
            float x = (-s.X / 2f) + 0.2f + ((i % 5) * (s.X - 0.4f) / 4f), z = (i < 5 ? -0.2f : 0.2f) * s.Z;
            Post(o, "Stem", new Vector3(x, s.Y, z), 0.04f, 0.25f, Palette.DarkLeaf);
            // There are as many colours as columns, so the two flowers of a column share a colour;
            // a different number of petals would break that pattern.
            Ball(o, "Bloom", new Vector3(x, s.Y + 0.3f, z), new Vector3(0.18f, 0.14f, 0.18f), petals[i % petals.Length]);
        }
    }

    public static void Gate(SceneObject o, Vector3 s, string sign)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            Block(o, "Pillar", side * ((s.X / 2f) - 0.15f), 0f, new Vector3(0.3f, 1.9f, 0.3f), Palette.Brick);
            Box(o, "Cap", new Vector3(side * ((s.X / 2f) - 0.15f), 1.95f, 0f), new Vector3(0.38f, 0.1f, 0.38f), Palette.White);
        }

        for (int i = 0; i < 6; i++)
        {
            // The six bars are spread evenly between points 0.4 in from each end, 0.1 clear of the
            // pillars' inner faces. With s.X = 2.8 they run from -1 to 1 in steps of 0.4.
            float x = (-s.X / 2f) + 0.4f + (i * (s.X - 0.8f) / 5f);
            Block(o, "Bar", x, 0f, new Vector3(0.05f, 1.4f, 0.05f), Palette.Teal);
        }

        Box(o, "Rail", new Vector3(0f, 1.3f, 0f), new Vector3(s.X - 0.3f, 0.06f, 0.06f), Palette.Teal);
        Box(o, "Arch", new Vector3(0f, 2.15f, 0f), new Vector3(s.X + 0.2f, 0.4f, 0.12f), Palette.Yellow);
        if (sign.Length > 0)
        {
            Sign(o, "Sign", new Vector3(0f, 2.15f, -0.08f), sign, 0.28f, Palette.Ink);
        }
    }

    /// <summary>A plain cabinet with a worktop and door seams: the base of counters, stoves and sinks.</summary>
    public static void Cabinet(SceneObject o, Vector3 s, Color body, Color top, float x = 0f)
    {
        // The body stops 0.05 short of s.Y and the worktop fills the rest, so the upper surface is
        // exactly at s.Y. Callers place burners, taps and cups by that height.
        Block(o, "Cabinet", x, 0f, new Vector3(s.X, s.Y - 0.05f, s.Z), body);
        Box(o, "Worktop", new Vector3(x, s.Y - 0.025f, 0f), new Vector3(s.X + 0.06f, 0.05f, s.Z + 0.06f), top);
        // One door is fitted for each full 0.6 of width: 2.0 gives three, and 0.5 would give none
        // but is raised to one, which also keeps the divisions below from dividing by zero.
        int doors = Math.Max(1, (int)(s.X / 0.6f));
        for (int i = 0; i < doors; i++)
        {
            // Each door is centred in its equal share, moved by x along with the body. A width of
            // 2.0 with three doors gives about -0.67, 0 and 0.67.
            float dx = x + (-s.X / 2f) + ((i + 0.5f) * s.X / doors);
            // The door is 0.25 shorter than s.Y, so a cabinet must be higher than that; the lowest
            // one built in this class is 0.6.
            Box(o, "Door", new Vector3(dx, (s.Y / 2f) - 0.05f, (-s.Z / 2f) - 0.01f), new Vector3((s.X / doors) - 0.06f, s.Y - 0.25f, 0.02f), body.Scaled(1.08f));
            Box(o, "Pull", new Vector3(dx, s.Y - 0.2f, (-s.Z / 2f) - 0.03f), new Vector3(0.14f, 0.03f, 0.03f), Palette.DarkSteel);
        }
    }
}
