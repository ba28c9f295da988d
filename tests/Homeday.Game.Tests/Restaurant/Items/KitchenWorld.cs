using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Hud;
using Homeday.Game.Restaurant.Items;
using Homeday.Game.Restaurant.Shift;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Restaurant.Items;

/// <summary>
/// A counter with the real dispensers, grill, coffee maker and trash bin under an orthographic camera,
/// a bare plate that only stacks, and a player's hand: the pointer pressed, dragged and let go frame
/// by frame through the engine's input, the way a player does it.
/// </summary>
internal sealed class KitchenWorld
{
    public static readonly Vector3 GrillAt = new(-4f, -3f, 0f);
    public static readonly Vector3 BinAt = new(-7f, -3f, 0f);
    public static readonly Vector3 MakerAt = new(4f, -3f, 0f);

    public KitchenWorld(Vector3? plateAt = null, Vector3? binAt = null, int customers = 0)
    {
        Game = new GameHarness();
        var w = Game.World;
        w.Batch(() =>
        {
            var cam = w.Create("Main Camera");
            cam.Tag = "MainCamera";
            cam.Transform.Position = new Vector3(0f, 0f, -10f);
            cam.Add(new Camera { Projection = Projection.Orthographic, OrthographicSize = 5f });
            Plate = w.Create("Plate");
            Plate.Tag = "serverPlate";
            Plate.Transform.Position = plateAt ?? new Vector3(0f, -3f, -0.5f);
            Plate.Add(new MeshRenderer { Mesh = PrimitiveMesh.Cylinder });
            Plate.Add(new FullPlateWatch());
            var money = new Template("MoneyText", root =>
            {
                root.Add(new TextLabel());
                root.Add(new TextMeshController());
            });
            var ingredients = RestaurantItems.IngredientTemplates(money);
            for (int id = 1; id <= Ingredients.All.Length; id++)
            {
                RestaurantItems.BuildDispenser(w, id, DispenserAt(id), ingredients);
            }

            var drinks = RestaurantItems.SideRequestTemplates();
            for (int id = 1; id <= SideRequests.All.Length; id++)
            {
                RestaurantItems.BuildSideRequestDispenser(w, id, DrinkDispenserAt(id), drinks);
            }

            Grill = Appliances.BuildGrill(w, GrillAt);
            Maker = Appliances.BuildCoffeeMaker(w, MakerAt);
            Bin = Appliances.BuildTrashBin(w, binAt ?? BinAt);
            for (int i = 0; i < customers; i++)
            {
                w.Create("Customer stand-in " + i).Tag = "customer";
            }

            return 0;
        });
        Game.Step();
    }

    public GameHarness Game { get; }

    public World World => Game.World;

    public SceneObject Plate { get; private set; } = null!;

    public SceneObject Grill { get; private set; } = null!;

    public SceneObject Maker { get; private set; } = null!;

    public SceneObject Bin { get; private set; } = null!;

    public GrillController GrillState => Grill.GetComponent<GrillController>()!;

    public CoffeeMakerController MakerState => Maker.GetComponent<CoffeeMakerController>()!;

    /// <summary>The dispensers stand in a row across the top of the counter.</summary>
    public static Vector3 DispenserAt(int id) => new(-7f + (1.4f * (id - 1)), 1.5f, 0f);

    public static Vector3 DrinkDispenserAt(int id) => new(2.5f + (1.6f * (id - 1)), -0.5f, 0f);

    /// <summary>Where the camera shows a world point.</summary>
    public Vector2 Screen(Vector3 world)
    {
        var p = World.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The mouse button goes down over a point and the frame runs.</summary>
    public void Press(Vector2 at)
    {
        Game.Input.MoveMouse(at);
        Game.Input.SetMouse(MouseButton.Primary, true);
        Game.Step();
    }

    /// <summary>The held pointer travels to a point over some frames.</summary>
    public void DragTo(Vector2 to, int frames = 10)
    {
        var from = Game.Input.Next.MousePosition;
        for (int i = 1; i <= frames; i++)
        {
            Game.Input.MoveMouse(Vector2.Lerp(from, to, i / (float)frames));
            Game.Step();
        }
    }

    /// <summary>The button is let go where it is and the frame runs.</summary>
    public void Release()
    {
        Game.Input.SetMouse(MouseButton.Primary, false);
        Game.Step();
    }

    /// <summary>Press on one world point, drag to another, let go.</summary>
    public void Drag(Vector3 from, Vector3 to)
    {
        Press(Screen(from));
        DragTo(Screen(to));
        Release();
    }

    /// <summary>Makes ingredient id at its dispenser and drops it at a world point.</summary>
    public void Place(int id, Vector3 at) => Drag(DispenserAt(id), at);

    /// <summary>The plate's stack slot k, where a dropped ingredient lands.</summary>
    public Vector3 OnPlate => Plate.Transform.Position;

    /// <summary>Where the raw ingredient on the grill sits.</summary>
    public Vector3 OnGrill => GrillAt + ProductMover.grillSeat;

    public void Run(float seconds) => Game.Run(seconds);

    /// <summary>Every live object with the name.</summary>
    public int Count(string name)
    {
        int n = 0;
        foreach (var o in World.Objects)
        {
            if (o.Name == name && !o.IsRemoved && !o.IsDestroyed)
            {
                n++;
            }
        }

        return n;
    }

    public SceneObject? Find(string name) => World.Find(name);

    /// <summary>What the game controller does for the plate every frame: it is full at six.</summary>
    private sealed class FullPlateWatch : Component
    {
        protected override void OnFrame() =>
            MainGameController.deliveryQueueIsFull = MainGameController.deliveryQueueItems >= MainGameController.maxSlotState;
    }
}
