namespace Homeday.Game.Life.Level.Tables;

/// <summary>
/// A thing a layout places: its kind, where (from the layout's centre), a number, a label, whether it
/// starts hidden, and for furniture she takes along (the cleaning cart), the task after which she does.
/// </summary>
public readonly record struct LayoutProp(PropKind Kind, float X, float Z, int Index = 0, string Label = "", bool Hidden = false, int TakenAfter = -1);
