namespace Homeday.Engine.Core;

/// <summary>
/// The bands of <see cref="Component.UpdateOrder"/> the game uses, so that within one frame the
/// on-screen controls write the stick before anything moves, and cameras turn after the movers.
/// </summary>
public static class FrameOrder
{
    /// <summary>Input writers (on-screen sticks, key bindings): run first, so every reader sees this frame's stick.</summary>
    public const int InputWriters = -100;

    /// <summary>Everything else, movers (walker, car) included: the default.</summary>
    public const int Default = 0;

    /// <summary>Cameras that turn in the frame step: run after the movers they watch.</summary>
    public const int Cameras = 100;
}
