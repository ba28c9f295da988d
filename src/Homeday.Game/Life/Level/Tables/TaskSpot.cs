namespace Homeday.Game.Life.Level.Tables;

/// <summary>A task point of a layout: where it stands (from the layout's centre, world units) and what the player is told.</summary>
public readonly record struct TaskSpot(float X, float Z, string Instruction);
