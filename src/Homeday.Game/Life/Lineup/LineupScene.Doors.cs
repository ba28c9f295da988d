using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Game.Life.Interactables;

namespace Homeday.Game.Life.Lineup;

/// <summary>The doors behind the line-up, each opened by an unseen visitor standing in its doorway, and the cleaning props.</summary>
public static partial class LineupScene
{
    /// <summary>The z of the row of doors.</summary>
    public const float DoorRowZ = 5.5f;

    /// <summary>The x of each door in the row, left to right: swing, house, stepped, hotel, animated, gate (a wardrobe stands at the right).</summary>
    public static readonly float[] DoorX = [-6.2f, -3.8f, -1.4f, 1.1f, 3.6f, 6.3f];

    static partial void BuildDoors(World world)
    {
        Doors.Swing(world, "SwingDoor", new Vector3(DoorX[0], 0f, DoorRowZ), 0f);
        Doors.House(world, "HouseDoor", new Vector3(DoorX[1], 0f, DoorRowZ), 0f);
        Doors.Stepped(world, "SteppedDoor", new Vector3(DoorX[2], 0f, DoorRowZ), 0f, new Vector3(0f, -1.6f, 0f));
        Doors.Hotel(world, "HotelDoor", new Vector3(DoorX[3], 0f, DoorRowZ), 0f);
        Doors.Animated(world, "AnimatedDoor", new Vector3(DoorX[4], 0f, DoorRowZ), 0f);
        var gate = Doors.Gate(world, "Gate", new Vector3(DoorX[5], 0f, DoorRowZ));

        // Every door but the house door gets a visitor in its doorway, so the picture shows them open beside a shut one.
        for (int i = 0; i < DoorX.Length; i++)
        {
            if (i == 1)
            {
                continue;
            }

            var at = i == 5 ? gate.Child("Pad")!.Transform.Position : new Vector3(DoorX[i], 0f, DoorRowZ - 1f);
            var visitor = world.Create("Visitor");
            visitor.Tag = "Player";
            visitor.Transform.Position = at;
            visitor.Add(new SphereCollider { Radius = 0.3f, Center = new Vector3(0f, 0.9f, 0f), IsBody = true });
        }

        var wall = world.Create("StainWall");
        wall.Transform.Position = new Vector3(-7.6f, 1.2f, 2.2f);
        wall.Transform.LocalScale = new Vector3(0.2f, 2.4f, 3f);
        wall.Add(new Engine.Rendering.MeshRenderer { Mesh = Engine.Rendering.PrimitiveMesh.Cube, Material = new Engine.Rendering.Material(Color.FromHex(0xFFE6C7)) });
        Cleaning.WallStain(world, "WallStain", new Vector3(-7.49f, 0f, 2.2f), 90f, null);
        Cleaning.Spot(world, "CleaningSpot", new Vector3(-4.6f, 0f, -1.3f), null);
        Doors.Wardrobe(world, "Wardrobe", new Vector3(7.7f, 0f, 3.4f), -70f);
        var shopper = world.Create("Visitor");
        shopper.Tag = "Player";
        shopper.Transform.Position = new Vector3(6.9f, 0f, 3.7f);
        shopper.Add(new SphereCollider { Radius = 0.3f, Center = new Vector3(0f, 0.9f, 0f), IsBody = true });
        Cleaning.Vacuum(world, "Vacuum", new Vector3(4.6f, 0f, -1.3f), -120f);
        Cleaning.Dirt(world, "Dirt", new Vector3(3.6f, 0f, -1.7f));
        Cleaning.Dirt(world, "Dirt", new Vector3(3.2f, 0f, -1.0f));
    }
}
