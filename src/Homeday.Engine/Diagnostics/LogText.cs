using System.Globalization;
using System.Text;

namespace Homeday.Engine.Diagnostics;

/// <summary>
/// Makes text from outside the game (command line, environment, files, other programs) safe to put
/// in a log line: quoted, with line breaks, escape sequences and other control characters written
/// as visible escapes, and cut short, so it can neither forge a line nor flood the log.
/// </summary>
public static class LogText
{
    /// <summary>The most characters of an outside value a log line shows.</summary>
    public const int MaxQuoted = 200;

    /// <summary>The longest line the log writes; longer ones are cut with a note of their length.</summary>
    public const int MaxLine = 8000;

    /// <summary>The value in double quotes, escaped and cut to <see cref="MaxQuoted"/> characters (null shows as null); called wherever a log line is built around an outside value, at any time.</summary>
    public static string Quote(string? value)
    {
        if (value == null)
        {
            return "null";
        }

        int shown = Math.Min(value.Length, MaxQuoted);
        var b = new StringBuilder(shown + 16);
        b.Append('"');
        AppendEscaped(b, value.AsSpan(0, shown), escapeQuotes: true);
        b.Append('"');
        if (shown < value.Length)
        {
            b.Append("... (").Append(value.Length.ToString(CultureInfo.InvariantCulture)).Append(" characters)");
        }

        return b.ToString();
    }

    /// <summary>
    /// The line as the log writes it, called by the console and file sinks for every line written: the
    /// same string when it is already one clean line of reasonable length (no allocation), else with
    /// control characters escaped and cut to <see cref="MaxLine"/>.
    /// </summary>
    public static string OneLine(string line)
    {
        if (line.Length <= MaxLine && !HasControl(line))
        {
            return line;
        }

        int shown = Math.Min(line.Length, MaxLine);
        var b = new StringBuilder(shown + 32);
        AppendEscaped(b, line.AsSpan(0, shown), escapeQuotes: false);
        if (shown < line.Length)
        {
            b.Append("... (cut from ").Append(line.Length.ToString(CultureInfo.InvariantCulture)).Append(" characters)");
        }

        return b.ToString();
    }

    /// <summary>Whether the line is already one clean line of reasonable length, which the sinks write as it is.</summary>
    public static bool IsOneLine(ReadOnlySpan<char> line) => line.Length <= MaxLine && !HasControl(line);

    private static bool HasControl(ReadOnlySpan<char> line)
    {
        foreach (char c in line)
        {
            if (IsControl(c))
            {
                return true;
            }
        }

        return false;
    }

    // C0 and C1 controls, DEL, and the line and paragraph separators some terminals also break on.
    private static bool IsControl(char c) => c < ' ' || (c >= '\u007f' && c <= '\u009f') || c == '\u2028' || c == '\u2029';

    private static void AppendEscaped(StringBuilder b, ReadOnlySpan<char> text, bool escapeQuotes)
    {
        foreach (char c in text)
        {
            switch (c)
            {
                case '\n':
                    b.Append("\\n");
                    break;
                case '\r':
                    b.Append("\\r");
                    break;
                case '\t':
                    b.Append("\\t");
                    break;
                case '"' when escapeQuotes:
                    b.Append("\\\"");
                    break;
                case '\\' when escapeQuotes:
                    b.Append("\\\\");
                    break;
                default:
                    if (IsControl(c))
                    {
                        b.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        b.Append(c);
                    }

                    break;
            }
        }
    }
}
