using Homeday.Engine.Audio;
using Homeday.Engine.Core;
using Homeday.Game.Restaurant.Customers;
using Homeday.Game.Restaurant.Hud;
using Homeday.Game.Restaurant.Shift;
using Homeday.Game.Services;
using Homeday.Kits.Touch;

namespace Homeday.Game.Restaurant.Scene;

/// <summary>
/// Lays out "Game-ck": the diner, the HUD, the seats, the kitchen's dispensers and appliances, the
/// plate and the candy, the shop's decorations, the game controller, the pause page and the end panel.
/// </summary>
public static class RestaurantScene
{
    /// <summary>Free play's goal: about forty dishes, celebrated once, after which the shift goes on.</summary>
    public const int FreePlayGoal = 1500;

    /// <summary>Builds the scene into the world.</summary>
    public static void Build(World world)
    {
        RestaurantShift.Begin(world, ShiftSettings.Read(world.Prefs, world.Log, FreePlayGoal, Dishes.All.Length), CustomerController.decorationBonus(world.Prefs));
        RestaurantRoom.Build(world);
        var hud = RestaurantHud.Build(world);
        var decorations = Decorations.Build(world);
        var stock = Kitchen.Build(world);

        var end = RestaurantPanels.End(world);
        var controllerObject = world.Create("GameController");
        controllerObject.Tag = MainGameController.Tag;
        controllerObject.Add(new AudioSource());
        controllerObject.Add(new MainGameController
        {
            freeplayGoalBallance = FreePlayGoal,
            customers = CustomerTemplates.Templates(Dishes.Templates, stock.Ingredients, stock.SideRequests),
            availableSeatForCustomers = new bool[KitchenLayout.Seats.Length],
            seatPositions = (System.Numerics.Vector3[])KitchenLayout.Seats.Clone(),
            additionalItems = decorations,
            endGamePlane = end.Plane,
            endGameStatus = end.Status,
            endGameTextures = EndPictures.All,
            nextButton = end.Next,
            careerButton = end.Career,
            endResultText = end.Result,
            replayButton = end.Replay,
            menuButton = end.Menu,
            freePlayNote = RestaurantPanels.FreePlayNote(world),
            moneyText = hud.Money,
            missionText = hud.Goal,
            timeText = hud.Clock,
            timeEndSfx = RestaurantGameSounds.TimeEnd,
            winSfx = RestaurantGameSounds.Win,
            loseSfx = RestaurantGameSounds.Lose,
        });

        RestaurantPanels.Guide(world);
        var pauseObject = world.Create("PauseManager");
        pauseObject.Add(new ActionKeys()).Bindings.Load(world.Prefs, Keys.Binding, world.Log);
        pauseObject.Add(new PauseManager { pausePlane = RestaurantPanels.PausePage(world), restartNote = RestaurantPanels.RestartNote(world) });
    }
}
