using Homeday.Game.Life.Level.Components;
using Homeday.Game.Life.Level.Ui;
using Homeday.Game.Puzzle;
using Homeday.Game.Restaurant.Customers;
using Homeday.Game.Restaurant.Items;
using Homeday.Game.Restaurant.Shift;
using Homeday.Game.RestaurantFrontend;
using Homeday.Game.Services;
using Homeday.Kits.Ads;
using Homeday.Kits.Analytics;

namespace Homeday.Game;

/// <summary>
/// Clears every class-wide instance and static state of the game's components. Tests call it between
/// worlds; the game itself has one world per process and never needs it.
/// </summary>
public static class GameStatics
{
    /// <summary>Clears every part's class-wide state.</summary>
    public static void Reset()
    {
        AdsManager.instance = null;
        AdNetwork.Reset();
        Analytics.Reset();

        GameManager.instance = null;
        UIManagerGame.instance = null;
        PuzzleScene.BoardSeed = 0;

        RestaurantShift.Clear();
        RestaurantRandom.source = Random.Shared;

        CareerMapManager.userLevelAdvance = 0;
    }
}
