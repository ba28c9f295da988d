namespace Homeday.Game.Services;

/// <summary>Every scene the game loads by name; no other file spells one.</summary>
public static class SceneNames
{
    // Main game.
    public const string Menu = "Menu";
    public const string LevelSelection = "LevelSelection";
    public const string GamePlay = "GamePlay";

    // The puzzle kit's scene that a won level's Next leads to.
    public const string Puzzle = "GameScene";

    // Sandbox of walking, driving, doors and cleaning; reached only through --scene.
    public const string Playground = "Playground";

    // Line-up of the people and the doors for pictures; reached only through --scene.
    public const string Lineup = "Lineup";

    // Restaurant mini-game.
    public const string RestaurantMenu = "Menu-ck";
    public const string CareerMap = "LevelSelection-ck";
    public const string Shop = "Shop-ck";
    public const string CoinPacks = "BuyCoinPack-ck";
    public const string Restaurant = "Game-ck";
}
