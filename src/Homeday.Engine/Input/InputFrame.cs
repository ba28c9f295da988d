using System.Numerics;

namespace Homeday.Engine.Input;

/// <summary>The raw device state of one frame, filled by an input source.</summary>
public sealed class InputFrame
{
    /// <summary>Keys held down, indexed by <see cref="Key"/>.</summary>
    public bool[] KeysDown { get; } = new bool[(int)Key.Count];

    /// <summary>Mouse buttons held down, indexed by <see cref="MouseButton"/>.</summary>
    public bool[] MouseDown { get; } = new bool[3];

    /// <summary>Pointer position in reference screen pixels (1280x720, origin top left).</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Mouse wheel movement this frame.</summary>
    public float MouseWheel { get; set; }

    /// <summary>Touches this frame.</summary>
    public List<Touch> Touches { get; } = new();

    /// <summary>Whether a gamepad is plugged in, as the input source saw it when polled at the start of the frame.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>Gamepad buttons held down when polled at the start of the frame, indexed by <see cref="GamepadButton"/>.</summary>
    public bool[] GamepadDown { get; } = new bool[(int)GamepadButton.Count];

    /// <summary>Gamepad sticks and triggers when polled at the start of the frame, indexed by <see cref="GamepadAxis"/>.</summary>
    public float[] GamepadAxes { get; } = new float[(int)GamepadAxis.Count];

    /// <summary>Resets to nothing pressed, keeping the pointer where it is.</summary>
    public void Clear()
    {
        Array.Clear(KeysDown);
        Array.Clear(MouseDown);
        MouseWheel = 0f;
        Touches.Clear();
        GamepadConnected = false;
        Array.Clear(GamepadDown);
        Array.Clear(GamepadAxes);
    }

    /// <summary>Copies another frame into this one.</summary>
    public void CopyFrom(InputFrame other)
    {
        Array.Copy(other.KeysDown, KeysDown, KeysDown.Length);
        Array.Copy(other.MouseDown, MouseDown, MouseDown.Length);
        MousePosition = other.MousePosition;
        MouseWheel = other.MouseWheel;
        Touches.Clear();
        Touches.AddRange(other.Touches);
        GamepadConnected = other.GamepadConnected;
        Array.Copy(other.GamepadDown, GamepadDown, GamepadDown.Length);
        Array.Copy(other.GamepadAxes, GamepadAxes, GamepadAxes.Length);
    }
}
