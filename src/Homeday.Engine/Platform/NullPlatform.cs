namespace Homeday.Engine.Platform;

/// <summary>A platform that records requests instead of acting on them (headless runs and tests).</summary>
public sealed class NullPlatform : IPlatform
{
    /// <summary>Whether quitting was asked for.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Every address asked to be opened, in order.</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <inheritdoc />
    public void Quit() => QuitRequested = true;

    /// <inheritdoc />
    public void OpenUrl(string url) => OpenedUrls.Add(url);
}
