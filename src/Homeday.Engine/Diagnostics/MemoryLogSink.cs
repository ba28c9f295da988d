namespace Homeday.Engine.Diagnostics;

/// <summary>Keeps every line in memory; tests read what was logged from it.</summary>
public sealed class MemoryLogSink : ILogSink
{
    /// <summary>The lines written so far, oldest first.</summary>
    public List<(LogLevel Level, string Line)> Lines { get; } = new();

    /// <inheritdoc />
    public void Write(LogLevel level, string line) => Lines.Add((level, line));

    /// <summary>How many lines at the given level equal the text exactly.</summary>
    public int Count(LogLevel level, string line)
    {
        int n = 0;
        foreach (var l in Lines)
        {
            if (l.Level == level && l.Line == line)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>Whether any line contains the text.</summary>
    public bool Contains(string text) => Lines.Exists(l => l.Line.Contains(text, StringComparison.Ordinal));
}
