/*
 * Builds the level scene in one call to Build, whose order matters. The LevelRun service is added
 * ahead of the UI, and the GameManager then becomes the hub: BuildActors fills in the mother, the
 * car and the cameras, and the steps after it read those fields or add to the manager's lists.
 * Moving one of them ahead of BuildActors would hand it nulls. Shape, at the end, makes the plain
 * coloured meshes for the layouts and props as well.
 */
using System.Numerics;
using Homeday.Engine.Animation;
using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;
using Homeday.Game.Life.Interactables;
using Homeday.Game.Life.Level.Components;
using Homeday.Game.Life.Level.Tables;
using Homeday.Game.Life.Level.Ui;
using Homeday.Game.Life.Playground;
using Homeday.Game.Services;
using Homeday.Kits.Car;
using Homeday.Kits.Figures;
using Homeday.Kits.Touch;
using Homeday.Kits.Walker;

namespace Homeday.Game.Life.Level.Scene;

/// <summary>
/// Lays out the level scene "GamePlay": the level UI, the manager, the mother with her camera and
/// on-screen controls, the family car, the finish point, the guide arrow and the 24 level layouts
/// (all switched off; the manager switches on the stored level's). Layouts are built in
/// GamePlayScene.Layouts.cs, their people and props in GamePlayScene.Props.cs.
/// </summary>
public static partial class GamePlayScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = SceneNames.GamePlay;

    /// <summary>Name of the mother's object.</summary>
    public const string MotherName = "Player";

    /// <summary>Name of the guide arrow.</summary>
    public const string ArrowName = "GuideArrow";

    /// <summary>Name of the drivable car.</summary>
    public const string CarName = "FamilyCar";

    /// <summary>Name of the finish point.</summary>
    public const string FinishName = "FinishPoint";

    /// <summary>The name of level L's layout root.</summary>
    public static string LayoutName(int level) => "Level" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The name of task point t of a layout.</summary>
    public static string PointName(int level, int task) => LayoutName(level) + "Task" + task.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Builds the scene into the world.</summary>
    public static void Build(World world)
    {
        world.Rendering.Ambient = new Color(0.46f, 0.46f, 0.5f);
        var sun = world.Create("Sunlight");
        sun.Transform.EulerAngles = new Vector3(55f, -30f, 0f);
        sun.Add(new DirectionalLight { Color = Color.FromHex(0xFFF2DE), Intensity = 0.85f });

        // The level being played, its countdown and outcome, for every component of the scene.
        world.Services.Add(LevelRun.Open(world.Prefs, world.Log));
        var ui = LevelUiBuilder.Build(world);

        var managerObject = world.Create(PickPointScript.GameManagerName);
        var music = managerObject.Add(new AudioSource { Clip = GamePlaySounds.Music, Loop = true, PlayOnCreate = true, Volume = 0.55f });
        var gm = managerObject.Add(new GameManager { uiManager = ui.Manager, timeText = ui.TimeText, gameplaysound = music });
        ui.Manager.gamemanager = gm;

        // Has to come before the next lines: the key hint, the UI manager and the arrow copy their
        // references out of gm once and would not notice a car or mother set later.
        BuildActors(world, gm, ui.ScreenCards, ui.KeysHint);
        ui.KeysHint.car = gm.carPlayer;
        ui.Manager.player = gm.momPlayer?.GetComponent<Homeday.Game.Life.Character.PlayerController>();
        var arrow = BuildArrow(world, gm);
        BuildFinish(world, gm, ui.Manager);

        // Roots join gm.levels in table order, while their names and origins come from each
        // layout's own Level. The two agree only as long as the table lists the levels in order
        // from 0.
        for (int L = 0; L < LevelLayouts.Levels.Length; L++)
        {
            BuildLayout(world, gm, ui, arrow, LevelLayouts.Levels[L]);
        }
    }

    private static void BuildActors(World world, GameManager gm, IReadOnlyList<Engine.Ui.UiElement> overlays, KeysHint hint)
    {
        var controls = TouchControlsLayout.Build(world);
        controls.AlwaysShow = world.Prefs.GetInt(Keys.ShowTouchControls, 0) == 1;
        // Loaded before the hint is given the bindings below, so that it describes the stored
        // ones.
        controls.Bindings.Load(world.Prefs, Keys.Binding, world.Log);
        hint.controls = controls;
        hint.Describe(controls.Bindings);
        gm.momPlayerControllers.Add(controls.FootControls);
        gm.SceneObject.Add(new ControlsGate());
        gm.carCanvas = controls.CarControls;

        // The on-screen sticks and buttons step aside while a panel of the level UI is up, so they never cover its buttons.
        var ui = gm.uiManager;
        var canvas = world.Find(TouchControlsLayout.CanvasName);
        // The panels share one canvas; a panel that is null is passed over.
        foreach (var panel in new[] { ui?.TextPanel, ui?.pausedPanel, ui?.completePanel, ui?.failedPanel, ui?.revivePanel })
        {
            panel?.Add(new ObjectOnandOff { controlsCanvas = canvas });
        }

        var mother = PlaygroundScene.BuildMother(world, Vector3.Zero, 0f);
        DressCarried(mother);
        gm.momPlayer = mother;
        gm.momPlayerManager = Figure.OutfitMesh(mother);
        gm.badge = Figure.Badge(mother);
        // The order of adding sets the index: Casual 0 and OfficeDress 1, and in the kids' list
        // boy 0 and girl 1. Swapping two lines changes which texture an index gives.
        gm.playerTextures.Add(FigureOutfits.Texture(FigureKind.Mother, Outfit.Casual));
        gm.playerTextures.Add(FigureOutfits.Texture(FigureKind.Mother, Outfit.OfficeDress));
        gm.kidsTextures.Add(FigureOutfits.Texture(FigureKind.Boy, Outfit.SchoolUniform));
        gm.kidsTextures.Add(FigureOutfits.Texture(FigureKind.Girl, Outfit.SchoolUniform));

        var cam = world.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.Add(new Camera { FieldOfView = 55f, Background = Color.FromHex(0xBFE3F7), Far = 250f });
        var follow = cam.Add(new FollowCamera { Target = mother.Transform, Yaw = 0f, Pitch = 52f, Distance = 11f });
        cam.Add(new ActivePointFraming { view = follow, covers = overlays });
        // Waits until the camera exists. The mother must carry a ThirdPersonWalker; without one
        // this line throws a NullReferenceException.
        mother.GetComponent<ThirdPersonWalker>()!.View = cam.Transform;
        gm.momPlayerCamera = cam;

        // The car waits, off, at level 6's kerb; it is tagged "Player" so task points see it drive in.
        var level6 = LevelLayouts.Levels[6];
        var park = CarSpot(level6);
        // The same sum and the same heading of 90 as in ParkedCar, so the drivable car stands
        // exactly where level 6's parked one does and can take its place without a jump. Change
        // both together.
        var car = FamilyCar.Build(world, CarName, LevelLayouts.Origin(6) + new Vector3(park.X, 0f, park.Y), 90f);
        car.SceneObject.Tag = PickPointScript.PlayerTag;
        car.SceneObject.SetActive(false);
        gm.carPlayer = car.SceneObject;

        var carCam = world.Create("CarCamera");
        carCam.Tag = "MainCamera";
        carCam.Add(new Camera { FieldOfView = 60f, Background = Color.FromHex(0xBFE3F7), Far = 250f });
        carCam.Add(new CarCamera { Target = car.Transform });
        // Both cameras bear the MainCamera tag, so the car's starts off and leaves the walking
        // camera as the one in use.
        carCam.SetActive(false);
        gm.carCamera = carCam;

        // Who walks along with her: the level-4 children and the investor of levels 14 and 22.
        gm.lev4Boy = Follower(mother, "Lev4Boy", new Vector3(-0.9f, 0f, -0.4f), FigureKind.Boy, Outfit.SchoolUniform);
        gm.lev4girl = Follower(mother, "Lev4Girl", new Vector3(0.9f, 0f, -0.4f), FigureKind.Girl, Outfit.SchoolUniform);
        gm.investorWalk = Follower(mother, GameManager.InvestorWalkName, new Vector3(1.1f, 0f, -0.7f), FigureKind.Investor, Outfit.Suit);
    }

    /// <summary>
    /// Needs the mother, car and camera from BuildActors for its mount. The parts lie along +Z,
    /// clear of the arrow's own origin: the shaft covers Z 1.05 to 2.15 and the head begins around
    /// its far end.
    /// </summary>
    private static SceneObject BuildArrow(World world, GameManager gm)
    {
        var arrow = world.Create(ArrowName);
        arrow.Add(new GuideArrowMount { mother = gm.momPlayer, car = gm.carPlayer, view = gm.momPlayerCamera?.GetComponent<FollowCamera>() });
        var yellow = new Material(Color.FromHex(0xFFC93C)) { Unlit = true };
        var shaft = arrow.CreateChild("Shaft", new Vector3(0f, 0f, 1.6f));
        shaft.Transform.LocalScale = new Vector3(0.3f, 0.06f, 1.1f);
        shaft.Add(new MeshRenderer { Mesh = PrimitiveMesh.Cube, Material = yellow });
        for (int side = -1; side <= 1; side += 2)
        {
            var head = arrow.CreateChild("Head", new Vector3(side * 0.24f, 0f, 2.2f));
            head.Transform.LocalScale = new Vector3(0.22f, 0.06f, 0.75f);
            // Turns each bar inwards so that the two meet in a point. For side 1 the front end
            // lies 0.375 from the bar's centre; at 40 degrees that is 0.24 towards the middle and
            // 0.29 forward, which brings it to X 0 and Z 2.49.
            head.Transform.LocalRotation = MathX.Euler(0f, -side * 40f, 0f);
            head.Add(new MeshRenderer { Mesh = PrimitiveMesh.Cube, Material = yellow });
        }

        return arrow;
    }

    /// <summary>
    /// One finish point serves the whole scene and gets no position here; the layouts add their own
    /// finish spots to the manager's list.
    /// </summary>
    private static void BuildFinish(World world, GameManager gm, Homeday.Game.Life.Level.Ui.UIManagerGame ui)
    {
        var finish = world.Create(FinishName);
        // Covers the same 2.2 units as the drawn ring below and stands on the floor, from 0 to 2.
        finish.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, 0f), Size = new Vector3(2.2f, 2f, 2.2f) });
        var script = finish.Add(new FinishPointScript { uiManager = ui, gamemanager = gm });
        gm.finishPoint = script;

        var flag = finish.CreateChild("Flag");
        Shape(flag, "Pole", PrimitiveMesh.Cylinder, new Vector3(-0.9f, 1.1f, 0.9f), new Vector3(0.08f, 1.1f, 0.08f), Color.FromHex(0xEDEDED));
        Shape(flag, "Cloth", PrimitiveMesh.Cube, new Vector3(-0.55f, 1.9f, 0.9f), new Vector3(0.7f, 0.45f, 0.04f), Color.FromHex(0x3DBB6C));
        Shape(flag, "Ring", PrimitiveMesh.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(2.2f, 0.02f, 2.2f), Color.FromHex(0x3DBB6C, 0.55f));
        flag.SetActive(false);
        // Sits on the finish object with the flag as a child, so switching the flag leaves the
        // trigger and the scripts as they are.
        finish.Add(new FinishFlag { finish = script, flag = flag });
    }

    /// <summary>
    /// A child of the mother, so the offset is measured from her and turns with her. It starts off.
    /// </summary>
    private static SceneObject Follower(SceneObject mother, string name, Vector3 local, FigureKind kind, Outfit outfit)
    {
        var o = Figure.Build(mother.World, kind, outfit, mother.Transform);
        o.Name = name;
        o.Transform.LocalPosition = local;
        o.SetActive(false);
        return o;
    }

    private static void DressCarried(SceneObject mother)
    {
        var holder = mother.GetComponent<Homeday.Game.Life.Character.PlayerController>();
        if (holder == null)
        {
            return;
        }

        // Stops at the end of the shorter list. Object i takes slot i, so both must keep the same
        // order.
        for (int i = 0; i < holder.objects.Length && i < CarriedSlots.Count; i++)
        {
            var slot = CarriedSlots.Slots[i];
            // A slot of zero size leaves the object's look alone, where applying it would shrink
            // the object to nothing. An empty place among the objects is passed over too.
            if (holder.objects[i] is { } prop && slot.Size != Vector3.Zero)
            {
                prop.Transform.LocalScale = slot.Size;
                if (prop.GetComponent<MeshRenderer>() is { } r)
                {
                    r.Mesh = PrimitiveMesh.Cube;
                    r.Material = new Material(slot.Color);
                }
            }
        }
    }

    /// <summary>
    /// The first car listed counts. Its X and Z come back as X and Y, local to the layout; without
    /// a car the result is (0, 0), the layout's origin.
    /// </summary>
    private static Vector2 CarSpot(LevelLayout layout)
    {
        foreach (var prop in layout.Props)
        {
            if (prop.Kind == PropKind.Car)
            {
                return new Vector2(prop.X, prop.Z);
            }
        }

        return Vector2.Zero;
    }

    /// <summary>
    /// Each call makes its own Material, so recolouring one shape leaves the others alone. The
    /// scale sits on the returned object itself, so anything hung under it would be scaled as well;
    /// group shapes under a plain child instead.
    /// </summary>
    private static SceneObject Shape(SceneObject parent, string name, PrimitiveMesh mesh, Vector3 local, Vector3 scale, Color color, bool unlit = false)
    {
        var o = parent.CreateChild(name, local);
        o.Transform.LocalScale = scale;
        o.Add(new MeshRenderer { Mesh = mesh, Material = new Material(color) { Unlit = unlit } });
        return o;
    }
}
