using System.Numerics;
using Homeday.Engine.Input;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>Where a tap on the restaurant's screen buttons landed this frame, if one did.</summary>
internal static class TapInput
{
    /// <summary>
    /// A finger lifted (the first touch in its ended phase) or, without one, the primary mouse button
    /// released this frame: the screen buttons act when the press is let go.
    /// </summary>
    public static bool TryReleased(InputState input, out Vector2 point)
    {
        if (input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Ended)
        {
            point = input.GetTouch(0).Position;
            return true;
        }

        if (input.WasMouseReleased(MouseButton.Primary))
        {
            point = input.MousePosition;
            return true;
        }

        point = default;
        return false;
    }

    /// <summary>A finger put down (the first touch in its began phase) or the primary mouse button pressed this frame.</summary>
    public static bool TryPressed(InputState input, out Vector2 point)
    {
        if (input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began)
        {
            point = input.GetTouch(0).Position;
            return true;
        }

        if (input.WasMousePressed(MouseButton.Primary))
        {
            point = input.MousePosition;
            return true;
        }

        point = default;
        return false;
    }
}
