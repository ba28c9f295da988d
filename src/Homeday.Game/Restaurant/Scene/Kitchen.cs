/*
 * Stocks the kitchen with everything the player works with. Build creates the ingredient and
 * side-request templates, sets out one dispenser for each, then adds the appliances, the plate and
 * the candy jar at their KitchenLayout places. It returns the same templates as a Stock, so
 * customers order from what the dispensers hand out. Plate and CandyDispenser only assemble
 * shapes, colliders and tags and wire up a controller; the behaviour lives in PlateController and
 * CandyController. Candy is the template that the candy controller receives for the sweets
 * themselves.
 */
using System.Numerics;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Customers;
using Homeday.Game.Restaurant.Hud;
using Homeday.Game.Restaurant.Items;
using Homeday.Game.Restaurant.Look;
using Homeday.Game.Services.Art;

namespace Homeday.Game.Restaurant.Scene;

/// <summary>The kitchen's working things: the ingredient and side-request dispensers, the grill, the coffee maker, the trash bin, the plate and the candy.</summary>
public static class Kitchen
{
    /// <summary>What the customers need to know of the kitchen: the ingredient and drink templates.</summary>
    public readonly record struct Stock(Template[] Ingredients, Template[] SideRequests);

    /// <summary>Price of one candy.</summary>
    public const int CandyPrice = 20;

    /// <summary>Builds them at their places in <see cref="KitchenLayout"/>.</summary>
    public static Stock Build(World world)
    {
        var ingredients = RestaurantItems.IngredientTemplates(FloatingMoney.Loss);
        for (int i = 0; i < ingredients.Count; i++)
        {
            // Ids start at 1 while the layout counts places from 0, hence i + 1 beside a plain i.
            // The template list must therefore stay in id order, or a dispenser would stand for
            // the wrong ingredient.
            RestaurantItems.BuildDispenser(world, i + 1, KitchenLayout.IngredientDispenser(i), ingredients);
        }

        var sideRequests = RestaurantItems.SideRequestTemplates();
        for (int i = 0; i < sideRequests.Count; i++)
        {
            RestaurantItems.BuildSideRequestDispenser(world, i + 1, KitchenLayout.SideRequestDispenser(i), sideRequests);
        }

        Appliances.BuildGrill(world, KitchenLayout.Grill);
        Appliances.BuildCoffeeMaker(world, KitchenLayout.CoffeeMaker);
        Appliances.BuildTrashBin(world, KitchenLayout.TrashBin);
        Plate(world, KitchenLayout.Plate);
        CandyDispenser(world, KitchenLayout.Candy);
        // ToArray gives the customers arrays of their own holding the same templates; the
        // dispensers were built with the lists.
        return new Stock(ingredients.ToArray(), sideRequests.ToArray());
    }

    /// <summary>
    /// The controller goes on the root, together with the collider and the audio source, while the
    /// visible parts are children, so the whole plate moves as one when the root is dragged.
    /// </summary>
    private static void Plate(World world, Vector3 at)
    {
        var plate = world.Create("ServingPlate");
        plate.Tag = PlateController.Tag;
        plate.Transform.Position = at;
        // Thin and a little below the plate's point, so the first layer sits on it and every layer stands in front.
        Props.Shape(world, plate, "PlateRim", PrimitiveMesh.Sphere, Color.White, new Vector3(0, -0.27f, 0.05f), new Vector3(2.4f, 0.3f, 0.3f));
        Props.Shape(world, plate, "PlateFoot", PrimitiveMesh.Cube, Color.FromHex(0xDCE6EA), new Vector3(0, -0.4f, 0.1f), new Vector3(1.2f, 0.1f, 0.2f));
        // The rim's front is at z -0.1 and the band's at -0.12, so the band shows as a thin stripe
        // instead of sinking into the rim.
        Props.Shape(world, plate, "PlateBand", PrimitiveMesh.Cube, RestaurantPalette.Teal, new Vector3(0, -0.27f, -0.11f), new Vector3(1.7f, 0.05f, 0.02f));

        // Covers the plate and the lower part of its stack, but stays clear of the dispensers above.
        plate.Add(new BoxCollider { Size = new Vector3(2.4f, 1.9f, 1.2f), Center = new Vector3(0f, 0.55f, 0f) });
        plate.Add(new AudioSource());
        plate.Add(new PlateController { trashSfx = RestaurantGameSounds.Trash, money3dText = FloatingMoney.Loss });
    }

    /// <summary>
    /// Sets up two separate touch targets under one root, told apart by their tags: CandySource
    /// over the jar, tagged SourceTag, and the buy button, tagged BuyTag. The controller on the
    /// root gets the icon, count label and button by reference, so these must exist before it is
    /// added.
    /// </summary>
    private static void CandyDispenser(World world, Vector3 at)
    {
        var root = world.Create("CandyDispenser");
        root.Transform.Position = at;
        Props.Shape(world, root, "JarBase", PrimitiveMesh.Cube, RestaurantPalette.Red, new Vector3(0, -0.55f, 0), new Vector3(1.0f, 0.3f, 0.8f));
        // The jar is see-through at 0.55 alpha, so the icon and its stripe show although they sit
        // behind the jar's front.
        Props.Shape(world, root, "Jar", PrimitiveMesh.Sphere, Color.FromHex(0xDFF4FF).WithAlpha(0.55f), new Vector3(0, 0.05f, -0.05f), new Vector3(1.1f, 1.0f, 0.8f));
        Props.Shape(world, root, "JarLid", PrimitiveMesh.Cube, RestaurantPalette.Red, new Vector3(0, 0.58f, 0), new Vector3(0.6f, 0.16f, 0.5f));
        var icon = Props.Shape(world, root, "CandyIcon", PrimitiveMesh.Sphere, Color.FromHex(0xFF6FAE), new Vector3(0, 0.02f, -0.1f), new Vector3(0.5f, 0.4f, 0.3f));
        Props.Shape(world, root, "CandyIconStripe", PrimitiveMesh.Cube, Color.White, new Vector3(0, 0.02f, -0.26f), new Vector3(0.08f, 0.36f, 0.02f));
        var source = Props.Place(world, root, "CandySource", new Vector3(0, 0.05f, -0.3f), new Vector3(1.1f, 1.3f, 0.4f), Quaternion.Identity);
        source.Tag = CandyController.SourceTag;
        // The collider is given no size, so the source object's scale of 1.1 by 1.3 by 0.4 sets
        // the area that can be touched.
        source.Add(new BoxCollider());
        // Made without a collider because it only displays the count; a press on it is not a press
        // on a button.
        var countBadge = Buttons.Pill(world, root, "CandyCountBadge", new Vector3(0.05f, -0.95f, -0.3f), 0.95f, 0.42f, RestaurantPalette.Cream, collider: false, shadow: false);
        var count = Props.Label(world, countBadge, "CandyCount", string.Empty, 0.3f, RestaurantPalette.Ink, new Vector3(0, 0.01f, -0.3f), room: 0.85f);
        var buy = Buttons.Pill(world, root, "BuyCandy", new Vector3(1.45f, 0.85f, -0.6f), 2.0f, 0.6f, RestaurantPalette.Mint);
        buy.Tag = CandyController.BuyTag;
        // The total shown here and the controller's candyPrice both come from CandyPrice, so a
        // change to that constant reaches the label and the controller together.
        Props.Label(world, buy, "BuyCandyLabel", "Buy 5: $" + (CandyController.PackSize * CandyPrice).ToString(System.Globalization.CultureInfo.InvariantCulture), 0.26f, RestaurantPalette.Cream, new Vector3(0, 0.01f, -0.3f), room: 1.8f);
        root.Add(new AudioSource());
        root.Add(new CandyController
        {
            candyGO = Candy,
            ingameCandyIcon = icon,
            availableCandyText = count,
            buyMoreCandyBtn = buy,
            candyPrice = CandyPrice,
            moneyText = FloatingMoney.Loss,
            itemPick = RestaurantGameSounds.Pick,
            checkout = RestaurantSounds.Checkout,
        });
    }

    /// <summary>The candy a player drags: a pink sweet in a twisted wrapper; the dispenser flattens it to 1.3 across.</summary>
    public static readonly Template Candy = new("Candy", root =>
    {
        // Runs for each candy made from the template, so every candy has its own child objects and
        // materials. The children are sized for an unscaled root; scaling the root scales the
        // whole sweet.
        var world = root.World;
        root.Add(new BoxCollider());
        var sweet = world.Create("Sweet", root.Transform);
        sweet.Transform.LocalScale = new Vector3(0.42f, 0.36f, 1f);
        sweet.Add(new MeshRenderer { Mesh = PrimitiveMesh.Sphere, Material = new Material(Color.FromHex(0xFF6FAE)) });
        // Runs twice, for side -1 and 1, placing a wrapper end at x -0.3 and 0.3. Turned by 45
        // degrees each square becomes a diamond reaching from about 0.16 to 0.44, so its inner
        // corner hides behind the sweet's edge at 0.21.
        for (int side = -1; side <= 1; side += 2)
        {
            var end = world.Create("Wrapper", root.Transform);
            end.Transform.LocalPosition = new Vector3(side * 0.3f, 0f, 0f);
            end.Transform.LocalRotation = MathX.Euler(0, 0, 45);
            end.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
            end.Add(new MeshRenderer { Mesh = PrimitiveMesh.Cube, Material = new Material(Color.FromHex(0xFFD1E6)) });
        }

        var stripe = world.Create("Stripe", root.Transform);
        // Pushed forward by half its depth, so its face lies at z -1, clear of the sweet's front
        // at -0.5; at z 0 the round sweet would swallow part of it.
        stripe.Transform.LocalPosition = new Vector3(0f, 0f, -0.5f);
        stripe.Transform.LocalScale = new Vector3(0.06f, 0.3f, 1f);
        stripe.Add(new MeshRenderer { Mesh = PrimitiveMesh.Cube, Material = new Material(Color.White) });
        root.Add(new CandyMover());
    });
}
