using System.Numerics;
using Homeday.Engine.Animation;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;
using Homeday.Game.Life.Character;
using Homeday.Game.Services;
using Homeday.Kits.Car;
using Homeday.Kits.Figures;
using Homeday.Kits.Touch;
using Homeday.Kits.Walker;

namespace Homeday.Game.Life.Playground;

/// <summary>The sandbox's mother, car, cameras and on-screen controls.</summary>
public static partial class PlaygroundScene
{
    /// <summary>Where the mother steps to get into the car: beside its driver's door, on the pavement side.</summary>
    public static readonly Vector3 CarDoorPoint = new(-10f, 0f, -6.8f);

    private static void BuildActors(World world)
    {
        var controls = TouchControlsLayout.Build(world);
        controls.AlwaysShow = world.Prefs.GetInt(Keys.ShowTouchControls, 0) == 1;
        controls.Bindings.Load(world.Prefs, Keys.Binding, world.Log);

        var mother = BuildMother(world, MotherStart, 0f);
        var cam = world.Create("Main Camera");
        cam.Tag = "MainCamera";
        // 60 degrees is where the toy robot's aim zoom rests, so the view never drifts when nobody aims.
        var view = cam.Add(new Camera { FieldOfView = 60f, Background = PlaygroundPalette.Sky, Far = 200f });
        cam.Add(new FollowCamera { Target = mother.Transform, Yaw = 0f, Pitch = 24f, Distance = 6f });
        mother.GetComponent<ThirdPersonWalker>()!.View = cam.Transform;
        BuildToys(world, mother, view);

        // The parked car: tagged only once driven, so task points ignore it while it stands.
        var car = FamilyCar.Build(world, "FamilyCar", CarStart, 90f);
        car.Enabled = false;
        var carCam = world.Create("CarCamera");
        carCam.Tag = "MainCamera";
        carCam.Add(new Camera { FieldOfView = 60f, Background = PlaygroundPalette.Sky, Far = 200f });
        carCam.Add(new CarCamera { Target = car.Transform });
        carCam.SetActive(false);

        var door = world.Create("CarDoorPoint");
        door.Transform.Position = CarDoorPoint;
        door.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.9f, 0f), Size = new Vector3(1.6f, 1.8f, 1.2f) });
        door.Add(new CarSwitchPoint { mother = mother, motherCamera = cam, car = car, carCamera = carCam, controls = controls });
        WalkMarker(world, "CarDoorMarker", CarDoorPoint);
    }

    /// <summary>
    /// Builds the mother on foot at a floor position facing yaw degrees: tagged "Player", with a
    /// character motor, the walker (camera-relative once its View is set), an animator carrying
    /// "Forward" (the figure's own), the carried-object slots of <see cref="PlayerController"/> (under
    /// the figure's "HoldPoint") and her body.
    /// </summary>
    public static SceneObject BuildMother(World world, Vector3 at, float yaw)
    {
        var mother = world.Create("Player");
        mother.Tag = "Player";
        mother.Transform.Position = at;
        mother.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        mother.Add(new CharacterMotor { Radius = 0.32f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        Figure.Dress(mother, FigureKind.Mother, FigureOutfits.Default(FigureKind.Mother));
        mother.Add(new ThirdPersonWalker());
        var props = mother.Add(new PlayerController());

        // The carried-object slots: small props held in front of her, hidden until a task shows one.
        var hold = mother.Transform.FindDeep("HoldPoint");
        var hands = hold != null ? hold.SceneObject.CreateChild("Hands") : mother.CreateChild("Hands", new Vector3(0f, 1.05f, 0.38f));
        for (int i = 0; i < PlayerController.SlotCount; i++)
        {
            var prop = hands.CreateChild("Carried" + i);
            prop.Transform.LocalScale = new Vector3(0.32f, 0.32f, 0.32f);
            prop.Add(new MeshRenderer { Mesh = i % 2 == 0 ? PrimitiveMesh.Cube : PrimitiveMesh.Sphere, Material = new Material(CarriedColours[i % CarriedColours.Length]) });
            prop.SetActive(false);
            props.objects[i] = prop;
        }

        return mother;
    }

    private static readonly Color[] CarriedColours =
    [
        Color.FromHex(0xF6C85F), Color.FromHex(0x6FB1E8), Color.FromHex(0xF28C38), Color.FromHex(0x9B6BD3),
    ];
}
