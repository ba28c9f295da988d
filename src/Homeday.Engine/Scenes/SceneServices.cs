namespace Homeday.Engine.Scenes;

/// <summary>
/// Objects that live exactly as long as one scene (the level being played, a restaurant shift):
/// the scene's builder adds them, its components get them by type, and loading the next scene
/// drops them all before that scene builds. One service per type.
/// </summary>
public sealed class SceneServices
{
    private readonly Dictionary<Type, object> services = new();

    /// <summary>Number of services the scene holds.</summary>
    public int Count => services.Count;

    /// <summary>Adds or replaces the scene's service of type T; called by a scene builder.</summary>
    public T Add<T>(T service)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        services[typeof(T)] = service;
        return service;
    }

    /// <summary>The scene's service of type T, or null when the scene has none.</summary>
    public T? Get<T>()
        where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Whether the scene has a service of type T.</summary>
    public bool Has<T>()
        where T : class => services.ContainsKey(typeof(T));

    // Called by the loader before the next scene builds.
    internal void Clear() => services.Clear();
}
