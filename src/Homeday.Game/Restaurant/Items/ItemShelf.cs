using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Game.Restaurant.Items;

/// <summary>
/// The kitchen's things in hand: copies of each dispenser's item (and the candy) made with the
/// shift, lent when one is picked and given back, hidden, when it is served, thrown away or lost,
/// so a pick clones nothing. A shelf runs short only when more of one thing is out than it was
/// stocked for; it then keeps one more.
/// </summary>
public sealed class ItemShelf
{
    private readonly Dictionary<Template, Queue<SceneObject>> resting = new();
    private readonly Dictionary<SceneObject, (Template Kind, Vector3 Scale, string Name, string Tag)> made = new();

    /// <summary>The scene's shelf, or null where the scene keeps none (things are then cloned and removed).</summary>
    public static ItemShelf? of(World world) => world.Services.Get<ItemShelf>();

    /// <summary>Makes sure the scene has this many resting copies of the template, hidden.</summary>
    public void stock(World world, Template kind, int count)
    {
        var rest = restOf(kind);
        while (rest.Count < count)
        {
            var obj = make(world, kind);
            obj.SetActive(false);
            rest.Enqueue(obj);
        }
    }

    /// <summary>A copy of the template at the point, shown, in its first shape: a resting one, else a new one.</summary>
    public SceneObject lend(World world, Template kind, Vector3 at, Quaternion rotation)
    {
        var rest = restOf(kind);
        // The one resting longest, so every copy takes its turn early in the shift and none is first used late.
        var obj = rest.Count > 0 ? rest.Dequeue() : make(world, kind);
        obj.Transform.Position = at;
        obj.Transform.Rotation = rotation;
        obj.Transform.LocalScale = made[obj].Scale;
        obj.SetActive(true);
        obj.GetComponent<RestaurantItem>()?.restock();
        obj.GetComponent<Customers.CandyMover>()?.restock();
        return obj;
    }

    /// <summary>Takes a copy back, hidden and off whatever held it; false for something the shelf did not make.</summary>
    public bool giveBack(SceneObject obj)
    {
        if (obj.IsRemoved || !made.TryGetValue(obj, out var entry))
        {
            return false;
        }

        if (obj.ActiveSelf)
        {
            // A resting copy carries its first name and tag, so nothing that looks for things in play by tag finds it.
            obj.Name = entry.Name;
            obj.Tag = entry.Tag;
            obj.Transform.SetParent(null);
            obj.SetActive(false);
            restOf(entry.Kind).Enqueue(obj);
        }

        return true;
    }

    /// <summary>Gives a thing back to the scene's shelf, or removes it where there is none.</summary>
    public static void giveBack(World world, SceneObject obj)
    {
        if (of(world)?.giveBack(obj) != true)
        {
            world.Destroy(obj);
        }
    }

    private SceneObject make(World world, Template kind)
    {
        var obj = world.Clone(kind, Vector3.Zero, Quaternion.Identity);
        made[obj] = (kind, obj.Transform.LocalScale, obj.Name, obj.Tag);
        return obj;
    }

    private Queue<SceneObject> restOf(Template kind)
    {
        if (!resting.TryGetValue(kind, out var rest))
        {
            rest = new Queue<SceneObject>(8);
            resting[kind] = rest;
        }

        return rest;
    }
}
