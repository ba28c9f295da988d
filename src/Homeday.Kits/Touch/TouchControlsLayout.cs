using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Ui;

namespace Homeday.Kits.Touch;

/// <summary>
/// Builds the touch-input layer: an "InputLayer" object carrying <see cref="TouchControls"/>, and its
/// canvas "TouchCanvas" with the move stick (bottom left), the look area (right half) and the run,
/// aim and car pedal buttons (bottom right). Switching the canvas off hides the on-screen controls;
/// the layer itself keeps turning keyboard, mouse and gamepad into axes and keys.
/// </summary>
public static class TouchControlsLayout
{
    /// <summary>Name of the canvas object the level switches off to hide the on-screen controls.</summary>
    public const string CanvasName = "TouchCanvas";

    /// <summary>Name of the object carrying <see cref="TouchControls"/>.</summary>
    public const string LayerName = "InputLayer";

    /// <summary>Centre of the move stick on the reference screen.</summary>
    public static readonly Vector2 StickCentre = new(190f, 530f);

    /// <summary>Centre of the look area on the reference screen.</summary>
    public static readonly Vector2 LookCentre = new(900f, 300f);

    private static readonly Color Glass = new(1f, 1f, 1f, 0.28f);
    private static readonly Color Rim = new(1f, 1f, 1f, 0.75f);

    /// <summary>Builds the layer and its canvas (draw order sortOrder) and returns the layer.</summary>
    public static TouchControls Build(World world, int sortOrder = 5)
    {
        var layerObject = world.Create(LayerName);
        var controls = layerObject.Add(new TouchControls());

        var canvas = world.Create(CanvasName);
        canvas.Add(new Canvas { SortOrder = sortOrder });
        canvas.Add(new Panel { Stretch = true, Color = Color.Clear, BlocksPointer = false });

        var overlay = canvas.CreateChild("TouchOverlay");
        overlay.Add(new Panel { Stretch = true, Color = Color.Clear, BlocksPointer = false });
        controls.Overlay = overlay;

        // The look area first, so the stick and buttons above it take their presses.
        var look = overlay.CreateChild("LookArea");
        look.Add(new Panel { Anchor = new Vector2(1f, 0f), Pivot = new Vector2(1f, 0f), Position = new Vector2(0f, 90f), Size = new Vector2(760f, 420f), Color = Color.Clear });
        controls.Look = look.Add(new LookArea());

        var stickBase = overlay.CreateChild("MoveStick");
        stickBase.Add(new Panel { Anchor = Vector2.Zero, Pivot = new Vector2(0.5f, 0.5f), Position = StickCentre, Size = new Vector2(220f, 220f), Color = Glass, Roundness = 1f, Outline = Rim, OutlineWidth = 4f });
        var knob = stickBase.CreateChild("MoveStickKnob");
        var knobPanel = knob.Add(new Panel { Size = new Vector2(96f, 96f), Color = new Color(1f, 1f, 1f, 0.85f), Roundness = 1f, BlocksPointer = false, Outline = new Color(0.2f, 0.45f, 0.8f, 0.8f), OutlineWidth = 4f });
        controls.MoveStick = stickBase.Add(new VirtualStick { Knob = knobPanel, Radius = 70f });

        var foot = overlay.CreateChild("FootControls");
        foot.Add(new Panel { Stretch = true, Color = Color.Clear, BlocksPointer = false });
        // Above the bottom line a screen keeps for its own text (the level's story).
        controls.RunButton = RoundButton(foot, "RunButton", "Run", new Vector2(-70f, -230f), Color.FromHex(0x3DBB6C, 0.85f));
        controls.AimButton = RoundButton(foot, "AimButton", "Aim", new Vector2(-210f, -150f), Color.FromHex(0x2EA9C4, 0.85f));
        controls.FootControls = foot;

        var car = overlay.CreateChild("CarControls");
        car.Add(new Panel { Stretch = true, Color = Color.Clear, BlocksPointer = false });
        controls.GasPedal = RoundButton(car, "GasPedal", "Gas", new Vector2(-70f, -230f), Color.FromHex(0x3DBB6C, 0.85f));
        controls.BrakePedal = RoundButton(car, "BrakePedal", "Brake", new Vector2(-210f, -150f), Color.FromHex(0xD9534F, 0.85f));
        controls.CarControls = car;
        car.SetActive(false);
        return controls;
    }

    // A round button hanging from the bottom-right corner; offset is from that corner to the button's centre.
    private static UiButton RoundButton(SceneObject parent, string name, string label, Vector2 offset, Color color)
    {
        var o = parent.CreateChild(name);
        return o.Add(new UiButton
        {
            Anchor = Vector2.One,
            Pivot = new Vector2(0.5f, 0.5f),
            Position = offset + new Vector2(-60f, -20f),
            Size = new Vector2(124f, 124f),
            Label = label,
            FontSize = 30f,
            Color = color,
            Roundness = 1f,
        });
    }
}
