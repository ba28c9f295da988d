using Homeday.Engine.Core;

namespace Homeday.Game.Life.Interactables;

/// <summary>On an overlay: the on-screen touch controls are hidden exactly while this object is active.</summary>
public sealed class ObjectOnandOff : Component
{
    /// <summary>The scene object of the on-screen touch controls.</summary>
    public SceneObject? controlsCanvas;

    /// <summary>Called when the overlay shows: the controls go.</summary>
    protected override void OnActivated()
    {
        controlsCanvas?.SetActive(false);
    }

    /// <summary>Called when the overlay goes: the controls are back.</summary>
    protected override void OnDeactivated()
    {
        controlsCanvas?.SetActive(true);
    }
}
