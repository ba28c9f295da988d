namespace Homeday.Game;

/// <summary>
/// Clears every class-wide instance and static state of the game's components. Tests call it between
/// worlds; the game itself has one world per process and never needs it.
/// </summary>
public static partial class GameStatics
{
    /// <summary>Clears every subsystem's class-wide state.</summary>
    public static void Reset()
    {
        ResetServices();
        ResetLife();
        ResetRestaurant();
        ResetRestaurantFrontend();
        ResetFrontend();
    }

    static partial void ResetServices();

    static partial void ResetLife();

    static partial void ResetRestaurant();

    static partial void ResetRestaurantFrontend();

    static partial void ResetFrontend();
}
