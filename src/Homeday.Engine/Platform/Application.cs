namespace Homeday.Engine.Platform;

/// <summary>Application-wide requests: quit, open an address, screen sleep, frame rate.</summary>
public sealed class Application
{
    private readonly Timing.Clock clock;

    internal Application(IPlatform platform, Timing.Clock clock)
    {
        Platform = platform;
        this.clock = clock;
    }

    /// <summary>The platform that carries the requests out.</summary>
    public IPlatform Platform { get; set; }

    /// <summary>Whether quitting has been asked for.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Seconds of idle before the screen may sleep; a negative value means never.</summary>
    public int SleepTimeout { get; set; } = -2;

    /// <summary>Frames per second the window should aim for.</summary>
    public int TargetFrameRate
    {
        get => clock.TargetFrameRate;
        set => clock.TargetFrameRate = value;
    }

    /// <summary>Whether the window should fill the screen (borderless); the backend follows it before the next frame is drawn.</summary>
    public bool FullScreen { get; set; }

    /// <summary>Asks the application to close after this frame.</summary>
    public void Quit()
    {
        QuitRequested = true;
        Platform.Quit();
    }

    /// <summary>Opens an http(s) address with the system's opener; anything else is refused.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            return false;
        }

        Platform.OpenUrl(uri.AbsoluteUri);
        return true;
    }
}
