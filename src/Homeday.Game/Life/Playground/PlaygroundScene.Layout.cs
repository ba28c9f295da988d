/*
 * Builds the sandbox's scenery out of coloured primitive meshes, with y = 0 as ground level. Build
 * runs the ground, house, street and garden methods, which pass positions and full sizes down to a
 * few helpers. Block makes a piece that is drawn and collided with, Deco one that is only drawn,
 * and Wall a Block that also carries a WallScript. Walls and doorways are worked out from the
 * House measures and the doorway fields, so they move with those, while furniture and planting use
 * fixed coordinates that must be moved by hand.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;
using Homeday.Game.Life.Interactables;
using Homeday.Game.Life.Places;

namespace Homeday.Game.Life.Playground;

/// <summary>The sandbox's ground, house, street and garden.</summary>
public static partial class PlaygroundScene
{
    /// <summary>
    /// The slab is 1 thick and centred at y = -0.5, which puts its top exactly at y = 0, the level
    /// that the other heights here are measured from.
    /// </summary>
    private static void BuildGround(World world)
    {
        Block(world, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(90f, 1f, 90f), PlaygroundPalette.Grass);
    }

    private static void BuildHouse(World world)
    {
        var house = world.Create("House");
        const float h = House.WallHeight, t = House.WallThickness;
        float midX = (House.Left + House.Right) / 2f;
        float depth = House.BackZ - House.FrontZ;
        // Thin layers are stacked by height so that their faces don't coincide: this floor tops
        // out at 0.02, just above the grass at 0, and the rug below starts there and ends at 0.04.
        Deco(house, "Floor", new Vector3(midX, 0.01f, (House.FrontZ + House.BackZ) / 2f), new Vector3(House.Right - House.Left, 0.02f, depth), PlaygroundPalette.Floor);

        WallWithGaps(house, "FrontWall", House.FrontZ, House.Left, House.Right, PlaygroundPalette.Wall, FrontDoorway.X);
        WallWithGaps(house, "MiddleWall", House.MiddleZ, House.Left, House.Right, PlaygroundPalette.InnerWall, KitchenDoorway.X, BedroomDoorway.X);
        WallWithGaps(house, "BackWall", House.BackZ, House.Left, House.Right, PlaygroundPalette.Wall);
        // The side walls are lengthened by t so they reach the outer faces of the front and back
        // walls: 10 + 0.3 gives z from 1.85 to 12.15, leaving no notch at the corners.
        Wall(house, "LeftWall", new Vector3(House.Left, h / 2f, (House.FrontZ + House.BackZ) / 2f), new Vector3(t, h, depth + t), PlaygroundPalette.Wall);
        Wall(house, "RightWall", new Vector3(House.Right, h / 2f, (House.FrontZ + House.BackZ) / 2f), new Vector3(t, h, depth + t), PlaygroundPalette.Wall);
        // Splits the back half into kitchen and bedroom. It ends on the centre lines of the middle
        // and back walls, so both ends are buried in them.
        Wall(house, "RoomWall", new Vector3(0f, h / 2f, (House.MiddleZ + House.BackZ) / 2f), new Vector3(t, h, House.BackZ - House.MiddleZ), PlaygroundPalette.InnerWall);

        // Furniture that gives each room a purpose at a glance and something to walk around.
        Block(house, "Sofa", new Vector3(-5.3f, 0.4f, 4.5f), new Vector3(0.9f, 0.8f, 2.4f), PlaygroundPalette.Fabric);
        Block(house, "CoffeeTable", new Vector3(-4.1f, 0.25f, 4.5f), new Vector3(0.7f, 0.5f, 1.2f), PlaygroundPalette.Wood);
        Block(house, "KitchenCounter", new Vector3(-3f, 0.5f, 11.4f), new Vector3(5f, 1f, 0.8f), Color.FromHex(0xF4F1EA));
        Block(house, "Stove", new Vector3(-5.2f, 0.5f, 9.5f), new Vector3(0.9f, 1f, 1.2f), Color.FromHex(0x8A939E));
        Block(house, "Bed", new Vector3(3.8f, 0.35f, 10.4f), new Vector3(2f, 0.7f, 2.6f), Color.FromHex(0xFF9AA2));
        // Rests on the bed: the bed's top is at 0.7, and the pillow's centre at 0.8 less half its
        // 0.2 height is also 0.7.
        Deco(house, "Pillow", new Vector3(3.8f, 0.8f, 11.3f), new Vector3(1.4f, 0.2f, 0.5f), Color.White);
        Deco(house, "Rug", new Vector3(2.5f, 0.03f, 4.5f), new Vector3(2.6f, 0.02f, 2f), Color.FromHex(0xF6C85F));
        WalkMarker(world, "WalkTarget", WalkTarget);
    }

    private static void BuildStreet(World world)
    {
        var street = world.Create("Street");
        Deco(street, "Road", new Vector3(0f, 0.01f, -9f), new Vector3(90f, 0.02f, 6f), PlaygroundPalette.Road);
        Deco(street, "Pavement", new Vector3(0f, 0.04f, -5.5f), new Vector3(90f, 0.08f, 1f), PlaygroundPalette.Pavement);
        Deco(street, "FarPavement", new Vector3(0f, 0.04f, -12.5f), new Vector3(90f, 0.08f, 1f), PlaygroundPalette.Pavement);
        // Lays 23 dashes at x = -44 to 44, one every 4 units. Each is 1.8 long, so the outermost
        // end at 44.9, just inside the road's end at 45.
        for (int i = -11; i <= 11; i++)
        {
            Deco(street, "LaneMark", new Vector3(i * 4f, 0.025f, -9f), new Vector3(1.8f, 0.02f, 0.18f), PlaygroundPalette.Marking);
        }

        // Runs from z = -5, the near pavement's edge, to z = 2, the line of the house's front
        // wall.
        Deco(street, "GardenPath", new Vector3(0f, 0.02f, -1.5f), new Vector3(1.4f, 0.02f, 7f), PlaygroundPalette.Pavement);

        // Kerb posts across the far pavement keep the car on this side of the world.
        Block(street, "FarKerb", new Vector3(0f, 0.3f, -13.2f), new Vector3(90f, 0.6f, 0.3f), Color.FromHex(0xB9B0A0));
        WalkMarker(world, "DriveTarget", DriveTarget);
    }

    private static void BuildGarden(World world)
    {
        var garden = world.Create("Garden");
        Tree(garden, new Vector3(-9f, 0f, 0f));
        Tree(garden, new Vector3(8.5f, 0f, -2f));
        Tree(garden, new Vector3(-10f, 0f, 9f));
        // The two hedges are solid and stop at x = -1.5 and x = 1.5. That leaves a 3 wide opening
        // around the 1.4 wide garden path, which is the way through to the front door.
        Block(garden, "Hedge", new Vector3(-4.5f, 0.45f, -4.4f), new Vector3(6f, 0.9f, 0.7f), PlaygroundPalette.Leaves);
        Block(garden, "Hedge", new Vector3(4.5f, 0.45f, -4.4f), new Vector3(6f, 0.9f, 0.7f), PlaygroundPalette.Leaves);

        // The garden shed: one room with a doorway towards the street.
        var shed = world.Create("Shed");
        float x = ShedDoorway.X, z = ShedDoorway.Z;
        // The shed is 4 wide and 3.5 deep, measured from its doorway. With x = 12 and z = 3 it
        // covers x 10 to 14 and z 3 to 6.5, and the gap falls in the middle of the front.
        WallWithGaps(shed, "ShedFront", z, x - 2f, x + 2f, Color.FromHex(0xC9E4F2), x);
        WallWithGaps(shed, "ShedBack", z + 3.5f, x - 2f, x + 2f, Color.FromHex(0xC9E4F2));
        Wall(shed, "ShedLeft", new Vector3(x - 2f, House.WallHeight / 2f, z + 1.75f), new Vector3(House.WallThickness, House.WallHeight, 3.5f), Color.FromHex(0xC9E4F2));
        Wall(shed, "ShedRight", new Vector3(x + 2f, House.WallHeight / 2f, z + 1.75f), new Vector3(House.WallThickness, House.WallHeight, 3.5f), Color.FromHex(0xC9E4F2));
        Deco(shed, "ShedFloor", new Vector3(x, 0.01f, z + 1.75f), new Vector3(4f, 0.02f, 3.5f), PlaygroundPalette.Pavement);
    }

    // A wall along x at z from left to right, with a doorway gap centred on each given x.
    private static void WallWithGaps(SceneObject parent, string name, float z, float left, float right, Color color, params float[] gaps)
    {
        const float h = House.WallHeight, t = House.WallThickness, half = House.DoorwayWidth / 2f;
        // Starts half a thickness outside the left end, and the last piece ends as far outside the
        // right, so the wall fills its corners.
        float from = left - (t / 2f);
        // Runs once more than there are gaps, because n gaps leave n + 1 stretches of wall; with
        // no gaps the single pass builds one unbroken wall. The gaps must be given in rising x,
        // since each stretch starts where the previous gap ended. The middle wall, with gaps at -3
        // and 3, becomes -6.15 to -3.8, -2.2 to 2.2 and 3.8 to 6.15.
        for (int i = 0; i <= gaps.Length; i++)
        {
            float to = i < gaps.Length ? gaps[i] - half : right + (t / 2f);
            // Skips a stretch of no or negative length, as when a gap sits at the wall's end or
            // two gaps touch. The pieces that are built share one name, so a name alone doesn't
            // pick out a single piece.
            if (to - from > 0.01f)
            {
                Wall(parent, name, new Vector3((from + to) / 2f, h / 2f, z), new Vector3(to - from, h, t), color);
            }

            if (i < gaps.Length)
            {
                // A lintel over the gap so it reads as a doorway.
                Deco(parent, name + "Lintel", new Vector3(gaps[i], h - 0.25f, z), new Vector3(House.DoorwayWidth, 0.5f, t), color.Scaled(0.95f));
                from = gaps[i] + half;
            }
        }
    }

    /// <summary>
    /// Used for house and shed walls only; furniture, hedges and lintels get no WallScript.
    /// </summary>
    private static void Wall(SceneObject parent, string name, Vector3 at, Vector3 size, Color color) => Block(parent, name, at, size, color).Add(new WallScript());

    private static void Tree(SceneObject parent, Vector3 at)
    {
        var trunk = Block(parent, "Tree", at + new Vector3(0f, 1f, 0f), new Vector3(0.45f, 2f, 0.45f), PlaygroundPalette.Wood);
        // Block made a cube 2 high, so the cylinder needs its own scale. The y scale drops to 1
        // and the collider's height rises to 2, which keeps the collider 2 high from the ground
        // up.
        trunk.GetComponent<MeshRenderer>()!.Mesh = PrimitiveMesh.Cylinder;
        trunk.Transform.LocalScale = new Vector3(0.45f, 1f, 0.45f);
        trunk.GetComponent<BoxCollider>()!.Size = new Vector3(1f, 2f, 1f);
        var crown = Deco(parent, "Crown", at + new Vector3(0f, 2.7f, 0f), new Vector3(2.2f, 2f, 2.2f), PlaygroundPalette.Leaves);
        var leaves = crown.GetComponent<MeshRenderer>()!;
        leaves.Mesh = PrimitiveMesh.Sphere;
        // The radius is half the crown's 2.2 width, so change the two together.
        crown.Add(new SeeThrough(leaves) { Radius = 1.1f });
    }

    private static void WalkMarker(World world, string name, Vector3 at)
    {
        var marker = world.Create(name);
        // Lifted clear of the house floor and the road, which both top out at 0.02, so the marker
        // isn't hidden in them. It has no collider and can be walked or driven over.
        marker.Transform.Position = at + new Vector3(0f, 0.04f, 0f);
        marker.Transform.LocalScale = new Vector3(1.4f, 0.02f, 1.4f);
        marker.Add(new MeshRenderer { Mesh = PrimitiveMesh.Cylinder, Material = new Material(PlaygroundPalette.Marker) { Unlit = true } });
    }

    // A solid box: drawn and collided with.
    private static SceneObject Block(World world, string name, Vector3 at, Vector3 size, Color color)
    {
        var o = world.Create(name);
        Shape(o, at, size, color);
        o.Add(new BoxCollider());
        return o;
    }

    private static SceneObject Block(SceneObject parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var o = parent.CreateChild(name);
        Shape(o, at, size, color);
        o.Add(new BoxCollider());
        return o;
    }

    // A box that is only drawn.
    private static SceneObject Deco(SceneObject parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var o = parent.CreateChild(name);
        Shape(o, at, size, color);
        return o;
    }

    /// <summary>
    /// Sets the world position after the object has its parent, so callers pass world coordinates
    /// even under a parent that has been moved, as the toy robot's parts do. The size goes in as
    /// local scale, so it holds only while the parent is unscaled.
    /// </summary>
    private static void Shape(SceneObject o, Vector3 at, Vector3 size, Color color)
    {
        o.Transform.Position = at;
        o.Transform.LocalScale = size;
        o.Add(new MeshRenderer { Mesh = PrimitiveMesh.Cube, Material = new Material(color) });
    }
}
