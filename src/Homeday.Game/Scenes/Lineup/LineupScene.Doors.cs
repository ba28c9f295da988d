using Homeday.Engine.Core;

namespace Homeday.Game.Scenes.Lineup;

/// <summary>The doors behind the line-up.</summary>
public static partial class LineupScene
{
    static partial void BuildDoors(World world)
    {
    }
}
