namespace Homeday.Game.Life.Level.Ui;

/// <summary>
/// What one tick checklist shows for one task: its groups of marks in order, each group's marks
/// switched on at once, half a second apart. An empty group ticks nothing and writes <see cref="Log"/>.
/// </summary>
public sealed record ChecklistRow(Checklist List, int Task, int[][] Groups, string? Log = null);
