/*
 * Checks how key, mouse and gamepad state is read from the world's input when it comes from a
 * device, from a virtual press, or from both. Device changes go in through the test world's own
 * input and are read after a step, while virtual changes go straight to the InputState and are
 * read at once. Stepping the world ends a frame and with it the pressed and released edges.
 */
using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Engine.Tests.Fixtures;

namespace Homeday.Engine.Tests.Input;

public class VirtualInputTests
{
    private readonly TestWorld t = new();

    private InputState Input => t.World.Input;

    [Fact]
    public void A_virtual_key_set_in_a_frame_reads_as_pressed_then_held_then_released_by_code_and_by_name()
    {
        Input.SetVirtualKey(Key.W, true);
        // No step has run yet, so a virtual press must show within the frame that sets it, and the
        // name "w" must reach the same key as Key.W.
        Assert.Equal((true, true, false), (Input.IsKeyDown("w"), Input.WasKeyPressed("w"), Input.WasKeyReleased(Key.W)));
        // Virtual presses stay out of the device query, which lets a caller tell the two sources
        // apart.
        Assert.False(Input.IsDeviceKeyDown(Key.W));
        t.Step();
        Assert.Equal((true, false, false), (Input.IsKeyDown(Key.W), Input.WasKeyPressed(Key.W), Input.WasKeyReleased(Key.W)));
        Input.SetVirtualKey(Key.W, false);
        Assert.Equal((false, false, true), (Input.IsKeyDown(Key.W), Input.WasKeyPressed(Key.W), Input.WasKeyReleased("w")));
        t.Step();
        Assert.False(Input.WasKeyReleased(Key.W));
    }

    [Fact]
    public void Keyboard_and_virtual_key_held_together_make_one_press_and_one_release()
    {
        t.Input.SetKey(Key.LeftShift, true);
        t.Step();
        Assert.True(Input.WasKeyPressed(Key.LeftShift));
        // The key is already down from the keyboard, so a second source joining in must not make a
        // new press edge.
        Input.SetVirtualKey(Key.LeftShift, true);
        t.Step();
        Assert.False(Input.WasKeyPressed(Key.LeftShift));
        t.Input.SetKey(Key.LeftShift, false);
        t.Step();
        // The keyboard has let go but the virtual hold remains, so the key still counts as down.
        // The release edge comes when the last holder lets go.
        Assert.Equal((true, false), (Input.IsKeyDown(Key.LeftShift), Input.WasKeyReleased(Key.LeftShift)));
        Input.SetVirtualKey(Key.LeftShift, false);
        Assert.True(Input.WasKeyReleased(Key.LeftShift));
    }

    [Fact]
    public void A_virtual_secondary_button_has_the_mouse_buttons_edges_and_leaves_the_primary_pointer_alone()
    {
        Input.SetVirtualMouse(MouseButton.Secondary, true);
        Assert.True(Input.WasMousePressed(MouseButton.Secondary));
        Assert.False(Input.IsDeviceMouseDown(MouseButton.Secondary));
        t.Step();
        Assert.Equal((true, false), (Input.IsMouseDown(MouseButton.Secondary), Input.WasMousePressed(MouseButton.Secondary)));
        Assert.False(Input.Pointer.IsDown);
        Input.SetVirtualMouse(MouseButton.Secondary, false);
        Assert.True(Input.WasMouseReleased(MouseButton.Secondary));
    }

    [Fact]
    public void Losing_focus_lets_go_of_virtual_keys_too()
    {
        Input.SetVirtualKey(Key.D, true);
        t.Step();
        // Reset stands for the loss of focus. The extra step checks that the virtual hold does not
        // come back in the next frame.
        Input.Reset();
        t.Step();
        Assert.False(Input.IsKeyDown(Key.D));
    }

    [Fact]
    public void Gamepad_buttons_have_edges_and_sticks_read_as_set()
    {
        t.Input.SetGamepad(GamepadButton.A, true);
        t.Input.SetGamepadAxis(GamepadAxis.LeftY, 0.75f);
        t.Step();
        Assert.True(Input.GamepadConnected);
        Assert.Equal((true, true), (Input.IsGamepadDown(GamepadButton.A), Input.WasGamepadPressed(GamepadButton.A)));
        Assert.Equal(0.75f, Input.GetGamepadAxis(GamepadAxis.LeftY));
        t.Step();
        Assert.False(Input.WasGamepadPressed(GamepadButton.A));
        t.Input.SetGamepad(GamepadButton.A, false);
        t.Step();
        Assert.True(Input.WasGamepadReleased(GamepadButton.A));
    }
}
