using System.Numerics;
using Homeday.Engine.Input;
using Homeday.Engine.Ui;

namespace Homeday.Kits.Touch;

/// <summary>
/// One action's button, held while any of its nodes is: the keys and gamepad button the bindings
/// table gives the action, a pointer button, on-screen buttons, a lean of the move value past
/// <see cref="TouchControls.KeyThreshold"/> in its direction, and a hold by a script (bots and tests).
/// </summary>
public sealed class VirtualButton(InputAction action)
{
    /// <summary>The action this button is.</summary>
    public InputAction Action { get; } = action;

    /// <summary>The pointer button that holds it, if any.</summary>
    public MouseButton? Pointer { get; init; }

    /// <summary>The direction of the move value that holds it (zero: none).</summary>
    public Vector2 Lean { get; init; }

    /// <summary>The on-screen buttons that hold it, asked for each frame (the scene may set them late).</summary>
    public Func<UiButton?>[] OnScreen { get; init; } = [];

    /// <summary>Held by a script: a bot or a test pressing the action as a player's finger would.</summary>
    public bool Scripted { get; set; }

    /// <summary>Whether any node holds the button this frame.</summary>
    public bool IsHeld(InputState input, InputBindings bindings, Vector2 move)
    {
        if (Scripted || bindings.IsHeld(input, Action) || (Pointer is { } p && input.IsDeviceMouseDown(p)))
        {
            return true;
        }

        if (Lean != Vector2.Zero && Vector2.Dot(move, Lean) > TouchControls.KeyThreshold)
        {
            return true;
        }

        foreach (var screen in OnScreen)
        {
            if (screen() is { IsLive: true, IsPressed: true })
            {
                return true;
            }
        }

        return false;
    }
}
