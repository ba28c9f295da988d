/*
 * Fills a room's open floor with groups of furniture chosen by the place and, in the hotel, by the
 * furniture already in the layout. Sets takes one list of candidate centres from Spots and hands
 * it to Room.PlaceAt for one set after another; PlaceAt picks the first centre that is free and
 * calls the builder there. The room remembers the boxes it has given out this way, so the order of
 * the calls decides which set gets the better spots. Builders lay out their parts round the
 * piece's own origin, and those parts have to stay within the half extents that Sets reserves for
 * them.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using static Homeday.Game.Services.Art.Build;

namespace Homeday.Game.Life.Places;

/// <summary>
/// Furniture sets that fill a room's open floor off the ways she walks: a living corner at home, desk
/// pods at the office, lounge chairs in the lobby, aisles in the supermarket, racks in the storeroom.
/// </summary>
public static partial class PlaceDecor
{
    // Candidate centres, from the room's edges inwards, so its middle stays open.
    private static (float X, float Z)[] Spots(Room room)
    {
        var list = new List<(float X, float Z)>();
        // Centres stay 2 and 1.6 inside the room's edges, so the widest set, 1.9 to a side, still
        // ends 0.1 short of the edge. With a HalfWidth of 1.5, w is -0.5, the loop doesn't run and
        // the room gets no sets.
        float w = room.Look.HalfWidth - 2f, d = room.Look.HalfDepth - 1.6f;
        // The 0.01 keeps the last column when the repeated adding lands a hair over w. With w at 5
        // the columns run from -5 to 5; with w at 4.5 they stop at 3.5.
        for (float x = -w; x <= w + 0.01f; x += 2f)
        {
            for (float z = -d; z <= d + 0.01f; z += 1.6f)
            {
                list.Add((x, z));
            }
        }

        // Comparing b with a sorts downwards, so the centres nearest the edges are tried first.
        // List.Sort is not stable, so nothing may rely on the order of centres with equal scores.
        list.Sort((a, b) => Edge(b, w, d).CompareTo(Edge(a, w, d)));
        return list.ToArray();
    }

    /// <summary>
    /// Each axis is measured against its own half range, so a long room doesn't favour its ends.
    /// With w 6 and d 3, (4, 0) scores 0.67 and (0, 3) scores 1, so the second is tried first.
    /// </summary>
    private static float Edge((float X, float Z) p, float w, float d) => MathF.Max(MathF.Abs(p.X) / w, MathF.Abs(p.Z) / d);

    /// <summary>
    /// Larger sets are asked for before smaller ones, which still fit in what is left. PlaceAt's
    /// answer is not used: a set that finds no free spot is simply left out. A place without a
    /// case, such as the street, gets no sets.
    /// </summary>
    private static void Sets(SceneObject decor, Room room)
    {
        var spots = Spots(room);
        switch (room.Look.Place)
        {
            case Place.Home:
                room.PlaceAt(decor, spots, 1.7f, 1.3f, Living);
                // Boxes given out earlier count here: toys need 1.7 + 0.7 = 2.4 across or 1.3 +
                // 0.6 = 1.9 in depth from the living corner, which on this grid means two columns
                // or two rows.
                room.PlaceAt(decor, spots, 0.7f, 0.6f, Toys);
                room.PlaceAt(decor, spots, 0.7f, 0.6f, Toys);
                break;
            case Place.Office:
                room.PlaceAt(decor, spots, 1.5f, 1.1f, DeskPod);
                room.PlaceAt(decor, spots, 1.5f, 1.1f, DeskPod);
                // PlaceAt's callback takes just the parent and the spot, so the lambda adds
                // Plant's last argument.
                room.PlaceAt(decor, spots, 0.5f, 0.5f, (o, x, z) => Plant(o, x, z, 1.1f));
                break;
            case Place.Supermarket:
                // Up to four aisles. Neighbouring rows work, as 0.5 + 0.5 is less than the row
                // step of 1.6, but within a row two aisles need 3.8 between centres and so stand
                // two columns apart.
                for (int i = 0; i < 4; i++)
                {
                    room.PlaceAt(decor, spots, 1.9f, 0.5f, Aisle);
                }

                room.PlaceAt(decor, spots, 0.6f, 0.6f, Boxes);
                break;
            // The guards are tried from the top, so a flower bed makes the room a garden whatever
            // else it holds. The hotel case without a guard has to stay last.
            case Place.Hotel when room.Has("Flower bed"):
                room.PlaceAt(decor, spots, 0.9f, 0.9f, Fountain);
                room.PlaceAt(decor, spots, 0.5f, 0.5f, Tree);
                room.PlaceAt(decor, spots, 0.5f, 0.5f, Tree);
                break;
            case Place.Hotel when room.Has("Storeroom door") || room.Has("Towel shelf"):
                for (int i = 0; i < 3; i++)
                {
                    room.PlaceAt(decor, spots, 1f, 0.45f, Rack);
                }

                break;
            case Place.Hotel when room.Has("Stove") || room.Has("Fridge"):
                room.PlaceAt(decor, spots, 1f, 0.5f, PrepTable);
                room.PlaceAt(decor, spots, 1f, 0.5f, PrepTable);
                break;
            case Place.Hotel:
                room.PlaceAt(decor, spots, 1.5f, 0.9f, Lounge);
                room.PlaceAt(decor, spots, 0.5f, 0.6f, Luggage);
                room.PlaceAt(decor, spots, 0.5f, 0.5f, (o, x, z) => Palm(o, x, z));
                break;
        }
    }

    private static void Living(SceneObject decor, float x, float z)
    {
        // The rug below, 3.4 by 2.6, is the widest part and matches the half extents 1.7 and 1.3
        // reserved in Sets; widen both together.
        var o = Piece(decor, "LivingCorner", x, z, new Vector3(3.2f, 0.9f, 2.4f));
        Patch(o, "Rug", 0f, 0f, 3.4f, 2.6f, Color.FromHex(0xF6B7A8), 0.02f);
        var sofa = o.CreateChild("Sofa", new Vector3(0f, 0f, 0.7f));
        Furnishings.Sofa(sofa, new Vector3(2.2f, 0.8f, 0.9f), Palette.Teal);
        Box(o, "CoffeeTable", new Vector3(0f, 0.35f, -0.2f), new Vector3(1.1f, 0.06f, 0.6f), Palette.Wood);
        Block(o, "TableLegs", 0f, -0.2f, new Vector3(0.9f, 0.32f, 0.4f), Palette.DarkWood);
        Post(o, "Cup", new Vector3(0.3f, 0.38f, -0.2f), 0.1f, 0.1f, Palette.Red);
        Block(o, "TvStand", 0f, -1.05f, new Vector3(1.6f, 0.45f, 0.4f), Palette.DarkWood);
        Box(o, "Tv", new Vector3(0f, 0.85f, -1.05f), new Vector3(1.3f, 0.7f, 0.06f), Palette.Black);
        // The picture sits on the side of the set towards the sofa: the screen's face is at -1.05
        // + 0.03 = -1.02, just where the picture's back begins.
        Box(o, "TvPicture", new Vector3(0f, 0.85f, -1.01f), new Vector3(1.2f, 0.6f, 0.02f), Palette.Screen);
    }

    private static void Toys(SceneObject decor, float x, float z)
    {
        var o = Piece(decor, "Toys", x, z, new Vector3(1f, 0.6f, 0.8f));
        Block(o, "ToyBox", 0f, 0.1f, new Vector3(0.8f, 0.45f, 0.5f), Palette.Red);
        Box(o, "Lid", new Vector3(0f, 0.47f, 0.1f), new Vector3(0.84f, 0.06f, 0.54f), Palette.Yellow);
        Ball(o, "Ball", new Vector3(0.55f, 0.15f, -0.25f), new Vector3(0.3f, 0.3f, 0.3f), Palette.Blue);
        Box(o, "Block1", new Vector3(-0.5f, 0.08f, -0.3f), new Vector3(0.16f, 0.16f, 0.16f), Palette.Leaf);
        Box(o, "Block2", new Vector3(-0.35f, 0.08f, -0.35f), new Vector3(0.16f, 0.16f, 0.16f), Palette.Purple);
        Ball(o, "Teddy", new Vector3(0f, 0.6f, 0.1f), new Vector3(0.28f, 0.3f, 0.24f), Palette.Wood);
    }

    private static void DeskPod(SceneObject decor, float x, float z)
    {
        var o = Piece(decor, "DeskPod", x, z, new Vector3(2.6f, 1f, 1.6f));
        var front = o.CreateChild("Front", new Vector3(0f, 0f, -0.4f));
        Furnishings.Desk(front, new Vector3(2.4f, 0.75f, 0.75f), Palette.White, Palette.Blue, 2);
        var back = o.CreateChild("Back", new Vector3(0f, 0f, 0.4f));
        // Turned half round, so the two desks stand back to back with their fronts outwards.
        back.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        Furnishings.Desk(back, new Vector3(2.4f, 0.75f, 0.75f), Palette.White, Palette.Teal, 2);
        // The desks reach to 0.4 - 0.375 = 0.025 from the middle on either side, and the divider,
        // 0.05 thick, fills that gap.
        Box(o, "Divider", new Vector3(0f, 1f, 0f), new Vector3(2.4f, 0.5f, 0.05f), Color.FromHex(0x8FA7C7));
    }

    private static void Aisle(SceneObject decor, float x, float z)
    {
        var o = Piece(decor, "Aisle", x, z, new Vector3(3.6f, 1.4f, 0.9f));
        for (int side = -1; side <= 1; side += 2)
        {
            var half = o.CreateChild("Side", new Vector3(0f, 0f, side * 0.22f));
            // The half on the low z side keeps its front to -z and the other is turned to +z, so
            // the goods face outwards both ways.
            half.Transform.LocalEulerAngles = new Vector3(0f, side < 0 ? 0f : 180f, 0f);
            // The cast binds before the mask, which brings negative numbers into 0 to 7 as well:
            // at x -4, z -2.4 the first side gives -7 & 7 = 1 and the second -5 & 7 = 3. The
            // number comes from the spot, so it is the same on each build.
            Furnishings.Shelf(half, new Vector3(3.6f, 1f, 0.5f), Palette.Steel, (int)(x + z + side) & 7, 1.3f);
        }

        Box(o, "AisleSign", new Vector3(0f, 1.75f, 0f), new Vector3(0.9f, 0.3f, 0.06f), Palette.Red);
    }

    private static void Rack(SceneObject decor, float x, float z)
    {
        var o = Piece(decor, "Rack", x, z, new Vector3(2f, 1.6f, 0.8f));
        // One column further on adds 4 before the mask, so racks side by side get different
        // numbers.
        Furnishings.Shelf(o, new Vector3(2f, 1f, 0.8f), Palette.DarkSteel, (int)(x * 2f + z) & 7, 1.6f);
    }

    private static void PrepTable(SceneObject decor, float x, float z)
    {
        var o = Piece(decor, "PrepTable", x, z, new Vector3(2f, 0.9f, 1f));
        Furnishings.Cabinet(o, new Vector3(2f, 0.9f, 0.9f), Palette.Steel, Palette.Steel.Scaled(1.08f));
        Box(o, "Board", new Vector3(-0.4f, 0.92f, 0f), new Vector3(0.5f, 0.04f, 0.35f), Palette.PaleWood);
        Ball(o, "Tomato", new Vector3(-0.3f, 0.98f, 0.05f), new Vector3(0.12f, 0.1f, 0.12f), Palette.Red);
        Post(o, "Pot", new Vector3(0.5f, 0.9f, 0f), 0.35f, 0.3f, Palette.DarkSteel);
    }

    private static void Lounge(SceneObject decor, float x, float z)
    {
        var o = Piece(decor, "Lounge", x, z, new Vector3(2.8f, 0.9f, 1.6f));
        Patch(o, "Rug", 0f, 0f, 3f, 1.8f, Color.FromHex(0xE6C27A), 0.02f);
        for (int side = -1; side <= 1; side += 2)
        {
            var chair = o.CreateChild("Armchair", new Vector3(side * 0.95f, 0f, 0f));
            // A quarter turn either way points both chairs at the low table between them.
            chair.Transform.LocalEulerAngles = new Vector3(0f, side * 90f, 0f);
            Furnishings.Sofa(chair, new Vector3(0.9f, 0.8f, 0.8f), Color.FromHex(0x9C6B8E));
        }

        Post(o, "LowTable", Vector3.Zero, 0.7f, 0.4f, Palette.DarkWood);
        Ball(o, "Fruit", new Vector3(0f, 0.45f, 0f), new Vector3(0.3f, 0.12f, 0.3f), Palette.Orange);
    }

    private static void Luggage(SceneObject decor, float x, float z)
    {
        var o = Piece(decor, "Luggage", x, z, new Vector3(0.8f, 1.4f, 0.9f));
        Box(o, "Base", new Vector3(0f, 0.1f, 0f), new Vector3(0.8f, 0.06f, 0.9f), Palette.Yellow);
        for (int side = -1; side <= 1; side += 2)
        {
            Block(o, "Pole", side * 0.35f, 0f, new Vector3(0.05f, 1.4f, 0.05f), Palette.Yellow);
        }

        Box(o, "Bar", new Vector3(0f, 1.4f, 0f), new Vector3(0.75f, 0.05f, 0.05f), Palette.Yellow);
        // The cases are stacked by their centres: this one ends at 0.4 + 0.275 = 0.675, which is
        // where the next begins, at 0.85 - 0.175.
        Box(o, "Case1", new Vector3(0f, 0.4f, 0f), new Vector3(0.6f, 0.55f, 0.3f), Palette.Blue);
        Box(o, "Case2", new Vector3(0f, 0.85f, 0.05f), new Vector3(0.45f, 0.35f, 0.25f), Palette.Red);
    }

    private static void Fountain(SceneObject decor, float x, float z)
    {
        var o = Piece(decor, "Fountain", x, z, new Vector3(1.8f, 1f, 1.8f));
        Post(o, "Basin", Vector3.Zero, 1.8f, 0.45f, Palette.Tile);
        // Water and column both start at 0.45, the basin's height, and the water is 0.2 narrower
        // than the basin so that a rim shows.
        Post(o, "Water", new Vector3(0f, 0.45f, 0f), 1.6f, 0.02f, Palette.Sky);
        Post(o, "Column", new Vector3(0f, 0.45f, 0f), 0.25f, 0.6f, Palette.Tile);
        Shape(o, "Spray", PrimitiveMesh.Sphere, new Vector3(0f, 1.15f, 0f), new Vector3(0.5f, 0.3f, 0.5f), Palette.Sky.WithAlpha(0.7f));
    }
}
