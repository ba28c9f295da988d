/*
 * Pins down the conventions of Transform: the order of Euler rotations, re-parenting, ancestry,
 * looking at a point, and moving or turning in own or world axes. Objects come from a TestWorld
 * that is not stepped, so results must be readable straight after a value is set. Most comparisons
 * go through TestWorld.Near, which tolerates a distance of 0.001 by default, because rotations
 * leave small float errors.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Tests.Fixtures;

namespace Homeday.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// For (90, 90, 0), +z first pitches about x to -y, and the turn about y leaves it there, so
    /// forward is (0, -1, 0). The rows with two angles are the ones that tell the rotation order
    /// apart.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> EulerCases => new()
    {
        // Euler (x, y, z) degrees, then where +x, +y and +z end up.
        { new(0, 90, 0), new(0, 0, -1), new(0, 1, 0), new(1, 0, 0) },
        { new(90, 0, 0), new(1, 0, 0), new(0, 0, 1), new(0, -1, 0) },
        { new(0, 0, 90), new(0, 1, 0), new(-1, 0, 0), new(0, 0, 1) },
        { new(90, 90, 0), new(0, 0, -1), new(1, 0, 0), new(0, -1, 0) },
        { new(0, 90, 90), new(0, 1, 0), new(0, 0, 1), new(1, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(EulerCases))]
    public void Euler_angles_turn_about_z_then_x_then_y(Vector3 euler, Vector3 right, Vector3 up, Vector3 forward)
    {
        var o = new TestWorld().Create("o");
        o.Transform.EulerAngles = euler;
        Assert.True(TestWorld.Near(right, o.Transform.Right), "right " + o.Transform.Right);
        Assert.True(TestWorld.Near(up, o.Transform.Up), "up " + o.Transform.Up);
        Assert.True(TestWorld.Near(forward, o.Transform.Forward), "forward " + o.Transform.Forward);
        // At a pitch of 90 degrees many y and z pairs describe the same rotation, so the read-back
        // must settle on the one with z = 0 to match the table.
        Assert.True(TestWorld.Near(euler, o.Transform.EulerAngles, 0.01f), "read back " + o.Transform.EulerAngles);
    }

    [Fact]
    public void Re_parenting_keeps_the_world_placement_unless_asked_to_keep_local_values()
    {
        var t = new TestWorld();
        var parent = t.Create("parent", new Vector3(5, 0, 0));
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = t.Create("child", new Vector3(1, 2, 3));
        child.Transform.EulerAngles = new Vector3(0, 45, 0);

        // The local values are recomputed to hold the world placement: the offset (-4, 2, 3),
        // turned back by 90 degrees and halved, becomes local (-1.5, 1, -2), and the scale becomes
        // 1 / 2 = 0.5.
        child.Transform.SetParent(parent.Transform);
        Assert.True(TestWorld.Near(new Vector3(1, 2, 3), child.Transform.Position));
        Assert.True(TestWorld.Near(new Vector3(0, 45, 0), child.Transform.EulerAngles, 0.01f));
        Assert.True(TestWorld.Near(Vector3.One, child.Transform.LossyScale));
        Assert.True(TestWorld.Near(new Vector3(0.5f), child.Transform.LocalScale));

        // The child follows its parent from now on.
        parent.Transform.Position += new Vector3(0, 10, 0);
        Assert.True(TestWorld.Near(new Vector3(1, 12, 3), child.Transform.Position));

        var other = t.Create("other");
        other.Transform.LocalPosition = new Vector3(1, 1, 1);
        other.Transform.SetParent(parent.Transform, false);
        // Compared exactly, without tolerance, since the local values must be left untouched
        // rather than recomputed.
        Assert.Equal(new Vector3(1, 1, 1), other.Transform.LocalPosition);
        Assert.Same(other.Transform, parent.Transform.GetChild(1));
        // The child already hangs below parent, so this would close a loop in the hierarchy and
        // must throw.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }

    [Theory]
    [InlineData("hand", "hand", true)]
    [InlineData("hand", "arm", true)]
    [InlineData("hand", "body", true)]
    [InlineData("arm", "hand", false)]
    [InlineData("hand", "leg", false)]
    [InlineData("body", "apart", false)]
    public void IsWithin_holds_for_the_transform_itself_and_everything_below_it(string name, string root, bool within)
    {
        var t = new TestWorld();
        var parts = new Dictionary<string, Transform>();
        // Parents are listed before their children because the loop looks each parent up in parts,
        // and a missing key would throw.
        foreach (var (part, parent) in new[] { ("body", null), ("arm", "body"), ("hand", "arm"), ("leg", "body"), ("apart", (string?)null) })
        {
            var o = t.Create(part);
            if (parent != null)
            {
                o.Transform.SetParent(parts[parent]);
            }

            parts[part] = o.Transform;
        }

        Assert.Equal(within, parts[name].IsWithin(parts[root]));
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_and_keeps_up_upright()
    {
        var o = new TestWorld().Create("o", new Vector3(1, 1, 1));
        o.Transform.LookAt(new Vector3(4, 1, 5));
        // The offset to the target is (3, 0, 4), of length 5, which gives (0.6, 0, 0.8).
        Assert.True(TestWorld.Near(new Vector3(0.6f, 0, 0.8f), o.Transform.Forward));
        Assert.True(TestWorld.Near(Vector3.UnitY, o.Transform.Up));
        // The target is straight overhead, so forward coincides with world up and up can't stay
        // upright; just forward is checked.
        o.Transform.LookAt(new Vector3(1, 10, 1));
        Assert.True(TestWorld.Near(Vector3.UnitY, o.Transform.Forward));
    }

    [Fact]
    public void Translate_and_Rotate_work_along_own_axes_or_the_worlds()
    {
        var o = new TestWorld().Create("o");
        o.Transform.EulerAngles = new Vector3(0, 90, 0);
        o.Transform.Translate(new Vector3(0, 0, 2));
        // After the 90 degree yaw the object's own z points along world +x, so 2 units forward end
        // at x = 2.
        Assert.True(TestWorld.Near(new Vector3(2, 0, 0), o.Transform.Position));
        o.Transform.Translate(new Vector3(0, 0, 2), Space.World);
        Assert.True(TestWorld.Near(new Vector3(2, 0, 2), o.Transform.Position));

        // Pitching about its own x (which points to world -z now) differs from pitching about the world's.
        o.Transform.Rotate(new Vector3(90, 0, 0));
        Assert.True(TestWorld.Near(new Vector3(0, -1, 0), o.Transform.Forward));
        o.Transform.EulerAngles = new Vector3(0, 90, 0);
        o.Transform.Rotate(new Vector3(90, 0, 0), Space.World);
        // Forward already lies on the world x axis, so pitching about that axis leaves it alone
        // and swings up from +y to +z.
        Assert.True(TestWorld.Near(new Vector3(1, 0, 0), o.Transform.Forward));
        Assert.True(TestWorld.Near(new Vector3(0, 0, 1), o.Transform.Up));
    }

    [Fact]
    public void Points_and_directions_convert_between_local_and_world_space()
    {
        var t = new TestWorld();
        var o = t.Create("o", new Vector3(1, 0, 0));
        o.Transform.EulerAngles = new Vector3(0, 90, 0);
        o.Transform.LocalScale = new Vector3(2, 2, 2);
        // Scale, then rotation, then position: (0, 0, 1) grows to (0, 0, 2), turns to (2, 0, 0)
        // and moves to (3, 0, 0).
        var p = o.Transform.TransformPoint(new Vector3(0, 0, 1));
        Assert.True(TestWorld.Near(new Vector3(3, 0, 0), p));
        Assert.True(TestWorld.Near(new Vector3(0, 0, 1), o.Transform.InverseTransformPoint(p)));
        // A direction is rotated but neither scaled nor moved, so its length stays 1 despite the
        // scale of 2.
        Assert.True(TestWorld.Near(new Vector3(1, 0, 0), o.Transform.TransformDirection(Vector3.UnitZ)));
    }
}
