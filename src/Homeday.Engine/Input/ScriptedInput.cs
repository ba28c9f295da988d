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

    /// <inheritdoc />
    public void Poll(InputFrame frame) => frame.CopyFrom(Next);
}
