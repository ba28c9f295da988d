using Homeday.Engine.Input;

namespace Homeday.Kits.Touch;

/// <summary>
/// The keys and gamepad button bound to one action. <see cref="Key"/> and <see cref="AltKey"/> are the
/// player's to change; whatever is bound, the game's components read the action itself.
/// </summary>
public readonly record struct InputBinding(InputAction Action, Key Key, Key AltKey, GamepadButton Pad);
