namespace Homeday.Game.Life.Level.Tables;

/// <summary>What finishing a task does in some levels and tasks, and whether the flow advances at once.</summary>
/// <param name="Levels">The levels the row is for.</param>
/// <param name="Tasks">The task numbers it is for.</param>
/// <param name="Advance">Whether the flow moves to the next task right after the actions.</param>
/// <param name="Actions">The steps, in order.</param>
public sealed record FlowRow(int[] Levels, int[] Tasks, bool Advance, FlowAction[] Actions);
