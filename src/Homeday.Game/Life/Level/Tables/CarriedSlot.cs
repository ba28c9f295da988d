using Homeday.Engine.Core;

namespace Homeday.Game.Life.Level.Tables;

/// <summary>One slot of what the mother can be shown carrying: what it holds and how it looks in her hands.</summary>
/// <param name="Slot">Its position in the carried list.</param>
/// <param name="Holds">What it is.</param>
/// <param name="Color">Its colour.</param>
/// <param name="Size">Its box size in world units (zero for a slot no level uses).</param>
public readonly record struct CarriedSlot(int Slot, string Holds, Color Color, System.Numerics.Vector3 Size);
