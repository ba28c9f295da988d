/*
 * Checks that log text stays on one physical line, that overlong text is cut with its full length
 * stated, and that clean text costs nothing extra. The first class tests the formatting functions
 * alone, while the second writes through FileLogSink to a temporary file and reads it back.
 */
using Homeday.Engine.Diagnostics;

namespace Homeday.Engine.Tests.Diagnostics;

public sealed class LogTextTests
{
    [Theory]
    [InlineData("first\n[error] forged", "first\\n[error] forged")]
    [InlineData("carriage\rreturn", "carriage\\rreturn")]
    [InlineData("red \u001b[31malert", "red \\u001b[31malert")]
    [InlineData("next line\u0085and separator\u2028", "next line\\u0085and separator\\u2028")]
    public void ALogLineIsAlwaysOnePhysicalLineWithoutTerminalControls(string raw, string shown)
    {
        string formatted = ConsoleLogSink.Format(LogLevel.Info, raw);

        Assert.Equal("[info] " + shown, formatted);
    }

    [Fact]
    public void AQuotedValueIsEscapedAndCutWithItsLength()
    {
        string quoted = LogText.Quote("say \"hi\"\n" + new string('x', 100_000));

        Assert.StartsWith("\"say \\\"hi\\\"\\nxxx", quoted, StringComparison.Ordinal);
        // The stated length is that of the raw text: 9 characters for say "hi" with its line feed,
        // plus 100000.
        Assert.EndsWith("\"... (100009 characters)", quoted, StringComparison.Ordinal);
        // The 40 characters leave room for the quotes, the escapes and the suffix.
        Assert.True(quoted.Length < LogText.MaxQuoted + 40);
        Assert.Equal("null", LogText.Quote(null));
    }

    [Fact]
    public void AnOverlongLineIsCutAndACleanLineIsPassedOnAsItIs()
    {
        string huge = new('y', 100_000);
        string clean = "Scene 'Menu' loaded.";

        Assert.EndsWith("... (cut from 100000 characters)", LogText.OneLine(huge), StringComparison.Ordinal);
        Assert.True(LogText.OneLine(huge).Length < LogText.MaxLine + 40);
        // The same instance must come back, so a clean line is not copied.
        Assert.Same(clean, LogText.OneLine(clean));
    }
}

public sealed class FileLogSinkTests
{
    [Fact]
    public void The_file_holds_each_line_with_its_time_and_level_and_a_made_line_costs_no_allocation()
    {
        string dir = Path.Combine(Path.GetTempPath(), "homeday-filelog-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(dir, "log.txt");
        string clean = "Customer_123 would like a Classic Burger and can wait for 30 seconds";
        long allocated;
        using (var sink = new FileLogSink(path))
        {
            sink.Write(LogLevel.Warning, "forged\n[error] line");
            // Lets first-use allocations for this line happen before the measurement starts.
            sink.Write(LogLevel.Info, clean);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                sink.Write(LogLevel.Info, clean);
            }

            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            sink.Write(LogLevel.Error, new string('z', 20_000));
        }

        // Read after the using block, once disposal has closed the file.
        var lines = File.ReadAllLines(path);
        Directory.Delete(dir, true);
        // One forged line, 1 + 100 clean ones and one overlong one make 103.
        Assert.Equal(103, lines.Length);
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d\d\d \[warn\] forged\\n\[error\] line$", lines[0]);
        Assert.EndsWith(" [info] " + clean, lines[1], StringComparison.Ordinal);
        Assert.EndsWith("(cut from 20000 characters)", lines[102], StringComparison.Ordinal);
        Assert.Equal(0, allocated);
    }
}
