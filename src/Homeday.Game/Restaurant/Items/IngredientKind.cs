namespace Homeday.Game.Restaurant.Items;

/// <summary>One ingredient: its id (from 1), its name, its dispenser's name, whether it is cooked on the grill, and how it looks.</summary>
public sealed record IngredientKind(int Id, string Name, string Dispenser, bool NeedsGrill, ItemLook Look);
