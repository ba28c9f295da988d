/*
 * Builds the table of level layouts once, when the class initialises, by joining the lists Morning
 * and Work into Levels. Each list is written with short builder methods that turn coordinates and
 * texts into TaskSpot and LayoutProp values, so a layout reads as one nested expression. Levels is
 * indexed directly by level number, which makes the order of entries part of the data. Its readers
 * share the same arrays, and readonly protects only the reference, so entries are to be treated as
 * fixed. Coordinates in the entries are local, and Origin gives the offset that places them in the
 * scene: level 3 is centred at x = 300.
 */
using System.Numerics;
using Homeday.Game.Life.Level.Scene;
using Homeday.Game.Life.Places;

namespace Homeday.Game.Life.Level.Tables;

/// <summary>
/// The 24 level layouts, each at its own spot of the level scene (level L centred at x = L × Spacing).
/// Points are in task order; a point's instruction is what the HUD says while it is the active one.
/// Coordinates are from the layout's centre: x to the right, z away from the camera.
/// Levels 0 to 11 are in this file, 12 to 23 in LevelLayouts.Work.cs.
/// </summary>
public static partial class LevelLayouts
{
    /// <summary>Distance between the centres of two neighbouring layouts.</summary>
    public const float Spacing = 100f;

    /// <summary>Entry i is level i.</summary>
    public static readonly LevelLayout[] Levels = Join(Morning, Work);

    /// <summary>The world position of a layout's centre.</summary>
    public static Vector3 Origin(int level) => new(level * Spacing, 0f, 0f);

    /// <summary>
    /// Twelve entries for indexes 0 to 11; adding or removing one here shifts each entry of Work to
    /// a wrong index. Built anew on each read, and read only by the Levels initialiser. No x goes
    /// beyond 18 from the centre (level 6), so with centres 100 apart, positions in neighbouring
    /// layouts stay at least 64 apart. FlowPlaced indexes count from 0 within a level, while a
    /// PointPlaced index is the number of the task that switches it, such as 2 for the empty plate
    /// of level 5.
    /// </summary>
    private static LevelLayout[] Morning => new[]
    {
        new LevelLayout(0, "Good Morning, Sleepyheads", Place.Home, At(0, -4), At(0, -5),
            Points(
                P(5.5f, 2.2f, "Wake up your daughter"),
                P(-5.5f, 2.2f, "Wake up your son"),
                P(0, -1.5f, "Open the curtains in the hall")),
            Props(
                Prop(PropKind.SleepingBoy, -5.5f, 4.5f),
                Prop(PropKind.SleepingGirl, 5.5f, 4.5f),
                Furniture(-5.5f, 4.8f, "Bed"), Furniture(5.5f, 4.8f, "Bed"))),

        new LevelLayout(1, "Uniform Rush", Place.Home, At(0, -4), At(0, -5),
            Points(
                P(-6, 3, "Take the uniforms from the wardrobe"),
                P(5, 3, "Give the children their uniforms"),
                P(5, -2.5f, "Check that the children are ready")),
            Props(
                Prop(PropKind.FlowPlaced, -7, 4.8f, 0, "Folded uniforms"),
                Later(PropKind.FlowPlaced, 6.5f, 5.5f, 1, "Uniforms laid out"),
                Later(PropKind.WaitingBoy, 4, 5), Later(PropKind.WaitingGirl, 6, 5),
                Furniture(-7.5f, 4.8f, "Wardrobe"),
                Step(-2, -2), Step(-4, 0.5f))),

        new LevelLayout(2, "Breakfast Is Served", Place.Home, At(-3, -1.5f), At(0, -5),
            Points(
                P(-5, 3.8f, "Cook breakfast at the stove"),
                P(-0.2f, 2.8f, "Serve breakfast on the table"),
                P(3, 1.5f, "Call the children to eat"),
                P(2, -1.2f, "Sit down together")),
            Props(
                Later(PropKind.FlowPlaced, 0, 4.6f, 0, "Breakfast plate"),
                Later(PropKind.ShownOnWin, 0, 6.2f, 0, "Children at the table"),
                Furniture(-5, 5.6f, "Stove"), Furniture(0, 4.6f, "Table"))),

        new LevelLayout(3, "School Bags", Place.Home, At(0, -4), At(0, -5),
            Points(
                P(-5.4f, 4, "Pick up the school bags"),
                P(5, 4, "Give the children their bags"),
                P(-4, -3, "Take the lunch boxes"),
                P(5, -3, "Pack the lunch boxes")),
            Props(
                Later(PropKind.PointPlaced, -7, 5.2f, 0, "Open cupboard"),
                Prop(PropKind.Child, 4.3f, 5.5f, 0), Prop(PropKind.Child, 5.7f, 5.5f, 1),
                Prop(PropKind.FlowPlaced, -4.6f, -5.3f, 0, "Boy's lunch box"),
                Prop(PropKind.FlowPlaced, -3.4f, -5.3f, 1, "Girl's lunch box"),
                Furniture(-4, -5.6f, "Counter"), Furniture(-7.7f, 4, "Bag hooks"))),

        new LevelLayout(4, "Walk to School", Place.Street, At(-16, -2), At(16, 2),
            Points(
                P(-14, 3, "Grab a water bottle"),
                P(-9, 2, "Collect the children at the door"),
                P(14, 2, "Walk the children to the school gate")),
            Props(
                Prop(PropKind.PointPlaced, -9, 4, 1, "Children at the door"),
                Furniture(-14, 5, "Porch bench"), Furniture(16, 5, "School gate"))),

        new LevelLayout(5, "Dressed for Work", Place.Home, At(0, -4), At(0, -5),
            Points(
                P(-5.5f, 3.5f, "Change into your office dress"),
                P(-1.2f, 4.2f, "Cook your breakfast"),
                P(3.8f, 0.8f, "Eat breakfast at the table"),
                P(6, -4, "Leave for work")),
            Props(
                Later(PropKind.PointPlaced, 4, 2.6f, 2, "Empty plate"),
                Later(PropKind.FlowPlaced, 7, -5.6f, 0, "Open front door"),
                Furniture(-7.5f, 4.8f, "Wardrobe"), Furniture(-1, 6, "Stove"), Furniture(4, 2.6f, "Table"))),

        new LevelLayout(6, "School Run by Car", Place.Street, At(-18, 2), At(18, 5),
            Points(
                P(-15, 4, "Pick up the sports kit"),
                P(-12, -1.2f, "Get into the car"),
                Park(13, -2, "Drive to school and park"),
                P(16, 4, "Take the kit into school")),
            Props(
                Prop(PropKind.Car, -12, -3.2f),
                Prop(PropKind.SkatePos, 13, 1.5f),
                Furniture(-15, 6, "Kit shelf"), Furniture(16, 6.5f, "School gate"),
                Step(-16.5f, 3), Step(-13.5f, 0.8f))),

        new LevelLayout(7, "Coffee for the Boss", Place.Office, At(0, -4), At(0, -5),
            Points(
                P(-6, 3.8f, "Brew coffee in the pantry"),
                P(5, 3.8f, "Bring the coffee to the boss"),
                P(5, -3, "Collect the signed papers"),
                P(-3, -3, "Back to your desk")),
            Props(
                Furniture(-6, 5.6f, "Coffee machine"), Furniture(5, 5.6f, "Boss's desk"), Furniture(-3, -4.8f, "Your desk"),
                Step(-2, -2.5f), Step(-4, 0.8f))),

        new LevelLayout(8, "Supermarket Trip", Place.Supermarket, At(-8, -5), At(-9, -6),
            Points(
                P(-7, -2, "Take a shopping basket"),
                P(-3, 3, "Pick fresh fruit in the fruit aisle"),
                P(3, 3, "Pick the vegetables"),
                P(7, -2, "Pay at the checkout"),
                P(8, -5, "Load the shopping into the car"),
                P(-4, -5, "Drive home")),
            Props(
                Later(PropKind.FlowPlaced, -6, -3.5f, 0, "Trolley"),
                Later(PropKind.FlowPlaced, 9, -6, 1, "Full boot"),
                Furniture(-3, 5, "Fruit shelf"), Furniture(3, 5, "Vegetable shelf"), Furniture(8.5f, -0.5f, "Checkout"))),

        new LevelLayout(9, "Lunch Box Morning", Place.Home, At(-2, -4), At(0, -5),
            Points(
                P(-5, 3.8f, "Cook the lunch"),
                P(2, 3.8f, "Pack the lunch box"),
                P(6, -1, "Fill the water bottles"),
                P(-1, -3, "Hand over the lunch")),
            Props(
                Furniture(-5, 5.6f, "Stove"), Furniture(2, 5.6f, "Counter"), Furniture(6, 1, "Sink"),
                Step(-3.5f, -1), Step(-4.5f, 1.5f))),

        new LevelLayout(10, "Tidy the Bedroom", Place.Home, At(0, -4), At(0, -5),
            Points(
                P(-5, 3, "Pick up the clothes from the floor"),
                P(5.5f, 3.5f, "Put the clothes in the wardrobe"),
                P(3, -2.5f, "Make the bed")),
            Props(
                Furniture(7.5f, 4.8f, "Wardrobe"), Furniture(3, -5, "Bed"))),

        new LevelLayout(11, "Forgotten Lunch", Place.Office, At(-6, -3), At(0, -5),
            Points(
                P(-4, 1.8f, "Take the lunch box from reception"),
                P(4, 2, "Give it to your colleague")),
            Props(
                Furniture(-4, 3.6f, "Reception desk"), Furniture(4, 3.8f, "Colleague's desk"))),
    };

    /// <summary>
    /// Concatenates the lists in argument order without sorting or looking at the Level numbers, so
    /// the caller must pass the lower levels first. Neither argument may be null, as both lengths
    /// are read at once.
    /// </summary>
    private static LevelLayout[] Join(LevelLayout[] a, LevelLayout[] b)
    {
        // Sized to the exact sum, 12 + 12 = 24, so no entry is left null; this has to agree with
        // LevelStarts.Count, which decides the levels IsKnown accepts.
        var all = new LevelLayout[a.Length + b.Length];
        // The first list keeps its own indexes, so Morning's entry 5 stays at 5.
        a.CopyTo(all, 0);
        // Starting at a.Length puts the second list right behind the first: Work's entry 0 goes to
        // 12 and its entry 11 to 23.
        b.CopyTo(all, a.Length);
        return all;
    }

    /// <summary>
    /// The Y of the returned vector holds the z coordinate, so At(0, -4) means z = -4 on the floor
    /// and not a height.
    /// </summary>
    private static Vector2 At(float x, float z) => new(x, z);

    /// <summary>
    /// Gives no size, which leaves the point with the default of TaskSpot; the instruction is the
    /// HUD text for that task.
    /// </summary>
    private static TaskSpot P(float x, float z, string instruction) => new(x, z, instruction);

    /// <summary>
    /// Differs from P only in passing the parking size of the scene. Level 6 uses it for task 2,
    /// where she arrives in the car she entered at task 1 and the PickPointRows row takes her out
    /// of it.
    /// </summary>
    private static TaskSpot Park(float x, float z, string instruction) => new(x, z, instruction, GamePlayScene.ParkingSize);

    /// <summary>
    /// Returns the params array as it is, so the order of the arguments becomes the task order,
    /// with the first as task 0.
    /// </summary>
    private static TaskSpot[] Points(params TaskSpot[] points) => points;

    /// <summary>
    /// Keeps the props in the order written; a call without arguments gives an empty array, not
    /// null.
    /// </summary>
    private static LayoutProp[] Props(params LayoutProp[] props) => props;

    /// <summary>
    /// Leaves Hidden false and TakenAfter at -1, so the prop is visible from the start. It suits
    /// objects that a task later removes, such as the files of level 12, which the PlacedOff of
    /// task 0 takes away.
    /// </summary>
    private static LayoutProp Prop(PropKind kind, float x, float z, int index = 0, string label = "") => new(kind, x, z, index, label);

    /// <summary>
    /// The final true is Hidden. Use it for objects that appear during play: the cupboard of level
    /// 3 starts hidden and the PlacedOn of task 0 shows it. With Prop instead, it would be visible
    /// before its task.
    /// </summary>
    private static LayoutProp Later(PropKind kind, float x, float z, int index = 0, string label = "") => new(kind, x, z, index, label, true);

    /// <summary>
    /// The 0 only fills the index position so that the label can follow. TakenAfter stays at -1,
    /// which matches no task number, so the piece is not one she takes along.
    /// </summary>
    private static LayoutProp Furniture(float x, float z, string label) => new(PropKind.Furniture, x, z, 0, label);

    /// <summary>
    /// Naming TakenAfter skips Hidden, which stays false, so the piece is visible before she takes
    /// it. The number is a task index counted from 0: the cart of level 17 passes 0, the task "Get
    /// the cleaning cart".
    /// </summary>
    private static LayoutProp Pushed(float x, float z, string label, int takenAfter) => new(PropKind.Furniture, x, z, 0, label, TakenAfter: takenAfter);

    /// <summary>
    /// Has no index or label. The arrows lie between the stops of a route and must move with them:
    /// level 1 starts at (0, -4), has arrows at (-2, -2) and (-4, 0.5), and reaches task 0 at (-6,
    /// 3).
    /// </summary>
    private static LayoutProp Step(float x, float z) => new(PropKind.StepArrow, x, z);
}
