/*
 * Turns a layout's list of props into objects under the kit's root and connects them to the task
 * flow, the game manager and the pick points. BuildProps goes through the list once and picks a
 * helper by kind. Bags, the skate position and the step arrows' parent are gathered in locals and
 * handed out after the loop, so their order in the layout does not matter. The list of points must
 * already be filled, because placed objects and the parked car look up their point by index.
 */
using System.Numerics;
using Homeday.Engine.Animation;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;
using Homeday.Game.Life.Character;
using Homeday.Game.Life.Level;
using Homeday.Kits.Car;
using Homeday.Kits.Walker;

namespace Homeday.Game.Scenes.GamePlay;

/// <summary>A layout's people, furniture, shown-and-hidden objects and way-markers.</summary>
public static partial class GamePlayScene
{
    private static readonly Color Hair = Color.FromHex(0x4A2E1E);

    /// <summary>
    /// Index 0 is the boy and any other index the girl, the same split BuildProps uses for names
    /// and bags.
    /// </summary>
    private static Color Kid(int index) => index == 0 ? Color.FromHex(0x4F8FE8) : Color.FromHex(0xC46BD6);

    private static void BuildProps(LayoutKit kit, LevelLayout layout, TaskFlowController flow, List<PickPointScript> points, GameManager gm)
    {
        SceneObject? steps = null, skate = null, boyBag = null, girlBag = null;
        foreach (var prop in layout.Props)
        {
            var at = new Vector3(prop.X, 0f, prop.Z);
            // There is no default case: a kind not listed here, such as SleepingBoy, builds
            // nothing in this loop.
            switch (prop.Kind)
            {
                case PropKind.Furniture:
                    Furniture(kit, prop);
                    break;
                case PropKind.Child:
                    var child = Person(kit.Root, prop.Index == 0 ? "Boy" : "Girl", at, Kid(prop.Index), 0.62f);
                    var bag = Shape(child, "Bag", PrimitiveMesh.Cube, new Vector3(0f, 0.75f, -0.2f), new Vector3(0.32f, 0.36f, 0.16f), CarriedSlots.Slots[prop.Index == 0 ? 6 : 7].Color);
                    // The bag starts hidden, and the points receive a reference to it after the
                    // loop.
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
                    var waiting = Person(kit.Root, boy ? "BoyWaiting" : "GirlWaiting", at, Color.White, 0.62f);
                    // Null when the figure has no part named "Dress"; the game manager's field
                    // then becomes null too.
                    var dress = waiting.Transform.FindDeep("Dress")?.SceneObject;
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
                    // Props may arrive in any index order, so the list is padded with nulls first.
                    // Index 2 on an empty list adds three entries and fills the last; 0 and 1 stay
                    // null until their own props come.
                    while (flow.placedObject.Count <= prop.Index)
                    {
                        flow.placedObject.Add(null);
                    }

                    flow.placedObject[prop.Index] = Thing(kit, prop);
                    break;
                case PropKind.PointPlaced:
                    // An index past the last point is skipped before Thing runs, so no unattached
                    // object is left in the scene.
                    if (prop.Index < points.Count)
                    {
                        points[prop.Index].placedObject = Thing(kit, prop);
                    }

                    break;
                case PropKind.SkatePos:
                    skate = kit.Root.CreateChild("SkatePos", at);
                    break;
                case PropKind.Car:
                    // The car is built in the world and not under the root, so the root's position
                    // is added by hand. Only the position is added, which relies on a root without
                    // rotation or scale.
                    ParkedCar(kit.World, points, at + kit.Root.Transform.Position);
                    break;
                case PropKind.StepArrow:
                    // The parent is made with the first arrow, so a layout without arrows gets
                    // neither it nor an ArrowRotator.
                    steps ??= kit.Root.CreateChild("StepPoint");
                    StepArrow(steps, at);
                    break;
            }
        }

        if (steps != null)
        {
            // Hiding the parent hides all its arrows at once. The rotator goes on the root, so it
            // is not switched off along with them.
            steps.SetActive(false);
            kit.Root.Add(new ArrowRotator { stepPoint = steps });
        }

        // Each point gets the same three references, and any of them is null when the layout has
        // no such prop.
        foreach (var point in points)
        {
            point.SkatePos = skate;
            point.boyBag = boyBag;
            point.girlBag = girlBag;
        }
    }

    private static void Sleeper(LayoutKit kit, LayoutProp prop)
    {
        bool boy = prop.Kind == PropKind.SleepingBoy;
        var o = kit.Root.CreateChild(boy ? "Boy" : "Girl", new Vector3(prop.X, 0.75f, prop.Z));
        o.Add(new Animator());
        var figure = o.CreateChild("Figure");
        // Scale and the tilt onto the back go on the inner figure, leaving the object with the
        // Animator upright and at full size.
        figure.Transform.LocalScale = new Vector3(0.62f, 0.62f, 0.62f);
        figure.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        StandInFigure.Build(figure, Kid(boy ? 0 : 1), Hair);
    }

    private static SceneObject Person(SceneObject parent, string name, Vector3 at, Color clothes, float scale)
    {
        var o = parent.CreateChild(name, at);
        o.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        o.Add(new Animator());
        // Only the inner figure is scaled, so things attached to the person, such as a child's
        // bag, keep the sizes they are given.
        var figure = o.CreateChild("Figure");
        figure.Transform.LocalScale = new Vector3(scale, scale, scale);
        StandInFigure.Build(figure, clothes, Hair);
        // White clothes get the dress material set to plain white after the build; with other
        // colours the figure stays as Build made it.
        if (figure.Transform.FindDeep("Dress")?.SceneObject.GetComponent<MeshRenderer>() is { } dress && clothes == Color.White)
        {
            dress.Material.Color = Color.White;
        }

        return o;
    }

    private static void Furniture(LayoutKit kit, LayoutProp prop)
    {
        var o = Solid(kit.Root, prop.Label, new Vector3(prop.X, 0.5f, prop.Z), new Vector3(1.8f, 1f, 1f), kit.Look.Furniture);
        Shape(o, "Top", PrimitiveMesh.Cube, new Vector3(0f, 0.52f, 0f), new Vector3(1.04f, 0.06f, 1.06f), kit.Look.Furniture.Scaled(1.25f));
        // This label hangs on the root, so it does not follow the furniture if that is moved or
        // hidden, unlike the label in Thing.
        var label = kit.Root.CreateChild(prop.Label + "Label", new Vector3(prop.X, 1.45f, prop.Z));
        label.Add(new TextLabel { Text = prop.Label, CharacterSize = 0.42f, Color = Color.FromHex(0x3A2E28), Billboard = true });
    }

    private static SceneObject Thing(LayoutKit kit, LayoutProp prop)
    {
        var o = kit.Root.CreateChild(prop.Label, new Vector3(prop.X, 0f, prop.Z));
        Shape(o, "Shape", PrimitiveMesh.Cube, new Vector3(0f, 1.15f, 0f), new Vector3(0.6f, 0.3f, 0.45f), kit.Look.Trim);
        var label = o.CreateChild("Label", new Vector3(0f, 1.75f, 0f));
        label.Add(new TextLabel { Text = prop.Label, CharacterSize = 0.26f, Color = Color.FromHex(0x3A2E28), Billboard = true });
        // A hidden thing is still built and returned, so its owner can show it later.
        o.SetActive(!prop.Hidden);
        return o;
    }

    // The car waiting at the kerb belongs to the boarding point: it goes when she gets in and the drivable car takes its place.
    private static void ParkedCar(World world, List<PickPointScript> points, Vector3 at)
    {
        var parked = FamilyCar.Build(world, "ParkedCar", at, 90f);
        // Switches off the car component while its object stays in the scene.
        parked.Enabled = false;
        // The boarding point is simply the second in the list, so reordering the points changes
        // the car's owner. With fewer than two points the parent is null.
        var boarding = points.Count > 1 ? points[1].SceneObject : null;
        parked.SceneObject.Transform.SetParent(boarding?.Transform);
    }

    private static void StepArrow(SceneObject steps, Vector3 at)
    {
        var o = steps.CreateChild("StepArrow", at);
        // As a trigger it reports the walker without blocking the way; centred at 0.9 and 1.8
        // high, it reaches from the ground to 1.8.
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
