namespace Homeday.Engine.Input;

/// <summary>Where the world's input comes from: the window's devices, or a test's script.</summary>
public interface IInputSource
{
    /// <summary>Called once at the start of every frame; fills the device state of that frame.</summary>
    void Poll(InputFrame frame);
}
