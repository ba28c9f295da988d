namespace Homeday.Kits.Puzzle;

/// <summary>One aim of a puzzle level: clear this many tiles of one kind.</summary>
public readonly record struct PuzzleGoal(int Kind, int Count);
