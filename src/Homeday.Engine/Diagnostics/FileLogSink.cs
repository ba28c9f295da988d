namespace Homeday.Engine.Diagnostics;

/// <summary>Appends lines to a log file; a file that cannot be opened turns the sink off.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private StreamWriter? writer;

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

        try
        {
            writer.WriteLine(DateTime.Now.ToString("HH:mm:ss.fff") + " " + ConsoleLogSink.Format(level, line));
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
