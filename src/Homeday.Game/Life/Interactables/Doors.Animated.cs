using System.Numerics;
using Homeday.Engine.Animation;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;

namespace Homeday.Game.Life.Interactables;

/// <summary>The doors played by animators: the hotel's vanishing glass door and a door with "open" and "close".</summary>
public static partial class Doors
{
    /// <summary>Angle an animator-played door opens to.</summary>
    public const float OpenAngle = 100f;

    /// <summary>Seconds the hotel door's lamp shows green after "Open".</summary>
    public const float WelcomeSeconds = 2.5f;

    private static readonly Color LampIdle = Color.FromHex(0xFFB547);
    private static readonly Color LampOpen = Color.FromHex(0x5BE37D);

    /// <summary>
    /// The hotel's glass door (<see cref="HotelDoor"/>): the glass blocks the way until the mother
    /// walks up, then vanishes with a chime while the lamp over it turns green ("Open" on its animator).
    /// </summary>
    public static SceneObject Hotel(World world, string name, Vector3 at, float yaw, float width = 1.8f, Transform? parent = null)
    {
        var root = PropParts.Root(world, name, at, yaw, parent);
        Frame(root, width, PropPalette.HotelFrame);
        PropParts.Trigger(root, new Vector3(width + 0.4f, Height, Reach * 2f));

        var glass = root.CreateChild("Glass");
        PropParts.Box(glass, "PaneL", new Vector3(-width / 4f, Height / 2f, 0f), new Vector3((width / 2f) - 0.02f, Height - 0.02f, 0.05f), PropPalette.Glass);
        PropParts.Box(glass, "PaneR", new Vector3(width / 4f, Height / 2f, 0f), new Vector3((width / 2f) - 0.02f, Height - 0.02f, 0.05f), PropPalette.Glass);
        PropParts.Box(glass, "HandleL", new Vector3(-0.08f, 1.05f, -0.05f), new Vector3(0.04f, 0.5f, 0.04f), PropPalette.Brass);
        PropParts.Box(glass, "HandleR", new Vector3(0.08f, 1.05f, -0.05f), new Vector3(0.04f, 0.5f, 0.04f), PropPalette.Brass);
        glass.Add(new BoxCollider { Center = new Vector3(0f, Height / 2f, 0f), Size = new Vector3(width, Height, 0.12f) });

        var lamp = PropParts.Mesh(root, "Lamp", PrimitiveMesh.Sphere, new Vector3(0f, Height + 0.28f, -0.2f), new Vector3(0.22f, 0.22f, 0.22f), LampIdle);
        lamp.Material.Unlit = true;
        var lampAnimator = lamp.SceneObject.Add(new Animator { Controller = HotelLamp() });
        PropParts.Box(root, "SignBoard", new Vector3(0.75f, Height + 0.3f, -0.1f), new Vector3(0.9f, 0.34f, 0.06f), Color.FromHex(0x2E3A59));
        var label = root.CreateChild("SignText", new Vector3(0.75f, Height + 0.3f, -0.16f));
        label.Add(new TextLabel { Text = "HOTEL", CharacterSize = 0.2f, Color = Color.FromHex(0xFFE29A) });

        root.Add(new HotelDoor { anim = lampAnimator, door = glass });
        root.Add(new TriggerSound { Clip = PropSounds.Chime });
        return root;
    }

    /// <summary>
    /// A door played by its own animator (<see cref="DoorOpen"/>): "open" swings it to
    /// <see cref="OpenAngle"/> and "close" back, from wherever it is.
    /// </summary>
    public static SceneObject Animated(World world, string name, Vector3 at, float yaw, float width = 1.4f, Transform? parent = null)
    {
        var root = Doorway(world, name, at, yaw, width, parent);
        var hinge = Hinge(root, width, lying: false);
        Panel(hinge, width, PropPalette.DoorWood, lying: false);
        root.Add(new DoorSwing { Hinge = hinge.Transform });
        root.Add(new Animator { Controller = SwingController() });
        root.Add(new DoorOpen());
        return root;
    }

    /// <summary>The controller of an animator-played door: states "Closed" and "Open", triggers "open" and "close".</summary>
    public static AnimatorController SwingController() =>
        new AnimatorController("door")
            .Parameter("open", AnimatorParameterType.Trigger)
            .Parameter("close", AnimatorParameterType.Trigger)
            .State("Closed", static (o, _) => o.GetComponent<DoorSwing>()?.Toward(0f))
            .State("Open", static (o, _) => o.GetComponent<DoorSwing>()?.Toward(OpenAngle))
            .OnTrigger(null, "Open", "open")
            .OnTrigger(null, "Closed", "close");

    /// <summary>The controller of the hotel door's lamp: amber, and green for a while after "Open".</summary>
    public static AnimatorController HotelLamp() =>
        new AnimatorController("hotel door lamp")
            .Parameter("Open", AnimatorParameterType.Trigger)
            .State("Closed", static (o, _) => Tint(o, LampIdle))
            .State("Open", static (o, t) => Tint(o, Color.Lerp(LampOpen, LampIdle, MathF.Max(0f, (t - WelcomeSeconds + 0.4f) / 0.4f))), WelcomeSeconds, loop: false)
            .OnTrigger(null, "Open", "Open")
            .WhenFinished("Open", "Closed");

    private static void Tint(SceneObject lamp, Color color)
    {
        var r = lamp.GetComponent<MeshRenderer>();
        if (r != null)
        {
            r.Material.Color = color;
        }
    }
}
