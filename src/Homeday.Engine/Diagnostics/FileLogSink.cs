using System.Globalization;

namespace Homeday.Engine.Diagnostics;

/// <summary>Appends lines to a log file; a file that cannot be opened turns the sink off.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private StreamWriter? writer;
    private char[] buffer = new char[256];

    /// <summary>Opens (and truncates) the log file; returns a sink that writes nothing if that fails.</summary>
    public FileLogSink(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = null;
        }
    }

    /// <summary>Whether lines reach the file.</summary>
    public bool IsOpen => writer != null;

    /// <inheritdoc />
    public void Write(LogLevel level, string line)
    {
        if (writer == null)
        {
            return;
        }

        WriteClean(level, LogText.OneLine(line ?? string.Empty));
    }

    /// <inheritdoc />
    public void Write(LogLevel level, ReadOnlySpan<char> line)
    {
        if (!LogText.IsOneLine(line))
        {
            Write(level, line.ToString());
            return;
        }

        WriteClean(level, line);
    }

    private void WriteClean(LogLevel level, ReadOnlySpan<char> text)
    {
        if (writer == null)
        {
            return;
        }

        try
        {
            // Built in one reused buffer and written at once, so a steady game that logs allocates nothing for it.
            string prefix = ConsoleLogSink.Prefix(level);
            int length = 13 + prefix.Length + text.Length;
            if (buffer.Length < length)
            {
                buffer = new char[Math.Max(length, buffer.Length * 2)];
            }

            DateTime.Now.TryFormat(buffer, out int n, "HH:mm:ss.fff", CultureInfo.InvariantCulture);
            buffer[n++] = ' ';
            prefix.CopyTo(0, buffer, n, prefix.Length);
            n += prefix.Length;
            text.CopyTo(buffer.AsSpan(n));
            writer.WriteLine(buffer.AsSpan(0, n + text.Length));
        }
        catch (IOException)
        {
            writer = null;
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }
}
