namespace Homeday.Engine.Timing;

/// <summary>What a timed routine waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration, Func<bool>? condition, Routine? routine, int frames = 1)
    {
        Kind = kind;
        Duration = duration;
        Condition = condition;
        Routine = routine;
        FrameCount = frames;
    }

    /// <summary>Resume in the next frame's routine phase.</summary>
    public static Wait Frame => new(WaitKind.Frame, 0f, null, null);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal Func<bool>? Condition { get; }

    internal Routine? Routine { get; }

    internal int FrameCount { get; }

    /// <summary>Resume once this many seconds of scaled time have passed (never in the same frame).</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.Seconds, seconds, null, null);

    /// <summary>Resume once this many seconds of scaled time have passed (the same as <see cref="ForSeconds"/>).</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds, null, null);

    /// <summary>Resume in the routine phase this many frames later (at least the next frame).</summary>
    public static Wait Frames(int frames) => new(WaitKind.Frame, 0f, null, null, Math.Max(1, frames));

    /// <summary>Resume once this many seconds of real time have passed, whatever the time scale.</summary>
    public static Wait ForRealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null, null);

    /// <summary>Resume in the first routine phase, from the next frame on, where the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0f, condition, null);

    /// <summary>Resume once the given routine has finished or been stopped.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, 0f, null, routine);
}

internal enum WaitKind
{
    Frame,
    Seconds,
    RealSeconds,
    Until,
    Routine,
}
