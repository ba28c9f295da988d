using System.Numerics;

namespace Homeday.Game.Life.Interactables;

/// <summary>A door that swings about its own y axis, 2 degrees per physics step, as the mother comes and goes.</summary>
public sealed class DoorScript : SteppedDoor
{
    /// <summary>Opening: set when the mother enters, cleared by <c>Enter</c> (set by code).</summary>
    public bool triggerBool;

    /// <inheritdoc />
    protected override Vector3 StepAngles => new(0f, 2f, 0f);

    /// <inheritdoc />
    protected override bool Opening
    {
        get => triggerBool;
        set => triggerBool = value;
    }
}
