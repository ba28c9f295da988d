using System.Globalization;
using Homeday.Engine.Core;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>One decoration for sale in the shop: which one it is, what it costs, and where its price is shown.</summary>
public sealed class ShopItemProperties : Component
{
    /// <summary>The item's number; owning it is stored under "shopItem-" and this number.</summary>
    public int itemIndex;

    /// <summary>The price in coins.</summary>
    public int itemPrice;

    /// <summary>The object whose 3D label shows the price.</summary>
    public SceneObject? priceTag;

    /// <summary>When created, the price label shows the price after a dollar sign.</summary>
    protected override void OnCreated() => FrontendLabels.show(priceTag, "$" + itemPrice.ToString(CultureInfo.InvariantCulture));
}
