namespace Homeday.Kits.Touch;

/// <summary>What the player can ask for, whatever device it comes from.</summary>
public enum InputAction
{
    /// <summary>Walk forward, or accelerate the car (the move forward; key W by default).</summary>
    MoveForward,

    /// <summary>Walk back, or brake and reverse (the move back; key S by default).</summary>
    MoveBack,

    /// <summary>Step left, or steer left (the move left; key A by default).</summary>
    MoveLeft,

    /// <summary>Step right, or steer right (the move right; key D by default).</summary>
    MoveRight,

    /// <summary>Run while held (Left Shift by default).</summary>
    Run,

    /// <summary>Aim while held (the secondary pointer button, or a bound key).</summary>
    Aim,

    /// <summary>Pause or go back (Escape by default).</summary>
    Pause,

    /// <summary>Pause or resume the diner's shift (P by default, the gamepad's B); Escape let go does it too, through <see cref="Pause"/>.</summary>
    DinerPause,

    /// <summary>Restart the diner's shift, asked first: a second press within two seconds restarts (R by default, no gamepad button).</summary>
    DinerRestart,
}
