/*
 * Tests keyboard and gamepad control of the UI: the focus ring, moves between elements, the back
 * action and the slider. The constructor builds the same scene for each test case, since xUnit
 * makes a new instance every time. Tests change the state in t.Input and then step the world,
 * which reads it. Clicks and back actions are written to lists, and FocusedName tells where the
 * focus is.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Engine.Tests.Fixtures;
using Homeday.Engine.Ui;

namespace Homeday.Engine.Tests.Ui;

public class UiFocusTests
{
    private readonly TestWorld t = new();
    private readonly List<string> clicks = new();
    private readonly Dictionary<string, UiButton> buttons = new();
    private SceneObject dialog = null!;
    private UiSlider slider = null!;
    private readonly List<string> backs = new();

    public UiFocusTests()
    {
        // A 2x2 grid of buttons on a screen, a slider under it, and a dialog with two buttons that covers them.
        t.Scene(w =>
        {
            var canvas = w.Create("canvas");
            canvas.Add(new Canvas());
            var screen = w.Create("screen", canvas.Transform);
            screen.Add(new Panel { Stretch = true, BlocksPointer = false, OnBack = () => backs.Add("screen") });
            // Positions are offsets from the parent's centre with y growing downwards, so -100 is
            // the upper row.
            Button(w, screen, "tl", -150, -100);
            Button(w, screen, "tr", 150, -100);
            Button(w, screen, "bl", -150, 60);
            Button(w, screen, "br", 150, 60);
            slider = w.Create("slider", screen.Transform).Add(new UiSlider { Position = new Vector2(0, 200), Size = new Vector2(400, 40) });

            dialog = w.Create("dialog", canvas.Transform);
            dialog.Add(new Panel { Stretch = true, OnBack = () => backs.Add("dialog") });
            Button(w, dialog, "yes", -100, 0);
            Button(w, dialog, "no", 100, 0);
            // Closed at the start, otherwise it would cover the grid in every test.
            dialog.SetActive(false);
        });
        t.Step();
    }

    private void Button(World w, SceneObject parent, string name, float x, float y)
    {
        var b = w.Create(name, parent.Transform).Add(new UiButton { Position = new Vector2(x, y), Size = new Vector2(160, 80) });
        b.OnClick.Add(() => clicks.Add(name));
        buttons[name] = b;
    }

    private void Press(Key key)
    {
        // Down for one step and up for the next, so that pressing the same key twice gives two
        // separate presses.
        t.Input.SetKey(key, true);
        t.Step();
        t.Input.SetKey(key, false);
        t.Step();
    }

    private void Pad(GamepadButton button)
    {
        t.Input.SetGamepad(button, true);
        t.Step();
        t.Input.SetGamepad(button, false);
        t.Step();
    }

    private string? FocusedName => t.World.Ui.Focused?.SceneObject.Name;

    [Fact]
    public void The_first_key_only_shows_the_ring_on_the_top_left_button_and_enter_then_clicks_it()
    {
        Assert.False(t.World.Ui.FocusVisible);
        Press(Key.Enter);
        Assert.True(t.World.Ui.FocusVisible);
        Assert.Equal("tl", FocusedName);
        Assert.Empty(clicks);

        Press(Key.Enter);
        Press(Key.Space);
        Pad(GamepadButton.A);
        Assert.Equal(new[] { "tl", "tl", "tl" }, clicks);
    }

    public static TheoryData<Key[], string> Moves => new()
    {
        // keys after the ring shows on "tl", and where the focus ends
        { new[] { Key.Right }, "tr" },
        { new[] { Key.Down }, "bl" },
        { new[] { Key.Right, Key.Down }, "br" },
        { new[] { Key.Left }, "tl" },               // nothing further left: it stays
        { new[] { Key.Down, Key.Down }, "slider" },
        { new[] { Key.Tab, Key.Tab, Key.Tab }, "br" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Arrows_move_to_the_nearest_button_that_way_and_tab_goes_in_order(Key[] keys, string expected)
    {
        Press(Key.Down); // shows the ring
        foreach (var k in keys)
        {
            Press(k);
        }

        Assert.Equal(expected, FocusedName);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Shift_tab_goes_back_and_wraps_and_the_dpad_moves_like_the_arrows()
    {
        Press(Key.Tab);
        t.Input.SetKey(Key.LeftShift, true);
        // The Tab above put the ring on "tl", the first in order, so going back wraps to the last,
        // the slider.
        Press(Key.Tab);
        t.Input.SetKey(Key.LeftShift, false);
        Assert.Equal("slider", FocusedName);

        // "bl" and "br" lie equally far from the slider, 150 to either side and 140 up, and the
        // tie goes to "bl", which was added first.
        Pad(GamepadButton.DpadUp);
        Assert.Equal("bl", FocusedName);
        Pad(GamepadButton.DpadRight);
        Assert.Equal("br", FocusedName);
    }

    [Fact]
    public void An_open_dialog_takes_the_focus_and_closing_it_gives_it_back()
    {
        Press(Key.Right);
        Press(Key.Right);
        Assert.Equal("tr", FocusedName);

        // A covered button keeps the focus (its ring hidden) until a key moves it into the dialog.
        dialog.SetActive(true);
        t.Step();
        Assert.False(t.World.Ui.IsReachable(buttons["tr"]));
        Press(Key.Right);
        Assert.Equal("yes", FocusedName);
        // Left and Up find nothing in the dialog; the two Tabs go to "no" and wrap back to "yes".
        Press(Key.Left);
        Press(Key.Up);
        Press(Key.Tab);
        Press(Key.Tab);
        Assert.Equal("yes", FocusedName); // the covered screen is out of reach

        dialog.SetActive(false);
        t.Step();
        // No key is pressed here: closing the dialog is enough to restore the element focused
        // before.
        Assert.Equal("tr", FocusedName);
    }

    [Fact]
    public void Escape_and_the_gamepads_B_go_back_on_the_topmost_live_element_only()
    {
        Press(Key.Escape);
        dialog.SetActive(true);
        // No step is needed first, as Press steps the world itself while the key is down.
        Press(Key.Escape);
        Pad(GamepadButton.B);
        Assert.Equal(new[] { "screen", "dialog", "dialog" }, backs);
    }

    [Fact]
    public void A_pointer_press_hides_the_ring_and_a_disabled_button_is_passed_over()
    {
        Press(Key.Down);
        Assert.True(t.World.Ui.FocusVisible);
        t.Input.SetMouse(MouseButton.Primary, true);
        t.Step();
        t.Input.SetMouse(MouseButton.Primary, false);
        t.Step();
        Assert.False(t.World.Ui.FocusVisible);

        buttons["tr"].Interactable = false;
        // The pointer press hid the ring, and a first key would only show it, so it is brought up
        // here for a single Right to move the focus. With "tr" disabled, the next button to the
        // right is "br", although it sits lower.
        t.World.Ui.Focus(buttons["tl"], true);
        Press(Key.Right);
        Assert.Equal("br", FocusedName);
    }

    [Fact]
    public void A_slider_follows_a_press_and_a_drag_and_steps_with_left_and_right_when_focused()
    {
        var changes = new List<float>();
        slider.OnChanged = changes.Add;
        var r = slider.ScreenRect;
        // The track starts half the slider's height in from its edge. Without that inset the first
        // press would read 20 / 400 = 0.05, not the 0 expected below.
        float y = r.Center.Y, inset = r.Height / 2f;

        t.Input.MoveMouse(new Vector2(r.X + inset, y));
        t.Step();
        t.Input.SetMouse(MouseButton.Primary, true);
        t.Step();
        Assert.Equal(0f, slider.Value, 3);
        t.Input.MoveMouse(new Vector2(r.Center.X, y));
        t.Step();
        // Past the right end, where the value is held at 1.
        t.Input.MoveMouse(new Vector2(r.X + r.Width + 50, y));
        t.Step();
        t.Input.SetMouse(MouseButton.Primary, false);
        t.Step();
        Assert.Equal(1f, slider.Value, 3);
        Assert.Contains(changes, v => MathF.Abs(v - 0.5f) < 0.01f);

        t.World.Ui.Focus(slider, true);
        // Each Left takes off 0.1, so 1 becomes 0.8, and the focus stays although Left moves it
        // away from a button.
        Press(Key.Left);
        Press(Key.Left);
        Assert.Equal(0.8f, slider.Value, 3);
        Assert.Equal("slider", FocusedName);
    }
}
