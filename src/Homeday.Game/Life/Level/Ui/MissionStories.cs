namespace Homeday.Game.Life.Level.Ui;

/// <summary>The mission story of each level, typed into the HUD one character at a time while the level runs.</summary>
public static class MissionStories
{
    /// <summary>One story per level 0..23.</summary>
    public static readonly string[] All =
    {
        /* 0 */ "7 o'clock. Sunlight on the pillows. Two sleepy heads to wake and the curtains to open.",
        /* 1 */ "Clean shirts, neat skirts. The uniforms are folded in the wardrobe, waiting.",
        /* 2 */ "The pan is hot and the kitchen smells of eggs. Breakfast together, then off we go!",
        /* 3 */ "Books, pencils, a drawing for the teacher. Every bag must find its owner.",
        /* 4 */ "Small hands in yours, big smiles. The school gate is just down the road.",
        /* 5 */ "A new blouse, a new badge. But nobody works well on an empty stomach.",
        /* 6 */ "Trainers, a ball and a water bottle. The car is waiting by the kerb.",
        /* 7 */ "Two sugars, a splash of milk. The boss is grumpy until the first cup.",
        /* 8 */ "Apples, pears and bananas. A basket on your arm and the fruit aisle ahead.",
        /* 9 */ "Sandwiches, fruit and a little note. Lunch boxes packed with love.",
        /* 10 */ "Socks under the bed, a jumper on the lamp. A tidy room is a happy room.",
        /* 11 */ "A lunch box at reception, a hungry colleague upstairs. How hard can it be?",
        /* 12 */ "Deep breath. Today has a lot in it, and you can do all of it.",
        /* 13 */ "A name badge, a smile and a bell on the desk. Your first shift begins.",
        /* 14 */ "A suit, a briefcase, a firm handshake. The investor must like what he sees.",
        /* 15 */ "Orange juice, toast and a rose in a glass. Room 204 is hungry.",
        /* 16 */ "A brown box with a red bow. Someone at the hotel is having a birthday.",
        /* 17 */ "Bedroom, bathroom, balcony. Sleeves up, let's make the suite shine.",
        /* 18 */ "Roses and tulips, thirsty in the sun. The watering can waits by the shed.",
        /* 19 */ "Pots, pans and a greasy stove. The inspector notices everything.",
        /* 20 */ "Towels, soap, sheets and cleaning supplies. Count twice, write once.",
        /* 21 */ "Six names on the sheet, six people at their desks. Then a visitor arrives.",
        /* 22 */ "He wants to see everything, from the lobby to the records.",
        /* 23 */ "The coat on its hook, the toys in their box. Then feet up, at last.",
    };
}
