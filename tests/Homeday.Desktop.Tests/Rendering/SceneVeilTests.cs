/*
 * Checks that SceneVeil finds a see-through plate across the whole view and turns it into colour
 * mixes. Find takes a frame's list and the screen's own veil; afterwards Folded holds the plate's
 * place in the transparent list, Behind and Front the mixes for either side of it, and WindowDepth
 * the depth that parts them. The tests build frames with Box, Label and Frame under one fixed
 * camera, and compare the mixes with blending done step by step.
 */
using System.Numerics;
using Homeday.Engine.Rendering;
using Homeday.Rendering;
using Color = Raylib_cs.Color;

namespace Homeday.Desktop.Tests.Rendering;

/// <summary>
/// A see-through plate over the whole view of the 3D pass (the restaurant's pause and end veil) is
/// folded into what lies behind it: behind it the colour comes out as blending the plate over it
/// would, in front of it nothing changes, and only such plates count.
/// </summary>
public sealed class SceneVeilTests
{
    // The restaurant's camera: orthographic, 10 units tall, 20 in front of the origin, as the renderer sees it.
    private static readonly Matrix4x4 View = Matrix4x4.CreateLookAt(new Vector3(0, 0, 20), Vector3.Zero, Vector3.UnitY);
    /// <summary>
    /// Half the height is 5, so 1/5 = 0.2, and half the width is 5 * 16/9 = 8.8889. The depth terms
    /// are those of near 0.1 and far 60, giving clip z from -1 to 1.
    /// </summary>
    private static readonly Matrix4x4 Projection = new(1f / 8.8889f, 0, 0, 0, 0, 0.2f, 0, 0, 0, 0, -2f / 59.9f, 0, 0, 0, -60.1f / 59.9f, 1f);
    private static readonly Vector4 Plate = new(41 / 255f, 23 / 255f, 13 / 255f, 140 / 255f);

    /// <summary>
    /// The size goes in before the turn, so it is the box's own. Depth is the distance of its
    /// middle from the camera at z 20: a box at z 6 is 14 away, one at 25 comes to -5, behind the
    /// camera.
    /// </summary>
    private static MeshCommand Box(PrimitiveMesh mesh, Vector3 size, float z, Vector4 colour, bool unlit = true, Quaternion? turn = null) => new()
    {
        Mesh = mesh,
        Transform = Matrix4x4.Transpose(Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(turn ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(0, 0, z)),
        Color = colour,
        Unlit = unlit,
        Depth = 20f - z,
    };

    /// <summary>
    /// Sort isn't called, so transparent meshes keep the order of the arguments, and callers pass
    /// the farthest first.
    /// </summary>
    private static DrawList Frame(params MeshCommand[] transparent)
    {
        var list = new DrawList { HasCamera = true, View = View, Projection = Projection };
        list.AddMesh(Box(PrimitiveMesh.Cube, new Vector3(6f, 6f, 0.3f), 6.4f, Vector4.One, unlit: false), false);
        foreach (var t in transparent)
        {
            list.AddMesh(t, true);
        }

        return list;
    }

    // A label of no size at its anchor, at the given z.
    private static MeshCommand Label(float z) => new() { Label = new TextBlock(), Transform = Matrix4x4.CreateTranslation(0, 0, z), Depth = 20f - z };

    [Fact]
    public void Behind_the_plate_colours_come_out_as_blending_it_over_them_and_in_front_nothing_changes()
    {
        var screen = new Vector4(77 / 255f, 46 / 255f, 26 / 255f, 97 / 255f);
        var veil = new SceneVeil();
        veil.Find(Frame(Label(2f), Box(PrimitiveMesh.Cube, new Vector3(19.6f, 11f, 0.1f), 6f, Plate), Label(7f)), screen);

        // Counted in the transparent list: 0 is the far label, 1 the plate, 2 the near label.
        Assert.Equal(1, veil.Folded);
        var scene = new Color((byte)200, (byte)120, (byte)60, (byte)255);
        var plate = new Color((byte)41, (byte)23, (byte)13, (byte)140);
        var dim = new Color((byte)77, (byte)46, (byte)26, (byte)97);
        // Painting back to front puts the plate on the scene first and the screen's veil on that;
        // the single mix must come near the same colour.
        UiVeilTests.AssertNear(UiVeilTests.Blend(UiVeilTests.Blend(scene, plate), dim), UiVeil.Mix(scene, veil.Behind), "behind the plate");
        UiVeilTests.AssertNear(UiVeilTests.Blend(scene, dim), UiVeil.Mix(scene, veil.Front), "in front of it");
        Assert.Equal(veil.Behind, veil.MixFor(Label(2f)));
        Assert.Equal(veil.Front, veil.MixFor(Label(7f)));

        // The plate's face is at z 6.05: the depth buffer holds more behind it and less before it.
        Assert.InRange(veil.WindowDepth, WindowDepth(20f - 6.06f), WindowDepth(20f - 6.04f));
    }

    /// <summary>
    /// Static fields are set in the order written, so Plate must stay above this table or its cases
    /// would get a colour of zeros. The view is 17.78 wide and 10 high: 19.6 by 11 covers it, 16
    /// falls short, and the quad of 11 by 19.6 covers it only once turned a quarter.
    /// </summary>
    private static readonly Dictionary<string, (MeshCommand Plate, bool Folded)> Cases = new()
    {
        ["a see-through unlit cube over the whole view"] = (Box(PrimitiveMesh.Cube, new Vector3(19.6f, 11f, 0.1f), 6f, Plate), true),
        ["a quad turned a quarter about the view"] = (Box(PrimitiveMesh.Quad, new Vector3(11f, 19.6f, 1f), 6f, Plate, turn: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f)), true),
        ["one short of the view's edges"] = (Box(PrimitiveMesh.Cube, new Vector3(16f, 11f, 0.1f), 6f, Plate), false),
        ["one tilted"] = (Box(PrimitiveMesh.Cube, new Vector3(19.6f, 11f, 0.1f), 6f, Plate, turn: Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f)), false),
        ["a lit one"] = (Box(PrimitiveMesh.Cube, new Vector3(19.6f, 11f, 0.1f), 6f, Plate, unlit: false), false),
        ["a sphere"] = (Box(PrimitiveMesh.Sphere, new Vector3(30f, 30f, 0.1f), 6f, Plate), false),
        ["one behind the camera"] = (Box(PrimitiveMesh.Cube, new Vector3(19.6f, 11f, 0.1f), 25f, Plate), false),
        ["one seen through fully"] = (Box(PrimitiveMesh.Cube, new Vector3(19.6f, 11f, 0.1f), 6f, Plate with { W = 0f }), false),
    };

    public static TheoryData<string> Plates => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Plates))]
    public void Only_see_through_unlit_plain_boxes_square_to_the_camera_over_the_whole_view_are_folded(string what)
    {
        var (plate, folded) = Cases[what];
        var veil = new SceneVeil();
        veil.Find(Frame(plate), Vector4.Zero);

        // Each frame here has one transparent mesh, so being folded means place 0.
        Assert.True(folded == (veil.Folded == 0), what);
        // With no screen veil the mix behind is the plate's alone, and when nothing is folded it
        // stays zero.
        Assert.Equal(folded ? UiVeil.Over(Plate, Vector4.Zero) : Vector4.Zero, veil.Behind);
    }

    [Fact]
    public void Of_two_plates_the_nearer_is_folded_and_the_other_drawn()
    {
        var veil = new SceneVeil();
        veil.Find(Frame(Box(PrimitiveMesh.Cube, new Vector3(19.6f, 11f, 0.1f), 6f, Plate), Box(PrimitiveMesh.Cube, new Vector3(19.6f, 11f, 0.1f), 7f, Plate)), Vector4.Zero);

        // Both count as plates, yet only the one at z 7, second in the list, is folded.
        Assert.Equal(2, veil.Plates);
        Assert.Equal(1, veil.Folded);
    }

    /// <summary>
    /// The camera looks along -z, so a distance ahead goes in negative. Clip z from -1 to 1 is then
    /// mapped to 0 to 1: the plate's face, 13.95 away, comes to (13.95 - 0.1) / 59.9 = 0.2312.
    /// </summary>
    private static float WindowDepth(float depth)
    {
        var clip = Vector4.Transform(new Vector4(0, 0, -depth, 1), Projection);
        return (0.5f * clip.Z / clip.W) + 0.5f;
    }
}
