namespace Homeday.Game.RestaurantFrontend;

/// <summary>The scene names the restaurant's front end moves between, and the tag of the career map's level buttons.</summary>
public static class FrontendScenes
{
    /// <summary>The restaurant's menu.</summary>
    public const string Menu = "Menu-ck";

    /// <summary>The career map.</summary>
    public const string CareerMap = "LevelSelection-ck";

    /// <summary>The decoration shop.</summary>
    public const string Shop = "Shop-ck";

    /// <summary>The coin packs.</summary>
    public const string CoinPacks = "BuyCoinPack-ck";

    /// <summary>The restaurant game itself.</summary>
    public const string Restaurant = "Game-ck";

    /// <summary>The main game's menu, where the restaurant's menu leads back to.</summary>
    public const string MainMenu = "Menu";

    /// <summary>Tag of every level button on the career map.</summary>
    public const string LevelButtonTag = "levelSelectionItem";

    /// <summary>Name of the back button on every restaurant screen.</summary>
    public const string BackButtonName = "BackButton";
}
