/*
 * Plays the intro and the pause panel with keys and gamepad buttons alone, following the focus
 * ring from one button to the next. In between, it walks and runs during play to prove that those
 * inputs don't reach the pause button.
 */
using Homeday.Engine.Input;

namespace Homeday.Game.Tests.Life.Level.Ui;

public sealed class KeyboardTests
{
    /// <summary>
    /// Holds the button for one step and releases it for another, so a second call counts as a new
    /// press.
    /// </summary>
    private static void Pad(LevelUiWorld w, GamepadButton button)
    {
        w.Game.Input.SetGamepad(button, true);
        w.Game.Step();
        w.Game.Input.SetGamepad(button, false);
        w.Game.Step();
    }

    [Fact]
    public void The_intro_and_pause_panels_are_played_from_the_keyboard_and_gamepad_and_walking_never_rings_the_pause_button()
    {
        var w = LevelUiWorld.Open(level: 3);
        Assert.True(w.Shown("TextPanel"));
        w.Game.PressKey(Key.Enter); // shows the ring on "Let's go!"
        Assert.Equal("TextOKBtn", w.Game.World.Ui.Focused?.SceneObject.Name);
        w.Game.PressKey(Key.Enter);
        Assert.False(w.Shown("TextPanel"));

        // Walking with the arrows and running with A reach no button.
        w.Game.PressKey(Key.Up);
        Pad(w, GamepadButton.A);
        Assert.False(w.Shown("PausedPanel"));

        Pad(w, GamepadButton.B);
        Assert.True(w.Shown("PausedPanel"));
        w.Game.Run(0.6f); // the card pops in
        w.Game.PressKey(Key.Down);
        w.Game.PressKey(Key.Down);
        Assert.Equal("PausedRestartBtn", w.Game.World.Ui.Focused?.SceneObject.Name);
        // Moves from Restart to the button above it; pressing that one closes the panel and brings
        // the time scale back to 1.
        w.Game.PressKey(Key.Up);
        Pad(w, GamepadButton.A);
        Assert.False(w.Shown("PausedPanel"));
        Assert.Equal(1f, w.TimeScale);
    }
}
