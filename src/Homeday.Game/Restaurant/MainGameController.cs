using Homeday.Engine.Core;

namespace Homeday.Game.Restaurant;

/// <summary>
/// The game controller of the restaurant scene: reads the mode and career keys, runs the clock and
/// labels, seats customers at a fixed pace and decides a career game's end.
/// </summary>
public sealed partial class MainGameController : Component
{
}
