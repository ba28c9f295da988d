namespace Homeday.Game.Life.Level.Tables;

/// <summary>What a task point does for the mother in one level, for some tasks (null: any task).</summary>
public sealed record PointRow(int Level, int[]? Tasks, PointAction[] Actions);
