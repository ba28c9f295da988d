using Homeday.Engine.Core;

namespace Homeday.Engine.Scenes;

/// <summary>Maps scene names to the builders that lay the scenes out.</summary>
public sealed class SceneCatalogue
{
    private readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);

    /// <summary>The names known, in no order.</summary>
    public IEnumerable<string> Names => builders.Keys;

    /// <summary>Adds or replaces the builder of a scene name.</summary>
    public void Register(string name, Action<World> builder) => builders[name] = builder;

    /// <summary>Whether a scene of that name is known.</summary>
    public bool Contains(string name) => builders.ContainsKey(name);

    /// <summary>Takes a scene out of the catalogue before it is asked for (a build without it, a test of a missing scene); returns whether it was there.</summary>
    public bool Remove(string name) => builders.Remove(name);

    internal bool TryGet(string name, out Action<World> builder) => builders.TryGetValue(name, out builder!);
}
