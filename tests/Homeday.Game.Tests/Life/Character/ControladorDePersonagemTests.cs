/*
 * Plays keys and mouse buttons into a world holding the touch layer, a camera and the walking
 * character, then checks the character's state number, movement, zoom and cursor. The state
 * depends on the order in which keys go down and up, so the table test feeds one change per frame.
 * The other tests hold an input for a counted number of frames and compare with speeds worked out
 * per 1/60 second.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Engine.Rendering;
using Homeday.Engine.Ui;
using Homeday.Game.Life.Character;
using Homeday.Game.Tests.Fixtures;
using Homeday.Kits.Touch;

namespace Homeday.Game.Tests.Life.Character;

public class ControladorDePersonagemTests
{
    private readonly GameHarness h = new();
    private readonly ControladorDePersonagem walker;
    private readonly Camera camera;

    public ControladorDePersonagemTests()
    {
        // Turns the harness's raw keys and buttons into the game's actions, so it is made before
        // the walker that follows them.
        h.World.Create("TouchControls").Add(new TouchControls());
        camera = h.World.Create("cam").Add(new Camera { FieldOfView = 60f });
        walker = h.World.Create("walker").Add(new ControladorDePersonagem { camera = camera });
        h.Step();
    }

    // Each step is one frame: "+K" holds key K from that frame, "-K" lets it go. R is the secondary pointer button.
    public static TheoryData<string, int, bool> Sequences => new()
    {
        { "+W", 1, false },
        { "+W +Shift", 2, false },
        { "+W +Shift -Shift", 1, false },
        { "+A +W +Shift -W", 0, false },      // running stops at once, A held or not
        { "+S +D -D", 3, false },
        { "+A +D +S -S", 4, false },          // D is tested after A
        { "+S +A +D +W -W", 4, false },
        { "+W +D -D", 1, false },
        { "+A +W -A", 1, false },             // A let go while not stepping left changes nothing
        { "+W +Shift +R", 1, true },          // aiming drops a run to a walk
        { "+W +R +Shift", 2, false },         // running ends aiming
        { "+R -R", 0, false },
        { "+D -D", 0, false },
    };

    /// <summary>
    /// As the rows show, state 0 is standing, 1 walking forward, 2 running, 3 stepping back and 4
    /// stepping with D. For "+W +Shift +R" the state goes 1, 2, then back to 1 with aiming on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void The_control_rules_give_the_state_and_aim_of_the_table(string steps, int state, bool aiming)
    {
        foreach (var step in steps.Split(' '))
        {
            // The sign says down or up and the rest names the input. R stands for the mouse button
            // here, so the R key itself cannot be written in a sequence.
            bool down = step[0] == '+';
            switch (step[1..])
            {
                case "R":
                    h.Input.SetMouse(MouseButton.Secondary, down);
                    break;
                case "Shift":
                    h.Input.SetKey(Key.LeftShift, down);
                    break;
                default:
                    h.Input.SetKey(Enum.Parse<Key>(step[1..]), down);
                    break;
            }

            // One frame per change keeps the order visible to the walker; with a single step at
            // the end, "+W +R +Shift" and "+W +Shift +R" would be the same input.
            h.Step();
        }

        Assert.Equal((state, aiming), (walker.estado, walker.RetornaMirando()));
    }

    [Fact]
    public void Each_state_moves_along_the_characters_own_axes_by_frame_time()
    {
        // A quarter turn about y points her forward along +x, so movement along world axes would
        // fail the test.
        walker.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        h.Input.SetKey(Key.W, true);
        h.Step();
        h.Input.SetKey(Key.LeftShift, true);
        h.Step(59);
        Assert.Equal(2, walker.estado);

        // One frame of walking, then 59 of running at 5 units per second, all along +x (her forward).
        var expected = new Vector3((1f / 60f) + (59f * 5f / 60f), 0f, 0f);
        // About 4.93 units. Walking covers 1 unit a second, and a key moves her in the same frame
        // it goes down.
        Assert.True(Vector3.Distance(expected, walker.Transform.Position) < 1e-3f, walker.Transform.Position.ToString());
    }

    [Fact]
    public void Aiming_zooms_to_just_past_37_degrees_and_letting_go_back_to_just_past_60()
    {
        h.Input.SetMouse(MouseButton.Secondary, true);
        h.Step(60);
        // The zoom changes by 65 degrees a second, about 1.08 a frame, and stops on the first
        // frame past its goal, so it may overshoot by up to one frame's change. The 23 degrees
        // from 60 to 37 take about 22 of the 60 frames.
        Assert.InRange(camera.FieldOfView, 37f - (65f / 60f), 37f);
        h.Input.SetMouse(MouseButton.Secondary, false);
        h.Step(60);
        Assert.InRange(camera.FieldOfView, 60f, 60f + (65f / 60f));
    }

    [Fact]
    public void The_cursor_is_never_locked_and_hidden_only_while_the_secondary_button_turns_the_view_never_over_a_button_or_while_paused()
    {
        h.Step(5);
        Assert.Equal((false, true), (h.World.Input.CursorLocked, h.World.Input.CursorVisible));

        h.Input.SetMouse(MouseButton.Secondary, true);
        h.Step();
        Assert.Equal((false, false), (h.World.Input.CursorLocked, h.World.Input.CursorVisible));

        // A time scale of 0 is the pause. The button stays down throughout, so the cursor comes
        // back because of the pause and not because of a release.
        h.World.Time.TimeScale = 0f;
        h.Step();
        Assert.Equal((false, true), (h.World.Input.CursorLocked, h.World.Input.CursorVisible));
        h.World.Time.TimeScale = 1f;
        h.Step();
        // Hidden again with no new press: hiding follows the hold, not the moment the button went
        // down.
        Assert.False(h.World.Input.CursorVisible);
        walker.bloqueiaControle = true;
        h.Step();
        Assert.Equal((false, true), (h.World.Input.CursorLocked, h.World.Input.CursorVisible));
        walker.bloqueiaControle = false;
        // Let go first, so that the next press begins over the button made below.
        h.Input.SetMouse(MouseButton.Secondary, false);
        h.Step();

        var canvas = h.World.Create("Canvas");
        canvas.Add(new Canvas());
        canvas.CreateChild("Button").Add(new UiButton { Position = Vector2.Zero, Size = new Vector2(200, 200) });
        h.Input.MoveMouse(new Vector2(640, 360));
        // Lets the pointer come to rest on the button for a frame before the press.
        h.Step();
        h.Input.SetMouse(MouseButton.Secondary, true);
        // Several frames, because the cursor has to stay visible for the whole hold and not just
        // when it starts.
        h.Step(3);
        Assert.Equal((false, true), (h.World.Input.CursorLocked, h.World.Input.CursorVisible));
    }

    [Fact]
    public void A_blocked_controller_reads_no_keys_but_keeps_moving_in_its_state()
    {
        h.Input.SetKey(Key.W, true);
        h.Step();
        walker.bloqueiaControle = true;
        // The release falls in the blocked time and is not read, so she stays in state 1. One
        // frame before the block and 30 during it give 31/60, about 0.517 units, just over the 0.5
        // asked for.
        h.Input.SetKey(Key.W, false);
        h.Step(30);
        Assert.Equal(1, walker.estado);
        Assert.True(walker.Transform.Position.Z > 0.5f);
    }
}
