using Homeday.Engine.Diagnostics;

namespace Homeday.Hosting;

/// <summary>
/// Lets a sink take lines from more than one thread: at start-up the window opens on the main
/// thread while the world is built on another, and both may log.
/// </summary>
internal sealed class SynchronizedLogSink : ILogSink
{
    private readonly ILogSink inner;
    private readonly object gate;

    /// <summary>Wraps a sink; sinks sharing a gate write one line at a time between them.</summary>
    public SynchronizedLogSink(ILogSink inner, object gate)
    {
        this.inner = inner;
        this.gate = gate;
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            inner.Write(level, line);
        }
    }

    /// <inheritdoc />
    public void Write(LogLevel level, ReadOnlySpan<char> line)
    {
        lock (gate)
        {
            inner.Write(level, line);
        }
    }
}
