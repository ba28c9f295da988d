namespace Homeday.Game.Restaurant.Items;

/// <summary>One side request: its id (from 1), its name, its dispenser's name, whether the coffee maker makes it, and how it looks.</summary>
public sealed record SideRequestKind(int Id, string Name, string Dispenser, bool NeedsCoffeeMaker, ItemLook Look);
