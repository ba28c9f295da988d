namespace Homeday.Game.Restaurant.Shift;

/// <summary>
/// The restaurant's shared game state: class-wide fields that the ingredient, plate, side-request,
/// candy and pause components read and write directly. They outlive scene loads, so every start of
/// the restaurant scene puts them back through <see cref="resetSharedState"/>, the one place that does.
/// </summary>
public sealed partial class MainGameController
{
    /// <summary>Money made in this game; customer payments add, discards and candy purchases subtract.</summary>
    public static int totalMoneyMade;

    /// <summary>Whether a career game has ended (won or time up); dispensers and the pause button refuse to act once set.</summary>
    public static bool gameIsFinished;

    /// <summary>The clock's whole seconds (elapsed in free play, remaining in career).</summary>
    public static int gameTime;

    /// <summary>Whether the candy dispenser serves in this game.</summary>
    public static bool canUseCandy;

    /// <summary>Number of ingredients on the plate.</summary>
    public static int deliveryQueueItems;

    /// <summary>Ingredient ids on the plate, in landing order (bottom first).</summary>
    public static readonly List<int> deliveryQueueItemsContent = new();

    /// <summary>How many ingredients the plate holds.</summary>
    public static int maxSlotState = 6;

    /// <summary>Whether the plate holds <see cref="maxSlotState"/> ingredients; refreshed every frame.</summary>
    public static bool deliveryQueueIsFull;

    /// <summary>Money lost per discarded ingredient or plate.</summary>
    public static int globalTrashLoss = 15;

    /// <summary>Puts the shared state back to a new game's values; called when the scene's controller is created, and by tests between worlds.</summary>
    public static void resetSharedState()
    {
        maxSlotState = 6;
        deliveryQueueIsFull = false;
        deliveryQueueItems = 0;
        deliveryQueueItemsContent.Clear();
        totalMoneyMade = 0;
        gameIsFinished = false;
        gameTime = 0;
    }
}
