using System.Numerics;

namespace Homeday.Engine.Input;

/// <summary>Input that tests set by hand before each frame; the state stays until changed.</summary>
public sealed class ScriptedInput : IInputSource
{
    /// <summary>The state the next frames will see.</summary>
    public InputFrame Next { get; } = new();

    /// <summary>Holds or releases a key.</summary>
    public void SetKey(Key key, bool down) => Next.KeysDown[(int)key] = down;

    /// <summary>Moves the pointer (reference screen pixels).</summary>
    public void MoveMouse(Vector2 position) => Next.MousePosition = position;

    /// <summary>Holds or releases a mouse button.</summary>
    public void SetMouse(MouseButton button, bool down) => Next.MouseDown[(int)button] = down;

    /// <summary>Holds or releases a gamepad button from the next frame's input sample on (and counts the gamepad as plugged in).</summary>
    public void SetGamepad(GamepadButton button, bool down)
    {
        Next.GamepadConnected = true;
        Next.GamepadDown[(int)button] = down;
    }

    /// <summary>Sets a gamepad stick or trigger from the next frame's input sample on (and counts the gamepad as plugged in).</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value)
    {
        Next.GamepadConnected = true;
        Next.GamepadAxes[(int)axis] = value;
    }

    /// <inheritdoc />
    public void Poll(InputFrame frame) => frame.CopyFrom(Next);
}
