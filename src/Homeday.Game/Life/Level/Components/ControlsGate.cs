using Homeday.Engine.Core;
using Homeday.Kits.Touch;

namespace Homeday.Game.Life.Level.Components;

/// <summary>
/// Lets the player's input (walking, running, driving, turning the view) reach the level only while
/// the level run gives her control: behind the intro, the pause and outcome panels and during a
/// cooking wait the scene's <see cref="PlayerInput"/> is locked, so nothing in the level moves and
/// only the panels take input. It runs before the input writers and the movers of the frame.
/// </summary>
public sealed class ControlsGate : Component
{
    /// <summary>Makes the gate run before the input writers.</summary>
    public ControlsGate()
    {
        UpdateOrder = FrameOrder.InputWriters - 1;
    }

    /// <summary>Called every frame: the player's input is locked exactly while she has no control.</summary>
    protected override void OnFrame()
    {
        var input = World.Services.Get<PlayerInput>();
        if (input != null)
        {
            input.Locked = !LevelRun.Of(World).PlayerHasControl;
        }
    }
}
