/*
 * Turns a frame's presses and releases into estado and mirando, which OnFrame then uses for
 * motion, animation and zoom. The rules are separate ifs, so each one sees the state left by those
 * above it. Letting go of a walk, back or side-step action matters only while its state is
 * current, and Fallback then picks from the actions still held.
 */
using Homeday.Kits.Touch;

namespace Homeday.Game.Life.Character;

/// <summary>The control rules, in the order they apply within one frame; a later rule can overwrite an earlier one.</summary>
public sealed partial class ControladorDePersonagem
{
    private void LerControles(PlayerInput input)
    {
        if (input.WasPressed(InputAction.MoveForward))
        {
            estado = 1;
        }

        if (input.WasReleased(InputAction.MoveForward) && estado == 1)
        {
            // With back and right both held this gives 4, since right is checked last.
            estado = Fallback(input, InputAction.MoveBack, 3, InputAction.MoveLeft, 5, InputAction.MoveRight, 4);
        }

        // Letting go while running stops at 0 even if another direction is held, as Fallback is
        // not asked.
        if (input.WasReleased(InputAction.MoveForward) && estado == 2)
        {
            estado = 0;
        }

        // Only a press made while walking starts a run, so holding Run before moving forward
        // leaves the state at 1.
        if (input.WasPressed(InputAction.Run) && estado == 1)
        {
            estado = 2;
            mirando = false;
        }

        if (input.WasReleased(InputAction.Run) && estado == 2)
        {
            estado = 1;
        }

        if (input.WasPressed(InputAction.MoveBack))
        {
            estado = 3;
        }

        if (input.WasReleased(InputAction.MoveBack) && estado == 3)
        {
            estado = Fallback(input, InputAction.MoveLeft, 5, InputAction.MoveRight, 4, InputAction.MoveForward, 1);
        }

        if (input.WasPressed(InputAction.MoveRight))
        {
            estado = 4;
        }

        if (input.WasReleased(InputAction.MoveRight) && estado == 4)
        {
            estado = Fallback(input, InputAction.MoveBack, 3, InputAction.MoveLeft, 5, InputAction.MoveForward, 1);
        }

        if (input.WasPressed(InputAction.MoveLeft))
        {
            estado = 5;
        }

        if (input.WasReleased(InputAction.MoveLeft) && estado == 5)
        {
            estado = Fallback(input, InputAction.MoveBack, 3, InputAction.MoveRight, 4, InputAction.MoveForward, 1);
        }

        // Comes after the run rule, so pressing Run and Aim in one frame while walking ends in
        // state 1, aiming.
        if (input.WasPressed(InputAction.Aim))
        {
            mirando = true;
            if (estado == 2)
            {
                estado = 1;
            }
        }

        if (input.WasReleased(InputAction.Aim))
        {
            mirando = false;
        }
    }

    // State 0, then each held action in turn overwrites it, so the last held one wins.
    private static int Fallback(PlayerInput input, InputAction first, int firstState, InputAction second, int secondState, InputAction third, int thirdState)
    {
        int state = 0;
        if (input.IsHeld(first))
        {
            state = firstState;
        }

        if (input.IsHeld(second))
        {
            state = secondState;
        }

        if (input.IsHeld(third))
        {
            state = thirdState;
        }

        return state;
    }
}
