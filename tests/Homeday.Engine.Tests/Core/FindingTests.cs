/*
 * Checks how objects and components are looked up in a world and when destroyed objects stop being
 * found. The lookups are compared with scenes whose creation order and inactive objects make a
 * wrong choice visible. The destroy tests step the world, because removal happens during a step
 * and not in the call to Destroy.
 */
using Homeday.Engine.Core;
using Homeday.Engine.Physics;
using Homeday.Engine.Tests.Fixtures;

namespace Homeday.Engine.Tests.Core;

public class FindingTests
{
    [Fact]
    public void Finds_by_name_tag_and_type_follow_creation_order_and_skip_inactive_objects()
    {
        SceneObject first = null!, second = null!, hiddenChild = null!, third = null!;
        var t = new TestWorld().Scene(w =>
        {
            // Created first and switched off, with the same name, tag and collider type as later
            // objects, so a search that ignored activity would return this one.
            var off = w.Create("shelf");
            off.Tag = "prop";
            off.Add(new SphereCollider());
            off.SetActive(false);
            first = w.Create("shelf");
            first.Tag = "prop";
            var parent = w.Create("parent");
            parent.SetActive(false);
            // The child is not switched off itself; it is hidden only because its parent is.
            hiddenChild = w.Create("kid", parent.Transform);
            hiddenChild.Tag = "prop";
            second = w.Create("crate");
            second.Tag = "prop";
            second.Add(new SphereCollider());
            third = w.Create("box");
            third.Tag = "prop";
            third.Add(new BoxCollider());
        });
        var w = t.World;

        Assert.Same(first, w.Find("shelf"));
        Assert.Null(w.Find("kid"));
        Assert.Same(hiddenChild, w.FindIncludingInactive("kid"));
        Assert.Same(first, w.FindWithTag("prop"));
        Assert.Equal(new[] { first, second, third }, w.FindAllWithTag("prop"));
        Assert.Same(second.GetComponent<SphereCollider>(), w.FindInstance<SphereCollider>());
        // Asking for the base type matches derived colliders, and the crate's was created before
        // the box's.
        Assert.Same(second.GetComponent<Collider>(), w.FindInstance<Collider>());
        var all = new List<Collider>();
        w.FindAll(all);
        Assert.Equal(2, all.Count);
        all.Clear();
        w.FindAll(all, includeInactive: true);
        // The third collider is the one on the inactive shelf.
        Assert.Equal(3, all.Count);
        Assert.Null(w.Find("missing"));
    }

    [Fact]
    public void Components_are_found_on_an_object_and_its_children_depth_first()
    {
        var t = new TestWorld();
        var root = t.Create("root");
        root.Add(new BoxCollider());
        var a = root.CreateChild("a");
        a.Add(new SphereCollider());
        // A grandchild created before "b", so the expected order shows that a branch is finished
        // before the next sibling is visited.
        a.CreateChild("a1").Add(new CapsuleCollider());
        var b = root.CreateChild("b");
        b.Add(new BoxCollider());
        b.SetActive(false);

        var found = new List<Collider>();
        root.GetComponentsInChildren(found);
        Assert.Equal(new[] { "root", "a", "a1" }, found.Select(c => c.SceneObject.Name));
        found.Clear();
        root.GetComponentsInChildren(found, includeInactive: true);
        Assert.Equal(new[] { "root", "a", "a1", "b" }, found.Select(c => c.SceneObject.Name));
        Assert.Same(a.Transform.GetChild(0).SceneObject, root.Child("a/a1"));
        // A bare name finds the grandchild as well as the full path does.
        Assert.Same(a.Transform.GetChild(0).SceneObject, root.Child("a1"));
        // "a" itself holds only a sphere, so the capsule has to come from its child.
        Assert.IsType<CapsuleCollider>(root.Child("a")!.GetComponentInChildren<CapsuleCollider>());
    }

    [Fact]
    public void A_destroyed_object_goes_at_the_end_of_the_frame_with_its_children()
    {
        var t = new TestWorld().Scene(w => w.Create("crate").CreateChild("lid"));
        var crate = t.World.Find("crate")!;
        crate.World.Destroy(crate);
        // Destroy only marks the object; until the step ends it can still be found.
        Assert.Same(crate, t.World.Find("crate"));
        t.Step();
        Assert.Null(t.World.Find("crate"));
        Assert.Null(t.World.Find("lid"));
        // The reference held here stays usable after removal and reports it.
        Assert.True(crate.IsRemoved);
    }

    [Fact]
    public void A_delayed_destroy_waits_scaled_time()
    {
        var t = new TestWorld().Scene(w => w.Create("crate"));
        t.World.Destroy(t.World.Find("crate"), 0.1f);
        // Four steps are 0.08 s of the 0.1 s delay.
        t.Step(4);
        Assert.NotNull(t.World.Find("crate"));
        t.World.Time.TimeScale = 0f;
        // With the time scale at 0 these steps add nothing to the delay, though they would be 0.4
        // s at normal speed.
        t.Step(20);
        Assert.NotNull(t.World.Find("crate"));
        t.World.Time.TimeScale = 1f;
        // One more step brings the scaled time to 0.1 s, so the wait resumed where it had stopped.
        t.Step(1);
        Assert.Null(t.World.Find("crate"));
    }
}
