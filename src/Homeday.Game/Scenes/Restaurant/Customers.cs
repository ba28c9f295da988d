using Homeday.Engine.Core;

namespace Homeday.Game.Scenes.Restaurant;

/// <summary>The customer templates the game controller picks from.</summary>
public static class Customers
{
    /// <summary>Every customer look.</summary>
    public static Template[] Templates => Array.Empty<Template>();
}
