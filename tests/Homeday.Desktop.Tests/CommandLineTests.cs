/*
 * Runs the built game to its end through DesktopHarness.Run, once per case with its own display
 * and data folder, and judges it by the exit code and text it left behind.
 */
namespace Homeday.Desktop.Tests;

/// <summary>The executable's command line: exit codes and the one-line reasons of a refused start.</summary>
public sealed class CommandLineTests
{
    [DesktopTheory]
    [InlineData("--frames", "0")]
    [InlineData("--no-such-option")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--screenshot", "picture.gif")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--headless", "--scene", "NoSuchScene")]
    public void A_refused_start_exits_non_zero_with_a_one_line_reason(params string[] args)
    {
        var result = DesktopHarness.Run(args);

        Assert.NotEqual(0, result.ExitCode);
        // Standard error can carry log lines too, so only lines with the game's prefix count;
        // none, or a second one, fails the test.
        var reason = result.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("homeday: ", StringComparison.Ordinal)).ToArray();
        Assert.Single(reason);
    }

    /// <summary>
    /// Two kinds of bad count: "abc" is no number and 99999999999 is beyond an int's 2147483647,
    /// while -3 and 0 are whole numbers below one frame.
    /// </summary>
    [DesktopTheory]
    [InlineData("abc")]
    [InlineData("99999999999")]
    [InlineData("-3")]
    [InlineData("0")]
    public void A_bad_frame_count_gets_a_reason_that_says_what_is_wanted(string value)
    {
        var result = DesktopHarness.Run("--headless", "--frames", value);

        Assert.Equal(2, result.ExitCode);
        string reason = Assert.Single(result.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("homeday: ", StringComparison.Ordinal));
        Assert.Contains("--frames needs a whole number", reason, StringComparison.Ordinal);
        // An exception's type name in the reason, such as System.FormatException, fails here.
        Assert.DoesNotContain("System.", reason, StringComparison.Ordinal);
    }

    [DesktopFact]
    public void A_headless_run_steps_the_scene_and_exits_cleanly()
    {
        var result = DesktopHarness.Run("--headless", "--scene", "Showcase", "--frames", "120");

        Assert.Equal(0, result.ExitCode);
        Assert.Contains("Ran 120 headless frames of 'Showcase'", result.LogText);
    }

    [DesktopFact]
    public void Help_lists_every_option_and_exits_zero()
    {
        var result = DesktopHarness.Run("--help");

        Assert.Equal(0, result.ExitCode);
        // The list is kept by hand, so a new option is checked only once it is named here.
        foreach (var option in new[] { "--scene", "--data-dir", "--screenshot", "--frames", "--headless", "--fullscreen", "--ads" })
        {
            Assert.Contains(option, result.StdOut);
        }
    }
}
