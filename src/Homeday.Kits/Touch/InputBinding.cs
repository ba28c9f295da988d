using Homeday.Engine.Input;

namespace Homeday.Kits.Touch;

/// <summary>
/// The keys and gamepad button bound to one action. <see cref="Key"/> and <see cref="AltKey"/> are the
/// player's to change; whatever is bound, the action reaches the game as the fixed virtual key (and,
/// for aiming, the secondary pointer button) that the game's components read.
/// </summary>
public readonly record struct InputBinding(InputAction Action, Key Key, Key AltKey, GamepadButton Pad);
