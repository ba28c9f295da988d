namespace Homeday.Engine.Diagnostics;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Receives every line the log writes, on the thread that wrote it.</summary>
public interface ILogSink
{
    /// <summary>Called once per line, in the order the lines were written.</summary>
    void Write(LogLevel level, string line);

    /// <summary>Called once per line made in a buffer that is reused after the call; a sink that keeps lines keeps a string of it.</summary>
    void Write(LogLevel level, ReadOnlySpan<char> line) => Write(level, line.ToString());
}

/// <summary>Plain-text diagnostic log with levels; lines go to every registered sink.</summary>
public sealed class Log
{
    private readonly List<ILogSink> sinks = new();

    /// <summary>Adds a sink that receives every later line.</summary>
    public void AddSink(ILogSink sink) => sinks.Add(sink);

    /// <summary>Removes a sink added before.</summary>
    public void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    /// <summary>Writes an informational line.</summary>
    public void Info(string line) => Write(LogLevel.Info, line);

    /// <summary>Writes a warning line.</summary>
    public void Warning(string line) => Write(LogLevel.Warning, line);

    /// <summary>Writes an error line.</summary>
    public void Error(string line) => Write(LogLevel.Error, line);

    /// <summary>Writes a line at the given level to every sink.</summary>
    public void Write(LogLevel level, string line)
    {
        for (int i = 0; i < sinks.Count; i++)
        {
            sinks[i].Write(level, line);
        }
    }

    /// <summary>Writes an informational line made in a buffer (numbers formatted into it, say), so writing it makes no string where no sink keeps one.</summary>
    public void Info(ReadOnlySpan<char> line) => Write(LogLevel.Info, line);

    /// <summary>Writes a line made in a buffer at the given level to every sink.</summary>
    public void Write(LogLevel level, ReadOnlySpan<char> line)
    {
        for (int i = 0; i < sinks.Count; i++)
        {
            sinks[i].Write(level, line);
        }
    }
}
