namespace Homeday.Game.Life.Level.Ui;

/// <summary>The intro card of each level, shown frozen when the level opens until the player presses OK.</summary>
public static class IntroTexts
{
    /// <summary>One text per level 0..23.</summary>
    public static readonly string[] All =
    {
        /* 0 */ "Good morning! The children are still fast asleep. Wake your daughter, then your son, and open the curtains.",
        /* 1 */ "School starts soon. Take the uniforms from the wardrobe and give them to the children.",
        /* 2 */ "Breakfast time! Cook something warm, serve it on the table, call the children and sit down together.",
        /* 3 */ "School day! Pick up the school bags, hand them to the children, then take the lunch boxes and pack them.",
        /* 4 */ "Walk the children to school. Grab a water bottle, collect them at the door and walk them to the school gate.",
        /* 5 */ "Back to the office today! Change into your office dress, cook breakfast, eat it and leave for work.",
        /* 6 */ "It's sports day. Pick up the sports kit, get into the car, drive to school and carry the kit in.",
        /* 7 */ "The boss wants coffee. Brew it, bring it over, collect the signed papers and get back to your desk.",
        /* 8 */ "The fridge is empty. Take a shopping basket and pick fresh fruit in the fruit aisle.",
        /* 9 */ "Lunch box morning! Cook the lunch, pack it, fill the water bottles and hand it all over.",
        /* 10 */ "The bedroom is a mess. Pick up the clothes, put them in the wardrobe and make the bed.",
        /* 11 */ "Your colleague forgot her lunch at reception. Take it to her desk, quickly!",
        /* 12 */ "A big day at the office: take the files to the boss, print the report, join the meeting and answer the mail.",
        /* 13 */ "Your first day at the hotel! Go to the front desk and sign in for your shift.",
        /* 14 */ "An investor visits today. Tidy the meeting room, greet him, show him around and take him to the boss.",
        /* 15 */ "Room service! Pick up the breakfast tray and carry it up to room 204.",
        /* 16 */ "A parcel has arrived for a guest. Collect it at the desk and deliver it to the guest.",
        /* 17 */ "The big suite needs a deep clean. Fetch the cart, then clean the bedroom, the bathroom and the balcony.",
        /* 18 */ "The hotel garden needs some love. Take the watering can and water the flowers.",
        /* 19 */ "The inspector is coming! Put on your apron and check the stove.",
        /* 20 */ "Take the stock list, open the storeroom and count the towels, the soap, the sheets and the supplies.",
        /* 21 */ "Pick up the attendance sheet, take the attendance, welcome the visitor and file the sheet.",
        /* 22 */ "The investor is back. Greet him in the lobby, then show him the office, the storeroom, the stock and the records.",
        /* 23 */ "Home at last! Hang up your coat, say good night to the children, tidy the toys and relax on the sofa.",
    };
}
