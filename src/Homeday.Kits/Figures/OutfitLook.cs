using Homeday.Engine.Core;
using Homeday.Engine.Rendering;

namespace Homeday.Kits.Figures;

/// <summary>
/// How an outfit dresses a figure: the top's texture (the one a level swaps to re-dress someone),
/// the lower half's colour or pattern, sleeve length, and an optional tie or bow.
/// </summary>
public sealed record OutfitLook(Texture Top, Color Bottom, Texture? BottomPattern, bool LongSleeves, LowerWear Lower, Color? Tie);
