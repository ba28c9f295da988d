/*
 * Feeds raw keys, gamepad, mouse and touches into a harness world and checks what the touch layer
 * makes of them. Input set on the harness counts from the next Step: the layer turns it into a
 * PlayerInput, and a Reader component appends what it sees to a shared list. Tests therefore set
 * input, step once, then look at the last entry or ask the PlayerInput directly. Other tests cover
 * the saving and loading of bindings, scripted holds, consumed presses and the lock.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;
using Homeday.Kits.Touch;

namespace Homeday.Game.Tests.Kits;

public class TouchControlsTests
{
    private readonly GameHarness h = new();
    private readonly TouchControls controls;
    /// <summary>
    /// One entry per frame, written by Reader: move x, move y, MoveForward held, Run held. seen[^1]
    /// is the latest frame.
    /// </summary>
    private readonly List<(float H, float V, bool W, bool Shift)> seen = new();

    public TouchControlsTests()
    {
        // The reader is made before the layer, so only the frame order lets it see this frame's input.
        h.World.Create("reader").Add(new Reader(seen));
        controls = TouchControlsLayout.Build(h.World);
        h.Step();
        // The set-up frame adds an entry too; dropping it leaves only the frames a test steps
        // itself.
        seen.Clear();
    }

    private InputState Input => h.World.Input;

    private PlayerInput Player => controls.Player;

    [Fact]
    public void Arrows_keys_and_gamepad_reach_the_game_as_the_same_move_and_actions_in_the_frame_they_happen()
    {
        h.Input.SetKey(Key.Up, true);
        h.Input.SetKey(Key.RightShift, true);
        h.Step();
        Assert.Equal((0f, 1f, true, true), seen[^1]);
        Assert.True(Player.WasPressed(InputAction.MoveForward));
        h.Input.SetKey(Key.Up, false);
        h.Input.SetKey(Key.RightShift, false);

        h.Input.SetGamepadAxis(GamepadAxis.LeftX, -1f);
        h.Input.SetGamepadAxis(GamepadAxis.LeftY, 0.1f);   // inside the dead zone on its own, but the stick leans left
        h.Input.SetGamepad(GamepadButton.A, true);
        h.Step();
        // (-1, 0.1) is about 1.005 long, so a move scaled to length 1 has x near -0.995; the range
        // takes that as well as a plain -1.
        Assert.InRange(seen[^1].H, -1f, -0.98f);
        Assert.True(Player.IsHeld(InputAction.MoveLeft) && Player.IsHeld(InputAction.Run));
        Assert.False(Player.IsHeld(InputAction.MoveForward));

        // With 0.1 on both axes the stick is only about 0.14 from its centre, inside the dead
        // zone, so the move is exactly zero and MoveLeft ends as a release in this frame.
        h.Input.SetGamepadAxis(GamepadAxis.LeftX, 0.1f);
        h.Input.SetGamepadAxis(GamepadAxis.LeftY, 0.1f);
        h.Input.SetGamepad(GamepadButton.A, false);
        h.Input.SetGamepad(GamepadButton.LeftShoulder, true);
        h.Step();
        Assert.Equal((0f, 0f, false, false), seen[^1]);
        Assert.True(Player.WasReleased(InputAction.MoveLeft));
        Assert.True(Player.IsHeld(InputAction.Aim), "the shoulder button aims");
        Assert.False(Input.IsKeyDown(Key.A), "no key is faked for the game any more");
    }

    [Fact]
    public void The_on_screen_controls_show_once_a_touch_is_seen_and_the_stick_drives_the_axes()
    {
        Assert.False(controls.Overlay!.ActiveSelf);
        var centre = TouchControlsLayout.StickCentre;
        // This touch only wakes the overlay. It began before the stick was on screen, so it has to
        // end and begin again before it can drag.
        Touch(centre, TouchPhase.Began);
        h.Step();
        Assert.True(controls.Overlay.ActiveSelf);

        // Touch again now the stick is there, and drag it right and up.
        Touch(centre, TouchPhase.Ended);
        h.Step();
        Touch(centre, TouchPhase.Began);
        h.Step();
        // The drag is 70 long, as 42 and 56 make a 3-4-5 triangle, so the axes read 42/70 = 0.6
        // and 56/70 = 0.8. Screen y grows downward, which is why -56 comes out as a positive,
        // forward value.
        Touch(centre + new Vector2(42f, -56f), TouchPhase.Moved);
        h.Step();
        Assert.Equal(0.6f, seen[^1].H, 2);
        Assert.Equal(0.8f, seen[^1].V, 2);
        Assert.True(seen[^1].W);
        Touch(centre + new Vector2(42f, -56f), TouchPhase.Ended);
        h.Step();
        Assert.Equal((0f, 0f, false, false), seen[^1]);
    }

    [Fact]
    public void The_run_button_and_the_car_pedals_hold_their_actions_while_pressed()
    {
        // Shows the controls without a touch, so the mouse can press them.
        controls.AlwaysShow = true;
        h.Step();
        var run = h.World.Find("RunButton")!.GetComponent<Engine.Ui.UiButton>()!;
        h.Input.MoveMouse(run.ScreenRect.Center);
        h.Input.SetMouse(MouseButton.Primary, true);
        h.Step();
        Assert.True(seen[^1].Shift);
        h.Input.SetMouse(MouseButton.Primary, false);
        h.Step();
        Assert.False(seen[^1].Shift);

        // The layout follows Driving on the next frame: the run button can no longer be found and
        // the pedals can, so the brake is looked up only after the step.
        controls.Driving = true;
        h.Step();
        Assert.Null(h.World.Find("RunButton"));
        var brake = h.World.Find("BrakePedal")!.GetComponent<Engine.Ui.UiButton>()!;
        h.Input.MoveMouse(brake.ScreenRect.Center);
        h.Input.SetMouse(MouseButton.Primary, true);
        h.Step();
        Assert.Equal(-1f, seen[^1].V);
        Assert.True(Player.IsHeld(InputAction.MoveBack));
    }

    [Fact]
    public void Switching_the_canvas_off_hides_the_controls_and_the_keyboard_still_walks()
    {
        controls.AlwaysShow = true;
        h.Step();
        h.World.Find(TouchControlsLayout.CanvasName)!.SetActive(false);
        h.Input.SetKey(Key.D, true);
        h.Step();
        // Only the canvas above the stick was switched off, yet Find gives null, so a null here
        // does not prove that the object was removed.
        Assert.Null(h.World.Find("MoveStick"));
        Assert.Equal(1f, seen[^1].H);
    }

    [Fact]
    public void Bindings_are_saved_and_loaded_per_action_and_a_bad_entry_keeps_the_default_with_a_log_line()
    {
        var table = new InputBindings();
        // The arguments are the action, two keys and a pad button, and Save joins the last three
        // with commas under the name Keys.Binding gives for the action. Actions left at their
        // default are written as well, as DinerRestart shows.
        table.Set(InputAction.MoveForward, Key.I, Key.None, GamepadButton.Y);
        table.Save(h.Prefs, Keys.Binding);
        Assert.Equal("I,None,Y", h.Prefs.GetText("Binding_MoveForward"));
        Assert.Equal("R,None,None", h.Prefs.GetText("Binding_DinerRestart"));

        // One bad field rejects the whole entry: 99 is no accepted key, so Run returns to its full
        // default instead of keeping LeftShift and A with a gap between them.
        h.Prefs.SetText(Keys.Binding(InputAction.Run), "LeftShift,99,A");
        h.Prefs.SetText(Keys.Binding(InputAction.MoveBack), "Banana");
        var loaded = new InputBindings();
        loaded.Load(h.Prefs, Keys.Binding, h.Log);
        Assert.Equal(new InputBinding(InputAction.MoveForward, Key.I, Key.None, GamepadButton.Y), loaded[InputAction.MoveForward]);
        Assert.Equal(InputBindings.DefaultOf(InputAction.Run), loaded[InputAction.Run]);
        Assert.Equal(InputBindings.DefaultOf(InputAction.MoveBack), loaded[InputAction.MoveBack]);
        Assert.Equal(new InputBinding(InputAction.DinerRestart, Key.R, Key.None, InputBindings.NoPad), loaded[InputAction.DinerRestart]);
        // One line for each of the two bad entries; the readable ones log nothing.
        Assert.Equal(2, h.Lines.Lines.Count(l => l.Line.Contains("is not understood", StringComparison.Ordinal)));

        // A rebound key walks; the game reads the action, whatever key holds it.
        controls.Bindings = loaded;
        h.Input.SetKey(Key.I, true);
        h.Step();
        Assert.Equal((0f, 1f, true, false), seen[^1]);
    }

    [Fact]
    public void A_bad_stored_binding_shows_quoted_and_cut_short_in_its_log_line()
    {
        // Has quotes inside the text and far more characters than a log line should carry, so one
        // entry tests both escaping and cutting.
        h.Prefs.SetText(Keys.Binding(InputAction.Pause), "Escape,None,\"Start\"" + new string('x', 5000));
        new InputBindings().Load(h.Prefs, Keys.Binding, h.Log);

        var line = Assert.Single(h.Lines.Lines, l => l.Line.Contains("is not understood", StringComparison.Ordinal)).Line;
        Assert.Contains("\"Escape,None,\\\"Start\\\"xxx", line, StringComparison.Ordinal);
        // The upper bound is far below the 5000 stored x's, so it fails if the value is logged
        // whole; the lower one makes sure a useful part is still shown.
        Assert.InRange(line.Length, 100, 400);
    }

    // Each action, by a node of its button: what holds it, and what must not.
    public static TheoryData<InputAction, Action<GameHarness>> ActionNodes => new()
    {
        { InputAction.MoveForward, g => g.Input.SetKey(Key.Up, true) },
        { InputAction.MoveBack, g => g.Input.SetGamepadAxis(GamepadAxis.LeftY, -1f) },
        { InputAction.MoveLeft, g => g.Input.SetGamepad(GamepadButton.DpadLeft, true) },
        { InputAction.MoveRight, g => g.Input.SetKey(Key.D, true) },
        { InputAction.Run, g => g.Input.SetKey(Key.RightShift, true) },
        { InputAction.Aim, g => g.Input.SetMouse(MouseButton.Secondary, true) },
        { InputAction.Pause, g => g.Input.SetGamepad(GamepadButton.Start, true) },
    };

    /// <summary>
    /// Rows use different kinds of input on purpose (a second key, a stick direction, the d-pad, a
    /// mouse button), since each kind has to reach the same action. WasPressed must hold for the
    /// first frame only, IsHeld for as long as the input stays down.
    /// </summary>
    [Theory]
    [MemberData(nameof(ActionNodes))]
    public void Every_action_reads_pressed_once_held_then_released_from_any_node_of_its_button(InputAction action, Action<GameHarness> hold)
    {
        var player = h.World.Services.Get<PlayerInput>()!;
        hold(h);
        h.Step();
        Assert.True(player.WasPressed(action) && player.IsHeld(action));
        // Guards against one input leaking into a second action, such as a stick direction that
        // also counts as its neighbour.
        Assert.All(Enum.GetValues<InputAction>().Where(a => a != action), a => Assert.False(player.IsHeld(a), a + " held too"));
        h.Step();
        Assert.False(player.WasPressed(action));
        Assert.True(player.IsHeld(action));

        // An empty frame lets go of whatever the row held, so the test need not know which input
        // that was.
        h.Input.Next.CopyFrom(new InputFrame());
        h.Step();
        Assert.True(player.WasReleased(action) && !player.IsHeld(action));
    }

    [Fact]
    public void A_script_holds_an_action_through_the_same_layer_and_a_rebound_key_replaces_the_old_one()
    {
        var player = controls.Player;
        // A scripted hold lasts until it is called again with false, and gives the same press,
        // move and held flag as a key would.
        controls.Hold(InputAction.MoveForward, true);
        h.Step();
        Assert.True(player.WasPressed(InputAction.MoveForward));
        Assert.Equal(new Vector2(0f, 1f), player.Move);
        Assert.Equal((0f, 1f, true, false), seen[^1]);
        controls.Hold(InputAction.MoveForward, false);

        controls.Bindings.Set(InputAction.Run, Key.J, Key.None, GamepadButton.RightStick);
        h.Input.SetKey(Key.LeftShift, true);
        h.Step();
        Assert.False(player.IsHeld(InputAction.Run), "Left Shift is no longer bound");
        // Left Shift stays down during this, so the press can only come from J.
        h.Input.SetKey(Key.J, true);
        h.Step();
        Assert.True(player.WasPressed(InputAction.Run));
    }

    [Fact]
    public void A_consumed_press_is_gone_for_later_readers_of_the_frame_and_a_locked_input_reads_as_nothing()
    {
        var player = controls.Player;
        h.Input.SetKey(Key.Escape, true);
        h.Input.SetKey(Key.W, true);
        h.Step();
        // The first caller in a frame gets true and takes the press; a second one gets false,
        // which keeps two readers from acting on one key press.
        Assert.True(player.Consume(InputAction.Pause));
        Assert.False(player.Consume(InputAction.Pause));
        Assert.False(player.WasPressed(InputAction.Pause));
        Assert.True(player.IsHeld(InputAction.Pause), "consuming takes the press, not the hold");

        // The lock works on reading and needs no step: holds and move are blank at once.
        player.Locked = true;
        Assert.False(player.IsHeld(InputAction.MoveForward));
        Assert.Equal(Vector2.Zero, player.Move);
        h.Step();
        player.Locked = false;
        // W stayed down through the locked frame and the layer kept following it, so the hold is
        // back without a step and is not taken for a new press.
        Assert.True(player.IsHeld(InputAction.MoveForward));
        Assert.False(player.WasPressed(InputAction.MoveForward), "unlocking makes no second press");
    }

    private void Touch(Vector2 at, TouchPhase phase)
    {
        // Leaves one touch in the coming frame. The id is always 0, so Began, Moved and Ended from
        // separate calls belong to the same finger.
        h.Input.Next.Touches.Clear();
        h.Input.Next.Touches.Add(new Engine.Input.Touch(0, at, phase));
    }

    /// <summary>
    /// Stands in for a game script that reads input in its own frame call. It looks the service up
    /// each time because it is created before the layer; a PlayerInput must be registered by the
    /// first step.
    /// </summary>
    private sealed class Reader(List<(float H, float V, bool W, bool Shift)> seen) : Component
    {
        protected override void OnFrame()
        {
            var p = World.Services.Get<PlayerInput>()!;
            seen.Add((p.Move.X, p.Move.Y, p.IsHeld(InputAction.MoveForward), p.IsHeld(InputAction.Run)));
        }
    }
}
