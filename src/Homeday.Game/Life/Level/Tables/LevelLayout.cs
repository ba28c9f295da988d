using System.Numerics;
using Homeday.Game.Life.Places;

namespace Homeday.Game.Life.Level.Tables;

/// <summary>One level's layout: title, place, where she starts and finishes, its task points in task order and its props.</summary>
public sealed record LevelLayout(int Level, string Title, Place Place, Vector2 Spawn, Vector2 Finish, TaskSpot[] Points, LayoutProp[] Props);
