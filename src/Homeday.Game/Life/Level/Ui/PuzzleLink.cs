using Homeday.Engine.Core;
using Homeday.Kits.Puzzle;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>The puzzle kit's last-selected-level counter, as the outcome screen's Next raises it.</summary>
internal static class PuzzleLink
{
    /// <summary>Adds one to the kit's counter; false when the kit's manager is not in the world.</summary>
    public static bool Advance(World world)
    {
        var kit = PuzzleManager.Find(world);
        if (kit == null)
        {
            return false;
        }

        kit.LastSelectedLevel = Services.Counters.Saturate((long)kit.LastSelectedLevel + 1);
        return true;
    }
}
