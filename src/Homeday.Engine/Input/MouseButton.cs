namespace Homeday.Engine.Input;

/// <summary>Mouse buttons; Primary is the left button.</summary>
public enum MouseButton
{
    Primary = 0,
    Secondary = 1,
    Middle = 2,
}
