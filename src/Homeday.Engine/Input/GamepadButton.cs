namespace Homeday.Engine.Input;

/// <summary>Buttons of the first gamepad, named by an Xbox-style layout (A at the bottom of the right face).</summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    Start,
    Back,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    LeftShoulder,
    RightShoulder,
    LeftStick,
    RightStick,
    Count,
}
