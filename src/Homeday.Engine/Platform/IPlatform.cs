namespace Homeday.Engine.Platform;

/// <summary>What the world asks of the operating system; the desktop backend provides it.</summary>
public interface IPlatform
{
    /// <summary>Called when the game asks to quit; the backend closes the window after the frame.</summary>
    void Quit();

    /// <summary>Opens an address from the game's settings with the system's opener, without a shell.</summary>
    void OpenUrl(string url);
}
