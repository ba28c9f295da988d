namespace Homeday.Kits.Puzzle;

/// <summary>A puzzle level: the number shown, the swaps allowed and what must be cleared within them.</summary>
public sealed record PuzzleLevel(int Number, int Moves, PuzzleGoal[] Goals);
