namespace Homeday.Game.Life.Level.Components;

/// <summary>Where a level run stands; see <see cref="LevelRun"/>.</summary>
public enum LevelPhase
{
    /// <summary>Frozen on the intro card until its OK.</summary>
    Intro,

    /// <summary>Being played: the clock runs.</summary>
    Playing,

    /// <summary>Frozen behind the pause panel.</summary>
    Paused,

    /// <summary>Won: the clock has stopped; the level runs on behind its panel until it freezes.</summary>
    Won,

    /// <summary>Lost at the timeout: frozen until Revive, Restart or Home.</summary>
    Lost,

    /// <summary>Revived, frozen behind the revive panel until its OK.</summary>
    Revived,
}
