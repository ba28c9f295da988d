/*
 * Tests pausing, resuming and restarting a shift by keyboard, pointer and gamepad, along with the
 * parts of the HUD that move. Pausing sets the time scale and the sound volume to 0 and shows the
 * pause page; leaving it has to undo all three. Frames still pass while time is frozen, which is
 * how input, the restart prompt and the money labels go on working. Tests of a restart write
 * `MainGameController.totalMoneyMade` first and look for it to fall back to 0.
 */
using System.Numerics;
using Homeday.Engine.Input;
using Homeday.Game.Restaurant.Hud;
using Homeday.Game.Restaurant.Shift;
using Homeday.Game.Services;
using Homeday.Game.Tests.Fixtures;

namespace Homeday.Game.Tests.Restaurant.Shift;

public sealed class PauseTests
{
    /// <summary>
    /// Expects full volume when running, so it suits only tests that leave the sound setting alone;
    /// the gamepad test, with a stored volume of 60, makes its own checks.
    /// </summary>
    private static void AssertPaused(GameHarness game, bool paused)
    {
        Assert.Equal(paused ? 0f : 1f, game.World.Time.TimeScale);
        Assert.Equal(paused ? 0f : 1f, game.World.Audio.Volume);
        Assert.Equal(paused, game.Named("PausePage").ActiveSelf);
    }

    [Fact]
    public void P_Escape_the_pause_button_and_Resume_freeze_and_free_time_and_sound()
    {
        var game = RestaurantWorld.FreePlay();
        game.PressKey(Key.P);
        AssertPaused(game, true);
        Assert.Contains(game.Lines.Lines, l => l.Line == "Game in Paused...");
        game.ClickObject("Btn-Resume");
        AssertPaused(game, false);

        game.PressKey(Key.Escape);
        AssertPaused(game, true);
        game.PressKey(Key.Escape);
        AssertPaused(game, false);

        game.ClickObject("PauseBtn");
        AssertPaused(game, true);
        game.ClickObject("PauseBtn");
        AssertPaused(game, false);

        game.ClickObject("PauseBtn");
        // Resuming straight through the manager, with no click or key, has to restore time, sound
        // and page just the same.
        game.World.FindInstance<PauseManager>()!.Resume();
        game.Step();
        AssertPaused(game, false);
        Assert.Equal(PauseManager.Page.PLAY, game.World.FindInstance<PauseManager>()!.currentPage);
    }

    /// <summary>
    /// The rows cover the restart key, the pause page's buttons and the end panel's buttons.
    /// </summary>
    [Theory]
    [InlineData("R", RestaurantWorld.Scene)]
    [InlineData("Btn-Restart", RestaurantWorld.Scene)]
    [InlineData("Btn-Menu", SceneNames.Menu)]
    [InlineData("End-Restart", RestaurantWorld.Scene)]
    [InlineData("End-Menu", SceneNames.Menu)]
    [InlineData("End-Next", SceneNames.LevelSelection)]
    public void Every_way_out_while_paused_leaves_the_next_scene_running_with_sound(string way, string scene)
    {
        var game = RestaurantWorld.Career(1);
        // The end panel's buttons exist for the player only after the shift has ended, so the
        // level is won first and the pause comes on top of it.
        if (way.StartsWith("End-", StringComparison.Ordinal))
        {
            MainGameController.totalMoneyMade = 10000;
            game.Step();
            Assert.True(game.Named("EndPanel").ActiveSelf);
        }

        game.PressKey(Key.P);
        AssertPaused(game, true);
        if (way == "R")
        {
            // The first press only asks and the second restarts, so the prompt has to work while
            // time stands still.
            game.PressKey(Key.R);
            game.PressKey(Key.R);
        }
        else
        {
            game.ClickObject(way);
        }

        game.Step();
        Assert.Equal(scene, game.Scene);
        // A time scale or volume left at 0 would carry over and leave the next scene frozen and
        // silent.
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Equal(1f, game.World.Audio.Volume);
    }

    /// <summary>
    /// The first row keeps the default bindings. The second moves pause to K and restart to T, and
    /// its idle key is R, the default restart key, which must now do nothing.
    /// </summary>
    [Theory]
    [InlineData(null, null, "P", "T")]
    [InlineData("K,None,B", "T,None,None", "K", "R")]
    public void The_pause_and_the_restart_are_the_bindings_tables_actions_so_a_rebound_key_follows(string? pause, string? restart, string pauseKey, string idleKey)
    {
        var game = RestaurantWorld.Career(1, p =>
        {
            if (pause != null)
            {
                p.SetText(Keys.Binding(Homeday.Kits.Touch.InputAction.DinerPause), pause);
                p.SetText(Keys.Binding(Homeday.Kits.Touch.InputAction.DinerRestart), restart!);
            }
        });
        // The key is the text before the first comma, so "T,None,None" gives T; with no stored
        // binding it is R.
        var restartKey = Enum.Parse<Key>(restart == null ? "R" : restart[..restart.IndexOf(',', StringComparison.Ordinal)]);

        // Pressed twice because one press of a live restart key would only ask; the hidden note
        // confirms that not even the question came up.
        game.PressKey(Enum.Parse<Key>(idleKey));
        game.PressKey(Enum.Parse<Key>(idleKey));
        AssertPaused(game, false);
        Assert.False(game.Named("RestartNote").ActiveSelf);

        game.PressKey(Enum.Parse<Key>(pauseKey));
        AssertPaused(game, true);
        // Gamepad B is bound to pause in both rows, the second naming it in its last slot, so it
        // has to close the pause that the key opened.
        game.Input.SetGamepad(GamepadButton.B, true);
        game.Step();
        game.Input.SetGamepad(GamepadButton.B, false);
        game.Step();
        AssertPaused(game, false);

        // Escape acts when it is let go: held down, it changes nothing yet.
        game.Input.SetKey(Key.Escape, true);
        game.Step(3);
        AssertPaused(game, false);
        game.Input.SetKey(Key.Escape, false);
        game.Step();
        AssertPaused(game, true);
        game.PressKey(Key.Escape);
        AssertPaused(game, false);

        // The 40 is a marker: it survives the first press and is gone once the shift has really
        // restarted.
        MainGameController.totalMoneyMade = 40;
        game.PressKey(restartKey);
        Assert.True(game.Named("RestartNote").ActiveSelf);
        Assert.Equal("Press " + restartKey + " again to restart this shift", game.Label(game.Named("RestartNoteText")));
        game.PressKey(restartKey);
        game.Step();
        Assert.Equal(0, MainGameController.totalMoneyMade);
        Assert.DoesNotContain(game.Lines.Lines, l => l.Line.Contains("Controls:", StringComparison.Ordinal));
    }

    [Fact]
    public void R_asks_first_and_restarts_only_on_a_second_press_within_two_seconds()
    {
        var game = RestaurantWorld.Career(1);
        MainGameController.totalMoneyMade = 120;
        game.PressKey(Key.R);
        game.Step();
        Assert.True(game.Named("RestartNote").ActiveSelf);
        Assert.Equal("Press R again to restart this shift", game.Label(game.Named("RestartNoteText")));

        // The run of 2.2 s outlasts the two-second window, so the next R counts as a first press
        // and only asks again. The third comes 1.5 s after that, inside the window, and restarts;
        // until then the 120 is untouched.
        game.Run(2.2f);
        Assert.False(game.Named("RestartNote").ActiveSelf);
        game.PressKey(Key.R);
        game.Run(1.5f);
        Assert.Equal(120, MainGameController.totalMoneyMade);

        game.PressKey(Key.R);
        game.Step();
        Assert.Equal(0, MainGameController.totalMoneyMade);
        Assert.False(game.Named("RestartNote").ActiveSelf);
    }

    [Fact]
    public void After_a_career_ends_the_pause_button_does_nothing_but_P_still_pauses()
    {
        var game = RestaurantWorld.Career(1);
        MainGameController.totalMoneyMade = 10000;
        game.Step();
        game.ClickObject("PauseBtn");
        Assert.Equal(1f, game.World.Time.TimeScale);
        // The end of the shift disables only the button; the key still freezes time.
        game.PressKey(Key.P);
        Assert.Equal(0f, game.World.Time.TimeScale);
    }

    [Fact]
    public void A_money_label_grows_and_rises_while_paused_no_higher_than_under_the_HUD_and_goes_only_2_s_after_the_game_resumes()
    {
        var game = RestaurantWorld.FreePlay();
        var label = game.World.Clone(Homeday.Game.Restaurant.Hud.FloatingMoney.Gain, new Vector3(0f, 0f, -2f), Quaternion.Identity);
        label.GetComponent<TextMeshController>()!.myText = "$31";
        game.PressKey(Key.P);
        float y = label.Transform.Position.Y;
        // Steps are frames, not game seconds, so the label must animate by something other than
        // the frozen time: after 40 frames it has at least doubled in size and moved up.
        game.Step(40);

        Assert.Equal("$31", label.GetComponent<Engine.Rendering.TextLabel>()!.Text);
        Assert.True(label.Transform.LocalScale.X >= 2f);
        Assert.True(label.Transform.Position.Y > y);
        game.Step(200);
        Assert.False(label.IsRemoved);

        // However long the pause, it stops below the HUD along the awning.
        game.Step(3000);
        Assert.Equal(Homeday.Game.Restaurant.Scene.KitchenLayout.LabelCeiling, label.Transform.Position.Y, 3);

        game.PressKey(Key.P);
        // The label outlived more than 3000 paused frames because its removal waits on game time.
        // That time moves again only now, and 2.1 s is just over the 2 s it needs.
        game.Run(2.1f);
        Assert.True(label.IsRemoved);
    }

    [Fact]
    public void The_window_texture_scrolls_without_end_at_its_speed()
    {
        var game = RestaurantWorld.FreePlay();
        var scroller = game.World.FindInstance<TextureScroller>()!;
        // At a speed of 5 for 2 s the offset grows by about 10, and the range allows for a frame
        // more or less. The material must carry the same number, not one wrapped back below 1.
        scroller.damper = 5f;
        float start = scroller.offset;
        game.Run(2f);
        Assert.InRange(scroller.offset - start, 9.9f, 10.2f);
        Assert.Equal(scroller.offset, game.Named("StreetWindow").GetComponent<Engine.Rendering.MeshRenderer>()!.Material.TextureOffset.Y);
    }

    [Fact]
    public void The_gamepad_pauses_walks_the_pause_page_and_resumes_to_the_stored_sound_volume()
    {
        var game = RestaurantWorld.FreePlay(p => p.SetInt(Keys.SoundVolume, 60));
        game.World.Audio.Volume = 0.6f; // as the menu leaves it
        // Press and release take a frame each, so the game sees both the button going down and
        // coming up before the next one.
        void Pad(GamepadButton b)
        {
            game.Input.SetGamepad(b, true);
            game.Step();
            game.Input.SetGamepad(b, false);
            game.Step();
        }

        Pad(GamepadButton.B);
        Assert.Equal(0f, game.World.Time.TimeScale);
        Pad(GamepadButton.DpadDown); // shows the ring on Resume
        Assert.Equal("Btn-Resume", game.World.Ui.Focused?.SceneObject.Name);
        Pad(GamepadButton.DpadDown);
        Assert.Equal("Btn-Restart", game.World.Ui.Focused?.SceneObject.Name);
        Pad(GamepadButton.DpadUp);
        // Up has brought the ring back from Restart to Resume, so A resumes. The volume must
        // return to the stored 60 percent, not to full.
        Pad(GamepadButton.A);

        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Equal(0.6f, game.World.Audio.Volume, 3);
        Assert.False(game.Named("PausePage").ActiveSelf);
    }
}
