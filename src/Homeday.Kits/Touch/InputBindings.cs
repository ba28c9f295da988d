using Homeday.Engine.Diagnostics;
using Homeday.Engine.Input;
using Homeday.Engine.Storage;

namespace Homeday.Kits.Touch;

/// <summary>
/// The one table of controls: each action's keys and gamepad button, loadable from and saveable to
/// the preferences store (one text entry per action, "Key,AltKey,Pad") so a controls page can rebind
/// them. The game reads only the actions (<see cref="PlayerInput"/>), so a rebound key needs nothing else.
/// </summary>
public sealed class InputBindings
{
    //                  action                   key              alt key        gamepad button
    private static readonly InputBinding[] Defaults =
    [
        new(InputAction.MoveForward, Key.W,         Key.Up,        GamepadButton.DpadUp),
        new(InputAction.MoveBack,    Key.S,         Key.Down,      GamepadButton.DpadDown),
        new(InputAction.MoveLeft,    Key.A,         Key.Left,      GamepadButton.DpadLeft),
        new(InputAction.MoveRight,   Key.D,         Key.Right,     GamepadButton.DpadRight),
        new(InputAction.Run,         Key.LeftShift, Key.RightShift, GamepadButton.A),
        new(InputAction.Aim,         Key.None,      Key.None,      GamepadButton.LeftShoulder),
        new(InputAction.Pause,       Key.Escape,    Key.None,      GamepadButton.Start),
        new(InputAction.DinerPause,  Key.P,         Key.None,      GamepadButton.B),
        new(InputAction.DinerRestart, Key.R,        Key.None,      NoPad),
    ];

    /// <summary>The gamepad column of an action no gamepad button is bound to (stored as "None").</summary>
    public const GamepadButton NoPad = GamepadButton.Count;

    private readonly InputBinding[] bindings = (InputBinding[])Defaults.Clone();

    /// <summary>Number of actions in the table.</summary>
    public static int Count => Defaults.Length;

    /// <summary>The binding of an action.</summary>
    public InputBinding this[InputAction action] => bindings[(int)action];

    /// <summary>How a key reads to the player ("-" for none, "Left Shift" for LeftShift).</summary>
    public static string KeyName(Key key) => key switch
    {
        Key.None => "-",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        _ => key.ToString(),
    };

    /// <summary>The default binding of an action.</summary>
    public static InputBinding DefaultOf(InputAction action) => Defaults[(int)action];

    /// <summary>Binds keys and a gamepad button to an action.</summary>
    public void Set(InputAction action, Key key, Key altKey, GamepadButton pad) => bindings[(int)action] = new InputBinding(action, key, altKey, pad);

    /// <summary>Puts every action back to its default.</summary>
    public void ResetToDefaults() => Defaults.CopyTo(bindings, 0);

    /// <summary>Whether the keyboard or gamepad holds the action this frame (the device's own keys).</summary>
    public bool IsHeld(InputState input, InputAction action)
    {
        var b = bindings[(int)action];
        return (b.Key != Key.None && input.IsDeviceKeyDown(b.Key))
            || (b.AltKey != Key.None && input.IsDeviceKeyDown(b.AltKey))
            || (b.Pad != NoPad && input.IsGamepadDown(b.Pad));
    }

    /// <summary>Reads every action stored under keyOf(action); a missing entry keeps the default, a bad one is logged and keeps the default.</summary>
    public void Load(Preferences prefs, Func<InputAction, string> keyOf, Log log)
    {
        ResetToDefaults();
        for (int i = 0; i < bindings.Length; i++)
        {
            var action = (InputAction)i;
            string key = keyOf(action);
            if (!prefs.HasKey(key))
            {
                continue;
            }

            string text = prefs.GetText(key, string.Empty);
            if (TryParse(text, action, out var b))
            {
                bindings[i] = b;
            }
            else
            {
                log.Warning("Controls: the stored binding " + LogText.Quote(text) + " of " + action + " is not understood; the default stays.");
            }
        }
    }

    /// <summary>Writes every action under keyOf(action).</summary>
    public void Save(Preferences prefs, Func<InputAction, string> keyOf)
    {
        for (int i = 0; i < bindings.Length; i++)
        {
            var b = bindings[i];
            prefs.SetText(keyOf(b.Action), b.Key + "," + b.AltKey + "," + (b.Pad == NoPad ? nameof(Key.None) : b.Pad.ToString()));
        }
    }

    private static bool TryParse(string text, InputAction action, out InputBinding binding)
    {
        binding = default;
        var parts = text.Split(',');
        var pad = NoPad;
        if (parts.Length != 3
            || !TryEnum(parts[0], out Key key) || !TryEnum(parts[1], out Key alt)
            || (parts[2].Trim() != nameof(Key.None) && !TryEnum(parts[2], out pad))
            || key == Key.Count || alt == Key.Count || (pad == NoPad && parts[2].Trim() != nameof(Key.None)))
        {
            return false;
        }

        binding = new InputBinding(action, key, alt, pad);
        return true;
    }

    // Names only: Enum.TryParse would also take a number, which can name a value out of range.
    private static bool TryEnum<T>(string s, out T value)
        where T : struct, Enum
    {
        value = default;
        s = s.Trim();
        return s.Length > 0 && char.IsLetter(s[0]) && Enum.TryParse(s, false, out value) && Enum.IsDefined(value);
    }
}
