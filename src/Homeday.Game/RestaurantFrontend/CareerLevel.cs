namespace Homeday.Game.RestaurantFrontend;

/// <summary>One career level as the designers set it on its button: goal, time, prize, candy rule and dishes.</summary>
/// <param name="Id">Career level number, from 1.</param>
/// <param name="Goal">Coins to earn.</param>
/// <param name="Seconds">Time allowed.</param>
/// <param name="Prize">Coins awarded on a win.</param>
/// <param name="Candy">Whether candy may be handed out.</param>
/// <param name="Dishes">Orderable dishes, as product numbers from 1.</param>
public sealed record CareerLevel(int Id, int Goal, int Seconds, int Prize, bool Candy, int[] Dishes);
