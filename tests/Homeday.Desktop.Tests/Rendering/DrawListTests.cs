/*
 * Checks how a frame's draw commands are sorted and thinned out, and how finely round meshes are
 * cut for their size on screen. The list tests fill a DrawList by hand, call Sort or DropCovered,
 * then read back what is left and in which order. The roundness tests turn a size in pixels into a
 * level through MeshLibrary, ask PrimitiveShapes how many segments that level has, and work out
 * how far such an outline strays from a true circle. Level 0 is the finest, so a greater level
 * means fewer triangles.
 */
using System.Numerics;
using Homeday.Engine.Rendering;
using Homeday.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Homeday.Desktop.Tests.Rendering;

/// <summary>
/// What a frame leaves out and in which order it draws: opaque meshes by shader, nearest first, nothing
/// under an opaque full-screen rectangle, and round primitives with fewer triangles when small.
/// </summary>
public sealed class DrawListTests
{
    [Fact]
    public void Solid_opaque_meshes_are_drawn_by_shader_and_nearest_first_in_each_then_see_through_pictures_as_they_came_and_transparent_ones_farthest_first()
    {
        var list = new DrawList();
        // The depths come in no order, so a list left unsorted can't pass for one sorted either
        // way.
        foreach (float depth in new[] { 7f, 2f, 12f, 0.5f })
        {
            list.AddMesh(new MeshCommand { Depth = depth }, false);
            list.AddMesh(new MeshCommand { Depth = depth }, true);
            list.AddMesh(new MeshCommand { Depth = depth, Textured = true, SeeThrough = true }, false);
            // The extra quarter tells this group apart in the sorted depths: 0.75 and 2.25 can
            // only come from here.
            list.AddMesh(new MeshCommand { Depth = depth + 0.25f, Textured = true }, false);
        }

        list.Sort();
        // Three groups of four: untextured nearest first, textured nearest first, and see-through
        // as added, 7, 2, 12, 0.5. A sort by depth alone would start 0.5, 0.5, 0.75.
        Assert.Equal([0.5f, 2f, 7f, 12f, 0.75f, 2.25f, 7.25f, 12.25f, 7f, 2f, 12f, 0.5f], list.Opaque.ToArray().Select(m => m.Depth));
        Assert.Equal([false, false, false, false, false, false, false, false, true, true, true, true], list.Opaque.ToArray().Select(m => m.SeeThrough));
        Assert.Equal([12f, 7f, 2f, 0.5f], list.Transparent.ToArray().Select(m => m.Depth));
    }

    /// <summary>
    /// The first case covers, and each of the others breaks a single condition: alpha below 255,
    /// rounding that leaves the screen's corners open, or a card that spans only x 40 to 1240 of
    /// 1280.
    /// </summary>
    public static TheoryData<string, float, float, byte, float, bool> Covers => new()
    {
        { "an opaque full-screen fade", 0f, 1280f, 255, 0f, true },
        { "a veil", 0f, 1280f, 97, 0f, false },
        { "rounded corners", 0f, 1280f, 255, 0.1f, false },
        { "a card short of the edges", 40f, 1200f, 255, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Nothing_is_drawn_under_an_opaque_full_screen_rectangle(string what, float x, float width, byte alpha, float roundness, bool covers)
    {
        var list = new DrawList { HasCamera = true };
        list.AddMesh(new MeshCommand { Depth = 3f }, false);
        list.AddUi(new UiCommand { Kind = UiCommandKind.Rounded, Rect = new Rectangle(10, 10, 100, 40), Color = Color.Red });
        list.AddUi(new UiCommand { Kind = UiCommandKind.Rounded, Rect = new Rectangle(x, 0, width, 720), Color = new Color((byte)20, (byte)20, (byte)20, alpha), Roundness = roundness });
        list.AddUi(new UiCommand { Kind = UiCommandKind.Rounded, Rect = new Rectangle(500, 300, 280, 90), Color = Color.White });

        Assert.True(covers == list.DropCovered(1280f, 720f), what);
        Assert.Equal(covers ? 0 : 1, list.OpaqueCount);
        // Dropping the 3D scene takes the camera with it as well as the meshes.
        Assert.Equal(!covers, list.HasCamera);
        // Of the three commands the cover and the white one after it remain; the red one before it
        // goes.
        Assert.Equal(covers ? 2 : 3, list.UiCount);
        Assert.Equal(Color.White, list.Ui[^1].Color);
    }

    [Fact]
    public void Round_primitives_come_coarser_at_each_level_with_the_same_size()
    {
        var shapes = PrimitiveShapes.BuildAll();
        foreach (int kind in new[] { 1, 2, 3 })
        {
            // Shapes lie kind by kind, Details levels to each, so kind * Details is a kind's
            // finest mesh and adding d steps to coarser ones.
            var fine = shapes[kind * PrimitiveShapes.Details];
            for (int d = 1; d < PrimitiveShapes.Details; d++)
            {
                var coarser = shapes[(kind * PrimitiveShapes.Details) + d];
                var finer = shapes[(kind * PrimitiveShapes.Details) + d - 1];
                Assert.True(coarser.Indices.Count < finer.Indices.Count, $"kind {kind} level {d}: {coarser.Indices.Count / 3} triangles against {finer.Indices.Count / 3}");
                Assert.Equal(fine.Radius, coarser.Radius, 3);
            }
        }

        Assert.True(MeshLibrary.DetailForPixels(200f) < MeshLibrary.DetailForPixels(20f) && MeshLibrary.DetailForPixels(20f) < MeshLibrary.DetailForPixels(4f));
    }

    /// <summary>
    /// Besides 2, the radii lie just below and on 4, 6, 14 and 48, so a change of level at one of
    /// these sizes is tested on both sides.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(3.9f)]
    [InlineData(4f)]
    [InlineData(5.9f)]
    [InlineData(6f)]
    [InlineData(13.9f)]
    [InlineData(14f)]
    [InlineData(47.9f)]
    [InlineData(48f)]
    public void The_level_chosen_for_a_size_on_screen_keeps_the_outline_within_a_pixel_of_a_circle(float radiusPixels)
    {
        int segments = PrimitiveShapes.SegmentsAt(MeshLibrary.DetailForPixels(radiusPixels));

        // How far the middle of a segment's chord falls inside the true circle.
        float sag = radiusPixels * (1f - MathF.Cos(MathF.PI / segments));

        // For example, 24 segments round a 48 px radius would fall 48 * (1 - cos 7.5°) = 0.41 px
        // inside and pass; 16 would fall 0.92 px and fail.
        Assert.True(sag <= 0.6f, $"{segments} segments at {radiusPixels} px fall {sag:0.00} px inside the circle");
    }

    public static TheoryData<string, PrimitiveMesh, Vector3, float> RoundShapes => new()
    {
        { "a head close up", PrimitiveMesh.Sphere, new Vector3(0.3f, 0.31f, 0.29f), 700f },
        { "a pupil across the room", PrimitiveMesh.Sphere, new Vector3(0.05f, 0.06f, 0.03f), 60f },
        { "a thigh", PrimitiveMesh.Capsule, new Vector3(0.135f, 0.2f, 0.135f), 400f },
        { "a forearm close up", PrimitiveMesh.Capsule, new Vector3(0.085f, 0.13f, 0.085f), 1500f },
        { "a table leg", PrimitiveMesh.Cylinder, new Vector3(0.05f, 0.4f, 0.05f), 500f },
        { "a round table top", PrimitiveMesh.Cylinder, new Vector3(1.2f, 0.04f, 1.2f), 150f },
    };

    [Theory]
    [MemberData(nameof(RoundShapes))]
    public void A_round_shape_gets_the_level_its_round_outline_needs_on_screen_not_its_length(string what, PrimitiveMesh kind, Vector3 scale, float pixelsPerMetre)
    {
        // The turn spreads the scale over several matrix elements, so RoundRadius can't simply
        // read it off the diagonal, and the shift must not count.
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(3f, 1f, -2f);
        int level = MeshLibrary.DetailForPixels(MeshLibrary.RoundRadius(kind, world) * pixelsPerMetre);

        // The widest round the segments go about: across a cylinder, any way round a sphere or a capsule's ends.
        float round = 0.5f * pixelsPerMetre * (kind == PrimitiveMesh.Cylinder ? MathF.Max(scale.X, scale.Z) : MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        // For the table leg the radius is 0.5 * 500 * 0.05 = 12.5 px, though its length of 0.4
        // would give 100 px.
        float sag = round * (1f - MathF.Cos(MathF.PI / PrimitiveShapes.SegmentsAt(level)));
        Assert.True(sag <= 0.6f, $"{what}: level {level} falls {sag:0.00} px inside its outline");

        // Judged by its bounding sphere, a limb or a leg would get a finer mesh than its width needs.
        float bounding = PrimitiveShapes.BuildAll()[(int)kind * PrimitiveShapes.Details].Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        // Greater levels are coarser, so this asks for a mesh no finer than the bounding sphere
        // would call for. Spheres are let through unchecked.
        Assert.True(kind == PrimitiveMesh.Sphere || level >= MeshLibrary.DetailForPixels(bounding * pixelsPerMetre), what);
    }

    [Fact]
    public void A_picture_is_see_through_when_any_texel_is_not_fully_opaque()
    {
        byte[] solid = [10, 20, 30, 255, 40, 50, 60, 255];
        // Alpha is each fourth byte. One alpha of 254 is enough, while the low colour bytes of the
        // solid picture must not count.
        byte[] oneFaint = [10, 20, 30, 255, 255, 255, 255, 254];

        Assert.False(TextureCache.HasSeeThroughTexels(solid));
        Assert.True(TextureCache.HasSeeThroughTexels(oneFaint));
    }
}
