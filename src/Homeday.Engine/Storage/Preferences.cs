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

    // Keys whose stored value was read as something else and logged (wrong type, out of range); a change clears them.
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedRange = new(StringComparer.Ordinal);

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

    /// <summary>
    /// Reads an integer, whenever the game needs it; absent keys give the default, and so does a text,
    /// which is logged once (a hand-edited file can hold one where a number belongs).
    /// </summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        DeliverLines();
        if (key is null)
        {
            return defaultValue;
        }

        bool wrongType;
        lock (gate)
        {
            if (!values.TryGetValue(key, out var v))
            {
                return defaultValue;
            }

            if (!v.IsText)
            {
                return v.Number;
            }

            wrongType = reported.Add(key);
        }

        if (wrongType)
        {
            log.Warning($"Preferences: {LogText.Quote(key)} holds a text where a whole number belongs; it is read as {defaultValue} and stays stored until play changes it.");
        }

        return defaultValue;
    }

    /// <summary>
    /// Reads an integer through its rule's range, whenever the game needs it: an absent key or a text
    /// gives the default, a number outside <paramref name="min"/>..<paramref name="max"/> is read as the
    /// nearest end. Each such value is logged once, and nothing is written back: the stored value stays
    /// until play changes it.
    /// </summary>
    public int GetInt(string key, int defaultValue, int min, int max)
    {
        int value = GetInt(key, defaultValue);
        if (value >= min && value <= max)
        {
            return value;
        }

        int mended = Math.Clamp(value, min, max);
        bool first;
        lock (gate)
        {
            first = reportedRange.Add(key);
        }

        if (first)
        {
            string range = max == int.MaxValue ? $"below {min}" : min == int.MinValue ? $"above {max}" : $"outside {min}..{max}";
            log.Warning($"Preferences: {LogText.Quote(key)} holds {value}, {range}; it is read as {mended} and stays stored until play changes it.");
        }

        return mended;
    }

    /// <summary>Stores an integer under the key, on any frame; only memory is touched on the caller's thread.</summary>
    public void SetInt(string key, int value) => Set(key, PreferenceValue.FromInt(value));

    /// <summary>
    /// Reads a text, whenever the game needs it; absent keys give the default, and so does an integer,
    /// which is logged once.
    /// </summary>
    public string GetText(string key, string defaultValue = "")
    {
        DeliverLines();
        if (key is null)
        {
            return defaultValue;
        }

        bool wrongType;
        lock (gate)
        {
            if (!values.TryGetValue(key, out var v))
            {
                return defaultValue;
            }

            if (v.IsText)
            {
                return v.Text!;
            }

            wrongType = reported.Add(key);
        }

        if (wrongType)
        {
            log.Warning($"Preferences: {LogText.Quote(key)} holds a number where a text belongs; it is read as {LogText.Quote(defaultValue)} and stays stored until play changes it.");
        }

        return defaultValue;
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

    /// <summary>Whether the key holds a text (not a number, not absent); called whenever the game asks, without a log line.</summary>
    public bool IsText(string key)
    {
        DeliverLines();
        if (key is null)
        {
            return false;
        }

        lock (gate)
        {
            return values.TryGetValue(key, out var v) && v.IsText;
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
                reported.Remove(key);
                reportedRange.Remove(key);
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
                reported.Clear();
                reportedRange.Clear();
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
            reported.Remove(key);
            reportedRange.Remove(key);
            changeCount++;
        }
    }
}
