/*
 * Turns one LevelLayout into a root object at its level's origin, holding the room, spawn and
 * finish spots, numbered task points and instructions. BuildLayout runs the steps and passes the
 * root and the place's look along in a LayoutKit; layout positions are local to that root. Each
 * call adds one entry to the GameManager's lists of levels, spawns and finish spots, so one index
 * finds all three. The mother must already be set there, because the decor and the furniture
 * results are given her object.
 */
using System.Numerics;
using Homeday.Engine.Animation;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;
using Homeday.Game.Life.Level.Components;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Life.Level.Ui;
using Homeday.Game.Life.Places;
using Homeday.Kits.Figures;

namespace Homeday.Game.Life.Level.Scene;

/// <summary>One level's layout: its room, spawn and finish spots, task points, task flow and instructions.</summary>
public static partial class GamePlayScene
{
    /// <summary>Height of a task point's origin: the guide arrow's height, so it points level.</summary>
    public const float PointHeight = 0.12f;

    /// <summary>Height of a task point's number over its origin.</summary>
    public const float NumberHeight = 3.0f;

    /// <summary>The dark rim round a task point's white number: it reads on white bedding and walls as on a dark floor.</summary>
    public static readonly Color PointNumberRim = Color.FromHex(0x2B2A33);

    /// <summary>Diameter of a task point's drawn ring.</summary>
    public const float PointSize = 1.6f;

    /// <summary>Side of a parking point: the car counts as parked anywhere within about a car's length of its middle.</summary>
    public const float ParkingSize = 4.4f;

    /// <summary>How much wider than its drawn ring a point's trigger volume is; the volume also leans towards the camera (<see cref="TriggerLean"/>).</summary>
    public const float TriggerMargin = 0.6f;

    private const float WallHeight = 1.1f, WallThickness = 0.3f;

    // After cooking and at the level-5 meal she moves as someone carrying a plate.
    private static readonly AnimatorController CarryingController = FigureAnimations.Carrying("MotherCarrying");

    private static void BuildLayout(World world, GameManager gm, LevelUiParts ui, SceneObject arrow, LevelLayout layout)
    {
        int L = layout.Level;
        var root = world.Create(LayoutName(L));
        root.Transform.Position = LevelLayouts.Origin(L);
        gm.levels.Add(root);
        var look = PlaceLooks.Of(layout.Place);
        var kit = new LayoutKit(root, look);

        // The level-0 children must be the layout's first and second child.
        foreach (var prop in layout.Props)
        {
            // Sleepers take their child places in the order the layout lists them, so the boy has
            // to be listed ahead of the girl to become the first child.
            if (prop.Kind is PropKind.SleepingBoy or PropKind.SleepingGirl)
            {
                Sleeper(kit, prop);
            }
        }

        BuildRoom(kit, layout);
        Places.PlaceDecor.Dress(root, layout, look, gm.momPlayer);
        gm.momSpawner.Add(Spot(root, "Spawn", layout.Spawn));
        gm.FinishPointSpawner.Add(Spot(root, "FinishSpot", layout.Finish));

        var flow = root.Add(new TaskFlowController { arrow = arrow, LevelNumber = L, uiManager = ui.Manager });
        var points = new List<PickPointScript>();
        for (int t = 0; t < layout.Points.Length; t++)
        {
            var spot = layout.Points[t];
            var point = BuildPoint(kit, layout, t, spot, ui);
            // Task 0 alone starts on. The object goes to the flow and the script to the local
            // list, both at index t, so props can address a point by its task number.
            point.SceneObject.SetActive(t == 0);
            flow.taskPoints.Add(point.SceneObject);
            points.Add(point);
        }

        root.Add(new TaskInstructionsManager
        {
            levelTitle_Instructions = layout.Title,
            levelTitle_Text = ui.LevelTitleText,
            instructionsSet = Instructions(layout),
            activeTask = ui.InstructionText,
        });

        // Props come after the points because point-placed things and the parked car look up their
        // point by index in the finished list.
        BuildProps(kit, layout, flow, points, gm, ui.Manager);
        root.SetActive(false);
    }

    /// <summary>
    /// The floor is 2 units larger than the room and the walls stand 1 unit outside it, so the
    /// floor's edge runs under the middle of each wall: a half width of 6 gives a floor from -7 to
    /// 7 and side walls at X -7 and 7. The floor is 0.1 thick and centred at -0.05, which puts its
    /// top at height 0.
    /// </summary>
    private static void BuildRoom(LayoutKit kit, LevelLayout layout)
    {
        var look = kit.Look;
        float w = look.HalfWidth, d = look.HalfDepth;
        Solid(kit.Root, "Floor", new Vector3(0f, -0.05f, 0f), new Vector3((w * 2f) + 2f, 0.1f, (d * 2f) + 2f), look.Floor);
        if (layout.Place == Place.Street)
        {
            // The slabs differ in height so that the marks show on the road: its top is at 0.02,
            // theirs at 0.04. It covers Z -4.7 to -0.3, and the pavement starts just behind it at
            // -0.2.
            Shape(kit.Root, "Road", PrimitiveMesh.Cube, new Vector3(0f, 0.01f, -2.5f), new Vector3(w * 2f, 0.02f, 4.4f), Color.FromHex(0x5E6470));
            for (int i = -4; i <= 4; i++)
            {
                Shape(kit.Root, "LaneMark", PrimitiveMesh.Cube, new Vector3(i * 4.5f, 0.03f, -2.5f), new Vector3(1.8f, 0.02f, 0.16f), Color.FromHex(0xFFF4C2), unlit: true);
            }

            Shape(kit.Root, "Pavement", PrimitiveMesh.Cube, new Vector3(0f, 0.02f, 0.6f), new Vector3(w * 2f, 0.04f, 1.6f), look.Wall);
        }
        else
        {
            Shape(kit.Root, "Rug", PrimitiveMesh.Cube, new Vector3(0f, 0.01f, 0f), new Vector3(w, 0.02f, d * 0.8f), look.Trim.WithAlpha(0.35f));
        }

        Solid(kit.Root, "BackWall", new Vector3(0f, WallHeight / 2f, d + 1f), new Vector3((w * 2f) + 2f, WallHeight, WallThickness), look.Wall);
        // Half as tall as the other walls, 0.55, so its centre sits at a quarter of WallHeight,
        // 0.275, to keep its foot on the floor.
        Solid(kit.Root, "FrontWall", new Vector3(0f, WallHeight / 4f, -d - 1f), new Vector3((w * 2f) + 2f, WallHeight / 2f, WallThickness), look.Wall);
        Solid(kit.Root, "LeftWall", new Vector3(-w - 1f, WallHeight / 2f, 0f), new Vector3(WallThickness, WallHeight, (d * 2f) + 2f), look.Wall);
        Solid(kit.Root, "RightWall", new Vector3(w + 1f, WallHeight / 2f, 0f), new Vector3(WallThickness, WallHeight, (d * 2f) + 2f), look.Wall);
        Shape(kit.Root, "WallTrim", PrimitiveMesh.Cube, new Vector3(0f, WallHeight + 0.04f, d + 1f), new Vector3((w * 2f) + 2f, 0.08f, WallThickness + 0.04f), look.Trim);
    }

    private static PickPointScript BuildPoint(LayoutKit kit, LevelLayout layout, int t, TaskSpot spot, LevelUiParts ui)
    {
        int L = layout.Level;
        var o = kit.Root.CreateChild(PointName(L, t), new Vector3(spot.X, PointHeight, spot.Z));
        // A ring of 1.6 gets a box 2.2 wide. The centre given here is only a start: once there is
        // a main camera, TriggerLean takes this collider and sets the centre from its own height
        // and lean, so a new Y here would not last.
        o.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.9f, 0f), Size = new Vector3(spot.Size + TriggerMargin, 1.8f, spot.Size + TriggerMargin) });
        o.Add(new TriggerLean());
        o.Add(new AudioSource());
        var point = o.Add(new PickPointScript
        {
            animcontroller2nd = CarryingController,
            pickSound = GamePlaySounds.Pick,
            foodMakeSound = GamePlaySounds.Cooking,
            cookingWaitPanel = ui.CookingWaitPanel,
            smoke = CooksHere(L, t) ? SmokeOver(kit, layout, spot) : null,
            foodMakeBar = ui.FoodMakeBar,
        });

        var trim = kit.Look.Trim;
        Shape(o, "Ring", PrimitiveMesh.Cylinder, new Vector3(0f, -0.09f, 0f), new Vector3(spot.Size, 0.02f, spot.Size), Color.FromHex(0xFFB81C), unlit: true);
        // Taking off a fixed 0.48 keeps the visible band 0.24 wide at any size: 1.6 leaves 1.12,
        // and 4.4 leaves 3.92. A spot must therefore be larger than 0.48. The disc sits 0.01 above
        // the ring so that it shows on top.
        Shape(o, "Inner", PrimitiveMesh.Cylinder, new Vector3(0f, -0.08f, 0f), new Vector3(spot.Size - (PointSize * 0.3f), 0.02f, spot.Size - (PointSize * 0.3f)), Color.FromHex(0xFFF1A8), unlit: true);
        Shape(o, "Beam", PrimitiveMesh.Cylinder, new Vector3(0f, 1f, 0f), new Vector3(PointSize * 0.55f, 1f, PointSize * 0.55f), Color.FromHex(0xFFE066, 0.28f), unlit: true);
        var marker = o.CreateChild("Marker", new Vector3(0f, 2.35f, 0f));
        marker.Add(new Bob());
        var gem = Shape(marker, "Gem", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), trim, unlit: true);
        gem.Transform.LocalRotation = MathX.Euler(45f, 0f, 45f);
        var label = o.CreateChild("Number", new Vector3(0f, NumberHeight, 0f));
        label.Add(new TextLabel { Text = (t + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), CharacterSize = 0.7f, Color = Color.White, Outline = PointNumberRim, Billboard = true });
        Places.TaskDoneBurst.Add(o, kit.Root);
        return point;
    }

    /// <summary>
    /// Asks the action table, not the layout: one matching row with a Cooking action is enough to
    /// give the point smoke, and a task without such a row gets none.
    /// </summary>
    private static bool CooksHere(int level, int task)
    {
        foreach (var row in PickPointRows.Rows)
        {
            if (PickPointRows.Matches(row, level, task) && Array.Exists(row.Actions, a => a.Do == PointDo.Cooking))
            {
                return true;
            }
        }

        return false;
    }

    // The smoke of a cooking wait rises from the piece of furniture nearest the point: its stove or coffee machine.
    private static SceneObject? SmokeOver(LayoutKit kit, LevelLayout layout, TaskSpot spot)
    {
        LayoutProp? stove = null;
        float best = float.MaxValue;
        foreach (var prop in layout.Props)
        {
            // Squared distances are enough for comparing. With the point at (2, 0), furniture at
            // (2, 1) scores 1 and beats a piece at (0, 0), which scores 4; on a tie the piece
            // listed first stays.
            float d = (prop.X - spot.X) * (prop.X - spot.X) + ((prop.Z - spot.Z) * (prop.Z - spot.Z));
            if (prop.Kind == PropKind.Furniture && d < best)
            {
                best = d;
                stove = prop;
            }
        }

        // A layout without furniture gives null and the point goes without smoke. Otherwise the
        // smoke starts 0.1 above the top of the piece.
        return stove is { } f ? StoveSmoke.Build(kit.Root, new Vector3(f.X, FurnitureSizes.Of(f.Label).Y + 0.1f, f.Z)) : null;
    }

    private static List<string> Instructions(LevelLayout layout)
    {
        var list = new List<string>(layout.Points.Length);
        foreach (var p in layout.Points)
        {
            list.Add(p.Instruction);
        }

        return list;
    }

    /// <summary>
    /// The Vector2 is a plan position whose Y is depth: (3, -2) becomes (3, 0, -2).
    /// </summary>
    private static SceneObject Spot(SceneObject root, string name, Vector2 at) => root.CreateChild(name, new Vector3(at.X, 0f, at.Y));

    /// <summary>
    /// BuildRoom uses this for the floor and walls; road, rug, pavement and trim go through Shape
    /// alone and so get no collider.
    /// </summary>
    private static SceneObject Solid(SceneObject parent, string name, Vector3 local, Vector3 scale, Color color)
    {
        var o = Shape(parent, name, PrimitiveMesh.Cube, local, scale, color);
        o.Add(new BoxCollider());
        return o;
    }

    /// <summary>What the layout's builders share: the root and the place's look.</summary>
    private sealed partial record LayoutKit(SceneObject Root, PlaceLook Look);
}
