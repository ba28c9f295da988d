using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Look;
using Homeday.Game.Services.Art;

namespace Homeday.Game.Restaurant.Items;

/// <summary>
/// Templates of the ingredients and drinks, and their dispensers, for the restaurant scene. Every
/// dispenser holds the same template list, in id order, which the customers' lists also use.
/// Roots of the items carry their collider and mover; their look hangs under a child whose frame is
/// world-aligned, one unit to the unit, whatever the turn and squash the dispensers give the root.
/// </summary>
public static class RestaurantItems
{
    /// <summary>World size of an ingredient's pick area: as wide as the patty, a little taller than its stack step.</summary>
    private static readonly Vector3 IngredientPickSize = new(1.5f, 0.45f, 0.3f);

    /// <summary>The ingredient templates in id order; a discard penalty shows through the given money text.</summary>
    public static List<Template> IngredientTemplates(Template? moneyText)
    {
        var list = new List<Template>(Ingredients.All.Length);
        foreach (var kind in Ingredients.All)
        {
            list.Add(new Template(kind.Name, root => BuildIngredient(root, kind, moneyText)));
        }

        return list;
    }

    /// <summary>The side-request templates in id order.</summary>
    public static List<Template> SideRequestTemplates()
    {
        var list = new List<Template>(SideRequests.All.Length);
        foreach (var kind in SideRequests.All)
        {
            list.Add(new Template(kind.Name, root => BuildSideRequest(root, kind)));
        }

        return list;
    }

    /// <summary>The dispenser of ingredient id (from 1) at a world point, its crate within 0.3 in front of it; raw ones come in a cool box.</summary>
    public static SceneObject BuildDispenser(World world, int id, Vector3 at, List<Template> ingredients)
    {
        var kind = Ingredients.ById(id);
        var obj = world.Create(kind.Dispenser);
        obj.Tag = "ingredient";
        obj.Transform.Position = at;
        Crate(world, obj, kind.NeedsGrill ? 0xBFE3F2u : 0xD08C55u, Color.FromHex(kind.NeedsGrill ? 0x2D9FB3u : 0xA8683Eu));
        ShowOnCrate(world, obj, kind.Look, 1f);
        Props.Label(world, obj, "Name", kind.Name, 0.2f, RestaurantPalette.Ink, new Vector3(0f, -0.22f, -0.3f), room: 1.3f);
        obj.Add(new BoxCollider { Size = new Vector3(1.4f, 1.2f, 0.3f), Center = new Vector3(0f, 0.1f, -0.15f) });
        obj.Add(new AudioSource());
        obj.Add(new IngredientsController
        {
            ingredientsArray = ingredients,
            factoryID = id,
            needsProcess = kind.NeedsGrill,
            itemPick = ItemSounds.Pick,
        });
        return obj;
    }

    /// <summary>The dispenser of side request id (from 1) at a world point: a fridge of drinks, or a shelf of mugs for the coffee maker.</summary>
    public static SceneObject BuildSideRequestDispenser(World world, int id, Vector3 at, List<Template> sideRequests)
    {
        var kind = SideRequests.ById(id);
        var obj = world.Create(kind.Dispenser);
        obj.Tag = "sideRequest";
        obj.Transform.Position = at;
        uint body = kind.NeedsCoffeeMaker ? 0xD08C55u : 0xFFF8EEu;
        Crate(world, obj, body, kind.NeedsCoffeeMaker ? RestaurantPalette.Wood : kind.Look.Body);
        ShowOnCrate(world, obj, kind.Look, 1.25f);
        Props.Label(world, obj, "Name", kind.Name, 0.2f, RestaurantPalette.Ink, new Vector3(0f, -0.22f, -0.3f), room: 1.3f);
        obj.Add(new BoxCollider { Size = new Vector3(1.2f, 1.3f, 0.3f), Center = new Vector3(0f, 0.15f, -0.15f) });
        obj.Add(new AudioSource());
        obj.Add(new SideRequestsController
        {
            sideRequestsArray = sideRequests,
            sideReqID = id,
            needsProcess = kind.NeedsCoffeeMaker,
            beforeAfterMat = new List<Material> { ItemTextures.Tinted(body) },
            itemPick = ItemSounds.Pick,
        });
        return obj;
    }

    // An ingredient: squashed and turned by its dispenser, so its look undoes both.
    private static void BuildIngredient(SceneObject root, IngredientKind kind, Template? moneyText)
    {
        var scale = IngredientsController.spawnScale;
        var turn = IngredientsController.spawnRotation;
        root.Transform.LocalScale = scale;
        var axes = WorldAxes(turn, scale);
        root.Add(new BoxCollider { Size = LocalSize(turn, scale, IngredientPickSize) });
        var mats = kind.Look.Materials();
        var look = LookFrame(root, turn, axes);
        kind.Look.Build(root.World, look, mats[0]);
        root.Add(new ProductMover { beforeAfterMat = mats, money3dText = moneyText });
    }

    private static void BuildSideRequest(SceneObject root, SideRequestKind kind)
    {
        var turn = SideRequestsController.spawnRotation;
        var axes = WorldAxes(turn, Vector3.One);
        root.Add(new BoxCollider { Size = new Vector3(0.7f, 0.9f, 0.6f), Center = new Vector3(0f, 0.05f, 0f) });
        var mats = kind.Look.Materials();
        if (mats.Count == 1)
        {
            mats.Add(mats[0]);
        }

        var look = LookFrame(root, turn, axes);
        kind.Look.Build(root.World, look, mats[0]);
        root.Add(new SideRequestMover { beforeAfterMat = mats, needsProcess = false });
    }

    // The root's squash along each world axis once the root is turned: its local axes are world axes in another order.
    private static Vector3 WorldAxes(Quaternion turn, Vector3 scale)
    {
        var inverse = Quaternion.Inverse(turn);
        return new Vector3(Along(scale, inverse, Vector3.UnitX), Along(scale, inverse, Vector3.UnitY), Along(scale, inverse, Vector3.UnitZ));
    }

    // A world-sized box in the root's own axes, before its squash.
    private static Vector3 LocalSize(Quaternion turn, Vector3 scale, Vector3 worldSize) =>
        new(Pick(worldSize, turn, Vector3.UnitX) / scale.X, Pick(worldSize, turn, Vector3.UnitY) / scale.Y, Pick(worldSize, turn, Vector3.UnitZ) / scale.Z);

    private static float Pick(Vector3 worldSize, Quaternion turn, Vector3 localAxis)
    {
        var a = Vector3.Abs(Vector3.Transform(localAxis, turn));
        return a.X >= a.Y && a.X >= a.Z ? worldSize.X : a.Y >= a.Z ? worldSize.Y : worldSize.Z;
    }

    private static float Along(Vector3 scale, Quaternion inverse, Vector3 worldAxis)
    {
        var a = Vector3.Abs(Vector3.Transform(worldAxis, inverse));
        return a.X >= a.Y && a.X >= a.Z ? scale.X : a.Y >= a.Z ? scale.Y : scale.Z;
    }

    private static SceneObject LookFrame(SceneObject root, Quaternion turn, Vector3 axes)
    {
        var look = root.World.Create("Look", root.Transform);
        look.Transform.LocalRotation = Quaternion.Inverse(turn);
        look.Transform.LocalScale = new Vector3(1f / axes.X, 1f / axes.Y, 1f / axes.Z);
        return look;
    }

    // A shallow box with a coloured front band, all within 0.3 in front of the dispenser's point: a dragged
    // item (which follows at a depth 0.3 further forward) passes in front of it. The body comes first so it
    // is the dispenser's own look.
    private static void Crate(World world, SceneObject parent, uint body, Color band)
    {
        var box = Props.Place(world, parent, "Crate", new Vector3(0f, -0.2f, -0.12f), new Vector3(1.3f, 0.6f, 0.3f), Quaternion.Identity);
        box.Add(new MeshRenderer { Mesh = PrimitiveMesh.Cube, Material = ItemTextures.Tinted(body) });
        Props.Shape(world, parent, "Band", PrimitiveMesh.Cube, band, new Vector3(0f, -0.22f, -0.285f), new Vector3(1.32f, 0.3f, 0.02f));
        Props.Shape(world, parent, "Rim", PrimitiveMesh.Cube, band, new Vector3(0f, 0.11f, -0.12f), new Vector3(1.36f, 0.06f, 0.32f));
    }

    private static void ShowOnCrate(World world, SceneObject parent, ItemLook look, float size)
    {
        var frame = Props.Place(world, parent, "Picture", new Vector3(0f, 0.12f + (0.16f * size), -0.2f), new Vector3(size * 0.8f, size * 0.8f, 0.2f), Quaternion.Identity);
        look.Build(world, frame, new Material(look.Processed ?? look.Body));
    }
}
