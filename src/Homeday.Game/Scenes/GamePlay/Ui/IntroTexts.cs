namespace Homeday.Game.Scenes.GamePlay.Ui;

/// <summary>The intro card of each level, shown frozen when the level opens until the player presses OK.</summary>
public static class IntroTexts
{
    /// <summary>One text per level 0..23.</summary>
    public static readonly string[] All =
    {
        /* 0 */ "Good morning! The alarm has rung and the children are still fast asleep. Wake your daughter first, then your son.",
        /* 1 */ "School starts soon. Fetch the children's uniforms and get them dressed before the bus goes by.",
        /* 2 */ "Breakfast time! Cook something warm, bring it to the table, then hurry to the door.",
        /* 3 */ "The school bags are packed. Hand them to the children and don't forget the lunch boxes.",
        /* 4 */ "Walk the children to school. Grab your keys and keep them close on the way.",
        /* 5 */ "Your first day back at the office! Dress smartly, cook a quick meal and sit down to eat it.",
        /* 6 */ "Today is sports day. Bring the sports kit, drive to school and skate the last bit.",
        /* 7 */ "Lunch at home. Cook it, serve it and get back to your desk in time.",
        /* 8 */ "The fridge is empty. Drive to the supermarket, tick off the shopping list and pay the bill.",
        /* 9 */ "Dinner for the whole family. Cook it carefully and bring it to the table.",
        /* 10 */ "The living room is a mess. Pick up what lies around and put it where it belongs.",
        /* 11 */ "A quick errand before work: pick it up and drop it off. Be fast!",
        /* 12 */ "A long, busy day ahead. Take your time, but keep an eye on the clock.",
        /* 13 */ "Guests are coming tonight. Clean the room until the checklist is complete.",
        /* 14 */ "An investor visits the office today. Tidy up and welcome him in.",
        /* 15 */ "The office needs its files. Collect them and bring them to the manager.",
        /* 16 */ "Deliver the parcels around the office, one by one.",
        /* 17 */ "Weekend cleaning! Go through the bedroom and tick off every chore.",
        /* 18 */ "The garden needs some love, and a neighbour is dropping by for a chat.",
        /* 19 */ "You run the hotel today. Start with the kitchen: it has to sparkle.",
        /* 20 */ "The hotel storeroom is in a muddle. Sort it out, shelf by shelf.",
        /* 21 */ "Take the morning attendance at the office, then meet an important guest.",
        /* 22 */ "The investor is back for a tour. Set up the storeroom and show him around.",
        /* 23 */ "The last day of a busy week. Finish every task and earn a well deserved rest!",
    };
}
