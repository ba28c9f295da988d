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
    public static string DefaultDataDirectory()
    {
        var platform = OperatingSystem.IsWindows() ? DataPlatform.Windows
            : OperatingSystem.IsMacOS() ? DataPlatform.MacOS
            : DataPlatform.Linux;
        return DefaultDataDirectory(
            Environment.GetEnvironmentVariable,
            platform,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
    }

    /// <summary>The rule behind <see cref="DefaultDataDirectory()"/>, with the environment passed in.</summary>
    internal static string DefaultDataDirectory(Func<string, string?> environment, DataPlatform platform, string home, string appData)
    {
        var overridden = environment(DataDirectoryVariable);
        if (!string.IsNullOrWhiteSpace(overridden))
        {
            return Path.GetFullPath(overridden);
        }

        // Without a home folder there is no per-user place; beside the executable is the least surprising spot.
        if (string.IsNullOrEmpty(home))
        {
            home = AppContext.BaseDirectory;
        }

        switch (platform)
        {
            case DataPlatform.Windows:
                return Path.Combine(string.IsNullOrEmpty(appData) ? home : appData, "Homeday");
            case DataPlatform.MacOS:
                return Path.Combine(home, "Library", "Application Support", "Homeday");
            default:
                // The base-directory convention says relative values are invalid and must be ignored.
                var xdg = environment("XDG_DATA_HOME");
                return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                    ? Path.Combine(xdg, "homeday")
                    : Path.Combine(home, ".local", "share", "homeday");
        }
    }
}
