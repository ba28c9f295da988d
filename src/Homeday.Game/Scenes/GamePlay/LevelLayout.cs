using System.Numerics;

namespace Homeday.Game.Scenes.GamePlay;

/// <summary>One level's layout: title, place, where she starts and finishes, its task points in task order and its props.</summary>
public sealed record LevelLayout(int Level, string Title, Place Place, Vector2 Spawn, Vector2 Finish, TaskSpot[] Points, LayoutProp[] Props);
