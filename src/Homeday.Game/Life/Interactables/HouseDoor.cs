using System.Numerics;

namespace Homeday.Game.Life.Interactables;

/// <summary>A house door that swings about its own z axis (hinges built lying, z up), 2 degrees per physics step.</summary>
public sealed class HouseDoor : SteppedDoor
{
    /// <summary>Opening: set when the mother enters, cleared by <c>Enter</c> (set by code).</summary>
    public bool triggerBool;

    /// <inheritdoc />
    protected override Vector3 StepAngles => new(0f, 0f, 2f);

    /// <inheritdoc />
    protected override bool Opening
    {
        get => triggerBool;
        set => triggerBool = value;
    }
}
