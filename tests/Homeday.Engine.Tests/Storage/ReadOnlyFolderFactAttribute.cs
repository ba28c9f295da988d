namespace Homeday.Engine.Tests.Storage;

/// <summary>
/// A test that needs a folder which refuses writes: Unix permissions, or for root a private
/// read-only mount. Skipped, with the reason, where neither can be had.
/// </summary>
public sealed class ReadOnlyFolderFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Problem = new(Probe);

    /// <summary>Marks the test, skipping it when no refusing folder can be made here.</summary>
    public ReadOnlyFolderFactAttribute()
    {
        if (Problem.Value is { } reason)
        {
            Skip = reason;
        }
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return "a refusing folder is simulated with Unix permissions or a read-only mount";
        }

        using var folder = new TempFolder();
        File.SetUnixFileMode(folder.Path, PreferencesReadOnlyTests.ReadOnly);
        try
        {
            if (PreferencesReadOnlyTests.Refuses(folder.Path))
            {
                return null;
            }
        }
        finally
        {
            File.SetUnixFileMode(folder.Path, PreferencesReadOnlyTests.Writable);
        }

        var probe = StoreWriterProcess.Run(StoreWriterProcess.Capture("unshare", "-m", "sh", "-c", PreferencesReadOnlyTests.Mount, "sh", folder.Path), TimeSpan.FromSeconds(30));
        return probe.ExitCode == 0 ? null : "running as root and a private read-only mount is not permitted here: " + probe.Errors.Trim();
    }
}
