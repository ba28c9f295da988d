namespace Homeday.Game.Restaurant.Shift;

/// <summary>
/// The restaurant's shared game state as the components name it: class-wide fields that are thin
/// pointers into the current <see cref="RestaurantShift"/>, which the scene's builder creates anew.
/// </summary>
public sealed partial class MainGameController
{
    private static RestaurantShift shift => RestaurantShift.Current;

    /// <summary>Money made in this game; customer payments add, discards and candy purchases subtract.</summary>
    public static int totalMoneyMade { get => shift.totalMoneyMade; set => shift.totalMoneyMade = value; }

    /// <summary>Whether a career game has ended (won or time up); dispensers and the pause button refuse to act once set.</summary>
    public static bool gameIsFinished { get => shift.gameIsFinished; set => shift.gameIsFinished = value; }

    /// <summary>The clock's whole seconds (elapsed in free play, remaining in career).</summary>
    public static int gameTime { get => shift.gameTime; set => shift.gameTime = value; }

    /// <summary>Whether the candy dispenser serves in this game.</summary>
    public static bool canUseCandy { get => shift.canUseCandy; set => shift.canUseCandy = value; }

    /// <summary>Number of ingredients on the plate.</summary>
    public static int deliveryQueueItems { get => shift.deliveryQueueItems; set => shift.deliveryQueueItems = value; }

    /// <summary>Ingredient ids on the plate, in landing order (bottom first).</summary>
    public static List<int> deliveryQueueItemsContent => shift.deliveryQueueItemsContent;

    /// <summary>How many ingredients the plate holds.</summary>
    public static int maxSlotState { get => shift.maxSlotState; set => shift.maxSlotState = value; }

    /// <summary>Whether the plate holds <see cref="maxSlotState"/> ingredients; refreshed every frame.</summary>
    public static bool deliveryQueueIsFull { get => shift.deliveryQueueIsFull; set => shift.deliveryQueueIsFull = value; }

    /// <summary>Money lost per discarded ingredient or plate.</summary>
    public static int globalTrashLoss = 15;

    /// <summary>Puts the shared state back to a new game's values; called when the scene's controller is created.</summary>
    public static void resetSharedState() => shift.Reset();
}
