using System.Numerics;
using Homeday.Engine.Core;

namespace Homeday.Game.Restaurant.Customers;

/// <summary>
/// The pictures customers' bubbles show (dishes, drinks, ingredient icons), shared by every customer
/// of the shift: made while the scene loads, lent to a customer for one visit and given back when it
/// walks out, so an arrival clones nothing. A scene service; the game controller adds it.
/// </summary>
public sealed class BubblePictures
{
    private readonly Dictionary<Template, Stack<SceneObject>> idle = new();

    // How a picture lies in a bubble (all bubbles have one shape), noted when the first of its kind is made.
    private readonly Dictionary<Template, (Quaternion Rotation, Vector3 Scale)> shapes = new();

    /// <summary>A kept picture of the template moved into a customer's bubble, or null when none waits (the customer then makes one and hands it to <see cref="Made"/>).</summary>
    public SceneObject? TryLend(Template template, Transform? bubble)
    {
        if (!idle.TryGetValue(template, out var kept) || kept.Count == 0 || !shapes.TryGetValue(template, out var shape))
        {
            return null;
        }

        var picture = kept.Pop();
        picture.Transform.SetParent(bubble, keepWorld: false);
        picture.Transform.LocalRotation = shape.Rotation;
        picture.Transform.LocalScale = shape.Scale;
        return picture;
    }

    /// <summary>Notes how a newly made picture lies in its bubble, so a kept one is laid the same way in another; returns it.</summary>
    public SceneObject Made(Template template, SceneObject picture)
    {
        shapes.TryAdd(template, (picture.Transform.LocalRotation, picture.Transform.LocalScale));
        return picture;
    }

    /// <summary>Takes a picture back, hidden, for a later visit.</summary>
    public void Return(Template template, SceneObject picture)
    {
        picture.SetActive(false);
        if (!idle.TryGetValue(template, out var kept))
        {
            kept = new Stack<SceneObject>(4);
            idle[template] = kept;
        }

        kept.Push(picture);
    }

    // Each dish's ingredient ids, bottom first, made once and shared by every customer who orders it (nobody writes to them).
    private readonly Dictionary<Template, int[]> recipes = new();

    /// <summary>The first count ingredient ids of the dish's recipe, as one array made the first time the dish is asked for.</summary>
    public int[] Recipe(Template dish, Items.ProductManager? recipe, int count)
    {
        if (recipes.TryGetValue(dish, out var ids) && ids.Length == count)
        {
            return ids;
        }

        ids = new int[count];
        for (int i = 0; i < count; i++)
        {
            ids[i] = recipe!.ingredientsIDs[i];
        }

        recipes[dish] = ids;
        return ids;
    }

    /// <summary>How many pictures of the template wait to be lent.</summary>
    public int Idle(Template template) => idle.TryGetValue(template, out var kept) ? kept.Count : 0;
}
