/*
 * Dresses a layout's room with floor zones, the mess that belongs to its tasks, people, furniture
 * sets and then the decor of its place. Dress makes one Room and passes it to each step; it holds
 * the layout and look, answers whether a spot is free and keeps the list of spots taken by sets.
 * Wall decor is tested against furniture, task points and her walk, but not against decor already
 * placed, so the fixed distances between the runs keep them apart. Mess ties its objects to tasks
 * by the task's index in the layout's points.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;
using Homeday.Game.Life.Interactables;
using Homeday.Game.Life.Level.Components;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Services.Art;
using static Homeday.Game.Services.Art.Build;

namespace Homeday.Game.Life.Places;

/// <summary>
/// Dresses a layout's room as its place: the floor zones round its furniture (bedroom carpet, kitchen
/// tiles, the boss's rug), windows and pictures on the back wall, and plants, shelves and lamps in the
/// strip along the walls, where no task is done. Nothing is put where a task point, the spawn, the
/// finish or a piece of furniture stands. The street gets its houses, the school, trees and hedges.
/// </summary>
public static partial class PlaceDecor
{
    /// <summary>Dresses the layout under its root.</summary>
    public static void Dress(SceneObject root, LevelLayout layout, PlaceLook look, SceneObject? mother)
    {
        // One Room serves the whole call, because the boxes taken by sets are remembered in it; a
        // second one would start with an empty list.
        var room = new Room(root, layout, look);
        var decor = root.CreateChild("Decor");
        Zones(decor, room);
        // The mess hangs under the root, not under the Decor object, and takes its positions from
        // the layout's points without a test for free space.
        Mess(root, room, mother);
        People(decor, room);
        Sets(decor, room);
        switch (layout.Place)
        {
            case Place.Street:
                Street(decor, room);
                break;
            case Place.Supermarket:
                Supermarket(decor, room);
                break;
            case Place.Office:
                Office(decor, room);
                break;
            case Place.Hotel:
                Hotel(decor, room);
                break;
            default:
                Home(decor, room);
                break;
        }
    }

    // A floor zone round each piece of furniture shows which room of the place it stands in.
    private static void Zones(SceneObject decor, Room room)
    {
        foreach (var p in room.Layout.Props)
        {
            // A label without a zone colour gives null and is skipped; past this test c holds the
            // colour.
            if (p.Kind != PropKind.Furniture || ZoneColour(p.Label, room.Look) is not { } c)
            {
                continue;
            }

            var s = FurnitureSizes.Of(p.Label);
            // The zone reaches 1.3 past the footprint on either side and 1.2 at front and back, so
            // a piece of 2 by 1 gets a patch of 4.6 by 3.4.
            Patch(decor, "Zone", p.X, p.Z, s.X + 2.6f, s.Z + 2.4f, c);
        }
    }

    /// <summary>
    /// Labels are matched whole and by case, and one that isn't listed gets no zone. Only the
    /// bedroom pieces look at the place: lilac in the hotel, blue elsewhere.
    /// </summary>
    private static Color? ZoneColour(string label, PlaceLook look) => label switch
    {
        "Bed" or "Bunk bed" or "Wardrobe" => look.Place == Place.Hotel ? Color.FromHex(0xC9B8E0) : Color.FromHex(0xB9D8F2),
        "Stove" or "Counter" or "Sink" or "Fridge" or "Kitchen pass" or "Coffee machine" => Palette.Tile,
        "Table" => Color.FromHex(0xF3D9A6),
        "Sofa" => Color.FromHex(0xF6B7A8),
        "Boss's desk" => Color.FromHex(0xB5535A),
        "Meeting table" => Color.FromHex(0xA8C6E8),
        "Flower bed" or "Garden bench" or "Garden shed" => Palette.Grass,
        "Bathtub" => Color.FromHex(0xCFEFF7),
        "Front desk" or "Reception desk" or "Attendance desk" => Color.FromHex(0xD66A5C),
        "Checkout" => Color.FromHex(0xFFE9A8),
        _ => null,
    };

    private static void Home(SceneObject decor, Room room)
    {
        room.Windows(decor, Palette.Pink, 3);
        room.Corners(decor, (o, x, z) => Plant(o, x, z, 1f));
        // The first number is half the length along the wall and the second half the depth into
        // the room; AlongSides swaps them when it asks Free, since the side walls run along z.
        room.AlongSides(decor, 0.8f, 0.6f, (o, x, z, right) => { Bookcase(o, x, z, right); });
        // The middle window's curtains end at 1.0 + 0.15 = 1.15 from the centre, so pictures
        // centred at 1.5 hang beside them.
        Picture(decor, room, -1.5f, Palette.Yellow);
        Picture(decor, room, 1.5f, Palette.Teal);
    }

    private static void Supermarket(SceneObject decor, Room room)
    {
        float back = room.Look.HalfDepth + 0.55f;
        // Shelves 1.9 wide every 2.1 leave gaps of 0.2. Free doesn't know of the shelf before, so
        // the step has to stay above the width.
        for (float x = -room.Look.HalfWidth + 1.5f; x <= room.Look.HalfWidth - 1.5f; x += 2.1f)
        {
            if (room.Free(x, back, 1f, 0.45f))
            {
                var shelf = decor.CreateChild("WallShelf", new Vector3(x, 0f, back));
                Furnishings.Shelf(shelf, new Vector3(1.9f, 1f, 0.8f), Palette.Steel, (int)(x * 3f) & 7, 1.3f);
                // The collider repeats the shelf's width and depth, with 1.3 as its height to
                // match the last argument above.
                room.Solid(shelf, new Vector3(1.9f, 1.3f, 0.8f));
            }
        }

        room.AlongSides(decor, 0.8f, 0.6f, (o, x, z, right) => Freezer(o, x, z));
        room.Banner(decor, "SUPERMARKET", Palette.Red);
        room.Corners(decor, (o, x, z) => Plant(o, x, z, 0.9f));
    }

    private static void Office(SceneObject decor, Room room)
    {
        // A window with its curtains is 2.3 wide and four of them share the wall, so they stay
        // apart while HalfWidth is over 4.6.
        room.Windows(decor, Palette.Steel, 4);
        room.Corners(decor, (o, x, z) => Plant(o, x, z, 1.2f));
        room.AlongSides(decor, 0.8f, 0.6f, (o, x, z, right) => Cubicle(o, x, z, right));
        // AlongFront multiplies the step by 2.5, so 2 here means a cooler every 5 units where
        // there is room.
        room.AlongFront(decor, 2f, (o, x, z) => WaterCooler(o, x, z));
        room.Banner(decor, "Homeday & Co.", room.Look.Trim);
        Whiteboard(decor, room);
    }

    private static void Hotel(SceneObject decor, Room room)
    {
        // The layout's furniture tells which part of the hotel this is. The first match dresses
        // the room and returns, so the order of the tests matters when a room holds pieces of two
        // kinds, and a room with none of them is dressed as the lobby.
        if (room.Has("Flower bed"))
        {
            // The hotel's garden: a lawn with trees and a fountain.
            Patch(decor, "Lawn", 0f, 0f, (room.Look.HalfWidth * 2f) + 1.8f, (room.Look.HalfDepth * 2f) + 1.8f, Palette.Grass, 0.008f);
            // The path stops 1 short of the room's edge at both ends and covers z from -1.8 to
            // -0.2.
            Patch(decor, "GravelPath", 0f, -1f, (room.Look.HalfWidth * 2f) - 2f, 1.6f, Color.FromHex(0xE8D8B0));
            room.Corners(decor, Tree);
            room.AlongSides(decor, 0.5f, 0.5f, (o, x, z, right) => Tree(o, x, z));
            room.Banner(decor, "Hotel Garden", Palette.DarkLeaf);
            return;
        }

        if (room.Has("Stove") || room.Has("Fridge"))
        {
            // The hotel's kitchen: tiles, steel and shelves of pans.
            Patch(decor, "Tiles", 0f, 0f, (room.Look.HalfWidth * 2f) + 1.8f, (room.Look.HalfDepth * 2f) + 1.8f, Color.FromHex(0xBFD3DA), 0.008f);
            room.AlongSides(decor, 0.8f, 0.6f, (o, x, z, right) => Bookcase(o, x, z, right));
            room.Corners(decor, (o, x, z) => Plant(o, x, z, 0.8f));
            room.Banner(decor, "Kitchen", Palette.DarkSteel);
            return;
        }

        if (room.Has("Storeroom door") || room.Has("Towel shelf"))
        {
            // The storeroom: grey floor and stacked boxes along the walls.
            Patch(decor, "Concrete", 0f, 0f, (room.Look.HalfWidth * 2f) + 1.8f, (room.Look.HalfDepth * 2f) + 1.8f, Color.FromHex(0xB8B2AA), 0.008f);
            room.AlongSides(decor, 0.6f, 0.6f, (o, x, z, right) => Boxes(o, x, z));
            room.AlongFront(decor, 1.6f, Boxes);
            room.Banner(decor, "Storeroom", Palette.DarkSteel);
            return;
        }

        room.Windows(decor, Palette.Red, 3);
        room.Corners(decor, (o, x, z) => Palm(o, x, z));
        room.AlongSides(decor, 0.8f, 0.6f, (o, x, z, right) => Armchair(o, x, z, right));
        room.Banner(decor, "Hotel Sunrise", Palette.Yellow);
        Patch(decor, "Runner", 0f, 0f, 2f, room.Look.HalfDepth * 2f, Color.FromHex(0xC0504D), 0.018f);
    }

    // Clothes or toys strewn round the point where she picks them up.
    private static void Scattered(SceneObject root, float x, float z, int seed, bool toys)
    {
        var mess = root.CreateChild(toys ? "ScatteredToys" : "ScatteredClothes", new Vector3(x, 0f, z));
        // One result on the parent stands for the six things under it; seed is the task's index as
        // well as the start of the pattern.
        mess.Add(new TaskResult { task = seed });
        for (int i = 0; i < 6; i++)
        {
            // Six steps of 1.05 radians make about a full turn, and the radius goes through 0.45,
            // 0.57 and 0.69. With seed 1, the third thing has a = 3.0 and r = 0.69 and lies at
            // about (-0.68, 0.10). Nothing is random, so a task's mess looks the same each time.
            float a = (seed * 0.9f) + (i * 1.05f), r = 0.45f + (0.12f * (i % 3));
            var at = new Vector3(r * MathF.Cos(a), 0f, r * MathF.Sin(a));
            // The seed must not be negative, or the remainder could be a negative index.
            var colour = Palette.Goods[(i + seed) % Palette.Goods.Length];
            if (toys)
            {
                if (i % 2 == 0)
                {
                    Box(mess, "Block", at + new Vector3(0f, 0.09f, 0f), new Vector3(0.18f, 0.18f, 0.18f), colour);
                }
                else
                {
                    Ball(mess, "Ball", at + new Vector3(0f, 0.12f, 0f), new Vector3(0.24f, 0.24f, 0.24f), colour);
                }
            }
            else
            {
                // 57 turns radians into degrees, near enough, so each cloth is turned along with
                // its place in the ring.
                Shape(mess, "Cloth", PrimitiveMesh.Cube, at + new Vector3(0f, 0.03f, 0f), new Vector3(0.5f, 0.05f, 0.38f), colour, new Vector3(0f, a * 57f, 0f));
            }
        }
    }

    // Where a task cleans, soapy spots on its point and dust round it.
    private static void Mess(SceneObject root, Room room, SceneObject? mother)
    {
        var points = room.Layout.Points;
        // t goes into the TaskResult components, so it has to stay the point's index in this
        // array.
        for (int t = 0; t < points.Length; t++)
        {
            var p = points[t];
            // This test and the one for cleaning don't exclude each other: "Tidy the toys" gets
            // scattered toys, a cleaning spot and dust. Matching is by exact case.
            if (p.Instruction.Contains("from the floor", StringComparison.Ordinal) || p.Instruction.Contains("toys", StringComparison.Ordinal))
            {
                Scattered(root, p.X, p.Z, t, p.Instruction.Contains("toys", StringComparison.Ordinal));
            }

            // The space after the verb keeps out longer words such as "Cleaning".
            if (!p.Instruction.StartsWith("Clean ", StringComparison.Ordinal) && !p.Instruction.StartsWith("Tidy ", StringComparison.Ordinal))
            {
                continue;
            }

            // Its task done, the suds and the dust round the point go.
            var spot = Cleaning.Spot(root.World, "CleaningSpot" + t, new Vector3(p.X, 0f, p.Z), mother, root.Transform);
            // Set as a local position, the point counts from the layout's root, as the layout's
            // numbers do, wherever that root stands in the world.
            spot.Transform.LocalPosition = new Vector3(p.X, 0f, p.Z);
            spot.Add(new TaskResult { task = t });
            for (int i = 0; i < 3; i++)
            {
                // Steps of 2.1 radians spread the three heaps about a third of a turn apart, and t
                // turns the pattern so that tasks differ.
                float a = (t * 1.7f) + (i * 2.1f);
                var at = new Vector3(p.X + (1.1f * MathF.Cos(a)), 0f, p.Z + (0.9f * MathF.Sin(a)));
                var dust = Cleaning.Dirt(root.World, "Dust", at, root.Transform);
                dust.Transform.LocalPosition = at;
                dust.Add(new TaskResult { task = t });
            }
        }
    }

    private static void Street(SceneObject decor, Room room)
    {
        float w = room.Look.HalfWidth, d = room.Look.HalfDepth;
        Hedges(decor, room);
        Houses(decor, room);
        // Trees stand every 5 units, with the front row shifted by 2.5 so that it falls between
        // those at the back. Each tree is tested by itself, so one blocked spot leaves the rest of
        // the row standing.
        for (float x = -w + 2f; x <= w - 2f; x += 5f)
        {
            if (room.Free(x, d + 0.5f, 0.6f, 0.6f))
            {
                Tree(decor, x, d + 0.45f);
            }

            if (room.Free(x + 2.5f, -d - 0.5f, 0.6f, 0.6f))
            {
                Tree(decor, x + 2.5f, -d - 0.45f);
            }
        }

        // A zebra crossing before the school and lamp posts along the pavement.
        for (int i = 0; i < 6; i++)
        {
            // Six stripes 0.4 deep every 0.75, from z -4.3 to -0.55, leave gaps of 0.35. They lie
            // flat on the ground, so no test for free space is made.
            Patch(decor, "Zebra", 9f, -4.3f + (i * 0.75f), 2.2f, 0.4f, Palette.White, 0.03f);
        }

        for (float x = -w + 4f; x <= w - 4f; x += 8f)
        {
            // Besides furniture and points, Free keeps the post 0.4 + 1.1 = 1.5 away from the
            // straight lines she walks between the points.
            if (room.Free(x, 1.5f, 0.4f, 0.4f))
            {
                Post(decor, "LampPost", new Vector3(x, 0f, 1.5f), 0.12f, 2.6f, Palette.DarkSteel);
                // The glow reaches down to 2.7 - 0.15 = 2.55 and so covers the top of the post at
                // 2.6.
                Ball(decor, "LampGlow", new Vector3(x, 2.7f, 1.5f), new Vector3(0.35f, 0.3f, 0.35f), Palette.Yellow);
            }
        }
    }
}
