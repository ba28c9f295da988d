using System.Collections.Concurrent;
using Homeday.Engine.Diagnostics;

namespace Homeday.Engine.Storage;

/// <summary>Opening, saving and closing the file behind the store.</summary>
public sealed partial class Preferences
{
    /// <summary>The name of the store's file inside the data folder.</summary>
    public const string FileName = "preferences.json";

    private static readonly IComparer<KeyValuePair<string, PreferenceValue>> ByKey =
        Comparer<KeyValuePair<string, PreferenceValue>>.Create((a, b) => string.CompareOrdinal(a.Key, b.Key));

    // Null for an in-memory store, and for a store whose file could not be understood and must not be replaced.
    private readonly PreferencesDisk? disk;

    // Serialises disk writes so a newer snapshot is never overtaken by an older one.
    private readonly object saveGate = new();

    // The log is single-threaded, so lines raised on the writer thread wait here for the next call from the game.
    private readonly ConcurrentQueue<(LogLevel Level, string Line)> pendingLines = new();

    // Both used only under the save lock, and kept between saves so steady saving allocates next to nothing.
    private readonly PreferencesFile encoder = new();
    private KeyValuePair<string, PreferenceValue>[] snapshot = [];

    private PreferencesWriter? writer;
    private long savedCount;
    private volatile bool persistent;
    private int disposed;

    /// <summary>Whether changes currently reach the disk; false in memory, or while the folder refuses writes.</summary>
    public bool IsPersistent
    {
        get
        {
            DeliverLines();
            return persistent;
        }
    }

    /// <summary>
    /// Opens the store kept in <paramref name="filePath"/>, creating its folder as needed; called once at
    /// start-up. Never throws: a damaged file is set aside, a refusing folder leaves the store in memory.
    /// </summary>
    public static Preferences Open(string filePath, Log log)
    {
        string fullPath;
        try
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
            fullPath = Path.GetFullPath(filePath);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            log.Error($"Preferences path \"{filePath}\" is not usable ({e.Message}); preferences are kept in memory only.");
            return InMemory(log);
        }

        var disk = new PreferencesDisk(fullPath);
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var loaded = disk.Load(values);
        if (loaded.Line != null)
        {
            log.Warning(loaded.Line);
        }

        if (!loaded.CanWrite)
        {
            return new Preferences(log, values, null, false);
        }

        bool writable = disk.CanWrite(out string reason);
        if (!writable)
        {
            log.Warning($"Preferences folder {disk.Folder} refuses writes ({reason}); the game keeps its preferences in memory only.");
        }

        var store = new Preferences(log, values, disk, writable);
        if (loaded.NeedsRewrite)
        {
            store.changeCount = 1;
        }

        store.writer = new PreferencesWriter(store.Flush);
        AppDomain.CurrentDomain.ProcessExit += store.OnProcessExit;
        return store;
    }

    /// <summary>Writes every change to disk now and returns once it is durable; called at checkpoints the game chooses.</summary>
    public void Save()
    {
        Flush();
        DeliverLines();
    }

    /// <summary>Stops the writer after a final save; called once at shutdown. Reads and <see cref="Save"/> still work afterwards.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, 1) != 0)
        {
            return;
        }

        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        writer?.Dispose();
        writer = null;
        Flush();
        DeliverLines();
    }

    // Runs on the writer thread, in Save and in Dispose. Returns false only when the disk refused the write.
    private bool Flush()
    {
        if (disk == null)
        {
            return true;
        }

        lock (saveGate)
        {
            long version;
            int count;
            lock (gate)
            {
                if (changeCount == savedCount)
                {
                    return true;
                }

                version = changeCount;
                count = values.Count;
                if (snapshot.Length < count)
                {
                    snapshot = new KeyValuePair<string, PreferenceValue>[Math.Max(count, snapshot.Length * 2)];
                }

                ((ICollection<KeyValuePair<string, PreferenceValue>>)values).CopyTo(snapshot, 0);
            }

            try
            {
                Array.Sort(snapshot, 0, count, ByKey);
                disk.Write(encoder.Encode(snapshot.AsSpan(0, count)));
            }
            catch (Exception e)
            {
                // The game must keep playing whatever the disk does; one line per loss of persistence, not per write.
                if (persistent)
                {
                    persistent = false;
                    pendingLines.Enqueue((LogLevel.Warning,
                        $"Preferences could not be saved to {disk.FilePath} ({e.Message}); the game keeps its preferences in memory and retries quietly."));
                }

                return false;
            }

            lock (gate)
            {
                savedCount = version;
            }

            // Let go of texts the store no longer holds.
            Array.Clear(snapshot, 0, count);

            if (!persistent)
            {
                persistent = true;
                pendingLines.Enqueue((LogLevel.Info, $"Preferences are being saved to {disk.FilePath} again."));
            }

            return true;
        }
    }

    private void OnProcessExit(object? sender, EventArgs e) => Flush();

    private void DeliverLines()
    {
        if (!pendingLines.IsEmpty)
        {
            DeliverPendingLines();
        }
    }

    private void DeliverPendingLines()
    {
        while (pendingLines.TryDequeue(out var line))
        {
            log.Write(line.Level, line.Line);
        }
    }
}
