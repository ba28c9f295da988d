using System.Text.Json;

namespace Homeday.Kits.Analytics;

/// <summary>
/// The analytics service: level events appended as one JSON object per line, with a UTC timestamp,
/// to <see cref="FileName"/> in the data folder. Like a real service it raises on failure (not
/// configured, folder not writable, disk full); callers decide whether that matters. Called on the
/// game's thread at the moment of the event.
/// </summary>
public static class Analytics
{
    /// <summary>The file the events go to, inside the configured folder.</summary>
    public const string FileName = "analytics.jsonl";

    private static string? filePath;

    /// <summary>Where events are written, or null before <see cref="Configure"/>.</summary>
    public static string? FilePath => filePath;

    /// <summary>Clock stamping events; tests may pin it.</summary>
    public static Func<DateTimeOffset> Now { get; set; } = static () => DateTimeOffset.UtcNow;

    /// <summary>Called once at start-up by the executable with the game's data folder.</summary>
    public static void Configure(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        filePath = Path.Combine(Path.GetFullPath(folder), FileName);
    }

    /// <summary>Forgets the folder and the clock; test worlds call it between runs.</summary>
    public static void Reset()
    {
        filePath = null;
        Now = static () => DateTimeOffset.UtcNow;
    }

    /// <summary>Sends the level-complete event when a level is won.</summary>
    public static void LevelComplete(string scene, int level) => Send(AnalyticsEvent.LevelComplete, scene, level);

    /// <summary>Sends the level-fail event when a level is lost.</summary>
    public static void LevelFail(string scene, int level) => Send(AnalyticsEvent.LevelFail, scene, level);

    /// <summary>Sends the level-quit event when the player leaves a level for the menu.</summary>
    public static void LevelQuit(string scene, int level) => Send(AnalyticsEvent.LevelQuit, scene, level);

    /// <summary>Appends one event line; throws <see cref="InvalidOperationException"/> before configuring and IO errors as they come.</summary>
    public static void Send(AnalyticsEvent kind, string scene, int level)
    {
        var path = filePath ?? throw new InvalidOperationException("Analytics has not been configured with a data folder.");
        var line = Encode(kind, scene ?? string.Empty, level, Now());
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        // One append per event, flushed to the file before returning, so a crash loses at most the event being written.
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(line);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>The JSON line of one event, ending in a newline.</summary>
    public static byte[] Encode(AnalyticsEvent kind, string scene, int level, DateTimeOffset at)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", at.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("event", Name(kind));
            json.WriteString("scene", scene);
            json.WriteNumber("level", level);
            json.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>The event's name in the file ("level_complete", "level_fail", "level_quit").</summary>
    public static string Name(AnalyticsEvent kind) => kind switch
    {
        AnalyticsEvent.LevelComplete => "level_complete",
        AnalyticsEvent.LevelFail => "level_fail",
        AnalyticsEvent.LevelQuit => "level_quit",
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
