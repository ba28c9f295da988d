namespace Homeday.Game.Scenes.GamePlay.Ui;

/// <summary>The mission story of each level, typed into the HUD one character at a time while the level runs.</summary>
public static class MissionStories
{
    /// <summary>One story per level 0..23.</summary>
    public static readonly string[] All =
    {
        /* 0 */ "7 o'clock. Sunlight on the pillows. Two sleepy heads to wake before the day can start.",
        /* 1 */ "Clean shirts, neat skirts. The uniforms are folded in the cupboard, waiting.",
        /* 2 */ "The pan is hot and the kitchen smells of eggs. Breakfast first, then off we go!",
        /* 3 */ "Books, pencils, a drawing for the teacher. Every bag must find its owner.",
        /* 4 */ "Small hands in yours, big smiles. The school gate is just down the road.",
        /* 5 */ "A new blouse, a new badge. But nobody works well on an empty stomach.",
        /* 6 */ "Trainers, a ball and a water bottle. The car is waiting outside.",
        /* 7 */ "One hour for lunch. Cook, eat, and back to work with a full tummy.",
        /* 8 */ "Milk, bread, eggs, apples and cheese. The list is short, the queue is not.",
        /* 9 */ "Everyone is hungry and the table is set. Time to cook something special.",
        /* 10 */ "Toys on the sofa, a cup on the floor. A tidy home is a happy home.",
        /* 11 */ "Just one little thing to drop off. How hard can it be?",
        /* 12 */ "Deep breath. Today has a lot in it, and you can do all of it.",
        /* 13 */ "Dust on the shelves, crumbs on the floor. The guests arrive at eight.",
        /* 14 */ "A suit, a briefcase, a firm handshake. The investor must like what he sees.",
        /* 15 */ "Blue folders, red folders. The manager needs them on her desk right now.",
        /* 16 */ "Parcels for accounts, parcels for sales. The lift is broken, of course.",
        /* 17 */ "Saturday morning. Music on, sleeves up, let's make the bedroom shine.",
        /* 18 */ "Roses to water, weeds to pull, and a friendly face at the garden gate.",
        /* 19 */ "Pots, pans and a greasy stove. The hotel chef is counting on you.",
        /* 20 */ "Towels here, soap there. Every shelf of the storeroom gets its turn.",
        /* 21 */ "Six names on the sheet, six people at their desks. Then a visitor arrives.",
        /* 22 */ "He wants to see everything. Make the storeroom the pride of the hotel.",
        /* 23 */ "Friday at last. One more push, and the weekend is all yours.",
    };
}
