using System.Numerics;
using Homeday.Engine.Core;
using Homeday.Engine.Physics;

namespace Homeday.Game.Life.Interactables;

/// <summary>
/// The mechanism of the doors that turn a little every physics step: the mother entering the trigger
/// sets the opening flag and leaving it the closing flag; while a flag is set, every step turns
/// <see cref="door"/> by the step angles (back by them while closing) and schedules <c>Enter</c>
/// (or <c>Exit</c>) one second later, which clears the flag. A door thus turns for one second after
/// each entry and each exit, and the two turns cancel while both flags are set. An entry (or exit)
/// drops the clearing calls still pending from the one before, so walking back in while the door
/// swings shut still gives it its whole second and it always ends shut. Physics steps and the calls
/// follow the time scale: a paused level freezes a swing.
/// </summary>
public abstract class SteppedDoor : Component
{
    /// <summary>The scene object turned (the door's hinge).</summary>
    public SceneObject? door;

    /// <summary>Closing: set when the mother leaves, cleared by <see cref="Exit"/> (set by code).</summary>
    public bool triggerExitBool;

    private readonly Action enterCall;
    private readonly Action exitCall;

    /// <summary>Makes the door with its delayed calls made once.</summary>
    protected SteppedDoor()
    {
        enterCall = Enter;
        exitCall = Exit;
    }

    /// <summary>Degrees turned per physics step about the door's own x, y and z axes while opening.</summary>
    protected abstract Vector3 StepAngles { get; }

    /// <summary>The opening flag, under the name each kind of door gives it.</summary>
    protected abstract bool Opening { get; set; }

    /// <summary>Delayed call: clears the opening flag.</summary>
    public void Enter() => Opening = false;

    /// <summary>Delayed call: clears the closing flag.</summary>
    public void Exit() => triggerExitBool = false;

    /// <summary>Called when a collider enters: the mother starts the door opening.</summary>
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
        {
            // Calls left from the last entry would cut this opening short, and the door would end turned.
            CancelCalls(enterCall);
            Opening = true;
        }
    }

    /// <summary>Called when a collider leaves: the mother starts the door closing.</summary>
    protected override void OnTriggerLeft(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
        {
            CancelCalls(exitCall);
            triggerExitBool = true;
        }
    }

    /// <summary>Called every physics step: turns the door while a flag is set and schedules the flag's end.</summary>
    protected override void OnPhysicsStep()
    {
        if (Opening)
        {
            door?.Transform.Rotate(StepAngles);
            CallLater(enterCall, 1f);
        }

        if (triggerExitBool)
        {
            door?.Transform.Rotate(-StepAngles);
            CallLater(exitCall, 1f);
        }
    }
}
