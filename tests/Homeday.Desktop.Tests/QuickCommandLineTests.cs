/*
 * Parses each argument list with both CommandLine.Parse and CommandLine.ParseFully and requires
 * equal exit codes and options, with ParseFully's answer as the expected one.
 */
using Homeday.Cli;

namespace Homeday.Desktop.Tests;

public sealed class QuickCommandLineTests
{
    /// <summary>
    /// xUnit packs a row's strings into the params array, so the bare InlineData is a start with no
    /// arguments.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("--scene", "Menu-ck")]
    [InlineData("--data-dir", "/tmp/x", "--frames", "5")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--headless")]
    [InlineData("--headless", "--frames", "12", "--scene", "GamePlay", "--ads", "off")]
    [InlineData("--fullscreen", "--ads", "simulated")]
    [InlineData("--scene", "Menu", "--scene", "Shop-ck")]
    [InlineData("--frames=7")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--scene")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--screenshot", "picture.gif")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--help")]
    public void The_quick_path_reads_every_start_as_the_full_parser_does(params string[] args)
    {
        var quick = CommandLine.Parse(args);
        var full = CommandLine.ParseFully(args);

        // A differing exit code ends the case here, before the options are compared.
        Assert.Equal(full.ExitCode, quick.ExitCode);
        Assert.Equal(full.Options, quick.Options);
    }
}
