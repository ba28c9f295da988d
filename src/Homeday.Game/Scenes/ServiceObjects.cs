using Homeday.Engine.Core;
using Homeday.Game.Services;

namespace Homeday.Game.Scenes;

/// <summary>Scene objects of the shared services, placed by the scene builders that need them.</summary>
public static class ServiceObjects
{
    /// <summary>Name of the object carrying the advertising facade.</summary>
    public const string AdsManagerName = "AdsManager";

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
}
