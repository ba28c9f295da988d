namespace Homeday.Game.Life.Level.Tables;

/// <summary>A thing a layout places: its kind, where (from the layout's centre), a number, a label, and whether it starts hidden.</summary>
public readonly record struct LayoutProp(PropKind Kind, float X, float Z, int Index = 0, string Label = "", bool Hidden = false);
