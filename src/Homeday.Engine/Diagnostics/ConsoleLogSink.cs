namespace Homeday.Engine.Diagnostics;

/// <summary>Writes lines to standard error with their level, so standard output stays free.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc />
    public void Write(LogLevel level, string line)
    {
        try
        {
            Console.Error.WriteLine(Format(level, line));
        }
        catch (IOException)
        {
            // The terminal went away (a hang-up); the log file still has the line, and the game must go on to save.
        }
    }

    /// <summary>
    /// The text form of a line as it appears in the console and the log file, made by both sinks for
    /// every line they write: always one physical line, with control characters escaped and an
    /// overlong line cut, so no text can forge a line, drive the terminal or flood the log.
    /// </summary>
    public static string Format(LogLevel level, string line)
    {
        return Prefix(level) + LogText.OneLine(line ?? string.Empty);
    }

    /// <summary>What a line of the level starts with ("[info] ", "[warn] ", "[error] ").</summary>
    public static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warn] ",
        LogLevel.Error => "[error] ",
        _ => "[info] ",
    };
}
