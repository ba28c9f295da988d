using Homeday.Engine.Input;

namespace Homeday.Game.Life.Character;

/// <summary>The control rules, in the order they apply within one frame; a later rule can overwrite an earlier one.</summary>
public sealed partial class ControladorDePersonagem
{
    private void LerControles()
    {
        var input = Input;

        if (input.WasKeyPressed("w"))
        {
            estado = 1;
        }

        if (input.WasKeyReleased("w") && estado == 1)
        {
            estado = Fallback(input, Key.S, 3, Key.A, 5, Key.D, 4);
        }

        if (input.WasKeyReleased("w") && estado == 2)
        {
            estado = 0;
        }

        if (input.WasKeyPressed(Key.LeftShift) && estado == 1)
        {
            estado = 2;
            mirando = false;
        }

        if (input.WasKeyReleased(Key.LeftShift) && estado == 2)
        {
            estado = 1;
        }

        if (input.WasKeyPressed(Key.S))
        {
            estado = 3;
        }

        if (input.WasKeyReleased(Key.S) && estado == 3)
        {
            estado = Fallback(input, Key.A, 5, Key.D, 4, Key.W, 1);
        }

        if (input.WasKeyPressed(Key.D))
        {
            estado = 4;
        }

        if (input.WasKeyReleased(Key.D) && estado == 4)
        {
            estado = Fallback(input, Key.S, 3, Key.A, 5, Key.W, 1);
        }

        if (input.WasKeyPressed(Key.A))
        {
            estado = 5;
        }

        if (input.WasKeyReleased(Key.A) && estado == 5)
        {
            estado = Fallback(input, Key.S, 3, Key.D, 4, Key.W, 1);
        }

        if (input.WasMousePressed(MouseButton.Secondary))
        {
            mirando = true;
            if (estado == 2)
            {
                estado = 1;
            }
        }

        if (input.WasMouseReleased(MouseButton.Secondary))
        {
            mirando = false;
        }
    }

    // State 0, then each held key in turn overwrites it, so the last held one wins.
    private static int Fallback(InputState input, Key first, int firstState, Key second, int secondState, Key third, int thirdState)
    {
        int state = 0;
        if (input.IsKeyDown(first))
        {
            state = firstState;
        }

        if (input.IsKeyDown(second))
        {
            state = secondState;
        }

        if (input.IsKeyDown(third))
        {
            state = thirdState;
        }

        return state;
    }
}
