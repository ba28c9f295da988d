using System.Globalization;
using System.Runtime.CompilerServices;
using Homeday.Engine.Diagnostics;

namespace Homeday.Game.Restaurant.Shift;

/// <summary>The shift's log lines that carry numbers, formatted (invariant culture) in one reused buffer, so a frame that writes one builds no text.</summary>
public static class ShiftLog
{
    private static char[] buffer = new char[256];

    /// <summary>Writes the interpolated line as an informational line.</summary>
    public static void Info(Log log, ref Line line) => log.Info(line.Text);

    /// <summary>An interpolated log line, made in the shared buffer (the shift runs on one thread).</summary>
    [InterpolatedStringHandler]
    public ref struct Line
    {
        private int length;

        /// <summary>Begins a line in the shared buffer.</summary>
        public Line(int literalLength, int formattedCount)
        {
            _ = formattedCount;
            length = 0;
            if (buffer.Length < literalLength)
            {
                buffer = new char[literalLength * 2];
            }
        }

        internal readonly ReadOnlySpan<char> Text => buffer.AsSpan(0, length);

        /// <summary>Adds the literal text.</summary>
        public void AppendLiteral(string text) => AppendFormatted(text);

        /// <summary>Adds a text value.</summary>
        public void AppendFormatted(string? text)
        {
            if (text == null)
            {
                return;
            }

            Room(text.Length);
            text.CopyTo(buffer.AsSpan(length));
            length += text.Length;
        }

        /// <summary>Adds a number in the given format.</summary>
        public void AppendFormatted<T>(T value, string? format = null)
            where T : ISpanFormattable
        {
            int written;
            while (!value.TryFormat(buffer.AsSpan(length), out written, format, CultureInfo.InvariantCulture))
            {
                Room(buffer.Length);
            }

            length += written;
        }

        private readonly void Room(int more)
        {
            if (buffer.Length - length < more)
            {
                Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + more));
            }
        }
    }
}
