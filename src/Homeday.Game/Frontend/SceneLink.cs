using Homeday.Engine.Core;

namespace Homeday.Game.Frontend;

/// <summary>
/// Scene-configured navigation: a button wired to <see cref="Open"/> loads the scene named in
/// <see cref="target"/>, so the way into another part of the game lives in the scene data.
/// </summary>
public sealed class SceneLink : Component
{
    /// <summary>Name of the scene to load.</summary>
    public string target = string.Empty;

    /// <summary>Called by the wired button: asks for the target scene.</summary>
    public void Open()
    {
        if (string.IsNullOrEmpty(target))
        {
            Log.Error("Scene link on \"" + SceneObject.Name + "\" names no scene; nothing loaded.");
            return;
        }

        Scenes.Load(target);
    }
}
