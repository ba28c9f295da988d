using System.Numerics;

namespace Homeday.Engine.Core;

/// <summary>
/// A named, tagged node of the scene: a transform, an active flag and the components it carries.
/// Created through <see cref="World.Create"/> or by cloning a <see cref="Template"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The world the object lives in.</summary>
    public World World { get; }

    /// <summary>The object's name; finds by name match it exactly.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag ("Untagged" unless set).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The object's placement.</summary>
    public Transform Transform { get; }

    /// <summary>Whether the object stays when another scene is loaded (set on a top-level object).</summary>
    public bool SurvivesLoads { get; set; }

    /// <summary>Whether the object itself is switched on, whatever its parents are.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>The object and every parent switched on.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.SceneObject.activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Whether Destroy was called (the object goes at the end of the frame).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the object has been removed from the world.</summary>
    public bool IsRemoved { get; internal set; }

    /// <summary>Number of components carried.</summary>
    public int ComponentCount => components.Count;

    /// <summary>Order of creation in the world: finds by tag and type follow it.</summary>
    public long Serial { get; internal set; }

    /// <summary>The component at an index, in the order they were added.</summary>
    public Component GetComponentAt(int index) => components[index];

    /// <summary>Switches the object on or off; hooks of the affected components run inside this call.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        bool was = ActiveInHierarchy;
        activeSelf = value;
        World.OnActiveChanged(this, was);
    }

    /// <summary>Adds a new component of type T with default fields.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose fields the caller has already set; returns it.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Whether the object carries a component of type T.</summary>
    public bool Has<T>()
        where T : class => GetComponent<T>() != null;

    /// <summary>Every component of type T on this object, added to the list.</summary>
    public void GetComponents<T>(List<T> into)
        where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T t)
            {
                into.Add(t);
            }
        }
    }

    /// <summary>The first component of type T on this object or a descendant (depth first), or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of type T on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(into);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(into, includeInactive);
        }
    }

    /// <summary>A descendant by name (depth first), or null; a path "a/b" walks child names.</summary>
    public SceneObject? Child(string nameOrPath)
    {
        var t = Transform;
        foreach (var part in nameOrPath.Split('/'))
        {
            t = t.Find(part) ?? t.FindDeep(part);
            if (t == null)
            {
                return null;
            }
        }

        return t.SceneObject;
    }

    /// <summary>Creates a child object at a local position.</summary>
    public SceneObject CreateChild(string name, Vector3 localPosition = default)
    {
        var c = World.Create(name, Transform);
        c.Transform.LocalPosition = localPosition;
        return c;
    }

    internal List<Component> Components => components;

    internal void OnHierarchyChanged(bool wasActiveInHierarchy) => World.OnActiveChanged(this, wasActiveInHierarchy);

    /// <inheritdoc />
    public override string ToString() => Name;
}
