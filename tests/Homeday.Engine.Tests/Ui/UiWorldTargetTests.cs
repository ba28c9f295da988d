/*
 * Tests 3D buttons that stand in the world yet share focus and presses with the screen UI. The
 * constructor builds a camera, two buttons and a hidden cover panel, and xUnit makes a new
 * instance for each test, so no focus or press carries over. Press feeds scripted keys frame by
 * frame; the tests then read World.Ui and the presses list, which the OnPress callbacks fill with
 * button names.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Input;
using Homeday.Engine.Physics;
using Homeday.Engine.Rendering;
using Homeday.Engine.Tests.Fixtures;
using Homeday.Engine.Ui;

namespace Homeday.Engine.Tests.Ui;

public class UiWorldTargetTests
{
    private readonly TestWorld t = new();
    private readonly List<string> presses = new();
    private UiWorldTarget left = null!;
    private UiWorldTarget right = null!;
    private SceneObject cover = null!;

    public UiWorldTargetTests()
    {
        // Two 3D buttons in front of the camera, and a screen panel that can cover the right one.
        t.Scene(w =>
        {
            var cam = w.Create("camera");
            cam.Tag = "MainCamera";
            cam.Transform.Position = new Vector3(0, 0, -10);
            cam.Add(new Camera());
            left = Button(w, "left", -2f);
            right = Button(w, "right", 2f);
            var canvas = w.Create("canvas");
            canvas.Add(new Canvas());
            cover = w.Create("cover", canvas.Transform);
            cover.Add(new Panel { Anchor = new Vector2(1f, 0.5f), Pivot = new Vector2(1f, 0.5f), Size = new Vector2(560, 720) });
            cover.SetActive(false);
        });
        t.Step();
    }

    private UiWorldTarget Button(World w, string name, float x)
    {
        var o = w.Create(name);
        o.Transform.Position = new Vector3(x, 0, 0);
        o.Add(new BoxCollider { Size = new Vector3(2, 1, 0.5f) });
        return o.Add(new UiWorldTarget { OnPress = () => presses.Add(name) });
    }

    /// <summary>
    /// Gives the key one frame down and one frame up. The release matters when the same key is
    /// pressed twice in a row, as Right and Tab are below.
    /// </summary>
    private void Press(Key key)
    {
        t.Input.SetKey(key, true);
        t.Step();
        t.Input.SetKey(key, false);
        t.Step();
    }

    [Fact]
    public void A_3D_button_is_seen_through_the_camera_focused_by_the_arrows_and_pressed_by_enter()
    {
        Assert.True(left.ScreenRect.Center.X < 640 && right.ScreenRect.Center.X > 640);
        Assert.InRange(left.ScreenRect.Center.Y, 350, 370);

        // With nothing focused yet, the first arrow only lands on the left button; the second
        // moves on to the right one.
        Press(Key.Right);
        Assert.Equal(left, t.World.Ui.Focused);
        Press(Key.Right);
        Press(Key.Enter);
        Assert.Equal(new[] { "right" }, presses);
    }

    [Fact]
    public void A_3D_button_under_screen_ui_or_with_its_collider_off_takes_no_focus()
    {
        cover.SetActive(true);
        Assert.False(t.World.Ui.IsReachable(right));
        Assert.True(t.World.Ui.IsReachable(left));

        cover.SetActive(false);
        left.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.False(t.World.Ui.IsReachable(left));
        // Tab passes over the left button, so the right one is the only 3D target left and still
        // holds the focus after the second Tab.
        Press(Key.Tab);
        Press(Key.Tab);
        Assert.Equal(right, t.World.Ui.Focused);
    }
}
