using System.Globalization;
using Homeday.Engine.Core;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>
/// One coin pack on offer: the coins and price it shows. The coins a tap adds come from the pack's
/// name, not from <see cref="itemValue"/>, which only labels it.
/// </summary>
public sealed class CoinpackProperties : Component
{
    /// <summary>The pack's number.</summary>
    public int itemIndex;

    /// <summary>The price shown.</summary>
    public float itemPrice;

    /// <summary>The coins shown.</summary>
    public int itemValue;

    /// <summary>The object whose 3D label shows the coins.</summary>
    public SceneObject? nameGo;

    /// <summary>The object whose 3D label shows the price.</summary>
    public SceneObject? priceGo;

    /// <summary>Before its first frame the labels read, for example, "250 Coins" and "Buy for $0.99".</summary>
    protected override void OnFirstFrame()
    {
        FrontendLabels.show(nameGo, itemValue.ToString(CultureInfo.InvariantCulture) + " Coins");
        FrontendLabels.show(priceGo, "Buy for $" + itemPrice.ToString(CultureInfo.InvariantCulture));
    }
}
