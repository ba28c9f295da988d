using System.Globalization;

namespace Homeday.Engine.Storage;

/// <summary>
/// The files behind one store: the current file, the previous good copy (".bak") and the
/// temporary file a save goes through (".tmp"). Nothing here ever deletes or overwrites a file
/// it found damaged; such files are renamed aside so a person can still look at them.
/// </summary>
internal sealed class PreferencesDisk
{
    private const int MaxSetAsideAttempts = 100;

    /// <summary>Creates the file set for the given absolute path; touches nothing on disk.</summary>
    public PreferencesDisk(string filePath)
    {
        FilePath = filePath;
        TempPath = filePath + ".tmp";
        BackupPath = filePath + ".bak";
        Folder = Path.GetDirectoryName(filePath) ?? ".";
    }

    private enum ReadState
    {
        Ok,
        Edited,
        Missing,
        Damaged,
        Unreadable,
        Folder,
    }

    /// <summary>The current file.</summary>
    public string FilePath { get; }

    /// <summary>The temporary file a save writes before renaming it over the current file.</summary>
    public string TempPath { get; }

    /// <summary>The previous good copy, kept by each save.</summary>
    public string BackupPath { get; }

    /// <summary>The folder holding the three files.</summary>
    public string Folder { get; }

    /// <summary>
    /// Replaces the current file with <paramref name="bytes"/> so that a crash at any instant leaves
    /// either the old or the new file complete; called with the save lock held, on any thread.
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when refused.
    /// </summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Folder);
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(FilePath))
            {
                File.Replace(TempPath, FilePath, BackupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(TempPath, FilePath);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            throw;
        }
    }

    /// <summary>Whether the folder accepts a new file right now; called once when the store opens.</summary>
    public bool CanWrite(out string reason)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            using (new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
            }

            File.Delete(TempPath);
            reason = string.Empty;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> from the current file, falling back to the previous copy only when
    /// the current one cannot be read; damaged files are set aside, a hand-edited one is used and a
    /// copy of it kept. Called once when the store opens, before the writer starts.
    /// </summary>
    public LoadResult Load(Dictionary<string, PreferenceValue> into)
    {
        var main = TryRead(FilePath, into, out string mainProblem);
        if (main == ReadState.Ok)
        {
            return new LoadResult(true, false, null);
        }

        if (main == ReadState.Edited)
        {
            // A person changed it on purpose: use it as it is, keep their copy, and let the next save sign it.
            return TryPutAside(FilePath, ".edited-", keepOriginal: true, out string copy, out string copyProblem)
                ? new LoadResult(true, true, $"Preferences file {FilePath} was edited by hand ({mainProblem}); its values are used as they are and a copy was kept as {Path.GetFileName(copy)}.")
                : new LoadResult(true, true, $"Preferences file {FilePath} was edited by hand ({mainProblem}); its values are used as they are (no copy could be kept: {copyProblem}).");
        }

        bool canWrite = true;
        string line;
        if (main == ReadState.Folder)
        {
            // Never written over or moved: whatever is in that folder is the player's.
            canWrite = false;
            line = $"Preferences file {FilePath} is a folder, not a file; changes stay in memory";
        }
        else if (main == ReadState.Unreadable)
        {
            // Not known to be damaged, only unreadable: a save would push it into the backup slot, so stay in memory.
            canWrite = false;
            line = $"Preferences file {FilePath} could not be read ({mainProblem}); changes stay in memory";
        }
        else if (main == ReadState.Missing)
        {
            line = $"Preferences file {FilePath} is missing";
        }
        else if (TryPutAside(FilePath, ".corrupt-", keepOriginal: false, out string aside, out string why))
        {
            line = $"Preferences file {FilePath} is damaged ({mainProblem}) and was set aside as {Path.GetFileName(aside)}";
        }
        else
        {
            canWrite = false;
            line = $"Preferences file {FilePath} is damaged ({mainProblem}) and could not be set aside ({why}); changes stay in memory";
        }

        var backup = TryRead(BackupPath, into, out string backupProblem);
        switch (backup)
        {
            case ReadState.Ok or ReadState.Edited:
                return new LoadResult(canWrite, true, line + "; using the previous copy " + Path.GetFileName(BackupPath) + ".");
            case ReadState.Missing when main == ReadState.Missing:
                return new LoadResult(true, false, null);
            case ReadState.Missing:
                return new LoadResult(canWrite, false, line + "; no previous copy, starting with empty preferences.");
            case ReadState.Damaged when TryPutAside(BackupPath, ".corrupt-", keepOriginal: false, out string aside, out _):
                return new LoadResult(canWrite, false, line + $"; the previous copy is damaged too ({backupProblem}) and was set aside as {Path.GetFileName(aside)}; starting with empty preferences.");
            default:
                return new LoadResult(false, false, line + $"; the previous copy is unusable too ({backupProblem}); starting with empty preferences in memory.");
        }
    }

    private static ReadState TryRead(string path, Dictionary<string, PreferenceValue> into, out string problem)
    {
        into.Clear();
        byte[] bytes;
        try
        {
            if (Directory.Exists(path))
            {
                problem = "it is a folder";
                return ReadState.Folder;
            }

            if (!File.Exists(path))
            {
                problem = string.Empty;
                return ReadState.Missing;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return ReadState.Unreadable;
        }

        return PreferencesFile.Decode(bytes, into, out problem) switch
        {
            PreferencesFile.DecodeOutcome.Ok => ReadState.Ok,
            PreferencesFile.DecodeOutcome.Edited => ReadState.Edited,
            _ => ReadState.Damaged,
        };
    }

    // Moves (or copies) the file to a new name stamped with the time, never over an existing file.
    private static bool TryPutAside(string path, string kind, bool keepOriginal, out string aside, out string problem)
    {
        string stem = path + kind + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int attempt = 1; attempt <= MaxSetAsideAttempts; attempt++)
        {
            aside = attempt == 1 ? stem : stem + "-" + attempt.ToString(CultureInfo.InvariantCulture);
            try
            {
                if (!File.Exists(aside))
                {
                    if (keepOriginal)
                    {
                        File.Copy(path, aside, overwrite: false);
                    }
                    else
                    {
                        File.Move(path, aside, overwrite: false);
                    }

                    problem = string.Empty;
                    return true;
                }
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Another file took the name between the check and the move; try the next one.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = e.Message;
                return false;
            }
        }

        aside = string.Empty;
        problem = keepOriginal ? "no free name to keep it under" : "no free name to set it aside under";
        return false;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind; the next save truncates it and nothing ever reads it.
        }
    }

    /// <summary>What <see cref="Load"/> found.</summary>
    /// <param name="CanWrite">False when a save could destroy a file that was not understood.</param>
    /// <param name="NeedsRewrite">True when the values came from the previous copy, so the current file should be rewritten.</param>
    /// <param name="Line">The single line to log, or null when the current file loaded cleanly or nothing existed.</param>
    public readonly record struct LoadResult(bool CanWrite, bool NeedsRewrite, string? Line);
}
