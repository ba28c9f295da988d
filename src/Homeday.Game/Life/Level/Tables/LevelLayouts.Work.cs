/*
 * Supplies the second half of the level table: twelve layouts, written with the small builder
 * methods of the class's other part. The Levels initialiser reads the list once and Join appends
 * it after Morning, so the first entry here lands at index 12 and the last at index 23. Array
 * position decides which level a layout serves, and nothing checks it against the Level number
 * written in the entry, so the two must be kept equal by hand. Task numbers come from position as
 * well: the first point of a layout is task 0, and PickPointRows refers to it by that number.
 */
using Homeday.Game.Life.Places;

namespace Homeday.Game.Life.Level.Tables;

/// <summary>Levels 12 to 23: the working day at the office and the hotel, and the evening at home.</summary>
public static partial class LevelLayouts
{
    /// <summary>
    /// This is a property, not a field, because the order in which static fields of a partial class
    /// initialise across its files is not defined; as a field it could still be null when Levels
    /// calls Join. A PointPlaced index equals the task whose PickPointRows row switches the object:
    /// the investor of level 14 has index 2 and the PlacedOff row is T(2). Inserting or reordering
    /// points therefore means updating both. In level 16 the finish shares the spot (5, 1) with
    /// task 1, so it must stay disarmed until task 0 arms it. Moving a spawn, point or finish
    /// changes the route that LevelPar times.
    /// </summary>
    private static LevelLayout[] Work => new[]
    {
        new LevelLayout(12, "Big Office Day", Place.Office, At(0, -4), At(3, -6),
            Points(
                P(-6, 4, "Collect the files from the shelf"),
                P(6, 3.8f, "Put the files on the boss's desk"),
                P(5.3f, -3, "Print the report"),
                P(-1, -3.5f, "Join the meeting"),
                P(-5.3f, -1, "Answer the mail at your desk")),
            Props(
                Prop(PropKind.PointPlaced, -6, 5.3f, 0, "Files on the shelf"),
                Furniture(-6, 5.8f, "Shelf"), Furniture(6, 5.6f, "Boss's desk"), Furniture(7.6f, -3, "Printer"),
                Furniture(-1, -5.4f, "Meeting table"), Furniture(-7.6f, -1, "Your desk"))),

        new LevelLayout(13, "First Hotel Shift", Place.Hotel, At(0, -4), At(0, -5),
            Points(
                P(-5, 1.8f, "Sign in at the front desk"),
                P(0, 4, "Clean room 101"),
                P(5, 4, "Clean room 102"),
                P(4.8f, -3, "Clean room 103")),
            Props(
                Furniture(-5, 3.6f, "Front desk"), Furniture(0, 5.8f, "Room 101"), Furniture(5, 5.8f, "Room 102"), Furniture(7, -3, "Room 103"))),

        new LevelLayout(14, "The Investor Arrives", Place.Office, At(-6, -4), At(0, -5),
            Points(
                P(-6, 3, "Tidy the meeting room"),
                P(-3.2f, 3, "Greet the investor"),
                P(-0.4f, 3, "Show the investor around"),
                P(4.8f, -3, "Take the investor to the boss")),
            Props(
                Prop(PropKind.PointPlaced, -3.2f, 4.6f, 2, "Investor waiting"), // seated beside the meeting room, greeted while its list ticks
                Furniture(-6, 5, "Meeting table"), Furniture(-3.2f, 5.2f, "Sofa"), Furniture(7, -3, "Boss's desk"))),

        new LevelLayout(15, "Room Service", Place.Hotel, At(-6, -4), At(0, -5),
            Points(
                P(-6, 3, "Pick up the breakfast tray"),
                P(5, 3, "Take it up to room 204"),
                P(5, -3, "Collect the empty plates"),
                P(-3, -3, "Back to the kitchen")),
            Props(
                Furniture(-6, 4.8f, "Kitchen pass"), Furniture(5, 4.8f, "Room 204"))),

        new LevelLayout(16, "Parcel for a Guest", Place.Hotel, At(-6, -4), At(5, 1),
            Points(
                P(-6, 3, "Collect the parcel at the desk"),
                P(5, 1, "Deliver the parcel to the guest"),
                P(5, -4, "Get the receipt signed"),
                P(-3, -4, "Back to the desk")),
            Props(
                Prop(PropKind.PointPlaced, -6, 4.5f, 0, "Parcel on the desk"),
                Furniture(-6, 4.8f, "Front desk"), Furniture(5, 3, "Guest room door"))),

        new LevelLayout(17, "Deep Clean", Place.Hotel, At(-6, -4), At(0, -5),
            Points(
                P(-5.3f, 3, "Get the cleaning cart"),
                P(0, 3.2f, "Clean the bedroom"),
                P(6, 4, "Clean the bathroom"),
                P(4, -3, "Clean the balcony")),
            Props(
                Pushed(-7.6f, 3, "Cleaning cart", 0), Furniture(0, 5.8f, "Bed"), Furniture(6, 5.8f, "Bathtub"))),

        new LevelLayout(18, "Hotel Garden", Place.Hotel, At(-6, -4), At(0, -5),
            Points(
                P(-5.3f, 3, "Take the watering can"),
                P(5, 3.8f, "Water the flowers"),
                P(5, -3, "Chat with the guest")),
            Props(
                Furniture(-7.6f, 3, "Garden shed"), Furniture(5, 5.6f, "Flower bed"), Furniture(7, -3, "Garden bench"))),

        new LevelLayout(19, "Kitchen Inspection", Place.Hotel, At(-6, -4), At(0, -5),
            Points(
                P(-6, 3, "Put on your apron"),
                P(1, 3.8f, "Check the stove"),
                P(5.3f, 3, "Check the fridge"),
                P(4, -3, "Check the sink")),
            Props(
                Prop(PropKind.PointPlaced, -7.4f, 3, 0, "Apron on the hook"),
                Furniture(1, 5.6f, "Stove"), Furniture(7.6f, 3, "Fridge"), Furniture(4, -4.8f, "Sink"))),

        new LevelLayout(20, "Storeroom Count", Place.Hotel, At(-8, -4), At(-4, -6),
            Points(
                P(-7, 2, "Take the stock list"),
                P(-3, 4, "Open the storeroom"),
                P(2, 4, "Count the towels"),
                P(5.5f, 2, "Count the soap"),
                P(5.5f, -3, "Count the sheets"),
                P(0, -3, "Count the cleaning supplies")),
            Props(
                Furniture(-3, 5.8f, "Storeroom door"), Furniture(2, 5.8f, "Towel shelf"), Furniture(7.8f, 2, "Soap shelf"),
                Furniture(7.8f, -3, "Sheet shelf"), Furniture(0, -4.8f, "Supply shelf"))),

        new LevelLayout(21, "Roll Call", Place.Office, At(-6, -4), At(0, -5),
            Points(
                P(-5.3f, 2, "Pick up the attendance sheet"),
                P(2, 4, "Take the morning attendance"),
                P(6, -2, "Welcome the visitor"),
                P(-3, -3, "File the sheet")),
            Props(
                Furniture(-7.6f, 2, "Attendance desk"), Furniture(2, 5.8f, "Staff desks"), Furniture(-3, -4.8f, "Filing cabinet"))),

        new LevelLayout(22, "Investor Tour", Place.Office, At(-8, -4), At(0, -5),
            Points(
                P(-7, 2, "Greet the investor in the lobby"),
                P(-4.3f, 2.5f, "Walk the investor through the office"),
                P(3, 4, "Show the storeroom"),
                P(6.3f, 0, "Show the stock"),
                P(2, -3, "Show the records")),
            Props(
                Prop(PropKind.PointPlaced, -7, 3.7f, 1, "Investor on the sofa"), // seated in the lobby where she greets him
                Furniture(-7, 4.3f, "Sofa"), Furniture(3, 5.8f, "Storeroom shelf"), Furniture(8.6f, 0, "Stock shelf"), Furniture(2, -4.8f, "Records cabinet"))),

        new LevelLayout(23, "Home at Last", Place.Home, At(0, -4), At(0, -5),
            Points(
                P(-5.3f, 3, "Hang up your coat"),
                P(4.8f, 3.7f, "Say good night to the children"),
                P(6, -2, "Tidy away the toys"),
                P(-3, -3, "Relax on the sofa")),
            Props(
                Furniture(-7.6f, 3, "Coat stand"), Furniture(5, 5.8f, "Bunk bed"), Furniture(-3, -4.8f, "Sofa"))),
    };
}
