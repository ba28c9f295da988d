namespace Homeday.Kits.Analytics;

/// <summary>The level events the analytics service accepts.</summary>
public enum AnalyticsEvent
{
    /// <summary>A level was won.</summary>
    LevelComplete,

    /// <summary>A level was lost.</summary>
    LevelFail,

    /// <summary>The player left a level for the menu.</summary>
    LevelQuit,
}
