using Homeday.Game.Life.Level.Scene;

namespace Homeday.Game.Life.Level.Tables;

/// <summary>A task point of a layout: where it stands (from the layout's centre, world units), what the player is told, and the side of its ring.</summary>
public readonly record struct TaskSpot(float X, float Z, string Instruction, float Size = GamePlayScene.PointSize);
