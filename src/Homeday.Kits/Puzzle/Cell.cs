namespace Homeday.Kits.Puzzle;

/// <summary>A place on the board: column x from the left, row y from the top.</summary>
public readonly record struct Cell(int X, int Y)
{
    /// <summary>Whether the other cell shares a side with this one.</summary>
    public bool IsNeighbourOf(Cell other) => Math.Abs(X - other.X) + Math.Abs(Y - other.Y) == 1;
}
