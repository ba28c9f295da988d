using Homeday.Engine.Core;
using Homeday.Kits.Puzzle;

namespace Homeday.Game.Services;

/// <summary>Scene objects of the shared services, placed by the scene builders that need them.</summary>
public static class ServiceObjects
{
    /// <summary>Name of the object carrying the advertising facade.</summary>
    public const string AdsManagerName = "AdsManager";

    /// <summary>Name of the object carrying the puzzle kit's shared manager.</summary>
    public const string PuzzleManagerName = "PuzzleManager";

    /// <summary>
    /// Called by the main menu's builder: adds the top-level "AdsManager" object with the facade.
    /// Coming back to the menu builds another; that copy finds the first and removes itself.
    /// </summary>
    public static SceneObject AddAdsManager(World world)
    {
        var obj = world.Create(AdsManagerName);
        obj.Add(new AdsManager());
        return obj;
    }

    /// <summary>
    /// Called by the builders of the main menu and the puzzle scene (any builder may): adds the
    /// top-level "PuzzleManager" object with the kit's shared manager and its counter. A copy built
    /// while one lives removes itself, so the first manager and its counter stay.
    /// </summary>
    public static SceneObject AddPuzzleManager(World world)
    {
        var obj = world.Create(PuzzleManagerName);
        obj.Add(new PuzzleManager { CounterKey = Keys.PuzzleLastSelectedLevel });
        return obj;
    }
}
