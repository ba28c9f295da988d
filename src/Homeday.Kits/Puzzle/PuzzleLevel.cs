namespace Homeday.Kits.Puzzle;

/// <summary>A puzzle level: the number shown, the swaps allowed, how many tile kinds are dealt, and what must be cleared.</summary>
public sealed record PuzzleLevel(int Number, int Moves, int Kinds, PuzzleGoal[] Goals);
