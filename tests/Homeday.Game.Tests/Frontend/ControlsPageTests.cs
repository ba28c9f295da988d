/*
 * Tests the controls page, where a clicked cell shows "..." and waits for the next key or gamepad
 * button. Each test makes a front-end world, opens Menu, then the settings, then the controls, and
 * drives the cells with scripted input. Results are read from the cell labels, from the page's own
 * table and from the stored preference text, which lists an action's key, alternative key and
 * gamepad button in that order.
 */
using Homeday.Engine.Input;
using Homeday.Game.Frontend;
using Homeday.Game.Services;
using Homeday.Kits.Touch;

namespace Homeday.Game.Tests.Frontend;

public sealed class ControlsPageTests
{
    [Fact]
    public void A_clicked_key_waits_for_the_next_key_binds_it_stores_it_and_takes_it_from_the_action_that_had_it()
    {
        var game = FrontendWorld.Make();
        game.Load("Menu");
        game.ClickButton("SettingBtn");
        game.ClickButton("ControlsBtn");
        Assert.Equal("Left Shift", game.Button("BindRunKey").Label);
        Assert.Equal("A", game.Button("BindRunPad").Label);

        game.ClickButton("BindRunKey");
        Assert.Equal("...", game.Button("BindRunKey").Label);
        game.PressKey(Key.Up);      // taken at once, not a focus move
        Assert.Equal("Up", game.Button("BindRunKey").Label);
        Assert.Equal("-", game.Button("BindMoveForwardAltKey").Label);
        // Only the first field changes: Run had LeftShift,RightShift,A. Up was MoveForward's
        // alternative key, so that slot becomes None in the next line and its cell shows "-".
        Assert.Equal("Up,RightShift,A", game.Prefs.GetText(Keys.Binding(InputAction.Run)));
        Assert.Equal("W,None,DpadUp", game.Prefs.GetText(Keys.Binding(InputAction.MoveForward)));
        Assert.Contains("taken from Forward", game.World.Find("ControlsNote")!.GetComponent<Engine.Ui.UiText>()!.Text);

        // Escape while waiting keeps the binding; the next Escape closes the page.
        game.ClickButton("BindPauseKey");
        // The waiting cell uses up this Escape, so the panel is still open; the one after the
        // reset finds no cell waiting.
        game.PressKey(Key.Escape);
        Assert.Equal("Escape", game.Button("BindPauseKey").Label);
        Assert.True(game.Shown("ControlsPanel"));

        game.ClickButton("ResetControlsBtn");
        Assert.Equal("Left Shift", game.Button("BindRunKey").Label);
        Assert.Equal("W,Up,DpadUp", game.Prefs.GetText(Keys.Binding(InputAction.MoveForward)));

        game.PressKey(Key.Escape);
        Assert.False(game.Shown("ControlsPanel"));
        Assert.True(game.Shown("SettingPanel"));
    }

    [Fact]
    public void A_gamepad_button_swaps_with_the_action_that_had_it_and_the_stored_table_is_shown_next_time()
    {
        // The table is seeded before the page loads, so the Q label proves that stored text
        // replaces the defaults.
        var game = FrontendWorld.Make(p => p.SetText(Keys.Binding(InputAction.Aim), "Q,None,LeftShoulder"));
        game.Load("Menu");
        game.ClickButton("SettingBtn");
        game.ClickButton("ControlsBtn");
        Assert.Equal("Q", game.Button("BindAimKey").Label);

        game.ClickButton("BindAimPad");
        game.Input.SetGamepad(GamepadButton.A, true);
        game.Step();
        game.Input.SetGamepad(GamepadButton.A, false);
        game.Step();

        var page = game.World.FindInstance<ControlsPage>()!;
        Assert.Equal(GamepadButton.A, page.Bindings[InputAction.Aim].Pad);
        // Unlike a taken key, which leaves None behind, a taken gamepad button is exchanged: Aim
        // gets A from Run, and Run gets Aim's old LeftShoulder.
        Assert.Equal(GamepadButton.LeftShoulder, page.Bindings[InputAction.Run].Pad);
        Assert.Equal("LB", game.Button("BindRunPad").Label);
        // -1 means that no cell is waiting.
        Assert.Equal(-1, page.Waiting);
    }

    [Fact]
    public void Enter_on_a_focused_cell_waits_instead_of_binding_itself()
    {
        var game = FrontendWorld.Make();
        game.Load("Menu");
        game.ClickButton("SettingBtn");
        game.ClickButton("ControlsBtn");
        game.World.Ui.Focus(game.Button("BindRunAltKey"), true);

        // The press that activates the cell must not also be read as its new key, or the cell
        // would show Enter here instead of "...".
        game.PressKey(Key.Enter);
        Assert.Equal("...", game.Button("BindRunAltKey").Label);
        game.PressKey(Key.Q);
        Assert.Equal("Q", game.Button("BindRunAltKey").Label);
        Assert.Equal("LeftShift,Q,A", game.Prefs.GetText(Keys.Binding(InputAction.Run)));
    }
}
