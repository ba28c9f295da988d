namespace Homeday.Game.Services;

/// <summary>A life level's records under one setting.</summary>
/// <param name="Stars">The most stars a win gave, 0 when never won.</param>
/// <param name="BestSeconds">The fewest seconds a win took, 0 when never won.</param>
public readonly record struct LevelRecord(int Stars, int BestSeconds)
{
    /// <summary>Whether the level has been won under this setting.</summary>
    public bool Won => Stars > 0 || BestSeconds > 0;
}
