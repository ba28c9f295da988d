namespace Homeday.Game.Life.Interactables;

/// <summary>Marks a wall in the scene; it has no behaviour.</summary>
public sealed class WallScript : Homeday.Engine.Core.Component
{
}
