using Homeday.Engine.Core;
using Homeday.Engine.Rendering;
using Homeday.Game.Restaurant.Scene;

namespace Homeday.Game.Restaurant.Hud;

/// <summary>The floating money labels: green for money earned, red for money lost; each grows, rises and goes.</summary>
public static class FloatingMoney
{
    /// <summary>Money earned (a customer's payment).</summary>
    public static readonly Template Gain = Make("MoneyGain", RestaurantGamePalette.MoneyGreen);

    /// <summary>Money lost (a thrown-away plate or ingredient, candy bought).</summary>
    public static readonly Template Loss = Make("MoneyLoss", RestaurantGamePalette.MoneyRed);

    private static Template Make(string name, Color colour) => new(name, root =>
    {
        root.Transform.LocalScale = new System.Numerics.Vector3(0.6f, 0.6f, 1f);
        root.Add(new TextLabel { CharacterSize = 0.42f, Color = colour, FollowsTextSize = true });
        root.Add(new TextMeshController { ceiling = KitchenLayout.LabelCeiling });
    });
}
