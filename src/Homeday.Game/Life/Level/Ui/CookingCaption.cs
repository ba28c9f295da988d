using Homeday.Engine.Core;
using Homeday.Engine.Ui;
using Homeday.Game.Life.Level.Components;

namespace Homeday.Game.Life.Level.Ui;

/// <summary>Words the cooking wait's card as the level's wait: food on the stove, or coffee in the pantry's machine.</summary>
public sealed class CookingCaption : Component
{
    // The one wait that is not food.
    private const int CoffeeLevel = 7;

    public UiText? title;
    public UiText? hint;

    /// <summary>Called when the card shows: its words follow the level played.</summary>
    protected override void OnActivated()
    {
        bool coffee = LevelRun.Of(World).Level == CoffeeLevel;
        if (title != null)
        {
            title.Text = coffee ? "Brewing..." : "Cooking...";
        }

        if (hint != null)
        {
            hint.Text = coffee ? "Wait until the coffee is ready" : "Wait until the food is ready";
        }
    }
}
