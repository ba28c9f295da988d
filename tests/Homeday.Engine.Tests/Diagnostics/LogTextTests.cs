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
        Assert.EndsWith("\"... (100009 characters)", quoted, StringComparison.Ordinal);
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
        Assert.Same(clean, LogText.OneLine(clean));
    }
}
