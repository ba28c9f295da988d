/*
 * Runs the game without --data-dir and with HOME naming a folder not yet made, then checks where
 * preferences.json landed and which path standard error names.
 */
namespace Homeday.Desktop.Tests;

/// <summary>Where the game keeps its data when the command line does not say, and that the log names it.</summary>
public sealed class DataFolderTests
{
    [DesktopFact]
    public void A_home_folder_that_does_not_exist_yet_still_holds_the_data_and_the_log_names_it()
    {
        string home = Path.Combine(DesktopHarness.NewTempFolder(), "not-made-yet");
        var result = DesktopHarness.RunWith(
            start =>
            {
                // The harness appended --data-dir and a folder, as the arguments name none;
                // removing the option slides its value to the same index, so the second call
                // removes that.
                int at = start.ArgumentList.IndexOf("--data-dir");
                start.ArgumentList.RemoveAt(at);
                start.ArgumentList.RemoveAt(at);
                start.Environment["HOME"] = home;
                // If inherited, XDG_DATA_HOME would override HOME's .local/share and the expected
                // path would not hold.
                start.Environment.Remove("XDG_DATA_HOME");
            },
            "--headless", "--scene", "Menu", "--frames", "30");

        Assert.True(result.ExitCode == 0, result.StdErr);
        string expected = Path.Combine(home, ".local", "share", "homeday");
        Assert.True(File.Exists(Path.Combine(expected, "preferences.json")), "no preferences under " + expected + ": " + result.StdErr);
        Assert.Single(result.StdErr.Split('\n'), l => l.Contains("Data folder: \"" + expected + "\" (the platform's usual place).", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(DesktopHarness.Executable)!, "preferences.json")));
    }
}
