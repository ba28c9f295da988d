using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Services;

namespace Homeday.Game.Life.Playground;

/// <summary>
/// Lays out the sandbox "Playground": a small house of three rooms on a lawn, a street in front of
/// it, the mother on foot, the family car, their cameras and the on-screen controls. Doors,
/// cleaning spots and the vacuum are added by <see cref="BuildInteractables"/> from its own file.
/// Tests and screenshots use it; the game's menus never lead here.
/// </summary>
public static partial class PlaygroundScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = SceneNames.Playground;

    /// <summary>Where the mother stands when the scene opens, on the front lawn facing the house (+z).</summary>
    public static readonly Vector3 MotherStart = new(0f, 0f, -2f);

    /// <summary>Where the car is parked, on the street facing +x.</summary>
    public static readonly Vector3 CarStart = new(-10f, 0f, -9f);

    /// <summary>Gap in the front wall of the house (floor level, centre of the gap; the wall runs along x).</summary>
    public static readonly Vector3 FrontDoorway = new(0f, 0f, House.FrontZ);

    /// <summary>Gap from the living room into the kitchen (left back room; the wall runs along x).</summary>
    public static readonly Vector3 KitchenDoorway = new(-3f, 0f, House.MiddleZ);

    /// <summary>Gap from the living room into the bedroom (right back room; the wall runs along x).</summary>
    public static readonly Vector3 BedroomDoorway = new(3f, 0f, House.MiddleZ);

    /// <summary>Gap in the garden shed's front wall (the wall runs along x).</summary>
    public static readonly Vector3 ShedDoorway = new(12f, 0f, 3f);

    /// <summary>The walking bots' target, in the kitchen (marked on the floor).</summary>
    public static readonly Vector3 WalkTarget = new(-3f, 0f, 10f);

    /// <summary>The driving bot's target, further along the street (marked on the road).</summary>
    public static readonly Vector3 DriveTarget = new(16f, 0f, -9f);

    /// <summary>Builds the scene into the world.</summary>
    public static void Build(World world)
    {
        world.Rendering.Ambient = new Color(0.5f, 0.5f, 0.54f);
        var sun = world.Create("Sunlight");
        sun.Transform.EulerAngles = new Vector3(50f, 35f, 0f);
        sun.Add(new DirectionalLight { Color = Color.FromHex(0xFFF2DE), Intensity = 0.95f });

        BuildGround(world);
        BuildHouse(world);
        BuildStreet(world);
        BuildGarden(world);
        BuildActors(world);
        BuildInteractables(world);
    }

    /// <summary>Adds one door of each kind, the cleaning spots and the vacuum with its dirt (in PlaygroundScene.Interactables.cs).</summary>
    static partial void BuildInteractables(World world);

    /// <summary>The house's measures, in world units (the front wall faces the street at -z).</summary>
    public static class House
    {
        /// <summary>Left edge (x).</summary>
        public const float Left = -6f;

        /// <summary>Right edge (x).</summary>
        public const float Right = 6f;

        /// <summary>Front wall (z), facing the street.</summary>
        public const float FrontZ = 2f;

        /// <summary>The wall between the living room and the back rooms (z).</summary>
        public const float MiddleZ = 7f;

        /// <summary>Back wall (z).</summary>
        public const float BackZ = 12f;

        /// <summary>Wall height.</summary>
        public const float WallHeight = 2.6f;

        /// <summary>Wall thickness.</summary>
        public const float WallThickness = 0.3f;

        /// <summary>Width of every doorway gap.</summary>
        public const float DoorwayWidth = 1.6f;
    }
}
