using System.Numerics;

namespace Homeday.Game.Life.Interactables;

/// <summary>A stepped door whose step angles per physics step are set in the scene.</summary>
public sealed class OpenD : SteppedDoor
{
    /// <summary>Opening: set when the mother enters, cleared by <c>Enter</c> (set by code).</summary>
    public bool triggerEnterBool;

    /// <summary>Degrees turned per physics step about the door's own x axis.</summary>
    public float DoorOpenLimit_X;

    /// <summary>Degrees turned per physics step about the door's own y axis.</summary>
    public float DoorOpenLimit_Y;

    /// <summary>Degrees turned per physics step about the door's own z axis.</summary>
    public float DoorOpenLimit_Z;

    /// <inheritdoc />
    protected override Vector3 StepAngles => new(DoorOpenLimit_X, DoorOpenLimit_Y, DoorOpenLimit_Z);

    /// <inheritdoc />
    protected override bool Opening
    {
        get => triggerEnterBool;
        set => triggerEnterBool = value;
    }
}
