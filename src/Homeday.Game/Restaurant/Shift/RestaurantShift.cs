using Homeday.Engine.Core;

namespace Homeday.Game.Restaurant.Shift;

/// <summary>
/// One shift of the restaurant: its settings, read once when "Game-ck" is built, and its state (money
/// made, the end, the clock, the plate's stack, what is in hand, the candy stock). The scene's builder
/// adds it to the scene's services (<c>World.Services</c>); the class-wide fields the components share
/// are thin pointers to <see cref="Current"/>, so a new scene starts from a new shift and nothing carries over.
/// </summary>
public sealed class RestaurantShift
{
    private static RestaurantShift? current;

    /// <summary>The shift being played: the last one a builder created, or a free-play shift of nothing for a world without one.</summary>
    public static RestaurantShift Current => current ??= new RestaurantShift();

    /// <summary>What this shift is (mode, goal, time, prize, dishes, candy).</summary>
    public ShiftSettings Settings { get; private set; } = ShiftSettings.FreePlay(0);

    /// <summary>Money made in this shift.</summary>
    public int totalMoneyMade;

    /// <summary>Whether a career shift has ended.</summary>
    public bool gameIsFinished;

    /// <summary>The clock's whole seconds (elapsed in free play, remaining in career).</summary>
    public int gameTime;

    /// <summary>Whether the candy dispenser serves.</summary>
    public bool canUseCandy;

    /// <summary>Ingredients on the plate.</summary>
    public int deliveryQueueItems;

    /// <summary>Ingredient ids on the plate, in landing order.</summary>
    public readonly List<int> deliveryQueueItemsContent = new();

    /// <summary>How many ingredients the plate holds.</summary>
    public int maxSlotState = 6;

    /// <summary>The plate is full.</summary>
    public bool deliveryQueueIsFull;

    /// <summary>The plate may be dragged and delivered.</summary>
    public bool canDeliverOrder;

    /// <summary>One restaurant item is being dragged.</summary>
    public bool itemIsInHand;

    /// <summary>A side request is on its way to the customers.</summary>
    public bool canDeliverSideRequest;

    /// <summary>The candy stock.</summary>
    public int availableCandy;

    /// <summary>A candy is being dragged.</summary>
    public bool canDeliverCandy;

    /// <summary>Coins every payment earns for the bought decorations, read once when the shift begins.</summary>
    public int decorationBonus;

    /// <summary>Called by the scene's builder before anything else of "Game-ck" exists: the new shift becomes the current one.</summary>
    public static RestaurantShift Begin(World world, ShiftSettings settings, int decorationBonus)
    {
        var shift = world.Services.Add(new RestaurantShift { Settings = settings, decorationBonus = decorationBonus, canUseCandy = settings.Candy });
        current = shift;
        return shift;
    }

    /// <summary>Forgets the current shift (tests between worlds).</summary>
    public static void Clear() => current = null;

    /// <summary>Puts the state back to a new shift's values (the settings stay); the controller's start-up calls it.</summary>
    public void Reset()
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
