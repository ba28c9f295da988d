using Homeday.Engine.Core;

namespace Homeday.Game.Life.LevelUi;

/// <summary>The puzzle kit's last-selected-level counter, as the outcome screen's Next raises it.</summary>
internal static class PuzzleLink
{
    /// <summary>Adds one to the kit's counter; false when the kit's manager is not in the world.</summary>
    public static bool Advance(World world)
    {
        ArgumentNullException.ThrowIfNull(world);

        // Stand-in until the kit's manager is on the main line.
        return false;
    }
}
