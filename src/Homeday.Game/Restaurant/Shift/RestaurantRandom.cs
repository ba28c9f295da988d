namespace Homeday.Game.Restaurant.Shift;

/// <summary>Where the restaurant's chance comes from (which seat, which look, which dish, which drink); tests seed it to replay a shift.</summary>
public static class RestaurantRandom
{
    /// <summary>The source every restaurant draw uses.</summary>
    public static Random source = Random.Shared;
}
