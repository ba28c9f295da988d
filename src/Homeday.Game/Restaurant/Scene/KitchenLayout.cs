using System.Numerics;

namespace Homeday.Game.Restaurant.Scene;

/// <summary>
/// Where everything of "Game-ck" stands. The camera sees about 17.8 by 10 world units around the
/// origin: the HUD on the awning at the top, the customers at the bar in the middle, and the kitchen
/// below with a row of dispensers over a row of appliances, the plate in the middle.
/// </summary>
public static class KitchenLayout
{
    /// <summary>Head height of a seated customer (the walk's bob swings around it).</summary>
    public const float CustomerY = 0.55f;

    /// <summary>World y of the bar's top, where the customers' bodies disappear.</summary>
    public const float BarTop = -0.35f;

    /// <summary>World y of the kitchen's worktop, which the appliances stand on.</summary>
    public const float WorktopY = -4.55f;

    /// <summary>The seats along the bar (only x is walked to).</summary>
    public static readonly Vector3[] Seats =
    {
        new(-6.1f, CustomerY, 0.2f),
        new(-2.05f, CustomerY, 0.2f),
        new(2.05f, CustomerY, 0.2f),
        new(6.1f, CustomerY, 0.2f),
    };

    /// <summary>Row of the ingredient dispensers, left to right, one per ingredient id.</summary>
    public static Vector3 IngredientDispenser(int index) => new(-7.7f + (index * 1.4f), -1.95f, -0.2f);

    /// <summary>The side-request dispensers, right of the ingredients on the same row.</summary>
    public static Vector3 SideRequestDispenser(int index) => new(5.3f + (index * 1.4f), -1.95f, -0.2f);

    /// <summary>The serving plate's home.</summary>
    public static readonly Vector3 Plate = new(0f, -4.3f, -1.0f);

    /// <summary>The grill, left of the plate.</summary>
    public static readonly Vector3 Grill = new(-3.5f, -3.8f, -0.5f);

    /// <summary>The trash bin, left of the grill.</summary>
    public static readonly Vector3 TrashBin = new(-6.15f, -3.72f, -0.6f);

    /// <summary>The coffee maker, right of the plate.</summary>
    public static readonly Vector3 CoffeeMaker = new(3.4f, -3.66f, -0.5f);

    /// <summary>The candy dispenser in the bottom left corner.</summary>
    public static readonly Vector3 Candy = new(-8.1f, -3.75f, -0.5f);

    /// <summary>
    /// The three shop decorations on the worktop, where no bubble covers them: the potted palm between
    /// the grill and the plate, the fish tank and the jukebox right of the coffee maker.
    /// </summary>
    public static readonly Vector3[] Decorations =
    {
        new(-1.95f, -3.49f, 0.3f),
        new(7.75f, -3.44f, 0.3f),
        new(5.55f, -3.94f, 0.3f),
    };

    /// <summary>Highest world y a floating money label rises to, clear of the HUD along the awning.</summary>
    public const float LabelCeiling = 3.2f;
}
