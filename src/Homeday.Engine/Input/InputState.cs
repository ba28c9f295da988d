using System.Numerics;

namespace Homeday.Engine.Input;

/// <summary>What components read of the input during a frame: held keys and the edges of this frame.</summary>
public sealed class InputState
{
    private readonly InputFrame current = new();
    private readonly InputFrame previous = new();
    private readonly Dictionary<string, float> axes = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, bool> virtualButtons = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, bool> virtualButtonsBefore = new(StringComparer.OrdinalIgnoreCase);
    private readonly bool[] virtualKeys = new bool[(int)Key.Count];
    private readonly bool[] virtualKeysBefore = new bool[(int)Key.Count];
    private readonly bool[] virtualMouse = new bool[3];
    private readonly bool[] virtualMouseBefore = new bool[3];

    /// <summary>The primary pointer (touch 0, else the left mouse button): the only pointer that screen UI, 3D taps and drags, and on-screen sticks read.</summary>
    public PrimaryPointer Pointer { get; } = new();

    /// <summary>The input source polled at the start of each frame.</summary>
    public IInputSource? Source { get; set; }

    /// <summary>Pointer position this frame in reference screen pixels (1280x720, origin top left).</summary>
    public Vector2 MousePosition => current.MousePosition;

    /// <summary>Pointer movement since the last frame.</summary>
    public Vector2 MouseDelta => current.MousePosition - previous.MousePosition;

    /// <summary>Mouse wheel movement this frame.</summary>
    public float MouseWheel => current.MouseWheel;

    /// <summary>Number of touches this frame.</summary>
    public int TouchCount => current.Touches.Count;

    /// <summary>Whether the game asked for the cursor to be locked to the window's centre.</summary>
    public bool CursorLocked { get; set; }

    /// <summary>Whether the cursor is drawn.</summary>
    public bool CursorVisible { get; set; } = true;

    /// <summary>Whether the key is held this frame, on the keyboard or as a virtual key of the on-screen controls.</summary>
    public bool IsKeyDown(Key key) => current.KeysDown[(int)key] || virtualKeys[(int)key];

    /// <summary>Whether the key went down this frame (keyboard and virtual key taken together).</summary>
    public bool WasKeyPressed(Key key) => IsKeyDown(key) && !(previous.KeysDown[(int)key] || virtualKeysBefore[(int)key]);

    /// <summary>Whether the key came up this frame (keyboard and virtual key taken together).</summary>
    public bool WasKeyReleased(Key key) => !IsKeyDown(key) && (previous.KeysDown[(int)key] || virtualKeysBefore[(int)key]);

    /// <summary>Whether the key named (case ignored, e.g. "space", "escape", "w") is held this frame.</summary>
    public bool IsKeyDown(string name) => TryKey(name, out var k) && IsKeyDown(k);

    /// <summary>Whether the key named went down this frame.</summary>
    public bool WasKeyPressed(string name) => TryKey(name, out var k) && WasKeyPressed(k);

    /// <summary>Whether the key named came up this frame.</summary>
    public bool WasKeyReleased(string name) => TryKey(name, out var k) && WasKeyReleased(k);

    /// <summary>Whether the key is held on the keyboard itself this frame, virtual keys left out (what the input writers read).</summary>
    public bool IsDeviceKeyDown(Key key) => current.KeysDown[(int)key];

    /// <summary>Whether the mouse button is held this frame, on the mouse or as a virtual button of the on-screen controls.</summary>
    public bool IsMouseDown(MouseButton b) => current.MouseDown[(int)b] || virtualMouse[(int)b];

    /// <summary>Whether the mouse button went down this frame (mouse and virtual button taken together).</summary>
    public bool WasMousePressed(MouseButton b) => IsMouseDown(b) && !(previous.MouseDown[(int)b] || virtualMouseBefore[(int)b]);

    /// <summary>Whether the mouse button came up this frame (mouse and virtual button taken together).</summary>
    public bool WasMouseReleased(MouseButton b) => !IsMouseDown(b) && (previous.MouseDown[(int)b] || virtualMouseBefore[(int)b]);

    /// <summary>Whether the mouse button is held on the mouse itself this frame, virtual buttons left out.</summary>
    public bool IsDeviceMouseDown(MouseButton b) => current.MouseDown[(int)b];

    /// <summary>
    /// Holds or releases a virtual key: an input writer (on-screen control, key binding) calls it in
    /// its frame step, and every key read after it in the same frame sees the key held or released,
    /// with its pressed and released edges. It stays as set until set again.
    /// </summary>
    public void SetVirtualKey(Key key, bool down) => virtualKeys[(int)key] = down;

    /// <summary>Holds or releases a virtual mouse button, as <see cref="SetVirtualKey"/> does for keys.</summary>
    public void SetVirtualMouse(MouseButton b, bool down) => virtualMouse[(int)b] = down;

    /// <summary>Whether Back was asked for this frame: Escape or the gamepad's B went down.</summary>
    public bool WasBackPressed => WasKeyPressed(Key.Escape) || WasGamepadPressed(GamepadButton.B);

    /// <summary>Whether a gamepad is plugged in this frame.</summary>
    public bool GamepadConnected => current.GamepadConnected;

    /// <summary>Whether the gamepad button is held this frame.</summary>
    public bool IsGamepadDown(GamepadButton b) => current.GamepadDown[(int)b];

    /// <summary>Whether the gamepad button went down this frame.</summary>
    public bool WasGamepadPressed(GamepadButton b) => current.GamepadDown[(int)b] && !previous.GamepadDown[(int)b];

    /// <summary>Whether the gamepad button came up this frame.</summary>
    public bool WasGamepadReleased(GamepadButton b) => !current.GamepadDown[(int)b] && previous.GamepadDown[(int)b];

    /// <summary>A gamepad stick ([-1, 1], y up positive) or trigger ([0, 1]) this frame, raw (no dead zone).</summary>
    public float GetGamepadAxis(GamepadAxis axis) => current.GamepadAxes[(int)axis];

    /// <summary>The touch at an index this frame.</summary>
    public Touch GetTouch(int index) => current.Touches[index];

    /// <summary>A named axis set by the touch controls or the keyboard layer, in [-1, 1]; 0 when unknown.</summary>
    public float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Sets a named axis; on-screen sticks and key bindings call this during the frame.</summary>
    public void SetAxis(string name, float value) => axes[name] = Math.Clamp(value, -1f, 1f);

    /// <summary>Whether a named on-screen button is held.</summary>
    public bool GetButton(string name) => virtualButtons.TryGetValue(name, out var v) && v;

    /// <summary>Whether a named on-screen button went down this frame.</summary>
    public bool GetButtonDown(string name) => GetButton(name) && !(virtualButtonsBefore.TryGetValue(name, out var v) && v);

    /// <summary>Holds or releases a named on-screen button.</summary>
    public void SetButton(string name, bool down) => virtualButtons[name] = down;

    internal void BeginFrame()
    {
        previous.CopyFrom(current);
        Array.Copy(virtualKeys, virtualKeysBefore, virtualKeys.Length);
        Array.Copy(virtualMouse, virtualMouseBefore, virtualMouse.Length);
        virtualButtonsBefore.Clear();
        foreach (var kv in virtualButtons)
        {
            virtualButtonsBefore[kv.Key] = kv.Value;
        }

        if (Source != null)
        {
            Source.Poll(current);
        }
        else
        {
            current.Clear();
        }

        Pointer.Update(current, previous);
    }

    /// <summary>Forgets every edge and held state (used when the window loses focus).</summary>
    public void Reset()
    {
        current.Clear();
        previous.Clear();
        Array.Clear(virtualKeys);
        Array.Clear(virtualKeysBefore);
        Array.Clear(virtualMouse);
        Array.Clear(virtualMouseBefore);
        Pointer.Clear();
    }

    private static bool TryKey(string name, out Key key) => KeyNames.TryGetValue(name, out key);
}
