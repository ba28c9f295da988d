namespace Homeday.Kits.Touch;

/// <summary>What the player can ask for, whatever device it comes from.</summary>
public enum InputAction
{
    /// <summary>Walk forward, or accelerate the car ("Vertical" +1, key W).</summary>
    MoveForward,

    /// <summary>Walk back, or brake and reverse ("Vertical" -1, key S).</summary>
    MoveBack,

    /// <summary>Step left, or steer left ("Horizontal" -1, key A).</summary>
    MoveLeft,

    /// <summary>Step right, or steer right ("Horizontal" +1, key D).</summary>
    MoveRight,

    /// <summary>Run while held (key Left Shift).</summary>
    Run,

    /// <summary>Aim while held (the secondary pointer button).</summary>
    Aim,

    /// <summary>Pause or go back (key Escape).</summary>
    Pause,
}
