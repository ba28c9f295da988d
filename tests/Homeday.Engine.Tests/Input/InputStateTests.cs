/*
 * Drives the world's input state from a scripted source and checks what game code reads after a
 * step. Changes to the script show up once Step has polled it, and pressed or released edges last
 * for one frame. Further tests cover key names and the cost of reading input.
 */
using System.Numerics;
using Homeday.Engine.Input;
using Homeday.Engine.Tests.Fixtures;

namespace Homeday.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so no key stays down from one
    /// case to the next.
    /// </summary>
    private readonly TestWorld t = new();

    [Fact]
    public void A_key_is_pressed_in_the_frame_it_goes_down_held_while_down_and_released_in_the_frame_it_comes_up()
    {
        var input = t.World.Input;
        t.Input.SetKey(Key.Space, true);
        t.Step();
        Assert.Equal((true, true, false), (input.IsKeyDown(Key.Space), input.WasKeyPressed(Key.Space), input.WasKeyReleased(Key.Space)));
        t.Step();
        Assert.Equal((true, false, false), (input.IsKeyDown(Key.Space), input.WasKeyPressed(Key.Space), input.WasKeyReleased(Key.Space)));
        t.Input.SetKey(Key.Space, false);
        t.Step();
        Assert.Equal((false, false, true), (input.IsKeyDown(Key.Space), input.WasKeyPressed(Key.Space), input.WasKeyReleased(Key.Space)));

        t.Input.SetMouse(MouseButton.Primary, true);
        t.Input.MoveMouse(new Vector2(10, 20));
        t.Step();
        Assert.True(input.WasMousePressed(MouseButton.Primary));
        t.Input.MoveMouse(new Vector2(15, 20));
        t.Step();
        // The delta is measured against the previous frame: 15 - 10 = 5 in x.
        Assert.Equal(new Vector2(5, 0), input.MouseDelta);
        Assert.False(input.WasMousePressed(MouseButton.Primary));
    }

    /// <summary>
    /// The names cover mixed case, spaces, digits and aliases such as "esc" and "return".
    /// </summary>
    public static TheoryData<string, Key> Names => new()
    {
        { "space", Key.Space }, { "Escape", Key.Escape }, { "esc", Key.Escape }, { "w", Key.W }, { "1", Key.Alpha1 },
        { "0", Key.Alpha0 }, { "left shift", Key.LeftShift }, { "return", Key.Enter }, { "up arrow", Key.Up },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Keys_are_read_by_name_as_by_code(string name, Key key)
    {
        t.Input.SetKey(key, true);
        t.Step();
        Assert.True(t.World.Input.IsKeyDown(name));
        Assert.True(t.World.Input.WasKeyPressed(name));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Count")]
    [InlineData("None")]
    [InlineData("A, B")]
    [InlineData("12")]
    [InlineData("banana")]
    public void An_unknown_key_name_reads_as_not_pressed(string name)
    {
        // Keys are really held, so a false result can't come from an idle keyboard.
        t.Input.SetKey(Key.A, true);
        t.Input.SetKey(Key.B, true);
        t.Input.SetKey(Key.C, true);
        t.Step();
        Assert.False(t.World.Input.IsKeyDown(name));
        Assert.False(t.World.Input.WasKeyPressed(name));
    }

    [Fact]
    public void Reading_keys_by_name_and_named_axes_allocates_nothing()
    {
        t.World.Input.SetAxis("Horizontal", 3f);
        // The value 3 is limited to 1, and the axis is found despite the different case.
        Assert.Equal(1f, t.World.Input.GetAxis("horizontal"));
        t.World.Input.SetButton("Jump", true);
        // Warm-up frames keep first-use allocations out of the measured loop.
        t.Step(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            t.World.Input.IsKeyDown("left shift");
            t.World.Input.WasKeyPressed("Space");
            t.World.Input.GetAxis("Horizontal");
            // Alternates between down and up, so the loop also covers the button's changes.
            t.World.Input.SetButton("Jump", i % 2 == 0);
            t.World.Input.GetButtonDown("Jump");
            t.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
