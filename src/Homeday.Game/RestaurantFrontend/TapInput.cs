using System.Numerics;
using Homeday.Engine.Input;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>Where a tap on the restaurant's screen buttons landed this frame, if one did, read from the engine's primary pointer.</summary>
internal static class TapInput
{
    /// <summary>The primary pointer let go this frame (a finger lifted or the left button released): the screen buttons act when the press is let go.</summary>
    public static bool TryReleased(InputState input, out Vector2 point)
    {
        point = input.Pointer.Position;
        return input.Pointer.WentUp;
    }

    /// <summary>The primary pointer went down this frame (a finger put down or the left button pressed).</summary>
    public static bool TryPressed(InputState input, out Vector2 point)
    {
        point = input.Pointer.Position;
        return input.Pointer.WentDown;
    }
}
