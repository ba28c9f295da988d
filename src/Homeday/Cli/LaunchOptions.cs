namespace Homeday.Cli;

/// <summary>What the command line asked for, checked and with defaults filled in.</summary>
internal sealed record LaunchOptions
{
    /// <summary>The scene to start in, or null for the game's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>The data folder from --data-dir, or null to use the environment or the platform default.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Where to save the picture of the last of <see cref="Frames"/> frames, or null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>How many frames to run before exiting, or null to run until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Whether to run the engine without a window at a fixed 1/60 s per frame.</summary>
    public bool Headless { get; init; }

    /// <summary>Whether the window starts as a borderless full-screen window.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>The ad network mode ("off" or "simulated"), or null to keep the stored one.</summary>
    public string? Ads { get; init; }
}
