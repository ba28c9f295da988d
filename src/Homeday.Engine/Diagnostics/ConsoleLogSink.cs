namespace Homeday.Engine.Diagnostics;

/// <summary>Writes lines to standard error with their level, so standard output stays free.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc />
    public void Write(LogLevel level, string line)
    {
        if (line != null && LogText.IsOneLine(line))
        {
            Write(level, line.AsSpan());
            return;
        }

        try
        {
            Console.Error.WriteLine(Format(level, line!));
        }
        catch (IOException)
        {
            // The terminal went away (a hang-up); the log file still has the line, and the game must go on to save.
        }
    }

    /// <inheritdoc />
    public void Write(LogLevel level, ReadOnlySpan<char> line)
    {
        if (!LogText.IsOneLine(line))
        {
            Write(level, line.ToString());
            return;
        }

        try
        {
            // One reused buffer, written at once, so a clean line made in a buffer costs no string here either.
            string prefix = Prefix(level);
            if (buffer.Length < prefix.Length + line.Length)
            {
                buffer = new char[Math.Max(prefix.Length + line.Length, buffer.Length * 2)];
            }

            prefix.CopyTo(buffer);
            line.CopyTo(buffer.AsSpan(prefix.Length));
            Console.Error.WriteLine(buffer.AsSpan(0, prefix.Length + line.Length));
        }
        catch (IOException)
        {
            // As above: the terminal went away.
        }
    }

    private char[] buffer = new char[256];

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
