namespace Homeday.Game.RestaurantFrontend;

/// <summary>
/// The 24 career levels, eight to a page of the career map. A new dish joins the menu every few
/// levels, the clock gets shorter, the goal higher and the prize bigger; from level 15 on there is no
/// candy to calm a waiting customer. Goals assume a customer about every 11 seconds paying 30 to 60
/// coins with the tip: level 1 asks for roughly a third of what a full shift can take, level 24 for
/// about four fifths.
/// </summary>
public static class CareerLevels
{
    /// <summary>Dishes the restaurant can serve; product numbers run from 1 to this.</summary>
    public const int DishCount = 6;

    /// <summary>Levels on one page of the map.</summary>
    public const int PerPage = 8;

    private static readonly int[] One = { 1 };
    private static readonly int[] Two = { 1, 2 };
    private static readonly int[] Three = { 1, 2, 3 };
    private static readonly int[] Four = { 1, 2, 3, 4 };
    private static readonly int[] Five = { 1, 2, 3, 4, 5 };
    private static readonly int[] All = { 1, 2, 3, 4, 5, 6 };

    /// <summary>Every level in order; entry i is level i + 1.</summary>
    public static readonly CareerLevel[] Levels =
    {
        //       id  goal time prize candy  dishes
        new(1,  250, 240,  50, true,  One),
        new(2,  270, 240,  60, true,  One),
        new(3,  290, 240,  70, true,  Two),
        new(4,  310, 225,  80, true,  Two),
        new(5,  330, 225,  90, true,  Two),
        new(6,  350, 225, 100, true,  Three),
        new(7,  370, 210, 110, true,  Three),
        new(8,  390, 210, 120, true,  Three),
        new(9,  410, 210, 130, true,  Four),
        new(10, 430, 200, 140, true,  Four),
        new(11, 450, 200, 150, true,  Four),
        new(12, 470, 200, 160, true,  Five),
        new(13, 490, 190, 170, true,  Five),
        new(14, 510, 190, 180, true,  Five),
        new(15, 530, 190, 190, false, Five),
        new(16, 550, 180, 200, false, Five),
        new(17, 570, 180, 210, false, All),
        new(18, 590, 180, 220, false, All),
        new(19, 610, 170, 230, false, All),
        new(20, 630, 170, 240, false, All),
        new(21, 650, 170, 250, false, All),
        new(22, 670, 160, 260, false, All),
        new(23, 690, 160, 270, false, All),
        new(24, 710, 160, 400, false, All),
    };
}
