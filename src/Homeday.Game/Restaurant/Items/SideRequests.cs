namespace Homeday.Game.Restaurant.Items;

/// <summary>
/// The drinks a customer may want beside the dish. Ids count from 1 (id n is entry n − 1 of every
/// side-request list); coffee is brewed in the coffee maker, the others are handed over as they come.
/// </summary>
public static class SideRequests
{
    public const int Soda = 1;
    public const int Coffee = 2;
    public const int Juice = 3;

    /// <summary>Every side request in id order; entry i has id i + 1.</summary>
    public static readonly SideRequestKind[] All =
    {
        //  id      name      dispenser        coffee maker  look
        new(Soda,   "Soda",   "Soda Fridge",   false,        ItemLooks.Soda),
        new(Coffee, "Coffee", "Mug Shelf",     true,         ItemLooks.Coffee),
        new(Juice,  "Juice",  "Juice Fridge",  false,        ItemLooks.Juice),
    };

    /// <summary>The side request with an id, counting from 1.</summary>
    public static SideRequestKind ById(int id) => All[id - 1];
}
