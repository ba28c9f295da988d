/*
 * Gives a storage test its own folder, named with a new Guid so that tests running side by side
 * don't share files.
 */
namespace Homeday.Engine.Tests.Storage;

/// <summary>A fresh folder under the temporary directory, removed with everything in it at the end.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "homeday-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File => System.IO.Path.Combine(Path, Homeday.Engine.Storage.Preferences.FileName);

    /// <summary>
    /// Sorted ordinally because GetFiles promises no order and callers need a stable array.
    /// </summary>
    public string[] Names() =>
        Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        // A file still in use or a folder already gone raises an IOException, which must not fail
        // the test.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
