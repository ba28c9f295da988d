using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Game.Life.Interactables;

namespace Homeday.Game.Life.Playground;

/// <summary>The sandbox's doors, cleaning spots, wall stain, vacuum cleaner and dirt.</summary>
public static partial class PlaygroundScene
{
    /// <summary>The low garden gate beside the house on the way round to the shed (one walks through it along x).</summary>
    public static readonly Vector3 SideGateway = new(8f, 0f, 5f);

    /// <summary>The barrier gate on the path to the shed; its pad lies just before it (-z).</summary>
    public static readonly Vector3 ShedGate = new(12f, 0f, -0.5f);

    /// <summary>The soapy spot on the living-room floor.</summary>
    public static readonly Vector3 CleaningSpot = new(4.3f, 0f, 3.3f);

    /// <summary>The stain on the living room's right wall, at its foot; the wall faces -x.</summary>
    public static readonly Vector3 WallStainFoot = new(House.Right - (House.WallThickness / 2f) - 0.01f, 0f, 5.2f);

    /// <summary>Where the vacuum cleaner stands, facing the rug.</summary>
    public static readonly Vector3 VacuumStart = new(1.2f, 0f, 3.2f);

    /// <summary>The dust on and around the rug.</summary>
    public static readonly Vector3[] DirtSpots =
    [
        new(1.9f, 0f, 4.2f), new(2.6f, 0f, 4.9f), new(3.3f, 0f, 4.1f), new(2.2f, 0f, 5.4f),
    ];

    static partial void BuildInteractables(World world)
    {
        var player = world.FindWithTag("Player");
        var things = world.Create("Interactables");
        float width = House.DoorwayWidth;

        Doors.House(world, "FrontDoor", FrontDoorway, 0f, width, things.Transform);
        Doors.Swing(world, "KitchenDoor", KitchenDoorway, 0f, width, things.Transform);
        Doors.Animated(world, "BedroomDoor", BedroomDoorway, 0f, width, things.Transform);
        Doors.Hotel(world, "ShedDoor", ShedDoorway, 0f, width, things.Transform);
        Doors.Stepped(world, "SideGate", SideGateway, 90f, new Vector3(0f, 1.6f, 0f), 2f, 1f, things.Transform);
        Doors.Gate(world, "ShedGate", ShedGate, 2.2f, things.Transform);

        Cleaning.Spot(world, "CleaningSpot", CleaningSpot, player, things.Transform);
        Cleaning.WallStain(world, "WallStain", WallStainFoot, -90f, player, things.Transform);
        var vacuum = Cleaning.Vacuum(world, "VacuumCleaner", VacuumStart, 60f, things.Transform);
        vacuum.Add(new CarryOnTouch());
        for (int i = 0; i < DirtSpots.Length; i++)
        {
            Cleaning.Dirt(world, "Dirt", DirtSpots[i], things.Transform);
        }
    }
}
