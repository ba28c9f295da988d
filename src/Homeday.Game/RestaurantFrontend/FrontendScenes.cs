using Homeday.Game.Services;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>Short names for the scenes the restaurant's front end moves between, and the tag of the career map's level buttons.</summary>
public static class FrontendScenes
{
    /// <summary>The restaurant's menu.</summary>
    public const string Menu = SceneNames.RestaurantMenu;

    /// <summary>The career map.</summary>
    public const string CareerMap = SceneNames.CareerMap;

    /// <summary>The decoration shop.</summary>
    public const string Shop = SceneNames.Shop;

    /// <summary>The coin packs.</summary>
    public const string CoinPacks = SceneNames.CoinPacks;

    /// <summary>The restaurant game itself.</summary>
    public const string Restaurant = SceneNames.Restaurant;

    /// <summary>The main game's menu, where the restaurant's menu leads back to.</summary>
    public const string MainMenu = SceneNames.Menu;

    /// <summary>Tag of every level button on the career map.</summary>
    public const string LevelButtonTag = "levelSelectionItem";

    /// <summary>Name of the back button on every restaurant screen.</summary>
    public const string BackButtonName = "BackButton";
}
