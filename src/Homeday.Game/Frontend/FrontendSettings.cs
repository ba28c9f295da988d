namespace Homeday.Game.Frontend;

/// <summary>
/// The two store addresses the main menu opens. Each has a default and can be replaced on a machine
/// through an environment variable; the engine opens only http and https addresses.
/// </summary>
public static class FrontendSettings
{
    /// <summary>Environment variable that replaces the game's store page.</summary>
    public const string StoreUrlVariable = "HOMEDAY_STORE_URL";

    /// <summary>Environment variable that replaces the maker's developer page.</summary>
    public const string DeveloperUrlVariable = "HOMEDAY_DEVELOPER_URL";

    /// <summary>The game's own store page when nothing replaces it.</summary>
    public const string DefaultStoreUrl = "https://homeday.example.com/store/homeday";

    /// <summary>The maker's developer page when nothing replaces it.</summary>
    public const string DefaultDeveloperUrl = "https://homeday.example.com/store/developer";

    /// <summary>The game's store page, read when Rate is pressed.</summary>
    public static string StoreUrl => Read(StoreUrlVariable, DefaultStoreUrl);

    /// <summary>The maker's developer page, read when More Games is pressed.</summary>
    public static string DeveloperUrl => Read(DeveloperUrlVariable, DefaultDeveloperUrl);

    private static string Read(string variable, string fallback)
    {
        var v = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrWhiteSpace(v) ? fallback : v.Trim();
    }
}
