namespace Homeday.Game.Scenes.GamePlay;

/// <summary>A thing a layout places: its kind, where (from the layout's centre), a number and a label.</summary>
public readonly record struct LayoutProp(PropKind Kind, float X, float Z, int Index = 0, string Label = "");
