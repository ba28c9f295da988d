/*
 * Tests how pointer input reaches the UI: clicks, hover, drawing order, scaling, and which presses
 * are kept from the world behind. The constructor builds a panel with buttons a and b side by
 * side, and xUnit makes a new instance for each test case, so clicks starts empty. Gestures go
 * through Drag, or through raw touches for a finger; both set the input and then step the world.
 * What the buttons report ends in clicks, and PointerReader records what the world saw.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Engine.Tests.Fixtures;
using Homeday.Engine.Ui;

namespace Homeday.Engine.Tests.Ui;

public class UiSystemTests
{
    /// <summary>
    /// Screen points for a canvas centred at (640, 360): the buttons sit 100 to either side, and
    /// the panel spans 340 to 940 by 210 to 510, so (20, 20) hits no UI.
    /// </summary>
    private static readonly Vector2 OverA = new(540, 360);
    private static readonly Vector2 OverB = new(740, 360);
    private static readonly Vector2 Nowhere = new(20, 20);

    private readonly TestWorld t = new();
    private readonly List<string> clicks = new();
    private UiButton a = null!;
    private UiButton b = null!;
    private SceneObject panel = null!;

    public UiSystemTests()
    {
        t.Scene(w =>
        {
            var canvas = w.Create("canvas");
            canvas.Add(new Canvas());
            panel = w.Create("panel", canvas.Transform);
            panel.Add(new Panel { Size = new Vector2(600, 300) });
            a = w.Create("a", panel.Transform).Add(new UiButton { Position = new Vector2(-100, 0), Size = new Vector2(160, 80) });
            a.OnClick.Add(() => clicks.Add("a"));
            b = w.Create("b", panel.Transform).Add(new UiButton { Position = new Vector2(100, 0), Size = new Vector2(160, 80) });
            b.OnClick.Add(() => clicks.Add("b"));
        });
        t.Step();
    }

    public static TheoryData<string, Vector2[], string[]> Gestures => new()
    {
        // Where the pointer goes down, where it travels, where it comes up, and the clicks that makes.
        { "press and release on a button", new[] { OverA, OverA }, new[] { "a" } },
        { "press on one button, release on another", new[] { OverA, OverB }, Array.Empty<string>() },
        { "press, slide off and back, release", new[] { OverA, Nowhere, OverA }, new[] { "a" } },
        { "press beside, release on a button", new[] { Nowhere, OverA }, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_click_is_a_press_and_a_release_over_the_same_button(string gesture, Vector2[] path, string[] expected)
    {
        _ = gesture;
        Drag(path);
        Assert.Equal(expected, clicks);
    }

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_finger_clicks_the_same_way(string gesture, Vector2[] path, string[] expected)
    {
        _ = gesture;
        var touches = t.Input.Next.Touches;
        for (int i = 0; i < path.Length; i++)
        {
            // Cleared by hand so that a poll holds just one phase of the one finger.
            touches.Clear();
            // A path of three points gives Began, Moved, Ended; one of two has no Moved.
            var phase = i == 0 ? TouchPhase.Began : i == path.Length - 1 ? TouchPhase.Ended : TouchPhase.Moved;
            touches.Add(new Touch(0, path[i], phase));
            t.Step();
        }

        touches.Clear();
        t.Step();
        Assert.Equal(expected, clicks);
    }

    public static TheoryData<string, Vector2[], bool, string, string> Ownership => new()
    {
        // Where the pointer goes down and comes up, whether the button's click closes its panel, the clicks, and what a reader of the world saw.
        { "a click on a button", new[] { OverA, OverA }, false, "a", "" },
        { "a click that closes the panel under the pointer", new[] { OverA, OverA }, true, "a", "" },
        { "a press on a button dragged off into the world", new[] { OverA, Nowhere }, false, "", "" },
        { "a press on the panel beside the buttons", new[] { new Vector2(640, 460), new Vector2(640, 460) }, false, "", "" },
        { "a press on the world released over a button", new[] { Nowhere, OverA }, false, "", "down held up " },
        { "a press on the world", new[] { Nowhere, Nowhere }, false, "", "down held up " },
    };

    [Theory]
    [MemberData(nameof(Ownership))]
    public void A_press_that_lands_on_the_ui_is_consumed_there_with_its_release(string gesture, Vector2[] path, bool closes, string clicked, string worldSaw)
    {
        _ = gesture;
        if (closes)
        {
            // Put first, so the panel is already closed when the recording target runs; the click
            // must still be recorded, and its release still kept from the world.
            a.OnClick.Insert(0, () => panel.SetActive(false));
        }

        var reader = t.World.Create("world reader").Add(new PointerReader());
        Drag(path);
        Assert.Equal(clicked, string.Concat(clicks));
        Assert.Equal(worldSaw, reader.Seen.ToString());

        // The next press on the world is the world's again, and a tap within one poll on a button is consumed whole.
        reader.Seen.Clear();
        Drag(Nowhere, Nowhere);
        Assert.Equal("down held up ", reader.Seen.ToString());
        reader.Seen.Clear();
        // Reopens the panel that the closing case shut, as b must be there for the tap.
        panel.SetActive(true);
        // A touch that shows up already Ended stands for a finger that went down and up between
        // two polls, and it counts as a whole click.
        t.Input.Next.Touches.Add(new Touch(0, OverB, TouchPhase.Ended));
        t.Step();
        t.Input.Next.Touches.Clear();
        t.Step();
        Assert.Equal(string.Empty, reader.Seen.ToString());
        Assert.Equal(clicked + "b", string.Concat(clicks));
    }

    [Fact]
    public void Hover_and_press_feedback_follow_the_pointer()
    {
        t.Input.MoveMouse(OverA);
        t.Step();
        Assert.True(a.IsHovered);
        Assert.False(a.IsPressed);
        Assert.True(t.World.Ui.PointerOverUi);
        t.Input.SetMouse(MouseButton.Primary, true);
        t.Step();
        Assert.True(a.IsPressed);
        // The mouse button stays down over b. Hover follows the pointer, but neither button is
        // pressed: a has lost the pointer, and the press did not begin on b.
        t.Input.MoveMouse(OverB);
        t.Step();
        Assert.False(a.IsPressed);
        Assert.False(b.IsPressed);
        Assert.True(b.IsHovered);
        Assert.False(a.IsHovered);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_no_click_even_if_it_turns_so_while_held()
    {
        a.Interactable = false;
        Drag(OverA, OverA);
        Assert.False(a.IsHovered);
        a.Interactable = true;
        t.Input.MoveMouse(OverA);
        t.Input.SetMouse(MouseButton.Primary, true);
        t.Step();
        // Turned off between press and release, so being interactable at the press is not enough
        // for a click.
        a.Interactable = false;
        t.Input.SetMouse(MouseButton.Primary, false);
        t.Step();
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_click_that_closes_its_own_panel_runs_every_target_and_the_panel_takes_no_more()
    {
        // Closing the panel first must not cut the run short: the target that records "a" comes
        // after it.
        a.OnClick.Insert(0, () => panel.SetActive(false));
        Drag(OverA, OverA);
        Assert.Equal(new[] { "a" }, clicks);
        Assert.False(a.IsLive);
        Drag(OverA, OverA);
        Assert.Equal(new[] { "a" }, clicks);
        Assert.False(t.World.Ui.PointerOverUi);
    }

    [Fact]
    public void A_canvas_drawn_on_top_takes_the_pointer_from_what_lies_under_it()
    {
        var top = t.World.Create("top");
        top.Add(new Canvas { SortOrder = 5 });
        // Covers x from 440 to 640 and so all of a, which spans 460 to 620, but none of b, which
        // begins at 660.
        t.World.Create("cover", top.Transform).Add(new Panel { Size = new Vector2(200, 200), Position = new Vector2(-100, 0) });
        Drag(OverA, OverA);
        Drag(OverB, OverB);
        Assert.Equal(new[] { "b" }, clicks);
    }

    [Fact]
    public void Draw_order_follows_the_hierarchy_and_the_canvas_order_even_after_re_parenting()
    {
        // Made before the popup it is moved into, it must still draw (and take the pointer) above it.
        var early = t.World.Create("early").Add(new UiButton { Size = new Vector2(100, 60) });
        early.OnClick.Add(() => clicks.Add("early"));
        var popup = t.World.Create("popup");
        popup.Add(new Canvas { SortOrder = 1 });
        var sheet = t.World.Create("sheet", popup.Transform).Add(new Panel { Size = new Vector2(400, 400) });
        early.Transform.SetParent(sheet.Transform, false);
        t.Step();
        // The lower canvas comes first and a parent before its children, so the last entry lies on
        // top.
        Assert.Equal(new[] { "panel", "a", "b", "sheet", "early" }, t.World.Ui.DrawList.Select(e => e.SceneObject.Name));

        Drag(new Vector2(640, 360), new Vector2(640, 360));
        Assert.Equal(new[] { "early" }, clicks);

        // Lowering the popup's canvas puts the main panel back on top.
        popup.GetComponent<Canvas>()!.SortOrder = -1;
        // The sheet spans x from 440 to 840, so it covered a at this point while its canvas was on
        // top.
        Drag(OverA, OverA);
        Assert.Equal(new[] { "early", "a" }, clicks);
    }

    [Fact]
    public void Clicks_work_while_the_game_is_paused()
    {
        // Steps with a scale of zero still read the input and run clicks, as a pause menu needs.
        t.World.Time.TimeScale = 0f;
        Drag(OverB, OverB);
        Assert.Equal(new[] { "b" }, clicks);
    }

    [Fact]
    public void A_scaled_panel_scales_what_it_holds_and_what_follows_its_scale()
    {
        // Drawn after the panel and just as large, the shadow would take the pointer from the
        // button if it blocked it.
        var shadow = t.World.Create("shadow", panel.Transform.Parent).Add(new Panel { Size = new Vector2(600, 300), BlocksPointer = false, ScaleOf = panel.GetComponent<Panel>() });
        panel.GetComponent<Panel>()!.Scale = 0.5f;

        // The panel's centre is the screen's; its button sits half as far from it, half as big.
        var r = a.ScreenRect;
        Assert.Equal(new Vector2(640 - 50, 360), r.Center);
        Assert.Equal(new Vector2(80, 40), new Vector2(r.Width, r.Height));
        Assert.Equal(0.5f, a.DrawnScale);
        Assert.Equal(300f, shadow.ScreenRect.Width);

        // The smaller button is pressed where it now is, not where it was.
        Drag(new Vector2(640 - 120, 360), new Vector2(640 - 120, 360));
        Assert.Empty(clicks);
        // Scaled, a spans x from 550 to 630: 580 lies inside, while 520 lay only in the old span
        // of 460 to 620.
        Drag(new Vector2(640 - 60, 360), new Vector2(640 - 60, 360));
        Assert.Equal(new[] { "a" }, clicks);
    }

    /// <summary>
    /// Presses at the first point, moves through the rest and releases at the last, with a step
    /// after each change so that each is polled on its own. The path needs at least one point; a
    /// second one, even at the same place, gives a frame in which the pointer is held.
    /// </summary>
    private void Drag(params Vector2[] path)
    {
        t.Input.MoveMouse(path[0]);
        t.Step();
        t.Input.SetMouse(MouseButton.Primary, true);
        t.Step();
        for (int i = 1; i < path.Length; i++)
        {
            t.Input.MoveMouse(path[i]);
            t.Step();
        }

        t.Input.SetMouse(MouseButton.Primary, false);
        t.Step();
    }

    /// <summary>A component of the world that reads the pointer as a 3D tap or a dragged item would.</summary>
    private sealed class PointerReader : Component
    {
        /// <summary>
        /// Set once "held " is written, so a press of any length records it just once; a new press
        /// clears it.
        /// </summary>
        private bool held;

        public System.Text.StringBuilder Seen { get; } = new();

        /// <summary>
        /// A Drag over two points of the world gives "down " on the press step, "held " on the move
        /// and "up " on the release.
        /// </summary>
        protected override void OnFrame()
        {
            var p = Input.Pointer;
            if (p.WentDown)
            {
                Seen.Append("down ");
                held = false;
            }
            else if (p.IsDown && !held)
            {
                Seen.Append("held ");
                held = true;
            }

            // Not an else branch, so a frame in which the pointer goes both down and up records
            // both.
            if (p.WentUp)
            {
                Seen.Append("up ");
            }
        }
    }
}
