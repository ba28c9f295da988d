using System.Runtime.InteropServices;
using Homeday.Engine.Diagnostics;

namespace Homeday.Engine.Storage;

/// <summary>
/// The persistent key-value store: case-sensitive keys mapped to a 32-bit integer or a text.
/// Reads of an absent key (or of a key holding the other type) return the default. Any thread may
/// call it; setters only change memory and a background writer carries the change to disk.
/// </summary>
public sealed partial class Preferences : IDisposable
{
    private readonly object gate = new();
    private readonly Dictionary<string, PreferenceValue> values;
    private readonly Log log;

    // Bumped under the gate by every real change; the writer compares it with the count it last saved.
    private long changeCount;

    private Preferences(Log log, Dictionary<string, PreferenceValue> values, PreferencesDisk? disk, bool persistent)
    {
        this.log = log;
        this.values = values;
        this.disk = disk;
        this.persistent = persistent;
    }

    /// <summary>A store that lives in memory only (tests, or a data folder that refuses writes); called at start-up.</summary>
    public static Preferences InMemory(Log log) => new(log, new Dictionary<string, PreferenceValue>(StringComparer.Ordinal), null, false);

    /// <summary>Reads an integer, whenever the game needs it; absent keys and text values give the default.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        DeliverLines();
        if (key is null)
        {
            return defaultValue;
        }

        lock (gate)
        {
            return values.TryGetValue(key, out var v) && !v.IsText ? v.Number : defaultValue;
        }
    }

    /// <summary>Stores an integer under the key, on any frame; only memory is touched on the caller's thread.</summary>
    public void SetInt(string key, int value) => Set(key, PreferenceValue.FromInt(value));

    /// <summary>Reads a text, whenever the game needs it; absent keys and integer values give the default.</summary>
    public string GetText(string key, string defaultValue = "")
    {
        DeliverLines();
        if (key is null)
        {
            return defaultValue;
        }

        lock (gate)
        {
            return values.TryGetValue(key, out var v) && v.IsText ? v.Text! : defaultValue;
        }
    }

    /// <summary>Stores a text under the key, on any frame; only memory is touched on the caller's thread.</summary>
    public void SetText(string key, string value)
    {
        if (value is null)
        {
            log.Error($"Preferences: no text given for \"{key}\"; the stored value is kept.");
            return;
        }

        Set(key, PreferenceValue.FromText(value));
    }

    /// <summary>Whether the key holds a value of either type; called whenever the game asks.</summary>
    public bool HasKey(string key)
    {
        DeliverLines();
        if (key is null)
        {
            return false;
        }

        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    /// <summary>Removes the key, on any frame; the removal reaches the disk like any change.</summary>
    public void DeleteKey(string key)
    {
        DeliverLines();
        if (key is null)
        {
            return;
        }

        lock (gate)
        {
            if (values.Remove(key))
            {
                changeCount++;
            }
        }
    }

    /// <summary>Removes every key, on any frame; the removal reaches the disk like any change.</summary>
    public void DeleteAll()
    {
        DeliverLines();
        lock (gate)
        {
            if (values.Count > 0)
            {
                values.Clear();
                changeCount++;
            }
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        DeliverLines();
        if (key is null)
        {
            log.Error("Preferences: a value was set without a key; ignored.");
            return;
        }

        lock (gate)
        {
            ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(values, key, out bool existed);
            if (existed && slot.Equals(value))
            {
                return;
            }

            slot = value;
            changeCount++;
        }
    }
}
