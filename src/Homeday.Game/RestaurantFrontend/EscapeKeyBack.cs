using Homeday.Engine.Core;
using Homeday.Engine.Input;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>
/// The device's back key on screens whose back button is handled by their own tap controller: Escape
/// opens <see cref="backTo"/> at once, the way <see cref="BackButton"/> does on the restaurant menu.
/// Taps are left to the controller, so the back button keeps its own sound, animation and wait.
/// </summary>
public sealed class EscapeKeyBack : Component
{
    /// <summary>The scene to go back to (scene data).</summary>
    public string backTo = string.Empty;

    /// <summary>Every frame: Escape goes back.</summary>
    protected override void OnFrame()
    {
        if (Input.WasBackPressed)
        {
            Scenes.Load(backTo);
        }
    }
}
