using Homeday.Game.Life.Places;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>The titles and item labels of the level UI's checklists, one label per tick mark, in mark order.</summary>
public static class ChecklistItems
{
    /// <summary>Title of the room and hotel-room cleaning list.</summary>
    public const string CleaningTitle = "Cleaning list";

    /// <summary>The cleaning list's six chores (check1 .. check6).</summary>
    public static readonly string[] Cleaning =
    {
        "Make the bed", "Change the towels", "Vacuum the floor", "Wipe the windows", "Dust the shelves", "Empty the bin",
    };

    /// <summary>The same six chores as an office meeting room names them.</summary>
    public static readonly string[] OfficeCleaning =
    {
        "Straighten the chairs", "Clear the table", "Vacuum the carpet", "Wipe the whiteboard", "Water the plant", "Empty the bin",
    };

    /// <summary>The cleaning list of a place: the office's meeting room or a hotel room.</summary>
    public static string[] CleaningAt(Place place) => place == Place.Office ? OfficeCleaning : Cleaning;

    /// <summary>Title of the hotel kitchen list.</summary>
    public const string KitchenTitle = "Hotel kitchen";

    /// <summary>The hotel kitchen's three checks: the stove, the fridge and the sink.</summary>
    public static readonly string[] Kitchen = { "Stove scrubbed", "Fridge sorted", "Sink spotless" };

    /// <summary>Title of the storeroom list.</summary>
    public const string StoreTitle = "Stock list";

    /// <summary>The storeroom's four counts.</summary>
    public static readonly string[] Store = { "Towels", "Soap", "Sheets", "Cleaning supplies" };

    /// <summary>Title of the office's tour list, shown on the storeroom list's card.</summary>
    public const string TourTitle = "Tour list";

    /// <summary>What the investor is shown in the office, on the storeroom list's marks.</summary>
    public static readonly string[] Tour = { "Storeroom", "Stock", "Records", "Questions answered" };

    /// <summary>The storeroom list's title at a place: the hotel counts stock, the office shows its rooms.</summary>
    public static string StoreTitleAt(Place place) => place == Place.Office ? TourTitle : StoreTitle;

    /// <summary>The storeroom list's items at a place.</summary>
    public static string[] StoreAt(Place place) => place == Place.Office ? Tour : Store;

    /// <summary>Title of the supermarket shopping list.</summary>
    public const string MarketTitle = "Shopping list";

    /// <summary>The five things to buy.</summary>
    public static readonly string[] Market = { "Apples", "Bananas", "Carrots", "Tomatoes", "Lettuce" };

    /// <summary>Footer of the shopping list: the last task pays.</summary>
    public const string MarketFooter = "Then pay at the checkout";

    /// <summary>Title of the office attendance sheet.</summary>
    public const string AttendanceTitle = "Attendance";

    /// <summary>The six colleagues on the attendance sheet.</summary>
    public static readonly string[] Attendance = { "Amir Khan", "Bella Lopez", "Chen Wei", "Dora Novak", "Eli Brown", "Fatima Ali" };

    /// <summary>Title of the picture list.</summary>
    public const string PicturesTitle = "Who did it?";

    /// <summary>Captions of the picture list; the first picture is the one revealed.</summary>
    public static readonly string[] Pictures = { "Found!", "?", "?" };
}
