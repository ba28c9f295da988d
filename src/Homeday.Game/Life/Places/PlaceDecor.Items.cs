/*
 * Builds the scenery of a place out of primitive shapes, parented under one decor object.
 * Free-standing pieces begin with Piece, which makes a child on the floor with its collider; the
 * shapes are then added in that child's own space, so the piece moves as a whole. Pictures,
 * whiteboards and hedges instead go straight under decor, at positions worked out from the room's
 * half sizes and back face. Houses lines up the buildings behind the street through House and
 * School, which make their own colliders. The heights treat a Block or Post as standing on its
 * base and a Box or Ball as centred on its position.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;
using static Homeday.Game.Services.Art.Build;

namespace Homeday.Game.Life.Places;

/// <summary>The decor pieces: plants, lamps, shelves, freezers, cubicles, houses, trees and hedges.</summary>
public static partial class PlaceDecor
{
    /// <summary>
    /// The solid's size is also its height above the floor: the collider's centre is raised by half
    /// of solid.Y, so its underside stays at y = 0. The shapes drawn on the piece don't alter it,
    /// so a piece made larger needs its solid changed too.
    /// </summary>
    private static SceneObject Piece(SceneObject decor, string name, float x, float z, Vector3 solid)
    {
        var o = decor.CreateChild(name, new Vector3(x, 0f, z));
        o.Add(new BoxCollider { Center = new Vector3(0f, solid.Y / 2f, 0f), Size = solid });
        return o;
    }

    /// <summary>
    /// The height scales only the leaves, which start from the pot's 0.45 rim; the pot and the
    /// collider stay the same. With height 1 the two balls are centred at 0.8 and 1.05.
    /// </summary>
    private static void Plant(SceneObject decor, float x, float z, float height)
    {
        var o = Piece(decor, "Plant", x, z, new Vector3(0.6f, 1f, 0.6f));
        Post(o, "Pot", Vector3.Zero, 0.5f, 0.45f, Palette.Pot);
        Ball(o, "Leaves", new Vector3(0f, 0.45f + (height * 0.35f), 0f), new Vector3(0.75f, height * 0.8f, 0.75f), Palette.Leaf);
        Ball(o, "Leaves2", new Vector3(0.15f, 0.45f + (height * 0.6f), 0.05f), new Vector3(0.45f, height * 0.5f, 0.45f), Palette.DarkLeaf);
    }

    private static void Palm(SceneObject decor, float x, float z)
    {
        var o = Piece(decor, "Palm", x, z, new Vector3(0.6f, 1f, 0.6f));
        Post(o, "Pot", Vector3.Zero, 0.55f, 0.5f, Palette.White);
        Post(o, "Trunk", new Vector3(0f, 0.5f, 0f), 0.12f, 1.1f, Palette.Wood);
        for (int i = 0; i < 5; i++)
        {
            // Five fronds 72 degrees apart make a full ring at the trunk's top, 0.5 + 1.1 = 1.6.
            // The yaw is -a because a positive yaw turns +x towards -z, while the offset runs from
            // +x towards +z; with the sign flipped the long side would no longer point outwards.
            // For i = 1 the offset is about (0.11, 0.33).
            float a = i * 72f;
            Shape(o, "Frond", PrimitiveMesh.Sphere, new Vector3(0.35f * MathF.Cos(a * MathF.PI / 180f), 1.6f, 0.35f * MathF.Sin(a * MathF.PI / 180f)), new Vector3(0.8f, 0.08f, 0.25f), Palette.Leaf, new Vector3(0f, -a, -20f));
        }
    }

    private static void Lamp(SceneObject decor, float x, float z)
    {
        var o = Piece(decor, "Lamp", x, z, new Vector3(0.5f, 1.5f, 0.5f));
        Post(o, "Base", Vector3.Zero, 0.35f, 0.06f, Palette.DarkSteel);
        Post(o, "Stem", Vector3.Zero, 0.05f, 1.3f, Palette.DarkSteel);
        // The shade starts at 1.25, below the stem's end at 1.3, so the two overlap and leave no
        // gap.
        Post(o, "Shade", new Vector3(0f, 1.25f, 0f), 0.5f, 0.35f, Palette.Yellow.Scaled(1.05f));
    }

    private static void Bookcase(SceneObject decor, float x, float z, bool right)
    {
        var o = Piece(decor, "Bookcase", x, z, new Vector3(0.6f, 1.2f, 1.4f));
        o.Transform.LocalEulerAngles = new Vector3(0f, right ? 90f : -90f, 0f);
        // The shelf is built 1.4 wide and 0.6 deep, and the quarter turn above lays its long side
        // along z. The & 7 brings the number taken from z into 0 to 7 even when z is negative: z =
        // -1.3 gives -6, which becomes 2.
        Furnishings.Shelf(o, new Vector3(1.4f, 1f, 0.6f), Palette.PaleWood, (int)(z * 5f) & 7, 1.2f);
    }

    private static void Freezer(SceneObject decor, float x, float z)
    {
        var o = Piece(decor, "Freezer", x, z, new Vector3(0.8f, 0.9f, 1.5f));
        Block(o, "Body", 0f, 0f, new Vector3(0.8f, 0.8f, 1.5f), Palette.White);
        Box(o, "Lid", new Vector3(0f, 0.82f, 0f), new Vector3(0.7f, 0.04f, 1.4f), Palette.Glass);
        for (int i = 0; i < 4; i++)
        {
            // The packs zigzag: x alternates between -0.15 and 0.15 while z steps from -0.45 to
            // 0.45. The colour run starts from the freezer's z, so neighbours can differ, and the
            // mask keeps a negative z in range: z = -3.5 truncates to -3, and the first pack takes
            // Goods[5].
            Box(o, "Pack", new Vector3(((i % 2) - 0.5f) * 0.3f, 0.72f, (i - 1.5f) * 0.3f), new Vector3(0.25f, 0.12f, 0.22f), Palette.Goods[(i + (int)z) & 7]);
        }

        // Slightly larger than the body, so it stands out 0.01 on each side instead of sharing the
        // body's faces.
        Box(o, "Stripe", new Vector3(0f, 0.4f, 0f), new Vector3(0.82f, 0.1f, 1.52f), Palette.Blue);
    }

    private static void Cubicle(SceneObject decor, float x, float z, bool right)
    {
        var o = Piece(decor, "Cubicle", x, z, new Vector3(0.9f, 1.2f, 1.6f));
        // The cubicle is mirrored by this sign, not turned. On the right, inward is -1, which puts
        // the screen at x = 0.35, the monitor at 0.15 and its glow at 0.12, on the side towards
        // the middle.
        float inward = right ? -1f : 1f;
        Box(o, "Screen", new Vector3(-inward * 0.35f, 0.6f, 0f), new Vector3(0.06f, 1.2f, 1.6f), Color.FromHex(0x8FA7C7));
        Box(o, "Top", new Vector3(0f, 0.72f, 0f), new Vector3(0.7f, 0.05f, 1.4f), Palette.White);
        Box(o, "Monitor", new Vector3(-inward * 0.15f, 0.98f, 0f), new Vector3(0.05f, 0.34f, 0.55f), Palette.Black);
        Box(o, "Glow", new Vector3((-inward * 0.15f) + (inward * 0.03f), 0.98f, 0f), new Vector3(0.02f, 0.28f, 0.48f), Palette.Screen);
        Block(o, "Drawers", 0f, 0.5f, new Vector3(0.6f, 0.68f, 0.4f), Palette.Steel);
    }

    private static void Boxes(SceneObject decor, float x, float z)
    {
        var o = Piece(decor, "Boxes", x, z, new Vector3(0.9f, 1.2f, 0.9f));
        Block(o, "Box", 0f, 0f, new Vector3(0.8f, 0.55f, 0.8f), Palette.PaleWood);
        // Rests on the lower box: a centre of 0.8 less half of 0.5 is 0.55, the lower box's
        // height. The tape then lies on this one's top at 1.05.
        Box(o, "Box2", new Vector3(0.05f, 0.8f, -0.05f), new Vector3(0.6f, 0.5f, 0.6f), Palette.Wood);
        Box(o, "Tape", new Vector3(0.05f, 1.06f, -0.05f), new Vector3(0.61f, 0.02f, 0.12f), Palette.Yellow);
    }

    private static void WaterCooler(SceneObject decor, float x, float z)
    {
        var o = Piece(decor, "WaterCooler", x, z, new Vector3(0.5f, 1.5f, 0.5f));
        Block(o, "Body", 0f, 0f, new Vector3(0.45f, 1f, 0.45f), Palette.White);
        Post(o, "Bottle", new Vector3(0f, 1f, 0f), 0.36f, 0.5f, Palette.Sky);
        Box(o, "Tap", new Vector3(0f, 0.8f, 0.24f), new Vector3(0.1f, 0.08f, 0.06f), Palette.Blue);
    }

    private static void Armchair(SceneObject decor, float x, float z, bool right)
    {
        var o = Piece(decor, "Armchair", x, z, new Vector3(0.9f, 0.9f, 0.9f));
        // A piece's front looks along -z unturned, so 90 turns it to -x and -90 to +x: a chair on
        // the right faces left.
        o.Transform.LocalEulerAngles = new Vector3(0f, right ? 90f : -90f, 0f);
        Furnishings.Sofa(o, new Vector3(0.9f, 0.8f, 0.8f), Color.FromHex(0x9C6B8E));
    }

    private static void Picture(SceneObject decor, Room room, float x, Color colour)
    {
        float face = room.BackFace;
        // Nothing is hung where the room has something in the way. The test point lies half a unit
        // past the room's half depth, by the back wall.
        if (room.Free(x, room.Look.HalfDepth + 0.5f, 0.5f, 0.3f))
        {
            Box(decor, "PictureFrame", new Vector3(x, 0.7f, face - 0.01f), new Vector3(0.7f, 0.55f, 0.03f), Palette.DarkWood);
            Box(decor, "PictureSky", new Vector3(x, 0.75f, face - 0.03f), new Vector3(0.58f, 0.3f, 0.02f), colour);
            // Overlaps the sky between y 0.6 and 0.63 and sits 0.005 nearer the room, so the hill
            // is drawn in front.
            Box(decor, "PictureHill", new Vector3(x, 0.56f, face - 0.035f), new Vector3(0.58f, 0.14f, 0.02f), Palette.Leaf);
        }
    }

    private static void Whiteboard(SceneObject decor, Room room)
    {
        float face = room.BackFace;
        Box(decor, "Whiteboard", new Vector3(-room.Look.HalfWidth * 0.5f, 0.65f, face - 0.02f), new Vector3(2f, 0.7f, 0.04f), Palette.White);
        for (int i = 0; i < 3; i++)
        {
            // Each bar is 0.16 taller than the last and its centre 0.08 higher, half as much, so
            // the three share a bottom edge at 0.425. Change the two steps together.
            Box(decor, "Chart", new Vector3((-room.Look.HalfWidth * 0.5f) - 0.5f + (i * 0.45f), 0.5f + (i * 0.08f), face - 0.05f), new Vector3(0.25f, 0.15f + (i * 0.16f), 0.02f), Palette.Goods[i * 2]);
        }
    }

    private static void Tree(SceneObject decor, float x, float z)
    {
        var o = Piece(decor, "Tree", x, z, new Vector3(0.5f, 2f, 0.5f));
        Post(o, "Trunk", Vector3.Zero, 0.3f, 1.4f, Palette.DarkWood);
        // Both crowns are kept in variables because SeeThrough below takes their renderers. Its
        // centre and radius are fixed numbers, so they have to be adjusted by hand when a crown is
        // moved or resized.
        var crown = Ball(o, "Crown", new Vector3(0f, 1.9f, 0f), new Vector3(1.5f, 1.3f, 1.5f), Palette.Leaf);
        var crown2 = Ball(o, "Crown2", new Vector3(0.3f, 2.4f, 0.1f), new Vector3(0.9f, 0.8f, 0.9f), Palette.DarkLeaf);

        // The trunk's box stops no camera at the crown, so the crown gives way to the view instead.
        o.Add(new SeeThrough(crown.GetComponent<MeshRenderer>()!, crown2.GetComponent<MeshRenderer>()!) { Centre = new Vector3(0.1f, 2.1f, 0.03f), Radius = 0.95f });
    }

    // The street's walls are hedges and a fence, not room walls; solid, so a car camera stays on this side of them.
    private static void Hedges(SceneObject decor, Room room)
    {
        // The border runs one unit outside the room's half sizes. The extra 0.1 on each length
        // carries the ends into the neighbouring side, which closes the corners.
        float w = room.Look.HalfWidth + 1f, d = room.Look.HalfDepth + 1f;
        var hedge = Color.FromHex(0x4FA04A);
        Box(decor, "BackHedge", new Vector3(0f, 0.58f, d), new Vector3((w * 2f) + 0.1f, 1.2f, 0.5f), hedge).Add(new BoxCollider());
        Box(decor, "LeftHedge", new Vector3(-w, 0.58f, 0f), new Vector3(0.5f, 1.2f, (d * 2f) + 0.1f), hedge).Add(new BoxCollider());
        Box(decor, "RightHedge", new Vector3(w, 0.58f, 0f), new Vector3(0.5f, 1.2f, (d * 2f) + 0.1f), hedge).Add(new BoxCollider());
        Box(decor, "FrontFence", new Vector3(0f, 0.3f, -d), new Vector3((w * 2f) + 0.1f, 0.62f, 0.36f), Palette.White);
    }

    // The family's house where the street starts and the school where it ends, neighbours between.
    private static void Houses(SceneObject decor, Room room)
    {
        // The houses are placed from the left end and the school from the right, so the gap
        // between them depends on the room's width. The last house's roof ends at -w + 28.7 and
        // the school's starts at w - 9.7, so they meet once HalfWidth is down to 19.2.
        float z = room.Look.HalfDepth + 4f, w = room.Look.HalfWidth;
        House(decor, -w + 4f, z, 6f, Palette.Yellow, "Home");
        House(decor, -w + 12f, z, 5f, Palette.Pink, string.Empty);
        House(decor, -w + 19f, z, 5f, Palette.Blue.Scaled(1.1f), string.Empty);
        House(decor, -w + 26f, z, 5f, Palette.Teal, string.Empty);
        School(decor, w - 5f, z);
        Patch(decor, "Path", -w + 4f, room.Look.HalfDepth + 0.5f, 1.4f, 1.4f, Palette.Tile, 0.03f);
    }

    private static void House(SceneObject decor, float x, float z, float width, Color walls, string sign)
    {
        var o = decor.CreateChild("House", new Vector3(x, 0f, z));
        o.Add(new BoxCollider { Center = new Vector3(0f, 2f, 0f), Size = new Vector3(width + 0.4f, 4f, 4.4f) });
        Block(o, "Walls", 0f, 0f, new Vector3(width, 3f, 4f), walls);
        // The two slabs lean against each other at 35 degrees. Each reaches about 0.07 past the
        // middle, so they cross at the ridge, near y 4.3, without a gap.
        Shape(o, "RoofFront", PrimitiveMesh.Cube, new Vector3(0f, 3.55f, -1f), new Vector3(width + 0.4f, 0.15f, 2.6f), Palette.Roof, new Vector3(-35f, 0f, 0f));
        Shape(o, "RoofBack", PrimitiveMesh.Cube, new Vector3(0f, 3.55f, 1f), new Vector3(width + 0.4f, 0.15f, 2.6f), Palette.Roof, new Vector3(35f, 0f, 0f));
        Box(o, "Door", new Vector3(0f, 0.8f, -2.02f), new Vector3(0.9f, 1.6f, 0.05f), Palette.DarkWood);
        for (int side = -1; side <= 1; side += 2)
        {
            Box(o, "Window", new Vector3(side * width * 0.3f, 1.9f, -2.02f), new Vector3(0.9f, 0.8f, 0.05f), Palette.Sky);
            Box(o, "Sill", new Vector3(side * width * 0.3f, 1.48f, -2.06f), new Vector3(1f, 0.08f, 0.1f), Palette.White);
        }

        // An empty sign means a neighbour's house, which gets no lettering.
        if (sign.Length > 0)
        {
            Sign(o, "Sign", new Vector3(0f, 2.6f, -2.05f), sign, 0.35f, Palette.Ink);
        }
    }

    private static void School(SceneObject decor, float x, float z)
    {
        var o = decor.CreateChild("School", new Vector3(x, 0f, z));
        // The height of 5.5 is the top of the tower, 4.8 + 0.7, and the width and depth are those
        // of the roof.
        o.Add(new BoxCollider { Center = new Vector3(0f, 2.75f, 0f), Size = new Vector3(9.4f, 5.5f, 4.3f) });
        Block(o, "Walls", 0f, 0f, new Vector3(9f, 4f, 4f), Palette.Brick);
        Box(o, "Roof", new Vector3(0f, 4.1f, 0f), new Vector3(9.4f, 0.25f, 4.3f), Palette.White);
        Box(o, "Tower", new Vector3(0f, 4.8f, -0.5f), new Vector3(2f, 1.4f, 2f), Palette.Brick);
        Shape(o, "ClockFace", PrimitiveMesh.Cylinder, new Vector3(0f, 4.8f, -1.52f), new Vector3(0.9f, 0.02f, 0.9f), Palette.White, new Vector3(90f, 0f, 0f));
        Box(o, "Board", new Vector3(0f, 3.3f, -2.03f), new Vector3(3.2f, 0.6f, 0.05f), Palette.Yellow);
        Sign(o, "Sign", new Vector3(0f, 3.3f, -2.07f), "Sunny Hill School", 0.38f, Palette.Ink);
        for (int i = -3; i <= 3; i++)
        {
            // The middle bay holds the entrance in place of windows. It reaches 0.8 to each side,
            // just where the first windows begin (1.2 - 0.4), so a wider door would run into them.
            if (i == 0)
            {
                Box(o, "Entrance", new Vector3(0f, 1f, -2.02f), new Vector3(1.6f, 2f, 0.05f), Palette.Teal);
                continue;
            }

            Box(o, "Window", new Vector3(i * 1.2f, 1.5f, -2.02f), new Vector3(0.8f, 0.9f, 0.05f), Palette.Sky);
            Box(o, "WindowHigh", new Vector3(i * 1.2f, 2.7f, -2.02f), new Vector3(0.8f, 0.6f, 0.05f), Palette.Sky);
        }
    }
}
