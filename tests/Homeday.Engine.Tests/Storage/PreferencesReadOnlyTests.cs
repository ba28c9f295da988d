/*
 * Checks that the preferences store keeps working in memory when its folder refuses writes. The
 * test saves one value, makes the folder read-only, and runs a separate writer process on it whose
 * printed report is compared line by line. Afterwards the folder must hold the same names and the
 * file the same bytes.
 */
using Homeday.Engine.Diagnostics;
using Homeday.Engine.Storage;
using Xunit.Abstractions;

namespace Homeday.Engine.Tests.Storage;

public sealed class PreferencesReadOnlyTests(ITestOutputHelper output)
{
    /// <summary>
    /// The execute bits stay, since without them the files inside could not be reached at all.
    /// </summary>
    internal const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    internal const UnixFileMode Writable = ReadOnly | UnixFileMode.UserWrite;

    /// <summary>
    /// The shell receives the folder as $1 and mounts it over itself.
    /// </summary>
    internal const string Mount = "mount --bind -o ro \"$1\" \"$1\"";

    [ReadOnlyFolderFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AFolderThatRefusesWritesKeepsTheGameGoingWithOneWarning()
    {
        using var folder = new TempFolder();
        using (var store = Preferences.Open(folder.File, new Log()))
        {
            store.SetInt("before", 7);
        }

        byte[] original = File.ReadAllBytes(folder.File);
        string[] names = folder.Names();

        System.Diagnostics.ProcessStartInfo start;
        File.SetUnixFileMode(folder.Path, ReadOnly);
        try
        {
            if (Refuses(folder.Path))
            {
                start = StoreWriterProcess.StartInfo("readonly", folder.Path);
            }
            else
            {
                // Permission bits do not stop root, so the writer gets a private read-only view of the folder instead.
                File.SetUnixFileMode(folder.Path, Writable);
                // The word after the script becomes $0, so the folder is $1, dotnet $2 and the
                // assembly $3. The mount lives in the namespace made by unshare, so this process
                // can still write to the folder. exec runs only if the mount succeeded, and the
                // exit code is then the writer's own.
                start = StoreWriterProcess.Capture(
                    "unshare", "-m", "sh", "-c", Mount + " && exec \"$2\" \"$3\" readonly \"$1\"", "sh",
                    folder.Path, StoreWriterProcess.Dotnet, StoreWriterProcess.Assembly);
            }

            var run = StoreWriterProcess.Run(start, TimeSpan.FromSeconds(60));
            output.WriteLine(run.Output + run.Errors);
            Assert.Equal(0, run.ExitCode);
            Assert.Equal(
                ["persistent-at-open=False", "before=7", "persistent-at-end=False", "n=200 t=value 200", "warnings=1", "errors=0"],
                run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        }
        finally
        {
            // Runs on failure too, because an ordinary user cannot delete entries from a folder
            // without write permission.
            File.SetUnixFileMode(folder.Path, Writable);
        }

        Assert.Equal(original, File.ReadAllBytes(folder.File));
        Assert.Equal(names, folder.Names());
    }

    /// <summary>Whether writing into the folder is refused (false for root, whom permission bits do not stop).</summary>
    internal static bool Refuses(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, "probe"), "x");
            // The probe must go again, or the later comparison of names would find an extra file.
            File.Delete(Path.Combine(folder, "probe"));
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }
}
