namespace Homeday.Game.Life.Level.Ui;

/// <summary>The intro card of each level, shown frozen when the level opens until the player presses OK.</summary>
public static class IntroTexts
{
    /// <summary>One text per level 0..23.</summary>
    public static readonly string[] All =
    {
        /* 0 */ "Good morning! The alarm has rung and the children are still fast asleep. Wake your daughter first, then your son.",
        /* 1 */ "School starts soon. Take the uniforms from the wardrobe and get the children dressed in time.",
        /* 2 */ "Breakfast time! Cook something warm, serve it on the table and sit down with the children.",
        /* 3 */ "The school bags are packed. Hand them to the children and don't forget the lunch boxes.",
        /* 4 */ "Walk the children to school. Grab a water bottle, collect them at the door and keep them close.",
        /* 5 */ "Back to the office today! Change into your work dress, cook a quick breakfast and eat before you go.",
        /* 6 */ "It's sports day. Pick up the sports kit, drive the car to school and carry the kit in.",
        /* 7 */ "The boss wants coffee. Brew it in the pantry, bring it over and collect the signed papers.",
        /* 8 */ "The fridge is empty. Drive to the supermarket, tick off the shopping list and pay at the checkout.",
        /* 9 */ "Lunch box morning! Cook the lunch, pack it, fill the bottles and hand it all over.",
        /* 10 */ "The bedroom is a mess. Pick up the clothes, put them away and make the bed.",
        /* 11 */ "Your colleague forgot her lunch at reception. Take it to her desk, quickly!",
        /* 12 */ "A big day at the office: files, a report, a meeting and the mail. Keep an eye on the clock.",
        /* 13 */ "Your first hotel shift. Sign in at the front desk, then clean three rooms until the list is done.",
        /* 14 */ "An investor visits the office today. Tidy the meeting room and make him feel welcome.",
        /* 15 */ "Room service! Carry the breakfast tray up to room 204 and bring the empty plates back.",
        /* 16 */ "A parcel has arrived for a guest. Deliver it and get the receipt signed.",
        /* 17 */ "The big suite needs a deep clean. Fetch the cart and go from room to room.",
        /* 18 */ "The hotel garden needs some love, and a guest would like a chat among the flowers.",
        /* 19 */ "The inspector is coming! Put on your apron and check the stove, the fridge and the sink.",
        /* 20 */ "Count the stock in the hotel storeroom, shelf by shelf, and tick it off the list.",
        /* 21 */ "Take the morning attendance at the office, then welcome an important visitor.",
        /* 22 */ "The investor is back for a tour. Show him the office, the storeroom and the records.",
        /* 23 */ "Home at last after a busy week. A few small jobs, then a well deserved rest on the sofa!",
    };
}
