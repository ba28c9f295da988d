namespace Homeday.Engine.Timing;

/// <summary>
/// The world's clocks. Advanced once at the start of every frame; everything scaled follows
/// <see cref="TimeScale"/>, so a scale of 0 holds physics, waits, delayed calls and frame time.
/// </summary>
public sealed class Clock
{
    /// <summary>
    /// Slack for "has this much time passed": frame times and delays are floats summed into doubles,
    /// so five frames of 0.02 s must count as 0.1 s although the sums differ in the eighth digit.
    /// </summary>
    public const double Tolerance = 1e-5;

    private float timeScale = 1f;

    /// <summary>Scaled seconds of this frame (capped at <see cref="MaxDeltaTime"/> before scaling).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame, capped like the scaled one.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double GameTime { get; private set; }

    /// <summary>Scaled seconds since the world started, as a float.</summary>
    public float TimeSinceStart => (float)GameTime;

    /// <summary>Real seconds since the world started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Scaled seconds since the active scene finished loading.</summary>
    public float TimeSinceSceneLoad => (float)(GameTime - SceneLoadedAt);

    /// <summary>Global time scale: 1 normal, 0 paused.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled seconds of one physics step.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest real frame counted; a stall longer than this counts as this much.</summary>
    public float MaxDeltaTime { get; set; } = 0.1f;

    /// <summary>Frames the world wants per second (the window honours it); 0 or less means uncapped.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Number of frames begun since the world started (the first frame is 1).</summary>
    public long FrameCount { get; private set; }

    internal double SceneLoadedAt { get; set; }

    internal void BeginFrame(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f)
        {
            realDelta = 0f;
        }

        UnscaledDeltaTime = MathF.Min(realDelta, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * timeScale;
        GameTime += DeltaTime;
        RealTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
