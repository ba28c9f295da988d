using Homeday.Engine.Core;

namespace Homeday.Engine.Scenes;

/// <summary>
/// Loads scenes by name. A request is carried out at the end of the frame; an unknown name is logged
/// as an error and changes nothing; a second request in the same frame is logged and dropped.
/// </summary>
public sealed class SceneLoader
{
    private readonly World world;

    internal SceneLoader(World world)
    {
        this.world = world;
    }

    /// <summary>The scene catalogue the loader builds from.</summary>
    public SceneCatalogue Catalogue { get; } = new();

    /// <summary>The name of the scene loaded last ("" before the first).</summary>
    public string ActiveScene { get; private set; } = string.Empty;

    /// <summary>The scene that will be loaded at the end of this frame, or null.</summary>
    public string? Pending { get; private set; }

    /// <summary>How many requests named a scene the catalogue does not have; a screen that watches it can say so.</summary>
    public int RefusedCount { get; private set; }

    /// <summary>How many scenes have been loaded.</summary>
    public int LoadCount { get; private set; }

    /// <summary>
    /// Asks for a scene to replace the current one at the end of this frame. Returns whether the load
    /// will happen, so the screen that asked can stay usable and say so when it will not.
    /// </summary>
    public bool Load(string name)
    {
        if (!Catalogue.Contains(name))
        {
            world.Log.Error("Scene '" + name + "' couldn't be loaded because it is not in the scene catalogue.");
            RefusedCount++;
            return false;
        }

        if (Pending != null)
        {
            world.Log.Warning("Scene '" + name + "' was asked for while '" + Pending + "' is already loading this frame; the first request wins.");
            return false;
        }

        Pending = name;
        return true;
    }

    /// <summary>Builds a scene now, outside the frame (start-up and tests).</summary>
    public void LoadNow(string name)
    {
        Load(name);
        ApplyPending();
    }

    internal void ApplyPending()
    {
        if (Pending == null)
        {
            return;
        }

        var name = Pending;
        Pending = null;
        Catalogue.TryGet(name, out var builder);
        world.ClearForLoad();
        world.Services.Clear();
        ActiveScene = name;
        LoadCount++;
        world.BuildScene(builder);
    }
}
