using Homeday.Engine.Core;

namespace Homeday.Game.Restaurant;

/// <summary>The serving plate: dragged onto a customer to deliver its stack, or onto the bin to throw it away.</summary>
public sealed partial class PlateController : Component
{
    /// <summary>The plate may be dragged and delivered; the customers and the bin measure their distance to it only while set.</summary>
    public static bool canDeliverOrder;
}
