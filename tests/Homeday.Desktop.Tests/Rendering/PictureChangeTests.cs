/*
 * Checks when a frame has to be drawn again and which part of the screen that takes. Each test
 * plays the caller of PictureChange: Differs compares a DrawList with the picture last drawn,
 * Drawn makes the list just compared the new reference, and Changed gives the area to redraw after
 * a Differs. Leaving out Drawn keeps the old reference, which is how small moves add up. Scene,
 * Box and Panel build near-identical lists, so the chosen change is what sets a frame apart.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Homeday.Desktop.Tests.Rendering;

/// <summary>
/// An idle screen is not drawn again: a frame counts as changed only when something on it would
/// look different by a whole pixel or a colour step, measured against the picture last drawn, so
/// a slow drift is still drawn once it adds up; and only the part round what changed is drawn.
/// </summary>
public sealed class PictureChangeTests
{
    /// <summary>
    /// Each case rebuilds the picture, mostly with one thing altered, and says whether that must
    /// count. The lists are made anew, so equality has to come from their contents and not from
    /// being the same object.
    /// </summary>
    private static readonly Dictionary<string, (Action<DrawList> Build, bool Differs)> Next = new()
    {
        ["the same"] = (Drawn, false),
        ["a box 2 mm aside, 10 m away"] = (l => { Box(l, 0.002f); Panel(l, 0f); }, false),
        ["a box 20 cm aside"] = (l => { Box(l, 0.2f); Panel(l, 0f); }, true),
        ["a box's colour"] = (l => { Box(l, 0f, new Vector4(1f, 0.2f, 0.2f, 1f)); Panel(l, 0f); }, true),
        ["a box more"] = (l => { Drawn(l); Box(l, 3f); }, true),
        ["a panel 0.4 px aside"] = (l => { Box(l, 0f); Panel(l, 0.4f); }, false),
        ["a panel 3 px aside"] = (l => { Box(l, 0f); Panel(l, 3f); }, true),
        ["the sky's colour"] = (l => { Drawn(l); l.Background = new Color((byte)10, (byte)20, (byte)30, (byte)255); }, true),
    };

    /// <summary>
    /// The runner gets the names only; the test looks up the delegates by key.
    /// </summary>
    public static TheoryData<string> NextFrames => [.. Next.Keys];

    [Theory]
    [MemberData(nameof(NextFrames))]
    public void A_frame_differs_from_the_drawn_picture_only_where_a_player_could_see_it(string next)
    {
        var (build, differs) = Next[next];
        var picture = new PictureChange();
        var first = Scene();
        Drawn(first);
        Assert.True(picture.Differs(first, 0, 0, true, false), "the first frame is always new");
        // From here on this first frame is what the next one is measured against.
        picture.Drawn();

        var list = Scene();
        build(list);
        Assert.True(differs == picture.Differs(list, 0, 0, true, false), next + (differs ? " should be drawn" : " should rest"));
    }

    [Fact]
    public void A_slow_drift_is_drawn_once_it_adds_up_to_a_pixel_and_a_new_upload_always_is()
    {
        var picture = new PictureChange();
        int drawn = 0;
        for (int frame = 0; frame < 40; frame++)
        {
            var list = Scene();
            // The panel moves 0.1 px a frame, too little by itself. Against the last drawn picture
            // the gap grows until it counts.
            Panel(list, frame * 0.1f);
            if (picture.Differs(list, 0, 0, true, false))
            {
                // Called only for frames that differ; calling it each time would move the
                // reference along with the drift and hide it.
                picture.Drawn();
                drawn++;
            }
        }

        // Four pixels of drift in forty frames: the first frame and one per whole pixel.
        Assert.InRange(drawn, 4, 5);

        var same = Scene();
        Panel(same, 3.9f);
        // The loop left its last frame, at 3.9, either drawn or too close to count, so the panel
        // can't be what differs. Here the second argument changes, in the next check the fourth,
        // and no Drawn comes between.
        Assert.True(picture.Differs(same, 1, 0, true, false), "a texture uploaded again changes the picture");
        Assert.True(picture.Differs(same, 0, 0, false, false), "drawing through the render target instead of straight into the window");
    }

    /// <summary>
    /// Each case has a test for the area to redraw. The moved panel covers x 100 to 300 before and
    /// 103 to 303 after, together 100 to 303, and two pixels more on each side give 98 to 305. One
    /// more mesh, another background or a turned view asks for the whole screen.
    /// </summary>
    private static readonly Dictionary<string, (Action<DrawList> Build, Func<UiCover.Box, bool> Part)> Parts = new()
    {
        // The panel's old and new place, two pixels round for its edges.
        ["a panel 3 px aside"] = (l => { Box(l, 0f); Panel(l, 3f); }, p => p == new UiCover.Box(98, 98, 305, 182)),

        // The box's picture on screen (its middle, below the panel), nothing of the panel.
        ["a box's colour"] = (l => { Box(l, 0f, new Vector4(1f, 0.2f, 0.2f, 1f)); Panel(l, 0f); }, p => Holds(p, 640, 400) && !p.Overlaps(new UiCover.Box(100, 100, 300, 180)) && p.Area < 200 * 200),
        ["a box and the panel"] = (l => { Box(l, 0.2f); Panel(l, 3f); }, p => Holds(p, 640, 400) && Holds(p, 100, 100) && Holds(p, 302, 179)),
        ["a box more"] = (l => { Drawn(l); Box(l, 3f); }, p => p == PictureChange.Whole),
        ["the sky's colour"] = (l => { Drawn(l); l.Background = new Color((byte)10, (byte)20, (byte)30, (byte)255); }, p => p == PictureChange.Whole),
        ["the view turned a little"] = (l => { Drawn(l); l.View *= Matrix4x4.CreateRotationY(0.001f); }, p => p == PictureChange.Whole),
        ["the whole screen's veil"] = (l => { Drawn(l); l.AddUi(new UiCommand { Kind = UiCommandKind.Rounded, Rect = new Rectangle(0, 0, 1280, 720), Color = new Color((byte)0, (byte)0, (byte)0, (byte)100) }); }, p => p == PictureChange.Whole),
    };

    public static TheoryData<string> ChangedParts => [.. Parts.Keys];

    [Theory]
    [MemberData(nameof(ChangedParts))]
    public void Only_the_part_round_what_changed_is_drawn_again(string next)
    {
        var (build, expected) = Parts[next];
        var picture = new PictureChange();
        var first = Scene();
        Drawn(first);
        // The result isn't needed, but the call is: it hands over the list that Drawn then keeps.
        picture.Differs(first, 0, 0, true, false);
        picture.Drawn();

        var list = Scene();
        build(list);
        // Changed takes no list, so it answers for the one compared here.
        picture.Differs(list, 0, 0, true, false);
        var part = picture.Changed();
        Assert.True(expected(part), next + ": part " + part);
    }

    [Fact]
    public void An_unchanged_frame_has_nothing_to_draw()
    {
        var picture = new PictureChange();
        var first = Scene();
        Drawn(first);
        picture.Differs(first, 0, 0, true, false);
        picture.Drawn();

        var same = Scene();
        Drawn(same);
        Assert.False(picture.Differs(same, 0, 0, true, false));
        Assert.Equal(0, picture.Changed().Area);
    }

    /// <summary>
    /// Left and top edges belong to the box, right and bottom don't: with X1 at 305 the last column
    /// is 304.
    /// </summary>
    private static bool Holds(UiCover.Box b, int x, int y) => x >= b.X0 && x < b.X1 && y >= b.Y0 && y < b.Y1;

    // The picture on screen: a box 10 m ahead and a panel.
    private static void Drawn(DrawList list)
    {
        Box(list, 0f);
        Panel(list, 0f);
    }

    /// <summary>
    /// A new world each time with the same camera gives equal matrices, so the view differs only
    /// where a case turns it.
    /// </summary>
    private static DrawList Scene()
    {
        var world = new World();
        var eye = world.Create("Camera");
        eye.Transform.Position = new Vector3(0f, 1f, -10f);
        var camera = eye.Add(new Engine.Rendering.Camera());
        return new DrawList { HasCamera = true, View = CameraMatrices.View(camera), Projection = CameraMatrices.Projection(camera) };
    }

    /// <summary>
    /// Here x is in metres and moves the bounds along with the transform. The radius of 0.87 just
    /// holds a unit cube, whose half diagonal is 0.866.
    /// </summary>
    private static void Box(DrawList list, float x, Vector4? color = null) => list.AddMesh(
        new MeshCommand { Transform = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(x, 0f, 0f)), Color = color ?? Vector4.One, TexTransform = new Vector4(0, 0, 1, 1), Bounds = new Vector4(x, 0f, 0f, 0.87f) },
        false);

    /// <summary>
    /// Here x is in pixels, not metres.
    /// </summary>
    private static void Panel(DrawList list, float x) => list.AddUi(
        new UiCommand { Kind = UiCommandKind.Rounded, Rect = new Rectangle(100 + x, 100, 200, 80), Color = Color.White, Roundness = 0.2f });
}
