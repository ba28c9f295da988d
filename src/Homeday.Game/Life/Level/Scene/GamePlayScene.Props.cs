/*
 * Creates what a layout's prop list names and hands each object to whoever needs it: the task
 * flow, a task point, the GameManager or the level UI. BuildProps makes one pass with a switch on
 * the kind, and the smaller methods build the people, furniture, things, car and step arrows. The
 * skate spot and the bags are kept in locals until the pass ends and then given to each point, so
 * they may be listed anywhere. Sleepers have no case in the switch, because BuildLayout has
 * already made them through Sleeper.
 */
using System.Numerics;
using Homeday.Engine.Animation;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;
using Homeday.Game.Life.Character;
using Homeday.Game.Life.Level.Components;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Life.Places;
using Homeday.Game.Services.Art;
using Homeday.Kits.Car;
using Homeday.Kits.Figures;

namespace Homeday.Game.Life.Level.Scene;

/// <summary>A layout's people, furniture, shown-and-hidden objects and way-markers.</summary>
public static partial class GamePlayScene
{
    private static void BuildProps(LayoutKit kit, LevelLayout layout, TaskFlowController flow, List<PickPointScript> points, GameManager gm, Homeday.Game.Life.Level.Ui.UIManagerGame ui)
    {
        SceneObject? steps = null, skate = null, boyBag = null, girlBag = null;
        foreach (var prop in layout.Props)
        {
            var at = new Vector3(prop.X, 0f, prop.Z);
            switch (prop.Kind)
            {
                case PropKind.Furniture:
                    var piece = Furniture(kit, layout, prop);
                    // Zero passes the test because tasks count from 0; a negative value leaves the
                    // piece without a TaskResult.
                    if (prop.TakenAfter >= 0)
                    {
                        piece.Add(new TaskResult { task = prop.TakenAfter, goesWith = gm.momPlayer });
                    }

                    break;
                case PropKind.Child:
                    // Index 0 is the boy and any other value the girl. The bag colours come from
                    // slots 6 and 7 of the table that DressCarried also reads for the mother's own
                    // objects.
                    var child = Person(kit.Root, prop.Index == 0 ? FigureKind.Boy : FigureKind.Girl, Outfit.SchoolUniform, at);
                    var bag = Shape(child, "Bag", PrimitiveMesh.Cube, new Vector3(0f, 0.8f, -0.22f), new Vector3(0.34f, 0.4f, 0.16f), CarriedSlots.Slots[prop.Index == 0 ? 6 : 7].Color);
                    bag.SetActive(false);
                    if (prop.Index == 0)
                    {
                        boyBag = bag;
                    }
                    else
                    {
                        girlBag = bag;
                    }

                    break;
                case PropKind.WaitingBoy:
                case PropKind.WaitingGirl:
                    bool boy = prop.Kind == PropKind.WaitingBoy;
                    var waiting = Person(kit.Root, boy ? FigureKind.Boy : FigureKind.Girl, Outfit.Pyjamas, at);
                    waiting.Name = boy ? "BoyWaiting" : "GirlWaiting";
                    var dress = Figure.OutfitMesh(waiting);
                    if (boy)
                    {
                        flow.boyWaitingForUniform = waiting;
                        gm.boyPlayerManager = dress;
                    }
                    else
                    {
                        flow.girlWaitingForUniform = waiting;
                        gm.girlPlayerManager = dress;
                    }

                    waiting.SetActive(!prop.Hidden);
                    break;
                case PropKind.FlowPlaced:
                    // Pads with nulls so that the index can be set directly: index 2 on an empty
                    // list adds three nulls and replaces the last. Slots 0 and 1 stay null unless
                    // their own props turn up.
                    while (flow.placedObject.Count <= prop.Index)
                    {
                        flow.placedObject.Add(null);
                    }

                    flow.placedObject[prop.Index] = Thing(kit, layout, prop);
                    break;
                case PropKind.PointPlaced:
                    // A prop whose index lies past the last point is skipped, and its object is
                    // not built.
                    if (prop.Index < points.Count)
                    {
                        points[prop.Index].placedObject = Thing(kit, layout, prop);
                    }

                    break;
                case PropKind.SkatePos:
                    skate = kit.Root.CreateChild("SkatePos", at);
                    break;
                case PropKind.Car:
                    // The car is built in world space while prop positions are local, so the
                    // root's position is added. The sum relies on the root being moved but not
                    // turned.
                    ParkedCar(kit.World, points, at + kit.Root.Transform.Position);
                    break;
                case PropKind.ShownOnWin:
                    ui.obj.Add(Thing(kit, layout, prop));
                    break;
                case PropKind.StepArrow:
                    // Made with the first arrow and shared by the rest, so a layout without step
                    // arrows gets neither this object nor the ArrowRotator below.
                    steps ??= kit.Root.CreateChild("StepPoint");
                    StepArrow(steps, at);
                    break;
            }
        }

        if (steps != null)
        {
            steps.SetActive(false);
            kit.Root.Add(new ArrowRotator { stepPoint = steps });
        }

        foreach (var point in points)
        {
            point.SkatePos = skate;
            point.boyBag = boyBag;
            point.girlBag = girlBag;
        }
    }

    /// <summary>
    /// The height comes from the "Bed" entry of the size table, not from the furniture listed at
    /// that spot, so the figure does not follow a piece of another height.
    /// </summary>
    private static void Sleeper(LayoutKit kit, LayoutProp prop)
    {
        var kind = prop.Kind == PropKind.SleepingBoy ? FigureKind.Boy : FigureKind.Girl;
        var o = Figure.Build(kit.World, kind, Outfit.Pyjamas, kit.Root.Transform, FigureAnimations.Asleep);
        o.Transform.LocalPosition = new Vector3(prop.X, FurnitureSizes.Of("Bed").Y, prop.Z);
    }

    /// <summary>
    /// The half turn points the figure's +Z side at the front wall, which stands at -Z. Position
    /// and turn are local to the parent, so people grouped under one object are switched on and off
    /// with it.
    /// </summary>
    private static SceneObject Person(SceneObject parent, FigureKind kind, Outfit outfit, Vector3 at, string startState = FigureAnimations.Locomotion)
    {
        var o = Figure.Build(parent.World, kind, outfit, parent.Transform, startState);
        o.Transform.LocalPosition = at;
        o.Transform.LocalRotation = MathX.Euler(0f, 180f, 0f);
        return o;
    }

    private static SceneObject Furniture(LayoutKit kit, LevelLayout layout, LayoutProp prop) => PlaceFurniture.Build(kit.Root, prop.Label, prop.X, prop.Z, kit.Look, layout.Points);

    /// <summary>
    /// The label decides by case-sensitive prefix: "Investor" gives a seated figure, "Children" a
    /// boy and a girl under one object, and other labels go to Things.Dress. Each path applies
    /// Hidden last and returns the object that is to be shown or hidden.
    /// </summary>
    private static SceneObject Thing(LayoutKit kit, LevelLayout layout, LayoutProp prop)
    {
        if (prop.Label.StartsWith("Investor", StringComparison.Ordinal))
        {
            // The investor who waits seated until she comes for him. He carries the walking investor's
            // name, so greeting him ("standUp" on "investorWalk") gets him up while the walker is still off.
            var seated = Person(kit.Root, FigureKind.Investor, Outfit.Suit, new Vector3(prop.X, 0f, prop.Z), FigureAnimations.Sit);
            seated.Name = GameManager.InvestorWalkName;
            seated.SetActive(!prop.Hidden);
            return seated;
        }

        var o = kit.Root.CreateChild(prop.Label, new Vector3(prop.X, 0f, prop.Z));
        if (prop.Label.StartsWith("Children", StringComparison.Ordinal))
        {
            // The children waiting for her, who go when she takes them along.
            Person(o, FigureKind.Boy, Outfit.SchoolUniform, new Vector3(-0.5f, 0f, 0f));
            Person(o, FigureKind.Girl, Outfit.SchoolUniform, new Vector3(0.5f, 0f, 0f));
            o.SetActive(!prop.Hidden);
            return o;
        }

        // The object itself stays at height 0; the height of the surface goes to Things.Dress as
        // an argument. A false result leads to the warning and the box, so an unknown label still
        // gives the caller an object.
        if (!Things.Dress(o, prop.Label, SurfaceUnder(layout, prop), kit.Look.Trim))
        {
            kit.World.Log.Warning("No prop looks like \"" + prop.Label + "\"; a plain box stands in for it");
            Shape(o, "Shape", PrimitiveMesh.Cube, new Vector3(0f, 0.3f, 0f), new Vector3(0.6f, 0.6f, 0.45f), kit.Look.Trim);
        }

        o.SetActive(!prop.Hidden);
        return o;
    }

    // The top of the piece of furniture a thing rests on, or the floor.
    private static float SurfaceUnder(LevelLayout layout, LayoutProp thing)
    {
        if (!Things.RestsOnFurniture(thing.Label))
        {
            return 0f;
        }

        foreach (var p in layout.Props)
        {
            var size = FurnitureSizes.Of(p.Label);
            // Compares with half sizes, edges included: a piece 2 wide at X 3 covers 2 to 4.
            // Footprints are taken as unturned and the first match wins; a thing over no furniture
            // ends up at 0.
            if (p.Kind == PropKind.Furniture && MathF.Abs(thing.X - p.X) <= size.X / 2f && MathF.Abs(thing.Z - p.Z) <= size.Z / 2f)
            {
                return size.Y;
            }
        }

        return 0f;
    }

    // The car waiting at the kerb belongs to the boarding point: it goes when she gets in and the drivable car takes its place.
    private static void ParkedCar(World world, List<PickPointScript> points, Vector3 at)
    {
        var parked = FamilyCar.Build(world, "ParkedCar", at, 90f);
        // Switches off the car component only, not its object.
        parked.Enabled = false;
        // Task index 1 is taken as the boarding point. BuildLayout leaves that point switched off
        // at first, and the car shares its state as its child. With fewer than two points the car
        // gets no parent.
        var boarding = points.Count > 1 ? points[1].SceneObject : null;
        parked.SceneObject.Transform.SetParent(boarding?.Transform);
    }

    private static void StepArrow(SceneObject steps, Vector3 at)
    {
        var o = steps.CreateChild("StepArrow", at);
        // The box reaches 0.15 past the 0.9 disc on each side and stands on the floor, from 0 to
        // 1.8.
        o.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.9f, 0f), Size = new Vector3(1.2f, 1.8f, 1.2f) });
        o.Add(new StepsArrowTrigger());
        Shape(o, "Disc", PrimitiveMesh.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(0.9f, 0.02f, 0.9f), Color.FromHex(0x5BC0EB, 0.8f), unlit: true);
        Shape(o, "Dot", PrimitiveMesh.Sphere, new Vector3(0f, 0.25f, 0f), new Vector3(0.25f, 0.25f, 0.25f), Color.FromHex(0x5BC0EB), unlit: true);
    }

    private sealed partial record LayoutKit
    {
        public World World => Root.World;
    }
}
