namespace Homeday.Game.Life.Level.Ui;

/// <summary>The tick checklists of the level UI, each a panel with its own row of tick marks.</summary>
public enum Checklist
{
    /// <summary>Room cleaning: the cleaning panel's six marks check1..check6.</summary>
    RoomCleaning,

    /// <summary>Hotel-room cleaning: the same panel and marks as room cleaning.</summary>
    HotelCleaning,

    /// <summary>The hotel kitchen's three marks.</summary>
    HotelKitchen,

    /// <summary>The storeroom's four marks.</summary>
    Storeroom,

    /// <summary>The supermarket shopping list's five marks.</summary>
    Supermarket,
}
