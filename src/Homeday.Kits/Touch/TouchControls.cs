using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Engine.Ui;

namespace Homeday.Kits.Touch;

/// <summary>
/// The touch-input layer: an input writer that runs first in every frame
/// (<see cref="FrameOrder.InputWriters"/>) and turns the on-screen stick, look area and buttons, the
/// keyboard (through <see cref="Bindings"/>), the mouse (look while the secondary button is held) and
/// the gamepad into the actions, move and look of <see cref="Player"/>, so every mover and camera of
/// the frame reads this frame's input. It also hides the cursor while the mouse turns the view (<see cref="CursorRule"/>). The
/// on-screen controls show once a touch is seen or when <see cref="AlwaysShow"/> is set; the level
/// may switch their canvas off, which leaves keyboard, mouse and gamepad working.
/// </summary>
public sealed class TouchControls : Component
{
    /// <summary>Stick values closer to the centre than this count as zero (gamepad sticks rest a little off centre).</summary>
    public const float DeadZone = 0.2f;

    /// <summary>How far the move must lean for its direction to hold the matching move action.</summary>
    public const float KeyThreshold = 0.5f;

    private bool shownApplied;
    private bool drivingApplied;
    private bool applied;

    private readonly bool[] heldNow;

    /// <summary>Makes the layer an input writer.</summary>
    public TouchControls()
    {
        UpdateOrder = FrameOrder.InputWriters;
        Buttons =
        [
            new VirtualButton(InputAction.MoveForward) { Lean = Vector2.UnitY },
            new VirtualButton(InputAction.MoveBack) { Lean = -Vector2.UnitY },
            new VirtualButton(InputAction.MoveLeft) { Lean = -Vector2.UnitX },
            new VirtualButton(InputAction.MoveRight) { Lean = Vector2.UnitX },
            new VirtualButton(InputAction.Run) { OnScreen = [() => RunButton] },
            new VirtualButton(InputAction.Aim) { Pointer = MouseButton.Secondary, OnScreen = [() => AimButton] },
            new VirtualButton(InputAction.Pause),
            new VirtualButton(InputAction.DinerPause),
            new VirtualButton(InputAction.DinerRestart),
        ];
        heldNow = new bool[Buttons.Length];
    }

    /// <summary>The player's input as actions, which this layer writes first in every frame and adds to the scene's services.</summary>
    public PlayerInput Player { get; } = new();

    /// <summary>Each action's button, indexed by action.</summary>
    public VirtualButton[] Buttons { get; }

    /// <summary>Holds or lets go of an action as a finger on its on-screen control would (bots and tests).</summary>
    public void Hold(InputAction action, bool held) => Buttons[(int)action].Scripted = held;

    /// <summary>The controls table: which keys and gamepad buttons mean which action.</summary>
    public InputBindings Bindings { get; set; } = new();

    /// <summary>The root of the on-screen controls, shown or hidden by this layer.</summary>
    public SceneObject? Overlay { get; set; }

    /// <summary>The on-foot buttons (run, aim), shown while not driving.</summary>
    public SceneObject? FootControls { get; set; }

    /// <summary>The car pedals, shown while driving.</summary>
    public SceneObject? CarControls { get; set; }

    /// <summary>The move stick (walking; steering in the car).</summary>
    public VirtualStick? MoveStick { get; set; }

    /// <summary>The screen area that turns the view.</summary>
    public LookArea? Look { get; set; }

    /// <summary>Held to run.</summary>
    public UiButton? RunButton { get; set; }

    /// <summary>Held to aim.</summary>
    public UiButton? AimButton { get; set; }

    /// <summary>Held to accelerate (the move forward).</summary>
    public UiButton? GasPedal { get; set; }

    /// <summary>Held to brake and reverse (the move back).</summary>
    public UiButton? BrakePedal { get; set; }

    /// <summary>Whether the on-screen controls show even before a touch is seen (the stored setting).</summary>
    public bool AlwaysShow { get; set; }

    /// <summary>Whether the car pedals show instead of the on-foot buttons.</summary>
    public bool Driving { get; set; }

    /// <summary>Look axis per reference pixel of mouse movement.</summary>
    public float MouseLookScale { get; set; } = 0.08f;

    /// <summary>Look axis per reference pixel dragged across the look area.</summary>
    public float TouchLookScale { get; set; } = 0.06f;

    /// <summary>Look axis per frame at full tilt of the gamepad's right stick.</summary>
    public float PadLookScale { get; set; } = 0.6f;

    /// <summary>Whether a finger has touched the screen since the layer started.</summary>
    public bool TouchSeen { get; private set; }

    /// <summary>Whether the on-screen controls are shown.</summary>
    public bool OverlayShown => AlwaysShow || TouchSeen;

    /// <inheritdoc />
    protected override void OnCreated() => World.Services.Add(Player);

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var input = Input;
        if (input.TouchCount > 0)
        {
            TouchSeen = true;
        }

        ShowControls();

        float x = 0f, y = 0f;
        if (Bindings.IsHeld(input, InputAction.MoveRight))
        {
            x += 1f;
        }

        if (Bindings.IsHeld(input, InputAction.MoveLeft))
        {
            x -= 1f;
        }

        if (Bindings.IsHeld(input, InputAction.MoveForward))
        {
            y += 1f;
        }

        if (Bindings.IsHeld(input, InputAction.MoveBack))
        {
            y -= 1f;
        }

        var pad = DeadZoned(new Vector2(input.GetGamepadAxis(GamepadAxis.LeftX), input.GetGamepadAxis(GamepadAxis.LeftY)));
        x += pad.X;
        y += pad.Y;
        y += input.GetGamepadAxis(GamepadAxis.RightTrigger) - input.GetGamepadAxis(GamepadAxis.LeftTrigger);
        if (MoveStick != null && MoveStick.IsLive)
        {
            x += MoveStick.Value.X;
            y += MoveStick.Value.Y;
        }

        if (Held(GasPedal))
        {
            y += 1f;
        }

        if (Held(BrakePedal))
        {
            y -= 1f;
        }

        x += Scripted(InputAction.MoveRight) - Scripted(InputAction.MoveLeft);
        y += Scripted(InputAction.MoveForward) - Scripted(InputAction.MoveBack);
        x = Math.Clamp(x, -1f, 1f);
        y = Math.Clamp(y, -1f, 1f);

        var look = Vector2.Zero;
        if (CursorRule.Apply(World))
        {
            look += input.MouseDelta * MouseLookScale;
        }

        if (Look != null)
        {
            look += Look.TakeDelta() * TouchLookScale;
        }

        // Screen y grows downwards; the look's y is positive when the view is pushed up.
        look.Y = -look.Y;
        var right = DeadZoned(new Vector2(input.GetGamepadAxis(GamepadAxis.RightX), input.GetGamepadAxis(GamepadAxis.RightY)));
        look += right * PadLookScale;

        var move = new Vector2(x, y);
        for (int i = 0; i < Buttons.Length; i++)
        {
            heldNow[i] = Buttons[i].IsHeld(input, Bindings, move);
        }

        Player.Update(heldNow, move, look);
    }

    /// <inheritdoc />
    protected override void OnDeactivated()
    {
        var input = Input;
        Player.Update([], Vector2.Zero, Vector2.Zero);
        input.CursorLocked = false;
        input.CursorVisible = true;
    }

    private static bool Held(UiButton? b) => b != null && b.IsLive && b.IsPressed;

    private float Scripted(InputAction action) => Buttons[(int)action].Scripted ? 1f : 0f;

    private static Vector2 DeadZoned(Vector2 v)
    {
        float length = v.Length();
        if (length < DeadZone)
        {
            return Vector2.Zero;
        }

        // Rescaled so the value grows from 0 at the dead zone's edge to 1 at full tilt.
        float scaled = Math.Min((length - DeadZone) / (1f - DeadZone), 1f);
        return v * (scaled / length);
    }

    private void ShowControls()
    {
        bool shown = OverlayShown;
        if (applied && shown == shownApplied && Driving == drivingApplied)
        {
            return;
        }

        applied = true;
        shownApplied = shown;
        drivingApplied = Driving;
        Overlay?.SetActive(shown);
        FootControls?.SetActive(!Driving);
        CarControls?.SetActive(Driving);
    }
}
