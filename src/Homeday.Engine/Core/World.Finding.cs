namespace Homeday.Engine.Core;

/// <summary>Finding objects and components: by name, by tag, by type, in creation order.</summary>
public sealed partial class World
{
    /// <summary>The first active object with the name, in creation order, or null.</summary>
    public SceneObject? Find(string name)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Name == name && !o.IsRemoved && o.ActiveInHierarchy)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>The first active object with the tag, in creation order, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Tag == tag && !o.IsRemoved && o.ActiveInHierarchy)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Every active object with the tag, in creation order, added to the list.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> into)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Tag == tag && !o.IsRemoved && o.ActiveInHierarchy)
            {
                into.Add(o);
            }
        }
    }

    /// <summary>Every active object with the tag, in creation order, as a new array.</summary>
    public SceneObject[] FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        FindAllWithTag(tag, list);
        return list.ToArray();
    }

    /// <summary>The first component of type T on an active object, in creation order, or null.</summary>
    public T? FindInstance<T>()
        where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsRemoved && o.ActiveInHierarchy)
            {
                var c = o.GetComponent<T>();
                if (c != null)
                {
                    return c;
                }
            }
        }

        return null;
    }

    /// <summary>Every component of type T on active objects (or all objects), in creation order.</summary>
    public void FindAll<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsRemoved && (includeInactive || o.ActiveInHierarchy))
            {
                o.GetComponents(into);
            }
        }
    }

    /// <summary>Any object with the name, active or not, in creation order, or null (scene wiring).</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Name == name && !o.IsRemoved)
            {
                return o;
            }
        }

        return null;
    }
}
