/*
 * Checks ray casts and sphere overlaps against known geometry: which collider is reported, at what
 * distance and in what order, and how triggers, inactive objects and layers are filtered. Most
 * tests line up walls across one shared ray, so the expected distances follow from the z of each
 * wall. Queries run straight after the objects are placed, with no physics step in between.
 * Results of the multi-hit queries go into buffers the caller owns.
 */
using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Tests.Fixtures;

namespace Homeday.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// The ray starts at z = -5 with a direction of length 1. A wall at z has its front face at z -
    /// 0.5, so it is hit at distance z + 4.5: a wall at 0 gives 4.5 and one at 2 gives 6.5.
    /// </summary>
    private static readonly Ray AlongZ = new(new Vector3(0, 0, -5), Vector3.UnitZ);

    private readonly TestWorld t = new();

    [Fact]
    public void The_nearest_live_collider_is_hit_with_its_point_normal_and_distance_triggers_included()
    {
        var far = Wall("far", 4f);
        var near = Wall("near", 2f);
        var trigger = Wall("trigger", 0f);
        trigger.GetComponent<Collider>()!.IsTrigger = true;
        // "off" and "hidden" stand nearer than the trigger, at distances 3.5 and 2.5, so either
        // would be hit first if disabled colliders or inactive objects were not skipped.
        var off = Wall("off", -1f);
        off.GetComponent<Collider>()!.Enabled = false;
        var hidden = Wall("hidden", -2f);
        hidden.SetActive(false);

        Assert.True(t.World.Physics.Raycast(AlongZ, out var hit));
        Assert.Same(trigger, hit.SceneObject);
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.True(TestWorld.Near(new Vector3(0, 0, -0.5f), hit.Point));
        Assert.True(TestWorld.Near(-Vector3.UnitZ, hit.Normal));

        Assert.True(t.World.Physics.Raycast(AlongZ, out hit, 100f, includeTriggers: false));
        Assert.Same(near, hit.SceneObject);
        // The nearest live front face is 4.5 away, so a limit of 4 finds nothing.
        Assert.False(t.World.Physics.Raycast(AlongZ, out _, 4f));

        // Changes count at once, without waiting for a physics step.
        near.SetActive(false);
        // At x = 10 the 4 wide wall covers 8 to 12 and is off the ray. With "near" switched off
        // too, "far" is what remains.
        trigger.Transform.Position = new Vector3(10, 0, 0);
        Assert.True(t.World.Physics.Raycast(AlongZ, out hit));
        Assert.Same(far, hit.SceneObject);
    }

    /// <summary>
    /// The turned box has its front edge at z = -0.707, and its face recedes by 0.2 at x = 0.2,
    /// giving 4.493. The capsule along the ray reaches 1 from its centre, giving 4. The capsule
    /// across is hit 0.3 above its axis, where the surface is sqrt(0.25 - 0.09) = 0.4 in front,
    /// giving 4.6 and the normal (0, 0.6, -0.8).
    /// </summary>
    public static TheoryData<string, float, Vector3> Shapes => new()
    {
        // What stands at the origin, how far along the ray from z = -5 it is hit, and the normal there.
        { "box", 4.5f, new Vector3(0, 0, -1) },
        { "box turned 45 degrees, hit right of its front edge", 5f - (0.5f * MathF.Sqrt(2f)) + 0.2f, Vector3.Normalize(new Vector3(1, 0, -1)) },
        { "sphere", 4.5f, new Vector3(0, 0, -1) },
        { "upright capsule", 4.5f, new Vector3(0, 0, -1) },
        { "capsule lying along the ray", 4f, new Vector3(0, 0, -1) },
        { "capsule lying across the ray, hit off centre", 5f - MathF.Sqrt(0.25f - 0.09f), Vector3.Normalize(new Vector3(0, 0.3f, -MathF.Sqrt(0.16f))) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_is_hit_where_its_surface_is(string shape, float distance, Vector3 normal)
    {
        var o = t.Create(shape);
        var ray = AlongZ;
        // The names must match the rows in Shapes exactly. The last row is handled by default, so
        // a new row without its own case would be built as the capsule lying across the ray.
        switch (shape)
        {
            case "box": o.Add(new BoxCollider()); break;
            case "box turned 45 degrees, hit right of its front edge": o.Transform.EulerAngles = new Vector3(0, 45, 0); o.Add(new BoxCollider()); ray = new Ray(new Vector3(0.2f, 0, -5), Vector3.UnitZ); break;
            case "sphere": o.Add(new SphereCollider()); break;
            case "upright capsule": o.Add(new CapsuleCollider()); break;
            case "capsule lying along the ray": o.Transform.EulerAngles = new Vector3(90, 0, 0); o.Add(new CapsuleCollider()); break;
            default: o.Transform.EulerAngles = new Vector3(0, 0, 90); o.Add(new CapsuleCollider()); ray = new Ray(new Vector3(0, 0.3f, -5), Vector3.UnitZ); break;
        }

        Assert.True(t.World.Physics.Raycast(ray, out var hit));
        Assert.Equal(distance, hit.Distance, 3);
        Assert.True(TestWorld.Near(normal, hit.Normal), "normal " + hit.Normal);
        Assert.True(TestWorld.Near(ray.GetPoint(distance), hit.Point));
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_passes_through_it()
    {
        var room = t.Create("room");
        room.Add(new BoxCollider { Size = new Vector3(20, 20, 20), IsTrigger = true });
        Wall("wall", 3f);
        // The room reaches 10 from the origin, so the ray starts inside it. The wall behind is hit
        // at 7.5, although triggers are included here.
        Assert.True(t.World.Physics.Raycast(AlongZ, out var hit));
        Assert.Equal("wall", hit.SceneObject.Name);
        Assert.False(t.World.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitY), out _, 5f));
    }

    [Fact]
    public void RaycastAll_returns_hits_nearest_first_keeps_the_nearest_when_short_of_room_and_allocates_nothing()
    {
        // The walls are made out of order, so creation order cannot pass for distance order.
        foreach (var z in new[] { 3f, -1f, 1f, 0f })
        {
            Wall("w" + z, z);
        }

        var buffer = new RaycastHit[8];
        Assert.Equal(4, t.World.Physics.RaycastAll(AlongZ, buffer));
        Assert.Equal(new[] { "w-1", "w0", "w1", "w3" }, buffer.Take(4).Select(h => h.SceneObject.Name));
        var small = new RaycastHit[2];
        // The two walls kept are the nearest two, although the one made first is the farthest.
        Assert.Equal(2, t.World.Physics.RaycastAll(AlongZ, small));
        Assert.Equal(new[] { "w-1", "w0" }, small.Select(h => h.SceneObject.Name));
        // The distances are 3.5, 4.5, 5.5 and 7.5, so a limit of 5.6 keeps three.
        Assert.Equal(3, t.World.Physics.RaycastAll(AlongZ, buffer, 5.6f));

        // The counter covers managed allocations on this thread. The loop reuses the buffer made
        // above, so a difference would come from the queries themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            t.World.Physics.RaycastAll(AlongZ, buffer);
            t.World.Physics.Raycast(AlongZ, out _);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void OverlapSphere_lists_the_live_colliders_it_touches_oldest_first()
    {
        var a = Wall("a", 0f);
        var b = t.Create("b", new Vector3(0.9f, 0, 0));
        b.Add(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        var off = Wall("off", 0.2f);
        off.SetActive(false);
        Wall("far", 5f);

        var buffer = new Collider[4];
        // The centre lies inside wall "a". Sphere "b" is 0.4 away, less than the radii's sum of
        // 0.7. "off" would also touch but is inactive, and "far" begins at z = 4.5.
        Assert.Equal(2, t.World.Physics.OverlapSphere(new Vector3(0.5f, 0, 0), 0.2f, buffer));
        Assert.Equal(new[] { "a", "b" }, buffer.Take(2).Select(c => c.SceneObject.Name));
        Assert.Equal(1, t.World.Physics.OverlapSphere(new Vector3(0.5f, 0, 0), 0.2f, buffer, includeTriggers: false));
        Assert.Same(a, buffer[0].SceneObject);
    }

    [Fact]
    public void Layer_masks_filter_ray_casts_and_overlaps()
    {
        var near = Wall("near", 1f);
        near.GetComponent<Collider>()!.Layer = 3;
        var far = Wall("far", 4f);
        var buffer = new RaycastHit[4];
        var found = new Collider[4];

        // A mask has one bit per layer, so 1 << 3 admits layer 3 alone and ~(1 << 3) admits the
        // rest. "far" was given no layer and is matched by 1 << 0 below, so colliders start on
        // layer 0.
        Assert.True(t.World.Physics.Raycast(AlongZ, out var hit, 100f, 1 << 3));
        Assert.Same(near, hit.SceneObject);
        Assert.True(t.World.Physics.Raycast(AlongZ, out hit, 100f, ~(1 << 3)));
        Assert.Same(far, hit.SceneObject);
        Assert.False(t.World.Physics.Raycast(AlongZ, out _, 100f, 1 << 5));
        Assert.Equal(1, t.World.Physics.RaycastAll(AlongZ, buffer, layerMask: 1 << 0));
        Assert.Same(far, buffer[0].SceneObject);
        Assert.Equal(1, t.World.Physics.OverlapSphere(new Vector3(0, 0, 1), 0.5f, found, layerMask: 1 << 3));
        Assert.Same(near, found[0].SceneObject);
        Assert.Equal(0, t.World.Physics.OverlapSphere(new Vector3(0, 0, 1), 0.5f, found, layerMask: 1 << 0));
    }

    private SceneObject Wall(string name, float z)
    {
        var o = t.Create(name, new Vector3(0, 0, z));
        o.Add(new BoxCollider { Size = new Vector3(4, 4, 1) });
        return o;
    }
}
