/*
 * Checks the exact overlap test between boxes, spheres and capsules with pairs placed just inside
 * and just outside contact. Each case in the table holds two builders, which are composed from
 * small helpers that place, turn or scale an object before adding its collider. The test runs the
 * builders in a fresh world, marks one side as trigger and the other as body, steps once and reads
 * the contact count. It then repeats this with the roles swapped.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Tests.Fixtures;

namespace Homeday.Engine.Tests.Physics;

public class ShapeOverlapTests
{
    /// <summary>
    /// Expected results follow from half sizes. A unit box turned 45 degrees reaches 0.707, so it
    /// meets an upright one below 1.207: 1.1 overlaps, 1.25 does not. Two boxes on edge meet below
    /// 1.414, and at 1.45 no face normal separates them, just the axis at right angles to both
    /// edges. A sphere at (0.9, 0.9) is 0.566 from the corner, more than its radius of 0.5; at
    /// (0.8, 0.8) it is 0.424 away.
    /// </summary>
    private static readonly Dictionary<string, (Action<SceneObject> A, Action<SceneObject> B, bool Overlap)> Cases = new()
    {
        ["boxes face to face, apart"] = (Box(), At(1.05f, 0, 0, Box()), false),
        ["boxes face to face, touching"] = (Box(), At(0.95f, 0, 0, Box()), true),
        ["turned box reaches with its corner"] = (Box(), At(1.1f, 0, 0, Turned(0, 45, 0, Box())), true),
        ["turned box, bounds meet but the box does not"] = (Box(), At(1.25f, 0, 0, Turned(0, 45, 0, Box())), false),
        ["boxes on edge, crossed edges apart"] = (Turned(45, 0, 0, Box()), At(0, 1.45f, 0, Turned(0, 0, 45, Box())), false),
        ["boxes on edge, crossed edges touching"] = (Turned(45, 0, 0, Box()), At(0, 1.38f, 0, Turned(0, 0, 45, Box())), true),
        ["sphere off a box corner, inside the bounds"] = (Box(), At(0.9f, 0.9f, 0, Sphere(0.5f)), false),
        ["sphere on a box corner"] = (Box(), At(0.8f, 0.8f, 0, Sphere(0.5f)), true),
        ["sphere beside a stretched box"] = (Scaled(3, 1, 1, Box()), At(1.9f, 0, 0, Sphere(0.5f)), true),
        ["sphere beside a turned child of a scaled parent"] = (Parented(Box()), At(0, 0, 1.9f, Sphere(0.5f)), true),
        ["sphere past a turned child of a scaled parent"] = (Parented(Box()), At(0, 0, 2.1f, Sphere(0.5f)), false),
        ["upright capsule beside a box"] = (Box(), At(0.95f, 0, 0, Capsule()), true),
        ["upright capsule apart from a box"] = (Box(), At(1.05f, 0, 0, Capsule()), false),
        ["lying capsule just above a box"] = (Box(), At(0, 1.05f, 0, Turned(0, 0, 90, Capsule())), false),
        ["lying capsule resting on a box"] = (Box(), At(0, 0.95f, 0, Turned(0, 0, 90, Capsule())), true),
        ["spheres touching"] = (Sphere(0.5f), At(0.99f, 0, 0, Sphere(0.5f)), true),
        ["spheres apart"] = (Sphere(0.5f), At(1.01f, 0, 0, Sphere(0.5f)), false),
        ["sphere above a capsule cap"] = (Capsule(), At(0, 1.55f, 0, Sphere(0.5f)), false),
        ["sphere on a capsule cap"] = (Capsule(), At(0, 1.45f, 0, Sphere(0.5f)), true),
        ["crossed capsules touching"] = (Turned(0, 0, 90, Capsule()), At(0, 0.99f, 0, Turned(90, 0, 0, Capsule())), true),
        ["crossed capsules apart"] = (Turned(0, 0, 90, Capsule()), At(0, 1.01f, 0, Turned(90, 0, 0, Capsule())), false),
    };

    /// <summary>
    /// Built from the keys, so a case added to the table is run without further changes.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Shapes_overlap_exactly_as_their_geometry_says(string name)
    {
        var (a, b, overlap) = Cases[name];
        var t = new TestWorld();
        var first = t.Create("a");
        a(first);
        // The flags can be set only after the builder has run, because it is the builder that adds
        // the collider.
        Colliders(first, c => c.IsTrigger = true);
        var second = t.Create("b");
        b(second);
        // Neither object moves after being placed, and a pair of unmoving colliders is not
        // reported. Marking one as a body makes the step test the pair.
        Colliders(second, c => c.IsBody = true);
        t.Step();
        Assert.Equal(overlap, t.World.Physics.ContactCount == 1);

        // The same answer the other way round.
        var u = new TestWorld();
        // Both the creation order and the roles change here, so the result may depend on neither.
        var b2 = u.Create("b");
        b(b2);
        Colliders(b2, c => c.IsTrigger = true);
        var a2 = u.Create("a");
        a(a2);
        Colliders(a2, c => c.IsBody = true);
        u.Step();
        Assert.Equal(overlap, u.World.Physics.ContactCount == 1);
    }

    /// <summary>
    /// Searches the children as well, because Parented puts the collider on a child and not on the
    /// object itself.
    /// </summary>
    private static void Colliders(SceneObject o, Action<Collider> set)
    {
        var all = new List<Collider>();
        o.GetComponentsInChildren(all);
        all.ForEach(set);
    }

    private static Action<SceneObject> Box() => o => o.Add(new BoxCollider());

    private static Action<SceneObject> Sphere(float r) => o => o.Add(new SphereCollider { Radius = r });

    /// <summary>
    /// The height includes the round caps: the capsule reaches 1 from its centre, so a sphere of
    /// radius 0.5 above it touches below 1.5.
    /// </summary>
    private static Action<SceneObject> Capsule() => o => o.Add(new CapsuleCollider { Radius = 0.5f, Height = 2f });

    /// <summary>
    /// Returns a builder that sets the position and then runs the inner one. Nesting these combines
    /// position, turn and collider, and since a builder holds no object it can be run again in the
    /// second world.
    /// </summary>
    private static Action<SceneObject> At(float x, float y, float z, Action<SceneObject> then) => o =>
    {
        o.Transform.Position = new Vector3(x, y, z);
        then(o);
    };

    private static Action<SceneObject> Turned(float x, float y, float z, Action<SceneObject> then) => o =>
    {
        o.Transform.EulerAngles = new Vector3(x, y, z);
        then(o);
    };

    private static Action<SceneObject> Scaled(float x, float y, float z, Action<SceneObject> then) => o =>
    {
        o.Transform.LocalScale = new Vector3(x, y, z);
        then(o);
    };

    // A parent stretched 3x along x holds a child turned 90 degrees and stretched 3x along its own x,
    // which now lies along the world's z: the box reaches 1.5 along z and 0.5 along x.
    private static Action<SceneObject> Parented(Action<SceneObject> then) => o =>
    {
        o.Transform.LocalScale = new Vector3(3, 1, 1);
        var child = o.CreateChild("part");
        child.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // The child's z lies along the parent's stretched x, so 1/3 cancels the parent's 3 and
        // leaves the box 1 wide there.
        child.Transform.LocalScale = new Vector3(3, 1, 1f / 3f);
        then(child);
    };
}
