using System.Text.Json;
using Homeday.Kits.Analytics;

namespace Homeday.Game.Tests.Kits;

public sealed class AnalyticsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "homeday-analytics-" + Guid.NewGuid().ToString("N"));

    public AnalyticsTests()
    {
        Fixtures.TestStatics.Reset();
    }

    public void Dispose()
    {
        Fixtures.TestStatics.Reset();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        if (File.Exists(folder))
        {
            File.Delete(folder);
        }
    }

    [Fact]
    public void Level_events_are_appended_as_json_lines_with_a_timestamp()
    {
        Analytics.Configure(folder);
        Analytics.Now = () => new DateTimeOffset(2024, 5, 6, 7, 8, 9, 250, TimeSpan.FromHours(2));

        Analytics.LevelComplete("GamePlay", 3);
        Analytics.LevelFail("Game\"Play\n", 0);
        Analytics.LevelQuit("GamePlay", 23);

        var lines = File.ReadAllLines(Path.Combine(folder, Analytics.FileName));
        Assert.Equal(3, lines.Length);
        var events = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(new[] { "level_complete", "level_fail", "level_quit" }, events.Select(e => e.GetProperty("event").GetString()));
        Assert.Equal("Game\"Play\n", events[1].GetProperty("scene").GetString());
        Assert.Equal(new[] { 3, 0, 23 }, events.Select(e => e.GetProperty("level").GetInt32()));
        Assert.Equal("2024-05-06T05:08:09.250Z", events[0].GetProperty("time").GetString());
    }

    [Fact]
    public void Failures_raise_to_the_caller()
    {
        Assert.Throws<InvalidOperationException>(() => Analytics.LevelComplete("GamePlay", 1));

        // A folder below a plain file cannot be created or written, whoever runs the test.
        File.WriteAllText(folder, "not a folder");
        Analytics.Configure(Path.Combine(folder, "data"));
        Assert.ThrowsAny<IOException>(() => Analytics.LevelFail("GamePlay", 1));
    }

    [DiskFullFact]
    public void Disk_full_raises_to_the_caller()
    {
        // /dev/full takes the open and refuses every write, as a full disk does.
        var link = Path.Combine(folder, Analytics.FileName);
        Directory.CreateDirectory(folder);
        File.CreateSymbolicLink(link, "/dev/full");
        Analytics.Configure(folder);
        Assert.ThrowsAny<IOException>(() => Analytics.LevelQuit("GamePlay", 2));
    }
}

/// <summary>A test that writes to /dev/full, which takes the open and refuses every write; skipped where there is none.</summary>
public sealed class DiskFullFactAttribute : FactAttribute
{
    /// <summary>Marks the test, skipping it without /dev/full.</summary>
    public DiskFullFactAttribute()
    {
        if (!File.Exists("/dev/full"))
        {
            Skip = "no /dev/full here to stand for a full disk";
        }
    }
}
