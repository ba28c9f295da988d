using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Hud;
using Homeday.Game.Restaurant.Items;
using Homeday.Game.Restaurant.Look;
using Homeday.Game.Restaurant.Scene;
using Homeday.Game.Services.Art;

namespace Homeday.Game.Restaurant.Customers;

/// <summary>
/// The customer templates: a round face that shows the mood, hair, a shirt and two hands on the bar,
/// the speech bubble with the order picture, the side request and a column of ingredient icons
/// (bottom first), and the patience bar beside it.
/// </summary>
public static class CustomerTemplates
{
    /// <summary>One customer look.</summary>
    private sealed record Look(string Name, uint Skin, uint Hair, bool LongHair, uint Shirt);

    private static readonly Look[] Looks =
    {
        new("Customer-Ann", 0xF6D2B5, 0x8A4B2A, true, 0xE8553D),
        new("Customer-Ben", 0xE0AC82, 0x2F2A26, false, 0x2D9FB3),
        new("Customer-Cleo", 0x9C6A48, 0x1E1A18, true, 0x8E5BB8),
        new("Customer-Dan", 0xF3C9A4, 0xE0A83A, false, 0x3FB67A),
    };

    /// <summary>Width of a customer's face in world units.</summary>
    public const float HeadSize = 1.3f;

    /// <summary>Where the bubble's centre sits, from the head.</summary>
    public static readonly Vector3 BubbleOffset = new(0f, 2.0f, -0.45f);

    // The faces are painted once; every build of the scene wires new templates to its own kitchen.
    private static Texture[][]? faces;

    /// <summary>Every customer look as a template, wired to the menu, the ingredients and the drinks it may ask for.</summary>
    public static Template[] Templates(Template[] dishes, Template[] ingredients, Template[] sideRequests)
    {
        faces ??= Array.ConvertAll(Looks, l => CustomerFaces.Moods(l.Name, Color.FromHex(l.Skin), Color.FromHex(l.Hair), l.LongHair));
        var list = new Template[Looks.Length];
        for (int i = 0; i < Looks.Length; i++)
        {
            var look = Looks[i];
            var moods = faces[i];
            list[i] = new Template(look.Name, root => Build(root, look, moods, dishes, ingredients, sideRequests));
        }

        return list;
    }

    // Built unturned; the controller then turns the customer half round (0°, 180°, 0°), which mirrors x
    // and z, so every offset here is written as the world offset it ends up at.
    private static Vector3 W(float x, float y, float z) => new(-x, y, -z);

    private static void Build(SceneObject root, Look look, Texture[] faces, Template[] dishes, Template[] ingredients, Template[] sideRequests)
    {
        var world = root.World;
        root.Tag = CustomerController.Tag;

        // The face is the root's own quad, so the root's scale is the head's size; the parts below are laid out in world units.
        root.Transform.LocalScale = new Vector3(HeadSize, HeadSize, HeadSize);
        var moods = new Material[faces.Length];
        for (int m = 0; m < faces.Length; m++)
        {
            moods[m] = new Material(Color.White) { MainTexture = faces[m], Unlit = true };
        }

        root.Add(new MeshRenderer { Mesh = PrimitiveMesh.Quad, Material = moods[0] });
        root.Add(new AudioSource());

        var hair = Color.FromHex(look.Hair);
        var shirt = Color.FromHex(look.Shirt);
        var skin = Color.FromHex(look.Skin);
        Props.Shape(world, root, "HairBack", PrimitiveMesh.Sphere, hair, W(0, 0.15f, 0.25f), new Vector3(1.4f, 1.3f, 0.3f));
        Props.Shape(world, root, "Neck", PrimitiveMesh.Cube, skin, W(0, -0.6f, 0.2f), new Vector3(0.36f, 0.3f, 0.2f));
        Props.Shape(world, root, "Shirt", PrimitiveMesh.Capsule, shirt, W(0, -0.9f, 0.3f), new Vector3(1.55f, 0.5f, 0.6f));
        Props.Shape(world, root, "Collar", PrimitiveMesh.Cube, RestaurantPalette.Cream, W(0, -0.66f, 0.1f), new Vector3(0.56f, 0.16f, 0.1f));
        for (int side = -1; side <= 1; side += 2)
        {
            Props.Shape(world, root, "Hand", PrimitiveMesh.Sphere, skin, W(side * 0.72f, -0.65f, -0.6f), new Vector3(0.34f, 0.28f, 0.2f));
        }

        var bubble = Bubble(world, root);
        var dummy = world.Create("PositionDummy", bubble.Transform);
        dummy.Transform.Position = W(-0.35f, BubbleOffset.Y + 0.1f, BubbleOffset.Z - 0.1f);
        var helpers = new SceneObject[6];
        for (int k = 0; k < helpers.Length; k++)
        {
            helpers[k] = world.Create("HelperDummy", bubble.Transform);
            helpers[k].Transform.Position = W(1.12f, BubbleOffset.Y - 0.92f + (k * 0.37f), BubbleOffset.Z - 0.12f);
        }

        var (barBack, barFront) = PatienceBar(world, root);
        root.Add(new CustomerController
        {
            availableProducts = dishes,
            availableIngredients = ingredients,
            availableSideReqs = sideRequests,
            helperIngredientDummies = helpers,
            helperIngredientScale = IngredientsController.spawnScale * 0.4f,
            positionDummy = dummy,
            requestBubble = bubble,
            bubbleBody = bubble.Transform.Find("BubbleBody")?.SceneObject,
            recipeColumn = bubble.Transform.Find("RecipeColumn")?.SceneObject,
            patienceBarBG = barBack,
            patienceBarFG = barFront,
            customerMoods = moods,
            money3dText = FloatingMoney.Gain,
            orderIsOkSfx = RestaurantGameSounds.OrderOk,
            orderIsNotOkSfx = RestaurantGameSounds.OrderNotOk,
            receivedSomethingGoodSfx = RestaurantGameSounds.SomethingGood,
        });
    }

    private static SceneObject Bubble(World world, SceneObject root)
    {
        var bubble = world.Create("RequestBubble", root.Transform);
        bubble.Transform.LocalPosition = W(BubbleOffset.X, BubbleOffset.Y, BubbleOffset.Z) / HeadSize;
        bubble.Transform.LocalScale = new Vector3(0.85f, 1f, 1f) / HeadSize;
        Buttons.RoundedRect(world, bubble, "BubbleBody", W(0, 0, 0.05f), 3.35f, 2.5f, 0.5f, RestaurantGamePalette.Bubble, unlit: true);
        Props.Shape(world, bubble, "BubbleTail", PrimitiveMesh.Cube, RestaurantGamePalette.Bubble, W(-0.45f, -1.3f, 0.05f), new Vector3(0.42f, 0.42f, 0.1f), MathX.Euler(0, 0, 45), unlit: true);
        Props.Shape(world, bubble, "RecipeColumn", PrimitiveMesh.Cube, Color.FromHex(0xFFF1DA), W(1.12f, 0f, 0f), new Vector3(0.78f, 2.3f, 0.06f), unlit: true);
        return bubble;
    }

    private static (SceneObject Back, SceneObject Front) PatienceBar(World world, SceneObject root)
    {
        // Turned a quarter so the bar's length (its local x) stands upright; the holder's stretch makes
        // the front bar 2.1 units tall at full patience, the height its drain keeps anchored at the bottom.
        var holder = world.Create("PatienceBar", root.Transform);
        holder.Transform.LocalPosition = W(-1.98f, BubbleOffset.Y, BubbleOffset.Z + 0.05f) / HeadSize;
        holder.Transform.LocalRotation = MathX.Euler(0, 0, 90);
        holder.Transform.LocalScale = new Vector3(2.8f, 1f, 1f) / HeadSize;
        var back = world.Create("PatienceBarBG", holder.Transform);
        back.Transform.LocalScale = new Vector3(0.75f, 0.3f, 0.08f);
        back.Add(new MeshRenderer { Mesh = PrimitiveMesh.Cube, Material = new Material(RestaurantGamePalette.PatienceFrame) { Unlit = true } });
        var front = world.Create("PatienceBarFG", back.Transform);
        front.Transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
        front.Transform.LocalScale = new Vector3(1f, 0.62f, 1.3f);
        front.Add(new MeshRenderer { Mesh = PrimitiveMesh.Cube, Material = new Material(RestaurantGamePalette.PatienceFull) { Unlit = true } });
        return (back, front);
    }
}
