using Homeday.Engine.Core;

namespace Homeday.Game.Life.Level.Components;

/// <summary>
/// Lets the player's controls (the touch-input layer: keys, sticks, pad and mouse look) reach the
/// level only while the level run gives her control: behind the intro, the pause and outcome panels
/// and during a cooking wait the layer is switched off, which releases every axis and key, so nothing
/// in the level moves and only the panels take input. It runs before the input writers of the frame.
/// </summary>
public sealed class ControlsGate : Component
{
    /// <summary>The object of the touch-input layer.</summary>
    public SceneObject? controls;

    /// <summary>Makes the gate run before the input writers.</summary>
    public ControlsGate()
    {
        UpdateOrder = FrameOrder.InputWriters - 1;
    }

    /// <summary>Called every frame: the layer is on exactly while the player has control.</summary>
    protected override void OnFrame()
    {
        bool on = LevelRun.Of(World).PlayerHasControl;
        if (controls != null && controls.ActiveSelf != on)
        {
            controls.SetActive(on);
        }
    }
}
