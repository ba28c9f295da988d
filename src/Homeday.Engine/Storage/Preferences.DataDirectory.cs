namespace Homeday.Engine.Storage;

/// <summary>Where the store lives when the command line does not say.</summary>
public sealed partial class Preferences
{
    /// <summary>The environment variable that overrides the data folder.</summary>
    public const string DataDirectoryVariable = "HOMEDAY_DATA_DIR";

    /// <summary>The operating systems whose conventions <see cref="DefaultDataDirectory()"/> follows.</summary>
    internal enum DataPlatform
    {
        Linux,
        Windows,
        MacOS,
    }

    /// <summary>
    /// The user's data folder for the game: <c>HOMEDAY_DATA_DIR</c> when set, otherwise the platform's
    /// usual place; called once at start-up when no data folder was given on the command line.
    /// </summary>
    public static string DefaultDataDirectory() => ChooseDataDirectory(null).Path;

    /// <summary>
    /// The data folder and why it was chosen: <paramref name="commandLine"/> (--data-dir) when given,
    /// else <c>HOMEDAY_DATA_DIR</c>, else the platform's usual place under the user's home folder.
    /// Called once at start-up; the caller logs the choice.
    /// </summary>
    public static DataDirectoryChoice ChooseDataDirectory(string? commandLine)
    {
        if (!string.IsNullOrWhiteSpace(commandLine))
        {
            return new DataDirectoryChoice(Path.GetFullPath(commandLine), "from --data-dir", null);
        }

        var platform = OperatingSystem.IsWindows() ? DataPlatform.Windows
            : OperatingSystem.IsMacOS() ? DataPlatform.MacOS
            : DataPlatform.Linux;

        // Without DoNotVerify a home folder that does not exist yet reads as no home at all.
        return ChooseDataDirectory(
            Environment.GetEnvironmentVariable,
            platform,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify));
    }

    /// <summary>The rule behind <see cref="DefaultDataDirectory()"/>, with the environment passed in.</summary>
    internal static string DefaultDataDirectory(Func<string, string?> environment, DataPlatform platform, string home, string appData) =>
        ChooseDataDirectory(environment, platform, home, appData).Path;

    /// <summary>The rule behind <see cref="ChooseDataDirectory(string?)"/>, with the environment passed in.</summary>
    internal static DataDirectoryChoice ChooseDataDirectory(Func<string, string?> environment, DataPlatform platform, string home, string appData)
    {
        var overridden = environment(DataDirectoryVariable);
        if (!string.IsNullOrWhiteSpace(overridden))
        {
            return new DataDirectoryChoice(Path.GetFullPath(overridden), "from " + DataDirectoryVariable, null);
        }

        string? warning = null;
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
        {
            // No per-user place exists; the working folder is at least where the player started the game.
            home = Environment.CurrentDirectory;
            warning = "No home folder is known, so the data folder is under the folder the game was started in; use --data-dir or "
                + DataDirectoryVariable + " to choose one.";
        }

        string path;
        switch (platform)
        {
            case DataPlatform.Windows:
                path = Path.Combine(string.IsNullOrEmpty(appData) ? home : appData, "Homeday");
                break;
            case DataPlatform.MacOS:
                path = Path.Combine(home, "Library", "Application Support", "Homeday");
                break;
            default:
                // The base-directory convention says relative values are invalid and must be ignored.
                var xdg = environment("XDG_DATA_HOME");
                path = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                    ? Path.Combine(xdg, "homeday")
                    : Path.Combine(home, ".local", "share", "homeday");
                break;
        }

        return new DataDirectoryChoice(Path.GetFullPath(path), warning == null ? "the platform's usual place" : "no home folder", warning);
    }
}
